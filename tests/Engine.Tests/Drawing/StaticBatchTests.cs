using SkiaSharp;

namespace Voidwright.Engine.Tests;

public class StaticBatchTests : DrawingTest
{
    private readonly SceneObject root;
    private readonly List<SpriteRenderer> sprites = [];

    /// <summary>
    /// Overlapping sprites, each a few pixels along from the last, so that any change in the order they are drawn in
    /// shows: in the combined object and beside it, of one sorting layer and order and of others, at two depths, on two
    /// object layers, with a masked sprite and a lamp among them that are listed by themselves.
    /// </summary>
    public StaticBatchTests()
    {
        SortingLayers.Define("Back", SortingLayers.Default, "Front");
        Sprite(null, Color.Red, -20);
        root = new SceneObject("Layer");
        var room = new SceneObject("Room", root.Transform);
        Sprite(room, Color.Green, -16);
        Sprite(room, Color.Blue, -12, order: 1);
        var masked = Sprite(room, Color.White, -8);
        masked.MaskInteraction = MaskInteraction.VisibleOutside;
        Sprite(room, new Color(1, 1, 0), -4);
        var near = Sprite(room, new Color(0, 1, 1), 0);
        near.Transform.LocalPosition = new(0, 0, -1);
        var lamp = new SceneObject("Lamp", room.Transform).AddComponent(
            new Light2D { Color = Color.White, OuterRadius = 6 }
        );
        lamp.Transform.LocalPosition = new(4, 0);
        var other = new SceneObject("OtherRoom", root.Transform);
        Sprite(other, new Color(1, 0, 1), 2);
        Sprite(other, Color.Green, 6).SceneObject.Layer = 3;
        Sprite(other, Color.Blue, 10, layer: "Front");
        Sprite(other, Color.Red, 14, layer: "Back");
        Sprite(other, Color.White, 18);
        Sprite(null, new Color(0.5f, 0.5f, 0.5f), 22);
        StaticBatching.Combine(root);
    }

    /// <summary>
    /// After every kind of change to what lies in a combined object, the picture is the one that it would be
    /// uncombined: in the picture that follows the change, and in the next, which draws from the batch gathered again.
    /// </summary>
    [Fact]
    public void ACombinedObjectLooksAsOneUncombinedThroughEveryChange()
    {
        var room = root.Transform.GetChild(0);
        var other = root.Transform.GetChild(1);
        var (green, yellow, magenta) = (sprites[1], sprites[4], sprites[6]);
        var steps = new (string Change, Action Make)[]
        {
            ("nothing", () => { }),
            ("a colour", () => green.Color = new Color(0, 0.5f, 0)),
            ("faded out", () => yellow.Color = Color.Clear),
            ("faded in again", () => yellow.Color = new Color(1, 1, 0)),
            ("no sprite", () => green.Sprite = null),
            ("a sprite again", () => green.Sprite = Solid(Color.Green)),
            ("an object switched off", () => magenta.SceneObject.SetActive(false)),
            ("switched on again", () => magenta.SceneObject.SetActive(true)),
            ("a room switched off", () => other.SceneObject.SetActive(false)),
            ("the room switched on again", () => other.SceneObject.SetActive(true)),
            ("a renderer disabled", () => yellow.Enabled = false),
            ("enabled again", () => yellow.Enabled = true),
            ("an order", () => magenta.SortingOrder = 1),
            ("a sorting layer", () => sprites[5].SortingLayerName = "Back"),
            ("the order of the rooms", () => other.SetAsFirstSibling()),
            ("the order within a room", () => yellow.Transform.SetAsFirstSibling()),
            ("a depth", () => yellow.Transform.LocalPosition = new(-4, 0, -1)),
            ("the whole moved", () => root.Transform.LocalPosition = new(1, 2, 0)),
            ("mirrored", () => root.Transform.LocalScale = new(-1, 1, 1)),
            ("an object layer", () => green.SceneObject.Layer = 3),
            ("a camera that leaves a layer out", () => View.LayerMask = ~(1 << 3)),
            ("masked", () => yellow.MaskInteraction = MaskInteraction.VisibleInside),
            ("drawn by a canvas", () => magenta.InCanvas = true),
            ("a sprite added", () => Sprite(other.SceneObject, Color.Blue, 8)),
            ("a renderer added", () => room.SceneObject.AddComponent(new SpriteRenderer { Sprite = Solid(Color.Red) })),
            ("a lamp with their order", () => Lamp(other, "Back", 0)),
            ("a sprite taken away", () => sprites[^1].SceneObject.Destroy()),
            ("a room taken away", () => room.SceneObject.Destroy()),
            ("a culling area", () => other.SceneObject.AddComponent(new CullingArea { Area = new(-40, -40, 80, 80) })),
            (
                "an area that leaves all out",
                () => other.SceneObject.GetComponent<CullingArea>()!.Area = new(200, 200, 1, 1)
            ),
            ("a sorting group", () => other.SceneObject.AddComponent(new SortingGroup())),
        };
        foreach (var (change, make) in steps)
        {
            make();
            Step();
            var (drawn, again) = (Shots(), Shots());
            var batch = root.Transform.Batch;
            root.Transform.Batch = null;
            var expected = Shots();
            root.Transform.Batch = batch;

            Assert.True(drawn.SequenceEqual(expected), $"Drawn after: {change}");
            Assert.True(again.SequenceEqual(expected), $"Drawn again after: {change}");
        }
    }

    /// <summary>Where nothing changes, a picture lists a run for each place in the drawing order, not each sprite.</summary>
    [Fact]
    public void RenderersThatNothingComesBetweenAreListedAsOneRun()
    {
        Shots();
        var batch = root.Transform.Batch!;
        Assert.False(batch.IsStale);
        // Green; blue; the masked white sprite, listed by itself, which parts green from what follows of their order;
        // yellow, cyan (whose depth each pass tells apart) and magenta, which the lamp does not part; the lamp; green on
        // another object layer, which parts magenta from white; blue; red; white.
        Assert.Equal([1, 1, 0, 3, 0, 1, 1, 1, 1], batch.Pieces.Select(piece => piece.Run?.Count ?? 0));
    }

    private SpriteRenderer Sprite(SceneObject? parent, Color color, float x, int order = 0, string? layer = null)
    {
        var owner = new SceneObject("Sprite", parent?.Transform);
        owner.Transform.LocalPosition = new(x, 0);
        var sprite = owner.AddComponent(new SpriteRenderer { Sprite = Solid(color), SortingOrder = order });
        if (layer is not null)
            sprite.SortingLayerName = layer;
        sprites.Add(sprite);
        return sprite;
    }

    private static void Lamp(Transform parent, string layer, int order) =>
        new SceneObject("Lamp", parent).AddComponent(
            new Light2D
            {
                Color = Color.White,
                OuterRadius = 6,
                SortingLayerName = layer,
                SortingOrder = order,
            }
        );

    /// <summary>The picture as memory and as a window draw it.</summary>
    private static byte[] Shots()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Picture.Draw(surface.Canvas, isSoftware: false);
        using var image = surface.Snapshot();
        return [.. Picture.Take().EncodePng(), .. image.PeekPixels().GetPixelSpan()];
    }
}
