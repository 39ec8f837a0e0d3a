namespace Voidwright.Content;

/// <summary>The skin of one part of a hull: its ramp, how bright it runs from top to bottom, and its plates.</summary>
internal sealed record Plating(Ramp Ramp, double Top, double Bottom)
{
    /// <summary>No seams when 0.</summary>
    public int PlateWidth { get; init; }
    public int PlateHeight { get; init; } = 16;

    /// <summary>How much neighbouring plates differ in brightness.</summary>
    public double Wear { get; init; }
    public bool HasRivets { get; init; }

    /// <summary>The ramp of the odd plate that came off some other ship.</summary>
    public Ramp? Salvage { get; init; }

    /// <summary>Added to the brightness at a pixel.</summary>
    public Func<int, int, double>? Relief { get; init; }

    /// <summary>The colour of a pixel that lies so far below the part's top edge and above its bottom edge.</summary>
    public Ink At(int x, int y, int belowTop, int aboveBottom)
    {
        var depth = (double)belowTop / Math.Max(1, belowTop + aboveBottom);
        var brightness = Top + (Bottom - Top) * depth * Math.Sqrt(depth) + (Relief?.Invoke(x, y) ?? 0);
        var (ramp, steps) = (
            Ramp,
            belowTop < 2 ? 1
            : aboveBottom < 3 ? -1
            : 0
        );
        if (PlateWidth > 0)
        {
            var (course, down) = Math.DivRem(y, PlateHeight);
            var (plate, along) = Math.DivRem(x + (int)(Patterns.Grain(0, course) * PlateWidth), PlateWidth);
            brightness += (Patterns.Grain(plate, course, 1) - 0.5) * Wear;
            ramp = Salvage is not null && Patterns.Grain(plate, course, 2) < 0.2 ? Salvage : ramp;
            var isRivet = HasRivets && (down == 3 || down == PlateHeight - 3) && along % 7 == 3;
            steps +=
                along == 0 || down == 0 ? -1
                : isRivet ? 1
                : 0;
        }

        // Only the border between two tones is dithered, which keeps the bands clean.
        var level = brightness * (ramp.Count - 1) + (Patterns.Bayer(x, y) - 0.5) * 0.22;
        return ramp[(int)Math.Round(level) + steps];
    }
}
