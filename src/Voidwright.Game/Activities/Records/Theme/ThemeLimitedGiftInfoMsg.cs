namespace Voidwright.Game;

/// <summary>The theme info and the purchases left of each gift.</summary>
public sealed class ThemeLimitedGiftInfoMsg
{
    public string? ServerTime;
    public ThemeUserInfo? Info;
    public OrderedDictionary<string, ThemeLimitedGiftInfoDesign> rewarded = [];
}
