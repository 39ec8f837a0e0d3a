namespace Voidwright.Content;

using static Palette;

/// <summary>The battle's controls, the sight that opens it, and the titles that end it.</summary>
internal sealed class BattleHudArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("EscapeButton", Frames.Button(Red));
        sheet.Sprite("EscapeButtonActive", Frames.Button(Red, step: 2));
        sheet.Sprite("buttonTargetCell", Frames.Button(Steel, step: 0));
        sheet.Sprite("buttonTargetCellClick", Frames.Button(Steel));
        sheet.Sprite("buttonLeftTargetCell", HalfCell(Frames.Button(Steel, step: 0)));
        sheet.Sprite("buttonLeftTargetCellClick", HalfCell(Frames.Button(Steel)));
        sheet.Sprite("battleKeyTurnningButton", Frames.Button(Steel, step: 0));
        sheet.Sprite("buttonOptionsWeaponBG", Frames.Card(Void[1], Steel[1]));
        sheet.Sprite("energyBarBG", Frames.Glass());
        sheet.Sprite("buttonPowerControlBG", Frames.Card(Void[1], Steel[2]));
        sheet.Sprite("buttonPowerControlBarBG", Frames.Well(Steel[1]));
        sheet.Sprite("buttonPowerControlBarCellYellow", Frames.BarFill(Amber));
        sheet.Sprite(
            "buttonPowerControlBarCellLightBlue",
            new PixelCanvas(3, 3).Fill(LightBlue.Fade(0.22)).Rect(0, 0, 3, 1, LightBlue.Fade(0.4))
        );
        sheet.Sprite("buttonPowerControlBarCellYellowBig", Frames.BarFill(Amber));
        sheet.Sprite(
            "buttonPowerControlLoadingBG",
            PixelCanvas.Generate(30, 30, (x, y) => Teal.Dithered(0.75 - y / 50.0, x, y))
        );
        sheet.Sprite("RoomTargetingEffectFrame", LockOn());
        sheet.Sprite("iconAiming", Sight());
        sheet.Sprite(
            "missileDisableCrossSign",
            new PixelCanvas(12, 12).Line(2, 2, 9, 9, Red[2], 2).Line(9, 2, 2, 9, Red[2], 2).Bevel().Outline(Black)
        );
        // Taking a target away is a struck-out sight, so that it is not read as the cross of a launcher left empty.
        sheet.Sprite(
            "TargetCancelSign",
            new PixelCanvas(12, 12).Ring(1, 1, 10, 10, Steel[3], 1).Line(2, 9, 9, 2, Red[2], 2).Bevel().Outline(Black)
        );

        sheet.Sprite("replay_Pause", Sign(sign => sign.Rect(3, 3, 4, 10, White).Rect(9, 3, 4, 10, White)));
        sheet.Sprite("replay_Play", Sign(sign => Arrow(sign, 4, 9)));
        sheet.Sprite("replay_Step", Sign(sign => Arrow(sign, 2, 8).Rect(11, 3, 3, 10, White)));
        sheet.Sprite("replay_Speed", Sign(sign => Arrow(Arrow(sign, 1, 7), 8, 7)));
        sheet.Sprite("replay_Restart", Sign(sign => Arrow(sign, 2, 8).Rect(11, 3, 3, 10, White).FlippedX()));

        sheet.Sprite("battleStartInner", InnerRing());
        sheet.Sprite("battleStartOuter", OuterRing());
        sheet.Sprite("victory", Title("VICTORY", Amber));
        sheet.Sprite("defeat", Title("DEFEAT", Red));
        sheet.Sprite("timeout", Title("TIME UP", new([Steel[0], Steel[2], Steel[3], Steel[4]])));
        sheet.Sprite("escape", Title("ESCAPED", Teal));
    }

    private static readonly Ink LightBlue = Ink.FromRgb(0x9fd8ff);

    /// <summary>One of the two halves of a key that is split in two: square at its right, where a seam parts it from the next.</summary>
    private static PixelCanvas HalfCell(PixelCanvas key) =>
        key.Rect(key.Width - 2, 1, 2, key.Height - 1, Black).Rect(key.Width - 3, 2, 1, key.Height - 3, Steel[0]);

    /// <summary>
    /// Four corner brackets, which stretch to any size with the corners kept: pulsing over an aim key of another shape,
    /// they close in on its sight rather than outline a box that does not match the key.
    /// </summary>
    private static PixelCanvas LockOn() =>
        new PixelCanvas(6, 6)
            .Rect(1, 1, 4, 2, Amber[2])
            .Rect(1, 1, 2, 4, Amber[2])
            .Rect(1, 1, 4, 1, Amber[3])
            .Outline(Black)
            .MirroredX()
            .MirroredY();

    private static PixelCanvas Sight()
    {
        var tick = new PixelCanvas(8, 8).Rect(7, 1, 1, 4, Red[3]).Rect(1, 7, 4, 1, Red[3]).Dot(7, 7, White);
        return new PixelCanvas(16, 16)
            .Ring(2, 2, 12, 12, Red[2])
            .Stamp(tick.MirroredX().MirroredY())
            .Outline(Black.Fade(0.7));
    }

    private static PixelCanvas Sign(Func<PixelCanvas, PixelCanvas> draw) => draw(new(16, 16)).Bevel().Outline(Black);

    private static PixelCanvas Arrow(PixelCanvas sign, int left, int length) =>
        sign.Polygon(White, (left, 2.5), (left + length, 8), (left, 13.5));

    /// <param name="inkAt">Gets each pixel's distance from the middle, and its bearing in quarter turns from 0 to 1.</param>
    private static PixelCanvas Round(int size, Func<double, double, Ink> inkAt) =>
        PixelCanvas.Generate(
            size,
            size,
            (x, y) =>
            {
                var (across, down) = (x - (size - 1) / 2.0, y - (size - 1) / 2.0);
                return inkAt(double.Hypot(across, down), (Math.Atan2(down, across) / Math.Tau + 1) * 4 % 1);
            }
        );

    private static PixelCanvas InnerRing()
    {
        var ring = Round(
            128,
            (radius, bearing) =>
                radius is > 50 and < 52 && bearing is > 0.08 and < 0.92 ? Red[3]
                : radius < 50 ? Red[2].Fade(0.22 * Math.Pow(radius / 50, 3))
                : Ink.Clear
        );
        var hairs = new PixelCanvas(64, 64)
            .Rect(63, 2, 1, 24, Red[3])
            .Rect(2, 63, 24, 1, Red[3])
            .Rect(63, 54, 1, 6, White)
            .Rect(54, 63, 6, 1, White);
        return ring.Stamp(hairs.MirroredX().MirroredY());
    }

    private static PixelCanvas OuterRing() =>
        Round(
                192,
                (radius, bearing) =>
                    radius is > 88 and < 94 && bearing is > 0.25 and < 0.75 ? Red[radius > 92.5 ? 3 : 2]
                    : radius is > 79 and < 84 && bearing * 12 % 1 < 0.14 ? Red[2].Fade(0.8)
                    : Ink.Clear
            )
            .Outline(Red[0].Fade(0.6));

    /// <summary>A word in cast letters between two wings.</summary>
    private static PixelCanvas Title(string word, Ramp metal)
    {
        var letters = Logo.Word(word, metal);
        var wing = new PixelCanvas(26, 36);
        for (var feather = 0; feather < 3; feather++)
        {
            var (tip, top) = (1 + 6 * feather, 5 + 9 * feather);
            wing.Polygon(metal[2], (tip, top), (24, top), (24, top + 6), (tip + 6, top + 6));
        }

        wing.Bevel().Outline(Black);
        var title = new PixelCanvas(300, 56).StampCentred(letters, 0, 2);
        var left = (title.Width - letters.Width) / 2 - wing.Width;
        return title.Stamp(wing, left, 9).Stamp(wing.FlippedX(), title.Width - left - wing.Width, 9);
    }
}
