namespace Voidwright.Game;

/// <summary>Owns the tables that rooms are built from, and tells the server of every change to the player's rooms.</summary>
public partial class RoomManager : DesignManager<RoomManager>
{
    private readonly List<RoomDesign> roomDesignList = [];
    private readonly List<MissileDesign> missileDesignList = [];
    private readonly List<CraftDesign> craftDesignList = [];
    private readonly List<RoomDesignSprite> allRoomDesignSpritesList = [];
    private readonly Dictionary<int, List<RoomDesignSprite>> roomDesignSpriteDictionary = [];
    private List<VWRoomDesignPurchase> roomDesignPurchaseList = [];

    public RoomManager()
    {
        Own(DesignTables.RoomDesigns, ReadFromContainer, download: DownloadRoomDesigns);
        Own(DesignTables.CraftDesigns, ReadFromContainer, download: DownloadCraftDesigns);
        Own(DesignTables.MissileDesigns, ReadFromContainer, download: DownloadMissileDesigns);
        Own(DesignTables.RoomDesignPurchases, ReadFromContainer, download: DownloadRoomDesignPurchases);
        Own(DesignTables.RoomDesignSprites, ReadFromContainer, download: DownloadRoomDesignSprites);
    }

    protected override IEnumerable<DesignTable> CreatedLoadOrder(IEnumerable<DesignTable> owned) =>
        [
            DesignTables.RoomDesigns,
            DesignTables.MissileDesigns,
            DesignTables.RoomDesignPurchases,
            DesignTables.RoomDesignSprites,
            DesignTables.CraftDesigns,
        ];

    /// <summary>Receives the pointer events of a room's view.</summary>
    public delegate void RoomButtonClickDelegate(SceneObject button, PointerEventKind type, PointerEvent data);

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    public static VWRoomDesignPurchase? ParseRoomDesignPurchase(string xml) =>
        VWObject.Deserialize<VWRoomDesignPurchase>(xml);

    public List<RoomDesign> GetRoomDesignList() => roomDesignList;

    public List<MissileDesign> GetMissileDesignList() => missileDesignList;

    public Dictionary<int, List<RoomDesignSprite>> GetRoomDesignSpriteDictionary() => roomDesignSpriteDictionary;

    /// <summary>The allowances by design, and within a design from the highest ship level down.</summary>
    public List<VWRoomDesignPurchase> GetRoomDesignPurchaseList() => roomDesignPurchaseList;

    public void LoadRoomDesigns(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.RoomDesigns, del);

    public void LoadMissileDesigns(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.MissileDesigns, del);

    public void LoadCraftDesigns(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.CraftDesigns, del);

    public void LoadRoomDesignSprites(VWRDownloadCompletionHandler? del) =>
        LoadTable(DesignTables.RoomDesignSprites, del);

    /// <summary>
    /// Reads the allowances from their cache file. A missing file leaves the table as it was; a file that breaks off
    /// keeps the allowances read before the fault, and stays where it is. A handler hears of it on a later frame.
    /// </summary>
    public void LoadRoomDesignPurchases(VWRDownloadCompletionHandler? del)
    {
        var key = DesignTables.RoomDesignPurchases.Key;
        LoadXML(
            key,
            file =>
                SharedManager.RunActionAsync(
                    nameof(LoadRoomDesignPurchases),
                    () =>
                    {
                        string? error;
                        try
                        {
                            error = HasFile(key)
                                ? ReadRoomDesignPurchases(file?.xmlText ?? "")
                                : LoadErrorText.Translate();
                        }
                        catch (Exception exception)
                        {
                            Log.Warning($"The room allowances could not be loaded: {exception.Message}");
                            error = LoadErrorText.Translate();
                        }
                        SharedManager.SendTaskToMainThread(
                            () =>
                                del?.Invoke(
                                    error ?? "LoadRoomDesignPurchases Success",
                                    error is null,
                                    ErrorCode.NoError,
                                    ""
                                ),
                            overridePrefs: del is not null
                        );
                    }
                )
        );
    }

    public void DownloadRoomDesigns(VWRDownloadCompletionHandler? del) =>
        StartRoutine(DownloadRoomDesigns(DesignTables.RoomDesigns.PathFor(), del));

    /// <summary>The room design download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadRoomDesigns(string path, VWRDownloadCompletionHandler? del) =>
        DownloadTableRoutine(DesignTables.RoomDesigns, path, del);

    public void DownloadMissileDesigns(VWRDownloadCompletionHandler? del) =>
        StartRoutine(DownloadMissileDesigns(DesignTables.MissileDesigns.PathFor(), del));

    /// <summary>The missile design download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadMissileDesigns(string path, VWRDownloadCompletionHandler? del) =>
        DownloadTableRoutine(DesignTables.MissileDesigns, path, del);

    public void DownloadCraftDesigns(VWRDownloadCompletionHandler? del) =>
        StartRoutine(DownloadCraftDesigns(DesignTables.CraftDesigns.PathFor(), del));

    /// <summary>The craft design download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadCraftDesigns(string path, VWRDownloadCompletionHandler? del) =>
        DownloadTableRoutine(DesignTables.CraftDesigns, path, del);

    public void DownloadRoomDesignSprites(VWRDownloadCompletionHandler? del) =>
        StartRoutine(DownloadRoomDesignSprites(DesignTables.RoomDesignSprites.PathFor(), del));

    /// <summary>The room picture download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadRoomDesignSprites(string path, VWRDownloadCompletionHandler? del) =>
        DownloadTableRoutine(DesignTables.RoomDesignSprites, path, del);

    public void DownloadRoomDesignPurchases(VWRDownloadCompletionHandler? del) =>
        StartRoutine(DownloadRoomDesignPurchases(DesignTables.RoomDesignPurchases.PathFor(), del));

    /// <summary>The room allowance download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadRoomDesignPurchases(string path, VWRDownloadCompletionHandler? del) =>
        DownloadTableRoutine(DesignTables.RoomDesignPurchases, path, del);

    public void ParseRoomDesigns(string xml) => ParseTable(DesignTables.RoomDesigns, xml);

    public void ParseMissileDesigns(string xml) => ParseTable(DesignTables.MissileDesigns, xml);

    public void ParseCraftDesigns(string xml) => ParseTable(DesignTables.CraftDesigns, xml);

    public void ParseRoomDesignSprites(string xml) => ParseTable(DesignTables.RoomDesignSprites, xml);

    public void ParseRoomDesign(string xml) => DesignRows.Read(xml, roomDesignList);

    public void ParseMissileDesign(string xml) => DesignRows.Read(xml, missileDesignList);

    public void ParseCraftDesign(string xml) => DesignRows.Read(xml, craftDesignList);

    public void ParseRoomDesignSprite(string xml)
    {
        if (VWObject.Deserialize<RoomDesignSprite>(xml) is { } row)
            AddRoomDesignSpriteToDictionaries(row);
    }

    public void ReadFromContainer(RoomDesignsContainer container) => Refill(roomDesignList, container.roomDesigns);

    public void ReadFromContainer(MissileDesignContainer container) =>
        Refill(missileDesignList, container.missileDesigns);

    public void ReadFromContainer(CraftDesignContainer container) => Refill(craftDesignList, container.craftDesigns);

    public void ReadFromContainer(RoomDesignPurchaseContainer container)
    {
        roomDesignPurchaseList = container.roomDesignPurchases;
        SortRoomDesignPurchasesById();
    }

    public void ReadFromContainer(RoomDesignSpriteContainer container)
    {
        roomDesignSpriteDictionary.Clear();
        allRoomDesignSpritesList.Clear();
        container.roomDesignSprites.ForEach(AddRoomDesignSpriteToDictionaries);
    }

    public void AddRoomDesignSpriteToDictionaries(RoomDesignSprite row)
    {
        allRoomDesignSpritesList.Add(row);
        if (!roomDesignSpriteDictionary.TryGetValue(row.RoomDesignId, out var rows))
            roomDesignSpriteDictionary[row.RoomDesignId] = rows = [];
        rows.Add(row);
    }

    /// <returns>The text to report when the file broke off, or null.</returns>
    private string? ReadRoomDesignPurchases(string text)
    {
        roomDesignPurchaseList = [];
        string? error = null;
        try
        {
            // Only a download of the allowances marks them loaded; reading the cache file does not.
            foreach (var row in RecordXml.ReadEach<VWRoomDesignPurchase>(text, "RoomDesignPurchase"))
                roomDesignPurchaseList.Add(row);
        }
        catch (Exception exception)
        {
            // The file is kept: the loading scene clears the cache when a table fails to load.
            SharedManager.SendTaskToMainThread(() => SharedManager.LogException(text, exception));
            error = ParseErrorText.Translate();
        }
        SortRoomDesignPurchasesById();
        return error;
    }

    public void SortRoomDesignPurchasesById() =>
        roomDesignPurchaseList = [
            .. roomDesignPurchaseList.OrderBy(row => row.RoomDesignId).ThenByDescending(row => row.Level),
        ];

    private static void Refill<T>(List<T> table, List<T> rows)
    {
        table.Clear();
        table.AddRange(rows);
    }
}
