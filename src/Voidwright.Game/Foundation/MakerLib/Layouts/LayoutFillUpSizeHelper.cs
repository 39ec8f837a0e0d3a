using Voidwright.Game;

namespace QuillEngine;

/// <summary>Turns the room that a layout's children leave in a rectangle into padding, so that together they fill it.</summary>
public sealed class LayoutFillUpSizeHelper : Component
{
    [Wired]
    public Transform targetFillUpRect = null!;

    /// <summary>The layout whose children are measured. It is padded itself when they overflow.</summary>
    [Wired]
    public LayoutGroup targetFillUpRectLayoutGroup = null!;

    public LayoutFillUpSizeDirection direction;
    public int offset;

    private Padding _originTargetFillUpOffsetPadding;

    /// <summary>The layout that is given the spare room.</summary>
    [Wired]
    public LayoutGroup TargetLayoutGroup { get; set; } = null!;

    /// <summary>Measures again in the next frame.</summary>
    public void Refresh()
    {
        StopAllRoutines();
        RunRoutine(FillUp());
    }

    protected override void OnCreated() => _originTargetFillUpOffsetPadding = targetFillUpRectLayoutGroup.Padding;

    private IEnumerator FillUp()
    {
        yield return null;
        (targetFillUpRectLayoutGroup.Padding, TargetLayoutGroup.Padding) = (_originTargetFillUpOffsetPadding, default);
        Layout.RebuildNow(TargetLayoutGroup.Transform);
        Layout.RebuildNow(targetFillUpRect);

        var axis = direction is LayoutFillUpSizeDirection.Left or LayoutFillUpSizeDirection.Right ? 0 : 1;
        var free = targetFillUpRect.Size[axis];
        foreach (
            var child in targetFillUpRectLayoutGroup.Transform.Children.Where(child =>
                child.SceneObject.IsActiveInHierarchy
            )
        )
        {
            Layout.RebuildNow(child);
            free -= child.Size[axis];
        }

        if (free > 0)
            Pad(TargetLayoutGroup, (int)(free + offset));
        else
            Pad(targetFillUpRectLayoutGroup, (int)Math.Abs(free + offset));
    }

    private void Pad(LayoutGroup group, int room) =>
        group.Padding = (direction, TargetLayoutGroup.ChildAlignment) switch
        {
            (LayoutFillUpSizeDirection.Left, _) => group.Padding with { Left = room },
            (LayoutFillUpSizeDirection.Right, _) => group.Padding with { Right = room },
            (LayoutFillUpSizeDirection.Top, _) => group.Padding with { Top = room },
            (_, TextAlignment.Center) => group.Padding with { Top = room / 2, Bottom = room / 2 },
            (_, TextAlignment.Top) => group.Padding with { Bottom = room },
            _ => group.Padding,
        };
}
