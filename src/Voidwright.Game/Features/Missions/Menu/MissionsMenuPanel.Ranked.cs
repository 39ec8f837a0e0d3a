/*
 * Fills and drives the ranked side of the missions menu: the player's trophies, league and rank,
 * the month's tournament with its bonus stars, and the challenge. ShowMenu calls
 * UpdateMultiplayerPanel, which writes the labels, settles the challenge and the action of its
 * key, and restarts the Timers routine. ShowChallenge leaves a countdown in challengeCountdown,
 * and Timers reads it on each pass. The other methods answer clicks by opening a menu, starting a
 * battle or moving to the galaxy map.
 */
namespace Voidwright.Game;

// The player's standing, the month's tournament and the running challenge.
public sealed partial class MissionsMenuPanel
{
    /// <summary>
    /// Below this ship level no challenge is looked up or shown, and ShowMenu holds back the
    /// tournament tip. Without a ship the level counts as 0.
    /// </summary>
    private const int ChallengeShipLevel = 4;
    private const int ShineRepeatSeconds = 3;

    [Wired]
    private TextLabel missionsMenuTrophiesText = null!;

    [Wired]
    private Image missionsMenuLeagueIcon = null!;

    [Wired]
    private TextLabel missionsMenuLeagueText = null!;

    [Wired]
    private TextLabel missionsMenuRankText = null!;

    [Wired]
    private TextLabel missionsMenuMultiplayerPvPEventNameText = null!;

    [Wired]
    private TextLabel missionsMenuMultiplayerPvPEventTimeText = null!;

    [Wired]
    private SceneObject missionsMenuMultiplayerPvPBonusStarsPanel = null!;

    [Wired]
    private TextLabel missionsMenuMultiplayerPvPBonusStarsText = null!;

    [Wired]
    private Button missionsMenuMultiplayerChallengeButton = null!;

    [Wired]
    private TextLabel missionsMenuMultiplayerChallengeEventNameText = null!;

    [Wired]
    private TextLabel missionsMenuMultiplayerChallengeEventTimeText = null!;

    [Wired]
    private Image missionsMenuTrophiesIcon = null!;

    [Wired]
    private Button missionsMenuLeagueInfoButton = null!;

    [Wired]
    private Button missionsMenuMultiplayerPvPEventInfoButton = null!;

    [Wired]
    private SceneObject pvpGlimmer = null!;

    [Wired]
    private SceneObject challengeGlimmer = null!;

    /// <summary>
    /// Kept in a field so that CloseMenu can invalidate the handler made by the latest showing.
    /// </summary>
    private VWRDownloadCompletionHandler? rankingUpdateHandler;
    private ChallengeDesign? currentChallenge;
    private Routine? timers;
    /// <summary>
    /// The label is the untranslated key, which Timers translates on each pass. Null tells Timers
    /// to leave the challenge's time label alone.
    /// </summary>
    private (string Label, DateTime Until)? challengeCountdown;
    /// <summary>
    /// Null when there is no current challenge, so a click then does nothing, even if an ended
    /// challenge is on show.
    /// </summary>
    private Action? challengeButtonAction;

    /// <summary>
    /// The cast drops the fraction, so 90.7 seconds left count as 90. A date already past gives a
    /// negative number, which is passed on as it is.
    /// </summary>
    private static string TimeUntil(DateTime date) =>
        SharedManager.ConvertTimeToString((int)(date - SharedManager.CurrentTime()).TotalSeconds);

    /// <summary>
    /// The sentence is translated before the number is put in, so each translation has to keep the
    /// {0} placeholder.
    /// </summary>
    private static void BonusStarsInfoButtonCLicked() =>
        AlertController.ShowAlert(
            "Bonus Stars".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You have {0} bonus stars in your pool remaining. You gain up to double the amount of stars from a match, which is then subtracted from this pool.".Translate(),
                User.TournamentBonusScore
            )
        );

    private static void OpenChallengeMenu()
    {
        // Without a scene controller the panel is asked for with a null parent. If no panel comes
        // back, or it has no MenuPanel component, nothing is opened.
        if (
            MenuPanelController
                .CreateMenuPanel("ChallengeMenuPanel", GameController.CurrentSceneController?.GetMenuPanel().Transform)
                ?.GetComponent<MenuPanel>()
            is not { } menu
        )
            return;
        menu.SetActive(true);
        menu.animationMode = AnimationMode.Instant;
        menu.ShowMenu();
    }

    /// <summary>
    /// The order matters: currentChallenge must be set before ChallengeButtonAction and
    /// ShowChallenge use it, and the countdown must be settled before the new Timers routine reads
    /// it.
    /// </summary>
    private void UpdateMultiplayerPanel()
    {
        missionsMenuTrophiesText.Text = $"{User.Trophy}";
        missionsMenuLeagueIcon.SetImageSprite(User.VwLeague?.LogoSprite);
        missionsMenuLeagueText.Text = $"{"League".Translate()}: {User.VwLeague?.LeagueName}";
        // Stands until the handler below replaces it, at once if the rankings are up to date and
        // otherwise when the request reports back.
        missionsMenuRankText.Text = "Rank: Updating...".Translate();
        rankingUpdateHandler = new(
            SceneObject,
            (_, _, _, _) => missionsMenuRankText.Text = UserManager.Instance.GetPlayerRankingText()
        );
        if (UserManager.PlayerRankingsUpdated)
            rankingUpdateHandler.Invoke("", true);
        else
            UserManager.Instance.GetPlayerRankings(rankingUpdateHandler);

        // A player without an alliance, or whose alliance has division 0, fails the pattern, so
        // the panel is hidden again if an earlier showing had turned it on.
        missionsMenuMultiplayerPvPBonusStarsPanel.SetActive(
            TournamentManager.Instance.IsLastTournamentPhase()
                && AllianceManager.Instance.PlayerVwAlliance is { DivisionDesignId: not 0 }
        );
        missionsMenuMultiplayerPvPBonusStarsText.Text =
            $"{User.TournamentBonusScore}/{SettingsManager.Instance.settings.TournamentBonusScore} {"Bonus".Translate()}";
        PlayPvPAnimation();
        currentChallenge = ShipLevel >= ChallengeShipLevel ? ChallengeManager.Instance.CurrentChallenge : null;
        challengeButtonAction = ChallengeButtonAction(currentChallenge);
        // Tests the level and not currentChallenge, because ShowChallenge may have a joined
        // challenge that has ended to show when no current one exists.
        if (ShipLevel >= ChallengeShipLevel)
            ShowChallenge();
        if (currentChallenge is not null)
            Animate(
                    challengeGlimmer,
                    currentChallenge.ChallengeType == ChallengeType.GalaxyMap
                        ? "GalaxyEvent-Button-animation"
                        : "Event-UI-animation"
                )
                .PlayAnimation(loop: false);
        // The loop in Timers has no end of its own. Without this stop, each showing would add
        // another routine writing the same labels.
        timers?.Stop();
        timers = RunRoutine(Timers());
    }

    /// <summary>The ranked key lights up once, and from then on a shine crosses it every few seconds.</summary>
    private void PlayPvPAnimation() =>
        Animate(pvpGlimmer, "PVP_Button_Animation", nativeSize: true)
            .PlayAnimation(
                loop: false,
                endAction: () =>
                    Animate(pvpGlimmer, "PVP-UI-Shine-animation", repeatDelay: ShineRepeatSeconds).PlayAnimation(true)
            );

    private static AnimationObject Animate(
        SceneObject glimmer,
        string key,
        int repeatDelay = 0,
        bool nativeSize = false
    ) =>
        AnimationManager.Instance.AddAnimationToObject(
            glimmer,
            AnimationManager.Instance.GetAnimationByKey(key),
            nativeSize,
            repeatDelay: repeatDelay
        );

    private IEnumerator Timers()
    {
        while (true)
        {
            // The invariant culture gives the English month name, which serves as the translation
            // key. It is read on each pass, so a menu left open past the end of a month changes
            // its title.
            var month = SharedManager.CurrentTime().ToString("MMMM", CultureInfo.InvariantCulture);
            missionsMenuMultiplayerPvPEventNameText.Text = $"{month.Translate()} {"Tournament".Translate()}";
            missionsMenuMultiplayerPvPEventTimeText.Text = SharedManager.ConvertTimeToString(
                TournamentManager.Instance.TimeRemainingTillTournamentEnd()
            );
            if (challengeCountdown is var (label, until))
                missionsMenuMultiplayerChallengeEventTimeText.Text = $"{label.Translate()} {TimeUntil(until)}";
            yield return Yielders.Get(1);
        }
    }

    /// <summary>
    /// Shows the joined challenge that has ended, or else the current one, and picks the one countdown that runs
    /// until the menu is shown again: a start that passes meanwhile stays at zero rather than turning into the expiry.
    /// </summary>
    private void ShowChallenge()
    {
        // Cleared first because not every path below sets it. A countdown left from an earlier
        // showing would make Timers write over "Expired".
        challengeCountdown = null;
        var now = SharedManager.CurrentTime();
        // Only a joined challenge that is not a galaxy one can count as expired, and its end must
        // lie strictly before now. It then takes precedence over the current challenge.
        var expired =
            ChallengeManager.Instance.GetChallengeDesignById(User.ChallengeDesignId)
                is { ChallengeType: not ChallengeType.GalaxyMap } joined
            && joined.EndDate < now
                ? joined
                : null;
        if ((expired ?? currentChallenge) is not { } shown)
            return;
        missionsMenuMultiplayerChallengeButton.SetActive(true);
        missionsMenuMultiplayerChallengeEventNameText.Text = shown.Name;
        // With a start at 12:00 and an end at 18:00, a showing at 10:00 counts two hours to the
        // start, and one at 13:00 counts five hours to the end.
        if (expired is not null)
            missionsMenuMultiplayerChallengeEventTimeText.Text = "Expired".Translate();
        else if (shown.StartDate > now)
            challengeCountdown = ("Starts in:", shown.StartDate);
        else if (shown.EndDate > now)
            challengeCountdown = ("Expires in:", shown.EndDate);
    }

    /// <summary>
    /// What the challenge key does is decided as the menu is shown: a galaxy challenge that the captain has joined and
    /// that has begun is played on the map, and any other opens the challenge menu, until the menu is shown again.
    /// </summary>
    private Action? ChallengeButtonAction(ChallengeDesign? challenge) =>
        challenge switch
        {
            null => null,
            { ChallengeType: ChallengeType.GalaxyMap }
                when User.ChallengeDesignId == challenge.ChallengeDesignId
                    && challenge.StartDate < SharedManager.CurrentTime() => GoToGalaxyScene,
            _ => ShowChallengeMenu,
        };

    /// <summary>
    /// Goes through the field because the view wires the key once, while the action may differ with
    /// each showing.
    /// </summary>
    private void ChallengeButtonClicked() => challengeButtonAction?.Invoke();

    /// <summary>
    /// Reached for a challenge that is not played on the map at once. Only challenges of other
    /// types pass the hull check first; a galaxy one that is not joined or has not begun opens its
    /// menu directly.
    /// </summary>
    private void ShowChallengeMenu()
    {
        if (currentChallenge?.ChallengeType != ChallengeType.GalaxyMap)
            GalaxyAlerts.CheckHullThen(OpenChallengeMenu);
        else
            OpenChallengeMenu();
    }

    private void GoToGalaxyScene()
    {
        // Disabled first, so that a second click cannot call ToggleTransition again while the
        // menus close.
        missionsMenuMultiplayerChallengeButton.Interactable = false;
        MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
        GalaxyTransitionController.Instance.OrNull()?.ToggleTransition();
    }

    private void StartPvP() => GalaxyAlerts.CheckHullThen(StartBattle);

    private void StartBattle()
    {
        // Shuts off input to the whole menu, so that a second click cannot start the battle again
        // while the next scene loads.
        SceneObject.RequireComponent<CanvasGroup>().Interactable = false;
        // Static data outlives a scene, so what the last battle left is cleared before the type of
        // the new one is set.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        BattleSceneController.battleType = BattleType.PVP;
        GalaxySceneView.NoteSecondBattleOfTutorial();
        GameController.CurrentSceneController?.LoadNextScene(
            nameof(GameSceneName.InspectScene),
            "Preparing for Battle...".Translate()
        );
    }

    private void TournamentInfoButtonClicked() =>
        GiveWayTo(
            SettingsManager.Instance.settings.TournamentFinalDuration < 1
                ? "TournamentMenuPanel"
                : "DivisionTournamentMenuPanel"
        );

    private void LeagueInfoButtonClicked() => GiveWayTo("LeagueMenuPanel");

    private void GiveWayTo(string menu)
    {
        HandleClose();
        GameController.CurrentUIManager?.OpenMenuPanel(menu);
    }
}
