using System.Runtime.InteropServices;
using SkiaSharp;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

/// <summary>
/// What renderers and canvases draw into. Set the placement, alpha and material, then draw in local units;
/// later calls cover earlier ones.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>Anything nearer to a perspective camera than this is behind it.</summary>
    private const float NearestDepth = 0.01f;

    /// <summary>Keeps rounding away from exact halves, where neighbours that share an edge could round apart.</summary>
    private const float SnapBias = 0.5137f;

    private readonly QuadBatch batch = new();
    private readonly Finish finish = new();
    private readonly Stack<SKRect> clips = new();
    private readonly SKPaint insideMask = new() { BlendMode = SKBlendMode.SrcIn };
    private readonly SKPaint outsideMask = new() { BlendMode = SKBlendMode.SrcOut };
    private Matrix4x4 worldToPixels = Matrix4x4.Identity;
    private Matrix4x4 localToPixels = Matrix4x4.Identity;
    private SKRect clip;
    private Color ambient = Color.White;
    private Material? material;
    private float time;
    private bool isSoftware;
    private Corner[] projected = [];
    private Vector4[] unplaced = [];

    // A recorded mesh's points, each once, and its triangles over them (DrawMesh).
    private int[] meshSlots = [];
    private bool[] meshShown = [];
    private SKPoint[] meshPoints = [];
    private SKPoint[] meshTexels = [];
    private uint[] meshColors = [];
    private SKPoint[] meshUnplaced = [];
    private ushort[] meshCorners = [];
    private QuadRecording? recording;

    internal DrawList() { }

    /// <summary>The lamps' meshes kept from one drawing to the next.</summary>
    internal Light2D.KeptMeshes LampMeshes { get; } = new();

    /// <summary>The camera being drawn for; null in the overlay.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>From local units to the world.</summary>
    public Matrix4x4 Matrix
    {
        get;
        set
        {
            field = value;
            localToPixels = value * worldToPixels;
        }
    }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>A gradient over everything drawn, in local units.</summary>
    public Shade? Shade { get; set; }

    public Material? Material
    {
        get => material;
        set => UseMaterial(value, null);
    }

    internal int DrawCalls => batch.DrawCalls;

    private SKCanvas Canvas => batch.Canvas;

    /// <summary>Makes local units those of a transform.</summary>
    public void Place(Transform transform) => Matrix = transform.LocalToWorld;

    /// <summary>Sets the material together with properties that go before its own.</summary>
    public void UseMaterial(Material? newMaterial, PropertyBag? overrides)
    {
        material = newMaterial;
        finish.Use(newMaterial, overrides, time);
    }

    /// <summary>Whether any of a local rectangle is on the screen and inside the current clip.</summary>
    public bool IsVisible(Rect area) => PixelBounds(area).IntersectsWith(clip);

    /// <summary>
    /// Whether anything drawn inside a local box could show: false only when the whole box lies beyond one edge of the
    /// clip, by more than a pixel, and in front of the camera, where every quad within it would be left out.
    /// </summary>
    internal bool IsVisible(in Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        var (low, high) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Project(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            if (point.W < NearestDepth)
                return true;
            (low, high) = (Vector4.Min(low, point / point.W), Vector4.Max(high, point / point.W));
        }
        var margin = SKRect.Inflate(clip, 1, 1);
        return new SKRect(low.X, low.Y, high.X, high.Y).IntersectsWith(margin);
    }

    /// <summary>Confines drawing to the upright box round a local rectangle, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        batch.Flush();
        clips.Push(clip);
        var box = PixelBounds(area);
        clip = SKRect.Intersect(clip, new(Snap(box.Left), Snap(box.Top), Snap(box.Right), Snap(box.Bottom)));
        Canvas.Save();
        Canvas.ClipRect(clip);
    }

    public void PopClip()
    {
        batch.Flush();
        clip = clips.Pop();
        Canvas.Restore();
    }

    /// <summary>Starts a mask: what is drawn next is its shape and does not show. Inside a clip it costs only that area.</summary>
    public void BeginMask()
    {
        batch.Flush();
        Canvas.SaveLayer();
    }

    /// <summary>Ends the mask's shape: what is drawn next shows only inside it, or only outside when inverted.</summary>
    public void BeginMasked(bool inverted = false)
    {
        batch.Flush();
        Canvas.SaveLayer(inverted ? outsideMask : insideMask);
    }

    public void EndMask()
    {
        batch.Flush();
        Canvas.Restore();
        Canvas.Restore();
    }

    internal void Begin(SKCanvas canvas, bool isSoftware, float seconds)
    {
        batch.Begin(canvas, isSoftware);
        (time, this.isSoftware) = (seconds, isSoftware);
    }

    /// <summary>Everything besides the drawable's own shape that decides which corners a drawing gives.</summary>
    internal State Current =>
        new(localToPixels, clip, ambient, finish.Tint, finish.IsLit, finish.Blend, Alpha, Shade, isSoftware);

    /// <summary>
    /// Draws again what was recorded, when the list stands as it did then and the recording can be repeated;
    /// false when the drawing is to be made afresh. Only plain drawing is repeated, since effects follow the time.
    /// </summary>
    /// <remarks>
    /// A movable recording is also repeated where only the placement's translation and depth have changed: its corners
    /// are then the kept ones before the translation, plus the new translation, over the new depth, which are exactly the
    /// sums that working them out afresh would make.
    /// </remarks>
    internal bool Replay(QuadRecording kept)
    {
        // Nor one made under effects that have since gone, whose batch would bring them back.
        if (!kept.IsWhole || kept.HasEffects || finish.HasEffects)
            return false;
        var now = Current;
        if (IsSame(kept.State, now) || kept.State == now)
        {
            batch.Replay(kept);
            return true;
        }
        var then = kept.State.Placement;
        if (
            !kept.IsMovable
            || now.Placement.M44 < NearestDepth
            || kept.State != now with { Placement = then }
            || !IsTranslationOf(now.Placement, then)
        )
            return false;
        batch.Replay(kept, new(now.Placement.M41, now.Placement.M42, now.Placement.M44));
        return true;
    }

    /// <summary>Records the corners of what is drawn next, until <see cref="StopRecording"/>.</summary>
    internal void Record(QuadRecording into)
    {
        into.Start(Current);
        batch.StartRecording(into);
        recording = into;
    }

    internal void StopRecording()
    {
        batch.StopRecording();
        recording = null;
    }

    internal void BeginPass(Camera? camera, Color light)
    {
        (Camera, ambient) = (camera, light);
        worldToPixels = PassMatrix(camera);
        Unwind();
    }

    /// <summary>
    /// Whether a pass for a camera would find any of a local rectangle on the screen, as <see cref="IsVisible(Rect)"/>
    /// does there, with nothing clipped. What the list stands at is left as it was.
    /// </summary>
    internal bool IsSeenBy(Camera camera, Transform transform, Rect area)
    {
        var (pass, placement, clipped) = (worldToPixels, Matrix, clip);
        (worldToPixels, clip) = (PassMatrix(camera), Unclipped);
        Place(transform);
        var isSeen = IsVisible(area);
        (worldToPixels, clip) = (pass, clipped);
        Matrix = placement;
        return isSeen;
    }

    private static Matrix4x4 PassMatrix(Camera? camera)
    {
        // The rasteriser counts rows from the top.
        var flip = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, Screen.Height, 0);
        return camera is null ? flip : camera.WorldToScreenMatrix * flip;
    }

    private static SKRect Unclipped => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Puts back the defaults that each drawable may count on.</summary>
    internal void Reset()
    {
        ResetBeforeMaterial();
        finish.Use(null, null, time);
    }

    /// <summary>
    /// Puts back the defaults for a drawing that sets its material before it reads or draws anything, as a renderer
    /// does: the finish is then left to that, which works out what the plain one in between would have been replaced
    /// by. A finish depends only on the versions of the material and the overrides, which no two bags that hold
    /// anything share, so the one that it comes to is the same.
    /// </summary>
    internal void ResetBeforeMaterial()
    {
        StopRecording();
        Alpha = 1;
        Shade = null;
        material = null;
    }

    /// <summary>Finishes what is waiting and closes any clip or mask left open.</summary>
    internal void Unwind()
    {
        batch.SpoilRecording();
        StopRecording();
        batch.Flush();
        Canvas.RestoreToCount(1);
        Canvas.ResetMatrix();
        clips.Clear();
        clip = Unclipped;
    }

    internal void Fill(Color color)
    {
        batch.Flush();
        Canvas.DrawColor(color.ToSkia(), SKBlendMode.SrcOver);
    }

    /// <summary>Lays a filtered copy of everything drawn so far over itself.</summary>
    internal void DrawBackdrop(SKImageFilter filter, SKPaint paint)
    {
        batch.Flush();
        Canvas.SaveLayer(new SKCanvasSaveLayerRec { Backdrop = filter, Paint = paint });
        Canvas.Restore();
    }

    /// <summary>
    /// Whether two states are the same to the bit, which most kept drawings find, without comparing them member by
    /// member. Where they are not, they may still be equal (a zero of either sign), and are then compared as values.
    /// </summary>
    private static bool IsSame(in State a, in State b) =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<State>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<State>(in b)));

    /// <summary>Whether two placements differ in their translation and depth alone.</summary>
    private static bool IsTranslationOf(in Matrix4x4 a, in Matrix4x4 b) =>
        (a.M11, a.M12, a.M13, a.M14, a.M21, a.M22, a.M23, a.M24)
            == (b.M11, b.M12, b.M13, b.M14, b.M21, b.M22, b.M23, b.M24)
        && (a.M31, a.M32, a.M33, a.M34) == (b.M31, b.M32, b.M33, b.M34);

    private static float Snap(float pixels) => MathF.Floor(pixels + SnapBias);

    private Vector4 Project(float x, float y, float z = 0) => Vector4.Transform(new Vector4(x, y, z, 1), localToPixels);

    private SKRect PixelBounds(Rect area)
    {
        var (low, high) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = Project(area.X + area.Width * (corner & 1), area.Y + area.Height * (corner >> 1));
            if (point.W < NearestDepth)
                return clip;
            (low, high) = (Vector4.Min(low, point / point.W), Vector4.Max(high, point / point.W));
        }
        return new(low.X, low.Y, high.X, high.Y);
    }

    private Color Tinted(Color color)
    {
        color *= finish.Tint;
        if (finish.IsLit)
            color *= ambient;
        return color.WithAlpha(Math.Min(color.A, 1) * Alpha);
    }

    /// <summary>The placement, clip, light, finish and alpha that a drawing was made under.</summary>
    internal readonly record struct State(
        Matrix4x4 Placement,
        SKRect Clip,
        Color Ambient,
        Color Tint,
        bool IsLit,
        BlendMode Blend,
        float Alpha,
        Shade? Shade,
        bool IsSoftware
    );

    /// <summary>
    /// The colour of a corner or vertex. Under a shade, the colour multiplied by the shade there is taken to whole steps
    /// with the halves going to the even step.
    /// </summary>
    private SKColor TintAt(Color color, float x, float y) =>
        Shade is { } shade ? new(Tinted(color * shade.At(x, y)).ToArgbHalvesToEven()) : Tinted(color).ToSkia();
}
