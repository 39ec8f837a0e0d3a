namespace Voidwright.Game;

/// <summary>The purchases left of one theme shop article.</summary>
public sealed class ThemeShopInfoDesign
{
    public string? ThemeShopDesignID;
    public string? LimitNum;
}
