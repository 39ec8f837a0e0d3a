using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPSubTaskPanelController
{
    /// <summary>The daily list's width, which is also how far the strip moves to bring the whole season grid in.</summary>
    private const float DailyWidth = 226;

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
            .As(out ScrollView gridScroller)
            .ContentAs(out season.gridLayoutGroup)
            .Add(season);
        // The cards widen to fill the page, which at the first window size holds two of them across.
        season.gridLayoutGroup.SceneObject.AddComponent(new GridCellFitter { LeastWidth = SeasonCell.X });

        var dailyTasks = Column(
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
            .Dock(Side.Left, DailyWidth);
        var seasonTasks = Column(Heading("Season Tasks").Height(14), seasonGrid)
            .Named("SeasonTaskList")
            .Gap(3)
            .Pad(new Padding(Theme.Gap, 0, 0, 0))
            .Fill(new Padding(DailyWidth, 0, 0, 0));
        var strip = Box(dailyTasks, seasonTasks).Named("TaskStrip").Fill();
        controller.dailyTaskContainerRect = dailyTasks.Transform;
        controller.seasonTaskContainerRect = seasonTasks.Transform;
        controller.mainScrollerRect = strip.Transform;
        controller.subScroller = season.scrollRect = MoveScrolling(gridScroller, strip);
        controller.subScrollerRect = season.gridLayoutGroup.Transform;

        var page = Box(strip).Named("TaskPanel").Backdrop(Color.Clear).Clipped().Tall();
        controller.mainScroller = new ScrollView
        {
            Content = strip.Transform,
            Viewport = page.Transform,
            Horizontal = true,
            Vertical = false,
            Ends = ScrollEnds.Clamped,
        };
        return page.Add(controller.mainScroller).Add(new ScrollSensitivityModifier()).Add(controller);
    }

    /// <summary>
    /// Puts a list's scrolling on a view that holds it. The strip's own scroll view scrolls the season grid's cards
    /// within the grid's window, takes the drags that start on the strip and that the daily list does not take, and is
    /// the strip itself, which the page moves sideways: so widening it is what lets the page bring the whole grid in.
    /// </summary>
    private static ScrollView MoveScrolling(ScrollView list, View holder)
    {
        var bar = list.VerticalBar;
        list.VerticalBar = null;
        var moved = new ScrollView
        {
            Content = list.Content,
            Viewport = list.Viewport,
            Horizontal = list.Horizontal,
            Vertical = list.Vertical,
            Ends = list.Ends,
            VerticalBar = bar,
        };
        list.SceneObject.GetComponent<ScrollSensitivityModifier>()?.DestroyComponentNow();
        list.DestroyComponentNow();
        holder.Add(moved).Add(new ScrollSensitivityModifier());
        return moved;
    }
}
