/*
 * Carries the loading from the cached files to the login as a chain of callbacks. Preload reads
 * the cached settings and first tables for the pictures, then DownloadSettings asks the server for
 * its own. CompleteSettingsDownload checks maintenance and version, and only a pass leads on to
 * the live operations, the advertising key, the on-demand assets and finally DownloadUser. A
 * failed check shows an alert whose closing reloads the scene, so the chain starts over instead of
 * resuming.
 */
namespace Voidwright.Game;

// Before the login: the cached settings, the server's own with their checks, the live operations and the content catalog.
public sealed partial class DownloadSceneController
{
    private static string ConnectionErrorText =>
        "Connection error. Please check that you have internet access and it is enabled.".Translate();

    /// <summary>
    /// Needs both a message and a start date in the past, so a message with a date of tomorrow
    /// announces nothing yet. It is worked out anew at each reading and can turn true between the
    /// settings and the login.
    /// </summary>
    private static bool IsUnderMaintenance =>
        !string.IsNullOrWhiteSpace(Settings.MaintenanceMessage)
        && Settings.MaintenanceDate < SharedManager.CurrentTime();

    public void GoToAppStore()
    {
        // Version numbers and data files go before the reload, so that the next start does not
        // build on the old version's data.
        SharedManager.ClearPlayerPrefVersionNumbers();
        SharedManager.DeleteDataFiles();
        // Only these platforms have the store page opened; on the others the player gets just the
        // clean-up and the reload.
        if (
            Channel.GetPlatformType()
            is PlatformType.Eastgate
                or PlatformType.Eastgate_iOS
                or PlatformType.Eastgate_PC
                or PlatformType.Eastgate_Android
        )
            UrlOpener.Open(Configuration.AppStoreLink);
        ReloadScene(false);
    }

    /// <summary>Reads what it takes to show the server's own loading pictures before the server has been asked anything.</summary>
    private IEnumerator Preload()
    {
        yield return Preload(
            "Settings",
            SettingsManager.Instance.HasLoadedDesignsHelper("Settings"),
            SettingsManager.Instance.LoadSettings
        );
        // One table after another: each inner routine finishes before the next table is begun.
        foreach (var table in FirstTables)
            yield return Preload(table.Key, table.IsLoaded, table.Load);

        // Each picture keeps to itself what goes wrong with it; this is for the rest of the entrance.
        Log.Guard(ShowLoadingPictures);
        DownloadSettings();
    }

    private static IEnumerator Preload(string fileName, bool hasLoaded, Action<VWRDownloadCompletionHandler> load)
    {
        // A table that is in memory already, or has no file on the device, costs nothing here and
        // is left to the later downloads.
        if (hasLoaded || !SimpleManager.HasFile(fileName))
            yield break;

        var handler = new VWRDownloadCompletionHandler(
            (message, _, _, _) => VWRDebug.Log($"Preloaded {fileName}: {message}")
        );
        load(handler);
        // Waits for the handler to leave its Waiting state, whatever the result. A failed preload
        // is merely logged, as it only serves the pictures.
        yield return Waits.While(() => handler.CurrentState == QuillEngine.CompletionHandler.State.Waiting);
    }

    private void DownloadSettings()
    {
        loadingDebugText.Text = "Debug: Currently downloading Settings";
        Guarded(
            () => InitiateDownload(SettingsManager.Instance.DownloadSettings, OrStop(CompleteSettingsDownload)),
            ConnectionErrorText
        );
    }

    private void CompleteSettingsDownload()
    {
        // The server's flag asks for the union download, and the local switch can veto it; without
        // both in favour, designs are fetched separately.
        var allowsUnion =
            Settings.IsFlagEnabled(SettingFlags.DownloadAllDesigns) && !Configuration.disableUnionDownload;
        SettingsManager.DownloadDesignType = allowsUnion
            ? DownloadDesignTypeEnum.Union
            : DownloadDesignTypeEnum.Separate;
        // Starts the count afresh for the downloads that follow, so nothing counted earlier is
        // added to them.
        completedDownloadCount = 0;

        // If admins may log in during maintenance, the loading goes on and CompleteUserDownload
        // sorts out the players. When the version check fails, its own alert has taken over and
        // nothing more is started.
        if (IsUnderMaintenance && !Settings.IsFlagEnabled(SettingFlags.AllowAdminLoginDuringMaintenance))
            ShowMaintenanceAlert();
        else if (PassesVersionCheck())
            DownloadLiveOps();
    }

    private void ShowMaintenanceAlert() =>
        AlertController.ShowAlert(
            string.IsNullOrWhiteSpace(Settings.MaintenanceTitle)
                ? "Maintenance".Translate()
                : Settings.MaintenanceTitle,
            Settings.MaintenanceMessage,
            closeAction: () => ReloadScene(false)
        );

    private bool PassesVersionCheck()
    {
        // A version needs at least two parts to parse, so "5" fails while "5.0" passes. If either
        // of the server's values cannot be read, the player is let in rather than locked out.
        if (
            !Version.TryParse(Settings.MinimumVersion, out var minimum)
            || !Version.TryParse(Settings.RecommendedVersion, out var recommended)
        )
        {
            Log.Warning(
                $"Versions cannot be compared: {BuildInfo.Version}, minimum {Settings.MinimumVersion}, recommended {Settings.RecommendedVersion}"
            );
            return true;
        }

        var own = Version.Parse(BuildInfo.Version);
        if (own < minimum || own < recommended)
            Report(FunnelStep.VersionOutdated);
        // With minimum 1.1 and recommended 1.3, version 1.2 is reported as outdated, sees the
        // notification button and goes on. Version 1.0 gets the alert and false, and 1.3 passes
        // without either.
        if (own >= minimum)
        {
            newVersionNotificationButton.SetActive(own < recommended);
            return true;
        }

        AlertController.ShowAlert(
            "New Version".Translate(),
            Filled(
                "A new version of Voidwright is available. Please update to version {0} or above when available.",
                minimum
            ),
            closeAction: GoToAppStore
        );
        return false;
    }

    private void DownloadLiveOps()
    {
        loadingDebugText.Text = "Debug: Currently downloading LiveOps";
        Guarded(
            () => InitiateDownload(SettingsManager.Instance.DownloadLiveOps, CompleteLiveOpsDownload),
            ConnectionErrorText
        );
    }

    private void CompleteLiveOpsDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        if (success)
            UserManager.GetAdvertisingKey(AdvertisingKeyReceived);
        else
            Stop(ConnectionErrorText);
    }

    private void AdvertisingKeyReceived(string advertisingId, bool trackingEnabled, string error)
    {
        // The key is kept even when an error came with it; the error is only logged and does not
        // hold up the login.
        UserManager.advertisingKey = advertisingId;
        if (!string.IsNullOrWhiteSpace(error))
            VWRDebug.Log(error);
        OnDemandAssetManager.instance.StartOnDemandAssets(DownloadUser);
    }
}
