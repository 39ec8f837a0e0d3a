/*
 * Appends the object's name and the hook to a list owned by its creator, so recorders that share
 * one list show the order of hooks across objects.
 */
namespace Voidwright.Engine.Tests;

/// <summary>Writes down its hooks, and can act inside one of them.</summary>
internal sealed class HookRecorder(List<string> calls) : Component
{
    public Action<string>? OnHook { get; set; }

    protected override void OnCreated() => Record("created");

    protected override void OnEnabled() => Record("enabled");

    protected override void OnStarted() => Record("started");

    protected override void OnFrame() => Record("frame");

    protected override void OnLateFrame() => Record("late");

    protected override void OnDisabled() => Record("disabled");

    protected override void OnDestroyed() => Record("destroyed");

    private void Record(string hook)
    {
        // Written down before the callback runs, so the entry stands even if the callback throws,
        // and precedes those of hooks it sets off.
        calls.Add($"{SceneObject.Name} {hook}");
        OnHook?.Invoke(hook);
    }
}
