namespace Voidwright.Game;

/// <summary>Owns the research tree and the player's researches, and answers what the completed ones have unlocked.</summary>
public sealed partial class ResearchManager : DesignManager<ResearchManager>
{
    private const int OfferedToCaptains = 1 << 0;
    private const int OfferedToStations = 1 << 1;
    private const int CaptainConstructions = 2;
    private const int StationConstructions = 1;

    internal List<ResearchDesign> researchDesignList = [];

    // The order of arrival decides every first match and every tie.
    private readonly OrderedDictionary<int, VWResearch> researchDict = [];
    private readonly Dictionary<int, List<VWResearch>> researchDictByDesignId = [];

    public ResearchManager() =>
        Own(
            DesignTables.ResearchDesigns,
            ReadFromContainer,
            parsed: () =>
                researchDesignList.StableSortBy(design => (design.ResearchDesignType, design.RequiredLabLevel))
        );

    private IEnumerable<VWResearch> Completed => researchDict.Values.Where(IsCompleted);

    /// <summary>Sorts the caller's list by id.</summary>
    public static ResearchDesign? GetFirstResearchDesignInTree(List<ResearchDesign> designs)
    {
        designs.StableSortBy(design => design.ResearchDesignId);
        return designs.FirstOrDefault();
    }

    /// <inheritdoc cref="GetFirstResearchDesignInTree"/>
    public static ResearchDesign? GetLastResearchDesignInTree(List<ResearchDesign> designs)
    {
        designs.StableSortBy(design => design.ResearchDesignId);
        return designs.LastOrDefault();
    }

    public void LoadResearchDesigns(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.ResearchDesigns, del);

    public void DownloadResearchDesigns(VWRDownloadCompletionHandler? del) =>
        DownloadTable(DesignTables.ResearchDesigns, del);

    public void ParseResearchDesigns(string xml) => ParseTable(DesignTables.ResearchDesigns, xml);

    public void ParseResearchDesign(string xml) => DesignRows.Read(xml, researchDesignList);

    public void ReadFromContainer(ResearchDesignContainer researchDesignContainer) =>
        researchDesignList = [.. researchDesignContainer.researchDesigns];

    /// <summary>Stores a record and returns it as read, which is not the held object if one had its id.</summary>
    public VWResearch? ParseResearch(string xml)
    {
        var research = VWObject.Deserialize<VWResearch>(xml);
        if (research is not null)
            AddObjectToResearchDict(research);
        return research;
    }

    public void ParseResearches(string xml) =>
        ResearchContainer.LoadFromText(xml)?.allResearch.ForEach(AddObjectToResearchDict);

    /// <summary>A record that is already held takes the new values, so that the views which hold it see them.</summary>
    public void AddObjectToResearchDict(VWResearch research)
    {
        if (researchDict.TryGetValue(research.ResearchId, out var held))
            held.MapFrom(research);
        else
            researchDict.Add(research.ResearchId, held = research);

        if (!researchDictByDesignId.TryGetValue(held.ResearchDesignId, out var ofDesign))
            researchDictByDesignId.Add(held.ResearchDesignId, ofDesign = []);
        if (!ofDesign.Contains(held))
            ofDesign.Add(held);
    }

    /// <summary>Forgets the player's researches. The designs stay.</summary>
    public void ClearData()
    {
        researchDictByDesignId.Clear();
        researchDict.Clear();
    }

    public List<ResearchDesign> GetResearchDesigns() => [.. researchDesignList];

    public ResearchDesign? GetResearchDesignById(int researchDesignID) =>
        researchDesignList.Find(design => design.ResearchDesignId == researchDesignID);

    public ResearchDesign? GetNextResearchDesign(int researchDesignId) =>
        researchDesignList.Find(design => design.RequiredResearchDesignId == researchDesignId);

    public VWResearch? GetResearch(int researchDesignID) =>
        researchDictByDesignId.GetValueOrDefault(researchDesignID)?[0];

    public List<VWResearch> GetAllResearches() => [.. researchDict.Values];

    public bool AvailableForResearch(ResearchDesign researchDesign, int currentLabLevel) =>
        (researchDesign.AvailabilityMask & (UserManager.stationLogin ? OfferedToStations : OfferedToCaptains)) != 0
        && researchDesign.RequiredLabLevel <= currentLabLevel
        && !IsCompleted(GetResearch(researchDesign.ResearchDesignId))
        && (
            researchDesign.RequiredResearchDesignId == 0
            || IsCompleted(GetResearch(researchDesign.RequiredResearchDesignId))
        );

    public bool HasAvailableResearch(int currentLabLevel) =>
        researchDesignList.Exists(design => AvailableForResearch(design, currentLabLevel));

    public VWResearch? GetCurrentResearch(bool getFirstResearchIfNull) =>
        researchDict.Values.FirstOrDefault(research => research.ResearchState == ResearchState.Researching)
        ?? (getFirstResearchIfNull ? GetFirstUncompletedResearch() : null);

    public VWResearch? GetFirstUncompletedResearch() =>
        researchDict.Values.FirstOrDefault(research => !IsCompleted(research));

    public bool HasCompletedResearch(int researchDesignId) =>
        researchDictByDesignId.GetValueOrDefault(researchDesignId)?.Exists(IsCompleted) ?? false;

    public int GetTotalCompletedResearch() => Completed.Count();

    public List<VWResearch> GetAllCompletedResearchOfType(ResearchDesignType type) => [.. CompletedOfType(type)];

    public VWResearch? GetHighestCompletedResearchOfType(ResearchDesignType type) =>
        CompletedOfType(type).MaxBy(research => research.ResearchDesign?.Level);

    public VWResearch? GetHighestCompletedResearchOfSameRootDesignId(int rootResearchDesignId) =>
        Completed
            .Where(research => research.ResearchDesign?.RootResearchDesignId == rootResearchDesignId)
            .MaxBy(research => research.ResearchDesignId);

    /// <summary>What the highest completed research of a type grants, or 0.</summary>
    public int GetResearchArgument(ResearchDesignType type) =>
        GetHighestCompletedResearchOfType(type)?.ResearchDesign?.Argument ?? 0;

    /// <summary>How many rooms may be under construction at once.</summary>
    public int GetMaxConstructionLimit() =>
        CompletedOfType(ResearchDesignType.ConcurrentConstruction)
            .Select(research => research.ResearchDesign?.Argument ?? 0)
            .Append(UserManager.stationLogin ? StationConstructions : CaptainConstructions)
            .Max();

    /// <summary>Each storage room holds <paramref name="bonusModifier"/> percent of its capacity, plus the increase.</summary>
    public void GetStorageResearchBonuses(out int bonusModifier, out int bonusIncrease)
    {
        bonusModifier = 100 + GetResearchArgument(ResearchDesignType.StorageModifier);
        bonusIncrease = GetResearchArgument(ResearchDesignType.StorageIncrease);
    }

    public void CompleteResearch(VWResearch research, bool restartIfNew)
    {
        research.ResearchState = ResearchState.Completed;
        UpdateAffectedItems(research, restartIfNew);
    }

    /// <summary>
    /// Applies a completed research to the ship's items. A new kind of item has no record here yet, which a reload
    /// fetches if <paramref name="restartIfNew"/> is set.
    /// </summary>
    public void UpdateAffectedItems(VWResearch research, bool restartIfNew)
    {
        // An item that only shortens a research returns it still running.
        if (
            research.ResearchState == ResearchState.Researching
            || ItemManager.Instance.GetItemDesignByResearchDesignId(research.ResearchDesignId) is not { } unlocked
        )
            return;

        if (unlocked.ParentDesign is { } parent)
            ReplaceItemDesign(parent.ItemDesignId, unlocked.ItemDesignId);
        else if (restartIfNew)
            AlertController.ShowAlert(
                "Research Completed!".Translate(),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "You have successfully completed research of {0}!".Translate(),
                    research.ResearchDesign?.ResearchName
                ),
                closeAction: () => GameController.ReloadGame(false)
            );
    }

    private static bool IsCompleted(VWResearch? research) => research?.ResearchState == ResearchState.Completed;

    private static void ReplaceItemDesign(int oldDesignId, int newDesignId)
    {
        if (ShipManager.Instance.PlayerShip is not { } ship || ship.GetItemByItemDesignId(oldDesignId) is not { } item)
            return;

        foreach (var room in ship.VWMainRooms)
        {
            // A recycling room's manufacture text lists crew ids, which must not be read as a queue; its salvage
            // list names items like any other room's.
            if (room.RoomType != RoomType.Recycling)
                room.ManufactureItemQueue = Renamed(room.ManufactureItemQueue);
            room.SalvageItems = Renamed(room.SalvageItems);
        }
        item.ItemDesignId = newDesignId;

        List<VWResourceGroup> Renamed(List<VWResourceGroup> entries)
        {
            foreach (var entry in entries.Where(entry => entry.resourceId == oldDesignId))
                entry.resourceId = newDesignId;
            return entries;
        }
    }

    private IEnumerable<VWResearch> CompletedOfType(ResearchDesignType type) =>
        Completed.Where(research => research.ResearchDesign?.ResearchDesignType == type);
}
