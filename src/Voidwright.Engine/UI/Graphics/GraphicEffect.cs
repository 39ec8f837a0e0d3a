namespace Voidwright.Engine;

/// <summary>Changes how the graphic on its object is drawn. Effects apply in the order in which they were added.</summary>
public abstract class GraphicEffect : Component
{
    /// <summary>Runs just before the graphic is drawn in that colour: it may change the list's state or draw behind.</summary>
    protected internal abstract void Apply(Graphic graphic, DrawList list, Color color);
}
