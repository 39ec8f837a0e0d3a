namespace Voidwright.Game;

/// <summary>
/// Puts modal overlays over whichever scene is running. Each kind is one view, made on first use and kept on a canvas
/// that outlives scenes; a new request replaces the view's content and drops the earlier request's callbacks.
/// </summary>
public static partial class AlertController
{
    /// <summary>The alert canvas's place among the screen's canvases. Everything else lies below it.</summary>
    public const int SortingOrder = 20000;

    internal const string ClickSound = "Click.ogg";

    private static readonly TimeSpan InputDelay = TimeSpan.FromSeconds(0.5);

    private static QuillEngine.AlertCanvas? alertCanvas;
    private static LoginPanel? loginPanel;
    private static AIItemPanel? aiItemPanel;
    private static Routine? alarmStopRoutine;
    private static DateTime inputDelayDate;
    private static int lastChangeFrame = -1;

    // Input waits its delay from the class's first use too, as after an alert that a key closed.
    static AlertController()
    {
        inputDelayDate = Time.UtcNow;
        Runtime.Resetting += Reset;
    }

    /// <summary>The settings menu, while it is open in the intro scene.</summary>
    public static SceneObject? settingsPanel { get; set; }

    public static SceneObject? escapePanel { get; set; }

    public static bool isSetup => alertCanvas.Exists();

    public static bool IsAnyAlertOpen => IsEnforcedAlertOpen() || IsOptionalAlertOpen();

    /// <summary>False while an alert is open, and for a moment after a key closed one, so that the key does not act twice.</summary>
    public static bool IsInputAvailable => !IsAnyAlertOpen && Time.UtcNow - inputDelayDate > InputDelay;

    /// <summary>Whether an overlay is up that the back key cannot close.</summary>
    public static bool IsEnforcedAlertOpen() =>
        disconnectPanel.OrNull()?.IsOpen() == true
        || waitPanel.OrNull()?.IsOpen() == true
        || assetDownloadPanel.OrNull()?.IsOpen() == true;

    public static bool IsOptionalAlertOpen() =>
        alertPanel.OrNull()?.IsOpen() == true
        || optionPanel.OrNull()?.IsOpen() == true
        || aiItemPanel.OrNull()?.IsOpen() == true;

    public static void UpdateInputDelayDate() => (inputDelayDate, lastChangeFrame) = (Time.UtcNow, Time.FrameCount);

    public static void InvokeEnforcedAlert()
    {
        if (disconnectPanel.Exists() && disconnectPanel.IsOpen())
            disconnectPanel.ReconnectClicked();
    }

    /// <summary>Closes one view: the alert, or else the option dialog, or else the AI item panel.</summary>
    public static void CloseOptionalAlert()
    {
        lastChangeFrame = Time.FrameCount;
        if (alertPanel.OrNull()?.IsOpen() == true)
            HideAlert();
        else if (optionPanel.OrNull()?.IsOpen() == true)
            HideOptionPanel();
        else if (aiItemPanel.OrNull()?.IsOpen() == true)
            HideAIItemPanel();
    }

    public static void CloseAllAlertPanels()
    {
        HideDisconnectPanel();
        HideWaitPanel();
        HideOptionPanel();
        HideAlert();
        HideFeatureLockPanel();
        StopAlarm();
    }

    /// <summary>Gives the canvas, which is made on the first call. A web view is closed, since it would cover any overlay.</summary>
    public static QuillEngine.AlertCanvas SetupAlertCanvas()
    {
        if (Configuration.isChinaBuild)
            WebViewPanel.OnClosePanel();
        if (!alertCanvas.Exists())
        {
            alertCanvas = Templates.Get("Alert Canvas").Create<QuillEngine.AlertCanvas>();
            alertCanvas.SceneObject.KeepAcrossScenes();
        }
        return alertCanvas;
    }

    /// <summary>The grey screen is shared and not counted: the last call to show or hide it wins.</summary>
    public static void ShowGreyScreen() => SetupAlertCanvas().ShowScreenBlocker();

    public static void HideGreyScreen() => SetupAlertCanvas().HideScreenBlocker();

    public static void ShowAlarm() => alertCanvas.OrNull()?.EnableAlarmEffect();

    public static void ShowTemporaryAlarm(float duration)
    {
        if (!isSetup)
            return;
        ShowAlarm();
        alarmStopRoutine?.Stop();
        alarmStopRoutine = SharedManager.DelayAction(StopAlarm, duration);
    }

    public static void StopAlarm()
    {
        alertCanvas.OrNull()?.DisableAlarmEffect();
        alarmStopRoutine?.Stop();
        alarmStopRoutine = null;
    }

    /// <summary>Sounds the alarm that leads to the quiz, unless the player is away from the main scene or about to fight.</summary>
    public static void TriggerUserAuthenticationSequence()
    {
        var canvas = SetupAlertCanvas();
        if (GameController.CurrentScene != GameSceneName.MainScene || canvas.vsTransitionScreen.IsShowing)
            return;

        if (GalaxyTransitionController.Instance.OrNull()?.IsGalaxyMapVisible == true)
            GalaxySceneController.Instance?.TriggerAlarm();
        else
            MainSceneController.Instance?.TriggerAlarm();
        canvas.EnableAlarmEffect();
    }

    public static void ShowLoginPanel()
    {
        var panel = Raise(ref loginPanel, "MenuTemplates/LoginPanel", greyScreen: false);
        panel.SetActive(true);
        panel.ShowLogin();
    }

    public static void ShowAIItemPanel(
        VWItem item,
        GameEntity? newTargetEntity,
        int newTargetId,
        AIEntityType entityType,
        Action<bool>? closeAction = null
    )
    {
        var panel = Raise(ref aiItemPanel, "MenuTemplates/AIItemPanel");
        panel.SetActive(true);
        panel.ShowAIItemPanel(
            item,
            newTargetEntity,
            newTargetId,
            entityType,
            pasted => FinishAlert(() => closeAction?.Invoke(pasted))
        );
    }

    /// <summary>Closing the panel from outside pastes nothing.</summary>
    public static void HideAIItemPanel() => aiItemPanel.OrNull()?.HidePanel(false);

    public static void HideEscapeMenu()
    {
        escapePanel.OrNull()?.SetActive(false);
        HideGreyScreen();
    }

    /// <summary>Lets the channel ask its own way; one without an exit dialog comes back to <see cref="PromptQuitDialogue"/>.</summary>
    public static void ShowQuitDialog() => BaseChannelSDK.Instance.exitGame();

    public static void PromptQuitDialogue() =>
        ShowOptionPanel("Exit".Translate(), "Are you sure you want to quit the game?".Translate(), ConfirmQuit);

    public static void ConfirmQuit() => Runtime.Quit();

    public static void ForceDisconnect(bool clearCache = false) => GameController.ReloadGame(clearCache);

    public static void RunAdventureBattle()
    {
        if (GameController.CurrentScene is not (GameSceneName.LoadingScene or GameSceneName.IntroScene))
            GameController.CurrentSceneController?.LoadNextScene("AdventureScene");
    }

    /// <summary>
    /// Whether this frame's keys are meant for the view: no open dialog lies above it, and the same press has not just
    /// opened or closed one. Ask in the late frame, after the back key has been mapped.
    /// </summary>
    public static bool HasKeyboard(Component view) =>
        Input.AnyKeyPressed
        && lastChangeFrame != Time.FrameCount
        && view.Transform.Parent?.Children.Skip(view.Transform.SiblingIndex + 1)
            .Any(above => above.SceneObject.GetComponent<ModalView>()?.IsOpen() == true) != true;

    /// <summary>Gives a view, which is made inactive on first use, and puts it above all the others.</summary>
    private static T Raise<T>(ref T? view, string templatePath, bool greyScreen = true)
        where T : Component
    {
        var raised = Obtain(ref view, templatePath);
        raised.Transform.SetAsLastSibling();
        lastChangeFrame = Time.FrameCount;
        if (greyScreen)
            ShowGreyScreen();
        return raised;
    }

    private static T Obtain<T>(ref T? view, string templatePath)
        where T : Component
    {
        var canvas = SetupAlertCanvas();
        return view =
            view.OrNull() ?? Templates.Get(templatePath).CreateInactive(canvas.Transform).RequireComponent<T>();
    }

    /// <summary>The grey screen goes first, so that an overlay which the action opens keeps its own.</summary>
    private static void FinishAlert(Action? closeAction)
    {
        HideGreyScreen();
        closeAction?.Invoke();
        SoundManager.Instance.PlaySound(ClickSound);
    }

    // The canvas and its views end with the engine's run; the rest is cleared here.
    private static void Reset()
    {
        (settingsPanel, escapePanel, alarmStopRoutine, quickEndAction) = (null, null, null, null);
        (inputDelayDate, lastChangeFrame, numberOfServerLoadQueued) = (Time.UtcNow, -1, 0);
        (notificationsTracker, notificationsCanStack, notificationRefreshDelegate) = (1, false, null);
        notificationMessageStack.Clear();
        activeNotifications.Clear();
        bannersOnScreen.Clear();
    }
}
