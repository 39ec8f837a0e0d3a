/*
 * Lays out a header with three tabs, the coin balance and the countdown above a box where three
 * lists and a hint lie on top of each other. The out arguments fill the fields that the rest of
 * the panel works with, so the template must be built before InitPanel runs. Only the daily list
 * starts visible; OnClickToggleButton later switches the lists and the hint.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeTaskPanel
{
    [Template]
    private void BuildView()
    {
        // The three tabs share this one group, which is added to the header row below.
        var tabs = new ToggleGroup();
        Root(this)
            .Column(
                Row(
                        ThemeTaskToggle.Tab("Today", ToggleTaskType.DailyTaskToggle, tabs, out dailyTaskToggle),
                        ThemeTaskToggle.Tab("Festival", ToggleTaskType.AllTaskToggle, tabs, out allTaskToggle),
                        ThemeTaskToggle.Tab("Missed", ToggleTaskType.ExpiredTaskToggle, tabs, out expiredTaskToggle),
                        Spacer(),
                        Icon(Glyph.Star),
                        Label("", TextStyle.Strong).As(out fiatCurrencyText),
                        Icon(Glyph.Clock),
                        Label("", TextStyle.Small).As(out timerText),
                        IconButton(Glyph.Help, ShowHelpPanel)
                    )
                    .Add(tabs)
                    .Gap(3)
                    .Height(Theme.ButtonHeight),
                Box(
                        ScrollList().Fill().ContentAs(out dailyTaskContainer).As(out dailyTaskPanel),
                        ScrollList().Fill().Hidden().ContentAs(out allTaskContainer).As(out allTaskPanel),
                        ScrollList().Fill().Hidden().ContentAs(out expiredTaskContainer).As(out expiredTaskPanel),
                        Label("", TextStyle.Hint).Centered().Fill().ClickThrough().Hidden().As(out noneTaskText)
                    )
                    .Grow()
            )
            .Gap(4);
    }
}
