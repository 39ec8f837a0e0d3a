/*
 * Keeps the table of collection designs and, per group of crew, a count of which collections they
 * make up. The table is filled through the load, download and parse methods, and must be in place
 * before ProcessCharacterCollections runs, since members of an unlisted collection are skipped.
 * Callers then read results with GetCharacterCollection under the same group key.
 */
namespace Voidwright.Game;

/// <summary>Owns the collection designs, and counts each collection's members among the crew of a ship.</summary>
public sealed class CollectionManager : DesignManager<CollectionManager>
{
    /// <summary>The group key of the crew who stand in the home ship's rooms.</summary>
    public const string HomeGroupKey = "MainScene";

    internal readonly OrderedDictionary<int, CollectionDesign> collectionDesignDict = [];
    /// <summary>
    /// Group key first, then collection design id. Results hold the design object they were counted
    /// with, so reloading the table changes them only at the next count.
    /// </summary>
    private readonly Dictionary<string, Dictionary<int, ProcessedCharacterCollection>> characterCollections = [];

    public CollectionManager() => Own(DesignTables.CollectionDesigns, ReadFromContainer);

    public void LoadCollectionDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.CollectionDesigns, handler);

    public void DownloadCollectionDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.CollectionDesigns, handler);

    public void ParseCollectionDesigns(string xml) => ParseTable(DesignTables.CollectionDesigns, xml);

    /// <summary>
    /// Adds or replaces a single design and leaves the rest of the table; text that yields no
    /// design changes nothing.
    /// </summary>
    public void ParseCollectionDesign(string xml)
    {
        if (VWObject.Deserialize<CollectionDesign>(xml) is { } design)
            collectionDesignDict[design.CollectionDesignId] = design;
    }

    public void ReadFromContainer(CollectionDesignContainer container)
    {
        // The container replaces the whole table. If an id occurs twice in it, the later design
        // wins.
        collectionDesignDict.Clear();
        foreach (var design in container.collectionDesigns)
            collectionDesignDict[design.CollectionDesignId] = design;
    }

    public CollectionDesign? GetCollectionDesignById(int collectionDesignId) =>
        collectionDesignDict.GetValueOrDefault(collectionDesignId);

    public List<CollectionDesign> GetCollectionDesignList() => [.. collectionDesignDict.Values];

    public ProcessedCharacterCollection? GetCharacterCollection(int collectionDesignId, string groupKey) =>
        characterCollections.GetValueOrDefault(groupKey)?.GetValueOrDefault(collectionDesignId);

    /// <summary>
    /// Views that hold no record are dropped by OfType.
    /// </summary>
    public void ProcessCharacterCollections(IEnumerable<CharacterEntity> crewViews, string groupKey) =>
        ProcessCharacterCollections(crewViews.Select(view => view.Character).OfType<VWCharacter>(), groupKey);

    /// <summary>Counts the collections among these crew, in place of the group's last count.</summary>
    public void ProcessCharacterCollections(IEnumerable<VWCharacter> crew, string groupKey)
    {
        Dictionary<int, ProcessedCharacterCollection> counted = [];
        foreach (var member in crew)
        {
            // Skips crew who are unavailable, have no design, or whose collection id is 0 or not
            // in the table.
            if (
                member is not { IsAvailable: true, CharacterDesign: { CollectionDesignId: not 0 and var id } design }
                || GetCollectionDesignById(id) is not { } collection
            )
                continue;

            // Only the first member of a collection creates its entry. Include then drops repeats:
            // three members of which two share a root design count as 2.
            counted.TryAdd(id, new() { groupKey = groupKey, collectionDesign = collection });
            counted[id].Include(design);
        }
        characterCollections[groupKey] = counted;
    }
}
