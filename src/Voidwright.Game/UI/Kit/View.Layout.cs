namespace Voidwright.Game;

public sealed partial class View
{
    private float growth;

    private LayoutElement Element => SceneObject.GetOrAddComponent<LayoutElement>();
    private LayoutGroup Group => Content.SceneObject.RequireComponent<LayoutGroup>();

    /// <summary>Lines the children up from the left, centred in height.</summary>
    public View Row(params IEnumerable<View> children) =>
        Arrange(new HorizontalLayoutGroup { Spacing = Theme.Gap, ChildAlignment = TextAlignment.Left }, children);

    /// <summary>A row whose children all take its full height.</summary>
    public View Panes(params IEnumerable<View> children) =>
        Arrange(new HorizontalLayoutGroup { Spacing = 2 * Theme.Gap, ExpandsChildHeight = true }, children);

    /// <summary>Stacks the children from the top. Those without a width of their own take the column's.</summary>
    public View Column(params IEnumerable<View> children) =>
        Arrange(
            new VerticalLayoutGroup
            {
                Spacing = Theme.Gap,
                ExpandsChildWidth = true,
                ChildAlignment = TextAlignment.Top,
            },
            children
        );

    /// <summary>Equal cells, as many to a line as fit.</summary>
    public View Grid(Vector2 cell, params IEnumerable<View> children) =>
        Arrange(new GridLayoutGroup { CellSize = cell, Spacing = Vector2.One * Theme.Gap }, children);

    /// <summary>The same with a grid of the caller's own kind.</summary>
    public View Grid(GridLayoutGroup group, params IEnumerable<View> children) => Arrange(group, children);

    public View Gap(float gap)
    {
        (Group as LinearLayoutGroup)?.Spacing = gap;
        (Group as GridLayoutGroup)?.Spacing = Vector2.One * gap;
        return this;
    }

    public View Pad(float all) => Pad(all, all);

    public View Pad(float horizontal, float vertical) => Pad(new Padding(horizontal, vertical));

    public View Pad(Padding padding)
    {
        Group.Padding = padding;
        return this;
    }

    /// <summary>Where a label's text, or the children of a row, column or grid, sit in the room that there is.</summary>
    public View Align(TextAlignment alignment)
    {
        if (SceneObject.TryGetComponent(out TextLabel? label))
            label.Alignment = alignment;
        else
            Group.ChildAlignment = alignment;
        return this;
    }

    public View Centered() => Align(TextAlignment.Center);

    public View Size(float side) => Size(side, side);

    public View Size(float width, float height) => Width(width).Height(height);

    public View Width(float width)
    {
        (Element.MinWidth, Element.PreferredWidth, Element.FlexibleWidth) = (width, width, 0);
        return FixSize(0, width);
    }

    public View Height(float height)
    {
        (Element.MinHeight, Element.PreferredHeight, Element.FlexibleHeight) = (height, height, 0);
        return FixSize(1, height);
    }

    public View MinSize(float width, float height)
    {
        (Element.MinWidth, Element.MinHeight) = (width, height);
        return this;
    }

    /// <summary>Shares, by weight, what the other children of a row or column leave. It then asks for no room of its own.</summary>
    public View Grow(float weight = 1)
    {
        growth = weight;
        return this;
    }

    /// <summary>Takes the full height of a row.</summary>
    public View Tall()
    {
        Element.FlexibleHeight = 1;
        return this;
    }

    /// <summary>
    /// Pins the view to a corner, edge or the middle of its parent, outside any layout, with x to the right and y up.
    /// Along an axis that has no size yet it takes the size of its content.
    /// </summary>
    public View At(TextAlignment place, float x = 0, float y = 0)
    {
        var anchor = new Vector2((int)place % 3 / 2f, 1 - (int)place / 3 / 2f);
        Transform.SetRectangle(
            anchor,
            anchor,
            anchor,
            new(x, y),
            Vector2.Max(Vector2.Zero, new(Element.PreferredWidth, Element.PreferredHeight))
        );
        return Floating().FitContent(width: Element.PreferredWidth < 0, height: Element.PreferredHeight < 0);
    }

    /// <summary>Covers the parent, less margins, outside any layout.</summary>
    public View Fill(float margin = 0) => Fill(new Padding(margin));

    public View Fill(Padding margins) => Span(Vector2.Zero, Vector2.One, margins);

    /// <summary>Covers a part of the parent, given in fractions from its bottom left, outside any layout.</summary>
    public View Span(Vector2 from, Vector2 to, Padding margins = default)
    {
        Transform.SetRectangle(from, to, Vector2.Half, Vector2.Zero, Vector2.Zero);
        Transform.SetOffsets(new(margins.Left, margins.Bottom), new(-margins.Right, -margins.Top));
        return Floating();
    }

    /// <summary>Lies along one edge of the parent, outside any layout.</summary>
    public View Dock(Side side, float thickness, float margin = 0)
    {
        var (across, edge) = (side is Side.Left or Side.Right ? 0 : 1, side is Side.Left or Side.Bottom ? 0 : 1);
        var (min, max, pivot, position, size) = (
            Vector2.Zero,
            Vector2.One,
            Vector2.Half,
            Vector2.Zero,
            Vector2.One * (-2 * margin)
        );
        min[across] = max[across] = pivot[across] = edge;
        (position[across], size[across]) = (edge == 0 ? margin : -margin, thickness);
        Transform.SetRectangle(min, max, pivot, position, size);
        return Floating();
    }

    /// <summary>Follows the size of its content. Not for the child of a layout, which is sized by that.</summary>
    public View FitContent(bool width = true, bool height = true)
    {
        if (width || height)
        {
            var fitter = SceneObject.GetOrAddComponent<SizeFitter>();
            (fitter.Horizontal, fitter.Vertical) = (
                width ? FitMode.Preferred : FitMode.None,
                height ? FitMode.Preferred : FitMode.None
            );
        }
        return this;
    }

    private View Floating()
    {
        Element.IgnoreLayout = true;
        return this;
    }

    private View FixSize(int axis, float length)
    {
        // A picture at its sprite's size keeps it; the layout takes that size as given.
        if (SceneObject.GetComponent<Image>() is { NativeSize: not null })
            return this;
        var (min, max, size) = (Transform.AnchorMin, Transform.AnchorMax, Transform.SizeDelta);
        min[axis] = max[axis] = (min[axis] + max[axis]) / 2;
        size[axis] = length;
        Transform.SetRectangle(min, max, Transform.Pivot, Transform.AnchoredPosition, size);
        var fitter = SceneObject.GetComponent<SizeFitter>();
        if (axis == 0)
            fitter?.Horizontal = FitMode.None;
        else
            fitter?.Vertical = FitMode.None;
        return this;
    }

    private View Arrange(LayoutGroup group, IEnumerable<View> children)
    {
        // A group would otherwise pass its children's wish to grow on to its own parent.
        Element.FlexibleWidth = MathF.Max(0, Element.FlexibleWidth);
        Element.FlexibleHeight = MathF.Max(0, Element.FlexibleHeight);
        Content.SceneObject.AddComponent(group);
        return With(children);
    }

    private void JoinLayout(LinearLayoutGroup? group)
    {
        if (growth <= 0)
            return;
        if (group is HorizontalLayoutGroup)
            (Element.MinWidth, Element.PreferredWidth, Element.FlexibleWidth) = (
                MathF.Max(0, Element.MinWidth),
                0,
                growth
            );
        else if (group is VerticalLayoutGroup)
            (Element.MinHeight, Element.PreferredHeight, Element.FlexibleHeight) = (
                MathF.Max(0, Element.MinHeight),
                0,
                growth
            );
    }
}
