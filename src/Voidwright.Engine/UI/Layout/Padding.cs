namespace Voidwright.Engine;

/// <summary>The room kept free inside each edge of a rectangle.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public Padding(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical) { }

    /// <summary>The left or the top side, where layouts begin.</summary>
    public readonly float Leading(int axis) => axis == 0 ? Left : Top;

    public readonly float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    public readonly Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Total(0), rect.Height - Total(1));
}
