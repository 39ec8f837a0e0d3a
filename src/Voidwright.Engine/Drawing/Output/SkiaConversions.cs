/*
 * Packs a colour into one ARGB integer and maps blends through a fixed switch.
 */
using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>Turns the engine's values into the rasteriser's.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    /// <summary>
    /// A blend without an arm of its own, even an undefined value, becomes SrcOver.
    /// </summary>
    public static SKBlendMode ToSkia(this BlendMode blend) =>
        blend switch
        {
            BlendMode.Additive => SKBlendMode.Plus,
            BlendMode.Multiply => SKBlendMode.Multiply,
            BlendMode.Light => SKBlendMode.ColorDodge,
            _ => SKBlendMode.SrcOver,
        };
}
