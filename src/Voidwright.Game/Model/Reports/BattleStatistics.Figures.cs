/*
 * Turns the raw records of a side into the numbers that expressions can ask for. A figure fetches
 * the side's report through Ship, which gives an empty one when there is none, so the result is 0
 * and not an error. Rooms and Crew narrow that report down, and Points converts hundredths, after
 * summing, so that rounding happens once. Text arguments go through Argument before they are
 * compared. Collections are counted by distinct id, so three members of one active collection
 * count as 1.
 */
using static Voidwright.Game.BattleReport.ShipReport;

namespace Voidwright.Game;

// Hit points are given in displayed points and durations in seconds, rounded up.
public abstract partial class BattleStatistics
{
    /// <summary>
    /// The outcome belongs to the battle as a whole, so the side makes no difference.
    /// </summary>
    public int BattleOutcome(ReportContext context) => (int)battleOutcome;

    /// <summary>In whole seconds, rounded down.</summary>
    public int BattleTime(ReportContext context) => lastFrame / FramesPerSecond;

    /// <summary>Always the attacker's, since only the attacker plays by hand.</summary>
    public int ManualCommandCount(ReportContext context) => Ship(ReportContext.AttackingShip).manualCommandCount;

    public int CloakCount(ReportContext context) => Ship(context).cloakCount;

    public int StartingCrews(ReportContext context) => Ship(context).totalStartingCrews;

    public int MissileDodges(ReportContext context) => Ship(context).missileDodges;

    /// <summary>
    /// Hundredths rounded up: 250 shows as 3, and even 1 shows as 1.
    /// </summary>
    public int ShieldDamage(ReportContext context) => Points(Ship(context).shieldDamage);

    public int HullDamage(ReportContext context) => Points(Ship(context).hullDamage);

    public int ShipHPAbsolute(ReportContext context) => Points(Ship(context).currentShipHp);

    /// <summary>
    /// Rounding up keeps a ship with any hit points left at 1 or more: 1 of 1000 is 0.1 percent and
    /// gives 1. Values over the maximum are capped at 100. A maximum of 0, as in an empty report,
    /// gives 0 without dividing.
    /// </summary>
    public int ShipHPPercentage(ReportContext context) =>
        Ship(context) is { maxShipHp: > 0 } ship
            ? Math.Min(100, RoundUp(ship.currentShipHp / ship.maxShipHp * 100))
            : 0;

    public int SystemDamage(ReportContext context) => Points(Rooms(context).Sum(room => room.damageHp));

    public int RepairedRoomHp(ReportContext context) => Points(Rooms(context).Sum(room => room.repairedHp));

    /// <summary>
    /// The cast keeps the fraction for rounding up; whole-number division would turn 90 frames into
    /// 2 seconds and not 3.
    /// </summary>
    public int EMPDuration(ReportContext context) =>
        RoundUp(Rooms(context).Sum(room => room.empDuration) / (double)FramesPerSecond);

    public int MissilesUsed(ReportContext context) => Rooms(context).Sum(room => room.missilesUsed);

    public int CraftsUsed(ReportContext context) => Rooms(context).Sum(room => room.craftsUsed);

    public int AndroidsUsed(ReportContext context) => Rooms(context).Sum(room => room.androidsUsed);

    /// <summary>
    /// Adds up teleports, so one member who went over twice counts as 2.
    /// </summary>
    public int TeleportedCrew(ReportContext context, bool isAndroid) =>
        Crew(context, isAndroid).Sum(member => member.teleports);

    /// <summary>
    /// Counts members, since death is a flag: isAndroid true looks at androids alone, false at the
    /// others alone.
    /// </summary>
    public int CrewDeaths(ReportContext context, bool isAndroid) =>
        Crew(context, isAndroid).Count(member => member.isDead);

    public int HealedCrewHp(ReportContext context, bool isAndroid) =>
        Points(Crew(context, isAndroid).Sum(member => member.healedHp));

    public int CrewDamage(ReportContext context, bool isAndroid) =>
        Points(Crew(context, isAndroid).Sum(member => member.damageHp));

    public int ModulesDamage(ReportContext context) =>
        Points(Ship(context).moduleReports.Values.Sum(module => module.damageHp));

    public int ModulesDestroyed(ReportContext context) =>
        Ship(context).moduleReports.Values.Count(module => module.isDestroyed);

    /// <summary>
    /// Damage stored on this side's own craft records, summed in hundredths before the one
    /// rounding.
    /// </summary>
    public int CraftDamage(ReportContext context) =>
        Points(Ship(context).craftReports.Values.Sum(craft => craft.damageHp));

    public int CraftsDestroyed(ReportContext context) =>
        Ship(context).craftReports.Values.Count(craft => craft.isDestroyed);

    public int CraftAttacks(ReportContext context) => Ship(context).craftReports.Values.Sum(craft => craft.attacks);

    /// <summary>
    /// A dictionary throws on a null key, so null is replaced first. The text is matched as it
    /// stands: "7" finds design 7, "07" does not. An item that was not logged gives 0.
    /// </summary>
    public long GetItemsWonOfItemDesign(string? itemDesignId) => winItems.GetValueOrDefault(itemDesignId ?? "");

    public long GetItemsLostOfItemDesign(string? itemDesignId) => loseItems.GetValueOrDefault(itemDesignId ?? "");

    /// <summary>
    /// A null type matches no room and gives 0, while text that is no number is read as 0 and
    /// counts the rooms whose type is 0.
    /// </summary>
    public int RoomsOfType(string? type, ReportContext context) =>
        Rooms(context).Count(room => room.roomType == Argument(type));

    /// <summary>
    /// Both conditions must hold, so the result cannot exceed RoomsOfType for the same type and
    /// side.
    /// </summary>
    public int DestroyedRoomsOfType(string? type, ReportContext context) =>
        Rooms(context).Count(room => room.isDestroyed && room.roomType == Argument(type));

    public int RoomsOfCategory(string? category, ReportContext context) =>
        Rooms(context).Count(room => room.roomCategory == Argument(category));

    public int DestroyedRoomsOfCategory(string? category, ReportContext context) =>
        Rooms(context).Count(room => room.isDestroyed && room.roomCategory == Argument(category));

    /// <summary>
    /// Adds up activations, not rooms: two rooms of the type with 3 and 4 activations give 7.
    /// </summary>
    public int RoomActivationsOfType(string? type, ReportContext context) =>
        Rooms(context).Where(room => room.roomType == Argument(type)).Sum(room => room.activations);

    /// <summary>
    /// Counts members whose ability went off at least once, however often it did.
    /// </summary>
    public int CrewActivationsOfAbilityType(string? type, ReportContext context, bool isAndroid) =>
        Crew(context, isAndroid)
            .Count(member => member.abilityTriggered && member.specialAbilityType == Argument(type));

    /// <summary>Counts the active collections, or only the given one unless that is 0.</summary>
    public int ActiveCrewCollection(string? collectionDesignId, ReportContext context) =>
        Ship(context)
            .characterReports.Values.Where(member => member.isInActiveCollection)
            .Select(member => member.collectionDesignId)
            .Distinct()
            .Count(id => Argument(collectionDesignId) is not { } wanted || wanted == 0 || id == wanted);

    /// <summary>No text gives none, which equals nothing; a text that is no number reads as 0.</summary>
    private static int? Argument(string? text) => text == null ? null : Extension.ToNullableInt(text) ?? 0;

    /// <summary>
    /// Fetches the side's report once per figure; for the old report that means a fresh conversion,
    /// so call it once and work on the result.
    /// </summary>
    private IEnumerable<RoomReport> Rooms(ReportContext context) => Ship(context).roomReports.Values;

    /// <summary>
    /// Filters lazily over the crew records, so the one list serves both crew and androids.
    /// </summary>
    private IEnumerable<CharacterReport> Crew(ReportContext context, bool isAndroid) =>
        Ship(context).characterReports.Values.Where(member => member.isAndroid == isAndroid);
}
