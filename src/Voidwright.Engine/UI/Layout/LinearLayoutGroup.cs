namespace Voidwright.Engine;

/// <summary>
/// Lines its children up along one axis. Each gets its least size, then as much of its preferred size as there is room
/// for, then a share of what is left by its flexible weight.
/// </summary>
public abstract class LinearLayoutGroup(int mainAxis) : LayoutGroup
{
    // The children being placed, with their sizes, in an array of the group's own entries and a count: a list of
    // pairs of these types is code that the runtime compiles at the first layout and runs unoptimised over the first
    // screens.
    private Placing[] line = [];
    private int placing;

    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the group sets its children's widths; otherwise they keep their own.</summary>
    public bool ControlsChildWidth
    {
        get;
        set => Change(ref field, value);
    } = true;
    public bool ControlsChildHeight
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Treats every child without a rigid width as flexible, so that together they fill the group.</summary>
    public bool ExpandsChildWidth
    {
        get;
        set => Change(ref field, value);
    }
    public bool ExpandsChildHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Puts the last child first.</summary>
    public bool IsReversed
    {
        get;
        set => Change(ref field, value);
    }

    public override LayoutSize Measure(int axis)
    {
        var total = Total(axis, record: false);
        return new(total.Min + Padding.Total(axis), total.Preferred + Padding.Total(axis), total.Flexible);
    }

    protected internal override void Arrange(int axis)
    {
        // Placing a child runs its hooks, and those may ask for this very layout.
        if (placing > 0)
            return;

        var total = Total(axis, record: true);
        if (axis == mainAxis)
            ArrangeAlong(axis, total);
        else
            ArrangeAcross(axis);
        Array.Clear(line, 0, placing);
        placing = 0;
    }

    private void ArrangeAlong(int axis, LayoutSize total)
    {
        var spare = InnerSize(axis) - total.Preferred;
        var towardsPreferred =
            total.Preferred > total.Min ? Maths.InverseLerp(total.Min, total.Preferred, InnerSize(axis)) : 0;
        var perWeight = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        var start = spare > 0 && total.Flexible == 0 ? StartOf(axis, total.Preferred) : Padding.Leading(axis);
        if (IsReversed)
            for (int first = 0, last = placing - 1; first < last; first++, last--)
                (line[first], line[last]) = (line[last], line[first]);

        for (var i = 0; i < placing; i++)
        {
            var (child, size) = (line[i].Child, line[i].Size);
            var room = Maths.Lerp(size.Min, size.Preferred, towardsPreferred) + size.Flexible * perWeight;
            PlaceWithin(child, axis, start, room);
            start += room + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        for (var i = 0; i < placing; i++)
        {
            var (child, size) = (line[i].Child, line[i].Size);
            var room = Maths.Clamp(InnerSize(axis), size.Min, size.Flexible > 0 ? float.MaxValue : size.Preferred);
            PlaceWithin(child, axis, StartOf(axis, room), room);
        }
    }

    private void PlaceWithin(Transform child, int axis, float start, float room)
    {
        var size = Controls(axis) ? room : child.Size[axis];
        Place(child, axis, start + (room - size) * AlignmentAlong(axis), size);
    }

    /// <param name="record">Whether the children taking part are noted, with their sizes, for placing.</param>
    private LayoutSize Total(int axis, bool record)
    {
        LayoutSize total = default;
        var gap = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!TakesPart(child))
                continue;

            var size = SizeOf(child, axis);
            if (record)
                Note(child, size);
            total =
                axis == mainAxis
                    ? new(
                        total.Min + gap + size.Min,
                        total.Preferred + gap + size.Preferred,
                        total.Flexible + size.Flexible
                    )
                    : new(
                        MathF.Max(total.Min, size.Min),
                        MathF.Max(total.Preferred, size.Preferred),
                        MathF.Max(total.Flexible, size.Flexible)
                    );
            gap = Spacing;
        }

        return total;
    }

    private void Note(Transform child, LayoutSize size)
    {
        if (placing == line.Length)
        {
            var larger = new Placing[Math.Max(4, line.Length * 2)];
            Array.Copy(line, larger, placing);
            line = larger;
        }
        line[placing++] = new() { Child = child, Size = size };
    }

    private LayoutSize SizeOf(Transform child, int axis)
    {
        var size = Controls(axis) ? Layout.Measure(child, axis) : new(child.Size[axis], child.Size[axis], 0);
        var expands = axis == 0 ? ExpandsChildWidth : ExpandsChildHeight;
        var rigid =
            child.SceneObject.GetComponent<LayoutElement>()?.IsRigid(axis) == true
            || Layout.NativeLength(child, axis) is not null;
        return expands && !rigid ? size with { Flexible = MathF.Max(size.Flexible, 1) } : size;
    }

    private bool Controls(int axis) => axis == 0 ? ControlsChildWidth : ControlsChildHeight;

    private struct Placing
    {
        public Transform Child;
        public LayoutSize Size;
    }
}
