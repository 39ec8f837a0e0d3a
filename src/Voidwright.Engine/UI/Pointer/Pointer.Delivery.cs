/*
 * Finds the object that should get a pointer event and calls the matching handler on its
 * components. FindHandler climbs from an object through its parents until an active component
 * takes the kind; Send offers the event to one object's active components without climbing, and
 * Bubble does the first and then the second. The press code looks its targets up once, when the
 * button goes down, and sends to them until the release.
 */
namespace Voidwright.Engine;

public static partial class Pointer
{
    /// <summary>Gives an event to the handlers on exactly this object. A handler forwards an event with it.</summary>
    public static void Send(SceneObject? target, PointerEventKind kind, PointerEvent pointer)
    {
        // Targets are kept from press to release, so one may be gone by the time its event comes;
        // the event is then dropped.
        if (!target.Exists())
            return;

        foreach (var component in target.Components)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                Deliver(component, kind, pointer);
            }
            catch (Exception exception)
            {
                // Caught for each component, so a handler that throws neither keeps the event from
                // the object's other components nor breaks off the caller's sequence, such as the
                // click after a release.
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Gives an event to the nearest object that handles it, starting with this one and going up.</summary>
    public static void Bubble(SceneObject? start, PointerEventKind kind, PointerEvent pointer) =>
        Send(FindHandler(start, kind), kind, pointer);

    /// <summary>The nearest object, from this one upwards, that takes that kind of event.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        for (var node = start.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                // Inactive components are skipped here as in Send, so an object whose only handler
                // is disabled lets the event pass to its parent.
                if (component.IsActiveAndEnabled && Takes(component, kind))
                    return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>A press belongs to one object from start to end, and so does a drag.</summary>
    private static bool Takes(Component component, PointerEventKind kind)
    {
        var trigger = component as PointerTrigger;
        // Related kinds are tested together because the press code looks up only Down and Drag. A
        // trigger that listens just to Up is still found for Down, becomes the press target and so
        // gets its Up.
        return kind switch
        {
            PointerEventKind.Down or PointerEventKind.Up => component is IPressHandler
                || ListensToAny(trigger, PointerEventKind.Down, PointerEventKind.Up),
            PointerEventKind.BeginDrag or PointerEventKind.Drag or PointerEventKind.EndDrag => component is IDragHandler
                || ListensToAny(trigger, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.EndDrag),
            PointerEventKind.Click => component is IClickHandler || ListensToAny(trigger, kind),
            PointerEventKind.Drop => component is IDropHandler || ListensToAny(trigger, kind),
            PointerEventKind.Scroll => component is IScrollHandler || ListensToAny(trigger, kind),
            _ => component is IHoverHandler || ListensToAny(trigger, kind),
        };
    }

    private static bool ListensToAny(PointerTrigger? trigger, params ReadOnlySpan<PointerEventKind> kinds)
    {
        foreach (var kind in kinds)
        {
            // A component that is no trigger comes in as null, which compares unequal to true and
            // ends in false.
            if (trigger?.Listens(kind) == true)
                return true;
        }

        return false;
    }

    private static void Deliver(Component component, PointerEventKind kind, PointerEvent pointer)
    {
        // The trigger case stands first and matches whatever the kind, so a trigger gets Raise and
        // no interface call. A pair without a case does nothing, as Send also offers events to
        // components that don't handle them.
        switch (kind, component)
        {
            case (_, PointerTrigger trigger):
                trigger.Raise(kind, pointer);
                break;
            case (PointerEventKind.Enter, IHoverHandler handler):
                handler.OnPointerEnter(pointer);
                break;
            case (PointerEventKind.Exit, IHoverHandler handler):
                handler.OnPointerExit(pointer);
                break;
            case (PointerEventKind.Down, IPressHandler handler):
                handler.OnPointerDown(pointer);
                break;
            case (PointerEventKind.Up, IPressHandler handler):
                handler.OnPointerUp(pointer);
                break;
            case (PointerEventKind.Click, IClickHandler handler):
                handler.OnPointerClick(pointer);
                break;
            case (PointerEventKind.BeginDrag, IDragHandler handler):
                handler.OnBeginDrag(pointer);
                break;
            case (PointerEventKind.Drag, IDragHandler handler):
                handler.OnDrag(pointer);
                break;
            case (PointerEventKind.EndDrag, IDragHandler handler):
                handler.OnEndDrag(pointer);
                break;
            case (PointerEventKind.Drop, IDropHandler handler):
                handler.OnDrop(pointer);
                break;
            case (PointerEventKind.Scroll, IScrollHandler handler):
                handler.OnScroll(pointer);
                break;
        }
    }
}
