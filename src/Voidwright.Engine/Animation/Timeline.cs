namespace Voidwright.Engine;

/// <summary>One state of an <see cref="Animator"/>: tracks and calls laid out in time, and what switches it on.</summary>
public sealed class Timeline
{
    private readonly List<(float Start, float End, Ease Ease, Action<float> Apply)> tracks = [];
    private readonly List<(float Time, Action Callback)> calls = [];
    private (float Start, float End) span;

    internal Timeline(string name, float seconds)
    {
        Name = name;
        Seconds = seconds;
        span = (0, seconds);
    }

    public string Name { get; }
    public float Seconds { get; }

    internal bool Loops { get; private set; }
    internal string? Next { get; private set; }
    internal List<(string Parameter, int Value)> Conditions { get; } = [];
    internal List<string> Triggers { get; } = [];

    /// <summary>Plays when the flag changes to this value. Flags start false.</summary>
    public Timeline When(string flag, bool value = true) => When(flag, value ? 1 : 0);

    /// <summary>Plays when the number changes to this value. Numbers start at 0.</summary>
    public Timeline When(string parameter, int value)
    {
        Conditions.Add((parameter, value));
        return this;
    }

    /// <summary>Plays, from its start, whenever the trigger is set.</summary>
    public Timeline OnTrigger(string trigger)
    {
        Triggers.Add(trigger);
        return this;
    }

    public Timeline Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Goes on to that state at the end. Otherwise the last pose is left standing.</summary>
    public Timeline Then(string state)
    {
        Next = state;
        return this;
    }

    /// <summary>Confines the tracks that follow to this stretch, in seconds. At first it is the whole timeline.</summary>
    public Timeline Between(float start, float end)
    {
        span = (start, end);
        return this;
    }

    /// <summary>A track that is given its progress from 0 to 1.</summary>
    public Timeline Drive(Action<float> apply, Ease ease = default)
    {
        tracks.Add((span.Start, span.End, ease, apply));
        return this;
    }

    /// <summary>Moves the anchored position, which for an object without a rectangle is its local one.</summary>
    public Timeline Move(Transform target, Vector2 from, Vector2 to, Ease ease = default) =>
        Drive(
            t =>
            {
                var point = from + (to - from) * t;
                if (target.HasRectangle)
                    target.AnchoredPosition = point;
                else
                    target.LocalPosition = point.WithZ(target.LocalPosition.Z);
            },
            ease
        );

    public Timeline Scale(Transform target, float from, float to, Ease ease = default) =>
        Scale(target, Vector2.One * from, Vector2.One * to, ease);

    public Timeline Scale(Transform target, Vector2 from, Vector2 to, Ease ease = default) =>
        Drive(t => target.LocalScale = (from + (to - from) * t).WithZ(1), ease);

    public Timeline Rotate(Transform target, float from, float to, Ease ease = default) =>
        Drive(t => target.LocalRotation = Maths.LerpUnclamped(from, to, t), ease);

    public Timeline Fade(IFadeable target, float from, float to, Ease ease = default) =>
        Drive(t => target.Alpha = Maths.Lerp(from, to, t), ease);

    public Timeline Tint(ITintable target, Color from, Color to, Ease ease = default) =>
        Drive(t => target.Color = Color.Lerp(from, to, t), ease);

    /// <summary>Calls back when play passes that time. No call is skipped, however long the frame.</summary>
    public Timeline At(float seconds, Action callback)
    {
        calls.Insert(calls.FindLastIndex(call => call.Time <= seconds) + 1, (MathF.Min(seconds, Seconds), callback));
        return this;
    }

    public Timeline AtStart(Action callback) => At(0, callback);

    public Timeline AtEnd(Action callback) => At(Seconds, callback);

    /// <summary>Applies the tracks that the time has reached and that had not ended before.</summary>
    internal void Pose(float previous, float time)
    {
        // On entry, tracks that begin later show their start too; going backwards lets the earliest of a value win.
        for (var i = tracks.Count - 1; i >= 0 && previous < 0; i--)
            tracks[i].Apply(0);

        foreach (var (start, end, ease, apply) in tracks)
        {
            if (time >= start && previous < end)
                apply(ease.At(time >= end ? 1 : (time - start) / (end - start)));
        }
    }

    internal Action? CallDue(int index, float time) =>
        index < calls.Count && calls[index].Time <= time ? calls[index].Callback : null;
}
