namespace Voidwright.Game;

/// <summary>The base of every menu window: showing it, closing it, and keeping the scene's UI manager informed.</summary>
public class MenuPanel : Component, HierarchyableInterface
{
    private const float CloseAnimationSeconds = 0.5f;
    private const int CloseMenuTutorialStep = 38;

    public bool shouldAutoResize;
    public bool shouldUseNativeAnimator;
    public bool disableUIBlocker;
    public bool allowCameraInput;
    public bool shouldHideInventory = true;
    public AnimationMode animationMode;
    public bool isShown;

    // The standard window fills these; a panel with a frame of its own fills those that it uses.
    public Transform rectTransform = null!;
    public SceneObject mainBackground = null!;
    public SceneObject subBackground = null!;
    public SceneObject closeButton = null!;
    public SceneObject backButton = null!;
    public SceneObject titlePanel = null!;
    public TextLabel titleText = null!;

    private float lastParentAspectRatio;

    public virtual bool isFocused
    {
        get;
        set
        {
            field = value;
            OnMenuPanelFocus(value);
        }
    }

    /// <summary>The animator flag that opens a panel in that mode.</summary>
    public static string OpenFlagOf(AnimationMode mode) =>
        mode switch
        {
            AnimationMode.ScaleMiddle => "PanelOpen-ScaleMiddle",
            AnimationMode.Instant => "PanelOpenInstant",
            _ => "PanelOpen",
        };

    public virtual bool IsValid() => this.Exists();

    public virtual void RemovedFromHierarchy()
    {
        if (isShown)
            HandleClose();
    }

    /// <summary>Heard when the window shows; none for a window that sounds its own opening.</summary>
    protected virtual string? OpeningSound => "menuOpen.ogg";

    public virtual void ShowMenu()
    {
        GuideController.Instance.HideGuide();
        Control.ClearSelection();
        ResizePanel();
        isShown = true;
        if (OpeningSound is { } sound)
            SoundManager.Instance.PlaySound(sound);
        GameController.CurrentUIManager?.UIMenuVisible(true, UIMenuEvent.Opened, this);
        if (shouldUseNativeAnimator)
            SceneObject.RequireComponent<Animator>().SetBool(OpenFlagOf(animationMode), true);
    }

    public virtual void UpdateMenu()
    {
        if (
            shouldAutoResize
            && GameController.CurrentSceneController?.GetUICanvas() is { } canvas
            && lastParentAspectRatio != AspectOf(canvas.Transform)
        )
            ResizePanel();
        DDRefreshCurrentView();
    }

    /// <summary>The panel above this one has closed.</summary>
    public virtual void MenuReturnedCallback() { }

    public virtual void OpenAnimationFinished() { }

    public virtual void OnMenuPanelFocus(bool isFocused) { }

    /// <summary>Once a frame, for a panel to refresh the visible rows of its list.</summary>
    public virtual void DDRefreshCurrentView() { }

    public virtual void BackButtonPressed() => MenuPanelController.GoBack();

    /// <summary>The close button. Where there is also a way back, it closes the whole stack.</summary>
    public virtual void HandleClose()
    {
        Screen.SleepTimeout = Screen.SystemSetting;
        if (MenuPanelController.IsChildMenuPanel(this) && IsBackButtonEnabled())
            MenuPanelController.CloseAllMenuPanels();
        else
            CloseMenu();
    }

    public virtual void CloseMenu()
    {
        TutorialManager.Instance.StepComplete(CloseMenuTutorialStep);
        CloseMenu(endAction: null);
    }

    /// <param name="endAction">Runs once the panel's object has been destroyed.</param>
    public virtual void CloseMenu(Action? endAction)
    {
        isShown = false;
        if (this.Exists())
            Log.Guard(() => Close(endAction));
    }

    public virtual void DestroyMenu(Action? endAction)
    {
        if (!this.Exists())
            return;
        isShown = false;
        GameController.CurrentUIManager?.DestroyMenu(SceneObject, endAction);
    }

    /// <summary>
    /// For a window that finds, when asked to show, that it has nothing to show: it leaves the stack at once and goes
    /// unseen. Left in the stack it would be a window that no one sees, for which the grey screen comes up when the
    /// window over it closes, whose name could not be opened again, and which a press of the back key would go to.
    /// </summary>
    protected void Withdraw()
    {
        UIHierarchyController.RemoveFromHierarchy(this);
        SceneObject.Destroy();
    }

    public bool IsBackButtonEnabled() => backButton.Exists() && backButton.IsActiveSelf;

    public void ToggleBackButton(bool shouldShow)
    {
        if (backButton.Exists())
            backButton.SetActive(shouldShow);
        else
            Log.Error($"The menu {SceneObject.Name} has no back button object.");
    }

    public void ResizePanel()
    {
        if (!shouldAutoResize || Transform.Parent is not { } parent)
            return;
        lastParentAspectRatio = AspectOf(parent);
        if (GetComponent<AspectFitter>() is { } fitter)
            (fitter.Mode, fitter.Ratio) = (AspectMode.WidthControlsHeight, lastParentAspectRatio);
    }

    protected override void OnCreated()
    {
        if (shouldUseNativeAnimator && GetComponent<Animator>() is null)
            Log.Error("MenuPanel: No Animator component. Either disable autoresize or add the Animator component");
        if (shouldAutoResize && GetComponent<AspectFitter>() is null)
            Log.Error("MenuPanel: No aspect fitter. Either disable autoresize or add one");
    }

    protected override void OnFrame() => UpdateMenu();

    private static float AspectOf(Transform rectangle) => rectangle.Width / rectangle.Height;

    private void Close(Action? endAction)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (MenuPanelController.IsLastMenuPanel)
            GameController.CurrentUIManager?.UIMenuVisible(false, UIMenuEvent.Closed, this);
        UIHierarchyController.RemoveFromHierarchy(this);
        var below = MenuPanelController.GetVisibleMenuPanel();
        GameController.CurrentUIManager?.UIMenuVisible(below is not null, UIMenuEvent.Closed, below ?? this);

        // An inactive panel can neither show its animation nor wait for it.
        if (!shouldUseNativeAnimator || animationMode == AnimationMode.Instant || !SceneObject.IsActiveInHierarchy)
        {
            DestroyMenu(endAction);
            return;
        }
        foreach (var mode in (AnimationMode[])[AnimationMode.SlideUp, AnimationMode.Instant, AnimationMode.ScaleMiddle])
            SceneObject.RequireComponent<Animator>().SetBool(OpenFlagOf(mode), false);
        RunAfter(CloseAnimationSeconds, () => DestroyMenu(endAction));
    }
}
