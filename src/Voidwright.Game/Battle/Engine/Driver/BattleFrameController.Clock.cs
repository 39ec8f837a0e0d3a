using System.Runtime.CompilerServices;

namespace Voidwright.Game;

// Turns the engine's time into battle frames.
public partial class BattleFrameController
{
    public const string DownloadAllFramesKey = "DownloadAllSyncTestFrames";

    private const double VerificationSpeed = 100;
    private const double CatchUpSpeed = 5;
    private const double NeverSkip = 9999999;

    private double battleTimeElapsed;

    /// <summary>The value of <see cref="battleTimeElapsed"/> when a frame was last run on it.</summary>
    private double lastTimeElapsed;

    /// <summary>The seconds that are still owed to the battle.</summary>
    private double frameTimeRemainder;
    private double frameTime;

    /// <summary>An engine frame that takes longer than this is a late one.</summary>
    private double fpsThreshold;
    private DateTime lastFrameUpdate;

    private bool IsClockRunning => battleRunning && !replayPause && !battlePause;

    public void StartBattle()
    {
        battleAlreadyEnded = frameSkipping = gameOver = surrenderConfirmed = false;
        (frameSizeModifier, currentFrame, randomGeneratorIndex, lastFrameUpdate) = (1, 1, 0, Time.LocalNow);
        if (SyncTester is { } tester)
        {
            BattleSyncTestController.syncTestRunning =
                tester.alreadyTesting =
                tester.secondTest =
                tester.thirdTest =
                    false;
            tester.lastTestFrame = -1;
            tester.ClearServerSyncTestData();
        }
        Device.KeepScreenAwake(true);
        StopRoutine(nameof(ServerHandler));

        var downloadFirst = StoredSettings.GetInt(DownloadAllFramesKey);
        if (IsReplay && debugMode && downloadFirst == 1 && SyncTester is { } downloader)
            downloader.StartDownloadAllSyncTestFrames();
        else
            SetupFrameHandler();
        if (!IsReplay)
            RunRoutine(ServerHandler(UploadIntervalSeconds));
        StoredSettings.SetInt(DownloadAllFramesKey, downloadFirst);
    }

    /// <summary>Starts the clock.</summary>
    public void SetupFrameHandler()
    {
        battleTimeElapsed = lastTimeElapsed = frameTimeRemainder = 0;
        UpdateFrameSizeModifier(
            !Configuration.BattleVerificationMode || Configuration.IsSyncTestBuild ? 1
            : Configuration.IsBattleVerificationUser ? VerificationSpeed
            : CatchUpSpeed
        );
        BattleSyncTestController.syncTestRunning = battleRunning = true;
    }

    /// <summary>Sets the speed, where 1 is real time.</summary>
    public void UpdateFrameSizeModifier(double modifier)
    {
        frameSizeModifier = modifier;
        frameTime = debugMode ? 0 : 1 / (FRAME_SIZE * modifier);
        fpsThreshold = Configuration.BattleOptimizerEnabled ? 2 * frameTime : NeverSkip;
    }

    public void UnpauseBattle()
    {
        battlePause = false;
        SyncTester?.alreadyTesting = false;
    }

    // The frame's own driver methods are optimised at their first call rather than when the runtime gets round to
    // them, which in a first fight after a start came hundreds of frames in.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnFrame()
    {
        if (!IsClockRunning)
            return;
        battleTimeElapsed += Time.Delta;
        if (forwardFrameByFrameFlag)
            UpdateNextFrame();
        else
            RunDueFrames();
        Hud?.UpdateBattleUI(_timeLimit, currentFrame - 1);
        if (forwardFrameByFrameFlag)
            (forwardFrameByFrameFlag, replayPause) = (false, true);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunDueFrames()
    {
        frameSkipping = Time.Delta > fpsThreshold;

        // Frames that cost no time are always due, so they are counted instead.
        var allowed = frameTime > 0 ? int.MaxValue : Math.Max(1, debugFrameSkips);
        BeginRunOfFrames();
        try
        {
            while (allowed-- > 0 && IsClockRunning && TakeFrameTime())
                UpdateNextFrame();
        }
        finally
        {
            EndRunOfFrames();
        }
    }

    /// <summary>Pays for one frame: from the time that has passed, banking what is over, or else from the bank.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TakeFrameTime()
    {
        var passed = battleTimeElapsed - lastTimeElapsed;
        if (passed >= frameTime)
            (lastTimeElapsed, frameTimeRemainder) = (battleTimeElapsed, frameTimeRemainder + (passed - frameTime));
        else if (frameTimeRemainder >= frameTime)
            frameTimeRemainder -= frameTime;
        else
            return false;
        return true;
    }
}
