namespace Voidwright.Content;

using static Palette;

/// <summary>The frames that every window is made of. Each stretches well when sliced in thirds.</summary>
internal static class Frames
{
    /// <summary>
    /// A key with a lip below its face; <paramref name="step"/> is the face's tone on the ramp. Drawn 15 pixels square
    /// unless a key of another size is wanted.
    /// </summary>
    public static PixelCanvas Button(Ramp ramp, int step = 1, bool pressed = false, int width = 15, int height = 15)
    {
        var top = pressed ? 1 : 0;
        var lip = pressed ? 1 : 2;
        var face = ramp[step];
        return Chamfered(width, height, Black, top)
            .Rect(1, top + 1, width - 2, height - 2 - top, Step(face, -1))
            .Rect(1, top + 1, width - 2, height - 2 - top - lip, face)
            .Rect(2, top + 1, width - 4, 1, Step(face, pressed ? -1 : 1))
            .Rect(1, top + 2, 1, height - 4 - top - lip, Step(face, 1).Fade(pressed ? 0 : 0.45))
            .Dot(1, height - 2, Black)
            .Dot(width - 2, height - 2, Black)
            .Dot(1, top + 1, Step(face, -1))
            .Dot(width - 2, top + 1, Step(face, -1));
    }

    public static PixelCanvas DisabledButton() =>
        Chamfered(15, 15, Black).Rect(1, 1, 13, 13, Void[2]).Frame(1, 1, 13, 13, Void[3]);

    /// <summary>A dark panel in a bevelled steel frame with bolted corners.</summary>
    public static PixelCanvas Window()
    {
        var frame = SteelBevel(36).Rect(3, 3, 30, 30, Black).Rect(4, 4, 28, 28, Void[1]);
        var bracket = PixelCanvas.Grid(
            """
            .77777776.
            766666650.
            767400000.
            76440.....
            7600......
            760.......
            760.......
            750.......
            600.......
            """
        );
        var dim = bracket.Copy().Shade(0, 0, 10, 9, -1);
        return frame
            .Stamp(bracket, 1, 1)
            .Stamp(bracket.FlippedX(), 25, 1)
            .Stamp(dim.FlippedY(), 1, 26)
            .Stamp(dim.FlippedX().FlippedY(), 25, 26);
    }

    /// <summary>
    /// A frame drawn out to a size of its own: its corners of a third of its side each stay as they are, and its edges
    /// and middle are repeated in between, as slicing it would draw them.
    /// </summary>
    public static PixelCanvas Stretched(PixelCanvas frame, int width, int height)
    {
        static int From(int at, int length, int side)
        {
            var border = side / 3;
            if (at < border)
                return at;
            if (at >= length - border)
                return side - (length - at);
            return border + (at - border) % (side - 2 * border);
        }

        return PixelCanvas.Generate(
            width,
            height,
            (x, y) => frame[From(x, width, frame.Width), From(y, height, frame.Height)]
        );
    }

    public static PixelCanvas TitleBar() =>
        new PixelCanvas(24, 24)
            .Fill(Void[2])
            .Rect(0, 0, 24, 8, Void[3].Fade(0.35))
            .Rect(0, 0, 24, 4, Void[3].Fade(0.5))
            .Rect(0, 0, 24, 1, Steel[0])
            .Rect(0, 22, 24, 1, Teal[1])
            .Rect(0, 23, 24, 1, Black);

    /// <summary>A raised plate, for rows and groups.</summary>
    public static PixelCanvas Card(Ink fill, Ink edge) =>
        Chamfered(12, 12, edge)
            .Rect(1, 1, 10, 10, fill)
            .Rect(1, 1, 10, 1, White.Fade(0.08))
            .Rect(1, 10, 10, 1, Black.Fade(0.3));

    /// <summary>A recess, for lists, fields and bars.</summary>
    public static PixelCanvas Well(Ink edge) =>
        Chamfered(9, 9, edge).Rect(1, 1, 7, 7, Black).Rect(2, 2, 6, 6, Void[1].Fade(0.45));

    /// <summary>A socket for one picture, with its corners marked in a ramp.</summary>
    public static PixelCanvas Slot(Ramp ramp)
    {
        var corner = new PixelCanvas(9, 9).Rect(1, 0, 3, 1, ramp[2]).Rect(0, 1, 1, 3, ramp[2]);
        return Chamfered(18, 18, ramp[0])
            .Rect(1, 1, 16, 16, Black)
            .Rect(2, 2, 14, 14, ramp[0].Fade(0.3))
            .Rect(2, 12, 14, 4, ramp[0].Fade(0.2))
            .Stamp(corner.MirroredX().MirroredY());
    }

    public static PixelCanvas Tab(bool active, bool hovered = false)
    {
        var face = active ? Teal[0] : Void[hovered ? 3 : 2];
        return new PixelCanvas(12, 12)
            .RoundRect(0, 0, 12, 16, 2, active ? Teal[1] : Void[3])
            .Rect(1, 1, 10, 11, face)
            .Rect(1, 0, 10, 1, active ? Teal[2] : Steel[0])
            .Rect(0, 10, 12, 2, active ? Teal[2] : Black.Fade(0.5));
    }

    public static PixelCanvas BarFill(Ramp ramp) =>
        new PixelCanvas(3, 3).Fill(ramp[2]).Rect(0, 0, 3, 1, ramp[3]).Rect(0, 2, 3, 1, ramp[1]);

    /// <summary>A translucent plate for what lies over the scene.</summary>
    /// <param name="size">The side of the square; a larger one leaves room for a wider nine-slice border.</param>
    public static PixelCanvas Glass(int size = 12) =>
        new PixelCanvas(size, size)
            .RoundRect(0, 0, size, size, 2, Void[1].Fade(0.86))
            .Rect(1, 0, size - 2, 1, Steel[1])
            .Rect(1, size - 1, size - 2, 1, Void[3])
            .Rect(0, 1, 1, size - 2, Steel[0])
            .Rect(size - 1, 1, 1, size - 2, Void[3]);

    public static PixelCanvas Outline(Ramp ramp) =>
        new PixelCanvas(12, 12)
            .Frame(1, 1, 10, 10, ramp[2].Fade(0.4))
            .Frame(0, 0, 12, 12, ramp[2])
            .Stamp(new PixelCanvas(6, 6).Rect(0, 0, 4, 1, ramp[3]).Rect(0, 0, 1, 4, ramp[3]).MirroredX().MirroredY());

    public static PixelCanvas Badge(Ramp ramp) =>
        new PixelCanvas(12, 12)
            .RoundRect(0, 0, 12, 12, 4, ramp[0])
            .RoundRect(1, 1, 10, 10, 3, ramp[2])
            .Rect(3, 1, 6, 1, ramp[3])
            .Rect(3, 10, 6, 1, ramp[1]);

    public static PixelCanvas Bubble() =>
        new PixelCanvas(12, 12)
            .RoundRect(0, 0, 12, 12, 3, Black)
            .RoundRect(1, 1, 10, 10, 2, White)
            .Rect(2, 10, 8, 1, Steel[3]);

    public static PixelCanvas Thumb(Ramp ramp) => new PixelCanvas(6, 6).RoundRect(0, 0, 6, 6, 1, ramp[1]).Bevel();

    private static PixelCanvas Chamfered(int width, int height, Ink ink, int top = 0) =>
        new PixelCanvas(width, height)
            .Rect(1, top, width - 2, height - top, ink)
            .Rect(0, top + 1, width, height - top - 2, ink);

    /// <summary>A square of the given size in a bevelled steel rim, lit from the top left, for a frame to be drawn into.</summary>
    public static PixelCanvas SteelBevel(int size) =>
        new PixelCanvas(size, size)
            .RoundRect(0, 0, size, size, 3, Black)
            .RoundRect(1, 1, size - 2, size - 2, 2, Steel[0])
            .Rect(2, 1, size - 4, 1, Steel[2])
            .Rect(1, 2, 1, size - 4, Steel[1])
            .Rect(2, size - 2, size - 4, 1, Void[3])
            .Rect(size - 2, 2, 1, size - 4, Void[3]);
}
