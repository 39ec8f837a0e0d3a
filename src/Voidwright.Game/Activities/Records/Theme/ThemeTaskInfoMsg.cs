namespace Voidwright.Game;

/// <summary>The theme info and the state of each task.</summary>
public sealed class ThemeTaskInfoMsg
{
    public string? ServerTime;
    public ThemeUserInfo? Info;
    public OrderedDictionary<string, ThemeTaskInfoDesign> status = [];
}
