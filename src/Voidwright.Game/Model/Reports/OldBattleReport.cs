/*
 * Reads a battle report in its earlier shape and offers the same figures as the current one. The
 * Get methods return the old records themselves, while the figures go through StatisticsFor, which
 * converts a side first.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The earlier, smaller shape of the battle report, which is only ever read.</summary>
public sealed partial class OldBattleReport : BattleStatistics
{
    [JsonProperty("a", Order = 1)]
    public ShipReport? attackingShipReport;

    [JsonProperty("b", Order = 2)]
    public ShipReport? defendingShipReport;

    public ShipReport? ReportForContext(ReportContext context) =>
        context == ReportContext.AttackingShip ? attackingShipReport : defendingShipReport;

    /// <summary>
    /// The id is compared again because SideOf returns the defender for any id that is not the
    /// attacker's.
    /// </summary>
    public ShipReport? GetShipReport(int shipId) => SideOf(shipId) is { } side && side.shipId == shipId ? side : null;

    public ShipReport.RoomReport? GetRoomReport(int shipId, int roomId) =>
        SideOf(shipId)?.roomReports.GetValueOrDefault(roomId);

    public ShipReport.CharacterReport? GetCharacterReport(int shipId, int characterId) =>
        SideOf(shipId)?.characterReports.GetValueOrDefault(characterId);

    public ShipReport.CraftReport? GetCraftReport(int shipId, int craftId) =>
        SideOf(shipId)?.craftReports.GetValueOrDefault(craftId);

    /// <summary>
    /// Converts anew on each call and keeps nothing, so it reflects the current field values at the
    /// cost of a copy per figure. A missing side stays null, which the base class replaces with an
    /// empty report.
    /// </summary>
    protected override BattleReport.ShipReport? StatisticsFor(ReportContext context) =>
        ReportForContext(context)?.InCurrentShape();

    private ShipReport? SideOf(int shipId) =>
        attackingShipReport?.shipId == shipId ? attackingShipReport : defendingShipReport;
}
