using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>A view of the world that fills the screen. It looks along its object's forward axis, toward higher z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = ~0;

    private static readonly List<Camera> Live = [];

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The enabled camera tagged <see cref="MainTag"/>, or failing that the one that draws first.</summary>
    public static Camera? Main => Live.Find(camera => camera.SceneObject.Tag == MainTag) ?? Live.FirstOrDefault();

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic camera sees, in units.</summary>
    public float OrthographicSize { get; set; } = 180;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>A camera of higher depth draws over those of lower.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (Live.Remove(this))
                Enlist();
        }
    }

    /// <summary>A bit for each object layer that the camera draws.</summary>
    public int LayerMask { get; set; } = AllLayers;

    /// <summary>What the camera fills the screen with first; with none, it draws over the cameras before it.</summary>
    public Color? Background { get; set; }

    public float Aspect => Screen.Aspect;

    /// <summary>
    /// How far, in pixels, the point that the camera looks through lies from the screen's middle: what stands ahead of
    /// the camera shows there, and the view is not turned. Zero by default.
    /// </summary>
    public Vector2 LensShift { get; set; }

    /// <summary>The screen point that lies straight ahead of the camera.</summary>
    public Vector2 Centre => Screen.Size / 2 + LensShift;

    /// <summary>From the world to screen pixels, which a perspective camera leaves multiplied by the distance.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var (scale, center) = (PixelsPerUnitAt(1), Centre);
            var projection = IsOrthographic
                ? new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, 0, 0, 1, 0, center.X, center.Y, 0, 1)
                : new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, center.X, center.Y, 1, 1, 0, 0, 0, 0);
            var (right, up, forward) = (Transform.Right, Transform.Up, Transform.Forward);
            var turn = new Matrix4x4(
                right.X,
                up.X,
                forward.X,
                0,
                right.Y,
                up.Y,
                forward.Y,
                0,
                right.Z,
                up.Z,
                forward.Z,
                0,
                0,
                0,
                0,
                1
            );
            return Matrix4x4.CreateTranslation(-Transform.Position.ToNumerics()) * turn * projection;
        }
    }

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public bool Sees(int layer) => (LayerMask >> layer & 1) != 0;

    /// <summary>How many pixels a unit covers at a distance in front of the camera.</summary>
    public float PixelsPerUnitAt(float distance)
    {
        var halfHeight = IsOrthographic
            ? OrthographicSize
            : distance * MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)) / 2);
        return Screen.Height / 2f / (halfHeight == 0 ? Maths.Tiny : halfHeight);
    }

    /// <summary>A world point's place in screen pixels, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var offset = world - Transform.Position;
        var distance = Vector3.Dot(offset, Transform.Forward);
        var across = new Vector2(Vector3.Dot(offset, Transform.Right), Vector3.Dot(offset, Transform.Up));
        var pixels = Centre + across * PixelsPerUnitAt(distance);
        return new(pixels.X, pixels.Y, distance);
    }

    /// <summary>The world point under a screen pixel, at the distance given as z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var across = (screen.XY - Centre) / PixelsPerUnitAt(screen.Z);
        return Transform.Position + Transform.Right * across.X + Transform.Up * across.Y + Transform.Forward * screen.Z;
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/>, with the screen running from 0 to 1 each way.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => viewport * new Vector3(Screen.Width, Screen.Height, 1);

    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (IsOrthographic)
            return new(ScreenToWorldPoint(screen), Transform.Forward);
        var across = (screen - Centre) / PixelsPerUnitAt(1);
        return new(
            Transform.Position,
            (Transform.Right * across.X + Transform.Up * across.Y + Transform.Forward).Normalized
        );
    }

    /// <summary>The point under a screen pixel on the upright plane at a world z.</summary>
    public Vector3 ScreenToPlane(Vector2 screen, float z = 0)
    {
        var ray = ScreenPointToRay(screen);
        ray.HitsPlane(new(0, 0, z), Vector3.Forward, out var distance);
        return ray.PointAt(distance) with { Z = z };
    }

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => Live.Remove(this);

    private void Enlist() => Live.Insert(Live.FindLastIndex(camera => camera.Depth <= Depth) + 1, this);
}
