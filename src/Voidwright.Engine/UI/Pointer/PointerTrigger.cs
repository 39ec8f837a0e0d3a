namespace Voidwright.Engine;

/// <summary>
/// Passes its object's pointer events to delegates. Kinds that nobody listens to go on to the objects above, so a
/// list still scrolls under a cell that only wants clicks.
/// </summary>
public class PointerTrigger : Component
{
    private readonly Action<PointerEvent>?[] listeners = new Action<PointerEvent>?[(int)PointerEventKind.Scroll + 1];

    public PointerTrigger Add(PointerEventKind kind, Action<PointerEvent> listener)
    {
        listeners[(int)kind] += listener;
        return this;
    }

    public PointerTrigger Add(PointerEventKind kind, Action listener) => Add(kind, _ => listener());

    /// <summary>Adds one listener to several kinds of event.</summary>
    public PointerTrigger Add(
        Action<PointerEventKind, PointerEvent> listener,
        params ReadOnlySpan<PointerEventKind> kinds
    )
    {
        foreach (var kind in kinds)
            Add(kind, pointer => listener(kind, pointer));
        return this;
    }

    public void Remove(PointerEventKind kind, Action<PointerEvent> listener) => listeners[(int)kind] -= listener;

    public void Clear(PointerEventKind kind) => listeners[(int)kind] = null;

    public void Clear() => Array.Clear(listeners);

    public bool Listens(PointerEventKind kind) => listeners[(int)kind] is not null;

    public void Raise(PointerEventKind kind, PointerEvent pointer) => listeners[(int)kind]?.Invoke(pointer);
}
