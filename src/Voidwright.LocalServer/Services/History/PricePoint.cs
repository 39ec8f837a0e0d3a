namespace Voidwright.LocalServer;

/// <summary>What an item design went for on the market on one day.</summary>
[Wire("History")]
public sealed class PricePoint
{
    /// <summary>The day's number, so that a later day always has the higher id.</summary>
    public int HistoryId { get; init; }

    public string HistoryType => "ItemPrices";

    /// <summary>The item design.</summary>
    public int Argument { get; init; }

    /// <summary>The price of one unit, in Glint.</summary>
    public long Value { get; init; }

    public DateTime Date { get; init; }
}
