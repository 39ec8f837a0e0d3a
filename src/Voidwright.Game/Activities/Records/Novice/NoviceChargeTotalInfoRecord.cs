namespace Voidwright.Game;

/// <summary>One of the player's purchases in the novice days.</summary>
public sealed class NoviceChargeTotalInfoRecord
{
    public string? PurchaseDate;
    public string? NameZH;

    /// <summary>In fen.</summary>
    public string? Price;
}
