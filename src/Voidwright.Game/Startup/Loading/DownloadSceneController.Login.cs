/*
 * Takes the loading from the channel's login to the start of the file downloads, as a chain of
 * callbacks. DownloadUser asks the channel to log in, StartLoginUser turns a success into the
 * game's own login, and CompleteUserDownload sends a refusal to ExplainRefusal or goes on to the
 * translations. Whether the translations are fetched, cleared or skipped, control passes to
 * CompleteTranslationsDownload, which settles the session's language before
 * StartFileDataDownloads. User is read from CompleteUserDownload onwards, so those steps depend on
 * a login that succeeded.
 */
namespace Voidwright.Game;

// The channel's login and the game's, what each outcome means to the player, and the language of the session.
public sealed partial class DownloadSceneController
{
    /// <summary>
    /// Used for both the version check and the has-loaded check in DownloadTranslations, which must
    /// ask about the same table.
    /// </summary>
    private const string TranslationsFile = "Translations";
    private const string CachedLanguageKey = LocalizationManager.SavedLanguageKey;

    private void InitCallback(bool success)
    {
        if (!success)
            AlertController.ShowAlert("小问题", "登录出错请重新登录", closeAction: () => ReloadScene(true));
    }

    private void DownloadUser()
    {
        // This is the callback given to StartOnDemandAssets, so the scene may be gone by the time
        // it runs.
        if (!this.Exists())
            return;

        FadeBarIn();
        // The short circuit means that Channel.Login is called in the China build alone. Another
        // build, or a Login that returns false, stops here; otherwise the outcome arrives later in
        // StartLoginUser.
        if (!Configuration.isChinaBuild || !Channel.Login(StartLoginUser))
            Stop("调用登录失败，请重新尝试");
    }

    private void StartLoginUser(bool success, string? message)
    {
        // The channel keeps its callback, and may call it again when this scene is long gone.
        if (!this.Exists())
            return;
        if (!success)
        {
            Stop(message);
            return;
        }

        Report(FunnelStep.ChannelLoggedIn);
        loadingDebugText.Text = "VWRDebug: Currently downloading User";
        InitiateDownload(UserManager.Instance.DownloadPlatformUserLogin, CompleteUserDownload);
    }

    private void CompleteUserDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        Report(success ? FunnelStep.GameLoggedIn : FunnelStep.GameLoginFailed);
        if (!success)
        {
            // The token is emptied before the refusal is explained, so that the refused one is no
            // longer set when a dialog below reloads the scene and the login begins again.
            Channel.SetToken("");
            ExplainRefusal(message, errorCode);
            return;
        }
        // CompleteSettingsDownload lets everybody through to the login when admins may enter
        // during maintenance, because it cannot yet tell who is playing. Here the user is known,
        // and the others are turned away.
        if (IsUnderMaintenance && !User.IsAdmin && !Configuration.IsBattleVerificationUser)
        {
            ShowMaintenanceAlert();
            return;
        }

        if (Settings.IsFlagEnabled(SettingFlags.CheckAge) && User.IsUnderAge)
            AlertController.ShowAlert("Placeholder Underage Warning", "This is a placeholder underage warning message");
        // Stored only after the refusal and maintenance checks, so a player who was turned away
        // leaves the previously stored token as it was.
        ProtectedStorage.SetString(nameof(ChinaSDK_PrefsType.Token), Channel.GetToken() ?? "");

        // Skipping the table is passed on as no success: the loaded language is not recorded and
        // the warning about cached translations is logged, but the loading goes on.
        if (FeatureManager.enableTranslationTable)
            DownloadTranslations();
        else
            CompleteTranslationsDownload("", false, ErrorCode.NoError, "");
    }

    /// <summary>
    /// The message changes its meaning with the code: it is an e-mail address for
    /// AuthenticationJWTFailed, a text to display for the time limit and the default case, and
    /// unused for a ban.
    /// </summary>
    private void ExplainRefusal(string message, ErrorCode errorCode)
    {
        switch (errorCode)
        {
            case ErrorCode.UserAccountBanned:
                ShowBanMessage();
                break;
            case ErrorCode.TimeLimitReached:
                ShowTimeLimitReachedDialog(message);
                break;
            case ErrorCode.AuthenticationJWTFailed:
                HandleJWTAuth(email: message);
                break;
            // Station login and original user are forgotten in this case alone; the cases above
            // leave both fields untouched.
            default:
                (UserManager.stationLogin, UserManager.OriginalVwUser) = (false, null);
                Stop(message);
                break;
        }
    }

    private void ShowBanMessage() =>
        AlertController.ShowAlert(
            "Account Banned".Translate(),
            Filled(
                "Your account has been banned. Please contact support via {0} if you believe to be in error.",
                Settings.SupportEmail
            ),
            closeAction: () => ReloadScene(false),
            okString: "Retry".Translate().ToUpperInvariant()
        );

    private void ShowTimeLimitReachedDialog(string message)
    {
        var retry = new AlertOptionButton("Retry".Translate(), () => ReloadScene(true));
        // Without an e-mail address the player is offered Retry only, with one also Switch
        // Account. Cancelling reloads exactly as Retry does.
        AlertOptionButton[] buttons = string.IsNullOrWhiteSpace(User.Email)
            ? [retry]
            : [retry, new("Switch Account".Translate(), AlertController.ShowLoginPanel)];
        AlertController.ShowOptionPanel(
            "Oops".Translate(),
            message,
            buttons,
            cancelAction: () => ReloadScene(true),
            showCancelButton: false
        );
    }

    private void HandleJWTAuth(string email)
    {
        if (
            MenuPanelController.CreateMenuPanel("JWTLoginPanel", uiCanvas.Transform)?.GetComponent<JWTLoginMenuPanel>()
            is not { } panel
        )
            return;

        panel.SetActive(true);
        panel.SetEmailAddress(email);
        panel.ShowMenu();
    }

    private void DownloadTranslations()
    {
        loadingDebugText.Text = "Debug: Currently downloading Translations";
        var texts = LocalizationManager.Instance;
        // English takes no download. The loaded texts are cleared and success is reported, so that
        // "en" is recorded as the loaded language.
        if (LocalizationManager.CurrentServerLanguage == "en")
        {
            texts.ClearTranslations();
            CompleteTranslationsDownload("", true, ErrorCode.NoError, "");
            return;
        }

        loadingFirstText.SetActive(true);
        // Having the table in memory is not enough to count as loaded: ClientLanguageMatch must
        // hold as well.
        InitiateDownload(
            DesignVersions.IsCurrent("ClientTranslationVersion", Settings.ClientTranslationVersion, TranslationsFile),
            texts.HasLoadedDesignsHelper(TranslationsFile) && LocalizationManager.ClientLanguageMatch,
            texts.DownloadTranslations,
            texts.LoadTranslations,
            CompleteTranslationsDownload
        );
    }

    private void CompleteTranslationsDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        loadingFirstText.SetActive(false);
        // A failure leaves the earlier record of the loaded language in place, so the record names
        // the last language that succeeded.
        if (success)
            StoredSettings.SetString(LocalizationManager.LoadedLanguageKey, LocalizationManager.CurrentServerLanguage);
        else
            Log.Warning("Translations failed to download! May default to use cached translations.");

        // The language is settled first, as the hints below are translated while they are shown.
        // The old caches go before StartFileDataDownloads, which would otherwise start with
        // another language's version numbers, and Save follows the writes.
        ChooseSessionLanguage();
        CrashReporter.SetMetadata("user-id", User.Id.ToString(CultureInfo.InvariantCulture));
        DropCachesOfAnotherLanguage();
        if (User.HasSpecialDebugAccess)
            DebugConsole.StartConsole();
        StoredSettings.Save();
        RunRoutine(ShowHints(HintSeconds));
        Guarded(StartFileDataDownloads);
    }

    private static void ChooseSessionLanguage()
    {
        // A user's own key wins outside the China build: with "ja" the session turns to "ja" and
        // nothing is sent back. A user without a key gets the device's language, and that choice
        // is stored for the user. The China build takes "zh-Hans" even if the user's key is "en".
        if (!Configuration.isChinaBuild && !string.IsNullOrEmpty(User.LanguageKey))
        {
            LocalizationManager.ChangeLanguage(User.LanguageKey);
            return;
        }

        var language = Configuration.isChinaBuild
            ? "zh-Hans"
            : LocalizationManager.ConvertLanguageStringToServerLanguageKey(Device.Language.ToString());
        LocalizationManager.ChangeLanguage(language);
        UserManager.Instance.UpdateUserLanguageKey(language);
    }

    private static void DropCachesOfAnotherLanguage()
    {
        var language = User.LanguageKey ?? "";
        // With "en" stored and "ja" as the user's key, the version numbers and language files are
        // dropped and "ja" is stored, so the next start finds them equal and returns here. The key
        // is written last: if the deletion throws, the old key remains and the next start tries
        // again.
        if (StoredSettings.GetString(CachedLanguageKey, "") == language)
            return;

        SharedManager.ClearPlayerPrefVersionNumbers();
        SharedManager.DeleteTempFiles(deleteLanguageOnly: true);
        StoredSettings.SetString(CachedLanguageKey, language);
    }
}
