namespace Voidwright.Content;

using static Palette;

/// <summary>One picture of one room while it is being furnished.</summary>
/// <param name="frame">The frame of its animation; for a store, how full it is, from 0 to 4.</param>
internal sealed class StageSet(int width, int height, int level, int frame)
{
    /// <summary>The first row of the floor, on which props stand.</summary>
    public const int Floor = 46;

    public PixelCanvas Canvas { get; } = new(width, height);
    public int Width => width;
    public int Level => level;
    public int Frame => frame;

    /// <summary>0, 1, 2, 1 over the four frames of a loop.</summary>
    public int Pulse => frame == 3 ? 1 : frame;

    /// <summary>The back wall, floor and lamps, with more fittings at each level.</summary>
    public void Shell(Ramp ramp)
    {
        var wall = ramp[0].Fade(0.62).Over(Void[2]);
        Canvas
            .Fill(wall)
            .Rect(0, 4, width, 28, ramp[1].Fade(0.2))
            .Rect(0, 32, width, 1, ramp[1].Fade(0.7))
            .Rect(0, 33, width, 1, Black.Fade(0.3))
            .Rect(0, 42, width, 4, Black.Fade(0.25));
        for (var seam = 12; seam < width; seam += 13)
            Canvas
                .Rect(seam, 4, 1, 42, Black.Fade(0.22))
                .Rect(seam + 1, 4, 1, 42, White.Fade(0.05))
                .Dot(seam - 2, 35, ramp[1])
                .Dot(seam + 3, 35, ramp[1]);
        if (level >= 2)
            Canvas.Rect(0, 28, width, 2, ramp[2].Fade(0.4));
        if (level >= 3)
            Canvas.Pipe(0, 8, width, 3, Grey).Paint(0, 7, width, 5, (x, _) => x % 16 == 6 ? Steel[1] : Ink.Clear);

        Canvas
            .Rect(0, 0, width, 4, Void[3])
            .Rect(0, 3, width, 1, Void[1])
            .Rect(0, Floor, width, 4, Steel[0])
            .Rect(0, Floor, width, 1, Steel[2])
            .Paint(
                0,
                Floor + 2,
                width,
                1,
                (x, _) =>
                    x % 5 != 2 ? Ink.Clear
                    : level >= 4 ? ramp[3]
                    : Void[2]
            );
        var lamps = width / 50 + (level >= 3 ? 1 : 0);
        for (var lamp = 0; lamp < lamps; lamp++)
            Lamp(width * (2 * lamp + 1) / (2 * lamps));
        if (level >= 5)
            Canvas.Rect(0, Floor, width, 1, Amber[2]).Rect(0, 3, width, 1, Amber[1]);
    }

    /// <summary>Draws a thing on a sheet of its own, outlines it, and stands it in the room with a shadow.</summary>
    public StageSet Prop(Func<PixelCanvas, PixelCanvas> draw)
    {
        var prop = draw(new(width, height)).Outline(Void[1]);
        Canvas.Stamp(prop.Flattened(Black).Faded(0.28).Erase(0, Floor - 1, width, 5), 2, 1).Stamp(prop);
        return this;
    }

    /// <summary>Draws straight onto the room, for light and other things without an edge.</summary>
    public StageSet Light(Func<PixelCanvas, PixelCanvas> draw)
    {
        draw(Canvas);
        return this;
    }

    public StageSet From(int firstLevel, Func<StageSet, StageSet> furnish) =>
        level >= firstLevel ? furnish(this) : this;

    /// <summary>A wall screen with a moving trace.</summary>
    public StageSet Screen(int x, int y, int w, int h, Ramp ramp) =>
        Prop(c =>
            c.Plate(x, y, w, h, Steel, 0)
                .Rect(x + 1, y + 1, w - 2, h - 2, ramp[0])
                .Paint(
                    x + 2,
                    y + 2,
                    w - 4,
                    h - 4,
                    (px, py) =>
                        y + h - 3 - py < (h - 3) * Patterns.Grain(px / 2 + frame, y) ? ramp[2 + px % 2] : Ink.Clear
                )
        );

    /// <summary>A control desk, 12 wide.</summary>
    public StageSet Console(int x, Ramp ramp) =>
        Prop(c =>
            c.Plate(x + 2, 38, 8, 8, Steel, 0)
                .Polygon(Steel[2], (x, 38), (x + 12, 38), (x + 12, 31), (x + 8, 31))
                .Line(x + 3, 36, x + 8, 32, ramp[3])
                .Dot(x + 4, 41, ramp[frame % 2 + 2])
                .Dot(x + 7, 41, Red[2])
        );

    public StageSet Crate(int x, int bottom, int size, Ramp ramp) =>
        Prop(c =>
            c.Plate(x, bottom - size, size, size, ramp, 2)
                .Rect(x + 2, bottom - size + 2, size - 4, size - 4, ramp[1])
                .Line(x + 2, bottom - 3, x + size - 3, bottom - size + 2, ramp[2])
        );

    /// <summary>A porthole onto the stars.</summary>
    public StageSet Porthole(int x, int y) =>
        Prop(c =>
            c.Disc(x, y, 5, Steel[2])
                .Disc(x, y, 4, Black)
                .Dot(x - 1, y - 2, White)
                .Dot(x + 2, y + 1, Teal[3])
                .Dot(x - 2, y + 2, Steel[1])
        );

    public StageSet Plant(int x) =>
        Prop(c =>
            c.Ellipse(x - 1, 33, 5, 7, Green[2])
                .Ellipse(x + 2, 31, 4, 9, Green[1])
                .Ellipse(x + 4, 35, 4, 5, Green[2])
                .Dot(x + 1, 34, Green[3])
                .Plate(x, 40, 7, 6, Skin)
        );

    /// <summary>Warning stripes along the floor.</summary>
    public StageSet Hazard(int x, int w) =>
        Light(c => c.Paint(x, Floor, w, 3, (px, py) => (px + py) % 6 < 3 ? Amber[2] : Void[1]));

    private void Lamp(int x) =>
        Canvas
            .Paint(
                x - 22,
                5,
                44,
                41,
                (px, py) =>
                    Math.Abs(px + 0.5 - x) < 3 + py * 0.4
                        ? Amber[3]
                            .Fade(
                                py < 14 ? 0.16
                                : py < 27 ? 0.1
                                : 0.05
                            )
                        : Ink.Clear
            )
            .Rect(x - 5, 3, 10, 1, Steel[1])
            .Rect(x - 4, 4, 8, 1, Amber[3])
            .Rect(x - 2, 4, 4, 1, White);
}
