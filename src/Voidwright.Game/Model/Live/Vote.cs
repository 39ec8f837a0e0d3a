/*
 * Carries one vote in the form that XML reads and writes: numbers travel as attributes, and each
 * date is a DateTime for the program with a text twin for the XML.
 */
namespace Voidwright.Game;

/// <summary>A player's vote for one event of a mission.</summary>
[XmlRoot("Vote")]
public class Vote : VWObject
{
    [XmlAttribute]
    public int VoteId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int MissionDesignId { get; set; }

    [XmlAttribute]
    public int MissionEventId { get; set; }

    [XmlIgnore]
    public DateTime VoteDate { get; set; } = new(2000, 1, 1);

    /// <summary>
    /// Takes the attribute name that the ignored DateTime would otherwise use. Reading passes the
    /// current value as the fallback for text that holds no date.
    /// </summary>
    [XmlAttribute("VoteDate")]
    public string _VoteDate
    {
        get => WireText.WriteSortableDate(VoteDate);
        set => VoteDate = WireText.ReadDateOr(value, VoteDate);
    }

    [XmlIgnore]
    public DateTime EndDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("EndDate")]
    public string _EndDate
    {
        get => WireText.WriteSortableDate(EndDate);
        set => EndDate = WireText.ReadDateOr(value, EndDate);
    }

    /// <summary>Takes everything but the id.</summary>
    public virtual void MapFrom(Vote other)
    {
        // A null argument throws here. A property added to the class must be added to this copy
        // too, or it keeps its old value.
        UserId = other.UserId;
        MissionDesignId = other.MissionDesignId;
        MissionEventId = other.MissionEventId;
        EndDate = other.EndDate;
        VoteDate = other.VoteDate;
    }
}
