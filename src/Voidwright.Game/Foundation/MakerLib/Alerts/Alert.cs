/*
 * Carries an alert through one showing. AlertController fills it with elements and callbacks, then
 * calls ShowAlert, which resets the two run-once flags. DismissAlert runs its own callback and
 * goes on to HideAlert, which runs the closing callbacks, deactivates the object and has Cleanup
 * empty it for the next showing.
 */
using Voidwright.Game;

namespace QuillEngine;

/// <summary>A small modal window of the library. What is put into it lasts for one showing.</summary>
public class Alert : Component
{
    public AlertVisibilityChangedDelegate? visibilityDelegate;

    [Wired]
    public SceneObject contentContainer = null!;

    [Wired]
    public SceneObject actionsContainer = null!;

    private bool _hasInvokedDismiss;
    private bool _hasInvokedHide;

    public delegate void AlertVisibilityChangedDelegate(bool isShown);

    public bool IsShown { get; private set; }
    public List<SceneObject> Elements { get; } = [];

    /// <summary>Runs whenever the alert is hidden.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>Runs before that when the player sent it away.</summary>
    public Action? DismissAction { get; set; }
    public bool UserDismissible { get; set; } = true;

    /// <summary>True while the alert runs its closing callbacks, after which it wipes itself.</summary>
    internal bool IsClosing { get; private set; }

    public T AddElement<T>(Template template)
        where T : class, IAlertElement
    {
        var element = AddElement(template, contentContainer).RequireComponent<T>();
        element.Alert = this;
        return element;
    }

    public T AddActionElement<T>(Template template)
        where T : class, IAlertActionElement => AddElement(template, actionsContainer).RequireComponent<T>();

    /// <summary>
    /// Records the new object in Elements, whichever container it goes into, because Cleanup
    /// destroys only what is listed there.
    /// </summary>
    public SceneObject AddElement(Template template, SceneObject container)
    {
        var element = template.Create(container.Transform);
        Elements.Add(element);
        return element;
    }

    public virtual void ShowAlert()
    {
        (IsShown, _hasInvokedDismiss, _hasInvokedHide) = (true, false, false);
        visibilityDelegate?.Invoke(true);
        SceneObject.SetActive(true);
    }

    public virtual void DismissAlert()
    {
        if (!UserDismissible || _hasInvokedDismiss)
            return;

        // Set before the callback, so a DismissAction that dismisses again stops at the guard. If
        // it hides the alert itself, the HideAlert below returns at once.
        _hasInvokedDismiss = true;
        DismissAction?.Invoke();
        HideAlert();
    }

    public virtual void HideAlert()
    {
        if (_hasInvokedHide)
            return;

        (_hasInvokedHide, IsShown, IsClosing) = (true, false, true);
        // IsShown is already false here, so listeners count only the other alerts. IsClosing keeps
        // GetAlert from handing out this instance if a callback opens a new alert, whose content
        // Cleanup would then wipe.
        CloseAction?.Invoke();
        visibilityDelegate?.Invoke(false);
        // With two alerts open, hiding the first reports nothing; an alert opened by CloseAction
        // counts as well.
        if (!AlertController.Instance.IsAlertShown)
            GameSceneController.CurrentUIController?.UIAlertVisible(false, UIEvent.Closed, this);
        SceneObject.SetActive(false);
        Cleanup();
        IsClosing = false;
    }

    /// <summary>
    /// Clearing the delegate also matters because AlertController adds its listener again at each
    /// showing.
    /// </summary>
    public virtual void Cleanup()
    {
        (visibilityDelegate, CloseAction, DismissAction, UserDismissible) = (null, null, null, true);
        Elements.ForEach(element => element.Destroy());
        Elements.Clear();
    }

    /// <summary>For the alert's timeline to call.</summary>
    public virtual void OpenAnimationFinished() { }
}
