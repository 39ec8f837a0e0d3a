namespace Voidwright.Engine;

public sealed partial class Transform
{
    private Vector2 anchorMin = Vector2.Half;
    private Vector2 anchorMax = Vector2.Half;
    private Vector2 pivot = Vector2.Half;
    private Vector2 sizeDelta;
    private Vector2 size;

    /// <summary>Raised for any rectangle whose size has changed, so that the layout around it can follow.</summary>
    internal static event Action<Transform>? Resized;

    /// <summary>True once any of the rectangle's values has been set. Until then the anchors play no part.</summary>
    public bool HasRectangle { get; private set; }

    /// <summary>Where the bottom left anchor lies in the parent's rectangle, from (0, 0) to (1, 1).</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetRectangle(value, anchorMax, pivot, AnchoredPosition, sizeDelta);
    }
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetRectangle(anchorMin, value, pivot, AnchoredPosition, sizeDelta);
    }

    /// <summary>The point of the rectangle that is the object's origin, from (0, 0) to (1, 1).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetRectangle(anchorMin, anchorMax, value, AnchoredPosition, sizeDelta);
    }

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.XY;
        set => SetRectangle(anchorMin, anchorMax, pivot, value, sizeDelta);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetRectangle(anchorMin, anchorMax, pivot, AnchoredPosition, value);
    }

    /// <summary>The actual size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }
    public float Width
    {
        get => size.X;
        set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X };
    }
    public float Height
    {
        get => size.Y;
        set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The bottom left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect => new(-size * pivot, size);

    /// <summary>The upright box around the rectangle in world space.</summary>
    public Rect WorldRect => TransformRect(Rect);

    private Vector2 AnchorSpan => (Parent?.size ?? Vector2.Zero) * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        HasRectangle && Parent is not null
            ? Parent.size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot)
            : Vector2.Zero;

    /// <summary>The upright box, in world space, around a rectangle of the object's own space.</summary>
    public Rect TransformRect(Rect rect)
    {
        Vector2 Corner(float x, float y) => TransformPoint(new(x, y)).XY;
        return Rect.Between(Corner(rect.X, rect.Y), Corner(rect.Right, rect.Top))
            .Union(Rect.Between(Corner(rect.X, rect.Top), Corner(rect.Right, rect.Y)));
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0) =>
        SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, Vector2.One * (-2 * margin));

    public void SetOffsets(Vector2 min, Vector2 max) =>
        SetRectangle(anchorMin, anchorMax, pivot, min + (max - min) * pivot, max - min);

    /// <summary>Sets the whole rectangle at once, so that the resized hook runs at most once.</summary>
    public void SetRectangle(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 anchoredPosition,
        Vector2 sizeDelta
    )
    {
        var wanted = (anchorMin, anchorMax, pivot, anchoredPosition.WithZ(offset.Z), sizeDelta);
        if (HasRectangle && wanted == (this.anchorMin, this.anchorMax, this.pivot, offset, this.sizeDelta))
            return;
        HasRectangle = true;
        (this.anchorMin, this.anchorMax, this.pivot, offset, this.sizeDelta) = wanted;
        InvalidateMatrix();
        RefreshSize();
    }

    private void RefreshSize()
    {
        var newSize = HasRectangle ? AnchorSpan + sizeDelta : Vector2.Zero;
        if (newSize == size)
            return;
        size = newSize;
        InvalidateMatrix();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshSize();
        Resized?.Invoke(this);
        SceneObject.Notify(Hook.RectResized);
    }
}
