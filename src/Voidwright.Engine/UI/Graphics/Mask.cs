namespace Voidwright.Engine;

/// <summary>Confines what is below its object, and the pointer's reach there, to the object's rectangle.</summary>
public class Mask : Component
{
    /// <summary>Whether a graphic on the mask's own object is drawn.</summary>
    public bool ShowsGraphic { get; set; } = true;

    /// <summary>Whether that graphic's shape cuts too. It costs more than the plain rectangle.</summary>
    public bool UsesGraphicShape { get; set; }
    public Padding Padding { get; set; }

    /// <summary>What is left open, in the object's own space.</summary>
    public Rect Area => Padding.Shrink(Transform.Rect);

    private Graphic? Shape => UsesGraphicShape ? GetComponent<Graphic>() : null;

    /// <summary>False, with nothing begun, when none of the mask is in sight.</summary>
    internal bool Begin(DrawList list)
    {
        list.Reset();
        list.Place(Transform);
        if (!list.IsVisible(Area))
            return false;

        list.PushClip(Area);
        if (Shape is { } shape)
        {
            list.BeginMask();
            shape.Render(list, Color.White);
            list.BeginMasked();
        }

        return true;
    }

    internal void End(DrawList list)
    {
        if (Shape is not null)
            list.EndMask();
        list.PopClip();
    }
}
