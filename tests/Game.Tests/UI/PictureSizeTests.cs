namespace Voidwright.Game.Tests;

/// <summary>Every view's pictures that keep their sprite's size, laid out in windows at each scale of the canvas.</summary>
public sealed class PictureSizeTests : GameTest
{
    /// <summary>A sprite for a picture that has none yet, of a size that no view gives a picture of its own.</summary>
    private static readonly Sprite Probe = new(Texture.Paint(23, 13, (_, _) => Color.White));

    [Theory]
    [InlineData(480, 320, 1)]
    [InlineData(960, 640, 1.5)]
    [InlineData(1280, 720, 2)]
    public void EveryViewDrawsItsPicturesAtNativeSizeAtTheirSpritesSizeTimesTheScale(int width, int height, float scale)
    {
        Screen.Resize(width, height);
        var canvas = Stage.Load().GetUICanvas().Transform;
        Step();
        Assert.Equal(scale, Canvas.Above(canvas)!.ScaleFactor);

        List<string> faults = [];
        var measured = 0;
        foreach (var template in Templates.All.Concat(Templates.AllScenes))
        {
            var root = template.CreateInactive(canvas);
            try
            {
                measured += Measure(root, scale, faults);
            }
            catch (Exception exception)
            {
                faults.Add($"{template} cannot be laid out: {exception.Message}");
            }
            finally
            {
                root.DestroyNow();
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        // The views do hold such pictures, so that a sweep that lost them all shows here.
        Assert.True(measured > 0, "No view holds a picture at its sprite's size.");
    }

    /// <summary>
    /// Shows every part of the view, which stays out of the scene and so runs no behaviour, gives each picture at native
    /// size that has no sprite the probe, lays the view out and compares each such picture's size on the screen.
    /// </summary>
    private static int Measure(SceneObject root, float scale, List<string> faults)
    {
        var canvas = root.Transform.Parent!;
        var pictures = root.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => image.KeepsNativeSize)
            .ToList();
        if (pictures.Count == 0)
            return 0;

        foreach (var part in Below(root.Transform))
            part.SceneObject.SetActive(true);
        foreach (var picture in pictures.Where(picture => picture.NativeSize is null))
            picture.Sprite = Probe;
        Layout.RebuildNow(root.Transform);

        foreach (var picture in pictures)
        {
            var wanted = picture.NativeSize!.Value * scale * MapUnits(picture.Transform);
            var drawn = DrawnSize(picture.Transform, canvas);
            if (Vector2.Distance(drawn, wanted) > 0.01f)
                faults.Add($"{picture.SceneObject.Path} is drawn at {drawn} and not at {wanted}.");
        }
        return pictures.Count;
    }

    /// <summary>
    /// The size on the screen of a picture's rectangle, before any tilt: the map's cards lie on its tilted plane, which
    /// is a matter of looking at them and not of their size.
    /// </summary>
    private static Vector2 DrawnSize(Transform picture, Transform canvas)
    {
        var size = picture.Size;
        for (var node = picture; node != canvas && node is not null; node = node.Parent)
            size *= node.LocalScale.XY;
        return size * ScreenSpace.RectOf(canvas).Width / canvas.Width;
    }

    /// <summary>
    /// Widgets that stand on the galaxy map are enlarged from its units to the kit's, so that they look as large as the
    /// HUD's; a picture among them keeps its sprite's size in the kit's units.
    /// </summary>
    private static float MapUnits(Transform picture)
    {
        for (var node = picture.Parent; node is not null; node = node.Parent)
        {
            if (node.LocalScale.X == MapSpace.WidgetScale)
                return MapSpace.WidgetScale;
        }
        return 1;
    }

    private static IEnumerable<Transform> Below(Transform parent) =>
        parent.Children.SelectMany(child => Below(child).Prepend(child));
}
