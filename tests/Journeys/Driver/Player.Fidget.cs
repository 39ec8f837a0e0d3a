namespace Voidwright.Journeys;

/// <summary>Inputs that go where they are aimed at once, whatever is there, for a player who tries anything.</summary>
public sealed partial class Player
{
    /// <summary>
    /// A point where a click reaches one of the things that take clicks now, with the thing's name, each such thing as
    /// likely as another; none when nothing does. Only those that <paramref name="allowed"/> lets through are tried.
    /// </summary>
    /// <remarks>
    /// Seeing whether a click reaches a thing costs far more than a frame, so the things are tried in a shuffled order
    /// and the first that a click reaches is taken, rather than all being tried for one to be picked.
    /// </remarks>
    public (string Name, Vector2 Point)? AnyClickablePoint(Random random, Func<string, bool> allowed)
    {
        var glance = new Glance();
        var takers = glance
            .Objects.Where(thing => allowed(thing.Name) && Pointer.FindHandler(thing, PointerEventKind.Click) == thing)
            .ToArray();
        random.Shuffle(takers);
        foreach (var thing in takers)
        {
            if (
                glance.See(thing) is { IsEnabled: true } found
                && found.Probes.Where(found.IsReachedAt).Cast<Vector2?>().FirstOrDefault() is { } point
            )
                return (thing.Name, point);
        }
        return null;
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

    /// <summary>Presses at a point and keeps the button down, for <see cref="Release"/>.</summary>
    public void Press(Vector2 point)
    {
        PointAt(point);
        Feed(() => InputFeed.MouseDown());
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

    /// <summary>Puts the mouse on a point at once, with the button up, as a quick flick of the hand does.</summary>
    public void Hover(Vector2 point) => PointAt(point);

    public void WheelAt(Vector2 point, int notches)
    {
        PointAt(point);
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            TurnWheel(Math.Sign(notches));
    }

    /// <summary>Writes a line among the game's own in this start's transcript.</summary>
    public void Note(string line) => transcript.Note(line);
}
