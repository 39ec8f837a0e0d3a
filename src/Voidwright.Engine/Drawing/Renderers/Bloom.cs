using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>Makes the bright parts of the picture glow. On a camera's object it follows that camera; elsewhere, the overlay.</summary>
public sealed class Bloom : Component, IDrawable
{
    /// <summary>The blur's radius as a share of the screen's height.</summary>
    private const float Spread = 0.012f;

    private static readonly SKPaint AddToPicture = new() { BlendMode = SKBlendMode.Plus };

    private SKImageFilter? filter;
    private (float Intensity, float Threshold, int Height) builtFor;

    /// <summary>How strong the glow is; at 0 it costs nothing.</summary>
    public float Intensity { get; set; }

    /// <summary>The level, from 0 to 1, above which a colour channel glows.</summary>
    public float Threshold { get; set; } = 0.8f;

    public int SortingLayer => int.MaxValue;
    public int SortingOrder => 0;
    public bool IsOverlay => OnlyCamera is null;
    public Camera? OnlyCamera => GetComponent<Camera>();

    public void Draw(DrawList list)
    {
        if (Intensity <= 0 || Threshold >= 1)
            return;
        if (filter is null || builtFor != (Intensity, Threshold, Screen.Height))
        {
            filter?.Dispose();
            filter = BuildFilter();
            builtFor = (Intensity, Threshold, Screen.Height);
        }
        list.DrawBackdrop(filter, AddToPicture);
    }

    protected override void OnDestroyed() => filter?.Dispose();

    private static SKColorFilter Scaling(float gain, float offset) =>
        SKColorFilter.CreateColorMatrix([
            gain,
            0,
            0,
            0,
            offset,
            0,
            gain,
            0,
            0,
            offset,
            0,
            0,
            gain,
            0,
            offset,
            0,
            0,
            0,
            1,
            0,
        ]);

    private SKImageFilter BuildFilter()
    {
        var radius = Spread * Screen.Height;
        using var keepBright = Scaling(1, -Threshold);
        using var amplify = Scaling(Intensity, 0);
        using var bright = SKImageFilter.CreateColorFilter(keepBright);
        using var blurred = SKImageFilter.CreateBlur(radius, radius, bright);
        return SKImageFilter.CreateColorFilter(amplify, blurred);
    }
}
