/*
 * Shows a captain where the fleet stands in the tournament and starts a tournament battle.
 * ShowMenu refreshes the labels and the join button each time, and starts a countdown in the last
 * phase for an eligible captain. A press on join goes through JoinButtonClicked, which tests
 * eligibility again, then through the hull check to StartBattle, which sets the static matchmaking
 * state and loads the next scene. A static reference marks the one panel that has been set up.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The entry to the fleet tournament's battles: the month's title, the fleet's stars and the day's attempts.</summary>
public sealed class TournamentBattleMenuPanel : MenuPanel
{
    /// <summary>
    /// The panel that has been set up. It is static and so outlives the scene object, which is why
    /// both OnDestroyed and the runtime reset clear it.
    /// </summary>
    private static SceneObject? singletonObject;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel starsAmountText = null!;

    [Wired]
    private TextLabel timeLeftText = null!;

    [Wired]
    private Button joinButton = null!;

    [Wired]
    private TextLabel attemptsText = null!;

    /// <summary>
    /// Set by the first countdown, so that showing the menu again does not start a second loop
    /// beside it.
    /// </summary>
    private bool pvpEventTimerStarted;

    static TournamentBattleMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    private static VWUser User => UserManager.Instance.user;

    private static Setting Settings => SettingsManager.Instance.settings;

    /// <summary>A captain who joined the fleet during the finals may fight from two days after joining.</summary>
    public static bool IsEligible(DateTime joined, DateTime tournamentStart, DateTime now) =>
        joined.Date <= tournamentStart || now > joined.Date.AddDays(2);

    public override void ShowMenu()
    {
        base.ShowMenu();
        UpdateTournamentInfo();
    }

    public void UpdateTournamentInfo()
    {
        // Attempts allowed less attempts used: with 5 allowed and 3 used, 2 are left and the label
        // reads 2/5 in lime. From 0 downwards the number turns red.
        var left = Settings.TournamentBonusScore - User.TournamentBonusScore;
        var inDivision = AllianceManager.Instance.PlayerIsInDivision();
        starsAmountText.Text = $"{User.AllianceScore}";
        // The invariant culture gives the English month name whatever the device's language, so
        // the key passed to Translate stays the same everywhere.
        var month = SharedManager.CurrentTime().ToString("MMMM", CultureInfo.InvariantCulture);
        titleText.Text = $"{month.Translate()} {"Tournament".Translate()}";
        attemptsText.Text = inDivision
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0} attempts left",
                string.Format(
                    CultureInfo.InvariantCulture,
                    left < 1 ? "<color=red>{0}</color>/{1}" : "<color=lime>{0}</color>/{1}",
                    left,
                    Settings.TournamentBonusScore
                )
            )
            : $"<color=red>{"Not in a Division".Translate()}</color>";

        // Both conditions must hold for the join button to be usable. Within them, eligibility
        // decides between the attempt count with its countdown and the refusal text.
        if (inDivision && TournamentManager.Instance.IsLastTournamentPhase())
        {
            if (Eligible)
            {
                joinButton.Interactable = left > 0;
                RunRoutine(MonthlyTournamentTimer());
            }
            else
            {
                // The button stays pressable for a captain who is not eligible, so that a press
                // reaches the alert in JoinButtonClicked that explains the refusal. The line below
                // replaces the attempt count written above.
                joinButton.Interactable = true;
                attemptsText.Text = $"<color=red>{"Not Eligible".Translate()}</color>";
            }
            return;
        }
        // Reached outside the last phase, and also in it by a captain who is in no division.
        joinButton.Interactable = false;
        timeLeftText.Text = "Expired".Translate();
    }

    public void JoinButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Needed even though the menu has tested eligibility already, since the button is left
        // enabled for captains who fail that test.
        if (!Eligible)
        {
            AlertController.ShowAlert(
                "Not Eligible".Translate(),
                "You can't participate in the tournament so soon after joining a new fleet. Please try again later.".Translate(),
                isError: true
            );
            return;
        }
        // StartBattle is handed over as a callback, so whether and when it runs is up to the hull
        // check. The returned value is dropped on purpose.
        _ = GalaxyAlerts.CheckHullThen(StartBattle);
    }

    public void StartBattle()
    {
        // Disabled first, so that a second press cannot start the battle again while the scene
        // loads.
        joinButton.Interactable = false;
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        // The battle type and the tournament flag are set after the two clearing calls, so that
        // nothing those calls reset can undo them. Both must be in place before the next scene
        // loads.
        BattleSceneController.battleType = BattleType.PVP;
        MatchmakingController.isTournamentMatching = true;
        GameController.CurrentSceneController?.LoadNextScene(
            nameof(GameSceneName.InspectScene),
            "Preparing for Battle...".Translate()
        );
    }

    /// <summary>
    /// A final duration below 1 opens the plain prize panel, and 1 or more opens the division one.
    /// </summary>
    public void TournamentInfoButtonClicked() =>
        GameController.CurrentUIManager?.OpenMenuPanel(
            Settings.TournamentFinalDuration < 1 ? "TournamentMenuPanel" : "DivisionTournamentMenuPanel"
        );

    protected override void OnCreated()
    {
        // While an earlier panel still exists, a second one stops here: it neither registers
        // itself nor runs the base set-up.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        descriptionText.Text =
            $"{"Does your fleet have what it takes to be number one? Challenge other fleets in your division to earn monthly prizes, and everlasting glory!".Translate()}{Environment.NewLine}{Environment.NewLine}{"You only have limited attempts per day so make them count!".Translate()}";
    }

    protected override void OnDestroyed()
    {
        // Only the registered panel may clear the reference. A duplicate that goes away leaves it
        // alone.
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    /// <summary>
    /// Worked out afresh at each use, so the answer can change while the menu is open. The wait
    /// runs from midnight of the joining day: with a tournament that starts on day 24, a captain
    /// who joins on day 25 at 15:00 may fight once day 27 has begun, not from 15:00 that day.
    /// </summary>
    private static bool Eligible =>
        IsEligible(
            User.AllianceJoinDate,
            TournamentManager.Instance.TournamentStartDate(),
            SharedManager.CurrentTime()
        );

    private IEnumerator MonthlyTournamentTimer()
    {
        if (pvpEventTimerStarted)
            yield break;
        pvpEventTimerStarted = true;
        // Rewrites the remaining time, then waits one second. The loop has no exit of its own, so
        // it lasts as long as the routine is kept running.
        while (pvpEventTimerStarted)
        {
            timeLeftText.Text =
                $"{"Ends in:".Translate()} {SharedManager.ConvertTimeToString(TournamentManager.Instance.TimeRemainingTillTournamentEnd(), TimeFormat.Suffix, showSeconds: true)}";
            yield return Yielders.Get(1);
        }
    }

    [Template("MenuTemplates/TournamentBattleMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "Tournament",
                new(360, 0),
                Paragraph("", TextStyle.Body).As(out descriptionText),
                Row(
                        Icon(Glyph.Star),
                        Label("Fleet stars", TextStyle.Small),
                        Label("", TextStyle.Heading).As(out starsAmountText),
                        Spacer(),
                        Icon(Glyph.Clock),
                        Label("", TextStyle.Small).As(out timeLeftText)
                    )
                    .Gap(4)
                    .Card()
                    .Pad(6, 4),
                Row(
                    Label("", TextStyle.Strong).Grow().As(out attemptsText),
                    IconButton(Glyph.Info, TournamentInfoButtonClicked, size: 24),
                    MainButton("Join", JoinButtonClicked, Glyph.Battle).Width(110).As(out joinButton)
                )
            )
            .Clicks();
    }
}
