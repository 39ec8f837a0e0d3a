/*
 * Keeps one list of components per repeating hook and a queue of those still to be started. Add
 * puts a component into both as needed, and Run first empties the queue, then walks one list and
 * closes the gaps that disabled components leave. A component's ScheduledHooks has one bit for
 * each list that holds it, so lists and bits must change together.
 */
using System.Reflection;

namespace Voidwright.Engine;

/// <summary>Calls the repeating hooks, only on the components that override them, in the order of their enabling.</summary>
internal static class HookSchedule
{
    /// <summary>
    /// Same order as Subscribers and the first values of Hook, since one index serves all three.
    /// </summary>
    private static readonly string[] MethodNames = ["OnFrame", "OnLateFrame", "OnFixedStep"];
    private static readonly List<Component>[] Subscribers =
    [
        [],
        [],
        [],
    ];
    private static readonly Dictionary<Type, int> OverriddenHooks = [];
    private static readonly Queue<Component> Unstarted = new();

    public static void Add(Component component)
    {
        if (!component.IsStarted)
            Unstarted.Enqueue(component);

        // A component enabled again before a pass dropped it keeps its place and is not listed
        // twice: with hooks 0b101 and 0b001 still scheduled, only 0b100 is wanted.
        var wanted = HooksOf(component.GetType()) & ~component.ScheduledHooks;
        component.ScheduledHooks |= wanted;
        for (var hook = 0; hook < Subscribers.Length; hook++)
        {
            if ((wanted & 1 << hook) != 0)
                Subscribers[hook].Add(component);
        }
    }

    public static void StartPending()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (!component.IsActiveAndEnabled || component.IsStarted)
                continue;
            // Set before the call, so a nested StartPending cannot start it twice.
            component.IsStarted = true;
            component.Call(Hook.Started);
        }
    }

    /// <summary>Disabled components drop out here, so disabling one never disturbs a pass that is under way.</summary>
    public static void Run(Hook hook)
    {
        StartPending();
        var subscribers = Subscribers[(int)hook];
        // Components added by a hook during the pass land beyond this count and wait for the next
        // one.
        var count = subscribers.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = subscribers[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ScheduledHooks &= ~(1 << (int)hook);
                continue;
            }
            // Most passes drop nobody, and then nothing needs moving up.
            if (kept != i)
                subscribers[kept] = component;
            kept++;
            // One first enabled by an earlier hook of this pass is still queued, so it waits.
            if (component.IsStarted)
                component.CallRepeating(hook);
        }
        // With count 5 and kept 3, this removes indexes 3 and 4 and keeps later additions.
        subscribers.RemoveRange(kept, count - kept);
    }

    public static void Reset()
    {
        Unstarted.Clear();
        foreach (var subscribers in Subscribers)
            subscribers.Clear();
    }

    private static int HooksOf(Type type)
    {
        if (OverriddenHooks.TryGetValue(type, out var hooks))
            return hooks;
        for (var hook = 0; hook < MethodNames.Length; hook++)
        {
            var method = type.GetMethod(
                MethodNames[hook],
                BindingFlags.Instance | BindingFlags.NonPublic,
                Type.EmptyTypes
            );
            // Reflection finds the most derived override, so Component as declaring type means
            // there is none.
            if (method?.DeclaringType != typeof(Component))
                hooks |= 1 << hook;
        }
        return OverriddenHooks[type] = hooks;
    }
}
