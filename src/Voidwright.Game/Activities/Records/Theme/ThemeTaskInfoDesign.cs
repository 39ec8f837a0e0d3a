namespace Voidwright.Game;

/// <summary>The player's progress and state in one theme task.</summary>
public sealed class ThemeTaskInfoDesign
{
    public string? ThemeTaskDesignID;
    public string? ProgressValue;
    public string? state;
}
