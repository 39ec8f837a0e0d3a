namespace Voidwright.Game;

/// <summary>The purchases left of one daily-store item.</summary>
public sealed class GlintStoreInfoItem
{
    public string? DailyShopDesignID;
    public string? Remain;
}
