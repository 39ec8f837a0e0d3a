/*
 * Maps one row of the promotion table to and from XML attributes and decides when the offer
 * applies. Values that need converting come in pairs: a string property carries the attribute, and
 * an ignored typed property holds what the code works with. IsAvailable combines the date range,
 * the repeating cycle, the prerequisite promotion and the requirement expression.
 * PromotionTimeRemaining uses the same dates and cycle for a countdown, but looks at neither the
 * prerequisite nor the requirement.
 */
namespace Voidwright.Game;

/// <summary>One offer of the store, or one VIP rank with its perks.</summary>
[XmlRoot("PromotionDesign")]
public sealed class VWPromotionDesign : VWObject
{
    /// <summary>
    /// Tested as a bit, so Flags of 1 or 3 makes a splash offer and Flags of 2 does not.
    /// </summary>
    private const int SplashFlag = 1;
    /// <summary>
    /// About 115.7 days. PromotionTimeRemaining takes the smaller of this and the time to ToDate,
    /// so for an offer without a usable cycle it is also the highest value returned.
    /// </summary>
    private const double SecondsWithoutCycle = 9999999;

    /// <summary>
    /// The constructor with an id suppresses the implicit one, and XML deserialization needs a
    /// constructor without parameters.
    /// </summary>
    public VWPromotionDesign() { }

    /// <summary>Makes the stand-in for a promotion that the table lacks.</summary>
    public VWPromotionDesign(int requestedId)
    {
        // The dates are left at their shared default. No moment lies strictly between two equal
        // dates, so IsAvailable is false for a design made this way.
        PromotionDesignId = requestedId;
        Name = Title = DesignPlaceholder.Name("Promotion");
        Description = DesignPlaceholder.Description("Promotion");
    }

    [XmlAttribute]
    public int PromotionDesignId { get; set; }

    /// <summary>
    /// 0 means no prerequisite; any other id must be among the user's ActivatedPromotions before
    /// this offer is available.
    /// </summary>
    [XmlAttribute]
    public int RequiredPromotionDesignId { get; set; }

    [XmlAttribute]
    public string Name { get; set; } = "";

    [XmlAttribute]
    public string Title { get; set; } = "";

    [XmlAttribute]
    public string SubTitle { get; set; } = "";

    [XmlAttribute]
    public string Description { get; set; } = "";

    [XmlAttribute]
    public string ProductKey { get; set; } = "";

    [XmlAttribute]
    public int GlintBonusPercentage { get; set; }

    [XmlAttribute]
    public int XPBonusPercentage { get; set; }

    [XmlAttribute]
    public int ResourceConversionDiscountPercentage { get; set; }

    [XmlAttribute]
    public int SpeedUpDiscountPercentage { get; set; }

    [XmlAttribute]
    public int RewardStoreDiscountPercentage { get; set; }

    [XmlAttribute]
    public int ExtraCrewDraws { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    /// <summary>Offers are shown lowest first, and VIP ranks ascend with it.</summary>
    [XmlAttribute]
    public int OrderIndex { get; set; }

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    [XmlAttribute]
    public int TitleSpriteId { get; set; }

    [XmlAttribute]
    public int CloseButtonSpriteId { get; set; }

    [XmlAttribute]
    public int ButtonSpriteId { get; set; }

    [XmlAttribute]
    public int BonusFrameSpriteId { get; set; }

    [XmlAttribute]
    public int PurchaseSpriteId { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    [XmlIgnore]
    public PromotionType PromotionType { get; set; }

    [XmlAttribute("PromotionType")]
    public string PromotionTypeString
    {
        get => PromotionType.ToString();
        set => PromotionType = WireText.ReadEnum<PromotionType>(value);
    }

    /// <summary>The product key of the pack that a sale panel sells.</summary>
    [XmlAttribute]
    public string PackId { get; set; } = "";

    /// <summary>
    /// Filled only by the RewardString setter, so the two cannot be set apart. The initial empty
    /// string goes straight to the backing field without parsing, which leaves this array empty.
    /// </summary>
    [XmlIgnore]
    public VWResourceGroup[] Rewards { get; private set; } = [];

    [XmlAttribute]
    public string RewardString
    {
        get;
        set
        {
            field = value;
            Rewards = SharedManager.ParseRewardStrings(value, false);
        }
    } = "";

    [XmlIgnore]
    public DateTime FromDate
    {
        get;
        // FromDateString assigns through this setter too, so dates from XML and from code get the
        // same rounding to WholeSeconds.
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("FromDate")]
    public string FromDateString
    {
        get => WireText.WriteDate(FromDate);
        set => FromDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime ToDate
    {
        get;
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("ToDate")]
    public string ToDateString
    {
        get => WireText.WriteDate(ToDate);
        set => ToDate = WireText.ReadDate(value);
    }

    /// <summary>The length of the offer's cycle, counted from its start. Below 1 it is never on offer.</summary>
    [XmlAttribute]
    public int AvailableEveryXDays { get; set; }

    /// <summary>The days at the start of each cycle on which it is on offer.</summary>
    [XmlAttribute]
    public int AvailableForDays { get; set; }

    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);

    public SpriteDesign? Sprite => DesignLookup.Follow(ref field, SpriteId);

    public SpriteDesign? BackgroundSprite => DesignLookup.Follow(ref field, BackgroundSpriteId);

    public SpriteDesign? TitleSprite => DesignLookup.Follow(ref field, TitleSpriteId);

    public SpriteDesign? CloseButtonSprite => DesignLookup.Follow(ref field, CloseButtonSpriteId);

    public SpriteDesign? ButtonSprite => DesignLookup.Follow(ref field, ButtonSpriteId);

    public SpriteDesign? BonusFrameSprite => DesignLookup.Follow(ref field, BonusFrameSpriteId);

    public SpriteDesign? PurchaseSprite => DesignLookup.Follow(ref field, PurchaseSpriteId);

    /// <summary>
    /// XmlSerializer also handles collections that have no setter, so this one has to be ignored
    /// explicitly. The sets are parsed on first use and then kept, so a later change to
    /// RequirementString does not reach them, while IsAvailable evaluates the string itself each
    /// time.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>Whether the offer is shown over the whole screen.</summary>
    public bool IsSplash => (Flags & SplashFlag) != 0;

    /// <summary>The purchase points at which a VIP rank is reached; 0 when its requirement asks for none.</summary>
    public int RequiredPromotionPoints =>
        RequirementSets
            .SelectMany(set => set.requirements)
            .OfType<VWRequirement>()
            .FirstOrDefault(requirement => requirement.type == RequirementConditionType.Laurels)
            is { } laurels
            ? laurels.goal + (laurels.requirementOperator == RequirementOperator.Greater ? 1 : 0)
            : 0;

    /// <summary>The seconds until the offer ends, or until it ends for this cycle if that is sooner.</summary>
    public double PromotionTimeRemaining
    {
        get
        {
            var now = SharedManager.CurrentTime();
            // Outside the days on offer, or after ToDate, the difference is negative, and Max
            // turns it into 0.
            return Math.Max(0, Math.Min((ToDate - now).TotalSeconds, SecondsLeftInCycle(now)));
        }
    }

    public bool IsAvailable(VWUser? user, VWShip? ship)
    {
        var now = SharedManager.CurrentTime();
        // Both ends are exclusive: at exactly FromDate or ToDate the offer is not available.
        if (now <= FromDate || now >= ToDate)
            return false;
        // This setting skips the cycle, the prerequisite and the requirement, but not the dates,
        // which are checked above it.
        if (Configuration.showAllBankOffers)
            return true;

        // The cycle length is tested first because the remainder below would divide by zero. With
        // a cycle of 7 days and 2 on offer, day 8 gives 8 % 7 = 1 and passes, while day 9 gives 2
        // and fails. A null user fails when a prerequisite is set.
        return AvailableEveryXDays >= 1
            && (now - FromDate).Days % AvailableEveryXDays < AvailableForDays
            && (RequiredPromotionDesignId == 0 || user?.ActivatedPromotions.Contains(RequiredPromotionDesignId) == true)
            && ExpressionHelper.EvaluateExpression(ship, user, RequirementString);
    }

    private double SecondsLeftInCycle(DateTime now)
    {
        // A one-day cycle has no days off between its rounds, so no closing time is worked out for
        // it and ToDate normally decides.
        if (AvailableEveryXDays < 2 || AvailableForDays < 1)
            return SecondsWithoutCycle;

        var elapsed = now - FromDate;
        var day = Math.Floor(elapsed.TotalDays);
        // Goes back to the first day of the current cycle, then forward by the days on offer. With
        // a cycle of 7 and 2 days on offer, 8.5 days after the start: day is 8, closingDay is 8 -
        // 1 + 2 = 9, and half a day, 43200 seconds, is left. At 10 days closingDay is still 9, so
        // the result is negative.
        var closingDay = day - day % AvailableEveryXDays + AvailableForDays;
        return closingDay * TimeSpan.SecondsPerDay - elapsed.TotalSeconds;
    }
}
