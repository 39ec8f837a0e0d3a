/*
 * Reports a finished battle, leaves the scene, and in verification mode obtains the next battle to
 * run. Every departure here ends in LoadNextScene, which latches changingScenes, stops the
 * routines and invalidates pending handlers before the new scene loads. RestartReplay and
 * NextSyncTestBattle first reset the driver and set static values on BattleFrameController, which
 * outlive this scene object. GetSyncTestBattle feeds SyncTestBattleDownloaded, which starts the
 * battle, hands it to review or waits and asks again.
 */
namespace Voidwright.Game;

// The ways out of the scene: finalising, going home, restarting a replay, and on to the next battle to verify.
public sealed partial class BattleSceneController
{
    private const float unsyncFailDelayTime = 30;
    private const int VerificationFrameSkips = 50;

    /// <summary>
    /// Handlers of requests still under way; LoadNextScene invalidates them so that a late reply
    /// does not act on a scene being left.
    /// </summary>
    private readonly List<QuillEngine.CompletionHandler> downloadHandlers = [];
    /// <summary>
    /// Also read by callbacks such as SyncTestBattleDownloaded, which drop their result once a
    /// departure has begun.
    /// </summary>
    private bool changingScenes;

    /// <summary>Set while the player's records are fetched anew; cleared when a battle is set up.</summary>
    private bool downloadingBattleData;

    public void FinalizeBattle(VWBattle battle, string manualCommandsString)
    {
        var handler = new VWRDownloadCompletionHandler(
            SceneObject,
            (message, success, _, _) => FinalizeBattleComplete(message, success)
        );
        downloadHandlers.Add(handler);
        // The defender counts as the player's only if it is marked so; otherwise the attacker's
        // hit points are reported, or 0 if there is no ship.
        var own = defendingShipEntity is { IsPlayerShip: true } ? defendingShipEntity : attackingShipEntity;
        BattleManager.Instance.FinaliseBattle(
            battle,
            BattleMath.ToInt(own?.Hp ?? 0),
            manualCommandsString,
            null,
            evaluateBattleReport: true,
            handler
        );
    }

    public void ReturnToMainSceneAfterBattle() =>
        LoadNextScene(nameof(GameSceneName.MainScene), "Returning from battle...".Translate());

    public void GoToScene(string scene) => LoadNextScene(scene);

    /// <summary>Only the first call counts.</summary>
    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        StopAllRoutines();
        InvalidateDownloadHandlers();
        // The battle's data is kept when the target is the battle scene again, since a restarted
        // replay reads the same record there.
        if (BattleFrameController.battleRunning)
            BattleController.Driver.StopBattleImmediate(clearBattleData: scene != nameof(GameSceneName.BattleScene));
        SharedManager.GoToSceneAsync(scene, message, operation: operation);
    }

    public void RestartReplay(int overrideStartFrame)
    {
        BattleManager.Instance.ClearShipReferences();
        BattleController.Driver.ResetBattle();
        BattleFrameController.debugFrame = overrideStartFrame;
        // Both values are set before the scene change, so the scene that loads next finds the
        // start frame and a new iteration number.
        BattleFrameController.replayIterationId++;
        var inspects = BattleFrameController.debugMode && !Configuration.IsBattleVerificationUser;
        GoToScene(inspects ? nameof(GameSceneName.InspectScene) : nameof(GameSceneName.BattleScene));
    }

    public void NextSyncTestBattle()
    {
        uiManager.replayOptionsPanel.RequireComponent<CanvasGroup>().IgnoresParentGroups = false;
        BattleController.Driver.ResetBattle();
        // Clearing the record, unlike RestartReplay, leaves the reloaded scene to fetch another
        // battle through GetSyncTestBattle.
        BattleManager.Instance.ClearBattleData();
        BattleFrameController.debugFrameSkips = VerificationFrameSkips;
        GoToScene(nameof(GameSceneName.BattleScene));
    }

    /// <summary>Fetches the player's whole state anew, and then lets the display end its wait.</summary>
    public void EndBattleRedownloadUserData()
    {
        // A second call while the fetch is under way does nothing; StartBattleScene clears the
        // flag for the next battle.
        if (downloadingBattleData)
            return;
        downloadingBattleData = true;
        ResearchManager.Instance.DownloadResearches(null);
        AchievementManager.Instance.DownloadAchievements(null);
        CharacterManager.Instance.ClearCharacterCollection();
        // Each step is tried three more times before the alert; the failures of the user's and the ship's steps add up.
        new ShipRefresh(SceneObject, uiManager.SyncEnd, repeats: 3).StartWithUser();
    }

    private void InvalidateDownloadHandlers()
    {
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
    }

    private void FinalizeBattleComplete(string message, bool success)
    {
        // On failure EndSync is not reached: the display goes on waiting until the player closes
        // the alert, which reloads the game.
        if (!success)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                message,
                isError: true,
                closeAction: () => GameController.ReloadGame(false)
            );
            return;
        }

        // Moves the player's local tutorial status on only when the current step lies after
        // BattleEnd and no later than AdvanceBattleMonitor; other steps leave it as it was.
        if (
            TutorialManager.tutorialing
            && TutorialManager.Instance.currentStep is > TutorialStep.BattleEnd and <= TutorialStep.AdvanceBattleMonitor
        )
            UserManager.Instance.user.TutorialStatus = (int)TutorialStep.AdvanceBattleMonitor;
        EndSync();
    }

    private void EndSync()
    {
        // The player's ship is initialised again before SyncEnd lets the display go on.
        ShipManager.Instance.PlayerShip?.InitializeShip();
        uiManager.SyncEnd();
    }

    /// <summary>Takes up the player's own battle that was cut off, or else asks the server for one to verify.</summary>
    private void GetSyncTestBattle()
    {
        if (BattleManager.unfinalizedBattle is not { } unfinished)
        {
            BattleManager.Instance.GetUnsyncBattle(
                (_, success, errorCode) => SyncTestBattleDownloaded(success, errorCode)
            );
            return;
        }

        // The unfinished battle is set as a live one, not a replay, and then takes the same path
        // as a downloaded one, without a request to the server.
        BattleManager.Instance.SetUnsyncBattle(unfinished, isReplay: false);
        SyncTestBattleDownloaded(success: true, ErrorCode.NoError);
    }

    private void SyncTestBattleDownloaded(bool success, ErrorCode errorCode)
    {
        // The reply may come after this object is gone or a scene change has begun; going on would
        // start a battle in a scene being left.
        if (!this.Exists() || changingScenes)
            return;
        if (success)
        {
            BattleSyncTestController.battleSyncTestStartDate = Time.LocalNow;
            if (Configuration.IsSyncTestBuild)
                uiManager.UpdateDebugSkipFrameUI();
            uiManager.UpdateBattleId();
            // Without a display there is nothing to settle, so the delay is 0 instead of half a
            // second.
            RunAfter(BattleManager.displayBattle ? SettleSeconds : 0, StartBattleScene);
        }
        else if (errorCode == ErrorCode.RecaptchaFailed && CurrentBattle is { } shipless)
        {
            HandToReviewer(shipless);
        }
        else
        {
            Log.Warning($"Getting next sync battle in {unsyncFailDelayTime} seconds...");
            RunAfter(unsyncFailDelayTime, GetSyncTestBattle);
        }
    }

    /// <summary>
    /// Records the battle as under review with a failed sync. An empty error message means the
    /// server took it, so the next battle is fetched; any other message disconnects.
    /// </summary>
    private void HandToReviewer(VWBattle battle) =>
        BattleManager.Instance.VerifyBattle(
            battle,
            OutcomeType.Reviewing,
            0,
            0,
            SyncStatus.Failed,
            BattleSyncEntity.None,
            SyncErrorType.None,
            "",
            "",
            new(
                SceneObject,
                error =>
                {
                    if (string.IsNullOrEmpty(error?.Message))
                        NextSyncTestBattle();
                    else
                        AlertController.ForceDisconnect();
                }
            )
        );
}
