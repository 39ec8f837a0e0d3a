namespace Voidwright.Engine;

/// <summary>Measures objects and rebuilds layouts: what changed at the frame's end, or anything at once on request.</summary>
public static class Layout
{
    // A rebuild can resize things that ask for another. Whatever has not settled by then waits for the next frame.
    private const int MostRoundsPerFrame = 6;

    private static readonly HashSet<Transform> Dirty = [];
    private static readonly List<(int Depth, Transform Root)> Round = [];
    private static bool isFlushing;

    static Layout()
    {
        Transform.Resized += MarkDirty;
        Runtime.Every(FramePhase.Layout, Flush);
        Runtime.Resetting += Dirty.Clear;
    }

    /// <summary>Has the layout that this object belongs to rebuilt before the frame is drawn.</summary>
    public static void MarkDirty(Transform transform)
    {
        if (transform.SceneObject.IsActiveInHierarchy && RootOf(transform) is { } root)
            Dirty.Add(root);
    }

    /// <summary>Whether a change of this object's size would have a layout rebuilt.</summary>
    internal static bool IsLaidOut(Transform transform) =>
        transform.SceneObject.IsActiveInHierarchy && RootOf(transform) is not null;

    /// <summary>The object whose layout rebuilds when this one's size changes, or none.</summary>
    private static Transform? RootOf(Transform transform)
    {
        while (transform.Parent is { } parent && Has<LayoutGroup>(parent) && !IsIgnored(transform))
            transform = parent;
        return Has<LayoutController>(transform) ? transform : null;
    }

    /// <summary>Lays out this object and everything below it now, so that sizes can be read straight after.</summary>
    public static void RebuildNow(Transform root)
    {
        Arrange(root, 0, throughPlainObjects: true);
        Arrange(root, 1, throughPlainObjects: true);
    }

    /// <summary>Does now every rebuild that is waiting for the frame's end.</summary>
    public static void Flush()
    {
        if (isFlushing)
            return;

        isFlushing = true;
        try
        {
            for (var round = 0; round < MostRoundsPerFrame && Dirty.Count > 0; round++)
                RebuildDirty();
        }
        finally
        {
            isFlushing = false;
        }
    }

    public static float PreferredWidth(Transform transform) => Measure(transform, 0).Preferred;

    public static float PreferredHeight(Transform transform) => Measure(transform, 1).Preferred;

    /// <summary>What the object's sources ask for along an axis; 0 where none has an opinion.</summary>
    public static LayoutSize Measure(Transform transform, int axis)
    {
        Vote min = default,
            preferred = default,
            flexible = default;
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is not ILayoutSource source || !component.Enabled)
                continue;
            var size = source.Measure(axis);
            min.Cast(size.Min, source.LayoutPriority);
            preferred.Cast(size.Preferred, source.LayoutPriority);
            flexible.Cast(size.Flexible, source.LayoutPriority);
        }

        return new(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    /// <summary>The length along an axis of a picture on this object that keeps its sprite's size, or none.</summary>
    internal static float? NativeLength(Transform transform, int axis)
    {
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is Image { Enabled: true, NativeSize: { } size })
                return size[axis];
        }

        return null;
    }

    /// <summary>Whether the group above passes over this object.</summary>
    internal static bool IsIgnored(Transform transform) =>
        transform.SceneObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private static void RebuildDirty()
    {
        Round.Clear();
        foreach (var root in Dirty)
            Round.Add((DepthOf(root), root));
        Dirty.Clear();

        // Outer layouts first, since they give the inner ones their room.
        Round.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (_, root) in Round)
        {
            if (!root.SceneObject.IsActiveInHierarchy)
                continue;
            Arrange(root, 0, throughPlainObjects: false);
            Arrange(root, 1, throughPlainObjects: false);
        }

        Round.Clear();
    }

    private static void Arrange(Transform transform, int axis, bool throughPlainObjects)
    {
        // An object takes its own size before it places its children.
        var components = transform.SceneObject.Components;
        foreach (var component in components)
        {
            if (component is LayoutController { Enabled: true } fitter and not LayoutGroup)
                fitter.Arrange(axis);
        }

        var goesOn = throughPlainObjects;
        foreach (var component in components)
        {
            if (component is not LayoutGroup { Enabled: true } group)
                continue;
            group.Arrange(axis);
            goesOn = true;
        }

        for (var i = 0; goesOn && i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is { SceneObject.IsActiveSelf: true } child)
                Arrange(child, axis, throughPlainObjects);
        }
    }

    private static bool Has<T>(Transform transform)
        where T : Component
    {
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is T { Enabled: true })
                return true;
        }

        return false;
    }

    private static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private struct Vote
    {
        private int? priority;

        public float Value { get; private set; }

        public void Cast(float value, int withPriority)
        {
            if (value < 0 || withPriority < priority)
                return;
            Value = withPriority == priority ? MathF.Max(Value, value) : value;
            priority = withPriority;
        }
    }
}
