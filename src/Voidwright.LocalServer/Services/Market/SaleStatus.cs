namespace Voidwright.LocalServer;

/// <summary>Where a listing stands.</summary>
public enum SaleStatus
{
    Unknown,
    Listed,
    Sold,
    Expired,
    PurchasePending,
    ExpiryPending,
}
