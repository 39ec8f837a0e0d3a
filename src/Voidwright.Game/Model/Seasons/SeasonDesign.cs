/*
 * Holds one season as XML attributes and turns its raw ids, dates and strings into usable objects
 * on demand. Values that need conversion come in pairs: an XmlIgnore property holds the typed
 * value, and a twin carries it to and from the attribute through WireText. Sprites are looked up
 * from the current id at each read, while the parsed rewards, the metadata and the highest reward
 * are kept once found. MapFrom refreshes an existing object in place from another one.
 */
namespace Voidwright.Game;

/// <summary>One season of the pass: its dates, texts, art and rewards.</summary>
[XmlRoot("SeasonDesign")]
public class SeasonDesign : VWObject
{
    [XmlAttribute]
    public int SeasonDesignId { get; set; }

    [XmlAttribute]
    public string SeasonName { get; set; } = "";

    [XmlAttribute]
    public string SeasonDescription { get; set; } = "";

    [XmlIgnore]
    public SeasonType SeasonType { get; set; }

    /// <summary>
    /// The enum travels by name, so renaming a member of SeasonType changes what is written.
    /// </summary>
    [XmlAttribute("SeasonType")]
    public string SeasonTypeString
    {
        get => SeasonType.ToString();
        set => SeasonType = WireText.ReadEnum<SeasonType>(value);
    }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    [XmlAttribute]
    public string Metadata { get; set; } = "";

    [XmlAttribute]
    public string SubTitle { get; set; } = "";

    [XmlAttribute]
    public string PrologueDescription { get; set; } = "";

    [XmlAttribute]
    public string RewardString { get; set; } = "";

    [XmlAttribute]
    public string PremiumRewardString { get; set; } = "";

    [XmlAttribute]
    public string RepeatRewardString { get; set; } = "";

    /// <summary>
    /// This start value stays in force until a date is read, because the twin below hands the
    /// present value over as its fallback.
    /// </summary>
    [XmlIgnore]
    public DateTime FromDate { get; set; } = new(1970, 1, 1);

    [XmlAttribute("FromDate")]
    public string _FromDate
    {
        get => WireText.WriteSortableDate(FromDate);
        // The fallback is the date already held, so text that gives no date leaves FromDate as it
        // was instead of resetting it.
        set => FromDate = WireText.ReadDateOr(value, FromDate);
    }

    [XmlIgnore]
    public DateTime EndDate { get; set; } = new(1970, 1, 1);

    [XmlAttribute("EndDate")]
    public string _EndDate
    {
        get => WireText.WriteSortableDate(EndDate);
        set => EndDate = WireText.ReadDateOr(value, EndDate);
    }

    /// <summary>
    /// Null means that no sprite is named. XmlSerializer cannot write a nullable int as an
    /// attribute, so the int twin below does the carrying. The other sprite ids follow the same
    /// pattern.
    /// </summary>
    [XmlIgnore]
    public int? IconSpriteId { get; set; }

    [XmlAttribute("IconSpriteId")]
    public int _IconSpriteId
    {
        // Null is written as 0, so an unset id still produces a valid number.
        get => IconSpriteId ?? 0;
        set => IconSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? BackgroundSpriteId { get; set; }

    [XmlAttribute("BackgroundSpriteId")]
    public int _BackgroundSpriteId
    {
        get => BackgroundSpriteId ?? 0;
        set => BackgroundSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? SeasonSpriteId { get; set; }

    [XmlAttribute("SeasonSpriteId")]
    public int _SeasonSpriteId
    {
        get => SeasonSpriteId ?? 0;
        set => SeasonSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? TitleSpriteId { get; set; }

    [XmlAttribute("TitleSpriteId")]
    public int _TitleSpriteId
    {
        get => TitleSpriteId ?? 0;
        set => TitleSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? CloseButtonSpriteId { get; set; }

    [XmlAttribute("CloseButtonSpriteId")]
    public int _CloseButtonSpriteId
    {
        get => CloseButtonSpriteId ?? 0;
        set => CloseButtonSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? ButtonSpriteId { get; set; }

    [XmlAttribute("ButtonSpriteId")]
    public int _ButtonSpriteId
    {
        get => ButtonSpriteId ?? 0;
        set => ButtonSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? TextFrameSpriteId { get; set; }

    [XmlAttribute("TextFrameSpriteId")]
    public int _TextFrameSpriteId
    {
        get => TextFrameSpriteId ?? 0;
        set => TextFrameSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? BannerSpriteId { get; set; }

    [XmlAttribute("BannerSpriteId")]
    public int _BannerSpriteId
    {
        get => BannerSpriteId ?? 0;
        set => BannerSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? BannerBackgroundSpriteId { get; set; }

    [XmlAttribute("BannerBackgroundSpriteId")]
    public int _BannerBackgroundSpriteId
    {
        get => BannerBackgroundSpriteId ?? 0;
        set => BannerBackgroundSpriteId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? SubtitleSpriteId { get; set; }

    [XmlAttribute("SubtitleSpriteId")]
    public int _SubtitleSpriteId
    {
        get => SubtitleSpriteId ?? 0;
        set => SubtitleSpriteId = WireText.ReadOptional(value);
    }

    /// <summary>
    /// Follow receives the getter's own backing field by reference along with the current id, so
    /// the kept sprite can be replaced after the id changes. A null id is passed as 0. The sprite
    /// getters below work alike.
    /// </summary>
    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId ?? 0);

    public SpriteDesign? BackgroundSprite => DesignLookup.Follow(ref field, BackgroundSpriteId ?? 0);

    public SpriteDesign? SeasonSprite => DesignLookup.Follow(ref field, SeasonSpriteId ?? 0);

    public SpriteDesign? TitleSprite => DesignLookup.Follow(ref field, TitleSpriteId ?? 0);

    public SpriteDesign? CloseButtonSprite => DesignLookup.Follow(ref field, CloseButtonSpriteId ?? 0);

    public SpriteDesign? ButtonSprite => DesignLookup.Follow(ref field, ButtonSpriteId ?? 0);

    public SpriteDesign? TextFrameSprite => DesignLookup.Follow(ref field, TextFrameSpriteId ?? 0);

    public SpriteDesign? BannerSprite => DesignLookup.Follow(ref field, BannerSpriteId ?? 0);

    public SpriteDesign? BannerBackgroundSprite => DesignLookup.Follow(ref field, BannerBackgroundSpriteId ?? 0);

    public SpriteDesign? SubtitleSprite => DesignLookup.Follow(ref field, SubtitleSpriteId ?? 0);

    /// <summary>The free rewards; none when the season names none.</summary>
    [XmlIgnore]
    public VWResourceGroup[]? Rewards
    {
        // Parsed at the first read and then kept. With an empty RewardString the result is null,
        // which does not count as kept, so the next read looks at the string again. An array
        // assigned through the setter is returned without parsing.
        get => field ??= string.IsNullOrEmpty(RewardString) ? null : SharedManager.ParseRewardStrings(RewardString);
        set;
    }

    /// <summary>
    /// Takes the first entry of a fresh parse at each read and does not go through Rewards, so an
    /// array assigned there has no effect here.
    /// </summary>
    public VWResourceGroup? FreeGift => SharedManager.ParseRewardStrings(RewardString).FirstOrDefault();

    /// <summary>
    /// The JSON in Metadata is parsed at the first read and the object is reused afterwards; a null
    /// result is tried again at the next read.
    /// </summary>
    public SeasonDesignMetadata? SeasonDesignMetadata => field ??= VWJsonObject.Create<SeasonDesignMetadata>(Metadata);

    /// <summary>
    /// Picks the season's reward with the largest tier index and keeps it: of tiers 1, 2 and 30 it
    /// returns the one at 30. On a tie MaxBy keeps the first that it meets.
    /// </summary>
    public RewardDesign? HighestRewardDesign =>
        field ??= RewardManager
            .Instance.GetAllRewardDesignsForSeason(SeasonDesignId)
            .MaxBy(reward => reward.BattlePassTierIndex);

    /// <summary>
    /// Copies into this object, so code that already holds a reference to the season sees the new
    /// values. A property is carried over only if it is listed here.
    /// </summary>
    public virtual void MapFrom(SeasonDesign source)
    {
        SeasonDesignId = source.SeasonDesignId;
        SeasonType = source.SeasonType;
        RequirementString = source.RequirementString;
        SeasonName = source.SeasonName;
        SeasonDescription = source.SeasonDescription;
        IconSpriteId = source.IconSpriteId;
        FromDate = source.FromDate;
        EndDate = source.EndDate;
        RewardString = source.RewardString;
    }

    /// <summary>Takes a fresh design. The icon follows by itself, since sprites are checked against their ids.</summary>
    public void MapFromClient(SeasonDesign source) => MapFrom(source);
}
