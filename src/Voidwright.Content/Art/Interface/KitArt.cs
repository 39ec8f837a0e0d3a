/*
 * Draw fills a sheet with the client's built-in pictures: eight frames for each of the six tones,
 * then the single pieces, and last the icons that Icons.All finds. Frames builds the bordered
 * shapes, while the rays and the spinner are computed pixel by pixel by Ray and SpinnerArc, which
 * both take their angle and distance from Polar.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The pictures of the widget kit. They ship with the client, which shows windows before any download.</summary>
internal sealed class KitArt : IArtSource
{
    /// <summary>
    /// The names end up in the picture names, and Draw also tests for "Amber" and "Steel", so
    /// renaming a tone can change its look too.
    /// </summary>
    private static readonly (string Name, Ramp Ramp)[] Tones =
    [
        ("Steel", Steel),
        ("Amber", Amber),
        ("Teal", Teal),
        ("Green", Green),
        ("Red", Red),
        ("Violet", Violet),
    ];

    public void Draw(Sheet sheet)
    {
        void Add(string name, PixelCanvas picture) => sheet.BuiltIn($"Kit/{name}", picture);

        foreach (var (name, ramp) in Tones)
        {
            // Amber is the main action and shines; steel is the everyday button and holds back.
            var face = name switch
            {
                "Amber" => 2,
                "Steel" => 0,
                _ => 1,
            };
            Add($"Button{name}", Frames.Button(ramp, face));
            Add(
                $"Button{name}Hover",
                Frames.Button(ramp, face).Rect(1, 1, 13, 11, ramp.Lightest.Fade(name == "Amber" ? 0.35 : 0.18))
            );
            Add($"Button{name}Pressed", Frames.Button(ramp, face, pressed: true).Rect(1, 2, 13, 12, Black.Fade(0.15)));
            Add($"Fill{name}", Frames.BarFill(ramp));
            Add($"Slot{name}", Frames.Slot(ramp));
            Add($"Outline{name}", Frames.Outline(ramp));
            Add($"Badge{name}", Frames.Badge(ramp));
            Add(
                $"Card{name}",
                name == "Steel" ? Frames.Card(Void[2], Void[3]) : Frames.Card(ramp[0].Fade(0.7).Over(Void[1]), ramp[1])
            );
        }

        Add("ButtonDisabled", Frames.DisabledButton());
        Add("CardHover", Frames.Card(Void[3], Steel[1]));
        Add("Window", Frames.Window());
        Add("TitleBar", Frames.TitleBar());
        Add("Well", Frames.Well(Void[3]));
        Add("Field", Frames.Well(Steel[0]));
        Add("FieldFocused", Frames.Well(Teal[2]));
        Add("Tab", Frames.Tab(active: false));
        Add("TabHover", Frames.Tab(active: false, hovered: true));
        Add("TabActive", Frames.Tab(active: true));
        Add("Glass", Frames.Glass());
        Add("Bubble", Frames.Bubble());
        Add("Thumb", Frames.Thumb(Steel));
        // The odd side of 63 gives a true middle pixel at 31, with 31 pixels on each side for the
        // radius.
        Add("Glow", new PixelCanvas(63, 63).Glow(31, 31, 31, Ink.FromRgb(0xffffff), 0.7));
        Add("Rays", PixelCanvas.Generate(128, 128, Ray));
        Add("Spinner", PixelCanvas.Generate(16, 16, SpinnerArc));

        foreach (var (name, icon) in Icons.All)
            sheet.BuiltIn($"Icons/{name}", icon);
    }

    private static Ink Ray(int x, int y)
    {
        var (turn, distance) = Polar(x, y, 128);
        // Twelve slices of a turn, each lit for its first half. The floor fades them in steps: 6/9
        // at the middle, 4/9 at a quarter of the way out, 3/9 halfway.
        return turn * 12 % 1 < 0.5 ? Ink.FromRgb(0xffffff).Fade(Math.Floor((1 - distance) * 6) / 9) : Ink.Clear;
    }

    private static Ink SpinnerArc(int x, int y)
    {
        var (turn, distance) = Polar(x, y, 16);
        // The ring lies between 4.8 and 7.84 pixels from the middle. The turn also picks the
        // shade, and the first 12 percent is faded to 0.3.
        return distance is > 0.6 and < 0.98 ? Teal.Nearest(turn).Fade(turn < 0.12 ? 0.3 : 1) : Ink.Clear;
    }

    /// <summary>A pixel's share of a full turn about the middle, and of the way out to the edge.</summary>
    private static (double Turn, double Distance) Polar(int x, int y, int size)
    {
        var (dx, dy) = (x + 0.5 - size / 2.0, y + 0.5 - size / 2.0);
        // Atan2 over a full turn gives -0.5 to 0.5, and adding 0.5 makes it 0 to 1. With y
        // pointing down, it starts at the left and runs clockwise: 0.25 at the top, 0.5 at the
        // right.
        return (Math.Atan2(dy, dx) / Math.Tau + 0.5, Math.Sqrt(dx * dx + dy * dy) / (size / 2.0));
    }
}
