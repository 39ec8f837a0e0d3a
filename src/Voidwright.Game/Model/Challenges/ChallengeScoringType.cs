namespace Voidwright.Game;

/// <summary>How a challenge is scored.</summary>
public enum ChallengeScoringType
{
    Standard,
}
