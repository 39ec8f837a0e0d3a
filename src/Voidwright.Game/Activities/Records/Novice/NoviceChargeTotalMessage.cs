namespace Voidwright.Game;

/// <summary>The total charged, the state of each tier and the purchases.</summary>
public sealed class NoviceChargeTotalMessage
{
    public string? ServerTime;
    public NoviceChargeTotalUserInfo? Info;
    public OrderedDictionary<string, NoviceChargeTotalInfoDesign> rewarded = [];
    public List<NoviceChargeTotalInfoRecord> recordPurchase = [];
}
