using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>
/// The corners that one drawable put into a batch, in pixels, kept so that the same drawing can be repeated without
/// working it out again while nothing that shaped it has changed.
/// </summary>
internal sealed class QuadRecording
{
    private SKPoint[] positions = [];
    private SKPoint[] texels = [];
    private uint[] colors = [];
    private SKPoint[] unplaced = [];
    private ushort[] triangles = [];

    /// <summary>What the list stood at when the drawing was made; nothing can be repeated under another.</summary>
    public DrawList.State State { get; set; }

    /// <summary>Whether all of it went into batches of one texture, blend and effects, so that it can be repeated.</summary>
    public bool IsWhole { get; private set; }

    public Texture Texture { get; private set; } = Texture.White;
    public BlendMode Blend { get; private set; }
    public bool HasEffects { get; private set; }
    public EffectValues Effects { get; private set; }

    public int Count { get; private set; }

    /// <summary>
    /// Whether the drawing can be repeated elsewhere on the screen: every quad of it went in, and the pixel position of
    /// each corner before the placement's translation was added is kept.
    /// </summary>
    public bool IsMovable { get; private set; }

    /// <summary>The corners' pixel positions before the translation, while <see cref="IsMovable"/>.</summary>
    public ReadOnlySpan<SKPoint> Unplaced => unplaced.AsSpan(0, Count);

    public ReadOnlySpan<SKPoint> Positions => positions.AsSpan(0, Count);
    public ReadOnlySpan<SKPoint> Texels => texels.AsSpan(0, Count);
    public ReadOnlySpan<uint> Colors => colors.AsSpan(0, Count);

    /// <summary>
    /// Whether it holds a mesh of shared points (<see cref="QuadBatch.AddMesh"/>) rather than its quads' corners one by
    /// one, with the corners of its triangles as places among its points.
    /// </summary>
    public bool IsMesh { get; private set; }

    public ReadOnlySpan<ushort> Triangles => triangles.AsSpan(0, IsMesh ? triangleCount : 0);

    private int triangleCount;

    public void Start(DrawList.State state)
    {
        (State, Count, IsWhole, IsMovable, IsMesh) = (state, 0, true, false, false);
    }

    /// <summary>
    /// Keeps a mesh of shared points as the batch took it, and, while <see cref="IsMovable"/>, where its points lay
    /// before the translation. It is whole only as the one thing recorded.
    /// </summary>
    public void AddMesh(
        ReadOnlySpan<SKPoint> placed,
        ReadOnlySpan<SKPoint> pointTexels,
        ReadOnlySpan<uint> pointColors,
        ReadOnlySpan<ushort> corners,
        ReadOnlySpan<SKPoint> pointsUnplaced
    )
    {
        if (Count > 0 || IsMesh)
        {
            IsWhole = false;
            return;
        }
        Reserve(placed.Length);
        if (triangles.Length < corners.Length)
            triangles = new ushort[corners.Length];
        placed.CopyTo(positions);
        pointTexels.CopyTo(texels);
        pointColors.CopyTo(colors);
        corners.CopyTo(triangles);
        (Count, triangleCount, IsMesh) = (placed.Length, corners.Length, true);
        if (!IsMovable)
            return;
        if (unplaced.Length < placed.Length)
            Array.Resize(ref unplaced, positions.Length);
        pointsUnplaced.CopyTo(unplaced);
    }

    /// <summary>Starts keeping the corners before the translation, as the drawing is made.</summary>
    public void StartMovable() => IsMovable = Count == 0;

    /// <summary>Notes where the last four corners added lay before the translation.</summary>
    public void AddUnplaced(SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        if (!IsMovable)
            return;
        if (unplaced.Length < positions.Length)
            Array.Resize(ref unplaced, positions.Length);
        (unplaced[Count - 4], unplaced[Count - 3], unplaced[Count - 2], unplaced[Count - 1]) = (a, b, c, d);
    }

    /// <summary>Marks it as missing some of the drawing, which another place might show.</summary>
    public void StopMovable() => IsMovable = false;

    /// <summary>Notes the batch that the corners went into; a second, different one spoils the recording.</summary>
    public void Note(Texture texture, BlendMode blend, bool hasEffects, in EffectValues effects)
    {
        if (Count > 0 && (texture != Texture || blend != Blend || hasEffects != HasEffects || effects != Effects))
            IsWhole = false;
        (Texture, Blend, HasEffects, Effects) = (texture, blend, hasEffects, effects);
    }

    /// <summary>Marks it as drawn in part some other way than by the batch's corners.</summary>
    public void Spoil() => IsWhole = false;

    /// <summary>Makes room for this many corners at once, for a drawing whose size is known before it is made.</summary>
    public void Reserve(int corners)
    {
        if (positions.Length >= corners)
            return;
        Array.Resize(ref positions, corners);
        Array.Resize(ref texels, corners);
        Array.Resize(ref colors, corners);
    }

    public void Add(float x, float y, float u, float v, uint color)
    {
        if (IsMesh)
        {
            IsWhole = false;
            return;
        }
        if (Count == positions.Length)
        {
            // Grows only when a drawing is made afresh, which is when something has changed.
            var size = Math.Max(64, Count * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref texels, size);
            Array.Resize(ref colors, size);
        }
        positions[Count] = new(x, y);
        texels[Count] = new(u, v);
        colors[Count++] = color;
    }
}
