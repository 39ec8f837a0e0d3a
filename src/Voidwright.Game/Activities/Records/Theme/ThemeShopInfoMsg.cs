namespace Voidwright.Game;

/// <summary>The theme info and the purchases left of each article.</summary>
public sealed class ThemeShopInfoMsg
{
    public string? ServerTime;
    public ThemeUserInfo? Info;
    public OrderedDictionary<string, ThemeShopInfoDesign> rewarded = [];
}
