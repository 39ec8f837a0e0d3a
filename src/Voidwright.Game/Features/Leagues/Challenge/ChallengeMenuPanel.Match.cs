/*
 * Carries a challenge from the match button to the next scene. A ship challenge creates its battle
 * and loads InspectScene. For the AI type the battle comes from the server's reply in
 * MatchComplete or from a push in BattleMatched, and both lead through MatchBattleDownloaded to
 * InitializeMatch. Missing files are then fetched while progress messages move two sliders, until
 * both sides pass 99 and MatchProgressComplete loads BattleScene, or DownloadTimeLimiter ends the
 * attempt. The steps share the battle in BattleManager, and the static flags keep a match from
 * starting twice.
 */
namespace Voidwright.Game;

// Starting a challenge battle: a ship challenge goes to the inspect scene, a live one searches, loads and starts with
// the other side's client.
public sealed partial class ChallengeMenuPanel
{
    private const int ParallelFileDownloads = 10;
    /// <summary>
    /// The pause between repeated reports that this side has finished loading.
    /// </summary>
    private const float ReportSeconds = 5;
    private const int TimeLimitSeconds = 60;
    private const float SliderSeconds = 0.5f;
    private const float StartDelaySeconds = 0.5f;

    /// <summary>The live battle has been matched; a second match and the cancel button are then of no effect.</summary>
    private static bool matched;

    /// <summary>The match's files are being fetched; a second start of the download is of no effect.</summary>
    private static bool downloadingAssets;

    [Wired]
    private SceneObject searchPanel = null!;

    [Wired]
    private Image searchStatusIcon = null!;

    [Wired]
    private SceneObject progressPanel = null!;

    [Wired]
    private Slider player1ProgressSlider = null!;

    [Wired]
    private Slider player2ProgressSlider = null!;

    [Wired]
    private Image player1Icon = null!;

    [Wired]
    private Image player2Icon = null!;

    [Wired]
    private Button cancelButton = null!;

    /// <summary>
    /// Counts the files missing at the start, not all that the match needs: 40 needed with 30
    /// already stored makes 10, and percentages are taken of those 10.
    /// </summary>
    private int requiredDownload;
    private int filesDownloaded;
    /// <summary>
    /// The highest percentage reported so far for the attacker; like defenderProgress it is reset
    /// in InitializeMatch, and late or lower reports do not pull it back.
    /// </summary>
    private int attackerProgress;
    private int defenderProgress;
    /// <summary>
    /// Set when both sides are loaded; it keeps the start from being scheduled twice and ends
    /// UpdateChallengeRoutine.
    /// </summary>
    private bool matchProgressUpdateComplete;
    /// <summary>
    /// True from the cancel request until its reply; a battle that MatchComplete receives in
    /// between is not started.
    /// </summary>
    private bool cancelingMatch;
    private bool listeningForMatch;
    private Routine? updateChallengeRoutine;
    private Routine? downloadTimeLimiter;

    private static VWBattle? Battle => BattleManager.Instance.currentBattle;

    public void MatchButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (ShipManager.Instance.PlayerShip is not null)
            GalaxyAlerts.CheckHullThen(MatchConfirmed);
    }

    public void MatchConfirmed()
    {
        if (currentChallenge is not { } challenge)
            return;
        switch (challenge.ChallengeType)
        {
            case ChallengeType.ShipChallenge:
                AlertController.ShowWaitPanel("Please wait...".Translate());
                ChallengeManager.Instance.CreateChallengeBattle(
                    challenge.ChallengeDesignId,
                    ShipChallengeMatchComplete
                );
                break;
            case ChallengeType.AI:
                mainMenuFrame.SetActive(false);
                matchLoadingDialog.SetActive(true);
                searchPanel.SetActive(true);
                progressPanel.SetActive(false);
                InspectSceneUIManager.runAwayClicked = false;
                // Listening starts before the request is sent, so a match pushed ahead of the
                // reply is not missed.
                ListenForMatch(true);
                ChallengeManager.Instance.CreateChallengeBattle(challenge.ChallengeDesignId, MatchComplete);
                break;
        }
    }

    public void ShipChallengeMatchComplete(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        Device.KeepScreenAwake(true);
        // Held in a local while the static battle and matchmaking data are cleared, then put back,
        // so that the next scene still finds it in currentBattle.
        var battle = Battle;
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        BattleManager.Instance.currentBattle = battle;
        BattleSceneController.battleType = BattleType.Mission;
        GameController.CurrentSceneController?.LoadNextScene(
            nameof(GameSceneName.InspectScene),
            "Preparing for Battle...".Translate()
        );
    }

    public void MatchComplete(VWServerMessage? error)
    {
        // The reply may arrive after the window is gone, and its panels must not be touched then.
        if (!this.Exists())
            return;
        if (error is not null)
        {
            // An error undoes what MatchConfirmed set up: the main frame returns, the loading
            // dialog goes and the listener is removed.
            BattleManager.Instance.ClearBattleData();
            mainMenuFrame.SetActive(true);
            matchLoadingDialog.SetActive(false);
            ListenForMatch(false);
            Device.KeepScreenAwake(false);
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        // Without a battle the player waits in the queue, and the match is announced by a push.
        if (Battle is not { } battle || cancelingMatch)
            return;
        // Set before anything else, so that a push for the same match is ignored by BattleMatched
        // and the cancel button no longer acts.
        matched = true;
        ListenForMatch(false);
        // The battle's channel is joined before loading starts, because MatchProgressUpdate
        // accepts only pushed messages.
        PusherManager.Instance.SubscribeToChannel(
            PusherManager.PusherChannelType.Battle,
            "message",
            $"{battle.BattleId}"
        );
        VWRDebug.LogWarning($"Challenge Battle Matched: {battle.BattleId}");
        // The battle is already at hand, so this enters the step that BattleMatched reaches only
        // after fetching it.
        MatchBattleDownloaded("", true, ErrorCode.NoError);
    }

    public void BattleMatched(VWMessage message, bool isPusher)
    {
        if (!isPusher || message.ActivityType != ActivityType.BattleMatched || matched)
            return;
        // An argument that is not a number is dropped before matched is set, so a later, readable
        // message can still start the match.
        if (!int.TryParse(message.ActivityArgument, CultureInfo.CurrentCulture, out var battleId))
            return;
        matched = true;
        ListenForMatch(false);
        PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Battle, "message", $"{battleId}");
        // The push carries only the id, so the battle is fetched and MatchBattleDownloaded takes
        // over when it arrives.
        BattleManager.Instance.GetBattle(battleId, MatchBattleDownloaded, getLiveAI: true);
    }

    /// <summary>Shared by every window: it acts on the first live one.</summary>
    public static void MatchBattleDownloaded(string message, bool success, ErrorCode errorCode)
    {
        if (downloadingAssets)
            return;
        // After a failed fetch, closing the alert loads LoadingScene instead of returning to the
        // challenge window.
        if (!success)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                message,
                isError: true,
                () => GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.LoadingScene))
            );
            return;
        }

        if (singletonObject.OrNull()?.GetComponent<ChallengeMenuPanel>() is { } panel && panel.Exists())
            panel.InitializeMatch();
    }

    /// <summary>
    /// Switches from searching to loading. The flag is raised first, so that another call of
    /// MatchBattleDownloaded returns early, and the progress handler is registered before the
    /// download can send its first report.
    /// </summary>
    public void InitializeMatch()
    {
        if (Battle is not { } battle)
            return;
        downloadingAssets = true;
        attackerProgress = defenderProgress = 0;
        MessageManager.SafeRegisterNewMessageDelegate(MatchProgressUpdate);
        SoundManager.Instance.PlaySound("found.ogg");
        player1ProgressSlider.Value = player2ProgressSlider.Value = 0;
        player1Icon.SetImageSprite(User.IconSprite, nativeSize: true);
        // The user may be on either side of the battle, so the opponent is whichever side has the
        // other id.
        var opponent = User.Id == battle.AttackingUserId ? battle.DefendingVwUser : battle.AttackingVwUser;
        player2Icon.SetImageSprite(opponent?.IconSprite, nativeSize: true);
        AttackingShipLoaded();
        downloadTimeLimiter = RunRoutine(DownloadTimeLimiter());
        searchPanel.SetActive(false);
        progressPanel.SetActive(true);
    }

    public void CancelChallengeClicked()
    {
        if (matched || currentChallenge is not { } challenge)
            return;
        BattleManager.Instance.ClearBattleData();
        cancelButton.Interactable = false;
        cancelingMatch = true;
        SoundManager.Instance.PlaySound("Click.ogg");
        ChallengeManager.Instance.CancelChallenge(challenge.ChallengeDesignId, CancelComplete);
    }

    public void CancelComplete(VWServerMessage? error)
    {
        if (!this.Exists())
            return;
        // The button comes back whether the cancel succeeded or not. After an error the search
        // goes on and listening continues, so the player can try again.
        cancelButton.Interactable = true;
        cancelingMatch = false;
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        // A match announced after the cancel must not start a battle that the player walked away from.
        ListenForMatch(false);
        Device.KeepScreenAwake(false);
        matchLoadingDialog.SetActive(false);
        mainMenuFrame.SetActive(true);
    }

    public void MatchProgressUpdate(VWMessage message, bool isPusher)
    {
        if (!isPusher || message.ActivityType != ActivityType.BattleLoadProgress || Battle is not { } battle)
            return;
        // An unreadable argument leaves both progress values as they were.
        if (ReadProgress(message.ActivityArgument) is not var (attacker, defender))
            return;
        (attackerProgress, defenderProgress) = (
            Math.Max(attackerProgress, attacker),
            Math.Max(defenderProgress, defender)
        );
        // The first slider belongs to the user, whichever side that is: with the attacker at 40
        // and the defender at 70, a defending user sees 70 on the first and 40 on the second.
        var isAttacker = User.Id == battle.AttackingUserId;
        MoveSlider(
            player1ProgressSlider,
            isAttacker ? attackerProgress : defenderProgress,
            UpdatePlayer1ProgressSlider
        );
        MoveSlider(
            player2ProgressSlider,
            isAttacker ? defenderProgress : attackerProgress,
            UpdatePlayer2ProgressSlider
        );
        if (attackerProgress > 99 && defenderProgress > 99 && !matchProgressUpdateComplete)
        {
            matchProgressUpdateComplete = true;
            // The delay equals the time a slider takes to move, so the bars can reach their end
            // before the scene changes.
            RunRoutine(SharedManager.DelayActionRoutine(MatchProgressComplete, StartDelaySeconds));
        }
    }

    /// <summary>"attacker|defender", each "n:percentage"; null when a part or a percentage is missing.</summary>
    public static (int Attacker, int Defender)? ReadProgress(string? argument)
    {
        // A null argument becomes one empty part and gives null. "1:40|2:75" gives 40 and 75, and
        // parts after the second are ignored.
        var parts = (argument ?? "").Split('|');
        if (parts.Length < 2 || Percentage(parts[0]) is not { } attacker || Percentage(parts[1]) is not { } defender)
            return null;
        return (attacker, defender);

        // Needs a colon and a whole number after it: "1:40" gives 40, as does "1:40:x", while "40"
        // and "1:x" give null.
        static int? Percentage(string part) =>
            part.Split(':') is [_, var value, ..]
            && int.TryParse(value, CultureInfo.InvariantCulture, out var percentage)
                ? percentage
                : null;
    }

    public void UpdatePlayer1ProgressSlider(int progress) => player1ProgressSlider.Value = progress;

    public void UpdatePlayer2ProgressSlider(int progress) => player2ProgressSlider.Value = progress;

    /// <summary>
    /// Starts the battle. The time limiter is stopped first, so that it cannot cancel a match that
    /// is already complete.
    /// </summary>
    public void MatchProgressComplete()
    {
        downloadTimeLimiter?.Stop();
        MessageManager.newMessageDelegate -= MatchProgressUpdate;
        updateChallengeRoutine?.Stop();
        if (Battle is { } battle)
            BattleManager.Instance.AddPvPBattle(battle);
        var kept = Battle;
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        BattleManager.Instance.currentBattle = kept;
        // Both flags are static and would outlast this window; left set, they would make the next
        // match be ignored.
        matched = downloadingAssets = false;
        Device.KeepScreenAwake(false);
        GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.BattleScene));
    }

    /// <summary>
    /// Moves from the slider's present value, so a new report carries on from where the bar stands;
    /// fractions are cut off on the way.
    /// </summary>
    private static void MoveSlider(Slider slider, int target, Action<int> update) =>
        Tweens.Value(slider, (int)slider.Value, target, SliderSeconds, value => update((int)value));

    private void ListenForMatch(bool listen)
    {
        // Removed before it is added, so that listening twice does not register the handler twice;
        // removing one that is not there does nothing.
        MessageManager.newMessageDelegate -= BattleMatched;
        if (listen)
            MessageManager.SafeRegisterNewMessageDelegate(BattleMatched);
        listeningForMatch = listen;
    }

    private void StopListening()
    {
        if (listeningForMatch)
            MessageManager.newMessageDelegate -= BattleMatched;
        MessageManager.newMessageDelegate -= MatchProgressUpdate;
    }

    private void AttackingShipLoaded()
    {
        // A null from ReadItems lets the work go on, first for this ship and then for the
        // defender's. Both are read before MatchFiles goes through the ships' held items.
        if (
            Battle is not { } battle
            || BattleSetup.ReadItems(battle.AttackingVWShip, battle.AttackingShipXml) is not null
        )
            return;
        DefendingShipLoaded(battle);
    }

    private void DefendingShipLoaded(VWBattle battle)
    {
        if (BattleSetup.ReadItems(battle.DefendingVWShip, battle.DefendingShipXml) is not null)
        {
            AlertController.ShowAlert("Error".Translate(), "An error has occurred.".Translate(), isError: true);
            return;
        }

        DownloadAssetFiles(MatchFiles(battle), ForceCompleteFileDownload);
    }

    /// <summary>
    /// The files that both captains wait for before a live match starts: the two ships with their fleets' marks,
    /// rooms, crew and items, the station, the background and the battle scene's own. The share of these that has
    /// arrived is what the loading bars report to the other side.
    /// </summary>
    private static HashSet<int> MatchFiles(VWBattle battle)
    {
        // A set, so a file that both ships use is fetched and counted once.
        HashSet<int> files = [];
        foreach (var ship in (VWShip?[])[battle.AttackingVWShip, battle.DefendingVWShip])
        {
            if (ship is null)
                continue;
            AssetDownloadHelper.ExtractFileIds(files, ship.ShipDesign);
            if (ship.AllianceId != 0)
                AssetDownloadHelper.ExtractFileIds(files, ship.AllianceSprite);
            foreach (var room in ship.Rooms)
                AssetDownloadHelper.ExtractFileIds(files, room.RoomDesign);
            foreach (var member in ship.Characters)
                AssetDownloadHelper.ExtractFileIds(files, member.CharacterDesign);
            // Items are the one kind here whose content is asked for as well.
            foreach (var item in ship.HeldItems)
                AssetDownloadHelper.ExtractFileIds(files, item.ItemDesign, includeContent: true);
        }
        // Zero means that the battle has no station, so no exterior is looked up.
        if (battle.StationShipDesignId != 0)
            AssetDownloadHelper.ExtractFileIds(
                files,
                ShipManager.Instance.GetShipDesignById(battle.StationShipDesignId)?.ExteriorSprite
            );
        AssetDownloadHelper.ExtractFileIds(files, battle.Background);
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.BattleScene);
        return files;
    }

    private void DownloadAssetFiles(HashSet<int> requiredFileIds, Action<bool> finished)
    {
        VWRDebug.LogWarning("Downloading challenge match assets");
        // Leaves out zero ids, files already stored and ids with no known file, so the count can
        // be smaller than the set.
        var missing = new Stack<VWFile>(
            requiredFileIds
                .Where(id => id != 0 && !FileManager.Instance.DoesFileExist(id))
                .Select(FileManager.Instance.GetFileById)
                .OfType<VWFile>()
        );
        (requiredDownload, filesDownloaded) = (missing.Count, 0);
        // With nothing to fetch no file callback would come, so the finish is reported here;
        // otherwise AssetFilesDownloaded follows the files and finished is not called.
        if (missing.Count == 0)
        {
            finished(true);
            return;
        }
        AssetFileManager.Instance.downloadAssets(
            missing,
            new DownloadAssetsCompletionHandler(SceneObject, AssetFilesDownloaded),
            downloadSeed: 0,
            ParallelFileDownloads
        );
    }

    private void ForceCompleteFileDownload(bool success)
    {
        if (Battle is { } battle)
            ChallengeManager.Instance.UpdateChallengeLoading(battle.BattleId, 100, null);
    }

    private void AssetFilesDownloaded(
        string fileName,
        int fileProgress,
        int fileId,
        bool success,
        int downloadSeed,
        Action? failAction,
        string errorMessage
    )
    {
        // Calls below 100 tell of a file still on its way, and only a file at 100 adds to the
        // count.
        if (fileProgress < 100 || Battle is not { } battle)
            return;
        filesDownloaded++;
        // Cut to a whole number. With 8 files the steps are 12, 25, 37, 50, 62, 75, 87 and 100,
        // and of these only 50 and 100 are reported.
        var percentage = (int)((double)filesDownloaded / requiredDownload * 100);
        // Reports just the multiples of ten to limit the requests; the last file passes whatever
        // its percentage.
        if (percentage % 10 != 0 && filesDownloaded < requiredDownload)
            return;
        if (percentage >= 100)
            updateChallengeRoutine = RunRoutine(UpdateChallengeRoutine());
        else
            ChallengeManager.Instance.UpdateChallengeLoading(battle.BattleId, percentage, null);
    }

    /// <summary>
    /// Repeats the full report until both sides are loaded or the battle is gone, so that the
    /// finished side keeps reporting while the other still loads.
    /// </summary>
    private IEnumerator UpdateChallengeRoutine()
    {
        while (!matchProgressUpdateComplete && Battle is { } battle)
        {
            ChallengeManager.Instance.UpdateChallengeLoading(battle.BattleId, 100, null);
            yield return Yielders.Get(ReportSeconds);
        }
    }

    /// <summary>
    /// Gives loading 60 waits of one second. MatchProgressComplete stops it in time when both sides
    /// finish.
    /// </summary>
    private IEnumerator DownloadTimeLimiter()
    {
        for (var second = 0; second < TimeLimitSeconds; second++)
            yield return Yielders.Get(1);
        // Sent before the battle data is cleared, as the request needs the battle's id.
        if (Battle is { } battle)
            ChallengeManager.Instance.CancelChallengeLoading(battle.BattleId, null);
        BattleManager.Instance.ClearBattleData();
        // Messages and the battle's channel are dropped before the alert, so that late progress
        // cannot start the battle; closing the alert closes the window.
        MessageManager.newMessageDelegate -= MatchProgressUpdate;
        PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Battle);
        AlertController.ShowAlert(
            "Oops".Translate(),
            $"{"Session timed out.".Translate()} {"Please try again.".Translate()}",
            isError: true,
            HandleClose
        );
    }
}
