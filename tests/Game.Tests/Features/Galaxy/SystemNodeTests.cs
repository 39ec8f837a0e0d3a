/*
 * Checks a star's node on the galaxy map, made from its template by Node: its look for a given
 * exploration progress, the ring of indicators around it, and its waking. The ring is filled by
 * AttachObject and emptied by UnattachObject, and the indicators' displayPriority settles who
 * stands where.
 */
namespace Voidwright.Game.Tests;

public sealed class SystemNodeTests : GameTest
{
    /// <summary>
    /// Being explorable changes only the glow: at 50 percent the brightness is 0.75 either way, but
    /// the glow is 30 instead of 20. The name shows only from 100 percent.
    /// </summary>
    [Theory]
    [InlineData(50, true, 0.75f, 30)]
    [InlineData(50, false, 0.75f, 20)]
    [InlineData(100, false, 1f, 40)]
    public void A_star_brightens_and_its_glow_grows_as_it_is_explored(
        double explored,
        bool explorable,
        float brightness,
        float glow
    )
    {
        var node = Node();
        node.Explorable = explorable;
        node.UpdateDisplayFromExplorationProgress(explored);

        Assert.Equal(
            new Color(brightness, brightness, brightness),
            node.GetComponentInChildren<SpriteRenderer>()!.Color
        );
        Assert.All(node.GetComponentsInChildren<ParticleEmitter>(), emitter => Assert.Equal(glow, emitter.StartSize));
        Assert.Equal(explored >= 100, node.SystemNameTextScript.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void The_ring_holds_an_indicator_once_and_puts_the_lowest_priority_on_top()
    {
        var node = Node();
        // The marker is attached first and has the higher number, so the ship's place on top can
        // only come from its lower priority.
        var marker = new SceneObject("Marker").AddComponent(new GalaxySystemIndicator { displayPriority = 99 });
        var ship = new SceneObject("Ship").AddComponent(new GalaxySystemIndicator { displayPriority = 0 });
        node.AttachObject(marker);
        node.AttachObject(ship);
        // The second attachment must add no further place, or the marker would not stand at 225
        // degrees.
        node.AttachObject(ship);

        Assert.True(node.HasMarker);
        var above = ship.Transform.Position - node.Transform.Position;
        Assert.Equal(0, above.X, 0.01f);
        Assert.Equal(50, above.Y, 0.01f);
        // Sine and cosine are equal at 225 degrees, so one value, about -35.4, serves for both X
        // and Y.
        var lowerLeft = 50 * MathF.Sin(float.DegreesToRadians(225));
        var fromNode = marker.Transform.Position - node.Transform.Position;
        Assert.Equal(lowerLeft, fromNode.X, 0.01f);
        Assert.Equal(lowerLeft, fromNode.Y, 0.01f);

        node.UnattachObject(marker);
        // The ship was attached twice, yet one removal must be enough to leave the ring empty.
        node.UnattachObject(ship);
        Assert.False(node.HasMarker);
    }

    [Fact]
    public void A_woken_star_shows_even_when_it_is_lifted_above_the_map()
    {
        var node = Node();
        node.ShowSelected(true);
        // The star is selected and then hidden, so waking it has to bring back both its visibility
        // and its explorable state.
        node.SetActive(false);

        node.Wakeup();

        Assert.Equal((true, true), (node.SceneObject.IsActiveSelf, node.Explorable));
    }

    private static SystemNodeEntity Node()
    {
        var node = Templates.Of<SystemNodeEntity>().Create();
        node.systemNode = new(new StarSystemDesign { StarSystemId = 1, StarSystemTitle = "Tarn" });
        return node;
    }
}
