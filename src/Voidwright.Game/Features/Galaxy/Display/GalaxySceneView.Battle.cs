/*
 * Carries the player from a tap on the galaxy map to the battle scene. BeginMatch clears what the
 * last battle left behind, records the new battle's type and marker, and hands over to the
 * matchmaking controller. UpdateMatchmakingUI then fills the inspect panel, whose buttons attack,
 * search again or scan. An attack ends in BattleAccepted, which loads the battle scene or brings
 * the panel back. Much of the state is static and shared, above all isScanning, which makes
 * UpdateMatchmakingUI and SearchForAnotherEnemy return at once while it is set.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// Searching for an opponent or intercepting a marker, and the inspect panel's buttons up to the battle.
public sealed partial class GalaxySceneView
{
    /// <summary>
    /// Taken when a scan is sent and given back by ScanSuccess if it fails, so both places must use
    /// this same figure.
    /// </summary>
    private const int ScanPrice = 2;
    private const float PanelFadeSeconds = 0.5f;

    [Wired]
    public InspectUI inspectUI = null!;

    [Wired]
    private SceneObject inspectUIBlockScreen = null!;

    [Wired]
    private Button pvpButton = null!;

    /// <summary>
    /// The last view that ToggleShipView asked for. A scan sets it back to false, so the first
    /// toggle afterwards asks for the exterior.
    /// </summary>
    private bool forceExterior;

    private static BattleManager Battles => BattleManager.Instance;

    /// <summary>
    /// Needs both the server's flag and the player's league; settings that are not loaded count as
    /// not legendary. DressPvPButton asks the same question, so the button's look matches what a
    /// press does.
    /// </summary>
    private static bool IsLegendary =>
        SettingsManager.Instance.settings?.IsFlagEnabled(SettingFlags.LegendaryLeague) == true
        && User.LeagueType == LeagueType.Legendary;

    private MatchmakingController Match => controller.matchmakingController;

    /// <summary>A battle begun in the middle of the tutorial counts as its second one.</summary>
    public static void NoteSecondBattleOfTutorial()
    {
        // Both ends of the range count, and a status outside it stays as it is.
        if (
            TutorialManager.tutorialing
            && (TutorialStep)User.TutorialStatus
                is >= TutorialStep.SelectUpgradeCharacter
                    and <= TutorialStep.AdvanceBattleMonitor
        )
            User.TutorialStatus = (int)TutorialStep.TapSecondMission;
    }

    /// <summary>
    /// Fades the dark screen to half strength; ExitInspect takes it back to 0.
    /// </summary>
    public void ShowUIBlocker() =>
        RunRoutine(
            SharedManager.FadeImageRoutine(
                inspectUIBlockScreen,
                0.5f,
                PanelFadeSeconds,
                zeroAlpha: true,
                zeroHide: true
            )
        );

    public void PVPButtonClicked()
    {
        Report(FunnelStep.PvpButton);
        Click();

        // Pressed through the break's text, it does what a tap on the dark would: the tutor steps aside.
        if (TutorialManager.tutorialing && TutorialManager.Instance.currentStep == TutorialStep.MidBreak)
            TutorialManager.Instance.FadeOutTutorial();
        // In the legendary league the match waits for the window to call pvpAction; otherwise
        // CheckHullThen decides whether it goes ahead.
        if (IsLegendary)
            OpenMenuPanel(
                "LegendaryPvPMenuPanel",
                opened => opened.RequireComponent<LegendaryPvPMenuPanel>().pvpAction = StartPvPMatch
            );
        else
            CheckHullThen(StartPvPMatch);
    }

    public void StartPvPMatch()
    {
        // Comes before the match is set up. The NPC fight in InterceptMarker goes straight to
        // BeginMatch, without this step.
        NoteSecondBattleOfTutorial();
        BeginMatch(BattleType.PVP);
    }

    public void InspectGalaxyMarkerClicked()
    {
        if (currentSelectedShipEntity.OrNull()?.SystemMarker is { } marker)
            InspectMarker(marker, null);
    }

    /// <param name="errorAction">Runs when the window closes without a fight.</param>
    public void InspectMarker(VWSystemMarker marker, Action? errorAction)
    {
        Click();
        // With no ship on the map for the marker, no window opens and errorAction is not run.
        if (controller.ShipOf(marker) is not { } ship)
            return;
        OpenPrepared<MarkerInfoMenuPanel>(window =>
        {
            (window.markerShipEntity, window.closeAction) = (ship, errorAction);
            window.interactAction = () =>
            {
                // The opener's close step runs ahead of a visit to a merchant; a fight or a journey goes on without it.
                if (marker.MarkerType == MarkerType.MerchantShip)
                    errorAction?.Invoke();
                // Read at the moment of the press, so a marker that the ship has received since
                // the window opened wins over the one passed in.
                InterceptMarker(ship.SystemMarker ?? marker);
            };
        });
    }

    public void InterceptMarker(VWSystemMarker marker)
    {
        // Everything depends on the system that the marker is heading for. An unknown system or a
        // failed CheckWayTo ends here; if the player is elsewhere, that system is selected
        // instead. Only a player already there reaches the merchant's stall or the fight, and
        // other marker types do nothing.
        if (controller.NodeOf(marker.NextStarSystemId) is not { } node || !CheckWayTo(node))
            return;
        if (!IsAt(node.Id))
            SystemNodeSelected(node);
        else if (marker.MarkerType == MarkerType.MerchantShip && controller.ShipOf(marker) is { } merchant)
            OpenPrepared<GalaxyMerchantMenuPanel>(stall => stall.SetGalaxyShipEntity(merchant));
        else if (marker.MarkerType == MarkerType.NPCShip)
            CheckHullThen(() =>
            {
                // Set inside the callback, so a fight that the hull check holds back leaves the
                // flag alone.
                MainSceneController.returningFromMission = true;
                BeginMatch(BattleType.PVE, marker.StarSystemMarkerId);
            });
    }

    public void UpdateMatchmakingUI()
    {
        // An update that arrives during a scan is dropped, so it cannot overwrite the panel.
        if (MatchmakingController.isScanning)
            return;
        inspectUI.UpdateInspectUI(Match.TargetVWShip, Match.TargetVwUser);
        MatchFound();
    }

    public void StartBattleButtonClicked()
    {
        // The button is disabled before anything else, so a second tap cannot send the attack
        // twice; declining the warning enables it again.
        Report(FunnelStep.StartBattleButton);
        (inspectUI.matchmakingStartBattleButton.Interactable, BattleFrameController.debugMode) = (false, false);
        // Only a live battle against an admin's ship gets the warning. A replay, or no battle at
        // all, goes straight on, and AttackEnemyShip itself returns when there is no battle.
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
            () => inspectUI.matchmakingStartBattleButton.Interactable = true
        );
    }

    public void StartDebugMode()
    {
        // Set before the attack, and without passing through StartBattleButtonClicked, which would
        // clear it and might show the warning.
        BattleFrameController.debugMode = true;
        AttackEnemyShip();
    }

    public void AttackEnemyShip()
    {
        Click();
        if (Battles.currentBattle is not { } battle)
            return;
        inspectUI.ResetMatchmakingUI(false);
        RunRoutine(SharedManager.FadePanelRoutine(inspectUI.SceneObject, 0, PanelFadeSeconds, zeroHide: true));
        // The battle is accepted from the transition's callback, not at the tap. Item id 0 means
        // no item: it is sent when none is chosen or when the chosen one has a quantity of 0.
        controller.TriggerBattleTransition(() =>
            Battles.AcceptBattle(
                new(SceneObject, BattleAccepted),
                battle.BattleId,
                Battles.selectedBattleItem is { QuantityAvailable: > 0 } item ? item.ItemDesignId : 0
            )
        );
    }

    public void SearchForAnotherEnemy()
    {
        if (MatchmakingController.isScanning)
            return;
        Click();
        // The new search does not wait for an answer to this rejection.
        if (Battles.currentBattle is { } battle)
            Battles.RejectBattle(battle.BattleId, null, markAsRejected: false);
        RestartEnemySearch();
    }

    public void ScanEnemyShip()
    {
        if (Battles.currentBattle is not { } battle || Match.TargetVwUser is not { } target)
            return;
        Click();
        (MatchmakingController.isScanning, Match.shipScanned, forceExterior) = (true, true, false);
        // Charged before the server answers: 10 credits show as 8 at once, and return to 10 if
        // ScanSuccess reports a failure.
        User.Credits -= ScanPrice;
        ShipManager.Instance.ScanShip<VWMainShip>(
            target.Id,
            battle.BattleId,
            battle.IsStarBattle,
            new(SceneObject, ScanSuccess)
        );
        // Starts the scan animation while the request is under way; ScanSuccess finishes it.
        inspectUI.ScanShip(Match.targetShipEntity);
    }

    public void ToggleShipView()
    {
        Click();
        forceExterior = !forceExterior;
        Match.targetShipEntity.OrNull()?.ShowShip(forceExterior, animateScale: false, 0);
    }

    public void BattleCanceled()
    {
        inspectUI.ResetMatchmakingUI(false);
        inspectUI.SetAnimateString("RUN AWAY", true);
        SpriteManager.Instance.ClearTrackingSprites();
        SpriteManager.Instance.TrackingNativeSprites = false;
    }

    /// <summary>
    /// Undoes what BeginMatch did to the map: the dark screen, the search button, the system's name
    /// and the hidden UI layer. Anything more that BeginMatch hides or disables must be restored
    /// here too.
    /// </summary>
    public void ExitInspect()
    {
        RunRoutine(SharedManager.FadeImageRoutine(inspectUIBlockScreen, 0, PanelFadeSeconds, zeroHide: true));
        controller.EndInspection();
        inspectUI.ResetMatchmakingUI(true);
        inspectUI.SetActive(false);
        pvpButton.Interactable = true;
        AnimateStarSystemName(fadeOut: false);
        AlertController.CloseAllAlertPanels();
        SoundManager.Instance.PlayMusic(GalaxySceneController.Music, transitionTimeOverride: 0.1f);
        GalaxyTransitionController.Instance.OrNull()?.SetUILayerVisibility(true);
    }

    private static void Report(FunnelStep step) => BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(step);

    private void BeginMatch(BattleType type, int markerId = 0)
    {
        ResetUIToDefault();
        AnimateStarSystemName(fadeOut: true);
        pvpButton.Interactable = false;
        // Both clears come before the type and marker are written, or they could wipe the new
        // values. SetupMatchmaking runs last, when all of this is in place.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        (BattleSceneController.battleType, MatchmakingController.battleMarkerId) = (type, markerId);
        GalaxyTransitionController.Instance.OrNull()?.SetUILayerVisibility(false);
        ShowUIBlocker();
        controller.SetupMatchmaking();
    }

    private void MatchFound()
    {
        // A live challenge battle is not announced here, but a replay of one is.
        if (Battles.currentBattle is not { } battle || battle is { ChallengeDesignId: not 0, isReplay: false })
            return;
        // Shows the side that is not the player: the attacker when the player's own ship is
        // defending, otherwise the defender.
        if (battle.DefendingShipId == PlayerShip?.ShipId)
            inspectUI.MatchFound(battle, battle.AttackingVWShip, battle.AttackingVwUser);
        else
            inspectUI.MatchFound(battle, battle.DefendingVWShip, battle.DefendingVwUser);
        RunAfter(1, inspectUI.EnableMatchmakingButtons);
    }

    private void BattleAccepted(string message, bool success, ErrorCode errorCode, string source)
    {
        if (success)
        {
            // Forgotten once used, so the next attack does not send the same item again.
            Battles.selectedBattleItem = null;
            controller.GoToScene("BattleScene");
            return;
        }
        ShowOops(
            message,
            () =>
            {
                AlertController.ToggleVSTransitionScreen(false);
                // Only these two codes let the player stay on the map; after any other, closing
                // the message forces a disconnect.
                if (errorCode is not (ErrorCode.NonCriticalError or ErrorCode.Warning))
                {
                    AlertController.ForceDisconnect(false);
                    return;
                }
                // Brings back the panel that AttackEnemyShip faded out. A PvP player is then given
                // another opponent, while a fight against a chosen marker is cancelled.
                RunRoutine(SharedManager.FadePanelRoutine(inspectUI.SceneObject, 1, PanelFadeSeconds));
                if (BattleSceneController.battleType == BattleType.PVP)
                    RestartEnemySearch();
                else
                    Match.CancelBattle();
            }
        );
    }

    private void RestartEnemySearch()
    {
        inspectUI.ResetMatchmakingUI(false);
        controller.FadeOutAllShipEntities();
        // The delay gives the ships time to fade before StartEnemySearch removes them.
        RunAfter(1, StartEnemySearch);
    }

    private void StartEnemySearch()
    {
        // Must be cleared before the search, or UpdateMatchmakingUI would ignore the opponent that
        // it finds.
        MatchmakingController.isScanning = false;
        inspectUI.SetAnimateString("SEARCHING", true);
        Match.RemoveAllShipEntities();
        Match.StartEnemySearch();
    }

    /// <summary>
    /// Handles failure as well as success, despite its name.
    /// </summary>
    private void ScanSuccess(InspectData? data, string message, bool success, ErrorCode errorCode)
    {
        if (success)
        {
            Match.InspectSuccess(data, "", true, ErrorCode.NoError);
            inspectUI.FinishScanAnimation();
            return;
        }
        User.Credits += ScanPrice;
        MatchmakingController.isScanning = false;
        // The inspection ends only when the player closes the message.
        ShowOops(message, ExitInspect);
    }
}
