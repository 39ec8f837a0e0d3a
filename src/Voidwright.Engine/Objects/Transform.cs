using Matrix4x4 = System.Numerics.Matrix4x4;
using Quaternion = System.Numerics.Quaternion;

namespace Voidwright.Engine;

/// <summary>An object's place: in the tree, in space, and, once it is given a rectangle, within its parent's.</summary>
public sealed partial class Transform : IDestroyable
{
    // With a rectangle, x and y are measured from the anchors; without one, from the parent's origin.
    /// <summary>Counts the changes to any object's place, so that a matrix known to be current after the last one is used as it is.</summary>
    private static long changes;

    /// <summary>Numbers the matrices as they are built, each with one of its own.</summary>
    private static long builds;

    private Vector3 offset;
    private Matrix4x4 localToWorld;

    /// <summary>Whether this object's own place has changed since its matrix was built.</summary>
    private bool isPlaceChanged = true;

    /// <summary>The count of changes when the matrix was last found current.</summary>
    private long checkedAt = -1;

    /// <summary>The number that the matrix was built under, and that of the parent's matrix that it was built on.</summary>
    private long built;
    private long builtOn;

    internal Transform(SceneObject owner, Transform? parent)
    {
        SceneObject = owner;
        Join(parent);
    }

    public SceneObject SceneObject { get; }
    public bool IsDestroyed => SceneObject.IsDestroyed;

    public Vector3 LocalPosition
    {
        get => offset + AnchorPoint;
        set => Change(ref offset, value - AnchorPoint);
    }

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>Degrees about each axis, applied z first, then x, then y. They are kept as given, not wrapped.</summary>
    public Vector3 LocalAngles
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The turn in the screen's plane, in degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => LocalAngles.Z;
        set => LocalAngles = LocalAngles with { Z = value };
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The angles summed up the tree, which is exact while all turns are about one axis.</summary>
    public Vector3 Angles
    {
        get => LocalAngles + (Parent?.Angles ?? Vector3.Zero);
        set => LocalAngles = value - (Parent?.Angles ?? Vector3.Zero);
    }

    public float Rotation
    {
        get => Angles.Z;
        set => Angles = Angles with { Z = value };
    }

    /// <summary>The scales multiplied up the tree.</summary>
    /// <remarks>
    /// Each level's scale times the product of all those above it, as the root's is multiplied first: effects ask for
    /// it in every frame, so the levels are gathered on the way up and multiplied on the way down without a call each.
    /// </remarks>
    public Vector3 WorldScale
    {
        get
        {
            const int kept = 16;
            Span<Vector3> levels = stackalloc Vector3[kept];
            var count = 0;
            var node = this;
            for (; node is not null && count < kept; node = node.Parent)
                levels[count++] = node.LocalScale;

            // A tree deeper than that has the rest above worked out the same way.
            var scale = node?.WorldScale ?? Vector3.One;
            for (var i = count - 1; i >= 0; i--)
                scale = levels[i] * scale;
            return scale;
        }
    }

    public Vector3 Right => TransformDirection(Vector3.Right);
    public Vector3 Up => TransformDirection(Vector3.Up);
    public Vector3 Forward => TransformDirection(Vector3.Forward);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (checkedAt != changes)
                Refresh();
            return ref localToWorld;
        }
    }

    private Quaternion LocalTurn
    {
        get
        {
            var radians = LocalAngles * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => System.Numerics.Vector3.Transform(local.ToNumerics(), LocalToWorld);

    /// <summary>Turns a direction as this object is turned; scale plays no part.</summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        Vector3 turned = System.Numerics.Vector3.Transform(local.ToNumerics(), LocalTurn);
        return Parent?.TransformDirection(turned) ?? turned;
    }

    /// <summary>Undone level by level, since a flat object (a z scale of 0) has no inverse matrix.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var point = (Parent?.InverseTransformPoint(world) ?? world) - LocalPosition;
        if (LocalAngles != Vector3.Zero)
            point = System.Numerics.Vector3.Transform(point.ToNumerics(), Quaternion.Conjugate(LocalTurn));
        return Unscale(point, LocalScale, Vector3.Zero);
    }

    public override string ToString() => SceneObject.Name;

    /// <summary>Divides axis by axis, taking the fallback's value where the scale is 0.</summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 fallback) =>
        new(
            scale.X == 0 ? fallback.X : value.X / scale.X,
            scale.Y == 0 ? fallback.Y : value.Y / scale.Y,
            scale.Z == 0 ? fallback.Z : value.Z / scale.Z
        );

    private void Change(ref Vector3 stored, Vector3 value)
    {
        if (stored == value)
            return;
        stored = value;
        InvalidateMatrix();
    }

    /// <summary>
    /// Notes that this object's own place has changed. What lies below it is not visited: a matrix is found stale only
    /// when it is asked for, by its own change or by a parent's matrix built since, so a ship that moves each step with
    /// its thousand parts costs one mark, and its parts are worked out again only where something reads them.
    /// </summary>
    private void InvalidateMatrix()
    {
        isPlaceChanged = true;
        changes++;
    }

    /// <summary>Builds the matrix again if this object's place or any matrix above it has changed since it was built.</summary>
    private void Refresh()
    {
        var now = changes;
        var parentBuilt = 0L;
        if (Parent is { } parent)
        {
            if (parent.checkedAt != now)
                parent.Refresh();
            parentBuilt = parent.built;
        }
        if (isPlaceChanged || builtOn != parentBuilt)
            RebuildMatrix(parentBuilt);
        checkedAt = now;
    }

    private void RebuildMatrix(long parentBuilt)
    {
        localToWorld = Matrix4x4.CreateScale(LocalScale.ToNumerics());
        if (LocalAngles != Vector3.Zero)
            localToWorld *= Matrix4x4.CreateFromQuaternion(LocalTurn);
        localToWorld.Translation = LocalPosition.ToNumerics();
        if (Parent is not null)
            localToWorld *= Parent.localToWorld;
        (isPlaceChanged, built, builtOn) = (false, ++builds, parentBuilt);
    }
}
