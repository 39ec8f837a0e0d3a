namespace Voidwright.Journeys;

public sealed partial class Player
{
    private const int DragFrames = 20;

    /// <summary>How long the player lets a moving thing come to rest before going for it anyway.</summary>
    private const float SettleSeconds = 1;

    private const int MostNotches = 2000;

    /// <summary>Waits until a click can reach the target, then moves the mouse there and clicks.</summary>
    public void Click(Target target, float within = DefaultPatience)
    {
        transcript.Note($"click {target}");
        Grab(target, within);
        Release();
    }

    public void DoubleClick(Target target)
    {
        Click(target);
        Feed(() => InputFeed.MouseDown());
        Release();
    }

    /// <summary>Presses on the target and keeps the button down, for <see cref="MoveTo"/> and <see cref="Release"/>.</summary>
    public void Hold(Target target, float within = DefaultPatience)
    {
        transcript.Note($"hold {target}");
        Grab(target, within);
    }

    /// <summary>Glides the mouse to the target, following it if it moves. With the button down that is a drag.</summary>
    public void MoveTo(Target target)
    {
        transcript.Note($"move to {target}");
        var (from, to) = (Input.MousePosition, PointOf(target));
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            to = target.Find(new()).FirstOrDefault()?.Area.Center ?? to;
            PointAt(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }
    }

    public void Release()
    {
        Feed(() => InputFeed.MouseUp());
        Step();
    }

    /// <summary>Drags one thing onto another and pauses before letting go, so that nothing is flung.</summary>
    public void Drag(Target from, Target to)
    {
        Hold(from);
        MoveTo(to);
        Wait(0.4f);
        Release();
    }

    /// <summary>Drags by so many pixels; y is up.</summary>
    public void DragBy(Target from, float x, float y)
    {
        Hold(from);
        MoveTo(Input.MousePosition + new Vector2(x, y));
        Wait(0.4f);
        Release();
    }

    /// <summary>Turns the wheel over the target, a notch a frame. Positive is up, or away from the player.</summary>
    public void Wheel(Target over, int notches)
    {
        transcript.Note($"wheel {notches} over {over}");
        PointAt(PointOf(over));
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            TurnWheel(Math.Sign(notches));
    }

    /// <summary>Wheels through the lists that the mouse can reach, or through one, until all of the target shows.</summary>
    public void ScrollTo(Target target, Target? list = null)
    {
        transcript.Note($"scroll to {target}");
        var lists = Target.Of<ScrollView>(view => view.Enabled);
        if (list is not null)
            lists = lists.In(list);

        bool IsWhole() => target.Find(new()).Any(found => found.IsWhole);
        bool Search() =>
            IsWhole() || lists.Find(new()).ToList().Exists(view => WheelThrough(view, IsWhole)) || Sees(target);
        if (!StepUntil(Search, DefaultPatience, framesPerTry: Time.DefaultFrameRate))
            throw new JourneyFailure($"No list holds {target}.");
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        transcript.Note($"type {text.Length} characters");
        foreach (var rune in text.EnumerateRunes())
            Feed(() => InputFeed.Text(rune.ToString()));
    }

    /// <summary>Clicks a text field, found by its hint, its text or its name, and types in place of what it holds.</summary>
    public void Type(Target field, string text)
    {
        Click(field);
        if (!TextField.IsTyping)
            throw new JourneyFailure($"A click on {field} gave no text field the keyboard.");

        if (Control.Selected is TextField { Text.Length: > 0 })
        {
            Press(KeyCode.LeftControl, KeyCode.A);
            Press(KeyCode.Delete);
        }

        Type(text);
    }

    /// <summary>Taps a key, or several together.</summary>
    public void Press(params KeyCode[] keys) => HoldKeys(0, keys);

    public void HoldKeys(float seconds, params KeyCode[] keys)
    {
        transcript.Note($"press {string.Join('+', keys)}");
        Feed(() => Array.ForEach(keys, InputFeed.KeyDown));
        Wait(seconds);
        Feed(() => Array.ForEach(keys, InputFeed.KeyUp));
        Step();
    }

    private void Grab(Target target, float within)
    {
        float? firstSeen = null;
        var still = false;

        // The mouse goes there first and the aim is taken again, since a window may be sliding in or a figure walking.
        bool IsUnderMouse()
        {
            if (AimAt(target) is not { } aim)
                return false;
            firstSeen ??= Time.RealElapsed;
            var wasStill = still;
            still = Input.IsMouseInWindow && Vector2.Distance(aim, Input.MousePosition) < 0.5f;
            InputFeed.MoveMouse(aim);
            return (still && wasStill) || Time.RealElapsed - firstSeen > SettleSeconds;
        }

        if (!StepUntil(IsUnderMouse, within + SettleSeconds))
            throw new JourneyFailure($"Cannot click {target}: {WhyNotClickable(target)}.");
        Feed(() => InputFeed.MouseDown());
    }

    /// <summary>Goes to the list's start and from there to its end, and stops as soon as the search is over.</summary>
    private bool WheelThrough(Sighting list, Func<bool> isFound)
    {
        var view = list.Thing!.RequireComponent<ScrollView>();
        var reached = list
            .Probes.Where(point => Pointer.HitTest(point).SceneObject?.Transform.IsChildOf(view.Transform) == true)
            .Take(1)
            .ToList();
        if (reached is not [var point])
            return false;

        PointAt(point);
        foreach (var direction in new[] { 1, -1 })
        {
            for (var notch = 0; notch < MostNotches && view.Exists(); notch++)
            {
                var before = view.Content.AnchoredPosition;
                TurnWheel(direction);
                if (isFound())
                    return true;
                if (Vector2.Distance(view.Content.AnchoredPosition, before) < 0.01f)
                    break;
            }
        }

        return false;
    }

    private void PointAt(Vector2 point) => Feed(() => InputFeed.MoveMouse(point));

    private void TurnWheel(int direction) => Feed(() => InputFeed.Wheel(new(0, direction)));

    private void Feed(Action report)
    {
        report();
        while (!InputFeed.IsDrained && !HasQuit)
            Step();
    }
}
