namespace Voidwright.Game;

/// <summary>The purchases left of one exchange article.</summary>
public sealed class NoviceExchangeInfoDesign
{
    public string? Reg7ShopDesignID;
    public string? LimitNum;
}
