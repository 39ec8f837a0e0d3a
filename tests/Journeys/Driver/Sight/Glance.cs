/*
 * Judges what a player could see: the constructor walks the scene tree once, and Texts and See
 * then test objects against that record. For each, Sight clips the area by masks and screen, and
 * keeps the object if at least one probe point is not painted over by an opaque image of greater
 * depth. Tree order, covers and depths are kept once found, so a changed scene needs a new Glance.
 */
namespace Voidwright.Journeys;

/// <summary>One look at the screen as it is in this frame.</summary>
internal sealed class Glance
{
    private const float FaintestAlpha = 0.05f;
    private const float OpaqueAlpha = 0.9f;

    /// <summary>
    /// The index of each object in Objects. Having an entry also means that the object was active,
    /// which See relies on.
    /// </summary>
    private readonly Dictionary<SceneObject, int> treeOrder = [];

    /// <summary>The depths found so far, since every sighting compares its own with those of all the covers.</summary>
    private readonly Dictionary<SceneObject, (float, int, int, int, int)> depths = [];

    public Glance()
    {
        foreach (var root in Scenes.Roots)
            Collect(root);
    }

    /// <summary>Every active object, in the order of the tree.</summary>
    public List<SceneObject> Objects { get; } = [];

    private List<Image> Covers =>
        field ??= [.. Objects.Select(found => found.GetComponent<Image>()).OfType<Image>().Where(IsOpaque)];

    /// <summary>The texts that can be read and that pass a test.</summary>
    public IEnumerable<Sighting> Texts(Func<string, bool> wanted)
    {
        foreach (var thing in Objects)
        {
            // Colour and tint multiply: 0.2 times 0.2 gives 0.04, under FaintestAlpha, so such a
            // text is skipped. The alpha of canvas groups is tested later, in Sight.
            var (layout, alpha) =
                thing.GetComponent<TextLabel>() is { Enabled: true } label
                    ? (label.Layout, label.Color.A * label.Tint.A)
                : thing.GetComponent<WorldText>() is { Enabled: true } text ? (text.Layout, text.Color.A)
                : (null, 0);
            if (
                layout is null
                || alpha < FaintestAlpha
                || Wording.AsRead(layout.Text, layout.IsRich) is not ({ Length: > 0 } read)
                || !wanted(read)
            )
                continue;
            if (Sight(thing, ScreenSpace.RectOf(thing.Transform, layout.Extent), read) is { } sighting)
                yield return sighting;
        }
    }

    /// <summary>An object, if some of it is on the screen and not under something opaque.</summary>
    public Sighting? See(SceneObject thing) => treeOrder.ContainsKey(thing) ? Sight(thing, AreaOf(thing)) : null;

    /// <summary>Where an object is on the screen, in sight or not: by its collider, its rectangle or what it draws.</summary>
    public static Rect AreaOf(SceneObject thing)
    {
        var transform = thing.Transform;
        var hasArea = transform.Width != 0 && transform.Height != 0;
        // An object without a size of its own may borrow a collider from its children. A disabled
        // collider falls through to the next choice.
        if (
            (hasArea ? thing.GetComponent<BoxCollider>() : thing.GetComponentInChildren<BoxCollider>()) is
            { Enabled: true } box
        )
            return ScreenSpace.RectOf(box.Transform, box.Face, box.Center.Z);
        if (hasArea)
            return ScreenSpace.RectOf(transform);
        if (thing.GetComponentInChildren<Graphic>() is { } graphic)
            return ScreenSpace.RectOf(graphic.Transform);
        if (
            thing.GetComponentInChildren<Renderer>() is { Bounds: var bounds }
            && ScreenSpace.CameraOf(transform) is { } camera
        )
            return Rect.Between(camera.WorldToScreenPoint(bounds.Min).XY, camera.WorldToScreenPoint(bounds.Max).XY);
        return new(ScreenSpace.ToScreen(transform), Vector2.Zero);
    }

    /// <summary>What the screen and the masks above leave of an area. Empty when the object is not drawn at all.</summary>
    private static Rect Clip(SceneObject thing, Rect area)
    {
        var canvas = Canvas.Above(thing.Transform);
        // A graphic counts as drawn only under a canvas that is shown; an object with neither
        // canvas nor graphic needs just a camera.
        if (canvas is null ? thing.GetComponent<Graphic>() is not null : !canvas.IsShown)
            return default;
        if (canvas?.IsOverlay != true && ScreenSpace.CameraOf(thing.Transform) is null)
            return default;

        var top = canvas?.Sorter.Transform.Parent;
        // Masks count from the parent up to and including the sorter's object; those above it do
        // not clip. An object that holds the sorter itself is clipped by the screen alone.
        for (
            var node = thing.Transform.Parent;
            canvas is not null && canvas.Sorter.SceneObject != thing && node is not null && node != top;
            node = node.Parent
        )
        {
            if (node.SceneObject.GetComponent<Mask>() is { Enabled: true } mask)
                area = area.Intersect(ScreenSpace.RectOf(node, mask.Area));
        }

        return area.Intersect(new(Vector2.Zero, Screen.Size));
    }

    /// <summary>
    /// Leaves out images that may let things show through. Fading counts too: a colour of 0.95 in a
    /// group of 0.9 gives 0.855, below OpaqueAlpha.
    /// </summary>
    private static bool IsOpaque(Image image) =>
        image is { Enabled: true, FillsCenter: true, Mode: not ImageMode.Filled }
        && image.GetComponent<Mask>() is not { ShowsGraphic: false }
        && image.Material is not { Blend: BlendMode.Additive }
        && image.Color.A * image.Tint.A * CanvasGroup.AlphaAt(image.Transform) >= OpaqueAlpha;

    private static bool PaintsOver(Image image, Vector2 point)
    {
        if (
            !ScreenSpace.Contains(image.Transform, point)
            || !Clip(image.SceneObject, AreaOf(image.SceneObject)).Contains(point)
        )
            return false;
        if (image.Sprite is not { } sprite)
            return true;

        var rect = image.Transform.Rect;
        // Only a simple image maps the point onto its sprite: local (0, 25) in a 100 by 100
        // rectangle from (-50, -50) is (0.5, 0.75), so texel (32, 48) of a 64 by 64 sprite. Other
        // modes are judged by the sprite's middle.
        var within =
            image.Mode == ImageMode.Simple
                ? (ScreenSpace.ToLocal(image.Transform, point) - rect.Min) / rect.Size
                : Vector2.Half;
        var texel = sprite.Rect.Min + sprite.Size * within;
        return sprite.Exists() && sprite.Texture.GetPixel((int)texel.X, (int)texel.Y).A >= OpaqueAlpha;
    }

    private void Collect(Transform node)
    {
        if (!node.SceneObject.IsActiveInHierarchy)
            return;
        // Taken before the object is added, so it equals the index. Parents come before children,
        // and earlier siblings before later ones.
        treeOrder[node.SceneObject] = Objects.Count;
        Objects.Add(node.SceneObject);
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i));
    }

    private Sighting? Sight(SceneObject thing, Rect whole, string? text = null)
    {
        var sighting = new Sighting(thing, Clip(thing, whole), whole, text);
        if (sighting.Area.IsEmpty || CanvasGroup.AlphaAt(thing.Transform) < FaintestAlpha)
            return null;

        var depth = DepthOf(thing);
        // What lies inside the object, such as a button's own background, does not hide it.
        var over = Covers.FindAll(cover =>
            DepthOf(cover.SceneObject).CompareTo(depth) > 0 && !cover.Transform.IsChildOf(thing.Transform)
        );
        // A text is judged by its centre alone; other objects need just one free probe.
        var probes = text is null ? sighting.Probes : [sighting.Area.Center];
        return probes.Any(point => !over.Exists(cover => PaintsOver(cover, point))) ? sighting : null;
    }

    /// <summary>Higher is drawn later. Sprites sort in ways of their own, so only a later camera counts as over them.</summary>
    private (float Pass, int Layer, int Order, int Canvas, int Tree) DepthOf(SceneObject thing)
    {
        if (!depths.TryGetValue(thing, out var depth))
            depths[thing] = depth = MeasureDepth(thing);
        return depth;
    }

    private (float Pass, int Layer, int Order, int Canvas, int Tree) MeasureDepth(SceneObject thing)
    {
        // Without a camera an object counts as drawn after all of them.
        var pass = ScreenSpace.CameraOf(thing.Transform)?.Depth ?? float.MaxValue;
        // Tuples compare from the left, so tree order decides only between equals. The highest
        // layer for an object without a canvas means that no cover of the same pass is deeper,
        // while one with a later camera is.
        return Canvas.Above(thing.Transform)?.Sorter is { } canvas
            ? (pass, canvas.SortingLayer, canvas.SortingOrder, treeOrder[canvas.SceneObject], treeOrder[thing])
            : (pass, int.MaxValue, 0, 0, 0);
    }
}
