namespace Voidwright.Game;

// Running a battle again, to tell the server whether it ends as it was reported to.
public sealed partial class BattleManager
{
    /// <summary>Makes the next battle that awaits verification the current one.</summary>
    public void GetUnsyncBattle(DownloadDelegate? del) =>
        Fetch(
            Get("BattleManager:GetUnsyncBattle", "/BattleService/GetUnsyncBattle").WithToken().Secure(),
            isReplay: true,
            del,
            battle =>
            {
                // This code tells the verification loop to hand the battle to a reviewer.
                if (HasBothShips(battle))
                    del?.Invoke("GetUnsyncBattle Success", true, ErrorCode.NoError);
                else
                    del?.Invoke(TryLaterText, false, ErrorCode.RecaptchaFailed);
            }
        );

    public void SetUnsyncBattle(VWBattle unsyncBattle, bool isReplay)
    {
        currentBattle = WithTimeLimit(unsyncBattle);
        unsyncBattle.isReplay = isReplay;
    }

    public void VerifyBattle(
        VWBattle battle,
        OutcomeType clientOutcomeType,
        int clientEndFrame,
        int attackingShipHp,
        SyncStatus syncStatus,
        BattleSyncEntity battleSyncEntity,
        SyncErrorType syncErrorType,
        string description,
        string? clientResultString,
        VWRTypedActionCompletionHandler<VWServerMessage>? endAction
    )
    {
        var checksum = FinaliseChecksumWithDesigns(battle, attackingShipHp, clientEndFrame);
        // The server reads both, and the query and the form list the first fields in different orders.
        Post("BattleManager:VerifyBattle", "/BattleService/VerifyBattle")
            .InQuery("battleId", battle.BattleId)
            .InQuery("clientOutcomeType", (int)clientOutcomeType)
            .InQuery("clientEndFrame", clientEndFrame)
            .InQuery("clientResultString", clientResultString)
            .InQuery("attackingShipHp", attackingShipHp)
            .InQuery("checksum", checksum)
            .InForm("battleId", battle.BattleId)
            .InForm("clientOutcomeType", (int)clientOutcomeType)
            .InForm("clientEndFrame", clientEndFrame)
            .InForm("attackingShipHp", attackingShipHp)
            .InForm("clientResultString", clientResultString)
            .With("syncStatus", syncStatus)
            .With("battleSyncEntity", battleSyncEntity)
            .With("syncErrorType", syncErrorType)
            .With("description", description)
            .InForm("checksum", checksum)
            .WithToken()
            .FailureText(WithResponseCode("VerifyBattle"))
            .SendAndReport(endAction);
    }

    /// <summary>Reports how the replay of an attack on the player ended.</summary>
    public void VerifyReplayBattle(
        VWBattle battle,
        OutcomeType defendingClientOutcomeType,
        int defendingClientEndFrame,
        VWRTypedActionCompletionHandler<VWServerMessage>? endAction
    )
    {
        var call = Post("BattleManager:VerifyReplayBattle", "/BattleService/VerifyReplayBattle");
        call.With("battleId", battle.BattleId)
            .InQuery("clientDateTime", call.ClientDate)
            .With("defendingClientOutcomeType", (int)defendingClientOutcomeType)
            .With("defendingClientEndFrame", defendingClientEndFrame)
            .WithChecksum(Signed.Date)
            .WithToken()
            .FailureText(WithResponseCode("VerifyReplayBattle"))
            .SendAndReport(endAction);
    }

    /// <summary>Fetches the server's state of one frame, trying about once a second until it comes.</summary>
    /// <param name="doSyncTest">Has it compared at once, where otherwise it only counts as fetched.</param>
    public void DownloadSyncTestFrame(
        BattleSyncTestController syncTestController,
        VWBattle syncBattle,
        int frame,
        bool doSyncTest
    ) => StartRoutine(DownloadFrame(syncTestController, syncBattle, frame, doSyncTest));

    private IEnumerator DownloadFrame(BattleSyncTestController tester, VWBattle battle, int frame, bool doSyncTest)
    {
        var run = BattleFrameController.replayIterationId;
        if (!doSyncTest)
            tester.concurrentSyncDownloads++;
        var url = $"{Configuration.ServerUrl}/BattleService/RunFrame?battleId={battle.BattleId}&frameNumber={frame}";
        VWRDebug.Log(url);
        using var request = HttpRequest.Get(url);
        var transfer = request.Send();
        yield return Waits.RealSeconds(1);
        tester.syncTestDownloadAvailable |= !doSyncTest;
        yield return transfer;

        if (!tester.Exists())
            yield break;
        if (!string.IsNullOrEmpty(request.Error))
        {
            // The frame is asked for again even after a restart: its answer is simply dropped then.
            VWRDebug.Log($"Error .. {request.Text}");
            DownloadSyncTestFrame(tester, battle, frame, doSyncTest);
            yield break;
        }

        if (doSyncTest)
            VWRDebug.Log(request.Text);
        // Kept also when the replay was restarted meanwhile: the frame is the same whenever it is asked for.
        SaveXml(
            BattleSyncTestController.FrameCacheName(battle, frame),
            request.Text,
            editorOnly: !Configuration.IsDevelopmentBuild
        );
        if (run != BattleFrameController.replayIterationId)
            yield break;
        if (doSyncTest)
            tester.DoSyncTest(request.Text, battle, frame);
        else
            (tester.totalSyncFramesDownloaded, tester.concurrentSyncDownloads) = (
                tester.totalSyncFramesDownloaded + 1,
                tester.concurrentSyncDownloads - 1
            );
    }
}
