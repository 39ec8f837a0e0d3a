namespace Voidwright.Content;

public sealed partial class PixelCanvas
{
    /// <summary>A plate in one tone of a ramp, lit along its top and left and shaded along its bottom and right.</summary>
    public PixelCanvas Plate(int x, int y, int w, int h, Ramp ramp, int step = 1) =>
        Rect(x, y, w, h, ramp[step])
            .Rect(x, y, w - 1, 1, ramp[step + 1])
            .Rect(x, y, 1, h - 1, ramp[step + 1])
            .Rect(x + 1, y + h - 1, w - 1, 1, ramp[step - 1])
            .Rect(x + w - 1, y + 1, 1, h - 1, ramp[step - 1]);

    /// <summary>A ball lit from the top left.</summary>
    public PixelCanvas Sphere(int x, int y, int w, int h, Ramp ramp, bool dither = false) =>
        PaintEllipse(
            x,
            y,
            w,
            h,
            (px, py, u, v) =>
            {
                var facing = -0.5 * u - 0.55 * v + 0.67 * Math.Sqrt(1 - u * u - v * v);
                var light = Math.Pow(Math.Clamp(0.5 + facing / 2, 0, 1), 2.2) * 0.92;
                return dither ? ramp.Dithered(light, px, py) : ramp.Nearest(light);
            }
        );

    /// <summary>A cylinder lying along the rectangle's longer side, with its highlight towards the top or left.</summary>
    public PixelCanvas Pipe(int x, int y, int w, int h, Ramp ramp, bool? upright = null) =>
        Paint(
            x,
            y,
            w,
            h,
            (px, py) =>
            {
                var across = upright ?? h > w ? (px + 0.5 - x) / w : (py + 0.5 - y) / h;
                return ramp.Nearest(0.95 - Math.Abs(across - 0.3) * 1.35);
            }
        );

    /// <summary>A dithered run along a ramp between two brightnesses (0 to 1), downwards or else rightwards.</summary>
    public PixelCanvas Gradient(int x, int y, int w, int h, Ramp ramp, double from, double to, bool down = true) =>
        Paint(
            x,
            y,
            w,
            h,
            (px, py) => ramp.Dithered(double.Lerp(from, to, down ? (py + 0.5 - y) / h : (px + 0.5 - x) / w), px, py)
        );

    /// <summary>Covers a share (0 to 1) of a rectangle in an ordered pattern.</summary>
    public PixelCanvas Dither(int x, int y, int w, int h, Ink ink, double share = 0.5) =>
        Paint(x, y, w, h, (px, py) => Patterns.Bayer(px, py) < share ? ink : Ink.Clear);

    /// <summary>Covers a share (0 to 1) of a rectangle with scattered dots: stars, rust, sparks.</summary>
    public PixelCanvas Speckle(int x, int y, int w, int h, Ink ink, double share, int seed = 0) =>
        Paint(x, y, w, h, (px, py) => Patterns.Grain(px, py, seed) < share ? ink : Ink.Clear);

    /// <summary>A translucent halo about a pixel that fades outwards in a few bands.</summary>
    public PixelCanvas Glow(int centreX, int centreY, int radius, Ink ink, double strength = 0.5)
    {
        const int Bands = 3;
        return PaintEllipse(
            centreX - radius,
            centreY - radius,
            radius * 2 + 1,
            radius * 2 + 1,
            (_, _, u, v) =>
                ink.Fade(strength * Math.Pow(Math.Ceiling((1 - Math.Sqrt(u * u + v * v)) * Bands) / Bands, 1.6))
        );
    }

    /// <summary>Moves what is drawn in a rectangle along its own ramps: lighter above 0, darker below.</summary>
    public PixelCanvas Shade(int x, int y, int w, int h, int steps) =>
        Map((px, py, ink) => px >= x && py >= y && px < x + w && py < y + h ? Palette.Step(ink, steps) : ink);

    /// <summary>Gives a flat silhouette volume: its top and left edges a step lighter, the others a step darker.</summary>
    public PixelCanvas Bevel(int shadowDepth = 1)
    {
        var flat = Copy();
        return Map(
            (x, y, ink) =>
                flat[x, y - 1].IsClear || flat[x - 1, y].IsClear ? Palette.Step(ink, 1)
                : flat[x, y + shadowDepth].IsClear || flat[x + shadowDepth, y].IsClear ? Palette.Step(ink, -1)
                : ink
        );
    }

    /// <summary>
    /// Draws a one-pixel line around what is drawn, by default in the darkest tone of the colour it touches. The canvas
    /// keeps its size, so leave a margin or call <see cref="Padded"/> first.
    /// </summary>
    public PixelCanvas Outline(Ink? ink = null)
    {
        const int Solid = 128;
        var shape = Copy();
        return Paint(
            (x, y) =>
            {
                if (shape[x, y].A >= Solid)
                    return Ink.Clear;
                foreach (
                    var neighbour in (ReadOnlySpan<Ink>)
                        [shape[x, y + 1], shape[x + 1, y], shape[x - 1, y], shape[x, y - 1]]
                )
                {
                    if (neighbour.A >= Solid)
                        return ink ?? Palette.OutlineOf(neighbour);
                }
                return Ink.Clear;
            }
        );
    }
}
