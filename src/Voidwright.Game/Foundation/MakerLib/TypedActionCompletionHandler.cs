namespace QuillEngine;

/// <summary>Delivers one result while its scene object, or every one of a group, still exists.</summary>
public class TypedActionCompletionHandler<T> : CompletionHandler
{
    private Action<T?>? completionAction;

    public TypedActionCompletionHandler() { }

    public TypedActionCompletionHandler(SceneObject? attachedObject, Action<T?>? action)
        : base(attachedObject) => completionAction = action;

    /// <summary>The list is emptied when the handler is spent.</summary>
    public TypedActionCompletionHandler(List<SceneObject> attachedObjects, Action<T?>? action) =>
        (AttachedSceneObjects, completionAction) = (attachedObjects, action);

    public List<SceneObject>? AttachedSceneObjects { get; private set; }

    protected override bool IsBindingAlive =>
        AttachedSceneObjects?.All(member => member.Exists()) ?? base.IsBindingAlive;

    public override void Invoke() => Invoke(default);

    public void Invoke(T? theObject) => Spend(completionAction)?.Invoke(theObject);

    public override void Invalidate()
    {
        base.Invalidate();
        completionAction = null;
        AttachedSceneObjects?.Clear();
        AttachedSceneObjects = null;
    }
}
