namespace Voidwright.Game;

/// <summary>Switches other objects on or off, when asked or whenever it is enabled.</summary>
public abstract class TargetEvent : Component
{
    public List<SceneObject?> targets = [];

    /// <summary>Acts each time it is enabled, and switches its own object off when it is disabled.</summary>
    public bool triggerOnStart;

    private protected abstract bool TargetState { get; }

    protected override void OnEnabled()
    {
        if (triggerOnStart)
            SwitchTargets();
    }

    protected override void OnDisabled()
    {
        if (triggerOnStart)
            SceneObject.SetActive(false);
    }

    private protected void SwitchTargets() => targets.ForEach(target => target.OrNull()?.SetActive(TargetState));
}
