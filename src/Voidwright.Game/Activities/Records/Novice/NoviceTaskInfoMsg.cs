namespace Voidwright.Game;

/// <summary>The server's time, the novice standing and the state of each task.</summary>
public sealed class NoviceTaskInfoMsg
{
    public string? ServerTime;
    public NoviceUserInfo? Info;
    public OrderedDictionary<string, NoviceTaskInfoDesign> status = [];
}
