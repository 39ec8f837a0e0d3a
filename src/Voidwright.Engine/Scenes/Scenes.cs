namespace Voidwright.Engine;

/// <summary>The loaded scene: changing it, searching it, and the destruction of its objects.</summary>
public static class Scenes
{
    private static Queue<IDestroyable> Doomed = new();
    private static PriorityQueue<SceneObject, double> DoomedLater = new();
    private static readonly List<SceneLoad> Loads = [];

    /// <summary>Raised with the scene's name after its created and enabled hooks, before its started hooks.</summary>
    public static event Action<string>? Loaded;
    public static event Action<string>? Unloaded;

    /// <summary>The loaded scene's name; empty before the first.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>The objects without a parent, those that outlive scenes included.</summary>
    public static IReadOnlyList<Transform> Roots => RootList;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>Changes scene at the start of the next frame, so that the caller can finish. Earlier loads are dropped.</summary>
    public static void Load(string name)
    {
        var load = new SceneLoad(Named(name)) { Progress = SceneLoad.HeldProgress };
        Loads.Clear();
        Loads.Add(load);
    }

    /// <summary>Begins a load whose activation the caller may hold back.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        Loads.Add(new(Named(name)));
        return Loads[^1];
    }

    /// <summary>Changes scene inside this call. For hosts and tests: a component would be destroyed under its own feet.</summary>
    public static void LoadNow(string name) => Activate(Named(name));

    /// <summary>The oldest component of that class or interface.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => ComponentRegistry.Oldest(typeof(T), includeInactive) as T;

    /// <summary>All components of that class or interface, the oldest first.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. ComponentRegistry.OldestFirst(typeof(T), includeInactive).Cast<T>()];

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    public static List<SceneObject> FindAllByTag(string tag) => [.. ActiveObjects().Where(found => found.Tag == tag)];

    /// <summary>Every active object, depth first.</summary>
    public static IEnumerable<SceneObject> ActiveObjects() => RootList.SelectMany(ActiveTree);

    /// <summary>Carries out now the destruction that would wait for the frame's end.</summary>
    public static void FlushDestroyed()
    {
        while (DoomedLater.TryPeek(out _, out var dueAt) && dueAt <= Time.PreciseElapsed)
            Doomed.Enqueue(DoomedLater.Dequeue());

        while (Doomed.TryDequeue(out var doomed))
        {
            (doomed as SceneObject)?.DestroyNow();
            (doomed as Component)?.DestroyComponentNow();
        }
    }

    internal static void DestroyLater(IDestroyable doomed) => Doomed.Enqueue(doomed);

    /// <summary>Keeps the objects to be destroyed in the queues given from now on, and gives back those kept until now.</summary>
    internal static (Queue<IDestroyable>, PriorityQueue<SceneObject, double>) ExchangeDoomed(
        (Queue<IDestroyable> Now, PriorityQueue<SceneObject, double> Later) other
    )
    {
        var kept = (Doomed, DoomedLater);
        (Doomed, DoomedLater) = other;
        return kept;
    }

    internal static void DestroyAfter(SceneObject doomed, float delay) =>
        DoomedLater.Enqueue(doomed, Time.PreciseElapsed + delay);

    internal static bool IsPending(SceneLoad load) => Loads.Contains(load);

    internal static void Drop(SceneLoad load) => Loads.Remove(load);

    internal static void Notify(Hook hook)
    {
        foreach (var found in ActiveObjects().ToList())
            found.Notify(hook);
    }

    internal static void AdvanceLoad()
    {
        var ready = Loads.Find(static load => load is { AllowActivation: true, Progress: >= SceneLoad.HeldProgress });
        Loads.ForEach(static load => load.Progress = SceneLoad.HeldProgress);
        if (ready is null)
            return;

        // The other loads were begun by the scene that now ends.
        Loads.Clear();
        Activate(ready.Scene);
        ready.Complete();
    }

    internal static void Reset()
    {
        while (RootList.Count > 0)
            DestroyRoots(includeKept: true);
        Doomed.Clear();
        DoomedLater.Clear();
        Loads.Clear();
        HookSchedule.Reset();
        Current = "";
    }

    private static Template Named(string name) =>
        Templates.FindScene(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");

    private static void Activate(Template scene)
    {
        FlushDestroyed();
        // The old scene's destroyed hooks may make objects, and those belong to the old scene too.
        while (RootList.Exists(static root => !root.SceneObject.OutlivesScenes))
            DestroyRoots(includeKept: false);
        if (Current != "")
            Log.Guard(() => Unloaded?.Invoke(Current));

        // The old scene is gone and the new one not yet made: what little is left is quickly moved.
        ManagedHeap.CompactIfHoled();
        Current = scene.Name;
        Log.Guard(() => scene.Create());
        Log.Guard(() => Loaded?.Invoke(Current));
        // What the old scene's pictures, sounds and text let go of, and what the ones before them did once collected.
        SystemHeap.GiveBack();
    }

    private static void DestroyRoots(bool includeKept)
    {
        foreach (var root in RootList.FindAll(root => includeKept || !root.SceneObject.OutlivesScenes))
            root.SceneObject.DestroyNow();
    }

    private static IEnumerable<SceneObject> ActiveTree(Transform node) =>
        node.SceneObject.IsActiveSelf ? node.Children.SelectMany(ActiveTree).Prepend(node.SceneObject) : [];
}
