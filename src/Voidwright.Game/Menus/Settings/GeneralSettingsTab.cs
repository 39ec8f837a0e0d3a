/*
 * Drives the general settings page. OnCreated writes the fixed texts, hides rows in the China
 * build and fills the original map, whose one key is the language. A language choice travels from
 * the panel into the working copy and takes effect in OnHashMapApply. The account switches instead
 * ask UserManager to change the server's state and redraw the labels from User in the callback.
 * Changing language or server clears local data and then goes through the loading scene.
 */
namespace Voidwright.Game;

/// <summary>
/// The general page: ad blimps, the galaxy map, password login, bank offers, the language, the server, restart, change
/// of account and account deletion. Only the language waits for Apply; the rest acts at once, mostly through the server.
/// </summary>
public sealed partial class GeneralSettingsTab : SerializableSettingTab
{
    private const string LanguageKey = "LanguageKey";
    private const string DeleteAccountContainer = "DeleteAccountContainer";
    private const string EnhancedSecurityContainer = "EnhancedSecurityContainer";
    private const int AccountDeletionChannel = 24;

    // The seven servers on offer, each with the caption of its button.
    private static readonly (string Caption, string Server)[] Servers =
    [
        ("Dev", "Dev"),
        ("Prod", "Prod"),
        ("Staging", "Staging"),
        ("Backup", "Backup"),
        ("China", "China"),
        ("ChinaDev", "ChinaDev"),
        ("TapTap", "ChinaTapTap"),
    ];

    /// <summary>
    /// Looked up on each use instead of being kept, so callbacks that run after a server call read
    /// the current user.
    /// </summary>
    private static VWUser User => UserManager.Instance.user;

    protected override void OnCreated()
    {
        adsDescText.Text = "When enabled ad blimps will appear randomly near your ship".Translate();
        enhancedSecurityDesc.Text = "Password login enforced when session expires/invalidates".Translate();
        languageDesc.Text = "The language can only be changed in the ship management screen.".Translate();
        galaxyMapOptInDesc.Text = "Turns the galaxy map on or off for your ship.".Translate();
        serverChangeButtonText.Text = $"Current Server: {Configuration.Server}";
        if (Configuration.isChinaBuild)
            HideRowsOfOtherEditions();
        OnHashMapInitialize();
    }

    /// <summary>
    /// Sets the original map before the base method runs. A user without a language is stored as an
    /// empty string, because the value is later cast back to string.
    /// </summary>
    public override void OnHashMapInitialize()
    {
        originalHashMap = new() { [LanguageKey] = User.LanguageKey ?? "" };
        base.OnHashMapInitialize();
    }

    /// <summary>
    /// The map must hold LanguageKey with a string value; a missing key or another type throws
    /// before the base method is reached.
    /// </summary>
    public override void OnHashMapApply(OrderedDictionary<string, object> map)
    {
        ChangeLocalizationLanguage((string)map[LanguageKey]);
        base.OnHashMapApply(map);
    }

    public override void UpdateButtonStates()
    {
        adsToggleButtonText.Text = Flag("Ads", UserStatus.DisableAds);
        enhancedSecurityButtonText.Text =
            $"{"Enhanced Security".Translate()}: {(User.AuthenticationType == AuthenticationType.JWT ? "Enabled" : "Disabled").Translate()}";
        galaxyMapOptInButtonText.Text = Flag("Galaxy Map", UserStatus.DisableGalaxyMap);
        // Reads the working copy and not the user, so the button shows a choice that has not been
        // applied yet. A copy without the key gives an empty string instead of an exception.
        var language = clonedHashMap.TryGetValue(LanguageKey, out var key) ? (string)key : "";
        languageButtonText.Text = $"{"Language".Translate()}: {LocalizationManager.GetLocalizedLanguageName(language)}";
        showBankOffersButtonText.Text = $"Bank Offers: {(Configuration.showAllBankOffers ? "All" : "Valid Only")}";
        base.UpdateButtonStates();
    }

    public void ToggleAds() => ToggleStatus(UserStatus.DisableAds);

    public void ToggleGalaxyMap() => ToggleStatus(UserStatus.DisableGalaxyMap);

    /// <summary>
    /// Switches between JWT, shown as enabled, and Basic. The wanted type is worked out before the
    /// call, while the callback reads User again to see what is in force afterwards.
    /// </summary>
    public void ToggleEnhancedSecurity()
    {
        PlayClick();
        AlertController.ShowWaitPanel("Setting Mode...");
        var wanted =
            User.AuthenticationType == AuthenticationType.JWT ? AuthenticationType.Basic : AuthenticationType.JWT;
        UserManager.Instance.SetAuthenticationTypeOnServer(
            wanted,
            error =>
            {
                AlertController.HideWaitPanel();
                if (error is not null)
                {
                    AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                    return;
                }
                // JWT without a refresh token leaves nothing to renew the session with, so the
                // player is told to sign in by password and the game reloads on closing the alert.
                // A switch to Basic, or to JWT with a token present, just redraws the labels.
                if (
                    User.AuthenticationType == AuthenticationType.JWT
                    && string.IsNullOrEmpty(UserManager.Instance.refreshToken)
                )
                    AlertController.ShowAlert(
                        $"{"Enhanced Security".Translate()} {"Enabled".Translate()}",
                        "The game will now restart and you'll need to enter your account password.".Translate(),
                        closeAction: () => GameController.ReloadGame(false)
                    );
                UpdateButtonStates();
            }
        );
    }

    /// <summary>
    /// A local setting, with no server call. The flag is flipped before it is stored as 1 or 0, and
    /// the promotion cache is reset after that so offers gathered under the old choice are not
    /// kept.
    /// </summary>
    public void ToggleBankOffers()
    {
        PlayClick();
        Configuration.showAllBankOffers = !Configuration.showAllBankOffers;
        StoredSettings.SetInt("ShowAllBankOffers", Configuration.showAllBankOffers ? 1 : 0);
        StoredSettingsHelper.Save();
        PromotionManager.Instance.ResetPromotionCache();
        UpdateButtonStates();
    }

    public void OpenLanguagePanel()
    {
        PlayClick();
        // Assignment replaces any earlier handler, so one choice is not handled twice, and it
        // happens before the panel opens. The chosen name is converted to the server's language
        // key, the form that the map and the comparison in ChangeLocalizationLanguage use.
        LanguagePanel.onLanguageSelected = (name, _) =>
        {
            SetBufferVariable(LanguageKey, LocalizationManager.ConvertLanguageStringToServerLanguageKey(name));
            UpdateButtonStates();
        };
        GameController.CurrentUIManager?.OpenMenuPanel("OptionsMenuLanguagePanel");
    }

    public void ChangeServerClicked()
    {
        PlayClick();
        AlertController.ShowOptionPanel(
            "Change Server",
            "Choose a server to change to:",
            [.. Servers.Select(server => new AlertOptionButton(server.Caption, () => ChangeServer(server.Server)))]
        );
    }

    public void ForceRestart()
    {
        PlayClick();
        BaseChannelSDK.Instance.Logout();
    }

    public void ChangeAccount()
    {
        BaseChannelSDK.Instance.Logout();
        AlertController.ForceDisconnect(true);
    }

    public void ForceQuiz() => AlertController.TriggerUserAuthenticationSequence();

    /// <summary>
    /// The status bits say what is disabled, so a set bit reads as Disabled: with DisableAds set
    /// the result is the translated form of "Ads: Disabled".
    /// </summary>
    private static string Flag(string caption, UserStatus disabling) =>
        $"{caption.Translate()}: {(User.UserStatus.HasFlag(disabling) ? "Disabled" : "Enabled").Translate()}";

    /// <summary>The language changes only where translations exist for it, and never in the China edition.</summary>
    private static void ChangeLocalizationLanguage(string selectedLanguage)
    {
        // Choosing the language already in force must do nothing, since the steps below delete
        // files and leave the current scene. The user's key is first mapped to its supported form
        // so that like is compared with like.
        if (
            selectedLanguage == LocalizationManager.GetSupportedServerLanguage(User.LanguageKey)
            || Configuration.isChinaBuild
        )
            return;
        UserManager.Instance.ChangeLanguage(selectedLanguage);
        LocalizationManager.ChangeLanguage(selectedLanguage);
        SharedManager.ClearPlayerPrefVersionNumbers();
        SharedManager.DeleteTempFiles(true);
        GameController.CurrentSceneController?.LoadNextScene("LoadingScene");
    }

    /// <summary>
    /// The server is switched first and the loading scene comes last, so the reload begins after
    /// tutorial state, notifications, the pusher, directory paths and data files have been reset.
    /// Without a current scene controller the resets still happen, but no scene is loaded.
    /// </summary>
    private static void ChangeServer(string serverName)
    {
        Configuration.ChangeServer(serverName);
        TutorialManager.Instance.ResetStates();
        SharedManager.ClearPlayerPrefVersionNumbers();
        NotificationController.Instance.CancelAllNotifications();
        PusherManager.Instance.ResetPusher();
        AssetFileManager.ResetDirectoryPaths(true);
        SimpleManager.ResetDirectoryPaths(true);
        SharedManager.DeleteDataFiles();
        GameController.CurrentSceneController?.LoadNextScene("LoadingScene");
    }

    /// <summary>
    /// Sends the opposite of the flag's present state. With ads showing, DisableAds is clear, so
    /// true is sent and the ads are turned off; the next press sends false. Labels are redrawn
    /// after the server has answered without an error, so a refused change leaves them as they
    /// were.
    /// </summary>
    private void ToggleStatus(UserStatus flag)
    {
        PlayClick();
        AlertController.ShowWaitPanel("Updating...".Translate());
        UserManager.Instance.SetUserStatusState(
            flag,
            !User.UserStatus.HasFlag(flag),
            error =>
            {
                AlertController.HideWaitPanel();
                if (error is not null)
                {
                    AlertController.ShowAlert("Error".Translate(), error.Message, isError: true);
                    return;
                }
                UpdateButtonStates();
                // The galaxy map switch also affects the station login on the main screen, which
                // is checked again if that screen exists.
                if (flag == UserStatus.DisableGalaxyMap)
                    MainSceneUIManager.Instance.OrNull()?.CheckStationLogin();
            }
        );
    }

    /// <summary>
    /// Called for the China build alone. The deletion row needs three things together: loaded
    /// activity data, the matching channel, and bDelUser equal to 1. Missing announcement info
    /// compares as null == 1 and keeps the row hidden.
    /// </summary>
    private void HideRowsOfOtherEditions()
    {
        var config = ActivityConfigManager.Instance.GetConfigData();
        Part(DeleteAccountContainer)
            ?.SetActive(
                config is not null
                    && BaseChannelSDK.Instance.GetChannelID() == AccountDeletionChannel
                    && config.announcementInfo?.bDelUser == 1
            );
        Part(EnhancedSecurityContainer)?.SetActive(false);
        foreach (
            var row in new[] { serverChangeContainer, forceQuizContainer, showBankOffersContainer, adsToggleContainer }
        )
            row.SetActive(false);
    }

    private SceneObject? Part(string name) => Descendant(Transform, name)?.SceneObject;

    /// <summary>
    /// Looks at all direct children before going deeper, then searches each child's subtree in turn
    /// and stops at the first hit. A direct child therefore wins over a deeper namesake under an
    /// earlier sibling. The parent itself is not tested, and null means that no descendant has the
    /// name.
    /// </summary>
    private static Transform? Descendant(Transform parent, string name) =>
        parent.Children.FirstOrDefault(child => child.SceneObject.Name == name)
        ?? parent.Children.Select(child => Descendant(child, name)).FirstOrDefault(found => found is not null);
}
