/*
 * Colours a sprite's pixels on the graphics side with a single SkSL program that covers
 * recolouring, outlines, patterns, fades and cut arcs. The program is compiled once and shared;
 * what differs from one draw to the next is the block of numbers that Finish works out and the
 * texture's own shader, which Apply binds together and puts on a paint. An effect whose strength
 * is zero is skipped or adds nothing, so one program serves every combination.
 */
using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>The one shader behind every material effect.</summary>
internal static class EffectShader
{
    /// <summary>
    /// Colour is divided by alpha before grading and multiplied back at the end, as the paint
    /// expects premultiplied output; the outline, fade and arc then work on that premultiplied
    /// result. With a zero frame the size falls to one pixel and uv means nothing, so effects that
    /// use uv or look at neighbouring pixels need the real frame. The fade's threshold is stretched
    /// by its soft width so that both ends are complete: at share 0.5 and width 0.2 it is 0.6, so a
    /// pixel at 0.4 shows fully and one at 0.6 not at all.
    /// </summary>
    private const string Source = """
        uniform shader image;
        uniform float4 frame;
        uniform float4 grade;
        uniform float4 outline;
        uniform float4 innerOutline;
        uniform float4 widthsAndOffset;
        uniform float4 flash;
        uniform float4 added;
        uniform float4 fade;
        uniform float4 hologram;
        uniform float4 shine;
        uniform float4 bands;
        uniform float4 arcAndTime;

        // Beyond the sprite's own rectangle lie its neighbours on the sheet, which must never show.
        float4 inside(float2 p) {
            float2 held = step(frame.xy, p) * (1 - step(frame.zw, p));
            return image.eval(p) * held.x * held.y;
        }

        float4 around(float2 p, float reach) {
            return float4(inside(p + float2(reach, 0)).a, inside(p - float2(reach, 0)).a,
                          inside(p + float2(0, reach)).a, inside(p - float2(0, reach)).a);
        }

        float luma(float3 c) { return dot(c, float3(0.299, 0.587, 0.114)); }

        float3 pureHue(float hue) {
            return saturate(abs(fract(hue + float3(0, 2.0 / 3, 1.0 / 3)) * 6 - 3) - 1);
        }

        float3 turnHue(float3 c, float turn) {
            float top = max(c.r, max(c.g, c.b));
            float low = min(c.r, min(c.g, c.b));
            float span = max(top - low, 0.0001);
            float hue = top == c.r ? (c.g - c.b) / span : top == c.g ? 2 + (c.b - c.r) / span : 4 + (c.r - c.g) / span;
            return low + pureHue(hue / 6 + turn) * (top - low);
        }

        float3 graded(float3 c) {
            if (grade.x != 0) c = turnHue(c, grade.x);
            c = mix(float3(luma(c)), c, max(0, 1 + grade.y)) * exp2(grade.z);
            return saturate((c - 0.5) * (1 + grade.w * 0.5) + 0.5);
        }

        half4 main(float2 p) {
            bool framed = frame.z > frame.x;
            float2 size = max(frame.zw - frame.xy, float2(1));
            // Patterns are worked out for whole pixels of the picture, so that they look like part of it.
            float2 cell = floor(p) + 0.5 - frame.xy;
            float2 uv = float2(cell.x / size.x, 1 - cell.y / size.y);
            if (widthsAndOffset.z != 0 || widthsAndOffset.w != 0)
                p = frame.xy + mod(p - frame.xy + widthsAndOffset.zw * float2(1, -1) * size, size);

            float4 texel = framed ? inside(p) : float4(image.eval(p));
            float a = texel.a;
            float3 c = graded(texel.rgb / max(a, 0.0001));

            if (bands.z > 0) {
                float3 band = pureHue((cell.x + cell.y) / 160 - arcAndTime.z * 0.25);
                c = mix(c, mix(band, float3(1), 0.25) * (0.35 + luma(c)) * bands.w, bands.z);
            }
            if (innerOutline.a > 0) {
                float4 near = around(p, widthsAndOffset.y);
                c = mix(c, innerOutline.rgb, innerOutline.a * (1 - min(min(near.x, near.y), min(near.z, near.w))));
            }
            if (hologram.a > 0) {
                float scan = step(1, mod(cell.y + floor(arcAndTime.z * 8), 3));
                c = mix(c, hologram.rgb * (0.35 + luma(c) * 1.1), hologram.a);
                a *= mix(1, 0.4 + 0.45 * scan, hologram.a);
            }
            if (shine.a > 0) {
                float along = uv.x * 0.7 + (1 - uv.y) * 0.3;
                float middle = mix(-bands.y, 1 + bands.y, bands.x);
                c += shine.rgb * shine.a * 0.7 * saturate(1 - abs(along - middle) / bands.y);
            }
            c = saturate(mix(c, flash.rgb, flash.a) + added.rgb * added.a);

            float4 result = float4(c * a, a);
            if (outline.a > 0) {
                float4 near = max(around(p, widthsAndOffset.x), around(p, min(1, widthsAndOffset.x)));
                result += float4(outline.rgb, 1) * outline.a * max(max(near.x, near.y), max(near.z, near.w)) * (1 - texel.a);
            }
            if (fade.w > 0) {
                float along = dot(uv - 0.5, fade.xy) / (abs(fade.x) + abs(fade.y)) + 0.5;
                result *= saturate((fade.z * (1 + fade.w) - along) / fade.w);
            }
            if (arcAndTime.x + arcAndTime.y > 0) {
                float turn = fract(atan(0.5 - uv.x, uv.y - 0.5) / 6.2831853);
                result *= step(arcAndTime.x, turn) * (1 - step(1 - arcAndTime.y, turn));
            }
            return half4(result);
        }
        """;

    /// <summary>
    /// A mistake in the source shows only at run time, when this field is first needed: the
    /// exception carries the compiler's messages, and the type stays unusable afterwards.
    /// </summary>
    private static readonly SKRuntimeEffect Compiled =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>Gives a paint this shader over a texture, without making any managed object.</summary>
    public static unsafe void Apply(SKPaint paint, Texture texture, EffectValues values)
    {
        // The struct goes over as raw bytes, twelve vectors of 16 bytes or 192 in all, matched to
        // the uniforms by position alone. A field added or moved in EffectValues must be added or
        // moved in the source too.
        var uniforms = SkiaNative.CopyData(&values, (nuint)sizeof(EffectValues));
        // Reading Shader may first upload the texture and build its shader, which carries the
        // filter and wrap. The texture keeps ownership, so this handle is not released here.
        var image = texture.Shader.Handle;
        var shader = SkiaNative.MakeShader(Compiled.Handle, uniforms, &image, 1, 0);
        // The paint must be given the shader before the local hold on it is released. These are
        // bare handles with no finalizer behind them, so leaving out either release would leak on
        // every call.
        SkiaNative.SetShader(paint.Handle, shader);
        SkiaNative.ReleaseShader(shader);
        SkiaNative.ReleaseData(uniforms);
    }
}
