/*
 * Checks what the tournament finals change in the fleet menu: a member row's animator flag and
 * state, and a stat line that swaps between trophies and score. Both depend on the final duration
 * in the settings and on the clock, so the tests set these before they create a row or start the
 * animation.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

public sealed class FleetFinalsWeekTests : GameTest
{
    private readonly Transform canvas = ScreenCanvas(new SceneObject().Transform).Transform;

    [Fact]
    public void A_member_row_shown_during_the_finals_raises_its_finals_week_flag()
    {
        SettingsManager.Instance.settings = new() { TournamentFinalDuration = 3 };
        // The tuple runs left to right, so one row is created and stepped on 20 April, outside the
        // finals, and the other on 29 April, inside them.
        var (before, during) = (Row("2027-04-20T00:00:00Z"), Row("2027-04-29T00:00:00Z"));

        Assert.Equal((false, true), (before.GetBool("isFinalsWeek"), during.GetBool("isFinalsWeek")));
        Assert.Equal("FinalsWeek", during.CurrentState);
    }

    private Animator Row(string now)
    {
        Clock.SetUtcNow(DateTimeOffset.Parse(now));
        var row = Templates.Of<AllianceMenuMembersSelection>().Create(canvas);
        Step();
        return row.SceneObject.GetComponent<Animator>()!;
    }

    [Fact]
    public void During_the_finals_the_trophy_line_takes_turns_with_the_score_as_its_animation_plays()
    {
        Label("Trophy: 10").Add(out AllianceMenuPanelStat stat).Add(out Animator animator).Under(canvas);
        AllianceMenuPanelStat.Author(animator, stat);
        var fleet = new VWAlliance { Trophy = 10, Score = 7 };
        SettingsManager.Instance.settings = new() { TournamentFinalDuration = 3 };
        Clock.SetUtcNow(DateTimeOffset.Parse("2027-04-20T00:00:00Z"));

        stat.StartAnimation(fleet);
        // Four seconds is longer than the 3.1 used per turn below, so a line that took turns
        // outside the finals would have changed by now.
        Step(4f);
        Assert.Equal("Trophy: 10", stat.Line.Text);

        Clock.SetUtcNow(DateTimeOffset.Parse("2027-04-29T00:00:00Z"));
        stat.StartAnimation(fleet);
        Assert.Equal(AllianceMenuPanelStat.TrophyStatState, animator.CurrentState);
        var turns = new List<string> { stat.Line.Text };
        for (var turn = 0; turn < 2; turn++)
        {
            Step(3.1f);
            turns.Add(stat.Line.Text);
        }
        Assert.Equal(["Trophy: 10", "Score: 7", "Trophy: 10"], turns);
    }
}
