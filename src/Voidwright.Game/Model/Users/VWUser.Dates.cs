/*
 * Holds the user's dates, from purchases and logins to boosts and expiries. Each is a pair: a
 * DateTime property that the game uses and the XML ignores, and a string property that the XML
 * uses under the attribute name. Reading XML goes from the text through ReadDate to the DateTime
 * setter, which applies WholeSeconds; writing goes from the held date through WriteDate. No setter
 * looks at another date, so attributes may arrive in any order.
 */
namespace Voidwright.Game;

public partial class VWUser
{
    /// <summary>
    /// Must stay ignored: LastPurchaseDateString claims the same attribute name, and the serializer
    /// rejects two members that share one.
    /// </summary>
    [XmlIgnore]
    public DateTime LastPurchaseDate
    {
        get;
        // Applies to assignments from game code as well as from the XML. Until the first
        // assignment the getter gives DateTime.MinValue.
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastPurchaseDate")]
    public string LastPurchaseDateString
    {
        get => WireText.WriteDate(LastPurchaseDate);
        // Assigns the property and stores nothing itself, so the text and the date cannot drift
        // apart.
        set => LastPurchaseDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastCatalogPurchaseDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastCatalogPurchaseDate")]
    public string LastCatalogPurchaseDateString
    {
        get => WireText.WriteDate(LastCatalogPurchaseDate);
        // ReadDate gets no fallback, unlike ReadDateOr elsewhere, so its result replaces whatever
        // date was held.
        set => LastCatalogPurchaseDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastHeartBeatDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastHeartBeatDate")]
    public string LastHeartBeatDateString
    {
        get => WireText.WriteDate(LastHeartBeatDate);
        set => LastHeartBeatDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastRewardActionDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastRewardActionDate")]
    public string LastRewardActionDateString
    {
        get => WireText.WriteDate(LastRewardActionDate);
        set => LastRewardActionDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// Only stored here: nothing compares it with the clock, and a date that has passed stays until
    /// it is overwritten.
    /// </summary>
    [XmlIgnore]
    public DateTime VipExpiryDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("VipExpiryDate")]
    public string VipExpiryDateString
    {
        get => WireText.WriteDate(VipExpiryDate);
        set => VipExpiryDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime FacebookTokenExpiryDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("FacebookTokenExpiryDate")]
    public string FacebookTokenExpiryDateString
    {
        get => WireText.WriteDate(FacebookTokenExpiryDate);
        set => FacebookTokenExpiryDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime CreationDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    /// <summary>
    /// Needs to be public with both accessors, because the serializer passes over a string property
    /// that it cannot set.
    /// </summary>
    [XmlAttribute("CreationDate")]
    public string CreationDateString
    {
        get => WireText.WriteDate(CreationDate);
        set => CreationDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastLoginDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastLoginDate")]
    public string LastLoginDateString
    {
        get => WireText.WriteDate(LastLoginDate);
        set => LastLoginDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastAlertDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastAlertDate")]
    public string LastAlertDateString
    {
        get => WireText.WriteDate(LastAlertDate);
        set => LastAlertDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastVipClaimDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastVipClaimDate")]
    public string LastVipClaimDateString
    {
        get => WireText.WriteDate(LastVipClaimDate);
        set => LastVipClaimDate = WireText.ReadDate(value);
    }

    /// <summary>When the server last updated the daily counters.</summary>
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

    [XmlIgnore]
    public DateTime CooldownExpiryDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    /// <summary>
    /// The attribute is CooldownExpiry, without the Date that the property name has. Making the two
    /// names match would leave the attribute unread.
    /// </summary>
    [XmlAttribute("CooldownExpiry")]
    public string CooldownExpiryDateString
    {
        get => WireText.WriteDate(CooldownExpiryDate);
        set => CooldownExpiryDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime AllianceJoinDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("AllianceJoinDate")]
    public string AllianceJoinDateString
    {
        get => WireText.WriteDate(AllianceJoinDate);
        set => AllianceJoinDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// A date and not a flag, so whoever reads it must compare it with the current time.
    /// </summary>
    [XmlIgnore]
    public DateTime BlockAuthAttemptsUntilDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("BlockAuthAttemptsUntilDate")]
    public string BlockAuthAttemptsUntilDateString
    {
        get => WireText.WriteDate(BlockAuthAttemptsUntilDate);
        set => BlockAuthAttemptsUntilDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastCollectedGlintDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastCollectedGlintDate")]
    public string LastCollectedGlintDateString
    {
        get => WireText.WriteDate(LastCollectedGlintDate);
        set => LastCollectedGlintDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// Independent of LastBoostDate: setting either one does not move the other, so code that
    /// starts a boost must set both.
    /// </summary>
    [XmlIgnore]
    public DateTime BoostEndDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("BoostEndDate")]
    public string BoostEndDateString
    {
        get => WireText.WriteDate(BoostEndDate);
        set => BoostEndDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime LastBoostDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    /// <summary>
    /// When the attribute is absent this setter does not run, and LastBoostDate keeps its earlier
    /// value.
    /// </summary>
    [XmlAttribute("LastBoostDate")]
    public string LastBoostDateString
    {
        get => WireText.WriteDate(LastBoostDate);
        set => LastBoostDate = WireText.ReadDate(value);
    }
}
