namespace Voidwright.Game;

/// <summary>The novice standing and the pass rewards claimed.</summary>
public sealed class NovicePassesMessage
{
    public NoviceUserInfo? Info;
    public List<string> rewarded = [];
}
