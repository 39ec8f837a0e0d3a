namespace Voidwright.Game;

/// <summary>Why the game is loading.</summary>
public enum RestartType
{
    None,
    Default,
    LevelUp,
    Error,
    Max,
}
