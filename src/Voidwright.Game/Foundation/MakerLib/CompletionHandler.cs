namespace QuillEngine;

/// <summary>A callback that runs at most once, and only while the scene object that asked for it still exists.</summary>
public class CompletionHandler
{
    private Action? completionAction;

    /// <summary>Makes a handler that never fires.</summary>
    public CompletionHandler() { }

    public CompletionHandler(SceneObject? attachedObject, Action? action) =>
        (AttachedSceneObject, completionAction) = (attachedObject, action);

    protected CompletionHandler(SceneObject? attachedObject) => AttachedSceneObject = attachedObject;

    public enum State
    {
        Waiting,
        Invalidated,
        Completed,
    }

    public State CurrentState { get; private set; }

    public SceneObject? AttachedSceneObject { get; private set; }

    /// <summary>Whether whoever asked is still there to be told.</summary>
    protected virtual bool IsBindingAlive => AttachedSceneObject.Exists();

    public virtual void Invoke() => Spend(completionAction)?.Invoke();

    /// <summary>Drops the callback, so that it never runs.</summary>
    public virtual void Invalidate()
    {
        if (CurrentState != State.Completed)
            CurrentState = State.Invalidated;
        completionAction = null;
        AttachedSceneObject = null;
    }

    /// <summary>Uses the handler up, and returns the callback if it is to be called.</summary>
    protected TCallback? Spend<TCallback>(TCallback? callback)
        where TCallback : Delegate
    {
        var delivers = CurrentState == State.Waiting && callback is not null && IsBindingAlive;
        if (delivers)
            CurrentState = State.Completed;
        Invalidate();
        return delivers ? callback : null;
    }
}
