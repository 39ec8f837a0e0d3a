using Matrix4x4 = System.Numerics.Matrix4x4;
using Quaternion = System.Numerics.Quaternion;

namespace Voidwright.Engine;

/// <summary>An object's place: in the tree, in space, and, once it is given a rectangle, within its parent's.</summary>
public sealed partial class Transform : IDestroyable
{
    // With a rectangle, x and y are measured from the anchors; without one, from the parent's origin.
    private Vector3 offset;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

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
            if (isMatrixStale)
                RebuildMatrix();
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

    private void InvalidateMatrix()
    {
        // Everything below a stale matrix is stale already.
        if (isMatrixStale)
            return;
        isMatrixStale = true;
        foreach (var child in children)
            child.InvalidateMatrix();
    }

    private void RebuildMatrix()
    {
        localToWorld = Matrix4x4.CreateScale(LocalScale.ToNumerics());
        if (LocalAngles != Vector3.Zero)
            localToWorld *= Matrix4x4.CreateFromQuaternion(LocalTurn);
        localToWorld.Translation = LocalPosition.ToNumerics();
        if (Parent is not null)
            localToWorld *= Parent.LocalToWorld;
        isMatrixStale = false;
    }
}
