namespace Voidwright.Game;

/// <summary>
/// A window of the activities of which only one is ever open: a second one made while the first lives destroys itself
/// as it would show.
/// </summary>
public abstract class SoleActivityWindow<TWindow> : MenuPanel
    where TWindow : SoleActivityWindow<TWindow>
{
    /// <summary>The open window of this kind, of which there is only ever one.</summary>
    public static SceneObject? currentInstance;

    static SoleActivityWindow() => Runtime.Resetting += () => currentInstance = null;

    /// <summary>Whether this is the window that took the empty place when it was made, and still holds it.</summary>
    protected bool IsTheOpenOne => isFirstInstance && currentInstance == SceneObject;

    private bool isFirstInstance;

    protected override void OnCreated()
    {
        if (currentInstance.Exists())
            return;
        isFirstInstance = true;
        currentInstance = SceneObject;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (currentInstance == SceneObject)
            currentInstance = null;
    }

    /// <summary>A second window goes as it would show; says whether this one did.</summary>
    /// <remarks>
    /// A second one is made when the first is clicked open again while it is still closing. The wait that the click put
    /// up, which the window would have taken away with its page, goes with it.
    /// </remarks>
    protected bool WentAsSecond()
    {
        if (IsTheOpenOne)
            return false;
        AlertController.HideWaitPanel();
        SceneObject.Destroy();
        return true;
    }
}
