/*
 * Ties the reports of the attacking and the defending ship together with the items won and lost.
 * Built from a battle, it creates both ship reports at once; the battle then fetches records
 * through the Get methods and changes them in place. Figures reach the ship reports through
 * StatisticsFor, which hands out the live object.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>
/// The statistics of one battle, which its objects fill in as it runs. Hit points are in hundredths and durations in
/// frames. Every key on the wire is one letter.
/// </summary>
public sealed partial class BattleReport : BattleStatistics
{
    /// <summary>
    /// Orders 1 and 2 place the sides before the base class's fields, which take 3 to 6, so the
    /// keys come out from "a" to "f".
    /// </summary>
    [JsonProperty("a", Order = 1)]
    public ShipReport? attackingShipReport;

    [JsonProperty("b", Order = 2)]
    public ShipReport? defendingShipReport;

    /// <summary>
    /// Leaves both sides null for the JSON reader to fill; figures asked for meanwhile are 0.
    /// </summary>
    public BattleReport() { }

    public BattleReport(VWBattle battle)
    {
        attackingShipReport = new(battle.AttackingShipId, battle.AttackingShipName, battle.AttackingVWShip);
        defendingShipReport = new(battle.DefendingShipId, battle.DefendingShipName, battle.DefendingVWShip);
    }

    public void LogWinItems(int itemDesignId, long quantity) => AddCount(winItems, itemDesignId, quantity);

    public void LogLoseItems(int itemDesignId, long quantity) => AddCount(loseItems, itemDesignId, quantity);

    /// <summary>
    /// Anything but the attacker, None included, gives the defender.
    /// </summary>
    public ShipReport? ReportForContext(ReportContext context) =>
        context == ReportContext.AttackingShip ? attackingShipReport : defendingShipReport;

    /// <summary>
    /// Checks the id again because SideOf falls back to the defender: with ships 5 and 9, asking
    /// for 7 yields ship 9 there and null here.
    /// </summary>
    public ShipReport? GetShipReport(int shipId) => SideOf(shipId) is { } side && side.shipId == shipId ? side : null;

    public ShipReport.RoomReport? GetRoomReport(int shipId, int roomId) =>
        SideOf(shipId)?.roomReports.GetValueOrDefault(roomId);

    public ShipReport.CharacterReport? GetCharacterReport(int shipId, int characterId) =>
        SideOf(shipId)?.characterReports.GetValueOrDefault(characterId);

    public ShipReport.CraftReport? GetCraftReport(int shipId, int craftId) =>
        SideOf(shipId)?.craftReports.GetValueOrDefault(craftId);

    public ShipReport.ItemReport? GetItemReportByItemId(int shipId, int itemId) =>
        SideOf(shipId)?.itemReports.GetValueOrDefault(itemId);

    /// <summary>
    /// Returns the first match, though several stacks may share a design; use the item id to reach
    /// a particular one.
    /// </summary>
    public ShipReport.ItemReport? GetItemReportByItemDesignId(int shipId, int itemDesignId) =>
        SideOf(shipId)?.itemReports.Values.FirstOrDefault(item => item.itemDesignId == itemDesignId);

    protected override ShipReport? StatisticsFor(ReportContext context) => ReportForContext(context);

    private static void AddCount(Dictionary<string, long> counts, int itemDesignId, long quantity)
    {
        // Invariant text gives the same key on every machine, which the lookups by design id in
        // text form depend on.
        var key = itemDesignId.ToString(CultureInfo.InvariantCulture);
        // An item not seen before starts from 0, so logging 3 and then 2 leaves 5.
        counts[key] = counts.GetValueOrDefault(key) + quantity;
    }

    /// <summary>Whatever is not the attacker's is looked for on the defender.</summary>
    private ShipReport? SideOf(int shipId) =>
        attackingShipReport?.shipId == shipId ? attackingShipReport : defendingShipReport;
}
