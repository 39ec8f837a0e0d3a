/*
 * Measures its own object along one axis at a time and writes the minimum or preferred answer
 * straight into that axis's width or height.
 */
namespace Voidwright.Engine;

/// <summary>Sizes its object to its content, growing about the pivot.</summary>
public class SizeFitter : LayoutController
{
    public FitMode Horizontal
    {
        get;
        set => Change(ref field, value);
    }
    public FitMode Vertical
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override void Arrange(int axis)
    {
        var mode = axis == 0 ? Horizontal : Vertical;
        // None leaves this axis at its present size and skips the measuring.
        if (mode == FitMode.None)
            return;

        var wanted = Layout.Measure(Transform, axis);
        var size = mode == FitMode.Minimum ? wanted.Min : wanted.Preferred;
        if (axis == 0)
            Transform.Width = size;
        else
            Transform.Height = size;
    }
}
