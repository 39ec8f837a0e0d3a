namespace Voidwright.Engine;

/// <summary>
/// Plays one of its timelines at a time, switched by named flags, numbers and triggers. Disabling it holds it still;
/// deactivating its object returns it to its first state and its parameters to their initial values.
/// </summary>
public sealed class Animator : Component
{
    private const float NotPosed = -1;

    private static readonly List<Animator> Playing = [];

    private readonly List<Timeline> states = [];
    private readonly Dictionary<string, int> initialValues = [];
    private readonly Dictionary<string, int> values = [];
    private readonly Dictionary<string, int> actedValues = [];
    private readonly List<string> changed = [];
    private readonly List<string> triggers = [];
    private Timeline? current;
    private float time;
    private float posedTime;
    private int nextCall;
    private int deactivationsSeen = -1;
    private bool isListed;

    static Animator()
    {
        Runtime.Every(FramePhase.Animators, AdvanceAll);
        Runtime.Resetting += Playing.Clear;
    }

    public float Speed { get; set; } = 1;
    public bool UsesUnscaledTime { get; set; }
    public string? CurrentState => current?.Name;

    /// <summary>How far the present state has played, from 0 to 1.</summary>
    public float NormalizedTime => current is { Seconds: > 0 } ? Maths.Clamp01(time / current.Seconds) : 1;

    /// <summary>Adds a state. The first one plays on activation, unless a parameter or trigger switches it on.</summary>
    public Timeline Add(string name, float seconds = 0)
    {
        states.Add(new(name, seconds));
        return states[^1];
    }

    /// <summary>Gives a flag the value that it takes at every activation.</summary>
    public void SetInitial(string flag, bool value)
    {
        initialValues[flag] = value ? 1 : 0;
        if (deactivationsSeen >= 0)
            SetBool(flag, value);
    }

    public bool GetBool(string flag) => GetInteger(flag) != 0;

    public void SetBool(string flag, bool value) => SetInteger(flag, value ? 1 : 0);

    public int GetInteger(string parameter)
    {
        RestartIfReactivated();
        return values.GetValueOrDefault(parameter);
    }

    public void SetInteger(string parameter, int value)
    {
        if (GetInteger(parameter) == value)
            return;
        values[parameter] = value;
        changed.Remove(parameter);
        changed.Add(parameter);
    }

    public void SetTrigger(string trigger)
    {
        RestartIfReactivated();
        triggers.Add(trigger);
    }

    public bool HasState(string name) => FindState(name) is not null;

    /// <summary>Plays a state from its start, or from a fraction of it.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        RestartIfReactivated();
        Enter(FindState(state) ?? throw new KeyNotFoundException($"{this} has no state \"{state}\"."));
        time = normalizedTime * current!.Seconds;
    }

    /// <summary>Starts over, as after an activation.</summary>
    public void Restart()
    {
        deactivationsSeen = SceneObject.Deactivations;
        values.Clear();
        actedValues.Clear();
        changed.Clear();
        triggers.Clear();
        Enter(null);
        foreach (var (parameter, value) in initialValues)
            SetInteger(parameter, value);
    }

    protected override void OnEnabled()
    {
        if (!isListed)
            Playing.Add(this);
        isListed = true;
    }

    private static void AdvanceAll()
    {
        // Animators that a callback enables join this pass, so they are posed before the frame is drawn.
        for (var i = 0; i < Playing.Count; i++)
        {
            try
            {
                if (Playing[i].IsActiveAndEnabled)
                    Playing[i].Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        Playing.RemoveAll(static animator => !(animator.isListed = animator.IsActiveAndEnabled));
    }

    private Timeline? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    private void RestartIfReactivated()
    {
        if (deactivationsSeen != SceneObject.Deactivations)
            Restart();
    }

    private void Enter(Timeline? state) => (current, time, posedTime, nextCall) = (state, 0, NotPosed, 0);

    private void Advance()
    {
        RestartIfReactivated();
        if (current is null && states is [{ Conditions: [], Triggers: [] } first, ..])
            Enter(first);
        if (changed.Count + triggers.Count > 0)
            FollowParameters();
        if (current is not { } state || posedTime >= state.Seconds)
            return;

        time += (UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        var previous = posedTime;
        var posed = posedTime = MathF.Min(time, state.Seconds);
        state.Pose(previous, posed);

        // A callback may switch the state or deactivate the object; the rest of this state is then void.
        bool Undisturbed() => current == state && posedTime == posed && deactivationsSeen == SceneObject.Deactivations;
        while (Undisturbed() && state.CallDue(nextCall, posed) is { } callback)
        {
            nextCall++;
            Log.Guard(callback);
        }
        if (Undisturbed() && time >= state.Seconds)
            Leave(state);
    }

    private void Leave(Timeline state)
    {
        if (state.Next is { } next)
            Play(next);
        else if (state is { Loops: true, Seconds: > 0 })
            (time, posedTime, nextCall) = (time % state.Seconds, NotPosed, 0);
    }

    private void FollowParameters()
    {
        foreach (var parameter in changed)
        {
            var value = values[parameter];
            if (
                actedValues.GetValueOrDefault(parameter) != value
                && states.Find(state => state.Conditions.Contains((parameter, value))) is { } wanted
            )
                Enter(wanted);
            actedValues[parameter] = value;
        }
        foreach (var trigger in triggers)
        {
            if (states.Find(state => state.Triggers.Contains(trigger)) is { } wanted)
                Enter(wanted);
        }
        changed.Clear();
        triggers.Clear();
    }
}
