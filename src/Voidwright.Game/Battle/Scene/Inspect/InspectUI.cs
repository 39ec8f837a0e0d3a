/*
 * Runs the panel's states while the player inspects a ship or looks for a battle. A search goes
 * from ShowMatchmakingUI to MatchFound, which stores the opponent and may start a countdown, and
 * then to EnableMatchmakingButtons. ScanShip locks the choices until FinishScanAnimation opens
 * them again, and ResetMatchmakingUI clears the offer. Fades and the countdown go through
 * SafeStartRoutine, which keeps one running routine per key. The countdown, the scan and the reset
 * work together through the shared end date and flags.
 */
namespace Voidwright.Game;

/// <summary>The panel over an opponent's ship: who it is, what it is worth, and the buttons to scan, skip or attack it.</summary>
public sealed partial class InspectUI : Component
{
    /// <summary>
    /// Length of a fade and of one leg of the scan sweep. The sweep goes there and back, so its
    /// full cycle takes one second.
    /// </summary>
    private const float FadeSeconds = 0.5f;
    private const int MatchSeconds = 30;
    private const int ChallengeSeconds = 300;
    /// <summary>
    /// Time a scan adds to the countdown: with 12 seconds left, scanning makes it 72.
    /// </summary>
    private const int ScanBonusSeconds = 60;

    // The hosting scene binds these.
    [Wired]
    public Button backButton = null!;

    [Wired]
    public Button scanButton = null!;

    [Wired]
    public Button toggleViewButton = null!;

    [Wired]
    public Button matchmakingCancelButton = null!;

    [Wired]
    public Button matchmakingKeepLookingButton = null!;

    [Wired]
    public Button matchmakingStartBattleButton = null!;

    [Wired]
    public Button matchmakingDebugButton = null!;

    [Wired]
    private SceneObject inspectButtonsPanel = null!;

    [Wired]
    private SceneObject matchmakingButtonsPanel = null!;

    [Wired]
    private TextLabel scanButtonText = null!;

    [Wired]
    private TextLabel matchmakingStartBattleButtonText = null!;

    [Wired]
    private TextLabel matchmakingMiddleScreenText = null!;

    [Wired]
    private GSAnimateText middleTextAnimation = null!;

    [Wired]
    private SceneObject searchRadar = null!;

    [Wired]
    private SceneObject scanEffect = null!;

    [Wired]
    private SceneObject battleNotice = null!;

    [Wired]
    private TextLabel battleNoticeText = null!;

    [Wired]
    private Transform activeHazardsPanel = null!;

    [Wired]
    private Template<HazardInfoButton> hazardInfoButtonTemplate = null!;

    [Wired]
    private Image hazardEffect = null!;

    /// <summary>
    /// Keys are of two kinds: the scene object being faded, or the name of the countdown method.
    /// Different parts can therefore fade side by side, while a new countdown replaces the old one.
    /// </summary>
    private readonly Dictionary<object, Routine> activatingRoutines = [];
    /// <summary>
    /// A point in time, not a remaining length. The countdown reads it again each frame, so
    /// ScanShip can extend a running countdown by moving it.
    /// </summary>
    private DateTime matchmakingTimerEndDate;
    /// <summary>
    /// Clearing this ends the countdown without running its end action, which is how a reset avoids
    /// cancelling a battle.
    /// </summary>
    private bool searchTimerStarted;

    /// <summary>A match is on offer. Its buttons come a moment later, and not at all if it was called off meanwhile.</summary>
    private bool isMatchShown;

    /// <summary>
    /// Needs a battle item in stock, no active situation and no replay. A missing ship gives false
    /// through the == true, whereas having no current battle does not rule items out.
    /// </summary>
    public static bool CanUseBattleItems =>
        ShipManager.Instance.PlayerShip?.Items.Any(item =>
            item is { QuantityAvailable: > 0, ItemDesign.IsBattleItem: true }
        ) == true
        && SituationManager.Instance.GetActiveSituations().Count == 0
        && CurrentBattle is not { isReplay: true };

    private static VWBattle? CurrentBattle => BattleManager.Instance.currentBattle;

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>
    /// The old animation is stopped before the text changes and started again only on request. The
    /// radar follows the same flag, so it turns only while the text is animated.
    /// </summary>
    public void SetAnimateString(string text, bool animate)
    {
        middleTextAnimation.StopAnimate();
        matchmakingMiddleScreenText.Text = text == "" ? "" : text.Translate();
        searchRadar.SetActive(animate);
        if (animate)
            middleTextAnimation.StartAnimate();
    }

    /// <summary>
    /// Cancel is tried before Back. When neither is both enabled and interactable, as when Cancel
    /// is locked by a scan and Back is hidden, the press does nothing.
    /// </summary>
    public void HandleEscapeButtonPress() =>
        new[] { matchmakingCancelButton, backButton }
            .FirstOrDefault(button => button is { IsActiveAndEnabled: true, IsInteractable: true })
            ?.Click();

    public void ShowMatchmakingUI(bool isReplay)
    {
        // Must come before the fades, because SafeStartRoutine starts nothing while the panel is
        // inactive.
        SceneObject.SetActive(true);
        inspectButtonsPanel.SetActive(false);
        backButton.SetActive(false);
        SetAnimateString(isReplay ? "LOADING REPLAY" : "SEARCHING", animate: true);
        matchmakingStartBattleButtonText.Text = (isReplay ? "GO!" : "Attack").Translate();
        matchmakingKeepLookingButton.SetActive(MatchRules.MayKeepLooking);
        // The debug start of a replay shows only inside the engine's editor, which this game never runs in.
        matchmakingDebugButton.SetActive(false);
        ShowBattleNotice();
        FadeIn(SceneObject);
        FadeIn(matchmakingButtonsPanel);
    }

    public void MatchFound(VWBattle battle, VWShip? ship, VWUser? user)
    {
        (targetShip, targetUser, isMatchShown) = (ship, user, true);
        ShowStakes(battle);
        ShowHazard(battle.Background);
        ShowIdentity(trophies: "???");
        SetAnimateString("", animate: false);
        // Replays, Legendary league battles, missions, friendly and PVE battles get no time limit.
        // Others get 30 seconds, or 300 with a challenge design, and are cancelled when it runs
        // out.
        if (
            battle is
            {
                isReplay: false,
                LeagueType: not LeagueType.Legendary,
                BattleType: not (BattleType.Mission or BattleType.Friendly or BattleType.PVE)
            }
        )
            SafeStartRoutine(
                MatchMakingTimer(CancelBattle, battle.ChallengeDesign is null ? MatchSeconds : ChallengeSeconds),
                nameof(MatchMakingTimer)
            );
    }

    public void EnableMatchmakingButtons()
    {
        // The call may arrive after ResetMatchmakingUI has withdrawn the match, and the keys must
        // then stay locked.
        if (!isMatchShown)
            return;
        matchmakingCancelButton.Interactable =
            matchmakingStartBattleButton.Interactable =
            matchmakingDebugButton.Interactable =
                true;
        FadeIn(matchmakingStartBattleButton.SceneObject);
        if (MatchRules.MayKeepLooking)
        {
            matchmakingKeepLookingButton.Interactable = true;
            FadeIn(matchmakingKeepLookingButton.SceneObject);
        }

        scanButton.SetActive(MatchRules.MayScanMatch(targetShip, targetUser));
        OfferScan();
    }

    public void EnableInspectButtons()
    {
        backButton.SetActive(true);
        OfferScan();
    }

    public void ScanShip(ShipEntity? ship)
    {
        scanButton.Interactable = false;
        AllowDecision(false);
        ShowScanPrice();
        if (ship.Exists())
        {
            ship.SetRoomLayersOpacity(1);
            SpriteRendererOverride.SetColor(ship.shipInterior, Color.White);
        }

        // A live challenge gets no extra time, and neither does a scan with no current battle,
        // since both patterns fail on null.
        if (CurrentBattle is { ChallengeDesign: null } or { isReplay: true })
            matchmakingTimerEndDate = matchmakingTimerEndDate.AddSeconds(ScanBonusSeconds);
        // The last sweep may have been stopped half way, so the width is put back before a new one
        // starts.
        scanEffect.Transform.LocalScale = Vector3.One;
        scanEffect.SetActive(true);
        Tweens.LocalScale(scanEffect.Transform, new(0.01f, 1, 1), FadeSeconds).Looping(TweenLoop.PingPong);
    }

    public void FinishScanAnimation()
    {
        AllowDecision(true);
        RevealMatchInfo();
        StopScanEffect();
    }

    public void ResetMatchmakingUI(bool cancelInteractable)
    {
        AllowDecision(false);
        scanButton.Interactable = matchmakingDebugButton.Interactable = searchTimerStarted = isMatchShown = false;
        // Has to follow AllowDecision(false), which locks Cancel too. The caller decides whether
        // the player can still back out.
        matchmakingCancelButton.Interactable = cancelInteractable;
        foreach (
            var part in new[]
            {
                scanButton.SceneObject,
                toggleViewButton.SceneObject,
                targetStatsPanel,
                targetInfoPanel,
                targetHpPanel,
            }
        )
            part.SetActive(false);
        ShowHazard(null);
        StopScanEffect();
        SetAnimateString("", animate: false);
    }

    protected override void OnCreated()
    {
        foreach (
            var button in new[]
            {
                backButton,
                scanButton,
                editButton.RequireComponent<Button>(),
                donateButton.RequireComponent<Button>(),
                matchmakingCancelButton,
                matchmakingKeepLookingButton,
                matchmakingStartBattleButton,
                matchmakingDebugButton,
            }
        )
            button.DressAsOpponentButton();
        // Cancel is left out so that a search can be called off before a match is found.
        foreach (
            var button in new[]
            {
                scanButton,
                matchmakingStartBattleButton,
                matchmakingDebugButton,
                matchmakingKeepLookingButton,
            }
        )
            button.Interactable = false;
        scanButtonText.Text = $"{"Scan".Translate()} {MatchRules.ScanPrice}";
        FadeIn(SceneObject);
    }

    private static void Click() => SoundManager.Instance.PlaySound("Click.ogg");

    private static void CancelBattle() => MatchmakingController.Instance.OrNull()?.CancelBattle();

    private static void CancelBattleButtonClicked()
    {
        Click();
        CancelBattle();
    }

    private static bool IsOperator(VWUser user) =>
        user.UserType is UserType.Administrator or UserType.UserTypeCommunityManager or UserType.UserTypeModerator;

    /// <summary>Starts a routine in place of the last one of that key.</summary>
    private void SafeStartRoutine(IEnumerator routine, object key)
    {
        // The old routine is stopped even when the new one cannot start, so with an inactive panel
        // neither runs.
        if (activatingRoutines.Remove(key, out var running))
            running.Stop();
        if (SceneObject.IsActiveInHierarchy)
            activatingRoutines[key] = RunRoutine(routine);
    }

    private void FadeIn(SceneObject part) =>
        SafeStartRoutine(SharedManager.FadePanelRoutine(part, 1, FadeSeconds, zeroAlpha: true), part);

    /// <summary>
    /// Leaves Scan and Debug alone; callers set those themselves.
    /// </summary>
    private void AllowDecision(bool allowed) =>
        matchmakingCancelButton.Interactable =
            matchmakingStartBattleButton.Interactable =
            matchmakingKeepLookingButton.Interactable =
                allowed;

    /// <summary>The scan takes taps once the player can pay for it; the price shows in red while they cannot.</summary>
    private void OfferScan()
    {
        // Below, credits only ever unlock the key: with 2 credits it opens, with 1 it keeps the
        // state it had.
        toggleViewButton.SetActive(false);
        if (Player.Credits >= MatchRules.ScanPrice)
            scanButton.Interactable = true;
        ShowScanPrice();
    }

    private void ShowScanPrice() =>
        scanButtonText.Color = Player.Credits >= MatchRules.ScanPrice ? Color.White : Tone.Red.Ink();

    private void StopScanEffect()
    {
        // The sweep loops without an end, so hiding the effect alone would leave the tween
        // running.
        Tweens.Stop(scanEffect);
        scanEffect.SetActive(false);
    }

    private void ShowBattleNotice()
    {
        // The first match wins: a replay shows nothing, and a friendly battle hides the XP
        // booster's notice. The booster's text is translated with its {0} still in place, then
        // filled in, so a value of 50 reads as 50%.
        var notice =
            BattleManager.replayId != 0 ? ""
            : BattleSceneController.battleType == BattleType.Friendly
                ? "This is a friendly challenge. No ammo will be used, no loot or xp rewards.".Translate()
            : BattleManager.Instance.selectedBattleItem?.ItemDesign
                is { ItemSubType: ItemSubType.IncreaseXPReward } booster
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    "This battle has a {0}% bonus XP reward applied.".Translate(),
                    booster.EnhancementValue
                )
            : "";
        battleNoticeText.Text = notice;
        battleNotice.SetActive(notice != "");
    }

    private void ShowHazard(VWBackground? background)
    {
        // Clearing first keeps buttons from piling up over several matches, and lets
        // ShowHazard(null) serve as the reset.
        SharedManager.DestroyAllChildObjects(activeHazardsPanel);
        hazardEffect.SetActive(false);
        if (background is null || !FeatureManager.hazardsEnabled || background.HazardType == default)
            return;
        hazardInfoButtonTemplate.Create(activeHazardsPanel).SetHazardBackground(background);
        hazardEffect.SetImageSprite(background.HazardEffectSprite);
        hazardEffect.SetActive(true);
    }

    private IEnumerator MatchMakingTimer(Action endAction, int seconds)
    {
        (matchmakingTimerEndDate, searchTimerStarted) = (SharedManager.CurrentTime().AddSeconds(seconds), true);
        // No remaining time gives -1, so the first pass always writes the label.
        var shown = -1;
        while (searchTimerStarted && matchmakingTimerEndDate - SharedManager.CurrentTime() is { Ticks: > 0 } left)
        {
            // The label is written only when the whole second changes. Fractions are cut off, so
            // 4.9 seconds left reads 4 and the last second reads 0.
            if (shown != (int)left.TotalSeconds)
                matchmakingMiddleScreenText.Text = $"{shown = (int)left.TotalSeconds}";
            yield return null;
        }

        // The loop ends either by reset or by running out of time, and only the second may go on
        // to the end action.
        if (!searchTimerStarted)
            yield break;
        SetAnimateString("", animate: false);
        endAction();
    }
}
