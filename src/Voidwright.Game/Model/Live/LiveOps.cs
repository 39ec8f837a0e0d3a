/*
 * Holds the day's published offers and news as XML attributes, and adds a few values worked out
 * when read. Enums travel through string partners whose setters fill the typed members. Dates have
 * no such partner: they are serialized as they stand, and their setters reduce them to whole
 * seconds. The sale and the limited catalogue are separate offers with fields of their own, though
 * both describe their kind with SaleType. The cargo stays as text and is parsed by CargoItems and
 * CargoPrices.
 */
namespace Voidwright.Game;

/// <summary>What the server publishes for the day: news, the daily reward, the sale, the limited offer and the cargo.</summary>
[XmlRoot("LiveOps")]
public class LiveOps : VWObject
{
    [XmlAttribute]
    public string? News { get; set; }

    /// <summary>
    /// Not in the XML itself; DailyRewardTypeString writes it by name and sets it when read.
    /// </summary>
    [XmlIgnore]
    public DailyRewardType DailyRewardType { get; set; }

    [XmlAttribute("DailyRewardType")]
    public string DailyRewardTypeString
    {
        get => DailyRewardType.ToString();
        set => DailyRewardType = WireText.ReadEnum<DailyRewardType>(value);
    }

    [XmlAttribute]
    public int DailyRewardArgument { get; set; }

    [XmlIgnore]
    public SaleType SaleType { get; set; }

    [XmlAttribute("SaleType")]
    public string SaleTypeString
    {
        get => SaleType.ToString();
        set => SaleType = WireText.ReadEnum<SaleType>(value);
    }

    [XmlAttribute]
    public int SaleArgument { get; set; }

    [XmlAttribute]
    public string? SaleTitle { get; set; }

    /// <summary>The products on sale, by the bits of <see cref="PurchaseMaskHelper"/>.</summary>
    [XmlAttribute]
    public int SaleItemMask { get; set; }

    [XmlAttribute]
    public bool SaleOnceOnly { get; set; }

    [XmlAttribute]
    public string? DailyItemRewards { get; set; }

    /// <summary>
    /// Nothing here compares the start with the clock, so code that needs to know whether the sale
    /// is running must check it beside SaleTimeRemaining.
    /// </summary>
    [XmlAttribute]
    public DateTime SaleStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public DateTime SaleEndDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public int NewsSpriteId { get; set; }

    [XmlAttribute]
    public DateTime NewsUpdateDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public int CommonCrewId { get; set; }

    [XmlAttribute]
    public int HeroCrewId { get; set; }

    [XmlAttribute]
    public int SaleQuantity { get; set; }

    /// <summary>
    /// Uses the same enum as SaleType but is set from its own attribute, so the two offers can
    /// differ in kind.
    /// </summary>
    [XmlIgnore]
    public SaleType LimitedCatalogType { get; set; }

    [XmlAttribute("LimitedCatalogType")]
    public string LimitedCatalogTypeString
    {
        get => LimitedCatalogType.ToString();
        set => LimitedCatalogType = WireText.ReadEnum<SaleType>(value);
    }

    [XmlAttribute]
    public int LimitedCatalogArgument { get; set; }

    [XmlAttribute]
    public int LimitedCatalogQuantity { get; set; }

    /// <summary>
    /// Ends the limited catalogue only; SaleTimeRemaining does not look at it.
    /// </summary>
    [XmlAttribute]
    public DateTime LimitedCatalogExpiryDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlIgnore]
    public CurrencyType LimitedCatalogCurrencyType { get; set; }

    [XmlAttribute("LimitedCatalogCurrencyType")]
    public string LimitedCatalogCurrencyTypeString
    {
        get => LimitedCatalogCurrencyType.ToString();
        set => LimitedCatalogCurrencyType = WireText.ReadEnum<CurrencyType>(value);
    }

    /// <summary>
    /// An amount in LimitedCatalogCurrencyType, so the two must be read and changed together.
    /// </summary>
    [XmlAttribute]
    public int LimitedCatalogCurrencyAmount { get; set; }

    [XmlAttribute]
    public int LimitedCatalogMaxTotal { get; set; }

    [XmlAttribute("CargoItems")]
    public string? CargoItemsString { get; set; }

    /// <summary>One price for each of the cargo items, in the same order.</summary>
    [XmlAttribute("CargoPrices")]
    public string? CargoPricesString { get; set; }

    [XmlAttribute]
    public string? TournamentNews { get; set; }

    [XmlAttribute]
    public int LimitedCatalogRestockQuantity { get; set; }

    /// <summary>When the limited catalogue was last restocked.</summary>
    [XmlAttribute]
    public DateTime SupportTaskRanDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public string? SaleRewardString { get; set; }

    /// <summary>
    /// Measured against the clock at each read. It is 90 when the sale ends in a minute and a half,
    /// and turns negative once the end is past.
    /// </summary>
    public double SaleTimeRemaining => (SaleEndDate - SharedManager.CurrentTime()).TotalSeconds;

    /// <summary>
    /// Parsed afresh at each read, so it follows a changed CargoItemsString, but changes to the
    /// returned list are lost. Keep the result in a local variable when looping by index, or the
    /// text is parsed at every step.
    /// </summary>
    [XmlIgnore]
    public List<VWResourceGroup> CargoItems => [.. SharedManager.ParseRewardStrings(CargoItemsString)];

    /// <summary>
    /// Also a new list at each read. An item and its price share an index, so sorting or filtering
    /// one list alone breaks the pairing.
    /// </summary>
    [XmlIgnore]
    public List<VWResourceGroup> CargoPrices => [.. SharedManager.ParseRewardStrings(CargoPricesString)];
}
