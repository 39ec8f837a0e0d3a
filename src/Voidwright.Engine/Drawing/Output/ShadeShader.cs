using System.Runtime.InteropServices;
using SkiaSharp;
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

/// <summary>
/// Paints glyphs with a shade worked out at every point rather than once for the whole text, so that a blend over a
/// label runs across its letters as it runs across an image's corners.
/// </summary>
internal static class ShadeShader
{
    private const string Source = """
        uniform float4 area;
        uniform float4 originAndLine;
        uniform float4 color;
        uniform float4 bottomLeft;
        uniform float4 bottomRight;
        uniform float4 topLeft;
        uniform float4 topRight;
        uniform float4 positions;
        uniform float4 start;
        uniform float4 end;

        half4 main(float2 p) {
            // Glyphs are laid out downwards from the text's top left; the shade's area is in the scene's units.
            float2 at = float2(originAndLine.x + p.x, originAndLine.y - p.y);
            float across = area.z == 0 ? 0 : (at.x - area.x) / area.z;
            float up = area.w == 0 ? 0 : (at.y - area.y) / area.w;
            float4 shade;
            if (originAndLine.z > 0) {
                float along = mix(mix(positions.x, positions.y, across), mix(positions.z, positions.w, across), up);
                shade = mix(start, end, saturate(along));
            } else {
                // Between the corners, as over an image, and held at the edges beyond them.
                across = saturate(across);
                shade = mix(mix(bottomLeft, bottomRight, across), mix(topLeft, topRight, across), saturate(up));
            }
            float4 c = saturate(color * shade);
            return half4(c.rgb * c.a, c.a);
        }
        """;

    private static readonly SKRuntimeEffect Compiled =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>
    /// Gives a paint the colour <paramref name="color"/> multiplied at each point by the shade, whose area is in the
    /// scene's units and whose point (<paramref name="left"/>, <paramref name="top"/>) is the text's origin.
    /// </summary>
    public static unsafe void Apply(SKPaint paint, Shade shade, Color color, float left, float top)
    {
        var area = shade.Area;
        var values = new Values(
            new(area.X, area.Y, area.Width, area.Height),
            new(left, top, shade.Line is null ? 0 : 1, 0),
            Of(color),
            Of(shade.BottomLeft),
            Of(shade.BottomRight),
            Of(shade.TopLeft),
            Of(shade.TopRight),
            shade.Line is { } line ? new(line.BottomLeft, line.BottomRight, line.TopLeft, line.TopRight) : default,
            Of(shade.Line?.Start ?? default),
            Of(shade.Line?.End ?? default)
        );
        var uniforms = SkiaNative.CopyData(&values, (nuint)sizeof(Values));
        var shader = SkiaNative.MakeShader(Compiled.Handle, uniforms, null, 0, 0);
        SkiaNative.SetShader(paint.Handle, shader);
        SkiaNative.ReleaseShader(shader);
        SkiaNative.ReleaseData(uniforms);
    }

    public static void Clear(SKPaint paint) => SkiaNative.SetShader(paint.Handle, 0);

    private static Vector4 Of(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The shader's inputs, in the order that it declares them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Values(
        Vector4 Area,
        Vector4 OriginAndLine,
        Vector4 Color,
        Vector4 BottomLeft,
        Vector4 BottomRight,
        Vector4 TopLeft,
        Vector4 TopRight,
        Vector4 Positions,
        Vector4 Start,
        Vector4 End
    );
}
