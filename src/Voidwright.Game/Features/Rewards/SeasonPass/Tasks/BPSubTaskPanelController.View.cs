using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPSubTaskPanelController
{
    private static readonly Vector2 SeasonCell = new(188, BPTaskCard.Height);

    public static View Build(out BPSubTaskPanelController panel)
    {
        var controller = panel = new BPSubTaskPanelController();
        var daily = controller.dailyTaskBasicViewController = new()
        {
            cellTemplate = Templates.Of<BPSeasonDailyBasicCellController>(),
        };
        var season = controller.challengeTaskGridViewController = new()
        {
            defaultCellTemplate = Templates.Of<BPSeasonTaskGridCellController>(),
        };
        var seasonGrid = ScrollGrid(SeasonCell, "No season tasks yet.")
            .Named("SeasonTasks")
            .As(out season.scrollRect)
            .ContentAs(out season.gridLayoutGroup)
            .Add(season);
        // The cards widen to fill the pane, which at the first window size holds only one of them across.
        season.gridLayoutGroup.SceneObject.AddComponent(new GridCellFitter { LeastWidth = SeasonCell.X });
        return Panes(
                Column(
                        Row(
                                Label("Daily Tasks", TextStyle.Heading).Grow(),
                                Icon(Glyph.Clock),
                                Label("", TextStyle.Small).Tint(Tone.Amber).Width(44).Add(out controller.refreshTimer)
                            )
                            .Gap(2)
                            .Height(14),
                        ScrollList("No daily tasks today.").ContentAs(out daily.contentContainer).Add(daily),
                        TextButton("Re-roll All", daily.ResetDailyTaskButtonClicked, icon: Glyph.Refresh)
                            .As(out daily.resetButton)
                    )
                    .Named("DailyTasks")
                    .Gap(3)
                    .Width(200),
                Column(Heading("Season Tasks").Height(14), seasonGrid).Gap(3).Grow()
            )
            .Named("TaskPanel")
            .Add(controller);
    }
}
