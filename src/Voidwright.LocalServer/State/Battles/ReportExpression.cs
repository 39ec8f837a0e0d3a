using System.Globalization;
using System.Text.RegularExpressions;
using Voidwright.Protocol;
using Side = Voidwright.LocalServer.BattleReport.Side;

namespace Voidwright.LocalServer;

/// <summary>
/// Conditions and scores over a battle's report, in the words that task designs use, worked out as the client works
/// them out: the text is lower-cased, each count function such as count(enemyroomsoftype:1) and then each figure's name,
/// such as enemyhulldamage, is replaced by its number, and what remains is a formula. "Friendly" names the attacker,
/// "enemy" or no side the defender.
/// </summary>
/// <remarks>
/// The text is the server's own, but the report is the client's: its figures are added up as fractions, so that no
/// number that a report holds can overflow, and each is written back as the whole number that the client makes of it.
/// </remarks>
public static partial class ReportExpression
{
    private const double FramesPerSecond = 40;

    // No name contains another, so they can be replaced as plain text in any order.
    private static readonly (string Name, Func<BattleReport, Side?, double> Figure)[] Figures =
    [
        ("cloakcount", (_, side) => side?.Cloaks ?? 0),
        ("repairedroomhp", (_, side) => Points(Rooms(side).Sum(room => room.Repaired))),
        ("teleportedcrew", (_, side) => Crew(side, androids: false).Sum(member => (double)member.Teleports)),
        ("teleportedandroids", (_, side) => Crew(side, androids: true).Sum(member => (double)member.Teleports)),
        ("crewdeaths", (_, side) => Crew(side, androids: false).Count(member => member.IsDead)),
        ("androiddeaths", (_, side) => Crew(side, androids: true).Count(member => member.IsDead)),
        ("healedcrewhp", (_, side) => Points(Crew(side, androids: false).Sum(member => member.Healed))),
        ("healedandroidhp", (_, side) => Points(Crew(side, androids: true).Sum(member => member.Healed))),
        ("crewdamage", (_, side) => Points(Crew(side, androids: false).Sum(member => member.Damage))),
        ("androiddamage", (_, side) => Points(Crew(side, androids: true).Sum(member => member.Damage))),
        ("modulesdamage", (_, side) => Points(Modules(side).Sum(module => module.Damage))),
        ("modulesdestroyed", (_, side) => Modules(side).Count(module => module.IsDestroyed)),
        ("craftsdestroyed", (_, side) => Crafts(side).Count(craft => craft.IsDestroyed)),
        ("shielddamage", (_, side) => Points(side?.ShieldDamage ?? 0)),
        ("hulldamage", (_, side) => Points(side?.HullDamage ?? 0)),
        ("systemdamage", (_, side) => Points(Rooms(side).Sum(room => room.Damage))),
        ("craftdamage", (_, side) => Points(Crafts(side).Sum(craft => craft.Damage))),
        ("empduration", (_, side) => Whole(Rooms(side).Sum(room => (double)room.EmpFrames) / FramesPerSecond)),
        ("battleoutcome", (report, _) => report.Outcome),
        ("shiphpabsolute", (_, side) => Points(side?.Hull ?? 0)),
        ("shiphppercentage", (_, side) => HullShare(side)),
        ("missilesused", (_, side) => Rooms(side).Sum(room => (double)room.MissilesUsed)),
        ("craftsused", (_, side) => Rooms(side).Sum(room => (double)room.CraftsUsed)),
        ("androidsused", (_, side) => Rooms(side).Sum(room => (double)room.AndroidsUsed)),
        ("craftattacks", (_, side) => Crafts(side).Sum(craft => (double)craft.Attacks)),
        ("startingcrews", (_, side) => side?.StartingCrew ?? 0),
        ("missiledodges", (_, side) => side?.MissileDodges ?? 0),
        ("battletime", (report, _) => report.LastFrame / (int)FramesPerSecond),
        ("manualcommandcount", (report, _) => report.Attacker?.ManualCommands ?? 0),
    ];

    /// <summary>The count function's word and brackets around a name and an argument, up to the first closing bracket.</summary>
    [GeneratedRegex(@"count\(\w[^)]+\)")]
    private static partial Regex CountFunction { get; }

    /// <summary>The value of a text over a report. A comparison is worth 1 or 0.</summary>
    /// <exception cref="FormatException">What is left once the figures are in is no formula.</exception>
    public static double Evaluate(string expression, BattleReport report) =>
        ExpressionParser.EvaluateNumber(WithFigures(expression.ToLowerInvariant(), report));

    /// <summary>The text with each count function and each figure's name replaced by its number.</summary>
    public static string WithFigures(string expression, BattleReport report)
    {
        expression = CountFunction.Replace(expression, call => Number(Count(call.Value, report)));
        // The bare names come last, or they would be found inside the ones with a side.
        foreach (
            var (prefix, side) in (ReadOnlySpan<(string, Side?)>)
                [("friendly", report.Attacker), ("enemy", report.Defender), ("", report.Defender)]
        )
        {
            foreach (var (name, figure) in Figures)
            {
                if (expression.Contains(prefix + name, StringComparison.Ordinal))
                    expression = expression.Replace(prefix + name, Number(figure(report, side)));
            }
        }
        return expression;
    }

    private static double Count(string call, BattleReport report)
    {
        var pieces = call.Replace("count", "").Replace("(", "").Replace(")", "").Split(':');
        var (name, argument) = (pieces[0], pieces.ElementAtOrDefault(1));
        var side = report.Defender;
        if (name.StartsWith("friendly", StringComparison.Ordinal))
            (name, side) = (name.Replace("friendly", ""), report.Attacker);
        else if (name.StartsWith("enemy", StringComparison.Ordinal))
            (name, side) = (name.Replace("enemy", ""), report.Defender);

        var wanted =
            argument is null ? (int?)null
            : int.TryParse(argument, CultureInfo.InvariantCulture, out var n) ? n
            : 0;
        return name switch
        {
            "roomsoftype" => Rooms(side).Count(room => room.RoomType == wanted),
            "destroyedroomsoftype" => Rooms(side).Count(room => room.IsDestroyed && room.RoomType == wanted),
            "roomsofcategory" => Rooms(side).Count(room => room.Category == wanted),
            "destroyedroomsofcategory" => Rooms(side).Count(room => room.IsDestroyed && room.Category == wanted),
            "roomactivationsoftype" => Rooms(side)
                .Where(room => room.RoomType == wanted)
                .Sum(room => (double)room.Activations),
            "crewactivationsoftype" => Abilities(side, androids: false, wanted),
            "androidactivationsoftype" => Abilities(side, androids: true, wanted),
            "activecrewcollection" => Crew(side)
                .Where(member => member.IsInActiveCollection)
                .Select(member => member.CollectionDesignId)
                .Distinct()
                .Count(id => wanted is null or 0 || id == wanted),
            "winitems" => report.WonItems?.GetValueOrDefault(argument ?? "") ?? 0,
            "loseitems" => report.LostItems?.GetValueOrDefault(argument ?? "") ?? 0,
            _ => 0,
        };
    }

    private static double Abilities(Side? side, bool androids, int? type) =>
        Crew(side, androids).Count(member => member.AbilityTriggered && member.AbilityType == type);

    private static double HullShare(Side? side) =>
        side is { MaxHull: > 0 } ? Math.Min(100, Whole(side.Hull / side.MaxHull * 100)) : 0;

    /// <summary>Hundredths as whole points, rounded up.</summary>
    private static double Points(double hundredths) => Whole(hundredths / 100);

    /// <summary>Rounded up, as the client's whole numbers hold it: within their range, and nothing for no number.</summary>
    private static double Whole(double value) =>
        double.IsNaN(value) ? 0 : Math.Clamp(Math.Ceiling(value), int.MinValue, int.MaxValue);

    /// <summary>A number as the formula reads it back: no exponent, and a negative one in brackets.</summary>
    private static string Number(double value) => ExpressionParser.FormatNumber(value);

    private static IEnumerable<BattleReport.RoomEntry> Rooms(Side? side) =>
        (IEnumerable<BattleReport.RoomEntry>?)side?.Rooms?.Values ?? [];

    private static IEnumerable<BattleReport.CrewEntry> Crew(Side? side) =>
        (IEnumerable<BattleReport.CrewEntry>?)side?.Crew?.Values ?? [];

    private static IEnumerable<BattleReport.CrewEntry> Crew(Side? side, bool androids) =>
        Crew(side).Where(member => member.IsAndroid == androids);

    private static IEnumerable<BattleReport.ModuleEntry> Modules(Side? side) =>
        (IEnumerable<BattleReport.ModuleEntry>?)side?.Modules?.Values ?? [];

    private static IEnumerable<BattleReport.CraftEntry> Crafts(Side? side) =>
        (IEnumerable<BattleReport.CraftEntry>?)side?.Crafts?.Values ?? [];
}
