/*
 * Tracks a battle sync test: which passes have run, the last frame tested and how many sync frames
 * are downloading or done. The test and download calls go to Unbuilt.Reached and do not update
 * these fields themselves.
 */
namespace Voidwright.Game;

public partial class BattleSyncTestController : Component
{
    /// <summary>
    /// Static, unlike the other flags, so it can be checked without a controller.
    /// </summary>
    public static bool syncTestRunning;

    public bool alreadyTesting;

    public bool secondTest;

    public bool thirdTest;

    public bool downloadingSyncFrames;

    public bool syncTestDownloadAvailable = true;

    /// <summary>
    /// Starts at -1, which keeps frame 0 distinct from no frame tested.
    /// </summary>
    public int lastTestFrame = -1;

    public int concurrentSyncDownloads;

    public int totalSyncFramesDownloaded;

    public void ClearServerSyncTestData() => Unbuilt.Reached();

    public void StartDownloadAllSyncTestFrames() => Unbuilt.Reached();

    public void StopDownloadAllSyncTestFrames() => Unbuilt.Reached();

    public void SyncTestFrame(VWBattle battle, int frame, bool doSyncTest, bool forceDownload) => Unbuilt.Reached();

    public void DoSyncTest(string xmlText, VWBattle battle, int frame) => Unbuilt.Reached();

    public void NotifyServerOfSyncTestCompletion(
        OutcomeType outcomeType,
        int endFrame,
        int attackingShipHp,
        string? clientResultString,
        bool continueNextSyncBattle,
        bool syncFailed
    ) => Unbuilt.Reached();
}
