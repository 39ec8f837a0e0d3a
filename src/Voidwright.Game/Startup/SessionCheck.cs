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
        Step(
            settings.settingsDownloaded,
            "Settings Already Completed",
            settings.DownloadSettings,
            settings.settingsDownloaded && !judgeKeptSettings ? Passed(AfterSettings) : CheckSettings
        );

        // Settings of another version than the device's tables were made for are told of first, even when their
        // download failed.
        void CheckSettings(string message, bool success)
        {
            if (DesignVersions.Stored("ServerSettingVersion") != settings.settings.ServerSettingVersion)
                failed("Design Version Mismatch Detected");
            else if (!success)
                failed(message);
            else
                Passed(AfterSettings)(message, success);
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
            Step(settings.liveOpsDownloaded, "LiveOps Already Completed", settings.DownloadLiveOps, Passed(CheckLogin));
        }

        void CheckLogin() =>
            Step(
                UserManager.Instance.userLogin.UserId != 0,
                "Login Already Completed",
                UserManager.Instance.DownloadUserLogin,
                Passed(
                    () =>
                    {
                        if (UserManager.Instance.user.LanguageKey is { Length: > 0 } language)
                            LocalizationManager.ChangeLanguage(language);
                        passed();
                    },
                    loginFailed
                )
            );

        // A step's outcome goes on, and is logged, when it succeeded, and is told of otherwise.
        Action<string, bool> Passed(Action next, Action<string>? stepFailed = null) =>
            (message, success) =>
            {
                if (!success)
                {
                    (stepFailed ?? failed)(message);
                    return;
                }
                Log.Info(message);
                next();
            };

        // A step whose result is already at hand has the same outcome as its download would, at once.
        void Step(
            bool isDone,
            string doneMessage,
            Action<VWRDownloadCompletionHandler> download,
            Action<string, bool> outcome
        )
        {
            if (isDone)
                outcome(doneMessage, true);
            else
                download(new(owner, (message, success, _, _) => outcome(message, success)));
        }
    }
}
