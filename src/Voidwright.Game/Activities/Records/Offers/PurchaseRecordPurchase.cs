namespace Voidwright.Game;

/// <summary>One of the player's purchases.</summary>
public sealed class PurchaseRecordPurchase
{
    public string? PurchaseDate;
    public string? ProductId;

    /// <summary>In fen.</summary>
    public string? Price;
}
