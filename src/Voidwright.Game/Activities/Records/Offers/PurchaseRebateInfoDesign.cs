namespace Voidwright.Game;

/// <summary>The player's rebate: the tier reached and where it stands.</summary>
public sealed class PurchaseRebateInfoDesign
{
    public string? UserId;
    public int TotalPurchase;
    public List<PurchaseRecordPurchase> recordPurchase = [];

    /// <summary>0 none, 1 to 3; below 0 counts as 0.</summary>
    public int GearType;
    public int RemainRebate;

    /// <summary>Seconds in which a purchase still counts.</summary>
    public int RemainSecond;

    /// <summary>1 buying, 3 today's reward waits, 4 it is claimed.</summary>
    public int state;
}
