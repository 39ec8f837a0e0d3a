namespace Voidwright.Engine;

/// <summary>Takes the pointer on its rectangle and draws nothing.</summary>
public class HitArea : Graphic
{
    protected internal override void Render(DrawList list, Color color) { }
}
