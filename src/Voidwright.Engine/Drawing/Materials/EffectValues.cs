using System.Runtime.InteropServices;
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

/// <summary>The inputs of <see cref="EffectShader"/>, in the order that it declares them. All zero means no effect.</summary>
[StructLayout(LayoutKind.Sequential)]
internal record struct EffectValues
{
    /// <summary>The sprite's left, top, right and bottom in its texture; zero when no effect needs it.</summary>
    public Vector4 Frame;

    /// <summary>Hue, saturation, brightness, contrast.</summary>
    public Vector4 Grade;
    public Vector4 Outline;
    public Vector4 InnerOutline;

    /// <summary>Outline width, inner outline width, texture offset x and y.</summary>
    public Vector4 WidthsAndOffset;
    public Vector4 Flash;
    public Vector4 Added;

    /// <summary>Direction x and y, share shown, width of the soft edge.</summary>
    public Vector4 Fade;
    public Vector4 Hologram;
    public Vector4 Shine;

    /// <summary>Shine position, shine width, rainbow strength, rainbow brightness.</summary>
    public Vector4 Bands;

    /// <summary>Share of a turn cut from the start and from the end, and the time in seconds.</summary>
    public Vector4 ArcAndTime;
}
