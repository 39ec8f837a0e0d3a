namespace Voidwright.Journeys;

/// <summary>Something on the screen, with the part of it that masks and the screen's edges leave, in pixels.</summary>
/// <param name="Text">What it reads, when it was found by its text.</param>
internal sealed record Sighting(SceneObject? Thing, Rect Area, Rect WholeArea, string? Text = null)
{
    private const int ProbesAcross = 7;

    /// <summary>The object that would take a click meant for this thing.</summary>
    public SceneObject? Handler => HandlerOf(Thing);

    public bool IsWhole => Area.Width > WholeArea.Width - 1 && Area.Height > WholeArea.Height - 1;

    public bool IsEnabled => Handler?.GetComponent<Control>()?.IsInteractable != false;

    /// <summary>Places to aim at, the middle first.</summary>
    public IEnumerable<Vector2> Probes =>
        Enumerable
            .Range(0, ProbesAcross * ProbesAcross)
            .Select(i =>
                Area.Min + Area.Size * new Vector2(i % ProbesAcross + 0.5f, i / ProbesAcross + 0.5f) / ProbesAcross
            )
            .OrderBy(point => Vector2.Distance(point, Area.Center));

    /// <summary>Whether a press at that point would reach this thing, rather than something over it.</summary>
    public bool IsReachedAt(Vector2 point)
    {
        if (Thing is null)
            return true;
        if (Pointer.HitTest(point).SceneObject is not { } hit)
            return Text is null && Handler is null;

        var taker = HandlerOf(hit);
        if (
            Text is null
            && (hit.Transform.IsChildOf(Thing.Transform) || (taker is null && Thing.Transform.IsChildOf(hit.Transform)))
        )
            return true;
        return taker is not null && (taker == Handler || (Handler is null && LiesOver(taker)));
    }

    public override string ToString() => Text is null ? Thing?.Path ?? Area.Center.ToString() : $"\"{Text}\"";

    /// <summary>A scroll view takes every drag below it, which makes nothing there a thing to press.</summary>
    private static SceneObject? HandlerOf(SceneObject? thing)
    {
        PointerEventKind[] kinds = [PointerEventKind.Click, PointerEventKind.Down, PointerEventKind.Drag];
        return kinds
            .Select(kind =>
                Pointer.FindHandler(thing, kind) is { } found
                && (kind != PointerEventKind.Drag || found.GetComponent<ScrollView>() is null)
                    ? found
                    : null
            )
            .OfType<SceneObject>()
            .MaxBy(found => found.Path.Length);
    }

    /// <summary>A row's button may lie over the row's texts instead of holding them; a sheet over the screen is no such thing.</summary>
    private bool LiesOver(SceneObject button) =>
        button.Transform.Parent is { } row
        && Thing?.Transform.IsChildOf(row) == true
        && ScreenSpace.RectOf(button.Transform).Height < Screen.Height / 2f;
}
