namespace Voidwright.Game;

/// <summary>What an instant mission has to report when it ends in words.</summary>
public enum InstantMissionResult
{
    None,
    Win,
    Lose,
}
