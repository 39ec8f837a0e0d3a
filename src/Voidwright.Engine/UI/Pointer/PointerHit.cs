namespace Voidwright.Engine;

/// <summary>What a ray met: a graphic, a control or a box collider. With no target it met nothing.</summary>
public readonly record struct PointerHit(Component? Target, Camera? Camera, Vector3 Point, float Distance)
{
    public SceneObject? SceneObject => Target.OrNull()?.SceneObject;

    /// <summary>The sorting layer and order. Colliders have none and count as the default.</summary>
    internal (int Layer, int Order) Order { get; init; }

    /// <summary>Goes by what is drawn on top: the sorting, then the distance, then the place in the tree.</summary>
    internal bool IsInFrontOf(in PointerHit other)
    {
        const float samePlane = 1 / 256f;
        if (Target is null || other.Target is null)
            return Target is not null;
        if (Order != other.Order)
            return Order.CompareTo(other.Order) > 0;
        return MathF.Abs(Distance - other.Distance) > samePlane
            ? Distance < other.Distance
            : ComesAfter(Target.Transform, other.Target.Transform);
    }

    private static bool ComesAfter(Transform a, Transform b)
    {
        if (a.IsChildOf(b) || b.IsChildOf(a))
            return a.IsChildOf(b);

        while (a.Parent is { } parent && !b.IsChildOf(parent))
            a = parent;
        while (b.Parent is { } parent && parent != a.Parent)
            b = parent;
        return a.SiblingIndex > b.SiblingIndex;
    }
}
