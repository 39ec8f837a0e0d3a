namespace Voidwright.Engine;

/// <summary>Places its children in equal cells, starting at the top left.</summary>
public class GridLayoutGroup : LayoutGroup
{
    // Keeps a line that fits exactly from losing its last cell to rounding.
    private const float FitTolerance = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }
    public GridConstraint Constraint
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The number of columns or rows that the constraint fixes.</summary>
    public int ConstraintCount
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 2;

    /// <summary>Fills a column before starting the next, instead of a row.</summary>
    public bool FillsColumnsFirst
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The axis along which the number of cells is given, while the other grows with the children.</summary>
    private int BoundAxis =>
        Constraint switch
        {
            GridConstraint.FixedColumnCount => 0,
            GridConstraint.FixedRowCount => 1,
            _ => FillsColumnsFirst ? 1 : 0,
        };

    public override LayoutSize Measure(int axis)
    {
        var count = CountCells();
        if (Constraint == GridConstraint.Flexible && axis == BoundAxis)
            return new(Padded(axis, 1), Padded(axis, Maths.CeilToInt(MathF.Sqrt(count))), LayoutSize.Unset);

        var size = Padded(axis, LinesAlong(axis, count));
        return new(size, size, LayoutSize.Unset);
    }

    protected internal override void Arrange(int axis)
    {
        var count = CountCells();
        var fillAxis = FillsColumnsFirst ? 1 : 0;
        var perLine = Math.Max(1, LinesAlong(fillAxis, count));
        var used = axis == fillAxis ? Math.Min(perLine, count) : (count + perLine - 1) / perLine;
        var start = StartOf(axis, Span(axis, used));
        var cell = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!TakesPart(child))
                continue;

            // A picture at its sprite's size keeps it, in the middle of its cell.
            var line = axis == fillAxis ? cell % perLine : cell / perLine;
            var length = Layout.NativeLength(child, axis) ?? CellSize[axis];
            var cellStart = start + line * (CellSize[axis] + Spacing[axis]);
            Place(child, axis, cellStart + (CellSize[axis] - length) / 2, length);
            cell++;
        }
    }

    private int LinesAlong(int axis, int count)
    {
        var bound = Constraint == GridConstraint.Flexible ? CellsThatFit(BoundAxis) : ConstraintCount;
        return axis == BoundAxis ? bound : (count + bound - 1) / bound;
    }

    private int CellsThatFit(int axis)
    {
        var pitch = MathF.Max(1, CellSize[axis] + Spacing[axis]);
        return Math.Max(1, Maths.FloorToInt((InnerSize(axis) + Spacing[axis] + FitTolerance) / pitch));
    }

    private float Span(int axis, int cells) => cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];

    private float Padded(int axis, int cells) => Span(axis, cells) + Padding.Total(axis);

    private int CountCells()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
            count += TakesPart(Transform.GetChild(i)) ? 1 : 0;
        return count;
    }
}
