namespace Voidwright.Engine;

/// <summary>A box in the world that rays and the pointer hit, on its front or its back.</summary>
public class BoxCollider : Component
{
    private static readonly List<BoxCollider> Live = [];

    static BoxCollider() => Pointer.Wake();

    /// <summary>In the object's own space. Of two boxes under the pointer, the one with the lower z gets the events.</summary>
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>When false only ray casts find the box, and the pointer passes through.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>The box as seen from the front, in the object's own space.</summary>
    public Rect Face => Rect.Between((Center - Size / 2).XY, (Center + Size / 2).XY);

    /// <summary>The upright box around it in the world.</summary>
    public Bounds Bounds =>
        Bounds.Between(Transform.TransformPoint(Center - Size / 2), Transform.TransformPoint(Center + Size / 2));

    /// <summary>Finds the nearest enabled box along a ray.</summary>
    public static bool Raycast(Ray ray, out PointerHit hit, int layerMask = Camera.AllLayers)
    {
        hit = Nearest(ray, null, layerMask);
        return hit.Target is not null;
    }

    internal static PointerHit HitTest(Camera camera, Vector2 screenPoint) =>
        Nearest(camera.ScreenPointToRay(screenPoint), camera, camera.LayerMask);

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    private static PointerHit Nearest(Ray ray, Camera? pointerCamera, int layerMask)
    {
        // An orthographic camera also draws what lies behind it.
        var least = pointerCamera is { IsOrthographic: true } ? float.MinValue : 0;
        PointerHit best = default;
        foreach (var box in Live)
        {
            if ((layerMask >> box.SceneObject.Layer & 1) == 0 || (pointerCamera is not null && !box.ReceivesPointer))
                continue;

            var distance = box.DistanceToFaces(ray, least);
            if (
                float.IsFinite(distance)
                && new PointerHit(box, pointerCamera, ray.PointAt(distance), distance) is var hit
                && hit.IsInFrontOf(best)
            )
                best = hit;
        }

        return best;
    }

    /// <summary>How far along the ray the nearer of its front and back faces lies, if the ray meets either.</summary>
    private float DistanceToFaces(Ray ray, float least)
    {
        var cut = new ScreenSpace.PlaneCut(Transform, ray);
        if (!cut.Meets)
            return float.PositiveInfinity;
        var face = Face;
        return MathF.Min(DistanceToFace(cut, face, -1, least), DistanceToFace(cut, face, 1, least));
    }

    private float DistanceToFace(in ScreenSpace.PlaneCut cut, Rect face, int side, float least) =>
        cut.At(Center.Z + side * Size.Z / 2, out var point, out var distance)
        && distance >= least
        && face.Contains(point)
            ? distance
            : float.PositiveInfinity;
}
