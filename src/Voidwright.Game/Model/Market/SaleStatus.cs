namespace Voidwright.Game;

/// <summary>Where a market listing stands.</summary>
public enum SaleStatus
{
    Unknown,
    Listed,
    Sold,
    Expired,
    PurchasePending,
    ExpiryPending,
}
