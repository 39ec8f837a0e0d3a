namespace Voidwright.Game;

/// <summary>One theme task: a daily one, or one that runs through the whole activity.</summary>
public sealed class ThemeTaskDesign : ActivityTaskRow
{
    public string? ThemeTaskDesignID;

    /// <summary>1 a daily task, 7 one for the whole activity.</summary>
    public int TaskType;
    public string? RewardCoins;
    public string? Name;
}
