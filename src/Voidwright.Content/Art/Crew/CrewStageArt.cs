/*
 * Draws the larger scenery behind crew, the breeding tube with its two merge animations, and the
 * equipment socket signs. Draw registers the lot; Deck calls DrawBay for each stretch of wall, and
 * Pad serves both the pedestal and the foot of the teleporter. Canvas calls paint in place and in
 * order, so later shapes cover earlier ones, and parts that run past an edge are cut off, which
 * Deck relies on.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The sets on which crew are presented, the effects of a merge, and the signs of the equipment sockets.</summary>
internal sealed class CrewStageArt : IArtSource
{
    private const int DeckWidth = 600;
    private const int DeckHeight = 240;
    private const int FloorLine = 136;
    private const int BayWidth = 100;

    /// <summary>
    /// The name completes the key Crew/Slot. Signs differ in size, up to 12 by 10, and are centred
    /// on 14 by 14 when drawn. Rows within a sign must be equally long, as nothing here fills them
    /// out.
    /// </summary>
    private static readonly (string Name, string Sign)[] Sockets =
    [
        (
            "Head",
            "...888888...|..88888877..|.8888888877.|.88......77.|888.8....777|888......777|888......777|888888877777|.8877..7777.|..87....77.."
        ),
        (
            "Chest",
            "..88....77..|888888887777|888888887777|888888887777|88.888887.77|88.888887.77|...888887...|...888887...|............|...888877..."
        ),
        ("Leg", "88888777|........|88888777|88888777|888..777|888..777|888..777|888..777|888..777|888..777"),
        (
            "Accessory",
            "...8887...|..888877..|...8877...|....87....|..888877..|.88....77.|88......77|88......77|.88....77.|..877777.."
        ),
        (
            "Weapon",
            ".8........8.|888888888888|888888888777|.87777777...|.8877.7.....|.88777......|8877........|8877........"
        ),
        ("Pet", "..88..88..|..87..87..|..........|88..88..88|87.8888.87|..888877..|.88888777.|.88877777.|..77..77.."),
    ];

    public void Draw(Sheet sheet)
    {
        foreach (var (name, sign) in Sockets)
            sheet.BuiltIn($"Crew/Slot{name}", PixelCanvas.Grid(sign.Replace('|', '\n')).Centred(14, 14));
        sheet.BuiltIn("Crew/Pedestal", Pad(38, 9));
        sheet.BuiltIn("Crew/ObservationDeck", Deck());
        sheet.BuiltIn("Crew/Teleporter", Teleporter());
        sheet.BuiltIn("Crew/Spotlight", Spotlight());
        sheet.Sprite("CharactersBreedingTube", Tube());
        sheet.Animation("Character-combine-animation1", 30, 6, Heart);
        sheet.Animation("characters-combine-animation2", 36, 10, Bubble);
    }

    /// <summary>
    /// Ellipses stacked from the bottom up: shadow, side, top and the lit middle, with four extra
    /// rows for the thickness. The innermost is 12 narrower and 4 shallower than the pad, so both
    /// measures must be larger than that.
    /// </summary>
    private static PixelCanvas Pad(int width, int depth) =>
        new PixelCanvas(width, depth + 4)
            .Ellipse(0, 4, width, depth, Void[0])
            .Ellipse(0, 3, width, depth, Steel[0])
            .Ellipse(0, 0, width, depth, Steel[2])
            .Ellipse(1, 1, width - 2, depth - 1, Steel[1])
            .Ellipse(4, 1, width - 8, depth - 2, Teal[2])
            .Ellipse(6, 2, width - 12, depth - 4, Teal[0]);

    /// <summary>A gallery whose windows are left clear, for the sky behind it.</summary>
    private static PixelCanvas Deck()
    {
        var deck = new PixelCanvas(DeckWidth, DeckHeight).Gradient(0, 0, DeckWidth, FloorLine, Void, 0.3, 0.9);
        // A bay runs 100 pixels to the right of its post, and posts stand at 50, 150 and so on to
        // 550. The last window is therefore cut in half by the right edge, and the extra bay at
        // -50 supplies the matching half on the left.
        for (var x = 0; x < DeckWidth; x += BayWidth)
            DrawBay(deck, x + BayWidth / 2);
        DrawBay(deck, -BayWidth / 2);
        deck.Pipe(0, 38, DeckWidth, 5, Steel).Plate(0, FloorLine - 5, DeckWidth, 5, Steel, 0);
        deck.Gradient(0, FloorLine, DeckWidth, DeckHeight - FloorLine, Void, 1, 0.1);
        // Seams spread from 25 pixels apart at the wall to 70 at the front, and the cross lines
        // below have growing gaps of 10, 16, 24 and 34, so the floor seems to come towards the
        // viewer.
        for (var seam = -12; seam <= 12; seam++)
            deck.Line(DeckWidth / 2 + seam * 25, FloorLine, DeckWidth / 2 + seam * 70, DeckHeight, Void[1]);
        foreach (var depth in (int[])[6, 16, 32, 56, 90])
            deck.Rect(0, FloorLine + depth, DeckWidth, 1, Void[1]);
        return deck;
    }

    private static void DrawBay(PixelCanvas deck, int x)
    {
        const int top = 54;
        const int height = 58;
        // The mask's black only marks which pixels to clear. The two slanting glints have to
        // follow the erasing, or they would be wiped out with the glass.
        deck.RoundRect(x + 8, top - 3, BayWidth - 16, height + 6, 7, Steel[0])
            .RoundRect(x + 10, top - 1, BayWidth - 20, height + 2, 6, Steel[2])
            .Erase(new PixelCanvas(BayWidth - 22, height).RoundRect(0, 0, BayWidth - 22, height, 5, Black), x + 11, top)
            .Line(x + 18, top + 24, x + 36, top + 6, Teal[3].Fade(0.25))
            .Line(x + 18, top + 31, x + 43, top + 6, Teal[3].Fade(0.15), 2)
            .Plate(x - 4, 0, 8, FloorLine, Steel, 0)
            .Glow(x, 76, 12, Amber[2], 0.4)
            .Rect(x - 1, 70, 2, 12, Amber[3])
            .Plate(x + 30, 119, 40, 9, Void, 2);
        // Five lights, seven pixels apart and four wide, span 34 to 66 and leave four pixels at
        // each end of the 40-pixel console.
        foreach (var (index, ramp) in ((Ramp[])[Green, Amber, Teal, Teal, Red]).Index())
            deck.Rect(x + 34 + 7 * index, 122, 4, 2, ramp[2]);
    }

    /// <summary>The emitter on its mast, and the pad far below it.</summary>
    private static PixelCanvas Teleporter() =>
        new PixelCanvas(80, 144)
            .Pipe(34, 0, 12, 32, Steel)
            .Plate(24, 28, 32, 6, Steel)
            .Ellipse(17, 36, 46, 8, Teal[2])
            .Ellipse(23, 37, 34, 6, Teal[3])
            .Plate(14, 33, 52, 6, Steel, 0)
            .Rect(19, 35, 3, 2, Amber[2])
            .Rect(58, 35, 3, 2, Amber[2])
            .Stamp(Pad(76, 16), 2, 122);

    private static PixelCanvas Spotlight() =>
        PixelCanvas.Generate(
            80,
            90,
            (x, y) =>
            {
                // One on the axis, falling to nought at the cone's edge, which lies 17 pixels out
                // at the top and about 33 at the bottom. Rounding up gives three flat bands of
                // light instead of a smooth blur, and the strength in the middle drops from 0.33
                // to about 0.12 on the way down.
                var inside = 1 - Math.Abs(x - 39.5) / (17 + y * 0.18);
                return Teal[3].Fade(inside <= 0 ? 0 : Math.Ceiling(Math.Min(inside, 0.6) * 5) * (0.11 - y * 0.0008));
            }
        );

    private static PixelCanvas Tube() =>
        new PixelCanvas(17, 25)
            .Rect(2, 3, 13, 18, Teal[1])
            .Gradient(3, 5, 11, 16, Teal, 0.9, 0.3)
            .Sphere(5, 9, 7, 9, Amber)
            .Rect(4, 5, 1, 11, White.Fade(0.7))
            .Dot(11, 7, White)
            .Plate(0, 0, 17, 4, Steel)
            .Plate(0, 20, 17, 5, Steel)
            .Rect(7, 22, 3, 1, Green[3])
            .Padded()
            .Outline();

    /// <summary>
    /// Frames 0 to 3 are at full strength, then 4 and 5 drop to two thirds and one third. The 6 is
    /// the frame count given in Draw. Centring keeps the small first heart in the same 7 by 7 frame
    /// as the rest.
    /// </summary>
    private static PixelCanvas Heart(int frame) =>
        PixelCanvas
            .Grid(frame == 0 ? "t.s\nsss\n.r." : ".tt.ss.\nt8tsssr\nttssssr\n.ssssr.\n..ssr..\n...r...")
            .Centred(7, 7)
            .Faded(Math.Min(1, (6 - frame) / 3.0));

    /// <summary>A shield that swells and whitens until it hides the two inside.</summary>
    private static PixelCanvas Bubble(int frame)
    {
        // Grows 8, 12, 16, 20, 24 and then stays, as 24 is the most that leaves a margin round the
        // middle pixel, 25 of 51. The fill goes on thickening, reaching 0.97 when it turns white
        // at frame 7 and solid at frame 8.
        var radius = Math.Min(24, 8 + 4 * frame);
        return new PixelCanvas(51, 51)
            .Disc(25, 25, radius, (frame < 7 ? Teal[3] : White).Fade(Math.Min(1, 0.2 + frame * 0.11)))
            .Ring(25 - radius, 25 - radius, 2 * radius + 1, 2 * radius + 1, frame % 2 == 0 ? Teal[2] : White, 2);
    }
}
