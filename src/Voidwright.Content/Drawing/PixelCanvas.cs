namespace Voidwright.Content;

/// <summary>
/// A picture drawn pixel by pixel, with the origin at the top left. Drawing calls change the canvas, clip at its
/// edges and return it; calls named as participles (<see cref="FlippedX"/>) return a changed copy.
/// </summary>
public sealed partial class PixelCanvas(int width, int height)
{
    private readonly Ink[] pixels = new Ink[width * height];

    public int Width => width;

    public int Height => height;

    internal ReadOnlySpan<Ink> Pixels => pixels;

    /// <summary>A pixel. Outside the canvas it reads clear; setting replaces it without blending.</summary>
    public Ink this[int x, int y]
    {
        get => Contains(x, y) ? pixels[y * width + x] : Ink.Clear;
        set
        {
            if (Contains(x, y))
                pixels[y * width + x] = value;
        }
    }

    /// <summary>
    /// Reads a grid in the standard legend, one character a pixel. A-E are the tones of <paramref name="main"/> and
    /// W-Z those of <paramref name="accent"/>, so that one drawing serves several colours.
    /// </summary>
    public static PixelCanvas Grid(string grid, Ramp? main = null, Ramp? accent = null) =>
        Grid(grid, Legend.Standard.With("ABCDE", main ?? Palette.Steel).With("WXYZ", accent ?? Palette.Amber));

    /// <summary>Reads a grid, one character a pixel; short lines end in clear pixels.</summary>
    public static PixelCanvas Grid(string grid, Legend legend)
    {
        var lines = grid.ReplaceLineEndings("\n").Split('\n');
        return Generate(
            lines.Max(line => line.Length),
            lines.Length,
            (x, y) => x < lines[y].Length ? legend[lines[y][x]] : Ink.Clear
        );
    }

    /// <summary>A canvas whose every pixel is given by a function of its place.</summary>
    public static PixelCanvas Generate(int width, int height, Func<int, int, Ink> inkAt)
    {
        var canvas = new PixelCanvas(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            canvas.pixels[y * width + x] = inkAt(x, y);
        return canvas;
    }

    public bool Contains(int x, int y) => (uint)x < width && (uint)y < height;

    /// <summary>Lays a colour over one pixel.</summary>
    public PixelCanvas Dot(int x, int y, Ink ink)
    {
        if (!ink.IsClear)
            this[x, y] = ink.Over(this[x, y]);
        return this;
    }

    /// <summary>Lays a colour, given by a function of the place on the canvas, over each pixel of a rectangle.</summary>
    public PixelCanvas Paint(int x, int y, int w, int h, Func<int, int, Ink> inkAt)
    {
        for (var row = Math.Max(y, 0); row < Math.Min(y + h, height); row++)
        for (var column = Math.Max(x, 0); column < Math.Min(x + w, width); column++)
            Dot(column, row, inkAt(column, row));
        return this;
    }

    public PixelCanvas Paint(Func<int, int, Ink> inkAt) => Paint(0, 0, width, height, inkAt);

    /// <summary>Replaces every pixel that is not clear by a function of its place and colour.</summary>
    public PixelCanvas Map(Func<int, int, Ink, Ink> change)
    {
        for (var index = 0; index < pixels.Length; index++)
        {
            if (!pixels[index].IsClear)
                pixels[index] = change(index % width, index / width, pixels[index]);
        }
        return this;
    }

    /// <summary>Lays another picture over this one with its top left corner at a place.</summary>
    public PixelCanvas Stamp(PixelCanvas stamp, int x = 0, int y = 0) =>
        Paint(x, y, stamp.Width, stamp.Height, (column, row) => stamp[column - x, row - y]);

    public PixelCanvas Stamp(string grid, int x, int y, Ramp? main = null, Ramp? accent = null) =>
        Stamp(Grid(grid, main, accent), x, y);

    public PixelCanvas StampCentred(PixelCanvas stamp, int offsetX = 0, int offsetY = 0) =>
        Stamp(stamp, (width - stamp.Width) / 2 + offsetX, (height - stamp.Height) / 2 + offsetY);

    /// <summary>Stamps only where this canvas is already drawn: a stripe on a hull, a continent on a planet.</summary>
    public PixelCanvas StampInside(PixelCanvas stamp, int x = 0, int y = 0) =>
        Map((column, row, ink) => stamp[column - x, row - y].Over(ink));

    /// <summary>Repeats a picture across a rectangle.</summary>
    public PixelCanvas Tile(PixelCanvas tile, int x, int y, int w, int h) =>
        Paint(x, y, w, h, (column, row) => tile[(column - x) % tile.Width, (row - y) % tile.Height]);

    /// <summary>Clears the pixels that another picture would cover.</summary>
    public PixelCanvas Erase(PixelCanvas shape, int x = 0, int y = 0) =>
        Map((column, row, ink) => shape[column - x, row - y].IsClear ? ink : Ink.Clear);

    public PixelCanvas Erase(int x, int y, int w, int h) => Erase(new PixelCanvas(w, h).Fill(Palette.Black), x, y);
}
