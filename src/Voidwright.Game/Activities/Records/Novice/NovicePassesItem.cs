namespace Voidwright.Game;

/// <summary>One reward of the novice pass: one level on one track.</summary>
public sealed class NovicePassesItem : PassLevelRow
{
    public string? Reg7BaoDianDesignID;
}
