namespace QuillEngine;

/// <summary>Reports, at most once a frame, that a scroll view's viewport has changed size.</summary>
public sealed class ScrollerViewport : Component
{
    public Action? rectDimensionsChanged;

    private bool isDirty;

    protected override void OnRectResized() => isDirty = true;

    protected override void OnLateFrame()
    {
        if (!isDirty)
            return;

        isDirty = false;
        rectDimensionsChanged?.Invoke();
    }
}
