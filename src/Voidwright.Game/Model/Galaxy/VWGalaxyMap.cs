namespace Voidwright.Game;

/// <summary>The graph of star systems and their links, with the markers placed on it.</summary>
public class VWGalaxyMap
{
    public bool isInitialized;

    private readonly OrderedDictionary<int, VWSystemNode> nodes = [];
    private readonly OrderedDictionary<(int From, int To), VWSystemLink> links = [];
    private readonly OrderedDictionary<int, VWSystemMarker> markers = [];

    /// <summary>Builds the graph from the galaxy manager's designs, once. The markers are left alone.</summary>
    public void InitializeMapData()
    {
        if (!isInitialized)
            Build(
                GalaxyManager.Instance.GetStarSystemDesignList(),
                GalaxyManager.Instance.GetStarSystemLinkDesignList()
            );
    }

    public List<VWSystemNode> GetAllSystemNodes() => [.. nodes.Values];

    public VWSystemNode? GetSystemNodeById(int id) => nodes.GetValueOrDefault(id);

    /// <summary>The links that can be taken from a system, two-way links from either end.</summary>
    public List<VWSystemLink> GetSystemLinksBySystemNodeId(int systemNodeId) =>
        [.. links.Where(link => link.Key.From == systemNodeId).Select(link => link.Value)];

    /// <exception cref="KeyNotFoundException">No link leads from the one system to the other.</exception>
    public VWSystemLink GetSystemLink(int fromSystemId, int toSystemId) => links[(fromSystemId, toSystemId)];

    public List<VWSystemLink> GetAllSystemLinksWithMatchingToStarSystemId(int toStarSystemId) =>
        [.. links.Where(link => link.Key.To == toStarSystemId).Select(link => link.Value)];

    /// <summary>Adds a marker or replaces the one with its id, and says whether the id was new.</summary>
    public bool AddMarker(VWSystemMarker marker)
    {
        var isNew = !markers.ContainsKey(marker.StarSystemMarkerId);
        markers[marker.StarSystemMarkerId] = marker;
        return isNew;
    }

    public void AddMarkers(IEnumerable<VWSystemMarker> newMarkers)
    {
        foreach (var marker in newMarkers)
            AddMarker(marker);
    }

    public VWSystemMarker? GetMarkerById(int id) => markers.GetValueOrDefault(id);

    public List<VWSystemMarker> GetAllSystemMarkers() => [.. markers.Values];

    public int CountUncollectedMarkers(MarkerType type) =>
        markers.Values.Count(marker => marker.MarkerType == type && !marker.IsCollected);

    public bool ContainsMissionMarker(MissionDesign missionDesign) =>
        markers.Values.Any(marker =>
            marker.MissionDesignId == missionDesign.MissionDesignId
            && marker.DestinationStarSystemId == missionDesign.StarSystemId
        );

    public void ClearAllGalaxyMarkers() => markers.Clear();

    internal void Build(IEnumerable<StarSystemDesign> systemDesigns, IEnumerable<StarSystemLinkDesign> linkDesigns)
    {
        nodes.Clear();
        links.Clear();
        foreach (var design in systemDesigns)
            nodes[design.StarSystemId] = new(design);
        foreach (var design in linkDesigns)
        {
            var link = links[(design.FromStarSystemId, design.ToStarSystemId)] = new(design);
            if (design.IsTwoWay)
                links[(design.ToStarSystemId, design.FromStarSystemId)] = link;
        }
        isInitialized = true;
    }
}
