/*
 * Holds a ship's research project for XML and works out how long it still has to run. The time
 * left is the design's duration minus the seconds since the start: a design of 3600 seconds
 * started 600 seconds ago leaves 3000. With no design the duration counts as 0, so a project that
 * has begun reads as due.
 */
namespace Voidwright.Game;

/// <summary>One research project of a ship.</summary>
[XmlRoot("Research")]
public class VWResearch : VWObject
{
    /// <summary>The player paid to finish it at once.</summary>
    [XmlElement]
    public bool rushedResearch;

    [XmlAttribute]
    public int ResearchId { get; set; }

    [XmlAttribute]
    public int ShipId { get; set; }

    [XmlAttribute]
    public int ResearchDesignId { get; set; }

    [XmlAttribute]
    public DateTime ResearchStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlIgnore]
    public ResearchState ResearchState { get; set; }

    /// <summary>
    /// The XML form of ResearchState, which is itself ignored by the serializer; both names share
    /// one value, so setting either changes the other.
    /// </summary>
    [XmlAttribute("ResearchState")]
    public string ResearchStateString
    {
        get => ResearchState.ToString();
        set => ResearchState = WireText.ReadEnum<ResearchState>(value);
    }

    public ResearchDesign? ResearchDesign => field ??= ResearchManager.Instance.GetResearchDesignById(ResearchDesignId);

    /// <summary>Seconds left; negative once the research is due.</summary>
    public double ResearchTimeRemaining =>
        (ResearchDesign?.ResearchTime ?? 0) - (SharedManager.CurrentTime() - ResearchStartDate).TotalSeconds;

    /// <summary>
    /// Copies everything but ResearchId and rushedResearch, which keep this object's own values.
    /// </summary>
    public virtual void MapFrom(VWResearch source)
    {
        ShipId = source.ShipId;
        ResearchDesignId = source.ResearchDesignId;
        ResearchStartDate = source.ResearchStartDate;
        ResearchState = source.ResearchState;
    }
}
