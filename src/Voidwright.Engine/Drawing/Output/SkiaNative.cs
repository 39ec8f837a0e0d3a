/*
 * Binds C functions of Skia's native library that work on raw handles and pointers. Each Copy or
 * Make call returns a handle carrying one reference, which the caller gives back through the
 * matching Release call. ShadeShader shows the order: copy the uniforms, make the shader, set it
 * on the paint, then release both.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>The few Skia calls made directly, because their managed wrappers would allocate on every batch.</summary>
internal static unsafe partial class SkiaNative
{
    private const string Library = "libSkiaSharp";

    /// <summary>
    /// Copies the arrays, so they need to stay pinned only during the call. Indices are 16-bit and
    /// cannot reach past point 65535.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    public static partial nint CopyVertices(
        SKVertexMode mode,
        int vertexCount,
        SKPoint* positions,
        SKPoint* texels,
        uint* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    public static partial void ReleaseVertices(nint vertices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    public static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_atlas")]
    public static partial void DrawAtlas(
        nint canvas,
        nint atlas,
        SKRotationScaleMatrix* places,
        SKRect* sources,
        uint* colors,
        int count,
        SKBlendMode mode,
        SKSamplingOptions* sampling,
        SKRect* cull,
        nint paint
    );

    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    public static partial nint CopyData(void* bytes, nuint length);

    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    public static partial void ReleaseData(nint data);

    /// <summary>
    /// The uniforms must be as long as the effect declares: ShadeShader's ten vectors of four
    /// floats make 160 bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    public static partial nint MakeShader(nint effect, nint uniforms, nint* children, nuint childCount, nint matrix);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    public static partial void ReleaseShader(nint shader);

    /// <summary>
    /// A shader of 0 removes the current one, as ShadeShader.Clear does.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    public static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    public static partial nint MakeBlendFilter(uint color, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    public static partial void ReleaseColorFilter(nint filter);

    /// <summary>
    /// The paint takes its own reference, so the caller still has to release the filter.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    public static partial void SetColorFilter(nint paint, nint filter);
}
