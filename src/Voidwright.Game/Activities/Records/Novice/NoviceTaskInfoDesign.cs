namespace Voidwright.Game;

/// <summary>The player's progress and state in one novice task.</summary>
public sealed class NoviceTaskInfoDesign
{
    public string? ThemeTaskDesignID;
    public string? ProgressValue;
    public string? state;
}
