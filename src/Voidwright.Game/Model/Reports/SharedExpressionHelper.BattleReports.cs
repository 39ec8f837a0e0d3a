/*
 * Rewrites a condition over a battle report so that only numbers, operators and other plain text
 * remain for an evaluator. PreProcessBattleReportExpression lower-cases the text, then
 * ReplaceCount swaps each count call for its number, and ReplaceKeywords does the same for the
 * bare and side-prefixed keywords. Both steps rely on PrefixForContext and ReplacementOrder to
 * tell whose figure is meant: "friendly" is the attacking ship, "enemy" the defending ship, and no
 * prefix means ReportContext.None. The numbers come from the BattleStatistics passed in, and the
 * class keeps no state of its own between calls.
 */
using System.Text.RegularExpressions;
using static Voidwright.Game.BattleStatistics;

namespace Voidwright.Game;

public static partial class SharedExpressionHelper
{
    /// <summary>Stops at the first closing bracket, so that a call without an argument does not swallow the next.</summary>
    public const string CountSinglePattern = @"count\(\w[^)]+\)";
    /// <summary>
    /// Stands directly before a keyword or a count name, with no space between, as in
    /// "friendlyhulldamage". It must be lower case, because the text is lower-cased before it is
    /// searched.
    /// </summary>
    public const string FriendlyPrefix = "friendly";
    public const string EnemyPrefix = "enemy";

    /// <summary>
    /// A keyword takes effect only through its entry in Keywords; a constant without an entry there
    /// is left in the expression as text. Like the prefixes, it has to be lower case.
    /// </summary>
    public const string CloakCountKeyword = "cloakcount";
    public const string RepairedRoomHpKeyword = "repairedroomhp";
    /// <summary>
    /// Crew and android keywords come in pairs that call the same statistics method and differ only
    /// in the isAndroid flag, so a change to one of the pair usually concerns the other.
    /// </summary>
    public const string TeleportedCrewKeyword = "teleportedcrew";
    public const string TeleportedAndroidsKeyword = "teleportedandroids";
    public const string CrewDeathsKeyword = "crewdeaths";
    public const string AndroidDeathsKeyword = "androiddeaths";
    public const string HealedCrewHpKeyword = "healedcrewhp";
    public const string HealedAndroidHpKeyword = "healedandroidhp";
    public const string CrewDamageKeyword = "crewdamage";
    public const string AndroidDamageKeyword = "androiddamage";
    public const string ModulesDamageKeyword = "modulesdamage";
    public const string ModulesDestroyedKeyword = "modulesdestroyed";
    public const string CraftsDestroyedKeyword = "craftsdestroyed";
    public const string ShieldDamageKeyword = "shielddamage";
    public const string HullDamageKeyword = "hulldamage";
    public const string SystemDamageKeyword = "systemdamage";
    public const string CraftDamageKeyword = "craftdamage";
    public const string EMPDurationKeyword = "empduration";
    public const string BattleOutcomeKeyword = "battleoutcome";
    public const string ShipHpAbsoluteKeyword = "shiphpabsolute";
    public const string ShipHpPercentageKeyword = "shiphppercentage";
    public const string MissilesUsedKeyword = "missilesused";
    public const string CraftsUsedKeyword = "craftsused";
    public const string AndroidsUsedKeyword = "androidsused";
    public const string CraftAttacksKeyword = "craftattacks";
    public const string StartingCrewsKeyword = "startingcrews";
    public const string MissileDodgesKeyword = "missiledodges";
    public const string BattleTimeKeyword = "battletime";
    public const string ManualCommandCountKeyword = "manualcommandcount";

    /// <summary>Each keyword with its figure. No keyword contains another, so they can be replaced as plain text.</summary>
    internal static readonly (string Keyword, Func<BattleStatistics, ReportContext, int> Figure)[] Keywords =
    [
        (CloakCountKeyword, (report, side) => report.CloakCount(side)),
        (RepairedRoomHpKeyword, (report, side) => report.RepairedRoomHp(side)),
        (TeleportedCrewKeyword, (report, side) => report.TeleportedCrew(side, isAndroid: false)),
        (TeleportedAndroidsKeyword, (report, side) => report.TeleportedCrew(side, isAndroid: true)),
        (CrewDeathsKeyword, (report, side) => report.CrewDeaths(side, isAndroid: false)),
        (AndroidDeathsKeyword, (report, side) => report.CrewDeaths(side, isAndroid: true)),
        (HealedCrewHpKeyword, (report, side) => report.HealedCrewHp(side, isAndroid: false)),
        (HealedAndroidHpKeyword, (report, side) => report.HealedCrewHp(side, isAndroid: true)),
        (CrewDamageKeyword, (report, side) => report.CrewDamage(side, isAndroid: false)),
        (AndroidDamageKeyword, (report, side) => report.CrewDamage(side, isAndroid: true)),
        (ModulesDamageKeyword, (report, side) => report.ModulesDamage(side)),
        (ModulesDestroyedKeyword, (report, side) => report.ModulesDestroyed(side)),
        (CraftsDestroyedKeyword, (report, side) => report.CraftsDestroyed(side)),
        (ShieldDamageKeyword, (report, side) => report.ShieldDamage(side)),
        (HullDamageKeyword, (report, side) => report.HullDamage(side)),
        (SystemDamageKeyword, (report, side) => report.SystemDamage(side)),
        (CraftDamageKeyword, (report, side) => report.CraftDamage(side)),
        (EMPDurationKeyword, (report, side) => report.EMPDuration(side)),
        (BattleOutcomeKeyword, (report, side) => report.BattleOutcome(side)),
        (ShipHpAbsoluteKeyword, (report, side) => report.ShipHPAbsolute(side)),
        (ShipHpPercentageKeyword, (report, side) => report.ShipHPPercentage(side)),
        (MissilesUsedKeyword, (report, side) => report.MissilesUsed(side)),
        (CraftsUsedKeyword, (report, side) => report.CraftsUsed(side)),
        (AndroidsUsedKeyword, (report, side) => report.AndroidsUsed(side)),
        (CraftAttacksKeyword, (report, side) => report.CraftAttacks(side)),
        (StartingCrewsKeyword, (report, side) => report.StartingCrews(side)),
        (MissileDodgesKeyword, (report, side) => report.MissileDodges(side)),
        (BattleTimeKeyword, (report, side) => report.BattleTime(side)),
        (ManualCommandCountKeyword, (report, side) => report.ManualCommandCount(side)),
    ];

    // The bare keywords come last, or they would be found inside the prefixed ones.
    private static readonly ReportContext[] ReplacementOrder =
    [
        ReportContext.AttackingShip,
        ReportContext.DefendingShip,
        ReportContext.None,
    ];

    /// <summary>Turns a condition over a battle report into an expression of plain numbers.</summary>
    public static string PreProcessBattleReportExpression(string expression, BattleStatistics report) =>
        ReplaceKeywords(ReplaceCount(expression.ToLowerInvariant(), report), report);

    /// <summary>Replaces each count function, such as count(enemyroomsoftype:1), by its number.</summary>
    public static string ReplaceCount(string expression, BattleStatistics report) =>
        CountFunction.Replace(expression, match => Count(match.Value, report).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Does not lower-case the text itself; PreProcessBattleReportExpression has done so before it
    /// calls this. Every keyword is tried once for each side, and the result of one replacement is
    /// the input of the next.
    /// </summary>
    public static string ReplaceKeywords(string expression, BattleStatistics report)
    {
        // With "enemyhulldamage>500" the first pass looks for "friendlyhulldamage", the second
        // replaces "enemyhulldamage" by the defender's figure, say 120, and the last finds no bare
        // keyword left. Were the bare pass first, it would leave "enemy120>500".
        foreach (var side in ReplacementOrder)
        {
            // The figure is handed over as a function instead of a number, which leaves it to
            // SmartReplace when to compute it. The loop variables are fresh in each round, so the
            // function keeps its own side and figure.
            foreach (var (keyword, figure) in Keywords)
                expression = SmartReplace(expression, PrefixForContext(side) + keyword, () => figure(report, side));
        }
        return expression;
    }

    /// <summary>
    /// The empty prefix for None serves two callers: ReplaceKeywords then searches for the bare
    /// keyword, and Count gets a side that matches any name, since every string starts with the
    /// empty string.
    /// </summary>
    public static string PrefixForContext(ReportContext context) =>
        context switch
        {
            ReportContext.AttackingShip => FriendlyPrefix,
            ReportContext.DefendingShip => EnemyPrefix,
            _ => "",
        };

    /// <summary>
    /// Matching is case-sensitive, and the pattern wants a word character and at least one more
    /// character inside the brackets. So "count()" and "count(a)" stay in the expression untouched.
    /// </summary>
    [GeneratedRegex(CountSinglePattern)]
    private static partial Regex CountFunction { get; }

    /// <summary>
    /// Works out one matched call. For "count(enemyroomsoftype:1)" the pieces are
    /// "enemyroomsoftype" and "1", the side is the defending ship, the name becomes "roomsoftype",
    /// and the result is RoomsOfType("1", DefendingShip).
    /// </summary>
    private static long Count(string call, BattleStatistics report)
    {
        // Peers take the word and the brackets out wherever they stand, and the side's word from all of the name.
        var pieces = call.Replace("count", "").Replace("(", "").Replace(")", "").ToLowerInvariant().Split(':');
        // Null when the call has no colon, as in "count(winitems)"; the statistics methods receive
        // that null as it is. Anything after a second colon is ignored.
        var argument = pieces.ElementAtOrDefault(1);
        // First cannot fail, because None comes last and its empty prefix fits any name. Placed
        // earlier, None would win over the two ships and their prefix would stay in the name.
        var side = ReplacementOrder.First(context =>
            pieces[0].StartsWith(PrefixForContext(context), StringComparison.Ordinal)
        );
        // The guard for None is needed because string.Replace throws when the text to search for
        // is empty.
        var name = side == ReportContext.None ? pieces[0] : pieces[0].Replace(PrefixForContext(side), "");
        // An unlisted name counts as 0 and raises no error, so a misspelt function still leaves a
        // readable expression. The two item functions take no side: "count(enemywinitems:5)" gives
        // the same number as "count(winitems:5)".
        return name switch
        {
            "roomsoftype" => report.RoomsOfType(argument, side),
            "destroyedroomsoftype" => report.DestroyedRoomsOfType(argument, side),
            "roomsofcategory" => report.RoomsOfCategory(argument, side),
            "destroyedroomsofcategory" => report.DestroyedRoomsOfCategory(argument, side),
            "roomactivationsoftype" => report.RoomActivationsOfType(argument, side),
            "crewactivationsoftype" => report.CrewActivationsOfAbilityType(argument, side, isAndroid: false),
            "androidactivationsoftype" => report.CrewActivationsOfAbilityType(argument, side, isAndroid: true),
            "activecrewcollection" => report.ActiveCrewCollection(argument, side),
            "winitems" => report.GetItemsWonOfItemDesign(argument),
            "loseitems" => report.GetItemsLostOfItemDesign(argument),
            _ => 0,
        };
    }
}
