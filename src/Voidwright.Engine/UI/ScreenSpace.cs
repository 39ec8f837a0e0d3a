using System.Runtime.CompilerServices;

namespace Voidwright.Engine;

/// <summary>Converts between screen pixels and an object's own space, through whichever camera shows the object.</summary>
public static class ScreenSpace
{
    /// <summary>The camera that shows an object; null on an overlay canvas.</summary>
    public static Camera? CameraOf(Transform transform)
    {
        var root = Canvas.Above(transform)?.Root;
        if (root is { Mode: not CanvasMode.World })
            return root.OnlyCamera;
        if (root?.Camera.OrNull() is { } chosen)
            return chosen;

        for (var i = Camera.All.Count - 1; i >= 0; i--)
        {
            if (Camera.All[i].Sees(transform.SceneObject.Layer))
                return Camera.All[i];
        }

        return null;
    }

    /// <summary>The point of the object's plane that lies under a screen point, in the object's own space.</summary>
    public static Vector2 ToLocal(Transform transform, Vector2 screenPoint) =>
        ToLocal(transform, screenPoint, CameraOf(transform));

    /// <inheritdoc cref="ToLocal(Transform, Vector2)"/>
    public static Vector2 ToLocal(Transform transform, Vector2 screenPoint, Camera? camera)
    {
        Intersect(transform, RayThrough(camera, screenPoint), 0, out var point, out _);
        return point;
    }

    /// <summary>The point of the object's plane that lies under a screen point, in the world.</summary>
    public static Vector3 ToWorld(Transform transform, Vector2 screenPoint) =>
        transform.TransformPoint(ToLocal(transform, screenPoint));

    /// <summary>Where a point of the object's own space shows on the screen.</summary>
    public static Vector2 ToScreen(Transform transform, Vector3 localPoint = default)
    {
        var world = transform.TransformPoint(localPoint);
        return (CameraOf(transform)?.WorldToScreenPoint(world) ?? world).XY;
    }

    /// <summary>The upright box around the object's rectangle on the screen.</summary>
    public static Rect RectOf(Transform transform) => RectOf(transform, transform.Rect);

    /// <summary>The upright box on the screen around a rectangle of the object's own space.</summary>
    public static Rect RectOf(Transform transform, Rect local, float localZ = 0)
    {
        Vector2 Corner(float x, float y) => ToScreen(transform, new(x, y, localZ));
        return Rect.Between(Corner(local.X, local.Y), Corner(local.Right, local.Top))
            .Union(Rect.Between(Corner(local.X, local.Top), Corner(local.Right, local.Y)));
    }

    public static bool Contains(Transform transform, Vector2 screenPoint) =>
        Intersect(transform, RayThrough(CameraOf(transform), screenPoint), 0, out var point, out _)
        && transform.Rect.Contains(point);

    internal static Ray RayThrough(Camera? camera, Vector2 screenPoint) =>
        camera?.ScreenPointToRay(screenPoint) ?? new(screenPoint, Vector3.Forward);

    /// <summary>
    /// Finds where a ray's line meets the object's plane at a local depth. It needs no inverse matrix, so an object
    /// that is mirrored, or flat in z, is met like any other. False when the object is seen edge-on or has no area.
    /// </summary>
    internal static bool Intersect(Transform transform, Ray ray, float localZ, out Vector2 point, out float distance) =>
        new PlaneCut(transform, ray).At(localZ, out point, out distance);

    /// <summary>
    /// A ray against the planes of an object at any local depth: what they have in common is worked out once, so that
    /// a box's two faces cost little more than one. The pointer asks this of every box in every frame, so it is summed
    /// in plain numbers, in the order of the vector sums that it stands for.
    /// </summary>
    internal readonly struct PlaneCut
    {
        private readonly float rightX,
            rightY,
            rightZ;
        private readonly float upX,
            upY,
            upZ;
        private readonly float forwardX,
            forwardY,
            forwardZ;

        // The ray's origin less the object's.
        private readonly float offsetX,
            offsetY,
            offsetZ;
        private readonly float normalX,
            normalY,
            normalZ;
        private readonly float directionX,
            directionY,
            directionZ;
        private readonly float approach;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public PlaneCut(Transform transform, Ray ray)
        {
            ref readonly var m = ref transform.LocalToWorld;
            (rightX, rightY, rightZ) = (m.M11, m.M12, m.M13);
            (upX, upY, upZ) = (m.M21, m.M22, m.M23);
            (forwardX, forwardY, forwardZ) = (m.M31, m.M32, m.M33);
            var (origin, direction) = (ray.Origin, ray.Direction);
            (offsetX, offsetY, offsetZ) = (origin.X - m.M41, origin.Y - m.M42, origin.Z - m.M43);
            (directionX, directionY, directionZ) = (direction.X, direction.Y, direction.Z);
            normalX = rightY * upZ - rightZ * upY;
            normalY = rightZ * upX - rightX * upZ;
            normalZ = rightX * upY - rightY * upX;
            approach = directionX * normalX + directionY * normalY + directionZ * normalZ;
        }

        /// <summary>False when the ray runs along the planes.</summary>
        public bool Meets => approach != 0;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool At(float localZ, out Vector2 point, out float distance)
        {
            (point, distance) = (default, 0);
            if (approach == 0)
                return false;

            var (x, y, z) = (offsetX - forwardX * localZ, offsetY - forwardY * localZ, offsetZ - forwardZ * localZ);
            distance = -(x * normalX + y * normalY + z * normalZ) / approach;
            var across =
                directionX * (y * upZ - z * upY) + directionY * (z * upX - x * upZ) + directionZ * (x * upY - y * upX);
            var along =
                directionX * (rightY * z - rightZ * y)
                + directionY * (rightZ * x - rightX * z)
                + directionZ * (rightX * y - rightY * x);
            point = new(across / approach, along / approach);
            return true;
        }
    }
}
