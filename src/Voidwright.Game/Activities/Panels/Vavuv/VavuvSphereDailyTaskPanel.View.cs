/*
 * Lays out the daily-task page: a row with two toggles and the day's count, a bar with room around
 * it for stage rewards, two lists sharing one place, and a line of text at the foot. The toggles
 * share a group and both call ChangeSelectedState, which shows the list of the one that is on.
 * Task rows and stage icons are added later to the containers captured here.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class VavuvSphereDailyTaskPanel
{
    [Template]
    private void BuildView()
    {
        var tabs = new ToggleGroup();
        Root(this)
            .Column(
                Row(
                        TabToggle("Today", tabs, _ => ChangeSelectedState())
                            .PartAs("Active", out dailyTaskSelectImage)
                            .As(out dailyTaskToggle),
                        TabToggle("Missed", tabs, _ => ChangeSelectedState())
                            .PartAs("Active", out taskRetrievalSelectImage)
                            .As(out taskRetrieval),
                        Spacer(),
                        Label("Done today", TextStyle.Small),
                        Label("", TextStyle.Strong).As(out dailyTaskText),
                        IconButton(Glyph.Help, ShowHelpPanel)
                    )
                    .Add(tabs)
                    .Gap(3)
                    .Height(Theme.ButtonHeight),
                Row(
                        Label("", TextStyle.Strong).Width(64).As(out completionTimesText),
                        Box(Bar(Tone.Amber, 8).Fill(new Padding(0, 0, 12, 12)).ContentAs(out taskProgressSlider))
                            .Grow()
                            .Height(40)
                            .As(out taskProgressRewardItemTans)
                    )
                    .Gap(4)
                    .Pad(new Padding(4, 24, 0, 0)),
                Box(
                        ScrollList("No tasks today.").Fill().ContentAs(out dailyTaskContainer).As(out dailyTaskPanel),
                        ScrollList("No missed tasks to retrieve.")
                            .Fill()
                            .Hidden()
                            .ContentAs(out expiredTaskContainer)
                            .As(out expiredTaskPanel)
                    )
                    .Grow(),
                Label("", TextStyle.Hint).As(out _timeText)
            )
            .Gap(4);
        // Set last, once every part is captured, because the change can run ChangeSelectedState,
        // which reads both toggles and switches both highlights and both lists.
        dailyTaskToggle.IsOn = true;
    }
}
