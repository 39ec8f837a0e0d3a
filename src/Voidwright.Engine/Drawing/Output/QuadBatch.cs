using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>Gathers quads that share a texture, a blend mode and effects, and draws them in one call.</summary>
internal sealed class QuadBatch
{
    /// <summary>Texels to shift by, so that a pixel centre never falls exactly between two of them.</summary>
    public const float TexelBias = 1 / 256f;

    private const int Capacity = 4096;
    private static readonly ushort[] Indices = [.. Enumerable.Range(0, Capacity).SelectMany(IndicesOf)];

    private readonly SKPoint[] positions = new SKPoint[Capacity * 4];
    private readonly SKPoint[] texels = new SKPoint[Capacity * 4];
    private readonly uint[] colors = new uint[Capacity * 4];

    /// <summary>
    /// The triangles of a batch that holds a mesh of shared points, whose corners cannot be found by their place alone:
    /// those of the quads before it, then its own, and so on. Empty while the batch holds only quads.
    /// </summary>
    private readonly ushort[] triangles = new ushort[Capacity * 6 * 4];
    private int triangleCount;

    /// <summary>The corners up to which <see cref="triangles"/> holds the batch's quads.</summary>
    private int listedUpTo;
    private readonly SKPaint paint = new();

    /// <summary>The texture's shader that <see cref="paint"/> holds; null while it holds an effect's, or none.</summary>
    private SKShader? paintShader;

    /// <summary>The blend mode that <see cref="paint"/> holds, at first a new paint's.</summary>
    private SKBlendMode paintBlend = SKBlendMode.SrcOver;
    private readonly SKPaint imagePaint = new();
    private readonly SKRotationScaleMatrix[] stampPlaces = new SKRotationScaleMatrix[Capacity];
    private readonly SKRect[] stampSources = new SKRect[Capacity];
    private readonly uint[] stampTints = new uint[Capacity];
    private int stampCount;
    private byte stampAlpha;
    private Texture texture = Texture.White;
    private BlendMode blend;
    private bool hasEffects;
    private EffectValues effects;
    private int vertexCount;
    private bool isSoftware;
    private QuadRecording? recording;

    public SKCanvas Canvas { get; private set; } = new SKNoDrawCanvas(1, 1);

    /// <summary>Draw calls made since the canvas was set.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(SKCanvas canvas, bool software)
    {
        (Canvas, isSoftware) = (canvas, software);
        vertexCount = stampCount = DrawCalls = triangleCount = listedUpTo = 0;
        recording = null;
    }

    public void Use(Texture newTexture, BlendMode newBlend)
    {
        if (!hasEffects && newTexture == texture && newBlend == blend)
            return;
        Submit();
        (texture, blend, hasEffects) = (newTexture, newBlend, false);
        recording?.Note(texture, blend, hasEffects, effects);
    }

    public void Use(Texture newTexture, BlendMode newBlend, in EffectValues newEffects)
    {
        if (hasEffects && newTexture == texture && newBlend == blend && newEffects == effects)
            return;
        Submit();
        (texture, blend, hasEffects, effects) = (newTexture, newBlend, true, newEffects);
        recording?.Note(texture, blend, hasEffects, effects);
    }

    /// <summary>Keeps a copy of every corner added from now on, until <see cref="StopRecording"/>.</summary>
    public void StartRecording(QuadRecording into)
    {
        recording = into;
        into.Note(texture, blend, hasEffects, effects);
    }

    public void StopRecording() => recording = null;

    /// <summary>Marks what is being recorded as drawn partly by other means, so that it is not repeated.</summary>
    public void SpoilRecording() => recording?.Spoil();

    /// <summary>Adds the corners of a whole recording again, in the batch that it was made in.</summary>
    /// <param name="placement">
    /// With a movable recording, the translation to add to its corners as they were before it, and the depth to divide
    /// them by.
    /// </param>
    public void Replay(QuadRecording recorded, SKPoint3? placement = null)
    {
        if (recorded.HasEffects)
            Use(recorded.Texture, recorded.Blend, recorded.Effects);
        else
            Use(recorded.Texture, recorded.Blend);
        if (recorded.IsMesh)
        {
            AddMesh(
                recorded.Positions,
                recorded.Texels,
                recorded.Colors,
                recorded.Triangles,
                placement is null ? default : recorded.Unplaced,
                placement
            );
            return;
        }
        var (from, total) = (0, recorded.Count);
        while (from < total)
        {
            if (vertexCount == positions.Length)
                Submit();
            var count = Math.Min(total - from, positions.Length - vertexCount);
            if (placement is { } by)
                Place(recorded.Unplaced.Slice(from, count), positions.AsSpan(vertexCount, count), by);
            else
                recorded.Positions.Slice(from, count).CopyTo(positions.AsSpan(vertexCount));
            recorded.Texels.Slice(from, count).CopyTo(texels.AsSpan(vertexCount));
            recorded.Colors.Slice(from, count).CopyTo(colors.AsSpan(vertexCount));
            (from, vertexCount) = (from + count, vertexCount + count);
        }
    }

    /// <summary>Whether a mesh of so many points and triangles' corners fits in a batch of its own.</summary>
    public static bool Holds(int points, int corners) => points <= Capacity * 4 && corners <= Capacity * 6 * 3;

    /// <summary>
    /// Adds a mesh of points that its triangles share, three indices to a triangle, drawn after what is waiting and
    /// before what comes next, as its quads' corners one by one would be. The points are kept in whole quads' worth, so
    /// that quads added after it start on a place of their own. With a placement, the points are the unplaced ones, to
    /// which the translation is added and which are divided by the depth.
    /// </summary>
    public void AddMesh(
        ReadOnlySpan<SKPoint> points,
        ReadOnlySpan<SKPoint> pointTexels,
        ReadOnlySpan<uint> pointColors,
        ReadOnlySpan<ushort> corners,
        ReadOnlySpan<SKPoint> unplaced = default,
        SKPoint3? placement = null
    )
    {
        // Room is left for as many quads as the batch has corners left, which are listed only as it is drawn.
        var isFull =
            vertexCount > positions.Length - pointColors.Length
            || triangleCount > triangles.Length - Indices.Length - corners.Length;
        if (isFull)
            Submit();
        ListQuads();
        var first = vertexCount;
        if (placement is { } by)
            Place(unplaced, positions.AsSpan(first, pointColors.Length), by);
        else
            points.CopyTo(positions.AsSpan(first));
        pointTexels.CopyTo(texels.AsSpan(first));
        pointColors.CopyTo(colors.AsSpan(first));
        Offset(corners, triangles.AsSpan(triangleCount, corners.Length), (ushort)first);
        triangleCount += corners.Length;
        vertexCount += pointColors.Length;
        listedUpTo = vertexCount;
        recording?.AddMesh(positions.AsSpan(first, pointColors.Length), pointTexels, pointColors, corners, unplaced);
    }

    /// <summary>Each index plus the place of the mesh's first point, several at a time where the processor allows.</summary>
    private static void Offset(ReadOnlySpan<ushort> corners, Span<ushort> listed, ushort first)
    {
        var done = 0;
        if (Vector.IsHardwareAccelerated && corners.Length >= Vector<ushort>.Count)
        {
            var by = new Vector<ushort>(first);
            for (; done <= corners.Length - Vector<ushort>.Count; done += Vector<ushort>.Count)
                (new Vector<ushort>(corners[done..]) + by).CopyTo(listed[done..]);
        }
        for (; done < corners.Length; done++)
            listed[done] = (ushort)(first + corners[done]);
    }

    /// <summary>Lists the triangles of the quads added since the last mesh, where the batch holds one.</summary>
    private void ListQuads()
    {
        var (from, to) = (listedUpTo / 4 * 6, vertexCount / 4 * 6);
        Indices.AsSpan(from, to - from).CopyTo(triangles.AsSpan(triangleCount));
        (triangleCount, listedUpTo) = (triangleCount + to - from, vertexCount);
    }

    /// <summary>
    /// Adds the translation to each point and divides it by the depth, several points at a time where the processor
    /// allows: the same sum and quotient, rounded alike, as one point at a time.
    /// </summary>
    private static void Place(ReadOnlySpan<SKPoint> unplaced, Span<SKPoint> placed, SKPoint3 by)
    {
        var from = MemoryMarshal.Cast<SKPoint, float>(unplaced);
        var to = MemoryMarshal.Cast<SKPoint, float>(placed);
        var done = 0;
        if (Vector.IsHardwareAccelerated && from.Length >= Vector<float>.Count)
        {
            // Vectors hold an even number of coordinates, so each starts on an x.
            Span<float> pairs = stackalloc float[Vector<float>.Count];
            for (var i = 0; i < pairs.Length; i += 2)
                (pairs[i], pairs[i + 1]) = (by.X, by.Y);
            var (translation, depth) = (new Vector<float>(pairs), new Vector<float>(by.Z));
            for (; done <= from.Length - Vector<float>.Count; done += Vector<float>.Count)
                ((new Vector<float>(from[done..]) + translation) / depth).CopyTo(to[done..]);
        }
        for (; done < from.Length; done += 2)
            (to[done], to[done + 1]) = ((from[done] + by.X) / by.Z, (from[done + 1] + by.Y) / by.Z);
    }

    /// <summary>Adds a corner; every four, taken round the edge, make a quad.</summary>
    public void Add(float x, float y, float u, float v, SKColor color)
    {
        if (vertexCount == positions.Length)
            Submit();
        positions[vertexCount] = new(x, y);
        texels[vertexCount] = new(u, v);
        colors[vertexCount++] = (uint)color;
        recording?.Add(x, y, u, v, (uint)color);
    }

    /// <summary>Adds an upright rectangle of one colour. The source runs backward where the picture is mirrored.</summary>
    public void Add(SKRect target, SKRect source, SKColor color)
    {
        if (isSoftware && TryBlit(target, source, color))
            return;
        source.Offset(TexelBias, TexelBias);
        if (vertexCount > positions.Length - 4)
            Submit();
        var (at, tint) = (vertexCount, (uint)color);
        // The four corners through one checked span each, which the batch's room checked above.
        var place = positions.AsSpan(at, 4);
        (place[0], place[1], place[2], place[3]) = (
            new(target.Left, target.Top),
            new(target.Right, target.Top),
            new(target.Right, target.Bottom),
            new(target.Left, target.Bottom)
        );
        var texel = texels.AsSpan(at, 4);
        (texel[0], texel[1], texel[2], texel[3]) = (
            new(source.Left, source.Top),
            new(source.Right, source.Top),
            new(source.Right, source.Bottom),
            new(source.Left, source.Bottom)
        );
        var tints = colors.AsSpan(at, 4);
        (tints[0], tints[1], tints[2], tints[3]) = (tint, tint, tint, tint);
        vertexCount += 4;
        if (recording is { } into)
        {
            for (var corner = at; corner < at + 4; corner++)
                into.Add(positions[corner].X, positions[corner].Y, texels[corner].X, texels[corner].Y, tint);
        }
    }

    /// <summary>Draws what is waiting, ahead of something drawn some other way, which no recording can repeat.</summary>
    public void Flush()
    {
        SpoilRecording();
        Submit();
    }

    private unsafe void Submit()
    {
        SubmitStamps();
        if (vertexCount == 0)
            return;
        // The paint is told only what has changed since the last batch: most often the texture alone.
        if (hasEffects)
        {
            EffectShader.Apply(paint, texture, effects);
            paintShader = null;
        }
        else if (texture.Shader is var shader && shader != paintShader)
            paint.Shader = paintShader = shader;
        if (blend.ToSkia() is var mode && mode != paintBlend)
            paint.BlendMode = paintBlend = mode;

        fixed (
            SKPoint* positionData = positions,
                texelData = texels
        )
        fixed (uint* colorData = colors)
        fixed (
            ushort* quadIndices = Indices,
                listed = triangles
        )
        {
            var hasMesh = listedUpTo > 0;
            if (hasMesh)
                ListQuads();
            var vertices = SkiaNative.CopyVertices(
                SKVertexMode.Triangles,
                vertexCount,
                positionData,
                texelData,
                colorData,
                hasMesh ? triangleCount : vertexCount / 4 * 6,
                hasMesh ? listed : quadIndices
            );
            SkiaNative.DrawVertices(Canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            SkiaNative.ReleaseVertices(vertices);
        }
        vertexCount = triangleCount = listedUpTo = 0;
        DrawCalls++;
    }

    /// <summary>Draws the waiting stamps, all of the selected texture and one alpha, in one call.</summary>
    private unsafe void SubmitStamps()
    {
        if (stampCount == 0)
            return;
        imagePaint.BlendMode = blend.ToSkia();
        imagePaint.Color = SKColors.White.WithAlpha(stampAlpha);
        var sampling = texture.Sampling;
        fixed (SKRotationScaleMatrix* places = stampPlaces)
        fixed (SKRect* sources = stampSources)
        fixed (uint* tints = stampTints)
            SkiaNative.DrawAtlas(
                Canvas.Handle,
                texture.Image.Handle,
                places,
                sources,
                tints,
                stampCount,
                SKBlendMode.Modulate,
                &sampling,
                null,
                imagePaint.Handle
            );
        stampCount = 0;
        DrawCalls++;
    }

    /// <summary>
    /// Keeps an image's rectangle to be drawn with others of its texture in one call, where that gives the very pixels
    /// that drawing it alone would: shown at its own size, or evenly scaled and filtered; and tinted and opaque, or
    /// untinted and not simply laid over, with the alpha of the others. Untinted images laid over, and tinted ones that
    /// are faded, are drawn alone, since Skia rounds those otherwise by themselves. False when it has to be drawn alone.
    /// </summary>
    private bool TryStamp(SKRect target, SKRect source, SKColor color)
    {
        if (source.Width <= 0 || source.Height <= 0)
            return false;
        var scale = target.Width / source.Width;
        var isShownAsIs = target.Width == source.Width && target.Height == source.Height;
        var isEvenlyScaled = texture.Filter != TextureFilter.Point && target.Height / source.Height == scale;
        var tint = color.WithAlpha(byte.MaxValue);
        var isTinted = tint != SKColors.White;
        var isAsAlone = isTinted ? color.Alpha == byte.MaxValue : blend != BlendMode.Normal;
        if (!(isShownAsIs || isEvenlyScaled) || !isAsAlone)
            return false;

        // Stamps are drawn before the corners that wait with them, which therefore have to go first.
        SpoilRecording();
        if (vertexCount > 0 || stampCount == stampPlaces.Length || (stampCount > 0 && color.Alpha != stampAlpha))
            Submit();
        stampAlpha = color.Alpha;
        stampPlaces[stampCount] = SKRotationScaleMatrix.Create(scale, 0, target.Left, target.Top, 0, 0);
        stampSources[stampCount] = source;
        stampTints[stampCount++] = (uint)tint;
        return true;
    }

    private static IEnumerable<ushort> IndicesOf(int quad) =>
        new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (ushort)(quad * 4 + corner));

    // In software, two triangles cost several times what one rectangle does.
    private bool TryBlit(SKRect target, SKRect source, SKColor color)
    {
        if (hasEffects || texture.Wrap != TextureWrap.Clamp)
            return false;
        if (texture != Texture.White && TryStamp(target, source, color))
            return true;

        Flush();
        DrawCalls++;
        imagePaint.BlendMode = blend.ToSkia();
        imagePaint.Color = color;
        if (texture == Texture.White)
        {
            Canvas.DrawRect(target, imagePaint);
            return true;
        }

        // The paint's colour gives an image only its alpha.
        var tint = color.WithAlpha(byte.MaxValue);
        var filter = tint == SKColors.White ? 0 : SkiaNative.MakeBlendFilter((uint)tint, SKBlendMode.Modulate);
        var isMirrored = source.Width < 0 || source.Height < 0;
        if (isMirrored)
            Canvas.SetMatrix(
                SKMatrix.CreateScale(
                    MathF.CopySign(1, source.Width),
                    MathF.CopySign(1, source.Height),
                    target.MidX,
                    target.MidY
                )
            );
        SkiaNative.SetColorFilter(imagePaint.Handle, filter);
        Canvas.DrawImage(texture.Image, source.Standardized, target, texture.Sampling, imagePaint);
        SkiaNative.SetColorFilter(imagePaint.Handle, 0);
        SkiaNative.ReleaseColorFilter(filter);
        if (isMirrored)
            Canvas.ResetMatrix();
        return true;
    }
}
