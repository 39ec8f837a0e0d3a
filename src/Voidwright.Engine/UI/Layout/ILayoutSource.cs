namespace Voidwright.Engine;

/// <summary>A component that has a say in how large its object should be.</summary>
public interface ILayoutSource
{
    /// <summary>Among the sources of one object the highest priority decides, and among equals the largest value.</summary>
    int LayoutPriority => 0;

    /// <summary>Axis 0 is the width and axis 1 the height. Widths are settled before heights are asked for.</summary>
    LayoutSize Measure(int axis);
}
