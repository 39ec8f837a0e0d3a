namespace Voidwright.Game;

/// <summary>A link between two star systems on the galaxy map.</summary>
public class VWSystemLink(StarSystemLinkDesign design)
{
    public StarSystemLinkDesign StarSystemLinkDesign { get; } = design;

    public int Id => StarSystemLinkDesign.StarSystemLinkId;

    public int FromStarSystemNode => StarSystemLinkDesign.FromStarSystemId;

    public int ToStarSystemNode => StarSystemLinkDesign.ToStarSystemId;

    /// <summary>In seconds.</summary>
    public int TravelTime => StarSystemLinkDesign.TravelTime;

    public bool IsTwoWay => StarSystemLinkDesign.IsTwoWay;

    public bool CanTravelFrom => IsExplored(FromStarSystemNode);

    public bool CanTravelTo => IsExplored(ToStarSystemNode);

    /// <summary>A link opens once either of its ends is fully explored.</summary>
    public bool CanTravel => CanTravelFrom || CanTravelTo;

    private static bool IsExplored(int starSystemId) =>
        GalaxyManager.Instance.GetStarSystemExploredPercentage(starSystemId) >= 100;
}
