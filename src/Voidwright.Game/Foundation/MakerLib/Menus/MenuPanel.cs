/*
 * Carries a panel from opening to destruction, together with MenuPanelController, which creates
 * and stacks it, and HierarchyController, which holds the stack. ShowMenu marks it shown, tells
 * the host and starts the animation. The closing methods all lead to CloseMenuWithGoBack, which
 * takes it off the stack, updates the panels below and destroys it, at once or after its closing
 * animation.
 */
namespace QuillEngine;

/// <summary>A window of the library's own stack. The game's windows have a stack of their own.</summary>
public class MenuPanel : Component, IMenuPanel, HierarchyableInterface
{
    /// <summary>
    /// How long, in unscaled time, the closing animation has before the panel is destroyed.
    /// </summary>
    private const float CloseSeconds = 0.5f;
    private const string OpenFlag = "PanelOpen";
    private const string ScaleMiddleFlag = "PanelOpen-ScaleMiddle";
    private const string InstantFlag = "PanelOpenInstant";

    /// <summary>Whether the panel is made inside a wrapper of its own, which goes with it.</summary>
    public bool shouldRespectSafeArea = true;

    /// <summary>Whether the panel keeps its parent's proportions.</summary>
    public bool shouldAutoResize;
    /// <summary>
    /// Needs an Animator on the same object. Without one an error is logged, and the panel opens
    /// and closes unanimated.
    /// </summary>
    public bool shouldUseNativeAnimator;

    /// <summary>Whether the panels below this one are made invisible.</summary>
    public bool shouldTriggerCull;

    /// <summary>Whether it replaces the panel below until the player goes back. Closing it otherwise closes them all.</summary>
    public bool SubMenuPanel;
    /// <summary>
    /// Read on opening and again on closing; CloseAllMenuPanels may overwrite it in between.
    /// </summary>
    public AnimationMode animationMode;

    private float lastParentAspectRatio;
    private SceneObject? parentContainer;

    static MenuPanel() => Runtime.Resetting += () => sound = null;

    public enum AnimationMode
    {
        SlideUp,
        ScaleMiddle,
        Instant,
        Custom,
    }

    public static GeneralSoundInterface? sound { get; set; }

    public bool IsShown { get; private set; }
    /// <summary>
    /// Set by MenuPanelController.GoBack before it calls CloseMenu, which passes it on.
    /// </summary>
    public bool IsPanelClosedByGoBackFlag { get; set; }

    /// <summary>Runs at the end of every close.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>
    /// The focus hook runs at each assignment, even of the same value, so overrides must bear
    /// repeated calls.
    /// </summary>
    public virtual bool IsFocused
    {
        get;
        set
        {
            field = value;
            OnMenuPanelFocus(value);
        }
    }

    public virtual bool IsValid => this.Exists();

    public virtual MenuPanel menuPanel => this;

    private static UIControllerInterface? Host => GameSceneController.CurrentUIController;

    /// <summary>
    /// A missing parent or one without height gives 0, which avoids dividing by zero.
    /// </summary>
    private float ParentAspectRatio => Transform.Parent is { Height: > 0 } parent ? parent.Width / parent.Height : 0;

    public virtual void ShowMenu()
    {
        Resize();
        // Set before the host is told, so that a host asking IsMenuPanelOpen already counts this
        // panel.
        IsShown = true;
        Host?.UIMenuVisible(true, UIEvent.Opened, this);
        if (shouldUseNativeAnimator)
            GetComponent<Animator>()
                ?.SetBool(
                    animationMode switch
                    {
                        AnimationMode.ScaleMiddle => ScaleMiddleFlag,
                        AnimationMode.Instant => InstantFlag,
                        _ => OpenFlag,
                    },
                    true
                );
    }

    /// <summary>For the panel's timeline to call.</summary>
    public virtual void OpenAnimationFinished()
    {
        if (shouldTriggerCull)
            MenuPanelController.CalculateCulling(this);
    }

    /// <summary>Closes the panel with the dismiss sound.</summary>
    public virtual void HandleClose()
    {
        CloseMenu();
        sound?.PlayMenuDismissSound();
    }

    public virtual void CloseMenu() => CloseMenuWithGoBack(IsPanelClosedByGoBackFlag);

    public virtual void CloseMenuWithGoBack(bool byGoBack)
    {
        // Cleared first, because taking the panel off the stack calls RemovedFromHierarchy, which
        // would otherwise start a second close.
        IsShown = false;
        if (this.Exists())
            UiExtensions.TryInvoke(Close, byGoBack);
        // Runs even if the object has already gone, and does not wait for the closing animation.
        CloseAction?.Invoke();
    }

    public virtual void RemovedFromHierarchy()
    {
        // Still shown means that the removal came from outside the panel, so the close has yet to
        // be done.
        if (IsShown)
            HandleClose();
    }

    public virtual void OnMenuPanelFocus(bool isFocused) { }

    public virtual void DestroyMenu(Action? endAction = null)
    {
        IsShown = false;
        SceneObject.Destroy();
        parentContainer?.Destroy();
        parentContainer = null;
        endAction?.Invoke();
    }

    protected override void OnCreated()
    {
        if (shouldUseNativeAnimator && GetComponent<Animator>() is null)
            Log.Error("MenuPanel: No Animator component. Either disable autoresize or add the Animator component");
        if (shouldAutoResize && GetComponent<AspectFitter>() is null)
            Log.Error(
                "MenuPanel: No AspectRatioFitter component. Either disable autoresize or add the AspectRatioFitter component"
            );
        // Whatever is the parent now is destroyed with the panel. CreateNewMenuPanel therefore
        // moves the panel into its wrapper before activating it.
        if (shouldRespectSafeArea)
            parentContainer = Transform.Parent?.SceneObject;
    }

    protected override void OnFrame()
    {
        if (ParentAspectRatio != lastParentAspectRatio)
            Resize();
    }

    private void Resize()
    {
        if (!shouldAutoResize)
            return;

        lastParentAspectRatio = ParentAspectRatio;
        if (GetComponent<AspectFitter>() is { } fitter)
            (fitter.Mode, fitter.Ratio) = (AspectMode.WidthControlsHeight, lastParentAspectRatio);
    }

    private void Close(bool byGoBack)
    {
        // Asked before the removal below: in a direct close this panel is still counted, so a
        // count of one means that it is the last.
        if (MenuPanelController.IsLastMenuPanel)
            Host?.UIMenuVisible(false, UIEvent.Closed, this);
        HierarchyController.RemoveFromHierarchy(this);
        MenuPanelController.CalculateCulling(this);
        if (MenuPanelController.GetVisibleMenuPanel() is { } uncovered)
            Host?.UIMenuVisible(true, UIEvent.Opened, uncovered);
        else
            Host?.UIMenuVisible(false, UIEvent.Closed, this);

        // With a submenu B over A, closing B directly closes A too, while going back leaves A
        // open. This panel is already off the stack, so it is not closed again and keeps its own
        // animation.
        if (SubMenuPanel && !byGoBack)
            MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
        if (
            shouldUseNativeAnimator
            && animationMode != AnimationMode.Instant
            && GetComponent<Animator>() is { } animator
        )
            AnimateOut(animator);
        else
            DestroyMenu();
    }

    private void AnimateOut(Animator animator)
    {
        // ShowMenu also uses this flag for Custom, so it is cleared in all modes. The other two
        // are cleared together because the mode may have changed since opening.
        animator.SetBool(OpenFlag, false);
        if (animationMode != AnimationMode.Custom)
        {
            animator.SetBool(InstantFlag, false);
            animator.SetBool(ScaleMiddleFlag, false);
        }
        // A tween, unlike a routine, goes on when the animation switches the panel off.
        Tweens.Value(this, 0, 1, CloseSeconds, _ => { }).Unscaled().Then(() => DestroyMenu());
    }
}
