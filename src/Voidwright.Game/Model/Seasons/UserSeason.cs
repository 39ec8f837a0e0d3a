/*
 * Records a player's points, claimed rewards and VIP purchase for one season, and answers whether
 * that pass counts at this moment. Claimed rewards exist as text for the XML and as a list parsed
 * from it on demand, and the two setters keep both forms in step.
 */
namespace Voidwright.Game;

/// <summary>One player's progress through one season.</summary>
[XmlRoot("UserSeason")]
public class UserSeason : VWObject
{
    /// <summary>
    /// Null means that the text has not been parsed since it was last set.
    /// </summary>
    private List<int>? unlockedRewardIds;

    [XmlAttribute]
    public int UserSeasonId { get; set; }

    [XmlAttribute]
    public int SeasonDesignId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int Points { get; set; }

    /// <summary>The rewards already claimed, as an id list.</summary>
    [XmlAttribute]
    public string UnlockedRewardDesignIds
    {
        get;
        set
        {
            field = value;
            // Without this reset the list would go on showing the ids of the earlier text.
            unlockedRewardIds = null;
        }
    } = "";

    [XmlIgnore]
    public DateTime PurchaseVIPDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("PurchaseVIPDate")]
    public string _PurchaseVIPDate
    {
        get => WireText.WriteSortableDate(PurchaseVIPDate);
        set => PurchaseVIPDate = WireText.ReadDateOr(value, PurchaseVIPDate);
    }

    [XmlIgnore]
    public PurchaseVIPStatus PurchaseVIPStatus { get; set; }

    [XmlAttribute("PurchaseVIPStatus")]
    public string PurchaseVIPStatusString
    {
        get => PurchaseVIPStatus.ToString();
        set => PurchaseVIPStatus = WireText.ReadEnum<PurchaseVIPStatus>(value);
    }

    [XmlIgnore]
    public List<int> UnlockedRewardDesignIdsList
    {
        // Hands out the cached list itself: adding to it does not change the text, so assign a
        // whole list to store a claim.
        get => unlockedRewardIds ??= WireText.ReadIds(UnlockedRewardDesignIds);
        set
        {
            // The text must be set first, because its setter clears the cache that the next line
            // fills.
            UnlockedRewardDesignIds = WireText.WriteIds(value);
            unlockedRewardIds = value;
        }
    }

    public SeasonDesign? SeasonDesign => field ??= SeasonManager.Instance.GetSeasonDesignById(SeasonDesignId);

    /// <summary>Whether the VIP pass was bought for the season that is running now.</summary>
    public bool IsVIP
    {
        get
        {
            // Read once, so that both date checks use the same moment. Both bounds are exclusive,
            // and a missing season design makes the last comparison false.
            var now = SharedManager.CurrentTime();
            return PurchaseVIPStatus == PurchaseVIPStatus.VIP
                && SeasonManager.Instance.CurrentActiveSeasonDesign?.SeasonDesignId == SeasonDesignId
                && now > PurchaseVIPDate
                && now < SeasonDesign?.EndDate;
        }
    }

    public virtual void MapFrom(UserSeason source)
    {
        UserSeasonId = source.UserSeasonId;
        SeasonDesignId = source.SeasonDesignId;
        UserId = source.UserId;
        Points = source.Points;
        PurchaseVIPStatus = source.PurchaseVIPStatus;
        PurchaseVIPDate = source.PurchaseVIPDate;
        UnlockedRewardDesignIds = source.UnlockedRewardDesignIds;
    }

    public void MapFromClient(UserSeason source) => MapFrom(source);
}
