using Voidwright.Game;

namespace QuillEngine;

/// <summary>Switches a scroll view's viewport from a small size to a large one when its content outgrows the small.</summary>
public sealed class ScrollRectDynamicResizer : Component
{
    // An axis is left alone unless both its sizes are above 0.
    public Vector2 minSize;
    public Vector2 maxSize;

    [Wired]
    public ScrollView scrollRect = null!;

    private Vector2 lastContentSize;

    private LayoutElement layoutElement => field ??= scrollRect.Viewport.SceneObject.GetOrAddComponent<LayoutElement>();

    protected override void OnFrame()
    {
        if (scrollRect.Content.Size == lastContentSize)
            return;

        lastContentSize = scrollRect.Content.Size;
        layoutElement.MinWidth = SizeAlong(0) ?? layoutElement.MinWidth;
        layoutElement.MinHeight = SizeAlong(1) ?? layoutElement.MinHeight;
    }

    private float? SizeAlong(int axis) =>
        minSize[axis] <= 0 || maxSize[axis] <= 0 ? null
        : lastContentSize[axis] > minSize[axis] ? maxSize[axis]
        : minSize[axis];
}
