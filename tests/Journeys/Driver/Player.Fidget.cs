namespace Voidwright.Journeys;

/// <summary>Inputs that go where they are aimed at once, whatever is there, for a player who tries anything.</summary>
public sealed partial class Player
{
    /// <summary>A point for each thing that a click reaches now, with the thing's name.</summary>
    public List<(string Name, Vector2 Point)> ClickablePoints()
    {
        var glance = new Glance();
        return
        [
            .. glance
                .Objects.Select(thing =>
                    Pointer.FindHandler(thing, PointerEventKind.Click) == thing ? glance.See(thing) : null
                )
                .OfType<Sighting>()
                .Where(found => found.IsEnabled)
                .Select(found =>
                    (found, point: found.Probes.Where(found.IsReachedAt).Cast<Vector2?>().FirstOrDefault())
                )
                .Where(pair => pair.point is not null)
                .Select(pair => (pair.found.Thing?.Name ?? "", pair.point!.Value)),
        ];
    }

    /// <summary>Taps a thing where a click reaches it now, with no wait for it; nothing, if it has gone.</summary>
    public void TapIfThere(Target target)
    {
        Note($"tap {target}");
        if (AimAt(target) is { } aim)
            Tap(aim);
    }

    /// <summary>Presses and lets go at a point.</summary>
    public void Tap(Vector2 point)
    {
        PointAt(point);
        Feed(() => InputFeed.MouseDown());
        Release();
    }

    /// <summary>Presses at one point, glides to another in a few frames and lets go there.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames)
    {
        PointAt(from);
        Feed(() => InputFeed.MouseDown());
        for (var frame = 1; frame <= frames; frame++)
            PointAt(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    public void WheelAt(Vector2 point, int notches)
    {
        PointAt(point);
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            TurnWheel(Math.Sign(notches));
    }

    /// <summary>Writes a line among the game's own in this start's transcript.</summary>
    public void Note(string line) => transcript.Note(line);
}
