namespace Voidwright.Game;

/// <summary>The state of one cumulative-charge tier.</summary>
public sealed class NoviceChargeTotalInfoDesign
{
    public int Reg7PurchaseTotalDesignID;
    public int state;
}
