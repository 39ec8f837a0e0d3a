/*
 * Chooses the next scene, loads it ahead and opens it once the downloads are over.
 * PreloadNextScene has to run before TriggerEndOfDownloads, since it sets the scene name and the
 * held operation that the later steps use. TriggerEndOfDownloads does the last bookkeeping and
 * shows at most one notice; closing it, or having none to show, leads through Leave to
 * LoadNextScene, which hands the held operation to SharedManager.
 */
namespace Voidwright.Game;

// The end of the downloads: the last notices, and the choice of the next scene.
public sealed partial class DownloadSceneController
{
    private const string ReportedLevelKey = "VWRLocalLevel";
    private const string HideBetaNoticeKey = "DontShowBetaNotification";
    private const int SyncTestFrameSkips = 50;

    /// <summary>
    /// Static, so reloading this scene does not show the notice again.
    /// </summary>
    private static bool maintenanceNoticeShown;

    private SceneLoad? operation;
    private string preloadedSceneName = "";

    /// <summary>Any scene but this one opens the scene that was loaded ahead.</summary>
    public void LoadNextScene(string scene, string message = "", SceneLoad? finalOperation = null)
    {
        // Comes before the test for a reload, so both ways out give up the downloads still under
        // way.
        InvalidateDownloads();
        if (scene == SceneName)
        {
            ReloadScene(false);
            return;
        }

        _ = PusherManager.Instance.SetupPusher();
        // The argument is not used to choose. With an important message waiting,
        // TournamentRewardScene was loaded ahead while the target here is MainScene, so the report
        // and the heartbeat below happen on that way too.
        var target =
            Ship is null ? GameSceneName.IntroScene
            : UserManager.currentQuiz is null ? GameSceneName.MainScene
            : GameSceneName.QuizScene;
        if (target == GameSceneName.QuizScene)
        {
            QuizSceneController.isReturning = true;
        }
        else if (target == GameSceneName.MainScene)
        {
            Report(FunnelStep.LeavingForMainScene);
            UserManager.Instance.InitializeHeartbeat(delay: true);
        }

        Tweens.StopAll();
        SharedManager.GoToSceneAsync(target.ToString(), "Exiting Hyperspace...".Translate(), "", false, operation);
    }

    /// <summary>Gives up the scene that has been loaded ahead, if any.</summary>
    public void DropNextScene()
    {
        operation?.Drop();
        // Lowers the flag that PreloadNextScene raised, even if no operation was held.
        Configuration.sceneTransitioning = false;
    }

    private static void ReportCaptain(VWMainShip ship)
    {
        Channel.ReportRoleInfo(ReportRoleType.EnterGame);
        var level = ship.ShipDesign?.ShipLevel ?? 1;
        // Levels are reported only when they rise above both 1 and the last one stored. With
        // nothing stored, level 1 ends here; level 3 is reported and stored, and the next start at
        // level 3 is silent. A ship without a design counts as level 1.
        if (level <= Math.Max(1, StoredSettings.GetInt(ReportedLevelKey, 0)))
            return;

        Channel.ReportRoleInfo(ReportRoleType.UpdateRole);
        StoredSettings.SetInt(ReportedLevelKey, level);
        StoredSettings.Save();
    }

    private static void PrepareBattleVerification()
    {
        // An existing ship is kept; an empty one is made only where there is none.
        ShipManager.Instance.PlayerShip ??= new();
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        if (Configuration.IsSyncTestBuild)
            (BattleFrameController.debugFrameSkips, BattleFrameController.debugMode) = (SyncTestFrameSkips, true);
    }

    private void PreloadNextScene()
    {
        Configuration.sceneTransitioning = true;
        // The order is the priority: battle verification goes before a missing ship, a running
        // quiz before an important message.
        var next =
            Configuration.BattleVerificationMode ? GameSceneName.BattleScene
            : Ship is null ? GameSceneName.IntroScene
            : UserManager.currentQuiz is not null ? GameSceneName.QuizScene
            : MessageManager.Instance.DoesUserHaveImportantMessage() ? GameSceneName.TournamentRewardScene
            : GameSceneName.MainScene;

        if (next == GameSceneName.BattleScene)
            PrepareBattleVerification();
        // Only ever raises the flag; another choice of scene leaves it as it was.
        QuizSceneController.isReturning |= next == GameSceneName.QuizScene;

        preloadedSceneName = next.ToString();
        operation = Scenes.LoadAsync(preloadedSceneName);
        // Holds the loaded scene back until the downloads and notices are done.
        operation.AllowActivation = false;
    }

    private void TriggerEndOfDownloads()
    {
        assetDownloadComplete = true;
        Report(FunnelStep.DownloadsEnded);
        SharedManager.SaveDesignVersionPlayerPref("ServerSettingVersion", Settings.ServerSettingVersion);
        // A new player on the way to the intro has no tutorial status set up here.
        if (preloadedSceneName != nameof(GameSceneName.IntroScene))
            TutorialManager.Instance.InitTutorialStatus();
        if (User.UserType != UserType.UserTypeAlliance && Ship is { } ship)
            ReportCaptain(ship);
        // Every file is here now, and the home scene's rooms are cut from a few of them when it is built.
        if (preloadedSceneName == nameof(GameSceneName.MainScene) && Ship is { } home)
            AssetFileManager.DecodeAhead(RoomManager.Instance.FirstPictureFiles(home));

        var untilMaintenance = Settings.MaintenanceDate - SharedManager.CurrentTime();
        // The first case that fits wins, so the staging notice hides the maintenance one.
        // Maintenance is announced only while its start still lies ahead and there is a text for
        // it.
        if (Configuration.IsBattleVerificationUser)
            Leave();
        else if (!Configuration.IsProdEnvironment && FeatureManager.showTestServerNotification)
            ShowBetaDisclaimer();
        else if (
            !maintenanceNoticeShown
            && !string.IsNullOrWhiteSpace(Settings.MaintenanceMessage)
            && untilMaintenance > TimeSpan.Zero
        )
            AnnounceMaintenance(untilMaintenance);
        else
            Leave();
    }

    private void Leave() => LoadNextScene(preloadedSceneName);

    private void AnnounceMaintenance(TimeSpan wait)
    {
        maintenanceNoticeShown = true;
        AlertController.ShowAlert(
            "Scheduled Server Maintenance".Translate(),
            Filled(
                "We will be performing a scheduled server maintenance beginning in {0} minutes. You will not be able to login or perform any actions while the server is under maintenance.",
                (int)wait.TotalMinutes
            ),
            closeAction: Leave
        );
    }

    private void ShowBetaDisclaimer()
    {
        // Skipping the panel still waits half a second before leaving.
        if (Configuration.isChinaBuild || StoredSettings.GetInt(HideBetaNoticeKey, 0) == 1)
        {
            RunAfter(0.5f, Leave);
            return;
        }

        ShowBetaPanel(
            "Running Staging Version".Translate(),
            $"{"You have installed a staging version of Voidwright.".Translate()}\n\n<color=yellow>{"Note".Translate()}: {"Progress is not saved in staging versions.".Translate()}</color>",
            "I Understand".Translate(),
            Leave,
            isTicked =>
            {
                // Stored as soon as the tick is reported; clearing it writes 0, and the panel
                // appears again next time.
                StoredSettings.SetInt(HideBetaNoticeKey, isTicked ? 1 : 0);
                StoredSettings.Save();
            },
            "Don't show this again".Translate()
        );
    }
}
