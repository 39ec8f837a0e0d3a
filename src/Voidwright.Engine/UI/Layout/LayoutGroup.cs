namespace Voidwright.Engine;

/// <summary>Places the children of its object. Those that are switched off or ignore the layout take no room.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go when they do not fill the group.</summary>
    public TextAlignment ChildAlignment
    {
        get;
        set => Change(ref field, value);
    }

    public abstract LayoutSize Measure(int axis);

    protected static bool TakesPart(Transform child) => child.SceneObject.IsActiveSelf && !Layout.IsIgnored(child);

    /// <summary>Anchors a child at the top left and gives it its span, measured from the left or the top edge.</summary>
    protected static void Place(Transform child, int axis, float start, float size)
    {
        var (position, newSize) = (child.AnchoredPosition, child.Size);
        newSize[axis] = size;
        position[axis] = axis == 0 ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y);
        child.SetRectangle(Vector2.Up, Vector2.Up, child.Pivot, position, newSize);
    }

    /// <summary>The share of spare room that comes before the children: 0, a half or 1.</summary>
    protected float AlignmentAlong(int axis) => (axis == 0 ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) / 2f;

    protected float InnerSize(int axis) => Transform.Size[axis] - Padding.Total(axis);

    /// <summary>Where content of that size begins, from the left or the top edge.</summary>
    protected float StartOf(int axis, float contentSize) =>
        Padding.Leading(axis) + (InnerSize(axis) - contentSize) * AlignmentAlong(axis);

    protected override void OnChildrenChanged() => Layout.MarkDirty(Transform);
}
