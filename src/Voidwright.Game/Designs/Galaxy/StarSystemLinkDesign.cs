namespace Voidwright.Game;

/// <summary>A route between two star systems.</summary>
[XmlRoot("StarSystemLink")]
public sealed class StarSystemLinkDesign : VWObject
{
    public StarSystemLinkDesign() { }

    /// <summary>Makes the stand-in for a link that the table lacks.</summary>
    public StarSystemLinkDesign(int requestedId) => StarSystemLinkId = requestedId;

    [XmlAttribute]
    public int StarSystemLinkId { get; set; }

    [XmlAttribute]
    public int FromStarSystemId { get; set; }

    [XmlAttribute]
    public int ToStarSystemId { get; set; }

    [XmlAttribute]
    public bool IsTwoWay { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public int TravelTime { get; set; }

    public StarSystemDesign? FromStarSystemDesign => GalaxyManager.Instance.GetStarSystemDesignById(FromStarSystemId);

    public StarSystemDesign? ToStarSystemDesign => GalaxyManager.Instance.GetStarSystemDesignById(ToStarSystemId);
}
