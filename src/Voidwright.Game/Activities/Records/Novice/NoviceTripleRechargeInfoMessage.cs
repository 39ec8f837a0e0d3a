namespace Voidwright.Game;

/// <summary>The state of each day.</summary>
public sealed class NoviceTripleRechargeInfoMessage
{
    public List<TripleRechargeInfo> info = [];
}
