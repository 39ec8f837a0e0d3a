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
    /// a box's two faces cost little more than one.
    /// </summary>
    internal readonly struct PlaneCut
    {
        private readonly Vector3 right;
        private readonly Vector3 up;
        private readonly Vector3 forward;
        private readonly Vector3 origin;
        private readonly Vector3 normal;
        private readonly float approach;
        private readonly Ray ray;

        public PlaneCut(Transform transform, Ray ray)
        {
            ref readonly var m = ref transform.LocalToWorld;
            (right, up) = (new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23));
            (forward, origin) = (new(m.M31, m.M32, m.M33), new(m.M41, m.M42, m.M43));
            normal = Vector3.Cross(right, up);
            approach = Vector3.Dot(ray.Direction, normal);
            this.ray = ray;
        }

        /// <summary>False when the ray runs along the planes.</summary>
        public bool Meets => approach != 0;

        public bool At(float localZ, out Vector2 point, out float distance)
        {
            (point, distance) = (default, 0);
            if (approach == 0)
                return false;

            var fromOrigin = ray.Origin - origin - forward * localZ;
            distance = -Vector3.Dot(fromOrigin, normal) / approach;
            point =
                new Vector2(
                    Vector3.Dot(ray.Direction, Vector3.Cross(fromOrigin, up)),
                    Vector3.Dot(ray.Direction, Vector3.Cross(right, fromOrigin))
                ) / approach;
            return true;
        }
    }
}
