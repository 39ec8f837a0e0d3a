namespace Voidwright.Engine;

/// <summary>The engine's life and its frame. Whoever hosts it, a window or a test, steps it.</summary>
public static class Runtime
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    private static MainThreadContext context = new();
    private static float fixedTimeOwed;

    /// <summary>Raised once all objects are gone, for static state to return to its initial values.</summary>
    public static event Action? Resetting;

    /// <summary>Raised before the components' quit hooks.</summary>
    public static event Action? Quitting;

    public static bool IsRunning { get; private set; }
    public static bool IsQuitRequested { get; private set; }
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Starts with no scene, after shutting down any earlier run in this process.</summary>
    public static void Start(TimeProvider? clock = null)
    {
        Shutdown();
        SystemHeap.MapLargeBlocksApart();
        Scenes.Reset();
        Time.Reset(clock ?? TimeProvider.System);
        context = new();
        fixedTimeOwed = 0;
        IsQuitRequested = false;
        IsRunning = IsFocused = true;
    }

    /// <summary>Runs the quit hooks, destroys every object and resets static state.</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
            return;
        Log.Guard(Quitting);
        Scenes.Notify(Hook.Quit);
        Scenes.Reset();
        Routines.Reset();
        IsRunning = false;
        Log.Guard(Resetting);
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Has an engine system work in every frame from now on. Call it once, from a static constructor.</summary>
    public static void Every(FramePhase phase, Action work) => Systems[(int)phase].Add(work);

    /// <summary>Runs the action on the main thread early in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    public static void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        Scenes.Notify(focused ? Hook.Focused : Hook.Unfocused);
    }

    public static void SetPaused(bool paused) => Scenes.Notify(paused ? Hook.Paused : Hook.Resumed);

    /// <summary>Runs one frame that lasted this many seconds. Drawing it is up to the host.</summary>
    public static void Step(float seconds = 1f / Time.DefaultFrameRate)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            RunFrame(seconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private static void RunFrame(float seconds)
    {
        Time.Advance(seconds);
        Run(FramePhase.Input);
        Scenes.AdvanceLoad();
        context.Drain();
        HookSchedule.StartPending();
        RunFixedSteps();
        Run(FramePhase.Events);
        HookSchedule.Run(Hook.Frame);
        Routines.Resume(RoutinePhase.Frame);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animators);
        HookSchedule.Run(Hook.LateFrame);
        HookSchedule.StartPending();
        Run(FramePhase.Effects);
        Scenes.FlushDestroyed();
        Run(FramePhase.Layout);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Scenes.FlushDestroyed();
        Run(FramePhase.Finished);
    }

    private static void RunFixedSteps()
    {
        for (fixedTimeOwed += Time.Delta; fixedTimeOwed >= Time.FixedDelta; fixedTimeOwed -= Time.FixedDelta)
        {
            HookSchedule.Run(Hook.FixedStep);
            Routines.Resume(RoutinePhase.FixedStep);
        }
    }

    private static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
    }
}
