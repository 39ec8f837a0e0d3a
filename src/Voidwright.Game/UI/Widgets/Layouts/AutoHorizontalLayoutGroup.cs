namespace Voidwright.Game;

/// <summary>Lines its children up from the left, each as tall as itself. It looks again when the first child's height is not as it left it.</summary>
public sealed class AutoHorizontalLayoutGroup : Component
{
    private float lastUpdateHeight = float.NaN;
    private Transform? lastFirstChild;

    public int spacing { get; set; }

    /// <summary>Whether it takes the width of the row, with one spacing after the last child.</summary>
    public bool resizeParentWidth { get; set; }
    public float pivotX { get; set; }
    public float pivotY { get; set; } = 1;

    public void UpdateLayout()
    {
        // A first child that it has not laid out (the row was filled anew) is a change too, even at the same height.
        if (
            Transform.ChildCount > 0
            && Transform.GetChild(0) == lastFirstChild
            && Transform.GetChild(0).Height == lastUpdateHeight
        )
            return;

        lastFirstChild = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

        var x = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not { SceneObject.IsActiveSelf: true } child)
                continue;
            lastUpdateHeight = Transform.Height;
            child.SetRectangle(
                child.AnchorMin,
                child.AnchorMax,
                new(pivotX, pivotY),
                new(x, 0),
                new(child.Width, lastUpdateHeight)
            );
            x += child.Width + spacing;
        }
        if (resizeParentWidth)
            Transform.Width = x;
    }

    protected override void OnFrame() => UpdateLayout();

    protected override void OnRectResized()
    {
        if (IsActiveAndEnabled)
            UpdateLayout();
    }
}
