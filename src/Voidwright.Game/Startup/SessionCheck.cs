namespace Voidwright.Game;

/// <summary>What a scene makes sure of before it asks the server for anything: today's settings, today's live operations and a login.</summary>
public static class SessionCheck
{
    /// <param name="owner">Nothing is reported once it is gone.</param>
    /// <param name="failed">Receives what to tell the player.</param>
    /// <param name="liveOps">Whether today's live operations are part of the check.</param>
    /// <param name="loginFailed">What a failed login does instead of <paramref name="failed"/>.</param>
    /// <param name="judgeKeptSettings">
    /// Whether settings already downloaded today are held against the device's tables too, or only a new download is.
    /// </param>
    public static void Run(
        SceneObject owner,
        Action passed,
        Action<string> failed,
        bool liveOps = true,
        Action<string>? loginFailed = null,
        bool judgeKeptSettings = true
    )
    {
        var settings = SettingsManager.Instance;
        if (RefreshDateHelper.ShouldRefresh(RefreshDateHelper.SettingsKey))
            settings.settingsDownloaded = false;
        if (settings.settingsDownloaded && !judgeKeptSettings)
            AfterSettings();
        else if (settings.settingsDownloaded)
            CheckSettings("", success: true);
        else
            settings.DownloadSettings(new(owner, (message, success, _, _) => CheckSettings(message, success)));

        // Settings of another version than the device's tables were made for are told of first, even when their
        // download failed.
        void CheckSettings(string message, bool success)
        {
            if (DesignVersions.Stored("ServerSettingVersion") != settings.settings.ServerSettingVersion)
                failed("Design Version Mismatch Detected");
            else if (!success)
                failed(message);
            else
                AfterSettings();
        }

        void AfterSettings()
        {
            if (liveOps)
                CheckLiveOps();
            else
                CheckLogin();
        }

        void CheckLiveOps()
        {
            if (RefreshDateHelper.ShouldRefresh(RefreshDateHelper.LiveOpsKey))
                settings.liveOpsDownloaded = false;
            Step(settings.liveOpsDownloaded, settings.DownloadLiveOps, CheckLogin);
        }

        void CheckLogin() =>
            Step(
                UserManager.Instance.userLogin.UserId != 0,
                UserManager.Instance.DownloadUserLogin,
                () =>
                {
                    if (UserManager.Instance.user.LanguageKey is { Length: > 0 } language)
                        LocalizationManager.ChangeLanguage(language);
                    passed();
                },
                loginFailed
            );

        void Step(
            bool isDone,
            Action<VWRDownloadCompletionHandler> download,
            Action next,
            Action<string>? stepFailed = null
        )
        {
            if (isDone)
            {
                next();
                return;
            }

            download(
                new(
                    owner,
                    (message, success, _, _) =>
                    {
                        if (success)
                            next();
                        else
                            (stepFailed ?? failed)(message);
                    }
                )
            );
        }
    }
}
