namespace Voidwright.Game;

/// <summary>The days with a purchase, and whether there was one today.</summary>
public sealed class ContinuePurchaseChargeInfoDesign
{
    public int days;
    public int TotalPurchase;
    public int TodayPurchase;
}
