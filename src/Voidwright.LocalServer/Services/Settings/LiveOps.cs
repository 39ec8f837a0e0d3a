/*
 * Carries one day's news, daily reward, drop ship, sale and limited catalogue. Today creates it
 * with the dates and the tournament text, then raises LiveOpsPlanned so that listeners can fill in
 * the rest; DailyNews does so for the bulletin and its picture. The properties can be set because
 * the listeners write straight into this object.
 */
namespace Voidwright.LocalServer;

/// <summary>The day's news and offers, the same for every captain. Kinds are the client's names, such as "Item".</summary>
public sealed class LiveOps
{
    /// <summary>
    /// Texts start out empty and not null, so a day on which no listener sets one still has a
    /// string.
    /// </summary>
    public string News { get; set; } = "";
    public int NewsSpriteId { get; set; }
    public DateTime NewsUpdateDate { get; set; }
    public string TournamentNews { get; set; } = "";

    // The daily crate
    public string DailyRewardType { get; set; } = "Glint";
    public int DailyRewardArgument { get; set; }
    public string DailyItemRewards { get; set; } = "";

    // The drop ship's crew and cargo
    public int CommonCrewId { get; set; }
    public int HeroCrewId { get; set; }
    public string CargoItems { get; set; } = "";
    public string CargoPrices { get; set; } = "";

    // The sale
    public string SaleType { get; set; } = "None";
    public string SaleTitle { get; set; } = "";
    public string SaleRewardString { get; set; } = "";
    public int SaleArgument { get; set; }
    public int SaleQuantity { get; set; }
    public int SaleItemMask { get; set; }
    public bool SaleOnceOnly { get; set; }
    public DateTime SaleStartDate { get; set; }
    public DateTime SaleEndDate { get; set; }

    // The limited catalogue
    public string LimitedCatalogType { get; set; } = "None";
    public string LimitedCatalogCurrencyType { get; set; } = "Unknown";
    public int LimitedCatalogArgument { get; set; }
    public int LimitedCatalogCurrencyAmount { get; set; }
    public int LimitedCatalogQuantity { get; set; }
    public int LimitedCatalogMaxTotal { get; set; }
    public int LimitedCatalogRestockQuantity { get; set; }
    public DateTime LimitedCatalogExpiryDate { get; set; }
    public DateTime SupportTaskRanDate { get; set; }

    /// <summary>
    /// Today puts this in before the event is raised, so a listener may still replace it.
    /// </summary>
    private const string TournamentRules =
        "Each month fleets climb through the divisions on the stars that their captains win. After three weeks of "
        + "preseason, drafting and qualifying, the finals decide the places. Captains are also ranked on their own in "
        + "the Captains' Cup. Every place pays Glint and reward points, which the laurel shop takes.";

    /// <summary>Today's live operations, as the client is shown them.</summary>
    public static LiveOps Today(World world)
    {
        // Dropping the time of day gives every call on one day the same dates. At 15:40 the sale
        // still starts at 00:00 that day and ends at 00:00 the next.
        var today = world.Now.Date;
        var liveOps = new LiveOps
        {
            SaleStartDate = today,
            SaleEndDate = today.AddDays(1),
            LimitedCatalogExpiryDate = today.AddDays(1),
            SupportTaskRanDate = today,
            TournamentNews = TournamentRules,
        };
        // The result is read from the event that Raise returns, after the listeners have had their
        // turn. Whatever they set wins over the values given above.
        return world.Raise(new LiveOpsPlanned(world, liveOps)).LiveOps;
    }
}
