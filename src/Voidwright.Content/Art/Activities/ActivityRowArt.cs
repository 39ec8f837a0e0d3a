namespace Voidwright.Content;

using static Palette;

/// <summary>The tiles on the rows of the timed activities: the daily store's wares and the kinds of task.</summary>
internal sealed class ActivityRowArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("activity.store.gas", EmblemArt.Tile(Icons.Gas, Green));
        sheet.Sprite("activity.store.ore", EmblemArt.Tile(Icons.Mineral, Violet));
        sheet.Sprite("activity.store.crate", EmblemArt.Tile(ItemArt.Pictures["salvagecrate"], Steel));
        sheet.Sprite("activity.store.cells", EmblemArt.Tile(ItemArt.Pictures["cell"], Amber));
        sheet.Sprite("activity.store.dust", EmblemArt.Tile(ItemArt.Pictures["stardust"], Teal));
        sheet.Sprite("activity.store.officers", EmblemArt.Tile(ItemArt.Pictures["officerscrate"], Red));
        foreach (var goal in Enum.GetValues<TaskGoal>())
            sheet.Sprite(ActivityIcons.Task(goal), EmblemArt.Tile(IconOf(goal), RampOf(goal)));
    }

    private static PixelCanvas IconOf(TaskGoal goal) =>
        goal switch
        {
            TaskGoal.Collect => Icons.Supply,
            TaskGoal.Win => Icons.Battle,
            TaskGoal.SpendGlint => Icons.Glint,
            TaskGoal.Build => Icons.Room,
            _ => Icons.Star,
        };

    private static Ramp RampOf(TaskGoal goal) =>
        goal switch
        {
            TaskGoal.Collect => Green,
            TaskGoal.Win => Red,
            TaskGoal.SpendGlint => Amber,
            TaskGoal.Build => Steel,
            _ => Teal,
        };
}
