/*
 * Serves star system, link and marker lookups along with the map structures built from them.
 * Single lookups go to Unbuilt.Reached and may yield null, while the list and dictionary methods
 * return new empty collections.
 */
namespace Voidwright.Game;

public partial class GalaxyManager : DesignManager<GalaxyManager>
{
    public StarSystemDesign? GetStarSystemDesignById(int starSystemId) => Unbuilt.Reached<StarSystemDesign?>();

    public float GetStarSystemExploredPercentage(int starSystemId) => Unbuilt.Reached<float>();

    /// <summary>
    /// Reads neither the XML nor returnOnlyNew, and gives an empty list rather than null.
    /// </summary>
    public List<VWSystemMarker> ParseSystemMarkers(string xml, bool returnOnlyNew) => [];

    public void ParseUserMarkers(string xml) => Unbuilt.Reached();

    public VWGalaxyMap galaxyMap = new();

    public List<StarSystemDesign> GetStarSystemDesignList() => [];

    public List<StarSystemLinkDesign> GetStarSystemLinkDesignList() => [];

    public StarSystemLinkDesign? GetStarSystemLinkDesignByNodes(int fromId, int toId) =>
        Unbuilt.Reached<StarSystemLinkDesign?>();

    public UserMarker? GetUserMarkerByUserIdAndStarSystemMarkerId(int userId, int starSystemMarkerId) =>
        Unbuilt.Reached<UserMarker?>();

    /// <summary>
    /// Gives a one-by-one array holding 0, so a loop over its dimensions still runs once.
    /// </summary>
    public int[,] GenerateLinksMap() => new int[1, 1];

    /// <summary>
    /// Ignores linksMap, so looking up a system by indexer in the result throws.
    /// </summary>
    public Dictionary<int, List<int>> GenerateMapDictionary(int[,] linksMap) => [];

    public Dictionary<int, List<int>> GenerateMapDictionaryForMarkers(int[,] linksMap) => [];

    public Dictionary<int, double> GenerateUserStarSystemExplorationDict(int destinationId, bool forceExplored) => [];
}
