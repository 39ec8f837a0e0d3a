namespace Voidwright.Game;

/// <summary>Owns the ship designs and the player's ship, and tells the server of every change to its hull.</summary>
public partial class ShipManager : DesignManager<ShipManager>
{
    internal OrderedDictionary<int, ShipDesign> shipDesignDict = [];
    private int highestShipLevel;

    public ShipManager() => Own(DesignTables.ShipDesigns, ReadFromContainer);

    /// <summary>Null until the loading scene has fetched it.</summary>
    public VWMainShip? PlayerShip { get; set; }

    /// <summary>The ship that the player commands in a test or adventure battle.</summary>
    public VWShip? TestPlayerShip { get; set; }

    /// <summary>Worked out once, when there are designs to ask.</summary>
    public int HighestLevelForShipDesigns =>
        highestShipLevel != 0 ? highestShipLevel : highestShipLevel = Highest(design => design.ShipLevel);

    public void ResetPlayerShip(VWMainShip? ship) => PlayerShip = ship;

    public void LoadShipDesigns(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.ShipDesigns, del);

    public void DownloadShipDesigns(VWRDownloadCompletionHandler? del) => DownloadTable(DesignTables.ShipDesigns, del);

    public void ParseShipDesigns(string xml) => ParseTable(DesignTables.ShipDesigns, xml);

    public void ParseShipDesign(string xml)
    {
        if (VWObject.Deserialize<ShipDesign>(xml) is { } design)
            shipDesignDict.Add(design.ShipDesignId, design);
    }

    /// <summary>Replaces the table. Two designs with one id throw, and leave it as it was.</summary>
    public void ReadFromContainer(ShipDesignContainer container) =>
        shipDesignDict = new(container.shipDesigns.Select(design => KeyValuePair.Create(design.ShipDesignId, design)));

    public List<ShipDesign> GetShipDesignList() => [.. shipDesignDict.Values];

    public ShipDesign? GetShipDesignById(int shipDesignId) => shipDesignDict.GetValueOrDefault(shipDesignId);

    /// <summary>The design of the next ship level.</summary>
    public ShipDesign? GetUpgradeShipDesignFromShipDesignId(int shipDesignId) =>
        shipDesignDict.Values.FirstOrDefault(design => design.RequiredShipDesignId == shipDesignId);

    /// <summary>The design that this one transforms into.</summary>
    public ShipDesign? GetUnlockFromShipDesignFromShipDesignId(int shipDesignId) =>
        shipDesignDict.Values.FirstOrDefault(design => design.UnlockFromShipDesignId == shipDesignId);

    public int GetHighestShipDesignMineralCapacity() => Highest(design => design.MineralCapacity);

    public int GetHighestShipDesignGasCapacity() => Highest(design => design.GasCapacity);

    public int GetHighestShipDesignGrids() => Highest(design => design.TotalType1Grids + design.TotalType2Grids);

    public int GetHighestShipDesignType1Grids() => Highest(design => design.TotalType1Grids);

    public int GetHighestShipDesignType2Grids() => Highest(design => design.TotalType2Grids);

    /// <summary>In hundredths.</summary>
    public double GetHighestShipDesignHp() => Highest(design => design.Hp);

    private T Highest<T>(Func<ShipDesign, T> value)
        where T : struct => shipDesignDict.Values.Select(value).Append(default).Max();
}
