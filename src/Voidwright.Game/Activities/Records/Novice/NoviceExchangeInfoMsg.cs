namespace Voidwright.Game;

/// <summary>The novice standing and the purchases left of each article.</summary>
public sealed class NoviceExchangeInfoMsg
{
    public string? ServerTime;
    public NoviceUserInfo? Info;
    public OrderedDictionary<string, NoviceExchangeInfoDesign> rewarded = [];
}
