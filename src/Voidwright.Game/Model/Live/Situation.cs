/*
 * Holds one active modifier, with its period, its remaining count and a design looked up by id.
 * The date texts in the XML fill the typed dates, which start with wide defaults so that a record
 * without them has a period from 2000 to 2100. MapFrom refreshes an existing object in place, so
 * those who hold it see the new values. It does not drop the design already looked up, so call
 * ClearSituationDesignCache when the design may have changed.
 */
namespace Voidwright.Game;

/// <summary>A time-limited modifier that is active for everyone or for one player.</summary>
[XmlRoot("Situation")]
public class Situation : VWObject
{
    /// <summary>
    /// A plain field rather than one inside the property, so that ClearSituationDesignCache can
    /// reset it.
    /// </summary>
    private SituationDesign? situationDesign;

    [XmlAttribute]
    public int SituationId { get; set; }

    [XmlAttribute]
    public int SituationDesignId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int RemainingCount { get; set; }

    [XmlIgnore]
    public SituationCategory SituationCategory { get; set; }

    [XmlAttribute("SituationCategory")]
    public string SituationCategoryString
    {
        get => SituationCategory.ToString();
        set => SituationCategory = WireText.ReadEnum<SituationCategory>(value);
    }

    [XmlIgnore]
    public DateTime FromDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("FromDate")]
    public string _FromDate
    {
        get => WireText.WriteSortableDate(FromDate);
        // Passes the date already held as the fallback; on a new object that is the first day of
        // 2000.
        set => FromDate = WireText.ReadDateOr(value, FromDate);
    }

    [XmlIgnore]
    public DateTime EndDate { get; set; } = new(2100, 1, 1);

    [XmlAttribute("EndDate")]
    public string _EndDate
    {
        get => WireText.WriteSortableDate(EndDate);
        set => EndDate = WireText.ReadDateOr(value, EndDate);
    }

    /// <summary>
    /// The default is the time at which this object was made, so it differs between objects.
    /// </summary>
    [XmlIgnore]
    public DateTime ResetDate { get; set; } = Time.UtcNow;

    [XmlAttribute("ResetDate")]
    public string _ResetDate
    {
        get => WireText.WriteSortableDate(ResetDate);
        set => ResetDate = WireText.ReadDateOr(value, ResetDate);
    }

    /// <summary>Kept until <see cref="ClearSituationDesignCache"/>, even when the id changes.</summary>
    public SituationDesign? SituationDesign =>
        situationDesign ??= SituationManager.Instance.GetSituationDesignById(SituationDesignId);

    public void ClearSituationDesignCache() => situationDesign = null;

    /// <summary>
    /// Copies the typed values, not the texts, so nothing is parsed again. A field added to this
    /// class must be added here too, or a refresh leaves its old value.
    /// </summary>
    public virtual void MapFrom(Situation other)
    {
        SituationId = other.SituationId;
        SituationDesignId = other.SituationDesignId;
        UserId = other.UserId;
        EndDate = other.EndDate;
        FromDate = other.FromDate;
        SituationCategory = other.SituationCategory;
        RemainingCount = other.RemainingCount;
        ResetDate = other.ResetDate;
    }

    /// <summary>
    /// Calls the virtual MapFrom, so a derived class that overrides it changes this path as well.
    /// </summary>
    public void MapFromClient(Situation other) => MapFrom(other);
}
