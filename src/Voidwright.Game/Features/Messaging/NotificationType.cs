namespace Voidwright.Game;

/// <summary>What a device notification reminds the player of.</summary>
public enum NotificationType
{
    None,
    Resource,
    UpgradeRoom,
    UpgradeShip,
    HealShip,
    Dropship,
    FirstPurchaseSale,
    Training,
    Travel,
}
