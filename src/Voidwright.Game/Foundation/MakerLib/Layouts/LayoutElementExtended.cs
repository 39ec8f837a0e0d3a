/*
 * Writes minimum and preferred sizes into a layout element on the same object. Enabling, a resize
 * or a changed parent leads to CheckSize, which applies the shares and rebuilds the parent's
 * layout. OnFrame copies the sprite's size and polls for parent changes that no callback reported.
 */
namespace QuillEngine;

/// <summary>Sizes its object's layout element by its sprite, or as a share of its parent.</summary>
public sealed class LayoutElementExtended : Component
{
    private const float Tolerance = 0.001f;

    public bool useSpriteWidth;
    public bool useSpriteHeight;
    public bool usePercentageWidth;
    public bool usePercentageHeight;

    private Vector2 lastParentSize;

    /// <summary>From 0 to 1.</summary>
    public float PercentageWidth
    {
        get;
        set
        {
            field = value;
            ApplyShares();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float PercentageHeight
    {
        get;
        set
        {
            field = value;
            ApplyShares();
        }
    }

    private LayoutElement layoutElement => field ??= SceneObject.GetOrAddComponent<LayoutElement>();

    public void CheckSize()
    {
        if (Transform.Parent is not { } parent)
            return;

        // Remembers the size that the shares are worked out from. If the rebuild then changes the
        // parent, OnFrame sees the difference and runs this again.
        lastParentSize = parent.Size;
        ApplyShares();
        Layout.RebuildNow(parent);
    }

    protected override void OnEnabled() => CheckSize();

    protected override void OnRectResized() => CheckSize();

    protected override void OnFrame()
    {
        if (GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
        {
            if (useSpriteWidth)
                layoutElement.MinWidth = sprite.Width;
            if (useSpriteHeight)
                layoutElement.MinHeight = sprite.Height;
        }

        // A followed axis still at 0 is tried again, as when the parent had no size earlier.
        var unsized =
            (usePercentageWidth && layoutElement.MinWidth <= 0)
            || (usePercentageHeight && layoutElement.MinHeight <= 0);
        if (unsized || Transform.Parent?.Size != lastParentSize)
            CheckSize();
    }

    /// <summary>Sets the sizes that are off their share. The shares may be set before the component is on an object.</summary>
    private void ApplyShares()
    {
        if (SceneObject?.Transform.Parent is not { } parent)
            return;

        // A parent 400 wide with a share of 0.25 gives 100. Sizes within the tolerance are not
        // written again.
        var target = parent.Size * new Vector2(PercentageWidth, PercentageHeight);
        if (usePercentageWidth && Math.Abs(layoutElement.MinWidth - target.X) > Tolerance)
            layoutElement.MinWidth = layoutElement.PreferredWidth = target.X;
        if (usePercentageHeight && Math.Abs(layoutElement.MinHeight - target.Y) > Tolerance)
            layoutElement.MinHeight = layoutElement.PreferredHeight = target.Y;
    }
}
