namespace Voidwright.Game;

/// <summary>Owns the item designs and their built-in AI commands, and sends every request about the player's items.</summary>
public sealed partial class ItemManager : DesignManager<ItemManager>
{
    /// <summary>The ship's items have been fetched, so a scene need not fetch them again.</summary>
    public static bool downloaded;

    // Table order decides every first match and every tie.
    internal readonly OrderedDictionary<int, ItemDesign> itemDesignDictionary = [];
    private readonly OrderedDictionary<int, ItemDesignAction> itemDesignActionDict = [];

    static ItemManager() => Runtime.Resetting += () => downloaded = false;

    public ItemManager()
    {
        Own(DesignTables.ItemDesigns, ReadFromContainer);
        Own(DesignTables.ItemDesignActions, ReadFromContainer);
    }

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    private IEnumerable<ItemDesign> Designs => itemDesignDictionary.Values;

    public void LoadItemDesigns(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.ItemDesigns, handler);

    public void LoadItemDesignActions(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.ItemDesignActions, handler);

    public void DownloadItemDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ItemDesigns, handler);

    public void DownloadItemDesignActions(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ItemDesignActions, handler);

    public void ParseItemDesigns(string xml) => ParseTable(DesignTables.ItemDesigns, xml);

    public void ParseItemDesignActions(string xml) => ParseTable(DesignTables.ItemDesignActions, xml);

    public void ParseItemDesign(string xml)
    {
        if (VWObject.Deserialize<ItemDesign>(xml) is { } design)
            itemDesignDictionary[design.ItemDesignId] = design;
    }

    public void ParseItemDesignAction(string xml)
    {
        if (VWObject.Deserialize<ItemDesignAction>(xml) is { } action)
            itemDesignActionDict.Add(action.ItemDesignActionId, action);
    }

    /// <summary>Of two designs with one id, the later takes the earlier one's place.</summary>
    public void ReadFromContainer(ItemDesignContainer container)
    {
        itemDesignDictionary.Clear();
        foreach (var design in container.itemDesigns)
            itemDesignDictionary[design.ItemDesignId] = design;
    }

    /// <summary>Two commands with one id make the table unreadable; it keeps those read before the second.</summary>
    public void ReadFromContainer(ItemDesignActionContainer container)
    {
        itemDesignActionDict.Clear();
        foreach (var action in container.itemDesignActions)
            itemDesignActionDict.Add(action.ItemDesignActionId, action);
    }

    public ItemDesign? GetItemDesignByID(int itemDesignId) => itemDesignDictionary.GetValueOrDefault(itemDesignId);

    public List<ItemDesign> GetItemDesignsList() => [.. Designs];

    public ItemDesign? GetItemDesignByKey(string key) => Designs.FirstOrDefault(design => design.ItemDesignKey == key);

    public ItemDesign? GetItemDesignByResearchDesignId(int researchDesignId) =>
        Designs.FirstOrDefault(design => design.RequiredResearchDesignId == researchDesignId);

    public ItemDesign? GetItemDesignByCraftDesignId(int craftDesignId) =>
        Designs.FirstOrDefault(design => design.CraftDesignId == craftDesignId);

    public List<ItemDesign> GetItemDesignsOfItemSubType(ItemSubType subType) =>
        [.. Designs.Where(design => design.ItemSubType == subType)];

    public List<ItemDesign> GetItemDesignListSortedByRarity() => [.. Designs.OrderBy(design => design.Rarity)];

    public List<ItemDesignAction> GetItemDesignActionsByItemDesignId(int itemDesignId) =>
        [
            .. itemDesignActionDict
                .Values.Where(action => action.ItemDesignId == itemDesignId)
                .OrderBy(action => action.ItemDesignActionIndex),
        ];

    public ItemDesign? GetTopLevelItemDesign(int rootItemDesignId) =>
        Family(rootItemDesignId).MaxBy(design => design.Level);

    /// <summary>A design that needs no research is never the answer.</summary>
    public ItemDesign? GetHighestResearchedItemDesign(int rootItemDesignId) =>
        Family(rootItemDesignId)
            .Where(design => design.RequiredVwResearch?.ResearchState == ResearchState.Completed)
            .MaxBy(design => design.Level);

    public int GetHighestItemReloadModifierByRootItemDesignId(int rootItemDesignId) =>
        (int)Highest(rootItemDesignId, design => design.ReloadModifier);

    public double GetHighestMissileSystemDamageByRootItemDesignId(int rootItemDesignId) =>
        Highest(rootItemDesignId, design => design.MissileDesign?.SystemDamage);

    public double GetHighestMissileCharacterDamageByRootItemDesignId(int rootItemDesignId) =>
        Highest(rootItemDesignId, design => design.MissileDesign?.CharacterDamage);

    public double GetHighestCraftSystemDamageByRootItemDesignId(int rootItemDesignId) =>
        Highest(rootItemDesignId, design => design.CraftDesign?.MissileDesign?.SystemDamage);

    public double GetHighestCraftCharacterDamageByRootItemDesignId(int rootItemDesignId) =>
        Highest(rootItemDesignId, design => design.CraftDesign?.MissileDesign?.CharacterDamage);

    /// <summary>The space of the smallest item that a room can make; 0 stands for none found yet.</summary>
    public int GetLowestAmountOfSpaceRequiredForRoom(RoomDesign roomDesign) =>
        Designs
            .Where(design =>
                design.ItemType == roomDesign.ManufactureType
                && design.Rank == roomDesign.ItemRank
                && design.MinRoomLevel <= roomDesign.Level
            )
            .Aggregate(0, (lowest, design) => lowest == 0 ? design.ItemSpace : Math.Min(lowest, design.ItemSpace));

    /// <summary>Whether the player holds fewer than so many of the design's family. An unknown design cannot be bought.</summary>
    public bool CanPurchaseItem(int itemDesignId, int maxQuantity) =>
        GetItemDesignByID(itemDesignId) is { } design
        && (
            PlayerShip
                ?.ItemsBelongingToShip.Where(item => item.ItemDesign?.RootItemDesignId == design.RootItemDesignId)
                .Sum(item => item.Quantity)
            ?? 0
        ) < maxQuantity;

    /// <summary>
    /// Finds tradable designs by a piece of their name, shortest name first. It works on another thread, and the results
    /// come on a later frame with the caller's id, by which a stale search is told from the latest.
    /// </summary>
    public void SearchForItemDesignByName(string query, int max, int searchId, Action<List<ItemDesign>, int> results)
    {
        var designs = GetItemDesignsList();
        var wanted = query.ToLower(CultureInfo.CurrentCulture);
        SharedManager.RunActionAsync("ItemDesignNameSearch", Search, overridePrefs: true);

        void Search()
        {
            var found = designs
                .Where(design => design.IsTradable)
                .Select(design =>
                    (Design: design, Name: Array.Find([design.ItemDesignName, design.ItemDesignNameEN], Matches))
                )
                .Where(match => match.Name is not null)
                .OrderBy(match => match.Name?.Length)
                .Take(max)
                .Select(match => match.Design)
                .ToList();
            SharedManager.SendTaskToMainThread(() => results(found, searchId), overridePrefs: true);
        }

        bool Matches(string name) =>
            name.Length > 0 && name.ToLower(CultureInfo.CurrentCulture).Contains(wanted, StringComparison.Ordinal);
    }

    private IEnumerable<ItemDesign> Family(int rootItemDesignId) =>
        Designs.Where(design => design.RootItemDesignId == rootItemDesignId);

    private double Highest(int rootItemDesignId, Func<ItemDesign, double?> figure) =>
        Math.Max(0, Family(rootItemDesignId).Max(figure) ?? 0);
}
