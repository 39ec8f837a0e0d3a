/*
 * Keeps the achievement designs, which form chains through their parent ids, and the player's
 * records, which point at designs. The designs have to be read before the records can be placed in
 * chains. GetLowestAchievementDesigns walks each chain from its root to the current step,
 * GetAvailableAchievements pairs those steps with records, and the sorting, counting and guide
 * methods build on that. Records enter through Store, which guards a collected one from being
 * undone by a stale reply.
 */
namespace Voidwright.Game;

/// <summary>The chains of achievements, and the player's progress along them.</summary>
public sealed partial class AchievementManager : DesignManager<AchievementManager>
{
    // The tutorial has the player collect this one from a certain step on, whatever the server has counted.
    private const int TutorialAchievementId = 7;
    private const int TutorialCollectStep = 32;
    private const int AlwaysGuidedAchievementId = 4;

    /// <summary>
    /// Static, so it outlives an instance; the handler set in the static constructor turns it off
    /// when the runtime resets.
    /// </summary>
    public static bool achievementsDownloaded;

    /// <summary>
    /// Keyed by the record's own id, not its design id, so a lookup by design has to scan the
    /// values. Replacing a record keeps its place in the order.
    /// </summary>
    private readonly OrderedDictionary<int, VWAchievement> achievementDict = [];
    private List<AchievementDesign> achievementDesignList = [];

    static AchievementManager() => Runtime.Resetting += () => achievementsDownloaded = false;

    public AchievementManager() => Own(DesignTables.AchievementDesigns, ReadFromContainer);

    /// <summary>Raised after every list of achievements that is read.</summary>
    public event Action? OnAchievementUpdate;

    public void LoadAchievementDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.AchievementDesigns, handler);

    public void DownloadAchievementDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.AchievementDesigns, handler);

    public void ParseAchievementDesigns(string xml) => ParseTable(DesignTables.AchievementDesigns, xml);

    /// <summary>
    /// Reads into the current list without replacing it, whereas ReadFromContainer swaps in a new
    /// list.
    /// </summary>
    public void ParseAchievementDesign(string xml) => DesignRows.Read(xml, achievementDesignList);

    public void ReadFromContainer(AchievementDesignContainer container) =>
        achievementDesignList = [.. container.achievementDesigns];

    public List<AchievementDesign> GetAchievementDesignList() => [.. achievementDesignList];

    public AchievementDesign? GetAchievementDesignById(int id) =>
        achievementDesignList.Find(design => design.AchievementDesignId == id);

    public List<AchievementDesign> GetRootAchievementDesigns() =>
        achievementDesignList.FindAll(design => design.ParentAchievementDesignId == 0);

    /// <summary>
    /// If several designs name the same parent, the one with the lowest id is the next step. The
    /// end of a chain gives null.
    /// </summary>
    public AchievementDesign? GetNextAchievementDesign(int parentDesignId) =>
        achievementDesignList
            .Where(design => design.ParentAchievementDesignId == parentDesignId)
            .MinBy(design => design.AchievementDesignId);

    /// <summary>Each chain's first uncollected step, or its last. Chains that have moved on from their root come last.</summary>
    public List<AchievementDesign> GetLowestAchievementDesigns() =>
        [
            .. GetRootAchievementDesigns()
                .Select(CurrentStepFrom)
                .OrderBy(design => design.ParentAchievementDesignId != 0),
        ];

    /// <summary>
    /// False sorts before true, so guided designs lead when sortByGuideType is set. Otherwise the
    /// first key is equal for all and OrderIndex alone decides.
    /// </summary>
    public static List<AchievementDesign> SortAchievementDesignsByOrderIndex(
        List<AchievementDesign> list,
        bool sortByGuideType
    ) =>
        [
            .. list.OrderBy(design => sortByGuideType && design.GuideType == GuideType.None)
                .ThenBy(design => design.OrderIndex),
        ];

    /// <summary>
    /// Throws when the id is not held, unlike the lookup by design id, which returns null.
    /// </summary>
    public VWAchievement GetAchievementById(int achievementId) => achievementDict[achievementId];

    public List<VWAchievement> GetAchievementList() => [.. achievementDict.Values];

    public VWAchievement? GetAchievementWithAchievementDesignId(int designId) =>
        achievementDict.Values.FirstOrDefault(record => record.AchievementDesignId == designId);

    public void ParseAchievements(string xml)
    {
        // Each record passes through Store. The flag and the event come afterwards, so listeners
        // already see the new records.
        VWObject.Deserialize<AchievementContainer>(xml)?.achievements.ForEach(Store);
        achievementsDownloaded = true;
        OnAchievementUpdate?.Invoke();
    }

    /// <summary>
    /// Stores a single record without raising OnAchievementUpdate, so a caller that shows it must
    /// refresh by its own means.
    /// </summary>
    public void ParseAchievement(string xml) => Store(VWObject.Deserialize<VWAchievement>(xml));

    /// <summary>
    /// Steps without a record are left out, as are hidden ones whose goal is not yet reached. The
    /// returned list is new, but its records are the held ones.
    /// </summary>
    public List<VWAchievement> GetAvailableAchievements()
    {
        List<VWAchievement> available = [];
        foreach (var design in GetLowestAchievementDesigns())
        {
            if (
                GetAchievementWithAchievementDesignId(design.AchievementDesignId) is not { } record
                || (design.IsHidden && record.ProgressValue < design.AchievementGoal)
            )
                continue;
            // This changes the held record itself, not a copy, so later readers also see the goal
            // as reached until a new record replaces it.
            if (
                design.AchievementDesignId == TutorialAchievementId
                && (int)TutorialManager.Instance.currentStep >= TutorialCollectStep
            )
                record.ProgressValue = design.AchievementGoal;
            available.Add(record);
        }
        return available;
    }

    /// <summary>
    /// One record to a chain, walking the records by design id: a chain's first record that is not collected, or the
    /// one after which the walk leaves the chain. The open ones lead.
    /// </summary>
    public List<VWAchievement> GetActiveAchievements()
    {
        // The walk relies on this order, because it finds the end of a chain by looking at the
        // next record. Records without a design share the null chain.
        var records = achievementDict.Values.OrderBy(record => record.AchievementDesignId).ToList();
        static int? ChainOf(VWAchievement record) => record.AchievementDesign?.RootAchievementDesignId;
        HashSet<int?> chosenChains = [];
        List<VWAchievement> chosen = [];
        for (var i = 0; i < records.Count; i++)
        {
            var (record, chain) = (records[i], ChainOf(records[i]));
            // Take collected records 1 and 2 in one chain and an open record 3 in another. Record
            // 1 is passed over because 2 continues its chain, 2 is chosen because 3 does not, and
            // 3 is chosen because it is open. The set of chosen chains prevents a second pick if
            // the walk returns to a chain.
            if (
                !chosenChains.Contains(chain)
                && (!record.Collected || i == records.Count - 1 || ChainOf(records[i + 1]) != chain)
            )
            {
                chosenChains.Add(chain);
                chosen.Add(record);
            }
        }
        return [.. chosen.OrderBy(record => record.Collected).ThenBy(record => record.AchievementDesign?.OrderIndex)];
    }

    public int GetNumberOfCollectableAchievements() => GetAvailableAchievements().Count(IsCollectable);

    /// <summary>By completion, those ready to collect lead and those collected trail.</summary>
    public static List<VWAchievement> SortAchievementsByOrderIndex(List<VWAchievement> list, bool sortByCompletion) =>
        [
            .. list.OrderBy(record =>
                    !sortByCompletion || IsCollectable(record) ? 0
                    : record.Collected ? 2
                    : 1
                )
                .ThenBy(record => record.AchievementDesign?.OrderIndex),
        ];

    /// <summary>
    /// Looks at just the first record in the sorted order. If that one is not guided the result is
    /// null, even when a later one is.
    /// </summary>
    public VWAchievement? GetNextGuidedAchievement() =>
        !UserManager.stationLogin
        && SortAchievementsByOrderIndex(GetAvailableAchievements(), sortByCompletion: true) is [var first, ..]
        && first.AchievementDesign
            is { GuideType: not GuideType.None }
                or { AchievementDesignId: AlwaysGuidedAchievementId }
            ? first
            : null;

    /// <summary>
    /// A record without a design compares with null, which is false, so it is not collectable.
    /// </summary>
    private static bool IsCollectable(VWAchievement record) =>
        !record.Collected && record.ProgressValue >= record.AchievementDesign?.AchievementGoal;

    /// <summary>
    /// Moves on while the step is collected and has a successor. In a chain 10, 11, 12 with 10
    /// collected, the answer is 11; with all three collected it is 12. A step without a record
    /// stops the walk. The parent links must not form a loop, or the recursion would not end.
    /// </summary>
    private AchievementDesign CurrentStepFrom(AchievementDesign design) =>
        GetAchievementWithAchievementDesignId(design.AchievementDesignId) is { Collected: true }
        && GetNextAchievementDesign(design.AchievementDesignId) is { } next
            ? CurrentStepFrom(next)
            : design;

    private void Store(VWAchievement? record)
    {
        // A reply that was under way while the reward was collected must not offer it again.
        if (record is null)
            return;
        // Just the change from collected back to open is refused. A lower progress value on a
        // record still open is accepted.
        if (!record.Collected && achievementDict.GetValueOrDefault(record.AchievementId) is { Collected: true })
        {
            VWRDebug.LogWarning("Attempted parsing of Unsynced Achievement detected");
            return;
        }
        achievementDict[record.AchievementId] = record;
    }
}
