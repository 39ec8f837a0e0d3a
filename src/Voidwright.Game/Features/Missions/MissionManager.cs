/*
 * Keeps the mission designs in memory, by id and by star system, and works out which of them the
 * player may start. Designs arrive as a whole table through ReadFromContainer or singly through
 * ParseMissionDesign, and Add files both kinds. The queries for valid missions share one filter,
 * GetValidMissionsFromList, which reads the ship level, the clock and the player's completed
 * missions on each call. The remaining helpers test story conditions and prepare story text.
 */
namespace Voidwright.Game;

/// <summary>Holds the mission designs, the events of the mission being played and the events already completed.</summary>
public sealed partial class MissionManager : DesignManager<MissionManager>
{
    /// <summary>The boot camp, which is offered everywhere until it is done.</summary>
    public const int FirstMissionId = 1;

    /// <summary>
    /// Keeps the order in which designs were added, which GetAllMissionDesigns passes on and the
    /// filters preserve.
    /// </summary>
    private readonly OrderedDictionary<int, MissionDesign> missionDesignDict = [];
    /// <summary>
    /// Holds designs with a system id above 0. One without a system can be found through
    /// missionDesignDict alone.
    /// </summary>
    private readonly Dictionary<int, List<MissionDesign>> missionDesignDictByStarSystemId = [];
    /// <summary>
    /// Kept apart so that ReadFromContainer can hold exploration missions out of a system's
    /// ordinary list.
    /// </summary>
    private readonly Dictionary<int, List<MissionDesign>> explorationMissionDesignDictByStarSystemId = [];
    private readonly List<VWMissionEvent> missionEventsList = [];
    /// <summary>
    /// Keyed by event id, while IsPlayedOut searches the values by mission id.
    /// </summary>
    private readonly Dictionary<int, VWMissionEvent> completedMissionEventDict = [];

    public MissionManager() => Own(DesignTables.MissionDesigns, ReadFromContainer);

    private static VWUser User => UserManager.Instance.user;

    public void LoadMissionDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.MissionDesigns, handler);

    public void DownloadMissionDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.MissionDesigns, handler);

    public void ParseMissionDesigns(string xml) => ParseTable(DesignTables.MissionDesigns, xml);

    public void ReadFromContainer(MissionDesignContainer container)
    {
        // All three collections are emptied together, since Add throws on an id that is still
        // held. For the same reason the ids within one container must be unique.
        missionDesignDict.Clear();
        missionDesignDictByStarSystemId.Clear();
        explorationMissionDesignDictByStarSystemId.Clear();
        foreach (var design in container.missionDesigns)
            Add(
                design,
                design.MissionDesignType == MissionDesignType.Exploration
                    ? explorationMissionDesignDictByStarSystemId
                    : missionDesignDictByStarSystemId
            );
    }

    /// <summary>
    /// Adds to the designs already held without clearing them, so the id has to be new, or Add
    /// throws. Text that yields no design is ignored.
    /// </summary>
    public void ParseMissionDesign(string xml)
    {
        if (VWObject.Deserialize<MissionDesign>(xml) is { } design)
            Add(design, missionDesignDictByStarSystemId);
    }

    /// <summary>
    /// Makes a new list on each call, so callers may sort or trim it without touching the
    /// dictionary. The designs in it are the shared ones.
    /// </summary>
    public List<MissionDesign> GetAllMissionDesigns() => [.. missionDesignDict.Values];

    public MissionDesign? GetMissionDesignById(int missionDesignId) =>
        missionDesignDict.GetValueOrDefault(missionDesignId);

    public List<MissionDesign> GetSinglePlayMissions() => GetAllMissionDesigns().FindAll(design => design.IsSinglePlay);

    /// <summary>Every design when none is meant for that level.</summary>
    public List<MissionDesign> GetMissionsAtLevel(int shipLevel) =>
        GetAllMissionDesigns().FindAll(design => design.MinShipLevel <= shipLevel && shipLevel <= design.MaxShipLevel)
            is { Count: > 0 } fitting
            ? fitting
            : GetAllMissionDesigns();

    /// <summary>The stored list itself, without the exploration gifts.</summary>
    public List<MissionDesign> GetAllMissionDesignsForSystem(int starSystemId) =>
        missionDesignDictByStarSystemId.GetValueOrDefault(starSystemId) ?? [];

    /// <summary>The missions that the player may start now or, with <paramref name="revert"/>, those that only want a higher ship level.</summary>
    public List<MissionDesign> GetValidMissionsFromList(IEnumerable<MissionDesign> missions, bool revert = false)
    {
        var level = ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0;
        var now = SharedManager.CurrentTime();
        // The revert flag turns round just the test of the lowest level. At ship level 5, a design
        // for levels 7 to 10 passes only with revert, and one for levels 3 to 10 only without it;
        // the other tests apply both ways. A ship that is missing counts as level 0.
        return
        [
            .. missions.Where(design =>
                (design.MinShipLevel > level) == revert
                && design.MaxShipLevel >= level
                && design.MissionDesignType != MissionDesignType.Surprise
                && (
                    !design.HasFlag(MissionDesignFlag.HideWhenRequirementNotSatisfied)
                    || MissionConditionsCheck(design.Condition)
                )
                && !IsPlayedOut(design)
                && (design.RequiredMissionDesignId == 0 || IsCompleted(design.RequiredMissionDesignId))
                && design.AvailableFrom < now
                && now < design.AvailableTo
            ),
        ];
    }

    /// <summary>Hands over a system's valid missions, single-play ones first.</summary>
    public void GetValidMissionsForSystem(
        int starSystemId,
        VWRDownloadObjectCompletionHandler<List<MissionDesign>>? handler,
        bool revert = false
    ) => handler?.Invoke(GetValidMissionsForSystem(starSystemId, revert), "", true);

    public List<MissionDesign> GetValidMissionsForSystem(int starSystemId, bool revert = false)
    {
        // A system with no ordinary missions returns here, before the first mission is considered.
        if (!missionDesignDictByStarSystemId.TryGetValue(starSystemId, out var designs))
            return [];
        var valid = GetValidMissionsFromList(designs, revert);
        // The first mission is added even if the filter turned it down, until it is completed.
        // Contains keeps it from appearing twice, and the filter's fresh list can be extended
        // without changing the stored one.
        if (
            !revert
            && !IsCompleted(FirstMissionId)
            && GetMissionDesignById(FirstMissionId) is { } first
            && !valid.Contains(first)
        )
            valid.Add(first);
        // False sorts before true, so single-play missions lead. The sort is stable and keeps the
        // order within both groups.
        return [.. valid.OrderBy(design => !design.IsSinglePlay)];
    }

    public List<MissionDesign> GetValidMissionByType(MissionDesignType type) =>
        GetAllValidMissions().FindAll(design => design.MissionDesignType == type);

    public List<MissionDesign> GetAllValidMissions() => GetValidMissionsFromList(missionDesignDict.Values);

    /// <summary>Null for a system that has no gifts at all.</summary>
    public List<MissionDesign>? GetValidExplorationMissionForStarSystem(int starSystemId) =>
        explorationMissionDesignDictByStarSystemId.TryGetValue(starSystemId, out var designs)
            ? GetValidMissionsFromList(designs)
            : null;

    public bool MissionConditionsCheck(string? condition) => DesignLookup.PlayerMeets(condition ?? "");

    /// <summary>Tests a "key=value" condition of a story. An unknown key holds.</summary>
    public bool VerifyMissionCondition(string condition)
    {
        // The last piece is the value, so a condition without "=" has its key as value too.
        // "isVip=0" wants a player who is not a VIP, while "isVip=1" and a bare "isVip" want one
        // who is. A race that is not a number counts as 0, and without a ship the race test fails.
        var pieces = condition.Split('=');
        return pieces[0] switch
        {
            "isVip" => (pieces[^1] != "0") == User.IsVIP,
            "originalRaceId" => ShipManager.Instance.PlayerShip?.OriginalRaceId
                == (int.TryParse(pieces[^1], CultureInfo.InvariantCulture, out var race) ? race : 0),
            _ => true,
        };
    }

    /// <summary>
    /// A null name removes the placeholder from the text, as Replace treats null as nothing to put
    /// in.
    /// </summary>
    public static string ParseUsernameInStoryTexts(string text, string? userName) =>
        text.Replace("[username]", userName, StringComparison.OrdinalIgnoreCase);

    /// <summary>Splits a leading "[tag]" from a page. A page without one comes back as one piece.</summary>
    public static string[] SeparateSpecialCaseFromStoryText(string text)
    {
        // Splits at the first "]" only, so later brackets stay in the text: "[boss]Hello [you]"
        // gives "boss" and "Hello [you]". A page without "]" still loses any "[" it holds.
        var pieces = text.Split(']', 2);
        pieces[0] = pieces[0].Replace("[", "");
        return pieces;
    }

    private static bool IsCompleted(int missionDesignId) => User.CompletedMissionDesignIds.Contains(missionDesignId);

    /// <summary>
    /// A mission that can be repeated is never played out. A single-play one is as soon as any of
    /// its events is marked completed, even if the mission itself is not yet on the player's list.
    /// </summary>
    private bool IsPlayedOut(MissionDesign design) =>
        design.IsSinglePlay
        && (
            IsCompleted(design.MissionDesignId)
            || completedMissionEventDict.Values.Any(done => done.MissionDesignId == design.MissionDesignId)
        );

    private void Add(MissionDesign design, Dictionary<int, List<MissionDesign>> bySystem)
    {
        missionDesignDict.Add(design.MissionDesignId, design);
        // TryAdd starts a list for the first design of a system and fails for later ones, which
        // are then appended. Two designs for system 12 thus share one list, in the order they
        // came.
        if (design.StarSystemId > 0 && !bySystem.TryAdd(design.StarSystemId, [design]))
            bySystem[design.StarSystemId].Add(design);
    }
}
