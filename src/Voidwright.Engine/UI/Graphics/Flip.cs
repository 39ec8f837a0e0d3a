using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>Mirrors a graphic within its rectangle and leaves its children as they are.</summary>
public class Flip : GraphicEffect
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    protected internal override void Apply(Graphic graphic, DrawList list, Color color)
    {
        var center = Transform.Rect.Center.WithZ(0).ToNumerics();
        list.Matrix = Matrix4x4.CreateScale(Horizontal ? -1 : 1, Vertical ? -1 : 1, 1, center) * list.Matrix;
    }
}
