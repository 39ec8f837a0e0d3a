/*
 * Paints the interface pieces of the galaxy map and registers them under fixed names. Round pieces
 * go through Polar, which hands a radius and a share of a turn to a function that picks the ink.
 * Mission cards come from DrawCards, once for each of three ramps, and buttons that need another
 * size are taken from Frames and resized by Stretched. The helpers hold no state, so Draw may
 * register the pieces in any order.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The galaxy map's furniture: lanes, the orbits of a selected system, its mission cards and gauges.</summary>
internal sealed class GalaxyHudArt : IArtSource
{
    private const int CardWidth = 96;
    private const int LeaderLength = 22;
    /// <summary>
    /// Shared by the reticle, the dial's fill and the exploration button, so that they line up when
    /// laid over one another. Their radii are chosen for its half, 31.
    /// </summary>
    private const int Dial = 62;

    public void Draw(Sheet sheet)
    {
        // The two middle rows are solid and the strength falls off alike on both sides, to 0.06 in
        // the outer rows. The columns are identical.
        sheet.BuiltIn(
            "Galaxy/Lane",
            PixelCanvas.Generate(
                4,
                8,
                (_, y) =>
                    White.Fade(
                        Math.Min(y, 7 - y) switch
                        {
                            3 => 1,
                            2 => 0.4,
                            1 => 0.16,
                            _ => 0.06,
                        }
                    )
            )
        );
        sheet.BuiltIn("Galaxy/GiftBox", MarkerArt.GiftBox(open: false));
        sheet.BuiltIn("Galaxy/GiftBoxOpen", MarkerArt.GiftBox(open: true));
        // Four arcs, each 0.4 of a quarter turn or 36 degrees, centred on the diagonals.
        sheet.BuiltIn(
            "Galaxy/Reticle",
            Polar(
                Dial,
                (radius, turn) => radius is > 28 and < 30 && turn * 4 % 1 is > 0.3 and < 0.7 ? Teal[3] : Ink.Clear
            )
        );
        sheet.BuiltIn(
            "Galaxy/DialFill",
            Polar(
                Dial,
                (radius, _) =>
                    radius is > 26 and < 30
                        ? radius < 27.2
                            ? Teal[3]
                            : Teal[2]
                        : Ink.Clear
            )
        );
        sheet.BuiltIn("Galaxy/Scope", Scope());
        sheet.BuiltIn(
            "Galaxy/Compass",
            new PixelCanvas(30, 30).Ellipse(0, 0, 30, 30, Void[1]).Ring(0, 0, 30, 30, Teal[2], 2)
        );
        // The tip touches the right edge at mid-height, and the base is 16 pixels from the middle,
        // just outside the compass's radius of 15. Turned about its middle, the needle circles the
        // compass without covering it.
        sheet.BuiltIn("Galaxy/Needle", new PixelCanvas(46, 46).Polygon(Teal[3], (39, 18), (46, 23), (39, 28)));
        // A band between radii 25 and 31, with lines along both edges and twelve thin ticks across
        // it.
        sheet.Sprite(
            "RushExplorationButton",
            Polar(
                Dial,
                (radius, turn) =>
                    radius is < 25 or > 31 ? Ink.Clear
                    : radius is < 26 or > 30 || turn * 12 % 1 < 0.06 ? Teal[1]
                    : Teal[0].Fade(0.5).Over(Void[1])
            )
        );
        sheet.Sprite("StarSystemPanel", Polar(208, Orbits));

        DrawCards(sheet, "pveMissionFrame", "CancelButton_pve", Amber);
        DrawCards(sheet, "pvpMissionFrame", "CancelButton_pvp", Teal);
        DrawCards(sheet, "SpecialMissionFrame", "CancelButton_special", Violet);
        // Card reads the ramp at 0, 2 and 3, so a ramp made for it needs four inks.
        sheet.Sprite("LockedMissionFrame", Card(34, new(Void[3], Steel[0], Steel[0], Steel[1])));
        sheet.Sprite("StartMissionButton", Stretched(Frames.Button(Amber), 62, 18));

        // Fades from 0.8 at the left to about 0.06 at the right.
        sheet.Sprite(
            "GxyMissionListLine_Yellow",
            PixelCanvas.Generate(96, 1, (x, _) => Amber[2].Fade(0.8 - x / 128.0))
        );
        sheet.Sprite("GxyMissionListLine_Blue", PixelCanvas.Generate(96, 1, (x, _) => Teal[2].Fade(0.8 - x / 128.0)));
        sheet.Sprite("select_frame_2", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("NPCShipButtonHighlight", Frames.Card(Teal[0], Teal[2]));
        sheet.Sprite("galaxy_pvp_box", Frames.Button(Red));
        sheet.Sprite("LegendaryPVPButton", Frames.Button(Violet));
        sheet.Sprite("GxyBottomTab", Frames.Glass());
        sheet.Sprite("LegendaryPVPInfoFrame", Frames.Card(Violet[0].Fade(0.85), Violet[2]));
        // The band starts at -22 in frame 0 and at 113 in frame 9, while x + y / 2 only runs from
        // 0 to 102, so both end frames are clear. A change to the step, the size or the frame
        // count has to keep that true of the last frame.
        sheet.Animation("GxyPVPButtonShine", 20, 10, Shine);
    }

    private static void DrawCards(Sheet sheet, string frame, string closeButton, Ramp ramp)
    {
        // The header gradient in Card is 18 pixels high from row 2, which just fills this 22-pixel
        // card, so the extended one has the same header with plain space below.
        sheet.Sprite(frame, Card(22, ramp));
        sheet.Sprite($"{frame}Extend", Card(84, ramp));
        // The ramp is moved one step darker than the card's, and the cross sits one pixel above
        // centre.
        sheet.Sprite(
            closeButton,
            Stretched(Frames.Button(new(Void[3], ramp[0], ramp[1], ramp[2])), 18, 18).StampCentred(Icons.Close, 0, -1)
        );
    }

    /// <summary>A plate with a leader line that runs to the planet at its right.</summary>
    private static PixelCanvas Card(int height, Ramp ramp) =>
        new PixelCanvas(CardWidth + LeaderLength, height)
            .Rect(CardWidth, height / 2, LeaderLength - 10, 1, ramp[2])
            .RoundRect(0, 0, CardWidth, height, 3, ramp[2])
            .RoundRect(1, 1, CardWidth - 2, height - 2, 2, Void[1])
            .Gradient(2, 2, CardWidth - 4, 18, new(Void[1], ramp[0].Fade(0.5).Over(Void[1]), ramp[0]), 1, 0.1)
            .Rect(3, 0, CardWidth - 6, 1, ramp[3]);

    /// <summary>A frame at another size, with its corners kept.</summary>
    private static PixelCanvas Stretched(PixelCanvas frame, int width, int height)
    {
        // The outer thirds are copied pixel for pixel, and the middle repeats one pixel. From 12
        // to 18 pixels, 0 to 3 stay as they are, 4 to 13 read pixel 6, and 14 to 17 read 8 to 11.
        // A length below two thirds of the frame's own would cut into the far corner.
        static int Source(int at, int length, int own) =>
            at < own / 3 ? at
            : at >= length - own / 3 ? at - length + own
            : own / 2;
        return PixelCanvas.Generate(
            width,
            height,
            (x, y) => frame[Source(x, width, frame.Width), Source(y, height, frame.Height)]
        );
    }

    /// <summary>Paints by the distance from the middle, and the share of a turn.</summary>
    private static PixelCanvas Polar(int size, Func<double, double, Ink> inkAt) =>
        PixelCanvas.Generate(
            size,
            size,
            (x, y) =>
            {
                var (dx, dy) = (x + 0.5 - size / 2.0, y + 0.5 - size / 2.0);
                // The share of a turn runs from 0 to 1, starting at the left and passing the top
                // at 0.25.
                return inkAt(double.Hypot(dx, dy), Math.Atan2(dy, dx) / Math.Tau + 0.5);
            }
        );

    /// <summary>
    /// The arms are tried from the outside in, so their order matters. A pixel between two of the
    /// outer ticks fails the guard and falls to the clear band below it, and one between the inner
    /// dashes falls to the plain backdrop.
    /// </summary>
    private static Ink Orbits(double radius, double turn) =>
        radius switch
        {
            > 103.5 => Ink.Clear,
            > 100.5 when turn * 72 % 1 < 0.14 => Teal[2].Fade(0.6),
            > 97.5 => Ink.Clear,
            > 96.5 => Teal[3].Fade(0.8),
            > 92 => Teal[0].Fade(0.5).Over(Void[0].Fade(0.45)),
            > 56.5 and < 57.5 when turn * 36 % 1 < 0.6 => Teal[2].Fade(0.45).Over(Void[0].Fade(0.45)),
            _ => Void[0].Fade(0.45),
        };

    private static PixelCanvas Scope()
    {
        // Fill, glow and specks come first, so that the rings and the cross-hairs lie over them,
        // all around (52, 40).
        var scope = new PixelCanvas(104, 80)
            .Fill(Void[0])
            .Glow(52, 40, 52, Teal[1], 0.5)
            .Speckle(0, 0, 104, 80, Steel[2], 0.006);
        return scope
            .Ring(16, 4, 72, 72, Teal[1].Fade(0.7))
            .Ring(32, 20, 40, 40, Teal[1].Fade(0.5))
            .Rect(0, 40, 104, 1, Teal[1].Fade(0.4))
            .Rect(52, 0, 1, 80, Teal[1].Fade(0.4))
            .Frame(0, 0, 104, 80, Teal[1]);
    }

    /// <summary>A glint that crosses the button. The last frame, which stays between passes, is clear.</summary>
    private static PixelCanvas Shine(int frame) =>
        PixelCanvas.Generate(
            88,
            32,
            (x, y) => (x + y / 2 - (frame * 15 - 22)) is (>= 0 and < 9) or 12 or 13 ? White.Fade(0.3) : Ink.Clear
        );
}
