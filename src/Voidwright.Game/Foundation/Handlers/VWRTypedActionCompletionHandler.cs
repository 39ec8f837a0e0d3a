namespace Voidwright.Game;

/// <summary>Delivers one result, or none, while the scene object that asked still exists.</summary>
public class VWRTypedActionCompletionHandler<T> : QuillEngine.CompletionHandler
{
    private Action<T?>? completionAction;

    public VWRTypedActionCompletionHandler() { }

    public VWRTypedActionCompletionHandler(SceneObject? attachedObject, Action<T?>? action)
        : base(attachedObject) => completionAction = action;

    public void Invoke(T? theObject) => Spend(completionAction)?.Invoke(theObject);

    public override void Invalidate()
    {
        base.Invalidate();
        completionAction = null;
    }
}
