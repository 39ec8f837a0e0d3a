/*
 * Derives one side from the other, or both from the parent's size, on enabling and whenever a
 * layout arranges it.
 */
namespace Voidwright.Engine;

/// <summary>Keeps its object's width and height in proportion.</summary>
public class AspectFitter : LayoutController
{
    public AspectMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The width divided by the height.</summary>
    public float Ratio
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>
    /// The axis is ignored: the width pass and the height pass each do the whole work.
    /// </summary>
    protected internal override void Arrange(int axis)
    {
        if (!float.IsFinite(Ratio) || Ratio <= 0)
            return;

        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                Transform.Height = Transform.Width / Ratio;
                break;
            case AspectMode.HeightControlsWidth:
                Transform.Width = Transform.Height * Ratio;
                break;
            case AspectMode.FitInParent or AspectMode.CoverParent when Transform.Parent is { } parent:
                FitTo(parent.Size);
                break;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Arrange(0);
    }

    private void FitTo(Vector2 room)
    {
        // In a room of 200 by 100 at ratio 1, fitting goes by the height and gives 100 by 100;
        // covering goes by the width and gives 200 by 200.
        var widthDecides = room.Y * Ratio > room.X == (Mode == AspectMode.FitInParent);
        var size = widthDecides ? new Vector2(room.X, room.X / Ratio) : new Vector2(room.Y * Ratio, room.Y);
        // With anchors at the parent's corners, the size is told as its difference from the room.
        Transform.SetRectangle(Vector2.Zero, Vector2.One, Transform.Pivot, Vector2.Zero, size - room);
    }
}
