/*
 * Handles the inspect scene's input around a target ship that the matchmaking controller holds.
 * UpdateUI pushes the current target into the panel, and MatchFound then decides whether the panel
 * offers plain inspection or a battle. From there the buttons lead to a paid scan, another search,
 * or an attack that runs through a confirmation, the transition and the server's acceptance before
 * the battle scene loads. The static isScanning and runAwayClicked flags steer these paths: the
 * first holds back refreshes and new searches, the second stops a delayed search from starting.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Turns the inspect panel's buttons into scans, new searches and attacks.</summary>
public sealed class InspectSceneUIManager : TempSingleton<InspectSceneUIManager>, UIManagerInterface
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The player has called the search off, so a battle that still arrives is dropped.</summary>
    public static bool runAwayClicked;

    [Wired]
    public InspectUI inspectUI = null!;

    /// <summary>Set by the scene.</summary>
    public InspectSceneController gameManager = null!;

    [Wired]
    private ServerLoadIcon serverLoadIcon = null!;

    [Wired]
    private SceneObject fadePanel = null!;

    /// <summary>While either is set the scene's camera ignores the pointer. Nothing in this scene sets them.</summary>
    public bool mouseDragging,
        mouseAttached;

    /// <summary>
    /// Handle of the delayed start made by RestartEnemySearch, kept so that CancelPendingSearch can
    /// stop it before StartEnemySearch runs. Null until a first restart.
    /// </summary>
    private Routine? pendingSearch;
    /// <summary>
    /// Whether the player has switched the target to its exterior view. UpdateUI clears it, so the
    /// first toggle after a refresh turns the exterior on and the second turns it off.
    /// </summary>
    private bool forceExterior;

    /// <summary>
    /// A static field outlives the scene object, so the flag is cleared on a runtime reset as well
    /// as in OnCreated. Otherwise an old cancellation would block StartEnemySearch in a later
    /// session.
    /// </summary>
    static InspectSceneUIManager() => Runtime.Resetting += () => runAwayClicked = false;

    public SceneObject? enteredCrew { get; private set; }

    public SceneObject? enteredRoom { get; private set; }

    private static BattleManager Battles => BattleManager.Instance;

    private MatchmakingController Match => gameManager.matchmakingController;

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, gameManager.GetMenuPanel(), openedAction);

    public ServerLoadIcon? GetServerLoadIcon() => serverLoadIcon;

    public void HandleEscapeButtonPress() => inspectUI.HandleEscapeButtonPress();

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    /// <summary>
    /// The panel is built hidden by BuildView and shown here, unless a scan is in progress.
    /// </summary>
    public void InitializeUI()
    {
        if (!MatchmakingController.isScanning)
            inspectUI.SetActive(true);
    }

    /// <summary>
    /// Does nothing during a scan, so a refresh can't disturb the scan's display, and nothing until
    /// a target ship exists. The panel must receive the ship and user before MatchFound chooses
    /// which buttons to enable on it.
    /// </summary>
    public void UpdateUI()
    {
        if (MatchmakingController.isScanning || Match.TargetVWShip is null)
            return;
        forceExterior = false;
        inspectUI.UpdateInspectUI(Match.TargetVWShip, Match.TargetVwUser);
        MatchFound();
    }

    public void ReturnToMainScene()
    {
        Click();
        ExitInspect();
    }

    /// <summary>
    /// Leaves without the click sound, for callers that are not a button press. The warp flag is
    /// set before the scene change so that it is already in place when the main scene starts.
    /// </summary>
    public void ExitInspect()
    {
        MainSceneController.noWarpAnimation = true;
        gameManager.GoToScene(nameof(GameSceneName.MainScene));
    }

    /// <summary>
    /// Setting the flag also covers a restart that is still waiting out its delay: StartEnemySearch
    /// checks it and returns. The cancel button is disabled because the cancellation has already
    /// been made.
    /// </summary>
    public void BattleCanceled()
    {
        runAwayClicked = true;
        inspectUI.ResetMatchmakingUI(cancelInteractable: false);
    }

    public void CancelPendingSearch() => pendingSearch?.Stop();

    public void FadeAll(float time) => RunRoutine(SharedManager.FadeImageRoutine(fadePanel, 1, time, zeroAlpha: true));

    /// <summary>
    /// Crew that are not touchable, or have no CharacterEntity above them, are ignored. Entering a
    /// crew member also records the room they stand in, or null if they have none. Leaving clears
    /// the crew alone, since the pointer may still be over that room; RoomMouseEvent clears the
    /// room.
    /// </summary>
    public void CrewMouseEvent(SceneObject crew, PointerEventKind type, PointerEvent data)
    {
        if (crew.GetComponentInParent<CharacterEntity>() is not { touchAble: true } member)
            return;
        if (type == PointerEventKind.Enter)
            (enteredCrew, enteredRoom) = (crew, member.CurrentRoom?.SceneObject);
        else if (type == PointerEventKind.Exit)
            enteredCrew = null;
    }

    public void RoomMouseEvent(SceneObject room, PointerEventKind type, PointerEvent data)
    {
        if (type is PointerEventKind.Enter or PointerEventKind.Exit)
            enteredRoom = type == PointerEventKind.Enter ? room : null;
    }

    protected override void OnCreated() => runAwayClicked = false;

    private static void Click() => SoundManager.Instance.PlaySound("Click.ogg");

    private static void ShowOops(string message, Action closed) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, closed);

    /// <summary>
    /// Picks between inspection and battle. No battle, or a live battle whose challenge is of a
    /// type other than ShipChallenge, gets the inspect buttons. Replays, ship challenges and
    /// battles with a null ChallengeDesign go on to the match display, because the nested pattern
    /// doesn't match a null design.
    /// </summary>
    private void MatchFound()
    {
        if (
            Battles.currentBattle is not { } battle
            || battle is { isReplay: false, ChallengeDesign.ChallengeType: not ChallengeType.ShipChallenge }
        )
        {
            inspectUI.EnableInspectButtons();
            return;
        }

        var (ship, user, _) = MatchmakingController.OpponentIn(battle);
        inspectUI.MatchFound(battle, ship, user);
        // The battle buttons come on after a delay of 1, so they can't be pressed the instant the
        // match appears.
        RunAfter(1, inspectUI.EnableMatchmakingButtons);
    }

    private void ToggleShipView()
    {
        Click();
        forceExterior = !forceExterior;
        Match.targetShipEntity.OrNull()?.shipExterior.SetActive(forceExterior);
    }

    /// <summary>
    /// Takes the price at once and relies on ScanSuccess to give it back if the server refuses.
    /// Setting isScanning first keeps UpdateUI and SearchForAnotherEnemy out until the scan is
    /// over.
    /// </summary>
    private void ScanEnemyShip()
    {
        if (Match.TargetVwUser is not { } target)
            return;
        Click();
        MatchmakingController.isScanning = Match.shipScanned = true;
        UserManager.Instance.user.Credits -= MatchRules.ScanPrice;
        inspectUI.ScanShip(Match.targetShipEntity);
        // With a battle, its id goes along, and the scan counts as a tournament one only for a
        // star battle while no particular user is being inspected. Without a battle the id is 0
        // and the tournament flag is false.
        if (Battles.currentBattle is { } battle)
            ShipManager.Instance.ScanShip<VWMainShip>(
                target.Id,
                battle.BattleId,
                battle.IsStarBattle && MatchmakingController.inspectedUserId == 0,
                new(SceneObject, ScanSuccess)
            );
        else
            ShipManager.Instance.ScanShip<VWMainShip>(target.Id, 0, isTournament: false, new(SceneObject, ScanSuccess));
    }

    /// <summary>
    /// Handles the reply for both outcomes despite its name. A refusal refunds exactly what
    /// ScanEnemyShip took and leaves the scene once the alert is closed. On success the matchmaking
    /// controller takes in the data before the animation finishes.
    /// </summary>
    private void ScanSuccess(InspectData? data, string message, bool success, ErrorCode errorCode)
    {
        if (!success)
        {
            UserManager.Instance.user.Credits += MatchRules.ScanPrice;
            ShowOops(message, ReturnToMainScene);
            return;
        }

        Match.InspectSuccess(data, "", true, ErrorCode.NoError);
        inspectUI.FinishScanAnimation();
    }

    /// <summary>
    /// Ignored during a scan, whose reply still concerns the present target. A battle already
    /// offered is rejected first, with markAsRejected false.
    /// </summary>
    private void SearchForAnotherEnemy()
    {
        if (MatchmakingController.isScanning)
            return;
        Click();
        if (Battles.currentBattle is { } battle)
            Battles.RejectBattle(battle.BattleId, null, markAsRejected: false);
        RestartEnemySearch();
    }

    /// <summary>
    /// Fades the old ships and delays the search by 1, because StartEnemySearch removes those
    /// entities and would otherwise cut the fade short. The cancel button stays usable during the
    /// wait.
    /// </summary>
    private void RestartEnemySearch()
    {
        inspectUI.ResetMatchmakingUI(cancelInteractable: true);
        gameManager.FadeOutAllShipEntities();
        pendingSearch = RunAfter(1, StartEnemySearch);
    }

    private void StartEnemySearch()
    {
        if (runAwayClicked)
            return;
        // One chained assignment disables the cancel button and clears the scanning flag, which
        // would otherwise keep UpdateUI from showing the next opponent.
        inspectUI.matchmakingCancelButton.Interactable = MatchmakingController.isScanning = false;
        inspectUI.SetAnimateString("SEARCHING", animate: true);
        Match.RemoveAllShipEntities();
        Match.StartEnemySearch();
    }

    /// <summary>
    /// The debug flag is static, so a normal start must clear what an earlier StartDebugMode left
    /// set. Only a live battle against an admin's ship asks for confirmation. A missing battle goes
    /// straight to AttackEnemyShip, which reports it.
    /// </summary>
    private void StartBattleButtonClicked()
    {
        BattleFrameController.debugMode = false;
        if (Battles.currentBattle is not { isReplay: false, DefendingVwUser.IsAdmin: true })
        {
            AttackEnemyShip();
            return;
        }

        var warning =
            "You are about to attack a developer-owned ship. It may contain elements not common in normal opponents.".Translate();
        AlertController.ShowOptionPanel(
            $"<color=red>{"WARNING!".Translate()}</color>",
            $"{warning}\n\n{"Are you sure you want to attack?".Translate()}",
            AttackEnemyShip,
            null
        );
    }

    private void StartDebugMode()
    {
        BattleFrameController.debugMode = true;
        AttackEnemyShip();
    }

    /// <summary>
    /// Without a battle there is nothing to start, so closing the error alert disconnects.
    /// Otherwise the panel fades out while the transition runs. A replay passes no callback and so
    /// never asks the server to accept it. A live battle sends the selected item's design id, or 0
    /// when none is selected or its available quantity is 0.
    /// </summary>
    private void AttackEnemyShip()
    {
        Click();
        if (Battles.currentBattle is not { } battle)
        {
            AlertController.ShowAlert(
                "Error".Translate(),
                "An error has occurred.".Translate(),
                isError: true,
                () => AlertController.ForceDisconnect()
            );
            return;
        }

        inspectUI.ResetMatchmakingUI(cancelInteractable: false);
        RunRoutine(SharedManager.FadePanelRoutine(inspectUI.SceneObject, 0, FadeSeconds, zeroHide: true));
        gameManager.TriggerBattleTransition(
            battle.isReplay
                ? null
                : () =>
                    Battles.AcceptBattle(
                        new(SceneObject, BattleAccepted),
                        battle.BattleId,
                        Battles.selectedBattleItem is { QuantityAvailable: > 0 } item ? item.ItemDesignId : 0
                    )
        );
    }

    private void BattleAccepted(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!success)
        {
            ShowOops(message, () => RecoverFromRefusal(errorCode));
            return;
        }

        // The item is deselected only once the battle is accepted, so a refusal leaves the
        // selection for the next attempt.
        Battles.selectedBattleItem = null;
        gameManager.LoadNextScene(nameof(GameSceneName.BattleScene));
    }

    /// <summary>
    /// The versus screen is taken down first, as it would cover whatever follows. Errors other than
    /// Warning and NonCriticalError disconnect. After a mild one, a PVP player gets the panel that
    /// AttackEnemyShip faded out back and a new search begins; other battle types return to the
    /// main scene.
    /// </summary>
    private void RecoverFromRefusal(ErrorCode errorCode)
    {
        AlertController.ToggleVSTransitionScreen(false);
        if (errorCode is not (ErrorCode.Warning or ErrorCode.NonCriticalError))
            AlertController.ForceDisconnect();
        else if (BattleSceneController.battleType != BattleType.PVP)
            gameManager.GoToScene(nameof(GameSceneName.MainScene));
        else
        {
            RunRoutine(SharedManager.FadePanelRoutine(inspectUI.SceneObject, 1, FadeSeconds));
            RestartEnemySearch();
        }
    }

    /// <summary>
    /// The embeds assign the fields through their out parameters, so they must come before the
    /// lines that attach handlers to inspectUI's buttons.
    /// </summary>
    [Template]
    private void BuildView()
    {
        Root(this)
            .With(
                Embed(out inspectUI).Hidden(),
                Embed(out serverLoadIcon).At(TextAlignment.BottomLeft, 8, 40),
                Box().Named("FadePanel").Backdrop(Theme.Space).Hidden().As(out fadePanel)
            );
        inspectUI.backButton.Clicked = ReturnToMainScene;
        inspectUI.scanButton.Clicked = ScanEnemyShip;
        inspectUI.toggleViewButton.Clicked = ToggleShipView;
        inspectUI.matchmakingKeepLookingButton.Clicked = SearchForAnotherEnemy;
        inspectUI.matchmakingStartBattleButton.Clicked = StartBattleButtonClicked;
        inspectUI.matchmakingDebugButton.Clicked = StartDebugMode;
    }
}
