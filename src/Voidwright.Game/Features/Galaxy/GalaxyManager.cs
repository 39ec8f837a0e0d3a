namespace Voidwright.Game;

/// <summary>Holds the galaxy's design tables, the player's exploration and every marker, and plans travel.</summary>
public sealed partial class GalaxyManager : DesignManager<GalaxyManager>
{
    public VWGalaxyMap galaxyMap = new();

    private List<StarSystemDesign> starSystemDesignList = [];
    private List<StarSystemLinkDesign> starSystemLinkDesignList = [];
    private List<StarSystemMarkerGenerator> markerGeneratorDesignList = [];
    private List<PlanetDesign> planetDesignList = [];

    public GalaxyManager()
    {
        // The loading sequence's downloads go through the manager's own, so that each runs as its table's routine.
        Own(DesignTables.StarSystems, ReadFromContainer, download: DownloadStarSystemDesigns);
        Own(DesignTables.StarSystemLinks, ReadFromContainer, download: DownloadStarSystemLinkDesigns);
        // Stamped and watched only when their own table is parsed; a union leaves both to that.
        Own(
            DesignTables.MarkerGeneratorDesigns,
            ReadFromContainer,
            parsed: WatchGenerators,
            download: DownloadMarkerGeneratorDesigns
        );
        Own(DesignTables.Planets, ReadFromContainer, download: DownloadPlanetDesigns);
    }

    public void LoadStarSystemDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.StarSystems, handler);

    /// <summary>Fetches the star systems in the language of the moment of this call.</summary>
    public void DownloadStarSystemDesigns(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadStarSystemDesignsRoutine(LocalizationManager.CurrentServerLanguage, handler));

    private IEnumerator DownloadStarSystemDesignsRoutine(string languageKey, VWRDownloadCompletionHandler? handler)
    {
        yield return DownloadTableRoutine(DesignTables.StarSystems, handler, languageKey);
    }

    public void ParseStarSystemDesigns(string xml) => ParseTable(DesignTables.StarSystems, xml);

    public void ParseStarSystemDesign(string xml) => DesignRows.Read(xml, starSystemDesignList);

    public void LoadStarSystemLinkDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.StarSystemLinks, handler);

    public void DownloadStarSystemLinkDesigns(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadStarSystemLinkDesignsRoutine(handler));

    private IEnumerator DownloadStarSystemLinkDesignsRoutine(VWRDownloadCompletionHandler? handler)
    {
        yield return DownloadTableRoutine(DesignTables.StarSystemLinks, handler);
    }

    public void ParseStarSystemLinkDesigns(string xml) => ParseTable(DesignTables.StarSystemLinks, xml);

    public void ParseStarSystemLinkDesign(string xml) => DesignRows.Read(xml, starSystemLinkDesignList);

    public void LoadPlanetDesigns(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.Planets, handler);

    /// <summary>Fetches the planets in the language of the moment of this call.</summary>
    public void DownloadPlanetDesigns(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadPlanetDesignsRoutine(LocalizationManager.CurrentServerLanguage, handler));

    private IEnumerator DownloadPlanetDesignsRoutine(string languageKey, VWRDownloadCompletionHandler? handler)
    {
        yield return DownloadTableRoutine(DesignTables.Planets, handler, languageKey);
    }

    public void ParsePlanetDesigns(string xml) => ParseTable(DesignTables.Planets, xml);

    public void ParsePlanetDesign(string xml) => DesignRows.Read(xml, planetDesignList);

    public void LoadMarkerGeneratorDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.MarkerGeneratorDesigns, handler);

    /// <summary>Fetches the marker generators in the language of the moment of this call.</summary>
    public void DownloadMarkerGeneratorDesigns(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadMarkerGeneratorDesignsRoutine(LocalizationManager.CurrentServerLanguage, handler));

    private IEnumerator DownloadMarkerGeneratorDesignsRoutine(string languageKey, VWRDownloadCompletionHandler? handler)
    {
        yield return DownloadTableRoutine(DesignTables.MarkerGeneratorDesigns, handler, languageKey);
    }

    public void ParseMarkerGeneratorDesigns(string xml) => ParseTable(DesignTables.MarkerGeneratorDesigns, xml);

    public void ParseMarkerGeneratorDesign(string xml)
    {
        if (VWObject.Deserialize<StarSystemMarkerGenerator>(xml) is not { } generator)
            return;
        generator.LastUpdateTime = SharedManager.CurrentTime();
        markerGeneratorDesignList.Add(generator);
    }

    public void ReadFromContainer(StarSystemDesignContainer container)
    {
        starSystemDesignList = [.. container.starSystemDesigns];
        ForgetGraph();
    }

    public void ReadFromContainer(StarSystemLinkDesignContainer container)
    {
        starSystemLinkDesignList = [.. container.starSystemLinkDesigns];
        ForgetGraph();
    }

    public void ReadFromContainer(MarkerGeneratorDesignContainer container) =>
        markerGeneratorDesignList = [.. container.starSystemMarkerGenerators];

    public void ReadFromContainer(PlanetDesignContainer container) => planetDesignList = [.. container.planetDesigns];

    public List<StarSystemDesign> GetStarSystemDesignList() => [.. starSystemDesignList];

    public List<StarSystemLinkDesign> GetStarSystemLinkDesignList() => [.. starSystemLinkDesignList];

    public List<PlanetDesign> GetPlanetDesignList() => [.. planetDesignList];

    public StarSystemDesign? GetStarSystemDesignById(int starSystemId)
    {
        // The map asks every frame, so there is no closure to allocate.
        foreach (var design in starSystemDesignList)
        {
            if (design.StarSystemId == starSystemId)
                return design;
        }
        return null;
    }

    public StarSystemLinkDesign? GetStarSystemLinkDesignById(int linkId) =>
        starSystemLinkDesignList.Find(link => link.StarSystemLinkId == linkId);

    public PlanetDesign? GetPlanetDesignById(int planetId) =>
        planetDesignList.Find(planet => planet.PlanetId == planetId);

    /// <summary>The first link that can be taken from the one system to the other.</summary>
    public StarSystemLinkDesign? GetStarSystemLinkDesignByNodes(int fromId, int toId) =>
        starSystemLinkDesignList.Find(link =>
            (link.FromStarSystemId == fromId && link.ToStarSystemId == toId)
            || (link.IsTwoWay && link.FromStarSystemId == toId && link.ToStarSystemId == fromId)
        );

    /// <summary>Forgets the last player's markers and routes. The tables and the exploration records stay.</summary>
    public void ClearAllData()
    {
        galaxyMap = new();
        ForgetRoutes();
    }

    public void ClearCacheResources() => linkMap = null;
}
