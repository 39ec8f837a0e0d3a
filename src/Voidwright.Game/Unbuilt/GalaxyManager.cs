namespace Voidwright.Game;

public partial class GalaxyManager : DesignManager<GalaxyManager>
{
    public StarSystemDesign? GetStarSystemDesignById(int starSystemId) => Unbuilt.Reached<StarSystemDesign?>();

    public float GetStarSystemExploredPercentage(int starSystemId) => Unbuilt.Reached<float>();

    public List<VWSystemMarker> ParseSystemMarkers(string xml, bool returnOnlyNew) => [];

    public void ParseUserMarkers(string xml) => Unbuilt.Reached();
}
