namespace Voidwright.Game;

/// <summary>One item of the news panel and the window in which it shows.</summary>
[XmlRoot("NewsDesign")]
public sealed class NewsDesign : VWObject
{
    private DateTime expiryDate;

    [XmlAttribute]
    public int NewsDesignId { get; set; }

    [XmlAttribute]
    public string Title { get; set; } = "";

    [XmlAttribute]
    public string Description { get; set; } = "";

    [XmlIgnore]
    public DateTime UpdateDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("UpdateDate")]
    public string UpdateDateString
    {
        get => WireText.WriteDate(UpdateDate);
        set => UpdateDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public string Link { get; set; } = "";

    [XmlIgnore]
    public DateTime FromDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("FromDate")]
    public string FromDateString
    {
        get => WireText.WriteDate(FromDate);
        set => FromDate = WireText.ReadDate(value);
    }

    /// <summary>An item that was given no expiry shows until further notice: its end is always a month away.</summary>
    [XmlIgnore]
    public DateTime ExpiryDate
    {
        get => expiryDate == default ? SharedManager.CurrentTime().AddMonths(1) : expiryDate;
        set => expiryDate = value.WholeSeconds();
    }

    [XmlAttribute("ExpiryDate")]
    public string ExpiryDateString
    {
        get => WireText.WriteDate(ExpiryDate);
        set => ExpiryDate = WireText.ReadDate(value);
    }

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(SpriteId);

    public bool IsShownAt(DateTime time) => FromDate < time && time < ExpiryDate;

    /// <summary>Keeps an item without an expiry from gaining one by being cached.</summary>
    public bool ShouldSerializeExpiryDateString() => expiryDate != default;
}
