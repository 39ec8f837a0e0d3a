namespace Voidwright.Game;

/// <summary>The theme info and the pass rewards already claimed.</summary>
public sealed class ThemeActivityInfoMessage
{
    public ThemeUserInfo? Info;
    public List<string> rewarded = [];
}
