/*
 * Shows the state of a vote: a bar for each option, the total of votes and a countdown. Each call
 * of UpdateUI rebuilds the chart from the results it is given and restarts the countdown, which
 * then runs by itself until the mission's end time. Percentages are not worked out here; the bars
 * take them from the results, so these must have been counted first.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A bar chart of a vote, with its turnout and the time left to take part.</summary>
public sealed class VoteResultsPanel : Component
{
    [Wired]
    private TextLabel totalVotesCountText = null!;

    [Wired]
    private TextLabel timeLeftText = null!;

    [Wired]
    private Transform chartContentPanel = null!;

    [Wired]
    private Template<VoteResultChartElement> voteResultTemplate = null!;

    private Routine? timerRoutine;

    public void UpdateUI(MissionDesign linkedMissionDesign, List<VoteResult> voteResults, Vote? playerVote)
    {
        totalVotesCountText.Text = $"{voteResults.Sum(result => result.TotalVotes)}";
        // The old bars go first, or each update would add another set beside them.
        SharedManager.DestroyAllChildObjects(chartContentPanel);
        // A player who has not voted gives null on the left of the comparison, so no bar is
        // marked.
        foreach (var result in voteResults)
            voteResultTemplate
                .Create(chartContentPanel)
                .Initialize(result, playerVote?.MissionEventId == result.MissionEventId);
        // Without the stop, the countdown of an earlier call would go on writing to the same
        // label.
        timerRoutine?.Stop();
        timerRoutine = RunRoutine(TimeLeftTimerRoutine(linkedMissionDesign));
    }

    private IEnumerator TimeLeftTimerRoutine(MissionDesign missionDesign)
    {
        // The time left is worked out afresh on each pass, so waits that run long do not add up. A
        // mission already over skips the loop and shows the closing text at once.
        while (missionDesign.AvailableTo - SharedManager.CurrentTime() is { Ticks: > 0 } left)
        {
            // The cap comes before the cast, since an end date too far off would not fit an int.
            // Fractions are cut, so 90.7 seconds count as 90.
            timeLeftText.Text = SharedManager.ConvertTimeToString((int)Math.Min(int.MaxValue, left.TotalSeconds));
            yield return Yielders.Get(1);
        }

        timeLeftText.Text = "Completed".Translate();
    }

    [Template]
    private void BuildView()
    {
        voteResultTemplate = Templates.Of<VoteResultChartElement>();
        Root(this)
            .Clicks()
            .Column(
                Panes().Centered().Grow().As(out chartContentPanel),
                Row(
                        StatRow("Total Votes", Glyph.Crew).Grow().PartAs("Value", out totalVotesCountText),
                        StatRow("Time Left", Glyph.Clock).Grow().PartAs("Value", out timeLeftText)
                    )
                    .Gap(16)
            )
            .Skin("Window")
            .Pad(12, 9)
            .Size(320, 160)
            .At(TextAlignment.Bottom, 0, 126);
    }
}
