namespace Voidwright.Game;

/// <summary>The short story in which a new player makes their captain and chooses a ship, one screen at a time.</summary>
public sealed partial class IntroSceneController
    : TempSingleton<IntroSceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    private const float FadeSeconds = 0.5f;
    private const int RepeatsAllowed = 5;
    private const int FrameSpriteId = 725;

    [Wired]
    private readonly List<CanvasGroup> storyObjects = [];

    /// <summary>The frames of the three look portraits.</summary>
    [Wired]
    private readonly List<Image> characterImageFrames = [];

    [Wired]
    private SceneObject canvas = null!;

    [Wired]
    private SceneObject loginButton = null!;

    [Wired]
    private SceneObject settingsButton = null!;

    private readonly Dictionary<Story, Button> backButtons = [];

    /// <summary>The calls that have failed in a row.</summary>
    private int failCount;

    /// <summary>The screens, in their order.</summary>
    public enum Story
    {
        Opening,
        Gender,
        Welcome,
        Look,
        Name,
        Greeting,
        Ship,
        Departed,
    }

    public Story currentStory { get; private set; }

    /// <summary>While set, the story's controls do nothing.</summary>
    public bool animating { get; private set; } = true;

    private static BaseChannelSDK Channel => BaseChannelSDK.Instance;

    private CanvasGroup CurrentScreen => storyObjects[(int)currentStory];

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    /// <summary>This scene has no camera to move.</summary>
    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException($"{nameof(PanCameraToTarget)} is not supported by the intro scene.");

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) =>
        SharedManager.GoToSceneAsync(scene, message, "", false, operation);

    /// <summary>
    /// The intro's windows open straight under its canvas, each time they are asked for, and stay off the back-key
    /// stack: the back key here belongs to the story's own screens.
    /// </summary>
    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenOutsideStack(templateName, canvas.Transform, openedAction);

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    public void HandleEscapeButtonPress()
    {
        if (backButtons.TryGetValue(currentStory, out var back))
            back.Click();
        else
            AlertController.ShowQuitDialog();
    }

    public void ContinueClicked()
    {
        if (Accepts())
            ContinueStory();
    }

    /// <summary>A back press always clicks; the screen changes only once the story takes input again.</summary>
    public void BackButtonClicked(Story targetStory)
    {
        PlayClick();
        if (!animating)
            GoToStory(targetStory);
    }

    /// <summary>Lets the story's controls act again, at the end of an animation of the scene that holds them.</summary>
    public void AnimationEnd() => animating = false;

    public void OpenLoginPanel()
    {
        PlayClick();
        AlertController.ShowLoginPanel();
    }

    public void OpenSettingsPanel()
    {
        PlayClick();
        OpenMenuPanel(
            "SettingsMenuPanel",
            panel => panel.RequireComponent<SettingsMenuPanel>().IntroSceneControllerCheck()
        );
    }

    protected override void OnCreated() => StartIntroScene();

    private void StartIntroScene()
    {
        Channel.ReportPlatformUserLoginInfo(FunnelStep.IntroStarted);
        ShowBackground();
        SoundManager.Instance.PlayMusic("IntroShipSelection");
        loginButton.SetActive(!Configuration.isChinaBuild);
        settingsButton.SetActive(!Configuration.isChinaBuild);
        FetchPortraits();
        var frame = SpriteManager.Instance.GetSpriteById(FrameSpriteId);
        foreach (
            var image in characterImageFrames.Append(shipInfoPanelImage).Append(confirmShipButton.GetComponent<Image>())
        )
            image.SetImageSprite(frame, imageType: ImageMode.Sliced);
        PrepareShips();

        SessionCheck.Run(SceneObject, ActivateCurrentStory, StartOver);
    }

    private static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");

    private void StartOver(string message) =>
        AlertController.ShowAlert(
            "Oops".Translate(),
            message,
            true,
            () => LoadNextScene(nameof(GameSceneName.LoadingScene))
        );

    /// <summary>Whether a control may act now, in which case it clicks.</summary>
    private bool Accepts()
    {
        if (!animating)
            PlayClick();
        return !animating;
    }

    /// <summary>Makes a call that the story cannot go on without, repeating it a few times before giving up.</summary>
    private void Insist(Action<SimpleManager.DownloadDelegate> call, Action accepted) =>
        call(
            (_, success, _) =>
            {
                if (!this.Exists())
                    return;

                failCount = success ? 0 : failCount + 1;
                if (success)
                    accepted();
                else if (failCount > RepeatsAllowed)
                    AlertController.ShowDisconnectPanel("TRY LOG IN AGAIN", "", "RECONNECT");
                else
                    Insist(call, accepted);
            }
        );

    private void ContinueStory() => GoToStory(currentStory + 1);

    private void GoToStory(Story story)
    {
        animating = true;
        HideScreen(CurrentScreen);
        currentStory = story;
        RunAfter(FadeSeconds, ActivateCurrentStory);
    }

    private void HideScreen(CanvasGroup screen)
    {
        (screen.Interactable, screen.BlocksRaycasts) = (false, false);
        Tweens.Fade(screen, 0, FadeSeconds).Then(() => screen.SetActive(false));
        DelaySetSceneObjectState(screen, shown: false);
    }

    /// <summary>
    /// A second after a screen was shown or hidden, settles it in that state, and lets the story's controls act again
    /// once one is shown.
    /// </summary>
    private void DelaySetSceneObjectState(CanvasGroup screen, bool shown) =>
        RunAfter(
            2 * FadeSeconds,
            () =>
            {
                screen.SetActive(shown);
                (screen.Interactable, screen.BlocksRaycasts) = (shown, shown);
                animating = !shown;
            }
        );

    private IEnumerator WaitToContinueStory()
    {
        yield return Waits.While(() => animating);
        ContinueStory();
    }

    private void ActivateCurrentStory()
    {
        var screen = CurrentScreen;
        (screen.Alpha, screen.Interactable, screen.BlocksRaycasts) = (0, true, true);
        screen.SetActive(true);
        Tweens.Fade(screen, 1, FadeSeconds);
        DelaySetSceneObjectState(screen, shown: true);

        switch (currentStory)
        {
            case Story.Gender:
                ResetGenderPanels();
                break;
            case Story.Look:
                ResetOptions(characterOptions);
                break;
            case Story.Name:
                ResetNameField();
                break;
            case Story.Ship:
                ShowDefaultShip();
                break;
        }
    }
}
