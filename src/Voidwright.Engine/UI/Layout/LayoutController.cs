namespace Voidwright.Engine;

/// <summary>A component that sizes or places rectangles when the layout is rebuilt.</summary>
public abstract class LayoutController : Component
{
    /// <summary>Axis 0 is horizontal and comes first; axis 1 is vertical.</summary>
    protected internal abstract void Arrange(int axis);

    protected override void OnEnabled() => Layout.MarkDirty(Transform);

    protected override void OnDisabled() => Layout.MarkDirty(Transform);

    protected override void OnParentChanged() => Layout.MarkDirty(Transform);

    /// <summary>Stores a setting and asks for a rebuild if that changed it.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value) && IsActiveAndEnabled)
            Layout.MarkDirty(Transform);
    }
}
