namespace Voidwright.Engine;

/// <summary>Sets by hand what an object asks of a layout. A negative value leaves it to the object's content.</summary>
public class LayoutElement : Component, ILayoutSource
{
    /// <summary>Takes the object out of its parent's layout, to be placed by its own anchors.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Change(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    } = LayoutSize.Unset;
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    } = LayoutSize.Unset;
    public float PreferredWidth
    {
        get;
        set => Change(ref field, value);
    } = LayoutSize.Unset;
    public float PreferredHeight
    {
        get;
        set => Change(ref field, value);
    } = LayoutSize.Unset;
    public float FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    } = LayoutSize.Unset;
    public float FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    } = LayoutSize.Unset;
    public int LayoutPriority
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public LayoutSize Measure(int axis) =>
        axis == 0 ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);

    /// <summary>Whether the element names a size along the axis and expressly declines to grow beyond it.</summary>
    internal bool IsRigid(int axis) => Enabled && Measure(axis) is { Preferred: >= 0, Flexible: 0 };

    protected override void OnEnabled() => MarkDirty();

    protected override void OnDisabled() => MarkDirty();

    private void Change<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value) && IsActiveAndEnabled)
            MarkDirty();
    }

    private void MarkDirty()
    {
        Layout.MarkDirty(Transform);

        // An object that has just left the layout no longer leads to its parent's group.
        if (Transform.Parent is { } parent)
            Layout.MarkDirty(parent);
    }
}
