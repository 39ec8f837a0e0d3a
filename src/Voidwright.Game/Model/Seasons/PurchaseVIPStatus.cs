namespace Voidwright.Game;

/// <summary>Whether a player bought a season's VIP pass.</summary>
public enum PurchaseVIPStatus
{
    None,
    VIP,
}
