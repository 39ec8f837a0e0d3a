namespace Voidwright.Content;

public sealed partial class PixelCanvas
{
    public PixelCanvas Copy() => Cropped(0, 0, Width, Height);

    /// <summary>A rectangle of this picture, which may reach beyond its edges.</summary>
    public PixelCanvas Cropped(int x, int y, int w, int h) => Generate(w, h, (px, py) => this[x + px, y + py]);

    public PixelCanvas Padded(int margin = 1) => Cropped(-margin, -margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>This picture in the middle of a canvas of another size.</summary>
    public PixelCanvas Centred(int w, int h) => new PixelCanvas(w, h).StampCentred(this);

    public PixelCanvas FlippedX() => Generate(Width, Height, (x, y) => this[Width - 1 - x, y]);

    public PixelCanvas FlippedY() => Generate(Width, Height, (x, y) => this[x, Height - 1 - y]);

    /// <summary>This left half with its reflection to the right; they may share the middle column.</summary>
    public PixelCanvas MirroredX(bool shareMiddle = false)
    {
        var whole = Width * 2 - (shareMiddle ? 1 : 0);
        return Generate(whole, Height, (x, y) => this[Math.Min(x, whole - 1 - x), y]);
    }

    /// <summary>This top half with its reflection below; they may share the middle row.</summary>
    public PixelCanvas MirroredY(bool shareMiddle = false)
    {
        var whole = Height * 2 - (shareMiddle ? 1 : 0);
        return Generate(Width, whole, (x, y) => this[x, Math.Min(y, whole - 1 - y)]);
    }

    /// <summary>This picture a quarter turn clockwise.</summary>
    public PixelCanvas Turned() => Generate(Height, Width, (x, y) => this[y, Height - 1 - x]);

    /// <summary>This picture turned clockwise about its middle, on a canvas of the same size.</summary>
    public PixelCanvas Rotated(double degrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return Generate(
            Width,
            Height,
            (x, y) =>
            {
                var (dx, dy) = (x + 0.5 - Width / 2.0, y + 0.5 - Height / 2.0);
                return this[
                    (int)Math.Floor(Width / 2.0 + dx * cos + dy * sin),
                    (int)Math.Floor(Height / 2.0 - dx * sin + dy * cos)
                ];
            }
        );
    }

    public PixelCanvas Scaled(int factor) => Resized(Width * factor, Height * factor);

    public PixelCanvas Resized(int w, int h) =>
        Generate(w, h, (x, y) => this[(2 * x + 1) * Width / (2 * w), (2 * y + 1) * Height / (2 * h)]);

    /// <summary>This picture with the tones of one ramp exchanged for another's.</summary>
    public PixelCanvas Recoloured(Ramp from, Ramp to) =>
        Copy().Map((_, _, ink) => from.StepOf(ink) is >= 0 and var step ? to[step] with { A = ink.A } : ink);

    public PixelCanvas Recoloured(Ink from, Ink to) => Copy().Map((_, _, ink) => ink == from ? to : ink);

    public PixelCanvas Faded(double opacity) => Copy().Map((_, _, ink) => ink.Fade(opacity));

    /// <summary>This picture's shape in one colour.</summary>
    public PixelCanvas Flattened(Ink ink) => Copy().Map((_, _, own) => ink.Fade(own.A / 255.0));
}
