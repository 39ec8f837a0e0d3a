/*
 * Runs the visible side of the loading scene and starts the loading from it. CheckReady shows the
 * version and, for Chinese players, a splash, then calls StartDownloadScene, which starts the
 * channel, the music and the Preload routine; Preload in turn calls ShowLoadingPictures. Built-in
 * pictures are set first, and ShowServerPicture then replaces those it can. Channel.isReloadGame,
 * set for a load again within the run, leaves out the title, the crew and the ship. The hints run
 * apart from this as an endless routine, and the beta panel keeps its two callbacks from being
 * shown until it is hidden.
 */
namespace Voidwright.Game;

// What the player sees meanwhile: the splash, the title pictures, the hints and the scene's own panels.
public sealed partial class DownloadSceneController
{
    /// <summary>
    /// In seconds. The panel and the bar fade in over half of it, 0.75, while the subtitle and the
    /// foreground take all of it.
    /// </summary>
    private const float AnimTime = 1.5f;
    /// <summary>
    /// Counted from the start of the splash's own half-second fade, so the picture stands in full
    /// for about 4 seconds.
    /// </summary>
    private const float SplashSeconds = 4.5f;
    private const float HintSeconds = 30;

    /// <summary>The title that this edition ships with, whatever the language.</summary>
    private const string ChinaTitle = TitleViews.LogoPath;

    /// <summary>
    /// Each English text is also the key that ShowHints passes to Translate, so rewording a hint
    /// here changes the key that its translations are looked up by.
    /// </summary>
    private static readonly string[] hints =
    [
        "You can fire unwanted crew by dragging them into space",
        "Counting the spare bolts. There should not be this many...",
        "Donate crew to your Fleet by dragging them to the council",
        "Placing glint in galaxies...",
        "Bug 9999 : Engineer 0",
        "Asking the reactor nicely...",
        "Don't forget to tell your mum how awesome Voidwright is...",
        "If you didn't turn on push notifications, you're missing out...",
        "Know someone handy with a spanner? Send them to the Voidwright web site",
        "Removing the cat from the missile tube. Again...",
        "The shield system can effectively counter most energy weapons",
        "Assigning power to ship engines allows your ship to dodge projectiles",
        "Send away teams using the teleport system",
        "Extra rooms and crew can be held in inventory",
        "You earn glint when someone views the interior of your ship",
        "Turbofan lifts carry your crew to different ship levels",
        "Blow, blow, blow your ship...",
        "Voidwright is in continuous full time development! Yippee!",
        "Hidden factions and ships can be unlocked",
        "Crews get tired from training. Try to rotate crews & workouts.",
        "Voidwright is community driven and development is ongoing",
        "Please PM us with storyline suggestions, translation, or volunteering.",
        "Lv.40 crews of the same rarity can be merged into a higher rarity crew.",
        "Avoid rushing to higher ship levels without also upgrading your rooms and crews",
        "You can sell surplus items or buy needed items at the global Market",
        "Unlock new technologies by researching them at the Laboratory",
        "You can manage your rooms' and crews' behavior in battle by editing their AI",
    ];

    /// <summary>
    /// Here and below, null! only quiets the nullable check. The field stays null until the scene's
    /// wiring sets it, so these controls cannot be used in a constructor.
    /// </summary>
    [Wired]
    private SceneObject uiCanvas = null!;

    [Wired]
    private LoadingBar loadingBar = null!;

    [Wired]
    private TextLabel versionText = null!;

    [Wired]
    private TextLabel hintText = null!;

    [Wired]
    private Image titleImage = null!;

    [Wired]
    private Image subTitleImage = null!;

    [Wired]
    private SceneObject loadingPanel = null!;

    /// <summary>
    /// PrepareScreen turns this white on a reload, which shows the picture in its own colours.
    /// </summary>
    [Wired]
    internal Image loadingPanelImage = null!;

    [Wired]
    private SceneObject loadingObj = null!;

    [Wired]
    private Transform loadingFG = null!;

    [Wired]
    private Image loadingShip = null!;

    [Wired]
    private Image loadingCrewLeft = null!;

    [Wired]
    private Image loadingCrewRight = null!;

    [Wired]
    private CanvasGroup splashBackground = null!;

    [Wired]
    private CanvasGroup splashChina = null!;

    [Wired]
    private Image splashPicture = null!;

    [Wired]
    private TextLabel splashCaption = null!;

    [Wired]
    private TextLabel chinaISBNText = null!;

    [Wired]
    private SceneObject announcementButton = null!;

    [Wired]
    private SceneObject announcementPanel = null!;

    [Wired]
    private SceneObject ageAppropriatePanel = null!;

    [Wired]
    private SceneObject newVersionNotificationButton = null!;

    /// <summary>
    /// The loading steps write their progress here whether or not it is visible; ShowDebugLines
    /// turns it on for development builds outside China.
    /// </summary>
    [Wired]
    private TextLabel loadingDebugText = null!;

    [Wired]
    private TextLabel debugServerText = null!;

    /// <summary>
    /// Visible while translations are being fetched; CompleteTranslationsDownload hides it again
    /// after a success and a failure alike.
    /// </summary>
    [Wired]
    private TextLabel loadingFirstText = null!;

    [Wired]
    private SceneObject betaPanel = null!;

    [Wired]
    private TextLabel betaTitleText = null!;

    [Wired]
    private TextLabel betaMessageText = null!;

    [Wired]
    private TextLabel betaConfirmText = null!;

    [Wired]
    private Toggle betaCheckboxPanel = null!;

    [Wired]
    private TextLabel betaCheckBoxText = null!;

    /// <summary>
    /// Both callbacks belong to the panel as last shown: ShowBetaPanel overwrites them, so showing
    /// it again before it was hidden drops the earlier pair uncalled.
    /// </summary>
    private Action? betaPanelCloseAction;
    private Action<bool>? betaCheckBoxAction;

    public void ShowAnnouncementPanel() => announcementPanel.SetActive(true);

    public void ShowAgeAppropriatePanel() => ageAppropriatePanel.SetActive(true);

    /// <summary>
    /// Other languages, "en" among them, fall to the last arm, so there is always a picture to
    /// show. Callers pass keys in the server's form, such as "zh-Hans".
    /// </summary>
    public void UpdateTitleImageByLanguage(string language) =>
        titleImage.Sprite = Resources.Sprite(
            language switch
            {
                "zh-Hans" => "Props/VWR-main-title-default_ZH_nosub",
                "zh-Hant" => "Props/VWR-main-title-2021-cht",
                "ja" => "Props/VWR-main-title-2021-jpn",
                "ko" => "Props/VWR-main-title-2021-kor",
                _ => "Props/VWR-bpass2-title",
            }
        );

    /// <param name="newCheckBoxAction">Adds a check box, and is told its state when the panel closes.</param>
    public void ShowBetaPanel(
        string title,
        string message,
        string confirmText,
        Action? closeAction,
        Action<bool>? newCheckBoxAction,
        string checkBoxMessage
    )
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        (betaPanelCloseAction, betaCheckBoxAction) = (closeAction, newCheckBoxAction);
        (betaTitleText.Text, betaMessageText.Text, betaConfirmText.Text, betaCheckBoxText.Text) = (
            title,
            message,
            confirmText,
            checkBoxMessage
        );
        // Without an action the box is hidden, and HideBetaPanel then has nobody to tell its state
        // to.
        betaCheckboxPanel.SetActive(newCheckBoxAction is not null);
        betaPanel.SetActive(true);
    }

    public void HideBetaPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Hidden before the callbacks run, so a close action that shows the panel again is not
        // undone by this line.
        betaPanel.SetActive(false);
        // The check box is reported before the close action, which can therefore rely on the
        // choice having been handled already.
        betaCheckBoxAction?.Invoke(betaCheckboxPanel.IsOn);
        // Cleared so that hiding the panel a second time does not report the box again.
        betaCheckBoxAction = null;
        betaPanelCloseAction?.Invoke();
    }

    /// <summary>The edition's own title, or else the server's, or else the one drawn for the language.</summary>
    private void ShowTitle()
    {
        // The China build returns before the server's title is considered, so its title does not
        // depend on language or settings.
        if (Configuration.isChinaBuild)
        {
            titleImage.Sprite = Resources.Sprite(ChinaTitle);
            return;
        }
        // The language's title must be set first: ShowServerPicture leaves the image as it finds
        // it when the server has no usable picture.
        UpdateTitleImageByLanguage(LocalizationManager.CurrentServerLanguage);
        ShowServerPicture(titleImage, Settings.LoadingTitleSprite, ignoreModifiedDate: true);
    }

    /// <summary>
    /// Replaces a built-in picture by the server's, if there is one and the device has its file. A picture that cannot be
    /// set is logged and leaves the built-in one, and the others are still set.
    /// </summary>
    internal static void ShowServerPicture(Image image, SpriteDesign? picture, bool ignoreModifiedDate)
    {
        // Remembered before anything changes, so that the catch block can put it back even if
        // SetNativeSize fails after the sprite was replaced.
        var builtIn = image.Sprite;
        try
        {
            // The order matters: a missing picture or file record ends the test before the file
            // manager is asked, and HasImage is read only once the file is known to exist.
            if (
                picture?.ImageVwFile is not { } file
                || !FileManager.Instance.DoesFileExist(file, ignoreModifiedDate)
                || !picture.HasImage
            )
                return;

            // The file table is about to be replaced, which would take the texture with it.
            file.ShouldPersistTextureData = true;
            image.Sprite = picture.NativeSprite;
            image.SetNativeSize();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            image.Sprite = builtIn;
        }
    }

    private void PrepareScreen()
    {
        // A load again within the run shows the panel's own picture in full, in place of the title's pictures that it
        // leaves out, and no licence line.
        if (Channel.isReloadGame)
            loadingPanelImage.Color = Color.White;
        // The licence line needs both conditions: the China build and a first load in this run.
        chinaISBNText.SetActive(Configuration.isChinaBuild && !Channel.isReloadGame);
        SharedManager.DoFadePanel(loadingPanel, 1, AnimTime / 2, zeroAlpha: true);
        FadeBarIn();
    }

    /// <summary>Shows the bar again from nothing, as at the start and when the login begins.</summary>
    private void FadeBarIn() => SharedManager.DoFadePanel(loadingBar.SceneObject, 1, AnimTime / 2, zeroAlpha: true);

    /// <summary>
    /// The download begins about half a second after this starts, or about five seconds with the
    /// Chinese splash (0.5 and then SplashSeconds), plus one frame.
    /// </summary>
    private IEnumerator CheckReady()
    {
        versionText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}.{2}",
            "versionSymbol".Translate(),
            BuildInfo.Version,
            BuildInfo.BUILD_NUMBER
        );
        yield return Yielders.Get(0.5f);

        // The device's language counts here, as the user's language is not known before the login.
        if (Configuration.isChinaBuild || Device.Language == SystemLanguage.ChineseSimplified)
        {
            // The picture and caption are changed before the fade begins, so the player does not
            // see them switch.
            if (Channel.isReloadGame)
                ShowRestartSplash(Channel.GetRestartType() == RestartType.LevelUp);
            Tweens.Fade(splashChina, 1, 0.5f);
            yield return Yielders.Get(SplashSeconds);
        }

        // Input is let through at once, or the fading splash would swallow taps for another
        // second. It is deactivated only when the fade has ended.
        splashBackground.BlocksRaycasts = false;
        Tweens.Fade(splashBackground, 0, 1).Then(() => splashBackground.SetActive(false));
        yield return null;
        StartDownloadScene();
    }

    /// <summary>
    /// The caller reads the restart type into isLevelUp before this method resets it, so the reset
    /// does not affect the choice of picture and caption.
    /// </summary>
    private void ShowRestartSplash(bool isLevelUp)
    {
        splashPicture.Sprite = Resources.Sprite(
            isLevelUp ? "channelIMG/taptap/SplashChineseLv" : "channelIMG/taptap/SplashChineseErr"
        );
        splashCaption.Text = (isLevelUp ? "Your new hull is leaving the yard" : "Finding the beacon again").Translate();

        // The reason is good for one restart, or a lost connection would later be celebrated too.
        Channel.SetRestartType(RestartType.Default);
    }

    private void StartDownloadScene()
    {
        if (Configuration.isChinaBuild)
        {
            Report(FunnelStep.LoadingStarted);
            // The channel is initialized before Preload starts, since the chain that begins there
            // ends in Channel.Login. InitCallback speaks up only on failure.
            Channel.init(InitCallback);
            Report(FunnelStep.ChannelInitialized);
        }

        // The month is taken in UTC, so near the turn of the month the music may change some hours
        // before or after the player's own midnight.
        SoundManager.Instance.PlayMusic(Time.UtcNow.Month == 12 ? "LoadingChristmas" : "Loading");
        if (Configuration.IsDevelopmentBuild && !Configuration.isChinaBuild)
            ShowDebugLines();
        // On a reload the title is hidden, although ShowLoadingPictures still sets its sprite.
        titleImage.SetActive(!Channel.isReloadGame);
        RunRoutine(Preload());
    }

    private void ShowDebugLines()
    {
        loadingDebugText.SetActive(true);
        debugServerText.SetActive(true);
        debugServerText.Text = "Server: " + Configuration.Server;
        try
        {
            DebugConsole.StartConsole();
        }
        catch (Exception exception)
        {
            // The console is a convenience; the loading goes on without it.
            Log.Warning($"The debug console did not start: {exception.Message}");
        }
    }

    private void ShowLoadingPictures()
    {
        // Title and subtitle are set on every load, and the return below spares a reload the crew,
        // the ship and the movements.
        ShowTitle();
        ShowServerPicture(subTitleImage, Settings.LoadingSubtitleSprite, ignoreModifiedDate: true);
        if (Channel.isReloadGame)
            return;

        ShowServerPicture(loadingCrewLeft, Settings.LeftLoadingSprite, ignoreModifiedDate: false);
        ShowServerPicture(loadingCrewRight, Settings.RightLoadingSprite, ignoreModifiedDate: false);
        ShowServerPicture(loadingShip, Settings.LoadingShipSprite, ignoreModifiedDate: false);

        // The title hangs from an anchor at nine tenths of the screen's height, and starts above it.
        Tweens.AnchoredPosition(titleImage.Transform, Vector2.Zero, 1, Ease.Out);
        // Waits one second, as long as the title takes to arrive, and then fades for 1.5 seconds,
        // so the subtitle is complete after 2.5.
        Tweens.Fade(subTitleImage, 1, AnimTime, Ease.Out, delay: 1);
        loadingObj.SetActive(true);
        Tweens.AnchoredPosition(loadingFG, Vector2.Zero, AnimTime);
    }

    /// <summary>
    /// Has no end of its own: it changes the hint at each interval for as long as the routine is
    /// kept running.
    /// </summary>
    private IEnumerator ShowHints(float interval)
    {
        // The upper bound is exclusive, so with 27 hints the step is 1 to 26 and never comes round
        // to the same hint twice in a row. From index 20 a step of 10 gives 30 % 27 = 3.
        for (var index = Rng.Range(0, hints.Length); ; index = (index + Rng.Range(1, hints.Length)) % hints.Length)
        {
            hintText.Text = hints[index].Translate();
            yield return Yielders.Get(interval);
        }
    }
}
