/*
 * Raises BattleFinished by hand, with made-up reports, and reads the resulting task progress from
 * the task list that the client is sent. Report builds a small battle report, Finish raises the
 * event inside an edit of the captain, and Shown returns the progress of both tasks as a pair,
 * NoOneLeftBehind first. The last two tests turn to ExpressionParser, with formulas that are
 * malformed, deeply nested or very long.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

/// <summary>The season's tasks that the server counts from the reports of finished battles.</summary>
public sealed class BattleTaskTests : ServerTest
{
    private const int NoOneLeftBehind = 124;
    private const int HullBreaker = 125;

    [Fact]
    public void A_report_moves_each_battle_task_on_by_its_value_rounded_up_and_never_past_its_amount()
    {
        var veteran = SignIn(SeededCaptains.Veteran());

        Finish(veteran, BattleType.PVP, Report(outcome: 1, enemyHull: 4321));
        // A win with no one fallen gives the first task 1. The second moves by one for each 100 of
        // hull damage: 4321 makes 43.21, rounded up to 44.
        Assert.Equal((1, 44), Shown(veteran));

        // A defeat in which a crew member fell moves only the damage on.
        Finish(veteran, BattleType.PVP, Report(outcome: 2, enemyHull: 1, deadCrew: 1));
        // Even 1 point of damage rounds up to a whole step, so 44 becomes 45.
        Assert.Equal((1, 45), Shown(veteran));

        Finish(veteran, BattleType.PVP, Report(outcome: 1, enemyHull: 99_000));
        // 99,000 damage is worth 990, and 45 + 990 would be 1035; the task stops at its amount of
        // 1,000.
        Assert.Equal((2, 1_000), Shown(veteran));
    }

    /// <summary>
    /// Each case alters one thing in a battle that would otherwise count, as the test above shows
    /// for a veteran's PVP win with the same damage.
    /// </summary>
    [Theory]
    [InlineData("a friendly battle")]
    [InlineData("no report")]
    [InlineData("a ship too small for the pass")]
    public void Some_battles_count_for_nothing(string battle)
    {
        var captain = SignIn(
            battle == "a ship too small for the pass" ? SeededCaptains.Graduate() : SeededCaptains.Veteran()
        );

        Finish(
            captain,
            battle == "a friendly battle" ? BattleType.Friendly : BattleType.PVP,
            battle == "no report" ? null : Report(outcome: 1, enemyHull: 4321)
        );

        Assert.Equal((0, 0), Shown(captain));
    }

    /// <summary>The report is the client's: figures past any range count as a whole task at most, and fault nothing.</summary>
    [Fact]
    public void A_report_of_figures_beyond_any_range_fills_a_task_at_most()
    {
        var veteran = SignIn(SeededCaptains.Veteran());
        // Fifty rooms, each at the largest value, so that adding them up goes past what an int or
        // a double can hold.
        var rooms = Enumerable
            .Range(1, 50)
            .ToDictionary(id => id, _ => new BattleReport.RoomEntry(int.MaxValue, Damage: double.MaxValue));
        var crew = Enumerable.Range(1, 3).ToDictionary(id => id, _ => new BattleReport.CrewEntry(IsDead: false));
        var huge = new BattleReport(
            new(rooms, crew, null, null, double.MaxValue, -1, MissileDodges: int.MaxValue),
            new(rooms, null, null, null, double.MaxValue, 0, HullDamage: double.MaxValue),
            Outcome: 1,
            LastFrame: int.MaxValue
        );

        for (var battle = 0; battle < 3; battle++)
            Finish(veteran, BattleType.PVP, huge);

        Assert.Equal((3, 1_000), Shown(veteran));
        // The count behind the shown progress does go past the amount, but each battle adds no
        // more than one full task: 3 times 1,000.
        Assert.Equal(3_000, veteran.Captain.State<TaskLog>().ReportCounts[HullBreaker]);
    }

    [Theory]
    [InlineData("1 +")]
    [InlineData("(2")]
    [InlineData("not 1 > 0")]
    [InlineData("nesting")]
    public void A_text_that_is_no_formula_is_refused_and_a_deep_one_without_running_out_of_stack(string text)
    {
        // Builds the deep text here from a short keyword. The parser has to refuse it with an
        // exception, since a stack overflow would end the whole test process and could not be
        // caught.
        if (text == "nesting")
            text = new string('(', 200_000) + "1" + new string(')', 200_000);

        Assert.Throws<FormatException>(() => ExpressionParser.EvaluateNumber(text));
    }

    [Fact]
    public void A_long_flat_formula_is_worked_out()
    {
        // Length alone must not be taken for nesting: 100,000 terms side by side are a valid
        // formula.
        Assert.Equal(100_000, ExpressionParser.EvaluateNumber(string.Join(" + ", Enumerable.Repeat("1", 100_000))));
        // Powers group from the right: 3 ^ 0 is 1 and 2 ^ 1 is 2, so the comparison holds and the
        // whole is true, given as 1. Grouped from the left, (2 ^ 3) ^ 0 would be 1 and the result
        // 0.
        Assert.Equal(1, ExpressionParser.EvaluateNumber("2 ^ 3 ^ 0 == 2 and -1 < 0 xor false"));
    }

    /// <summary>
    /// The crew are numbered 1 to 3 and the first deadCrew of them are dead, so 0 leaves all alive
    /// and 1 marks only crew member 1.
    /// </summary>
    private static BattleReport Report(int outcome, double enemyHull, int deadCrew = 0) =>
        new(
            new(
                null,
                Enumerable.Range(1, 3).ToDictionary(id => id, id => new BattleReport.CrewEntry(IsDead: id <= deadCrew)),
                null,
                null,
                8_000,
                8_200
            ),
            new(null, null, null, null, 0, 3_000, HullDamage: enemyHull),
            Outcome: outcome
        );

    /// <summary>
    /// Without a report the battle still ends with outcome 1, so the "no report" case differs from
    /// a counted win only in the report it lacks.
    /// </summary>
    private static void Finish(Caller caller, BattleType type, BattleReport? report) =>
        caller.Edit(captain =>
            captain.World.Raise(
                new BattleFinished(
                    captain,
                    new Battle { BattleType = type, OutcomeType = (OutcomeType)(report?.Outcome ?? 1) },
                    report,
                    new Reply()
                )
            )
        );

    /// <summary>The progress of the two battle tasks of the season, as the next task list shows them.</summary>
    private static (int, int) Shown(Caller caller)
    {
        var list = XElement.Parse(caller.Post("/TaskService/ListTasksOfAUser"));
        int Progress(int taskId) =>
            (int)
                list.Descendants("Task")
                    .Last(task => (int)task.Attribute("TaskId")! == taskId)
                    .Attribute("ProgressValue")!;
        return (Progress(NoOneLeftBehind), Progress(HullBreaker));
    }
}
