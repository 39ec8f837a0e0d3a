namespace Voidwright.Game;

/// <summary>Checks the battle against the server's state of a frame, and reports how a verified battle has ended.</summary>
public sealed class BattleSyncTestController : Component
{
    private const int maxConcurrentSyncDownloads = 5;

    /// <summary>The frames that are fetched ahead before a debug replay that waits for them begins.</summary>
    private const int minSyncDownloadsRequired = 100;

    /// <summary>How far a download that the battle has caught up with leaps ahead.</summary>
    private const int DownloadLead = 5;
    private const int RestartLead = 50;

    /// <summary>The driver's clock has been started.</summary>
    public static bool syncTestRunning;

    /// <summary>When the battle was handed out, in local time.</summary>
    public static DateTime battleSyncTestStartDate;

    public bool alreadyTesting;
    public int lastTestFrame = -1;

    // Which of the two retries the next test is.
    public bool secondTest;
    public bool thirdTest;

    public int totalSyncFramesDownloaded;
    public int concurrentSyncDownloads;
    public bool downloadingSyncFrames;
    public bool syncTestDownloadAvailable = true;

    public SyncStatus syncStatus = SyncStatus.Passed;
    private int errorFrame;

    static BattleSyncTestController() => Runtime.Resetting += () => syncTestRunning = false;

    /// <summary>The first difference of the battle.</summary>
    public SyncDifference? Difference { get; private set; }

    private static BattleFrameController Driver => BattleController.Driver;

    public void ClearServerSyncTestData() => (syncStatus, Difference) = (SyncStatus.Passed, null);

    /// <summary>Gets a frame from the cache or the server.</summary>
    /// <param name="doSyncTest">Compares the battle with it, where otherwise it is only fetched ahead.</param>
    public void SyncTestFrame(VWBattle? battle, int frame, bool doSyncTest, bool forceDownload)
    {
        if (battle is null || (alreadyTesting && doSyncTest))
            return;

        // Fetching ahead leaves the tester free, or the test of the last frame would never run.
        (lastTestFrame, alreadyTesting) = (Driver.currentFrame, alreadyTesting || doSyncTest);
        if (CachedFrame(battle, frame, discard: forceDownload, out var stored) is not { } text)
        {
            if (!stored)
                VWRDebug.Log($"Download Sync Test Frame {frame}");
            BattleManager.Instance.DownloadSyncTestFrame(this, battle, frame, doSyncTest);
        }
        else if (doSyncTest)
        {
            DoSyncTest(text, battle, frame);
        }
        else
        {
            (syncTestDownloadAvailable, totalSyncFramesDownloaded) = (true, totalSyncFramesDownloaded + 1);
        }
    }

    public void DoSyncTest(string xmlText, VWBattle battle, int frame)
    {
        VWRDebug.Log($"Sync Testing Frame {frame}");
        var comparison = new FrameComparison(xmlText, battle);
        comparison.Compare(Driver);
        Difference ??= comparison.FirstDifference;
        if (comparison.Passed)
        {
            secondTest = thirdTest = false;
            Driver.UnpauseBattle();
        }
        else if (thirdTest)
        {
            Fail(frame);
        }
        else
        {
            VWRDebug.Log($"{(secondTest ? "2nd" : "1st")} attempt to redownload and retest Sync Test frame {frame}");
            (alreadyTesting, secondTest, thirdTest) = (false, !secondTest, secondTest);
            SyncTestFrame(battle, frame, doSyncTest: true, forceDownload: true);
        }
    }

    public void NotifyServerOfSyncTestCompletion(
        OutcomeType outcomeType,
        int endFrame,
        int attackingShipHp,
        string? clientResultString,
        bool continueNextSyncBattle,
        bool syncFailed
    )
    {
        if (BattleManager.Instance.currentBattle is not { } battle)
            return;
        VWRDebug.Log(
            $"Battle Sync Verification Time Elapsed: {(int)(Time.LocalNow - battleSyncTestStartDate).TotalSeconds} seconds"
        );
        if (syncFailed)
            syncStatus = SyncStatus.Failed;
        BattleManager.Instance.VerifyBattle(
            battle,
            outcomeType,
            endFrame,
            attackingShipHp,
            syncStatus,
            Difference?.Entity ?? BattleSyncEntity.None,
            Difference?.Error ?? SyncErrorType.None,
            Uri.EscapeDataString($"{Difference?.Description} Frame:{errorFrame}"),
            clientResultString,
            new(
                SceneObject,
                _ =>
                {
                    if (continueNextSyncBattle)
                        BattleController.Scene?.NextSyncTestBattle();
                }
            )
        );
    }

    public void StartDownloadAllSyncTestFrames() => RunRoutine(DownloadAllSyncTestFrames());

    public void StopDownloadAllSyncTestFrames() => StopRoutine(nameof(DownloadAllSyncTestFrames));

    /// <summary>Where a frame of the battle is kept, one folder to a battle and one file to a frame.</summary>
    public static string FrameCacheName(VWBattle battle, int frame) =>
        string.Join(
            '/',
            "SyncTest",
            battle.BattleId.ToString(CultureInfo.InvariantCulture),
            frame.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>A stored frame's text. One that was worked out with other server settings is deleted.</summary>
    /// <param name="stored">Whether there was a file, fit for use or not.</param>
    private static string? CachedFrame(VWBattle battle, int frame, bool discard, out bool stored)
    {
        var path = Path.Combine(SimpleManager.dataServerPath, FrameCacheName(battle, frame) + ".txt");
        if (!(stored = File.Exists(path)))
            return null;
        var text = File.ReadAllText(path);
        var version = text.Split("ServerSettingVersion=\"", 2) is [_, var rest] ? rest.Split('"', 2)[0].Trim() : "0";
        if (
            !discard
            && int.TryParse(version, CultureInfo.InvariantCulture, out var number)
            && number == SettingsManager.Instance.settings.ServerSettingVersion
        )
            return text;
        File.Delete(path);
        return null;
    }

    private void Fail(int frame)
    {
        SoundManager.Instance.PlaySound("error.ogg");
        VWRDebug.Log("SyncTest Failed");
        secondTest = thirdTest = false;
        if (!Configuration.IsSyncTestBuild)
        {
            BattleController.Hud?.debugUnpauseButton.SetActive(true);
        }
        else if (BattleFrameController.debugFrameSkips == 1)
        {
            (syncStatus, errorFrame, BattleFrameController.debugFrameSkips) = (
                SyncStatus.Testing,
                frame,
                BattleFrameController.SkipLastFrameTest
            );
            Driver.UnpauseBattle();
        }
        else
        {
            BattleController.Scene?.RestartReplay(Driver.currentFrame - RestartLead);
        }
    }

    private IEnumerator DownloadAllSyncTestFrames()
    {
        (totalSyncFramesDownloaded, concurrentSyncDownloads, downloadingSyncFrames) = (0, 0, true);
        var next = 1;
        while (
            downloadingSyncFrames
            && Driver.CurrentBattle is { } battle
            && totalSyncFramesDownloaded < battle.BattleEndFrame
            && next <= battle.BattleEndFrame
        )
        {
            if (concurrentSyncDownloads < maxConcurrentSyncDownloads && syncTestDownloadAvailable)
            {
                syncTestDownloadAvailable = false;
                if (next > 1 && next == Driver.currentFrame)
                    next = Math.Min(battle.BattleEndFrame, next + DownloadLead);
                SyncTestFrame(battle, next++, doSyncTest: false, forceDownload: false);
            }

            if (totalSyncFramesDownloaded > minSyncDownloadsRequired && !syncTestRunning)
                Driver.SetupFrameHandler();
            yield return null;
        }

        VWRDebug.Log("All Sync Test Frames downloaded.");

        // A battle of fewer frames than are waited for would otherwise never begin.
        if (downloadingSyncFrames && !syncTestRunning)
            Driver.SetupFrameHandler();
    }
}
