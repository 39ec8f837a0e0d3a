/*
 * Chooses which tournament and challenge panels the map shows, and dresses the search button for
 * the player's league. ShowEventPanels decides from the ship's level, the tournament phase and the
 * settings, then calls DressPvPButton. The countdowns and the button's shine are routines that
 * loop without an end of their own, and each call to ShowEventPanels starts them anew.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// The search button's dress, and the tournament and challenge lines beside it.
public sealed partial class GalaxySceneView
{
    /// <summary>
    /// The level itself counts: a ship of level 2 already sees the panel.
    /// </summary>
    private const int LeastTournamentLevel = 2;
    private const int LeastChallengeLevel = 4;
    private const float ShinePauseSeconds = 3;

    [Wired]
    private SceneObject bottomCenterUIFrame = null!;

    [Wired]
    private SceneObject galaxyEventTaskPanel = null!;

    [Wired]
    private Image pvpInfoPanel = null!;

    [Wired]
    private SceneObject pvpShine = null!;

    [Wired]
    private SceneObject pvpLimitPanel = null!;

    [Wired]
    private TextLabel pvpLimitText = null!;

    [Wired]
    private SceneObject tournamentPanel = null!;

    [Wired]
    private TextLabel multiplayerPvPEventTimeText = null!;

    [Wired]
    private SceneObject multiplayerPvPBonusStarsPanel = null!;

    [Wired]
    private TextLabel multiplayerPvPBonusStarsText = null!;

    [Wired]
    private SceneObject tournamentBattlePanel = null!;

    [Wired]
    private SceneObject multiplayerChallengeEventPanel = null!;

    [Wired]
    private TextLabel multiplayerChallengeEventNameText = null!;

    [Wired]
    private TextLabel multiplayerChallengeEventTimeText = null!;

    /// <summary>
    /// Made on the first shine and kept, so a later run of the routine plays the same object again.
    /// While it is null, each round tries once more to make it.
    /// </summary>
    private AnimationObject? shine;

    private static Setting? Settings => SettingsManager.Instance.settings;

    private static IEnumerator EachSecond(TextLabel label, Func<DateTime, string> textAt)
    {
        // Writes before it waits, so the label is right at once. Each round asks for the time
        // again instead of counting down, so a late tick does not add up to an error.
        while (true)
        {
            label.Text = textAt(SharedManager.CurrentTime());
            yield return Yielders.Get(1);
        }
    }

    private static string MonthlyTournamentText(DateTime now)
    {
        // The tournament ends as the next month begins: on 10 March this is 1 April, and in
        // December AddMonths moves on to January of the next year.
        var end = new DateTime(now.Year, now.Month, 1).AddMonths(1);
        return $"{now.ToString("MMMM", CultureInfo.InvariantCulture).Translate()} {Countdown((end - now).TotalSeconds)}";
    }

    /// <summary>Their countdowns stop whenever the map is left, so this runs each time that it is shown.</summary>
    private void ShowEventPanels()
    {
        var challenges = ChallengeManager.Instance;
        // The task needs a challenge that has already started; with no current challenge the
        // comparison is false and the task stays null.
        var task =
            challenges.HasActiveGalaxyMapChallenge()
            && challenges.CurrentChallenge?.StartDate < SharedManager.CurrentTime()
                ? TaskManager.Instance.GetCurrentGlobalTask()
                : null;
        // The frame gives way as soon as a map challenge is active, even before its start, when
        // the task panel is still hidden.
        bottomCenterUIFrame.SetActive(!challenges.HasActiveGalaxyMapChallenge());
        galaxyEventTaskPanel.SetActive(task is not null);

        tournamentPanel.SetActive(ShipLevel >= LeastTournamentLevel);
        // A hidden panel gets no countdown.
        if (tournamentPanel.IsActiveSelf)
            RunRoutine(EachSecond(multiplayerPvPEventTimeText, MonthlyTournamentText));
        var isFinal = TournamentManager.Instance.IsLastTournamentPhase();
        // This flag picks one of two panels for the last phase, the bonus stars or the tournament
        // battle, so the two never show together.
        var hasStarBattles = Settings?.IsFlagEnabled(SettingFlags.NewTournamentChanges) == true;
        multiplayerPvPBonusStarsPanel.SetActive(
            isFinal && !hasStarBattles && AllianceManager.Instance.PlayerIsInDivision()
        );
        multiplayerPvPBonusStarsText.Text =
            $"{User.TournamentBonusScore}/{Settings?.TournamentBonusScore} {"Bonus".Translate()}";
        tournamentBattlePanel.SetActive(isFinal && hasStarBattles);
        // Must follow the line that sets tournamentBattlePanel, since it reads that panel's state.
        // ShowChallenge stands last because it fills labels and may start a countdown, which must
        // not happen when the earlier tests fail.
        multiplayerChallengeEventPanel.SetActive(
            !tournamentBattlePanel.IsActiveSelf && ShipLevel >= LeastChallengeLevel && ShowChallenge(challenges)
        );
        DressPvPButton();
    }

    /// <summary>Fills the challenge line, and says whether there is anything to put in it.</summary>
    private bool ShowChallenge(ChallengeManager challenges)
    {
        var now = SharedManager.CurrentTime();
        // A challenge that the player joined and that has ended comes before the current one, and
        // needs no countdown. One that is still running falls through to the code below.
        if (
            User.ChallengeDesignId != 0
            && challenges.GetChallengeDesignById(User.ChallengeDesignId) is { } own
            && own.EndDate < now
        )
        {
            (multiplayerChallengeEventNameText.Text, multiplayerChallengeEventTimeText.Text) = (
                own.Name,
                "Expired".Translate()
            );
            return true;
        }
        if (
            challenges.CurrentChallenge is not { } currentChallenge
            || currentChallenge.EndDate <= now
            || !DesignLookup.PlayerMeets(currentChallenge.RequirementString)
        )
            return false;
        // Before the start the line counts to the start, afterwards to the end: on the 5th, a
        // challenge running from the 7th to the 9th shows "Starts in:" with two days. The choice
        // is made once per call, not on each tick.
        var (prefix, date) =
            currentChallenge.StartDate > now
                ? ("Starts in:", currentChallenge.StartDate)
                : ("Expires in:", currentChallenge.EndDate);
        multiplayerChallengeEventNameText.Text = currentChallenge.Name;
        RunRoutine(
            EachSecond(
                multiplayerChallengeEventTimeText,
                time => $"{prefix.Translate()} {Countdown((date - time).TotalSeconds)}"
            )
        );
        return true;
    }

    private void DressPvPButton()
    {
        View.Retone(pvpButton, IsLegendary ? Tone.Violet : Tone.Red);
        pvpButton.SceneObject.SetImageSprite(
            SpriteManager.GetSpriteByKey(IsLegendary ? "LegendaryPVPButton" : "galaxy_pvp_box"),
            imageType: ImageMode.Sliced
        );
        pvpInfoPanel.SetImageSprite(
            SpriteManager.GetSpriteByKey(IsLegendary ? "LegendaryPVPInfoFrame" : "GxyBottomTab"),
            imageType: ImageMode.Sliced
        );
        pvpLimitPanel.SetActive(IsLegendary);
        // Only the ordinary button shines; the legendary one shows the day's remaining battles
        // instead.
        if (!IsLegendary)
        {
            RunRoutine(Shine());
            return;
        }
        // With a limit of 10 and 3 attacks made, this reads "7/10". The settings cannot be null
        // here, because IsLegendary is false without them.
        pvpLimitText.Text = $"{Settings?.LegendaryBattleCount - User.DailyPVPAttacks}/{Settings?.LegendaryBattleCount}";
        leagueText.Color = ColorHelper.GetColor(ColorHelper.ColorPresets.Legendary);
    }

    private IEnumerator Shine()
    {
        while (true)
        {
            // The wait comes first, so the first shine follows 3 seconds after the start. The
            // animation itself does not loop; this pause sets its rhythm.
            yield return Yielders.Get(ShinePauseSeconds);
            shine ??= AnimationManager.Instance.AddAnimationToObject(
                pvpShine,
                AnimationManager.Instance.GetAnimationByKey("GxyPVPButtonShine"),
                nativeSize: false
            );
            shine?.PlayAnimation(loop: false);
        }
    }
}
