namespace Voidwright.LocalServer;

/// <summary>Whether a season's premium pass was bought.</summary>
public enum PurchaseVIPStatus
{
    None,
    VIP,
}
