/*
 * Describes one reward on offer and answers whether the player can see, buy or has already claimed
 * it. Enums, dates and metadata are held as typed properties, each with a string twin that the
 * serializer reads and writes. The checks are computed afresh on each read from these values, the
 * current time and the managers for the user, items, characters and rooms. They are independent of
 * each other: IsAbleToPurchase looks at neither the time window nor the requirement, so a caller
 * needs to ask for those separately.
 */
namespace Voidwright.Game;

/// <summary>One tier of the season pass, or one article of a shop that sells for reward points.</summary>
[XmlRoot("RewardDesign")]
public sealed class RewardDesign : VWObject
{
    private const int MysteryMargin = 50;
    /// <summary>
    /// Stands in for the item's own maximum when it has none, so that MaxPerUser decides in
    /// ItemLimit.
    /// </summary>
    private const int UnlimitedItemCount = 99999;

    [XmlAttribute]
    public int RewardDesignId { get; set; }

    [XmlAttribute]
    public string RewardName { get; set; } = "";

    [XmlAttribute]
    public string RewardDescription { get; set; } = "";

    [XmlIgnore]
    public RewardType RewardType { get; set; }

    [XmlAttribute("RewardType")]
    public string RewardTypeTypeString
    {
        get => RewardType.ToString();
        set => RewardType = WireText.ReadEnum<RewardType>(value);
    }

    /// <summary>What the reward gives. The first entry is the one shown and limited.</summary>
    [XmlAttribute]
    public string ArgumentString { get; set; } = "";

    [XmlAttribute]
    public string PriceString { get; set; } = "";

    [XmlAttribute]
    public int AvailableQuantity { get; set; }

    /// <summary>0 for no limit.</summary>
    [XmlAttribute]
    public int MaxPerUser { get; set; }

    [XmlAttribute]
    public int OrderIndex { get; set; }

    /// <summary>
    /// Both routes in, direct assignment and the string twin, pass through this setter, so the
    /// stored time has always been through WholeSeconds.
    /// </summary>
    [XmlIgnore]
    public DateTime AvailableTo
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("AvailableTo")]
    public string AvailableToString
    {
        get => WireText.WriteDate(AvailableTo);
        set => AvailableTo = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime AvailableFrom
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("AvailableFrom")]
    public string AvailableFromString
    {
        get => WireText.WriteDate(AvailableFrom);
        set => AvailableFrom = WireText.ReadDate(value);
    }

    /// <summary>0 for an offer that holds on every day of its window.</summary>
    [XmlAttribute]
    public int AvailableEveryXDays { get; set; }

    /// <summary>How many cells the reward covers in the shop: 1, 2 or 4.</summary>
    [XmlAttribute]
    public int Grids { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    /// <summary>The user status bits that mark a tournament reward as claimed.</summary>
    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    [XmlAttribute]
    public int SeasonDesignId { get; set; }

    [XmlAttribute]
    public int BattlePassTierIndex { get; set; }

    /// <summary>Null when the text is not valid JSON.</summary>
    [XmlIgnore]
    public RewardDesignMetadata? Metadata { get; private set; } = new();

    /// <summary>
    /// The initializer bypasses the setter, so a reward without this attribute keeps the default
    /// Metadata object, while an assigned text replaces it with whatever the parse returns.
    /// </summary>
    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            Metadata = VWJsonObject.Create<RewardDesignMetadata>(value);
        }
    } = "";

    /// <summary>
    /// Both ends of the window are exclusive. Repeats count whole 24-hour periods from
    /// AvailableFrom, not calendar days: with AvailableEveryXDays 3, an age of 2 days 23 hours
    /// gives 2 % 3 = 2 and is closed, while 3 days 1 hour gives 0 and is open. The test for 0 comes
    /// first because it also prevents a division by zero.
    /// </summary>
    public bool IsAvailable
    {
        get
        {
            var now = SharedManager.CurrentTime();
            return AvailableFrom < now
                && now < AvailableTo
                && (AvailableEveryXDays == 0 || (now - AvailableFrom).Days % AvailableEveryXDays == 0);
        }
    }

    /// <summary>
    /// Items, characters and rooms with a per-user limit are decided by their manager. The last arm
    /// takes the rest, including a null LimitedReward, which no property pattern matches; there
    /// only the mystery check counts.
    /// </summary>
    public bool IsAbleToPurchase =>
        LimitedReward switch
        {
            { resourceType: CurrencyType.Item, resourceId: var id } => ItemManager.Instance.CanPurchaseItem(
                id,
                ItemLimit(id)
            ),
            { resourceType: CurrencyType.Character, resourceId: var id } =>
                CharacterManager.Instance.CanPurchaseCharacter(id, MaxPerUser),
            { resourceType: CurrencyType.Room, resourceId: var id } => RoomManager.Instance.CanPurchaseRoom(
                id,
                MaxPerUser
            ),
            _ => !IsMystery,
        };

    /// <summary>Whether the price lies so far beyond the player's points that the shop hides what is sold.</summary>
    public bool IsMystery =>
        DesignText.ReadNumber(PriceString.Split(':')[^1])
        > 2L * (UserManager.Instance.user?.TotalPoints ?? 0) + MysteryMargin;

    /// <summary>
    /// Covers both pass tracks; HasClaimed relies on it to choose the rewards that are looked up in
    /// the user's season.
    /// </summary>
    public bool IsBattlePassReward => RewardType is RewardType.BattlePassStandard or RewardType.BattlePassPremium;

    /// <summary>
    /// False when no user is loaded. A tournament reward is claimed when any bit of Flags is set in
    /// the user's status, so Flags 0 never counts as claimed. Pass rewards are looked up by id in
    /// the season's unlocked list, and a missing season gives false.
    /// </summary>
    public bool HasClaimed =>
        UserManager.Instance.user is { } user
        && RewardType switch
        {
            RewardType.Tournament => ((int)user.UserStatus & Flags) != 0,
            _ => IsBattlePassReward && user.UserSeason?.UnlockedRewardDesignIdsList.Contains(RewardDesignId) == true,
        };

    /// <summary>
    /// Null when there is no per-user limit or when the argument text yields no entry. The text is
    /// parsed again on each read.
    /// </summary>
    private VWResourceGroup? LimitedReward =>
        MaxPerUser == 0 ? null : SharedManager.ParseRewardStrings(ArgumentString, false).FirstOrDefault();

    /// <summary>
    /// An empty requirement is met without consulting the player.
    /// </summary>
    public bool EvaluateRequirementStringExpression() =>
        RequirementString.Length == 0 || DesignLookup.PlayerMeets(RequirementString);

    /// <summary>
    /// Takes the stricter of the two limits: MaxPerUser 5 with an item maximum of 3 gives 3. An
    /// unknown item or a maximum below 1 sets no limit of its own, so the result is then 5.
    /// </summary>
    private int ItemLimit(int itemDesignId)
    {
        var maxCount = ItemManager.Instance.GetItemDesignByID(itemDesignId)?.MaxCount ?? 0;
        return Math.Min(MaxPerUser, maxCount < 1 ? UnlimitedItemCount : maxCount);
    }
}
