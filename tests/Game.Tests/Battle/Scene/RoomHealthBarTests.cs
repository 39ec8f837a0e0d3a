/*
 * Checks how a room's health bar builds its segments as children of its holder, replaces what was
 * there before and rebuilds them when UpdateBars is called.
 */
namespace Voidwright.Game.Tests;

public sealed class RoomHealthBarTests : GameTest
{
    /// <summary>
    /// Segments are one width plus one spacing apart, 4 + 1 = 5, so from 40 they stand at 40, 35,
    /// 30 and 25.
    /// </summary>
    [Fact]
    public void A_bar_makes_one_segment_more_than_its_count_running_left_from_its_place_and_builds_them_anew()
    {
        var holder = new SceneObject("HealthBar");
        holder.Transform.Position = new(40, 10, 0);
        // A child from before, which must be gone once the bar has built its own.
        new SceneObject("Old", holder.Transform);
        var bar = holder.AddComponent(
            new RoomHealthBar
            {
                numberOfBars = 3,
                barWidth = 4,
                barHeight = 6,
                barSpacing = 1,
            }
        );
        Step();

        var segments = holder.Transform.Children.Select(child => child.SceneObject).ToList();
        Assert.Equal(["Bar0", "Bar1", "Bar2", "Bar3"], segments.Select(segment => segment.Name));
        Assert.Equal([40f, 35f, 30f, 25f], segments.Select(segment => segment.Transform.Position.X));
        Assert.All(
            segments,
            segment =>
            {
                var renderer = segment.RequireComponent<SpriteRenderer>();
                Assert.Equal((SpriteDrawMode.Sliced, new Vector2(4, 6)), (renderer.DrawMode, renderer.Size));
                Assert.Equal(10f, segment.Transform.Position.Y);
            }
        );

        bar.numberOfBars = 0;
        bar.UpdateBars();
        Step();
        // A count of zero still leaves one segment.
        Assert.Single(holder.Transform.Children);
    }
}
