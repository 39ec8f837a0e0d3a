namespace Voidwright.Game;

/// <summary>The total the player has charged in the novice days.</summary>
public sealed class NoviceChargeTotalUserInfo
{
    public string? UserId;

    /// <summary>In fen.</summary>
    public string? TotalPurchase;
    public int GearType;
}
