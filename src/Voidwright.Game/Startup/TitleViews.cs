using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The scenery that the consent, loading and intro screens share.</summary>
internal static class TitleViews
{
    public const string LogoPath = "Props/VWR-main-title-default_ZH_nosub";

    /// <summary>The loading screen's own picture, for a load that comes again within a run.</summary>
    public const string ReturnPath = "Title/Return";

    private const int FlameFrames = 4;

    /// <summary>The pictures that the starting and loading scenes show from their first frames.</summary>
    public static readonly string[] Pictures =
    [
        "Title/Sky",
        "Title/Stars",
        "Title/Moon",
        "Title/Planet",
        LogoPath,
        "Title/Motto",
        "Title/Engineer",
        "Title/Cat",
        "Title/Ship",
        FlameFrame(0),
        FlameFrame(1),
        FlameFrame(2),
        FlameFrame(3),
        ReturnPath,
    ];

    /// <summary>A picture that ships with the client, at so many units to its pixel.</summary>
    public static View Painting(string path, float scale = 1)
    {
        var sprite = Resources.Sprite(path);
        var size = (sprite?.Size ?? Vector2.Zero) * scale;
        return Figure(sprite).Set<Image>(image => image.KeepsEvenPixels = false).Size(size.X, size.Y);
    }

    /// <summary>A nebula that drifts by behind a nearer veil of stars.</summary>
    public static View Starfield() =>
        Box(Box().Add(new DriftingSky("Title/Sky", 2)), Box().Add(new DriftingSky("Title/Stars", 7)))
            .Named(nameof(Starfield))
            .Backdrop(Theme.Space);

    /// <summary>The starfield above the rim of a planet.</summary>
    public static View Harbour() =>
        Starfield()
            .With(
                Painting("Title/Moon").At(TextAlignment.TopRight, -30, -92),
                Painting("Title/Planet").At(TextAlignment.BottomLeft, -110, -30)
            );

    /// <summary>The title's ship under way. Its first image is the hull.</summary>
    /// <param name="scale">Enlarges the painting, for a ship whose object is shrunk again as it is shown.</param>
    public static View Flagship(float scale = 1)
    {
        var flame = Painting(FlameFrame(0), scale).At(TextAlignment.Left, -45 * scale).As(out Image fire);
        var frames = Enumerable.Range(0, FlameFrames).Select(frame => Resources.Sprite(FlameFrame(frame))).ToList();
        return Painting("Title/Ship", 0.5f * scale)
            .With(flame.Looping(0.3f, t => fire.Sprite = frames[(int)(t * FlameFrames) % FlameFrames]));
    }

    private static string FlameFrame(int frame) => $"Title/Flame{frame}";

    /// <summary>Wraps a view in a box that floats up and down, and may sway by so many degrees.</summary>
    public static View Floating(this View view, float seconds, float rise = 3, float sway = 0)
    {
        var carrier = Box(view).Named(nameof(Floating));
        return carrier.Looping(
            seconds,
            t =>
            {
                carrier.Transform.AnchoredPosition = new(0, rise * MathF.Sin(t * MathF.Tau));
                view.Transform.LocalRotation = sway * MathF.Cos(t * MathF.Tau);
            }
        );
    }

    public static View Glimmering(this View view) =>
        view.Looping(0.7f, t => view.Transform.LocalScale = Vector3.One * (1 + 0.2f * MathF.Sin(t * MathF.Tau)));

    private static View Looping(this View view, float seconds, Action<float> drive) =>
        view.Add(new Animator()).Set<Animator>(animator => animator.Add("Loop", seconds).Looping().Drive(drive));
}
