/*
 * Runs the options window: it shows one of three pages, stores volumes at once, and holds a
 * language choice until the player confirms. Login, registration and a new account go to the user
 * manager and come back through callbacks; a login or a new account leaves for the loading scene,
 * while a registration returns to the main page. ShowMenu is the common refresh and runs again
 * when the account page is left. The flag loginMenuOpen selects login or registration, and
 * closingWindow tells a full close from a step back.
 */
namespace Voidwright.Game;

/// <summary>
/// The options window of the home scene and the galaxy map: volumes, the account, the language, the way to the
/// settings, gift codes, contact, and the legal and community links.
/// </summary>
public sealed partial class OptionsMenuPanel : MenuPanel
{
    /// <summary>
    /// Checked on registration only; a login sends whatever was typed.
    /// </summary>
    private const int ShortestPassword = 5;
    private const float NewAccountCountdown = 4;
    private const string ClickSound = "Click.ogg";
    private const string OpenSound = "menuOpen.ogg";

    [Wired]
    public SceneObject optionsMenuMainPanel = null!;

    [Wired]
    public SceneObject OptionsMenuSocialButtons = null!;

    /// <summary>
    /// The row of main buttons that the China edition does without. This window has none: the account buttons stay in
    /// every edition, being the one way to register the captain under an e-mail address.
    /// </summary>
    public SceneObject? OptionsMenuPrimaryButtonsRow1;

    /// <summary>The language list opened from here, which closes with this window.</summary>
    public SceneObject? optionsMenuLanguagePanel;

    [Wired]
    public Slider optionsMenuMusicSlider = null!;

    [Wired]
    public Slider optionsMenuSoundSlider = null!;

    [Wired]
    public SceneObject optionsMenuLoginButton = null!;

    [Wired]
    public TextLabel optionsMenuLoginText = null!;

    [Wired]
    public SceneObject optionsMenuRegisterNewAccountButton = null!;

    [Wired]
    public TextLabel optionsMenuRegisterNewAccountText = null!;

    [Wired]
    public SceneObject optionsMenuLanguageButton = null!;

    [Wired]
    public TextLabel optionsMenuLanguageText = null!;

    [Wired]
    public SceneObject optionsMenuSettingsButton = null!;

    [Wired]
    public SceneObject optionsMenuRedeemCodeButton = null!;

    [Wired]
    public SceneObject optionsMenuConfirmButton = null!;

    [Wired]
    public TextLabel optionsMenuConfirmText = null!;

    [Wired]
    public SceneObject optionsMenuContactUsButton = null!;

    [Wired]
    public SceneObject optionsMenuEULAText = null!;

    [Wired]
    public SceneObject optionsMenuCreditsText = null!;

    [Wired]
    public SceneObject optionsMenuPrivacyText = null!;

    [Wired]
    public SceneObject optionsMenuHowToPlayText = null!;

    [Wired]
    public TextLabel optionsMenuVersionText = null!;

    [Wired]
    public SceneObject privacyPanel = null!;

    [Wired]
    public SceneObject joinQQGroup = null!;

    [Wired]
    public TextLabel qqNumberText = null!;

    [Wired]
    public TextLabel wxNumberText = null!;

    [Wired]
    public TextLabel emailNumberText = null!;

    [Wired]
    public SceneObject optionsRegisterLoginMenuPanel = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuTitleText = null!;

    [Wired]
    public TextField optionsRegisterLoginMenuEmailTextField = null!;

    [Wired]
    public TextField optionsRegisterLoginMenuPasswordTextField = null!;

    [Wired]
    public Button optionsRegisterLoginMenuConfirmButton = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuConfirmText = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuCancelText = null!;

    [Wired]
    public Button optionsRegisterLoginMenuCancelButton = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuEmailPlaceholderText = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuPasswordPlaceholderText = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuEmailErrorText = null!;

    [Wired]
    public TextLabel optionsRegisterLoginMenuPasswordErrorText = null!;

    [Wired]
    public Toggle emailUpdateCheckboxPanel = null!;

    [Wired]
    public SceneObject forgotPasswordText = null!;

    [Wired]
    public SceneObject optionsContactUsPanel = null!;

    /// <summary>
    /// Tells which use of the account page was opened last: true for login, false for registration.
    /// It does not say whether the page is visible; IsAccountPageShown does.
    /// </summary>
    public bool loginMenuOpen;

    /// <summary>The server language chosen here, applied only when the player confirms.</summary>
    public string changedLanguage = "en";

    /// <summary>
    /// Raised by HandleClose so that CloseMenu closes the window even while the account page is
    /// shown.
    /// </summary>
    private bool closingWindow;

    private static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// Goes by the e-mail address and decides between "Register" and "New Account". The login
    /// warning and the account tip use the user's own HasUserRegisterAccount instead.
    /// </summary>
    private static bool IsRegistered => !string.IsNullOrWhiteSpace(User.Email);

    /// <summary>
    /// The user's stored language key mapped to a supported one, so that it can be compared with
    /// changedLanguage.
    /// </summary>
    private static string UserLanguage => LocalizationManager.GetSupportedServerLanguage(User.LanguageKey);

    private bool IsAccountPageShown => optionsRegisterLoginMenuPanel.IsActiveSelf;

    /// <summary>
    /// Sets the captions that do not depend on the user; those that do are set in ShowMenu, which
    /// can run many times.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        optionsMenuLoginText.Text = "Login As".Translate();
        optionsMenuLanguageText.Text = "English".Translate();
        optionsMenuConfirmText.Text = "Ok".Translate();
        optionsRegisterLoginMenuCancelText.Text = "Cancel".Translate();
        optionsRegisterLoginMenuEmailPlaceholderText.Text = "Email".Translate();
        optionsRegisterLoginMenuPasswordPlaceholderText.Text = "Password".Translate();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        optionsMenuRedeemCodeButton.SetActive(ActivityConfigManager.Instance.GetIsCDK());
        // Starts from the user's own language, or from the current one when the user has none. As
        // this runs on each showing, a choice that was not confirmed is dropped, also on the way
        // back from the account page.
        changedLanguage = string.IsNullOrEmpty(User.LanguageKey)
            ? LocalizationManager.CurrentServerLanguage
            : UserLanguage;

        titleText.Text = "OPTIONS".Translate();
        // Set without notifying, since the change handlers would otherwise write and save the
        // values just read. Full volume is the default.
        optionsMenuMusicSlider.SetWithoutNotify(StoredSettings.GetFloat(SoundManager.MusicVolumeKey, 1));
        optionsMenuSoundSlider.SetWithoutNotify(StoredSettings.GetFloat(SoundManager.SoundVolumeKey, 1));
        optionsMenuRegisterNewAccountText.Text = (IsRegistered ? "New Account" : "Register").Translate();
        optionsMenuLanguageText.Text = LocalizationManager.GetLocalizedLanguageName(changedLanguage);

        ShowPage(optionsMenuMainPanel);
        // A station login offers no account or language buttons. They are only ever hidden here,
        // not shown again.
        if (UserManager.stationLogin)
            SetActive(false, optionsMenuLoginButton, optionsMenuRegisterNewAccountButton, optionsMenuLanguageButton);
        if (Configuration.isChinaBuild)
            SetActive(
                false,
                optionsMenuLanguageButton,
                optionsMenuEULAText,
                optionsMenuCreditsText,
                optionsMenuPrivacyText,
                optionsMenuHowToPlayText,
                optionsMenuContactUsButton
            );

        // The invariant culture keeps the format the same in every language: a symbol v, version
        // 1.2 and build 34 would give v1.2.34.
        optionsMenuVersionText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}.{2}",
            "versionSymbol".Translate(),
            BuildInfo.Version,
            BuildInfo.BUILD_NUMBER
        );
        // The China edition swaps the social buttons for its own contacts and gets no account
        // lesson or tip; a station login gets none either.
        if (Configuration.isChinaBuild)
        {
            OptionsMenuSocialButtons.SetActive(false);
            OptionsMenuPrimaryButtonsRow1?.SetActive(false);
            FillChinaContacts();
        }
        else if (!UserManager.stationLogin)
            PointTheTutorialOn();
    }

    public void UpdateMusicVolume(float volume)
    {
        // Stored and saved on each change of the slider, then applied to the music already
        // playing.
        StoredSettings.SetFloat(SoundManager.MusicVolumeKey, volume);
        StoredSettings.Save();
        SoundManager.Instance.SetCurrentMusicSourceVolume(volume);
    }

    /// <summary>Effects read the stored volume each time they play.</summary>
    public void UpdateSoundVolume(float volume)
    {
        StoredSettings.SetFloat(SoundManager.SoundVolumeKey, volume);
        StoredSettings.Save();
    }

    public void LoginButtonPressed()
    {
        // An unregistered player could lose the ship by logging in elsewhere, so a warning comes
        // first. The login page opens when that alert closes.
        if (User.HasUserRegisterAccount)
            ShowLoginMenu();
        else
            AlertController.ShowAlert(
                "WARNING!".Translate(),
                "Your account has not yet been registered. If you log in to another account on this device before registering your account, you will not be able to return to this ship!".Translate(),
                closeAction: ShowLoginMenu
            );
    }

    public void RegisterNewAccountClicked()
    {
        // The same test picks the button's caption in ShowMenu, so the action matches what the
        // player reads.
        if (IsRegistered)
            CreateNewAccount();
        else
            ShowRegisterMenu();
    }

    public void ShowLoginMenu()
    {
        SoundManager.Instance.PlaySound(OpenSound);
        OpenAccountPage(login: true, "Account Login", "Login");
        optionsRegisterLoginMenuEmailTextField.Focus();
    }

    public void ShowRegisterMenu() => OpenAccountPage(login: false, "Register New Account", "Register");

    /// <summary>
    /// Nothing is created until the player confirms this question; ConfirmNewAccountCreation then
    /// sends the request, and NewAccountComplete receives the outcome.
    /// </summary>
    public void CreateNewAccount() =>
        AlertController.ShowOptionPanel(
            "New Account".Translate(),
            "Are you sure you want to start a new journey?".Translate(),
            ConfirmNewAccountCreation,
            countdownTime: NewAccountCountdown
        );

    public void ConfirmNewAccountCreation() => UserManager.Instance.NewAccount(NewAccountComplete);

    public void ConfirmLoginRegister()
    {
        SoundManager.Instance.PlaySound(ClickSound);
        var email = optionsRegisterLoginMenuEmailTextField.Text;
        var password = optionsRegisterLoginMenuPasswordTextField.Text;
        // The checks run before the wait panel appears, so a refused input returns with only an
        // error line to show for it.
        if (!TestEmail.IsEmail(email))
        {
            optionsRegisterLoginMenuEmailErrorText.Text = TryAgain("Invalid e-mail address.");
            return;
        }
        if (email == User.Email)
        {
            optionsRegisterLoginMenuEmailErrorText.Text = "You are already logged in to this account!".Translate();
            return;
        }
        // When registering, four characters are refused and five accepted. A login skips the test
        // and leaves the verdict to the server.
        if (!loginMenuOpen && password.Length < ShortestPassword)
        {
            optionsRegisterLoginMenuPasswordErrorText.Text = TryAgain("Invalid password.");
            return;
        }

        // Clears messages left by an earlier attempt before the new request goes out.
        optionsRegisterLoginMenuEmailErrorText.Text = optionsRegisterLoginMenuPasswordErrorText.Text = "";
        // The wait panel stays up until AccountLogin or AccountRegister hides it, so both must do
        // so on success and on failure.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        if (loginMenuOpen)
            UserManager.Instance.LoginExistingAccount(email, password, AccountLogin);
        else
            UserManager.Instance.RegisterAccount(email, password, emailUpdateCheckboxPanel.IsOn, AccountRegister);
    }

    public void AccountLogin(string message, bool success, ErrorCode errorCode)
    {
        // Hidden before the outcome is looked at, so that a failure does not leave the player
        // behind the wait panel.
        AlertController.HideWaitPanel();
        if (!success)
        {
            // The alert carries the message handed to the callback, while the line under the field
            // gets a general one. The page stays open for another try.
            AlertController.ShowAlert("Oops".Translate(), message, isError: true);
            optionsRegisterLoginMenuEmailErrorText.Text = TryAgain("Login Failed.");
            return;
        }
        // The tutorial state belongs to the account being left, so it is reset before the new
        // session starts.
        TutorialManager.Instance.ResetStates();
        optionsRegisterLoginMenuPanel.SetActive(false);
        LeaveForANewLogin();
    }

    public void AccountRegister(string message, bool success, ErrorCode errorCode)
    {
        AlertController.HideWaitPanel();
        if (!success)
        {
            AlertController.ShowAlert("Oops".Translate(), message, isError: true);
            optionsRegisterLoginMenuEmailErrorText.Text = message;
            return;
        }
        optionsRegisterLoginMenuPanel.SetActive(false);
        // The session goes on after a registration. Showing the menu again returns to the main
        // page and updates the captions that depend on the user, such as "Register".
        ShowMenu();
        AlertController.ShowAlert(
            "Registration Complete".Translate(),
            "Registration success! You can now login to your account in other devices.".Translate()
        );
    }

    public void NewAccountComplete(VWServerMessage? error)
    {
        // Null means success. On failure the game is reloaded, but only once the player closes the
        // alert.
        if (error is not null)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                closeAction: () => GameController.ReloadGame(false)
            );
            return;
        }
        // Guide, tutorial and stored version numbers are cleared before the scene changes, so the
        // new captain does not inherit them.
        GuideController.Instance.EndGuide();
        TutorialManager.Instance.ResetStates();
        SharedManager.ClearPlayerPrefVersionNumbers();
        LeaveForANewLogin();
    }

    /// <summary>
    /// Goes through ShowMenu rather than ShowPage, which also refreshes captions and sliders and
    /// resets the pending language.
    /// </summary>
    public void CloseLoginRegisterMenu()
    {
        optionsRegisterLoginMenuPanel.SetActive(false);
        ShowMenu();
    }

    public void ForgotPasswordClicked() => UrlOpener.Open(WebPages.WebSite("/Account/ForgotPassword"));

    public void ShowLanguagePanel()
    {
        SoundManager.Instance.PlaySound(ClickSound);
        // The callback is static and must be set before the panel opens. Its second argument is
        // not needed here.
        LanguagePanel.onLanguageSelected = (language, _) => ChangeLocalizationLanguage(language);
        optionsMenuLanguagePanel = GameController.CurrentUIManager?.OpenMenuPanel("OptionsMenuLanguagePanel");
    }

    public void ChangeLocalizationLanguage(string language)
    {
        SoundManager.Instance.PlaySound(ClickSound);
        // Only records the choice, turned into a server key, and updates the caption.
        // ConfirmOptions applies it.
        changedLanguage = LocalizationManager.ConvertLanguageStringToServerLanguageKey(language);
        optionsMenuLanguageText.Text = LocalizationManager.GetLocalizedLanguageName(changedLanguage);
    }

    public void ConfirmOptions()
    {
        SoundManager.Instance.PlaySound(ClickSound);
        // An unchanged language skips straight to closing, and the China edition, whose language
        // button is hidden, does so in every case.
        if (changedLanguage != UserLanguage && !Configuration.isChinaBuild)
        {
            UserManager.Instance.ChangeLanguage(changedLanguage);
            LocalizationManager.Instance.ClearTranslations();
            // The old translations are cleared before the switch. The saved key below reads
            // CurrentServerLanguage, so it has to come after this call, while the chosen key takes
            // the player's choice directly.
            LocalizationManager.ChangeLanguage(changedLanguage);
            StoredSettings.SetString(LocalizationManager.ChosenLanguageKey, changedLanguage);
            StoredSettings.SetString(LocalizationManager.SavedLanguageKey, LocalizationManager.CurrentServerLanguage);
            StoredSettings.Save();
            // Version numbers and language files stored for the old language are dropped before
            // the disconnect.
            SharedManager.ClearPlayerPrefVersionNumbers();
            SharedManager.DeleteTempFiles(deleteLanguageOnly: true);
            AlertController.ForceDisconnect(false);
        }
        HandleClose();
    }

    public void OpenSettings()
    {
        // This window closes before the settings open, so the two are not stacked. If no panel
        // could be opened, nothing more happens.
        HandleClose();
        if (GameController.CurrentUIManager?.OpenMenuPanel("SettingsMenuPanel") is not { } settings)
            return;
        SettingsMenuPanel.IntroSceneControllerCheck(settings);
    }

    public void RedeemCodeButtonClicked()
    {
        SoundManager.Instance.PlaySound(ClickSound);
        // The new panel is placed under the scene's menu panel when there is one. The null checks
        // below let a failed creation pass quietly.
        var panel = MenuPanelController.CreateMenuPanel(
            "CodeRedeemPanel",
            GameController.CurrentSceneController?.GetMenuPanel()?.Transform
        );
        panel?.SetActive(true);
        panel?.GetComponent<MenuPanel>()?.ShowMenu();
    }

    public void ContactUsButtonClicked()
    {
        SoundManager.Instance.PlaySound(OpenSound);
        ShowPage(optionsContactUsPanel);
    }

    public void CloseContactUs() => ShowPage(optionsMenuMainPanel);

    /// <param name="kind">0 for a bug report, 1 for feedback, 2 for help with the account.</param>
    public void SendSupportEmail(int kind)
    {
        // Bug reports and account help go out by mail with their kind; feedback instead asks
        // whether to open the community.
        if (kind != 1)
        {
            SharedManager.UserSendEmail(kind);
            return;
        }
        AlertController.ShowOptionPanel(
            "Game Feedback".Translate(),
            "Please join our discord community to provide any feedback or suggestions you may have. Would you like to go there now?".Translate(),
            () => UrlOpener.Open(Configuration.GetDiscordLink())
        );
    }

    public void ShowEULA() => OpenPage(WebPages.WebSite("/eula"));

    public void ShowCredits() => OpenPage(WebPages.WebSite("/credits"));

    public void ShowHowToPlay() => OpenPage(WebPages.Wiki("/wiki/How_To_Play"));

    public void ShowPrivacy() => OpenPage(WebPages.Privacy(BaseChannelSDK.Instance.GetPlatformType()));

    /// <param name="kind">0 to 2 for the social networks, 3 for the forum, 4 for the community in the player's language.</param>
    public void SocialButtonClicked(int kind)
    {
        // The community link comes from the configuration, the other kinds from the table of
        // pages. A kind without a page does nothing.
        if (kind == 4)
            UrlOpener.Open(Configuration.GetDiscordLink());
        else if (WebPages.Social(kind) is { } page)
            UrlOpener.Open(page);
    }

    public void JoinQQGroupClicked() => BaseChannelSDK.Instance.joinQQGroup();

    public void OfficialCommunityClicked() => UrlOpener.Open(Configuration.Link("official"));

    /// <summary>The close button closes the window; the back key leaves the account page first.</summary>
    public override void HandleClose()
    {
        // Raised before the base call, so that a CloseMenu reached from it does not stop at the
        // account page.
        closingWindow = true;
        base.HandleClose();
    }

    public override void CloseMenu()
    {
        // Without the flag, closing from the account page is only a step back to the main page,
        // and the window stays open.
        if (IsAccountPageShown && !closingWindow)
        {
            CloseLoginRegisterMenu();
            return;
        }
        // The language list may already have been closed on its own, so its existence is checked
        // first.
        if (optionsMenuLanguagePanel.Exists())
            optionsMenuLanguagePanel.Destroy();
        base.CloseMenu();

        var tutorial = TutorialManager.Instance;
        // Goes on only if the lesson still waits at this step. PointTheTutorialOn moves the step
        // on when it runs, so this mainly serves windows where it did not, such as those of the
        // China edition.
        if (UserManager.stationLogin || !TutorialManager.tutorialing || tutorial.currentStep != TutorialStep.TapOption)
            return;
        TutorialManager.BroadcastDoTutorial();
        UserManager.Instance.UpdateTutorialStep(TutorialStep.EndPhase);
    }

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        // Keys are ignored while the window is hidden, while alerts block input, or while another
        // menu lies on top; otherwise Return could confirm two windows at once.
        if (!isShown || !AlertController.IsInputAvailable || !IsTopWindow())
            return;
        if (Input.WasKeyPressed(KeyCode.Tab) && IsAccountPageShown)
            SwitchField();
        else if (Input.WasKeyPressed(KeyCode.Return) || Input.WasKeyPressed(KeyCode.KeypadEnter))
        {
            // Invokes the button's own handler, so Return takes the same path as a click. On the
            // other pages it confirms the options.
            if (IsAccountPageShown)
                optionsRegisterLoginMenuConfirmButton.Clicked?.Invoke();
            else
                ConfirmOptions();
        }
    }

    private bool IsTopWindow() => MenuPanelController.GetVisibleMenuPanel() == this;

    private void SwitchField() =>
        LoginFields.SwitchFocus(optionsRegisterLoginMenuEmailTextField, optionsRegisterLoginMenuPasswordTextField);

    private void OpenAccountPage(bool login, string title, string confirm)
    {
        ShowPage(optionsRegisterLoginMenuPanel);
        emailUpdateCheckboxPanel.SceneObject.SetActive(!login);
        forgotPasswordText.SetActive(login);
        optionsRegisterLoginMenuTitleText.Text = title.Translate();
        optionsRegisterLoginMenuConfirmText.Text = confirm.Translate();
        // Both uses share the fields, so an address or password typed for one must not carry over
        // to the other.
        optionsRegisterLoginMenuEmailTextField.Text = optionsRegisterLoginMenuPasswordTextField.Text = "";
        optionsRegisterLoginMenuEmailErrorText.Text = optionsRegisterLoginMenuPasswordErrorText.Text = "";
        loginMenuOpen = login;
    }

    private void ShowPage(SceneObject page)
    {
        // Activates the given page and hides the other two, so at most one is visible.
        foreach (
            var each in (SceneObject[])[optionsMenuMainPanel, optionsRegisterLoginMenuPanel, optionsContactUsPanel]
        )
            each.SetActive(each == page);
    }

    /// <summary>Leaves the session for the loading scene, which logs in as whoever the device now belongs to.</summary>
    private static void LeaveForANewLogin()
    {
        // Notifications and the user channel belong to the account being left, so both are dropped
        // before the loading scene takes over.
        NotificationController.Instance.CancelAllNotifications();
        PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.User);
        GameController.CurrentSceneController?.LoadNextScene("LoadingScene");
    }

    private void PointTheTutorialOn()
    {
        var tutorial = TutorialManager.Instance;
        if (TutorialManager.tutorialing && tutorial.currentStep == TutorialStep.TapOption)
        {
            // The step advances before the lesson runs, so showing the menu again does not start
            // it twice. Outside this lesson, a player without a registered account gets a tip
            // instead.
            tutorial.currentStep = TutorialStep.ExpGoodLuck;
            optionsMenuRegisterNewAccountButton.GetComponent<TutorialObject>()?.runCallTutorial();
        }
        else if (!User.HasUserRegisterAccount)
            tutorial.ShowTip(TutorialTip.Account);
    }

    private void FillChinaContacts()
    {
        var config = ActivityConfigManager.Instance;
        // The group flag decides whether most contacts appear; the platform decides which of them
        // are considered.
        var (showGroup, platform) = (config.GetIsQQShow(), BaseChannelSDK.Instance.GetPlatformType());
        qqNumberText.Text = "玩家QQ群：" + config.GetQQGroupNumber();
        switch (platform)
        {
            // This platform shows the privacy link and hides the group button, the public account
            // and the mail address. The number line remains if groups are shown, and one channel
            // replaces its text with a note about support.
            case PlatformType.AggregatorChannel:
                SetActive(false, joinQQGroup, wxNumberText.SceneObject, emailNumberText.SceneObject);
                privacyPanel.SetActive(true);
                qqNumberText.SceneObject.SetActive(showGroup);
                if (showGroup && BaseChannelSDK.Instance.GetChannelID() == WebPages.ServiceDeskChannel)
                    qqNumberText.Text =
                        "Customer service: please write to us from the game's support page.".Translate();
                break;
            case PlatformType.Eastgate_iOS:
                // Here the four contacts share one switch: all shown or all hidden.
                SetActive(
                    showGroup,
                    joinQQGroup,
                    qqNumberText.SceneObject,
                    wxNumberText.SceneObject,
                    emailNumberText.SceneObject
                );
                break;
            default:
                // Elsewhere the group button and number follow the flag and the mail address stays
                // hidden. The public account needs both the flag and the one platform that also
                // gets its text.
                SetActive(showGroup, joinQQGroup, qqNumberText.SceneObject);
                emailNumberText.SceneObject.SetActive(false);
                wxNumberText.SceneObject.SetActive(showGroup && platform == PlatformType.TapTap_Partner);
                if (platform == PlatformType.TapTap_Partner)
                    wxNumberText.Text = "Follow our public account for news and gifts.".Translate();
                break;
        }
    }

    private static void OpenPage(string address)
    {
        SoundManager.Instance.PlaySound(OpenSound);
        UrlOpener.Open(address);
    }

    /// <summary>
    /// The two sentences are translated separately, so the closing one is shared by every problem.
    /// </summary>
    private static string TryAgain(string problem) => $"{problem.Translate()} {"Please try again.".Translate()}";

    /// <summary>
    /// Accepts any number of objects, so a whole group can be switched in one call; none given
    /// means nothing happens.
    /// </summary>
    private static void SetActive(bool active, params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var each in objects)
            each.SetActive(active);
    }
}
