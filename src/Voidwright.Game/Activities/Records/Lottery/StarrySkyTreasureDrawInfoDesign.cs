namespace Voidwright.Game;

/// <summary>The player's draws made and allowed.</summary>
public sealed class StarrySkyTreasureDrawInfoDesign
{
    public string? MaxDrawNum;
    public string? DrawNum;
    public string? MustHitNum;
}
