/*
 * Feeds a sample battle report to the client's TaskManager and checks how far tasks with a formula
 * as their argument move on. Hold registers a design and a task and returns the manager's own
 * record, and Report reads a fresh report; the tests then evaluate and look at the record's
 * progress. The later tests run the same formulas through the client's evaluator and the server's,
 * over a full and an empty report, since the two must agree on every value and on what they
 * refuse.
 */
using Newtonsoft.Json;
using Voidwright.Content;
using Voidwright.Protocol;
using ServerReport = Voidwright.LocalServer.BattleReport;

namespace Voidwright.Game.Tests;

/// <summary>The season's tasks that a finished battle's report moves on, here and as the server counts them.</summary>
public sealed class BattleTaskTests : GameTest
{
    private const int TaskId = 501;

    private static TaskManager Tasks => TaskManager.Instance;

    [Theory]
    // The value rounded up, when that is at least 1, and never past the amount.
    [InlineData("2.1", 0, 3)]
    [InlineData("0.4", 0, 1)]
    [InlineData("0", 2, 2)]
    [InlineData("-5", 2, 2)]
    [InlineData("9", 5, 10)]
    [InlineData("battleoutcome == 1 && enemycrewdeaths == 2", 4, 5)]
    [InlineData("battleoutcome == 2", 4, 4)]
    // A value without end fills the task, and the sum of the two does not wrap around.
    [InlineData("1 / 0", 5, 10)]
    public void A_battle_moves_a_pass_task_on_by_its_arguments_value_rounded_up(
        string argument,
        int progress,
        int expected
    )
    {
        // Conditions count as numbers: a true one gives 1 and moves 4 to 5, a false one gives 0
        // and leaves 4. Likewise 2.1 rounds up to 3, and 9 on top of 5 stops at the amount of 10.
        var task = Hold(argument, progress);

        Tasks.EvaluateBattleReport(Report(), isReplayValidation: false);

        // A notification is expected exactly when the progress changed.
        Assert.Equal((expected, expected != progress), (task.ProgressValue, AlertController.HasNotifications));
    }

    [Fact]
    public void A_task_whose_argument_is_no_formula_is_passed_over_and_the_others_are_still_counted()
    {
        // The broken task is registered first, and the sound one must still go from 1 to 4 in the
        // same evaluation.
        var faulty = Hold("1 +", 2);
        var sound = Hold("3", 1, id: TaskId + 1);

        Tasks.EvaluateBattleReport(Report(), isReplayValidation: false);

        Assert.Equal((2, 4), (faulty.ProgressValue, sound.ProgressValue));
        // Exactly one error may be logged, and it has to name the broken task.
        Assert.Contains($"The battle task {TaskId} cannot be counted", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Replay_validation_and_tasks_of_another_kind_or_outside_the_pass_are_left_as_they_are()
    {
        // All three tasks have an argument worth 3, so what keeps one at 1 is its objective, its
        // category or the validation flag.
        var validated = Hold("3", 1);
        var other = Hold("3", 1, id: TaskId + 1, objective: ObjectiveType.WinPVPBattles);
        var standard = Hold("3", 1, id: TaskId + 2, category: TaskCategory.Standard);

        Tasks.EvaluateBattleReport(Report(), isReplayValidation: true);
        Assert.Equal(1, validated.ProgressValue);
        // The same report without the flag moves the first task to 4, which shows that the flag
        // alone held it back before.
        Tasks.EvaluateBattleReport(Report(), isReplayValidation: false);

        Assert.Equal((4, 1, 1), (validated.ProgressValue, other.ProgressValue, standard.ProgressValue));
    }

    /// <summary>
    /// The server works each figure, count function and formula out as the client does, over the same report and over a
    /// report of nothing, and so also every argument of the pack's battle tasks.
    /// </summary>
    [Fact]
    public void The_server_works_out_every_figure_and_the_packs_battle_tasks_as_the_client_does()
    {
        // The empty side tests names without a prefix, on keywords as well as on count functions.
        string[] sides = ["friendly", "enemy", ""];
        // The last name is not a real count, so both evaluators must also agree on one they do not
        // know.
        string[] counts =
        [
            "roomsoftype",
            "destroyedroomsoftype",
            "roomsofcategory",
            "destroyedroomsofcategory",
            "roomactivationsoftype",
            "crewactivationsoftype",
            "androidactivationsoftype",
            "activecrewcollection",
            "winitems",
            "loseitems",
            "unknown",
        ];
        var pack = Catalog
            .Starter.All<Content.TaskRow>()
            .Where(task => task.ObjectiveType == Content.ObjectiveType.BattleReport)
            .Select(task => task.ObjectiveArgument)
            .ToList();
        // Without this the pack could lose its battle tasks and the comparison would still pass.
        Assert.NotEmpty(pack);
        // The counts alone make 3 sides by 11 names by 8 arguments, 264 expressions, including a
        // missing argument and one that is not a number. The handwritten ones cover mixed letter
        // case, precedence, subtraction from left to right, word operators and constants.
        List<string> expressions =
        [
            .. from side in sides from keyword in SharedExpressionHelper.Keywords select side + keyword.Keyword,
            .. from side in sides
            from name in counts
            from argument in (string[])["", ":0", ":1", ":3", ":6", ":7", ":2", ":x"]
            select $"count({side}{name}{argument})",
            .. pack,
            "BattleOutcome==1 && count(FriendlyRoomsOfType:1) == 2 and not (enemycrewdeaths > 5)",
            "(friendlyhulldamage + 3) * 2 ^ 2 / 7 - enemyshielddamage",
            "friendlyhulldamage - 2 - 3 + 1",
            "true || false xor crewdeaths >= 2",
            "!(battletime < 2) && healedcrewhp != 0",
            "pi",
            "enemyhulldamage / pi + e * r2d - d2r",
        ];

        // The empty object leaves the report's fields unset, so the evaluators must also agree on
        // missing data.
        foreach (var json in (string[])[BattleReportTests.Current, "{}"])
        {
            var client = JsonConvert.DeserializeObject<BattleReport>(json)!;
            // Each side reads the text into its own report type with its own JSON reader, so a
            // difference in reading shows up as well.
            var server = System.Text.Json.JsonSerializer.Deserialize<ServerReport>(json, InputLimits.Json)!;
            // Gathers the expressions that disagree, so a failure lists them together and not just
            // the first.
            var differ = expressions
                .Where(expression =>
                    client.Eval(expression) != LocalServer.ReportExpression.Evaluate(expression, server)
                )
                .ToList();
            Assert.Empty(differ);
        }
    }

    [Theory]
    [InlineData("1 +")]
    [InlineData("(2")]
    [InlineData("not 1 > 0")]
    [InlineData("2 3")]
    public void A_text_that_is_no_formula_is_refused_by_both(string expression)
    {
        var server = new ServerReport(null, null);
        // Both must throw the same exception type, whether the text ends early, leaves a bracket
        // open, or has two numbers without an operator.
        Assert.Throws<FormatException>(() => new BattleReport().Eval(expression));
        Assert.Throws<FormatException>(() => LocalServer.ReportExpression.Evaluate(expression, server));
    }

    private static BattleReport Report() => JsonConvert.DeserializeObject<BattleReport>(BattleReportTests.Current)!;

    /// <summary>
    /// The amount is 10 and the task is available from a day before StartTime to a day after, so
    /// neither limit gets in the way unless a test means it to.
    /// </summary>
    private static VWTask Hold(
        string argument,
        int progress,
        int id = TaskId,
        ObjectiveType objective = ObjectiveType.BattleReport,
        TaskCategory category = TaskCategory.BattlePassDaily
    )
    {
        Tasks.UpdateTaskDesign(
            new()
            {
                TaskDesignId = id,
                Name = "Trial",
                TaskCategory = category,
                ObjectiveType = objective,
                ObjectiveArgument = argument,
                ObjectiveAmount = 10,
                AvailableFrom = StartTime.AddDays(-1),
                AvailableTo = StartTime.AddDays(1),
            }
        );
        // The task follows its design, which it refers to by id, and the update delegates stay
        // silent while the test is being set up.
        Tasks.UpdateTask(
            new()
            {
                TaskId = id,
                TaskDesignId = id,
                ProgressValue = progress,
            },
            callUpdateDelegates: false
        );
        return Tasks.GetTaskById(id)!;
    }
}
