/*
 * Chooses how an opponent is obtained and follows the request until a battle is ready or given up.
 * InitializeMatchmaking either inspects a given user or goes to SetupMatchmaking, which picks a
 * challenge, a replay or a search. Searches pass through StartEnemySearch and CreateBattle, and
 * battle replies meet in MatchFound, which calls BattleReady or reports the error. Other code sets
 * the static fields beforehand to select the route, and the scene must bind its delegates first,
 * since an unbound one is silently skipped. Requests made through Track can be dropped together
 * when the player cancels or the controller is destroyed.
 */
namespace Voidwright.Game;

/// <summary>Fetches the opponent of a battle, a replay or an inspection, and has the hosting scene show it.</summary>
public sealed partial class MatchmakingController : TempSingleton<MatchmakingController>
{
    /// <summary>The server's code for a client that is too old.</summary>
    private const ErrorCode UpdateRequired = (ErrorCode)999;

    /// <summary>
    /// Counted from the moment the last match came back, not from when it was requested.
    /// </summary>
    private const float SecondsBetweenSearches = 1;

    /// <summary>
    /// Any value but 0 makes InitializeMatchmaking inspect this user instead of looking for a
    /// battle.
    /// </summary>
    public static int inspectedUserId;
    public static bool isInspectingStarbase;
    public static int battleMarkerId;
    /// <summary>
    /// True from the start of a search or replay until MatchFound takes the answer.
    /// </summary>
    public static bool searchingForEnemyPlayer;
    public static bool isScanning;
    public static bool isTournamentMatching;

    public VWUser? TargetVwUser;
    public VWShip? TargetVWShip;

    // The hosting scene binds the steps that it shows.
    public Action? createMatchBGDel;
    public Action? initInspectDel;
    public Action<bool>? showMatchmakingUIDel;
    public Action<string>? goToSceneDel;
    public Action? animateMatchmakingBackgroundDel;
    public Action? checkInspectReadyDel;
    public Action<VWShip>? startShipCreationDel;
    public Action? shipInitCompleteDel;
    public Action<ShipEntity>? createRoomsDel;
    public Action<ShipEntity>? createCrewsDel;
    public Action? battleCanceledDel;
    public Action? exitInspectDel;

    /// <summary>
    /// Handlers stay listed after they have answered, until InvalidateDownloadHandlers clears the
    /// whole list.
    /// </summary>
    private readonly List<QuillEngine.CompletionHandler> downloadHandlers = [];
    private DateTime lastMatchReturnedDate = Configuration.OriginDate;

    static MatchmakingController() => Runtime.Resetting += ClearStaticMatchmakingData;

    private static BattleManager Battles => BattleManager.Instance;

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    /// <summary>
    /// Leaves searchingForEnemyPlayer and isScanning alone; OnCreated resets those two for each new
    /// controller.
    /// </summary>
    public static void ClearStaticMatchmakingData() =>
        (inspectedUserId, battleMarkerId, isInspectingStarbase, isTournamentMatching) = (0, 0, false, false);

    /// <summary>The side of a battle that is not the player's; of two strangers, the defender.</summary>
    public static (VWBattleShip? Ship, VWUser? User, string? ShipXml) OpponentIn(VWBattle battle) =>
        battle.DefendingShipId == PlayerShip?.ShipId
            ? (battle.AttackingVWShip, battle.AttackingVwUser, battle.AttackingShipXml)
            : (battle.DefendingVWShip, battle.DefendingVwUser, battle.DefendingShipXml);

    /// <param name="galaxyState">Whether the galaxy map is the host.</param>
    public void InitializeMatchmaking(bool galaxyState)
    {
        if (inspectedUserId != 0)
        {
            ShipManager.Instance.InspectShip(
                inspectedUserId,
                isInspectingStarbase,
                Track(new VWRDownloadObjectCompletionHandler<InspectData>(SceneObject, InspectSuccess))
            );
            return;
        }

        SoundManager.Instance.PlayMusic("Searching", transitionTimeOverride: galaxyState ? 0.1f : 0);
        SetupMatchmaking();
    }

    public void StartEnemySearch()
    {
        searchingForEnemyPlayer = true;
        animateMatchmakingBackgroundDel?.Invoke();
        // If the last match came back 0.4 seconds ago, the wait is 0.6 and the request is delayed
        // by that much. After 3 seconds it is -2, and the request goes out at once.
        var wait = SecondsBetweenSearches - (Time.UtcNow - lastMatchReturnedDate).TotalSeconds;
        // A mission's battle already exists, so it is passed on as found without asking the server
        // or waiting.
        if (Battles.currentBattle is { MissionDesignId: not 0 })
            MatchFound("Mission Battle Found", true, ErrorCode.NoError);
        else if (wait <= 0)
            CreateBattle();
        else
            RunAfter((float)wait, Track(new QuillEngine.CompletionHandler(SceneObject, CreateBattle)).Invoke);
    }

    public void CancelBattle()
    {
        battleCanceledDel?.Invoke();
        if (TutorialManager.tutorialing)
        {
            foreach (
                var step in new[]
                {
                    TutorialStep.FirstBattleStart,
                    TutorialStep.AdvancedBattleIntro,
                    TutorialStep.MidBreak,
                }
            )
                TutorialManager.Instance.DropTutorialStep(step);
        }

        TutorialManager.Instance.FadeOutTutorial();
        // This has to come before the rejection below. The handler tracked there would otherwise
        // be invalidated with the rest, and Leave would not run.
        InvalidateDownloadHandlers();
        // With no battle, or in a replay, there is nothing to reject and the view just closes.
        // Outside the main scene, Leave waits for the server's answer but ignores whether it
        // succeeded. In the main scene, only the galaxy map state rejects and leaves.
        if (Battles.currentBattle is not { } battle || BattleManager.replayId != 0)
            exitInspectDel?.Invoke();
        else if (GameController.CurrentScene != GameSceneName.MainScene)
            Battles.RejectBattle(
                battle.BattleId,
                Track(new VWRDownloadCompletionHandler(SceneObject, (_, _, _, _) => Leave())),
                markAsRejected: true
            );
        else if (
            MainSceneController.Instance.OrNull()?.currentMainSceneState == MainSceneController.MainSceneState.GalaxyMap
        )
        {
            // No handler is passed here, so the view closes without waiting for the answer.
            Battles.RejectBattle(battle.BattleId, null, markAsRejected: true);
            Leave();
        }

        void Leave()
        {
            // The battle is cleared first, so whatever exitInspectDel starts no longer finds it as
            // the current one.
            Battles.currentBattle = null;
            exitInspectDel?.Invoke();
        }
    }

    /// <summary>Drops whatever answers are still to come.</summary>
    public void InvalidateDownloadHandlers()
    {
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
    }

    protected override void OnCreated() => searchingForEnemyPlayer = isScanning = false;

    protected override void OnDestroyed() => InvalidateDownloadHandlers();

    /// <summary>
    /// Only the title is translated here; a caller translates its own message, and server messages
    /// are shown as they came.
    /// </summary>
    private static void ShowError(string title, string message, Action closed) =>
        AlertController.ShowAlert(title.Translate(), message, isError: true, closed);

    /// <summary>
    /// Returns the same handler, so that a request can register it and pass it on in one
    /// expression.
    /// </summary>
    private T Track<T>(T handler)
        where T : QuillEngine.CompletionHandler
    {
        downloadHandlers.Add(handler);
        return handler;
    }

    private VWRDownloadCompletionHandler OnMatch() =>
        Track(
            new VWRDownloadCompletionHandler(
                SceneObject,
                (message, success, errorCode, _) => MatchFound(message, success, errorCode)
            )
        );

    private void SetupMatchmaking()
    {
        var challenge = Battles.currentBattle?.ChallengeDesign;
        var isShipChallenge = challenge?.ChallengeType == ChallengeType.ShipChallenge;
        // A live challenge other than a ship challenge has no opponent to show, so it skips this
        // screen and loads the battle directly.
        if (challenge is not null && !isShipChallenge && Battles.currentBattle is { isReplay: false })
        {
            Scenes.Load(nameof(GameSceneName.BattleScene));
            return;
        }

        createMatchBGDel?.Invoke();
        // The battle of a ship challenge is already the current one, so it goes straight to
        // MatchFound. The search flag is still false then, which keeps the revenge battle from
        // being marked.
        if (isShipChallenge)
        {
            showMatchmakingUIDel?.Invoke(false);
            MatchFound("", true, ErrorCode.NoError);
        }
        else if (BattleManager.replayId != 0)
            InitializeReplay();
        else if (challenge is null)
            InitializeSearch();
        else
            ShowError("Error", "An error has occured.".Translate(), () => AlertController.ForceDisconnect());
    }

    private void InitializeSearch()
    {
        // The search and the downloads after it may take a while with no touch on the screen.
        Screen.SleepTimeout = Screen.NeverSleep;
        showMatchmakingUIDel?.Invoke(false);
        var userId = UserManager.Instance.userLogin.UserId;
        // Without a player ship the comparison is false, so a missing ship and one of another user
        // both lead to the download.
        if (PlayerShip?.UserId == userId)
        {
            StartEnemySearch();
            return;
        }

        ShipManager.Instance.DownloadShip(
            Track(
                new VWRDownloadObjectCompletionHandler<VWShip>(
                    SceneObject,
                    // Without its own ship the search goes no further; the cancel key is the way back.
                    (_, _, success, _) =>
                    {
                        if (success)
                            StartEnemySearch();
                    }
                )
            ),
            userId
        );
    }

    private void InitializeReplay()
    {
        searchingForEnemyPlayer = true;
        showMatchmakingUIDel?.Invoke(true);
        animateMatchmakingBackgroundDel?.Invoke();
        // The handler is created and tracked before the request, and the lambda only adapts the
        // three arguments of GetBattle to it. Cancelling therefore silences the replay's answer
        // too.
        var handler = OnMatch();
        Battles.GetBattle(
            BattleManager.replayId,
            (message, success, errorCode) => handler.Invoke(message, success, errorCode),
            getLiveAI: false
        );
    }

    private void CreateBattle()
    {
        var (handler, hull) = (OnMatch(), (int)(PlayerShip?.ConvertedHp ?? 0));
        // Cases are tested from top to bottom, and the first two match any battle type. A forced
        // target therefore wins over a revenge battle, and both win over the chosen type.
        switch (BattleSceneController.battleType)
        {
            case var _ when BattleManager.forceTargetUserId != 0:
                Battles.RevengeBattleByUserId(BattleManager.forceTargetUserId, hull, handler);
                break;
            case var _ when BattleManager.RevengeVwBattle is { } avenged:
                Battles.RevengeBattle(avenged.BattleId, hull, handler);
                break;
            case BattleType.PVP:
                Battles.CreateBattle(handler, hull, isTournamentMatching);
                break;
            case BattleType.Friendly:
                Battles.CreateFriendlyBattle(handler, BattleManager.friendUserId, hull);
                break;
            case BattleType.Raid:
                Battles.CreateRaidBattle(handler, BattleManager.RaidedVwAlliance?.AllianceId ?? 0, hull);
                break;
            case BattleType.PVE:
                Battles.CreateBattleFromMarker(handler, battleMarkerId, hull);
                break;
        }
    }

    private void MatchFound(string message, bool success, ErrorCode errorCode)
    {
        // The flag must be read before it is cleared below. Only a successful answer to a search
        // or replay locks the revenge battle, and nothing happens if there is none.
        if (searchingForEnemyPlayer && success)
            BattleManager.RevengeVwBattle?.BattleType = BattleType.PVPLocked;
        searchingForEnemyPlayer = false;
        if (!success)
            ShowError("Oops", message, () => GiveUp(errorCode));
        else if (Battles.currentBattle is { } battle)
            BattleReady(battle);
        else
            ShowError(
                "Error",
                $"{"Failed to find a match.".Translate()} {"Please try again later.".Translate()}",
                () => GiveUp(errorCode)
            );
    }

    private void GiveUp(ErrorCode errorCode)
    {
        // Opening the store does not end the method; the player still leaves by one of the ways
        // below.
        if (errorCode == UpdateRequired)
            UrlOpener.Open(Configuration.AppStoreLink);
        // Outside the main scene the player is sent home. Inside it, the inspection closes only
        // while the galaxy map is visible, and otherwise the view stays as it is.
        if (errorCode == ErrorCode.CriticalError)
            AlertController.ForceDisconnect();
        else if (GameController.CurrentScene != GameSceneName.MainScene)
            ReturnHome();
        else if (GalaxyTransitionController.Instance.OrNull() is { IsGalaxyMapVisible: true })
            GalaxySceneView.Instance.OrNull()?.ExitInspect();
    }

    private void ReturnHome()
    {
        // Set before the scene change so that the main scene can find it when it starts.
        MainSceneController.noWarpAnimation = true;
        goToSceneDel?.Invoke(nameof(GameSceneName.MainScene));
    }
}
