/*
 * Shows the legendary league's daily state and a browsable history of the player's battles.
 * ShowMenu starts at today, fills the buttons through UpdateUI and the battle lists through
 * UpdateBattleHistory, and opens the rules on the first visit. The day buttons go through MoveDay,
 * which shifts dateModifier, has UpdateHistoryDates derive the date window from it, and then
 * rebuilds the lists. Tally does the counting without touching the window, so the totals depend
 * only on the battles and the user passed in.
 */
namespace Voidwright.Game;

/// <summary>The legendary league's PvP window: the day's battles, the daily reward, opting out, and the day's history.</summary>
public sealed partial class LegendaryPvPMenuPanel : MenuPanel
{
    private const string FirstVisitKey = "FirstLegendLeague";
    private const int ParallelDownloads = 20;
    private const float MatchFontSize = 14;
    private const float DoneFontSize = 18;

    private readonly List<QuillEngine.CompletionHandler> downloadHandlers = [];

    /// <summary>
    /// Start and end bound the battles that UpdateBattleHistory asks for. ShowMenu and
    /// UpdateHistoryDates set them, and they must be current before the lists are rebuilt.
    /// </summary>
    private DateTime battleHistoryStartDate;
    private DateTime battleHistoryEndDate;
    private DateTime currentBattleHistoryDate;
    /// <summary>
    /// Days from today to the day shown: 0 is today and -1 yesterday. The next-day button shows
    /// only below 0, which keeps the history out of the future.
    /// </summary>
    private int dateModifier;
    private bool isStartingPvP;

    /// <summary>Set by the opener: the ordinary PvP match, for when the legendary battles are used up.</summary>
    public Action? pvpAction;

    public VWUser? TargetVwUser { get; private set; }
    public VWShip? TargetVWShip { get; private set; }

    public LegendaryPvPMenuPanel() => shouldHideInventory = true;

    private static VWUser User => UserManager.Instance.user;

    private static Setting Settings => SettingsManager.Instance.settings;

    private static int Attacks => User.DailyPVPAttacks;

    private static int Allowed => Settings.LegendaryBattleCount;

    /// <summary>
    /// Today's window runs from midnight to the present moment, whereas UpdateHistoryDates gives a
    /// whole day. The rules open by themselves only while the stored flag is 1, which is also the
    /// value read when nothing is stored. Writing 0 and saving keeps them shut on later visits.
    /// </summary>
    public override void ShowMenu()
    {
        base.ShowMenu();
        currentBattleHistoryDate = SharedManager.CurrentTime();
        battleHistoryStartDate = currentBattleHistoryDate.Date;
        battleHistoryEndDate = currentBattleHistoryDate;
        UpdateUI();
        UpdateBattleHistory();
        if (StoredSettings.GetInt(FirstVisitKey, 1) != 1)
            return;
        ShowInfoPanel();
        StoredSettings.SetInt(FirstVisitKey, 0);
        StoredSettingsHelper.Save();
    }

    public override void HandleClose()
    {
        if (isStartingPvP)
            return;
        InvalidateDownloadHandlers();
        base.HandleClose();
    }

    public void UpdateUI()
    {
        // A waiting reward takes precedence over the battles: the match and opt-out buttons stay
        // hidden until it is no longer collectable, and the early return skips the counts below.
        if (User.RewardsCollectable)
        {
            matchButtonPanel.SetActive(false);
            optoutButton.SetActive(false);
            collectButtonPanel.SetActive(true);
            collectButton.Interactable = true;
            return;
        }

        matchButtonPanel.SetActive(true);
        matchButton.SetActive(true);
        collectButtonPanel.SetActive(false);
        // The opt-out button stays visible while battles are left, but takes its disabled tint
        // from the second attack on.
        optoutButton.SetActive(Attacks < Allowed);
        optoutButton.Colors = optoutButton.Colors with
        {
            Normal = Attacks < 2 ? Color.White : optoutButton.Colors.Disabled,
        };
        if (Attacks < Allowed)
        {
            (matchButtonText.Text, matchButtonText.FontSize) = ("Match".Translate().ToUpperInvariant(), MatchFontSize);
            matchButtonImage.SetImageSprite(
                SpriteManager.GetSpriteByKey("LegendaryPVPButton2"),
                imageType: ImageMode.Sliced
            );
            // The text counts down what is left: with 10 allowed and 3 fought it reads "7/10
            // Battles Left".
            matchSubText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1} {2}",
                Allowed - Attacks,
                Allowed,
                "Battles Left".Translate()
            );
        }
        else
        {
            (matchButtonText.Text, matchButtonText.FontSize) = ("PvP".Translate().ToUpperInvariant(), DoneFontSize);
            matchButtonImage.SetImageSprite(
                SpriteManager.GetSpriteByKey("galaxy_pvp_singlebox"),
                imageType: ImageMode.Sliced
            );
            matchSubText.Text = "Daily Legendary Battles completed.".Translate();
        }
    }

    /// <summary>The day's legendary battles: attacks add what they won, defences what the attacker took.</summary>
    public static (List<VWBattle> Attacks, List<VWBattle> Defences, int Won, int Lost) Tally(
        IEnumerable<VWBattle> battles,
        VWUser user
    )
    {
        var (attacks, defences, won, lost) = (new List<VWBattle>(), new List<VWBattle>(), 0, 0);
        // Battles fought under another league type than the user's current one are left out of
        // both the lists and the totals.
        foreach (var battle in battles.Where(battle => battle.LeagueType == user.LeagueType))
        {
            // An attack adds its trophy result whatever its outcome, while a defence counts as a
            // loss only when the attacker won. Attacks worth 30 and 12 and one defence lost for 20
            // give Won 42 and Lost 20, hence a balance of 22.
            if (battle.AttackingUserId == user.Id)
            {
                attacks.Add(battle);
                won += battle.WinTrophyResult;
            }
            else if (battle.DefendingUserId == user.Id)
            {
                defences.Add(battle);
                if (battle.OutcomeType == OutcomeType.AttackerWon)
                    lost += battle.WinTrophyResult;
            }
        }
        return (attacks, defences, won, lost);
    }

    public void UpdateBattleHistory()
    {
        dayText.Text = dateModifier switch
        {
            0 => "Today".Translate(),
            -1 => "Yesterday".Translate(),
            _ => string.Format(CultureInfo.InvariantCulture, "{0} days ago".Translate(), Math.Abs(dateModifier)),
        };
        // The old rows go first, since the rows below are added to whatever the containers hold.
        SharedManager.DestroyAllChildObjects(attackStarlogContainer);
        SharedManager.DestroyAllChildObjects(defenseStarlogContainer);
        var (attacks, defences, won, lost) = Tally(
            BattleManager.Instance.GetPvPBattlesByStartAndEndDate(battleHistoryStartDate, battleHistoryEndDate),
            User
        );
        attacks.ForEach(battle => AddRow(attackStarlogContainer, battle));
        defences.ForEach(battle => AddRow(defenseStarlogContainer, battle));
        attackCountText.Text = $"{attacks.Count}/{Allowed}";
        defenseCountText.Text = $"{defences.Count}";
        totalTrophiesWonText.Text = $"{won}";
        totalTrophiesLostText.Text = $"{lost}";
        trophyBalanceText.Text = $"{won - lost}";
        trophyBalanceText.Color = won - lost < 0 ? new(1, 0, 0, 1) : Color.White;
        // Going back stops once the distance reaches PurgePeriod: with 7, the button still shows
        // at -6 and is hidden at -7.
        previousDayButton.SetActive(Math.Abs(dateModifier) < Settings.PurgePeriod);
        nextDayButton.SetActive(dateModifier < 0);
    }

    public void UpdateHistoryDates()
    {
        // The day is counted from the present time on each call, not from the date last shown.
        // With dateModifier at -1 the window runs from yesterday's midnight to today's, whatever
        // the hour.
        currentBattleHistoryDate = SharedManager.CurrentTime().AddDays(dateModifier);
        battleHistoryStartDate = currentBattleHistoryDate.Date;
        battleHistoryEndDate = battleHistoryStartDate.AddDays(1);
    }

    public void PreviousDayClicked() => MoveDay(-1);

    public void NextDayClicked() => MoveDay(1);

    public void ShowInfoPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        infoPanel.SetActive(true);
        infoRulesText.Text = Settings.LegendaryRulesText ?? "";
        infoRewardsText.Text = Settings.LegendaryRewardsText ?? "";
    }

    public void CloseInfoPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        infoPanel.SetActive(false);
    }

    protected override void OnDestroyed() => InvalidateDownloadHandlers();

    /// <summary>
    /// The order matters: the dates are derived from dateModifier, and the lists are read by those
    /// dates.
    /// </summary>
    private void MoveDay(int days)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        dateModifier += days;
        UpdateHistoryDates();
        UpdateBattleHistory();
    }

    private void AddRow(Transform container, VWBattle battle) =>
        starlogTemplate
            .Create<StarlogMenuItem>(container)
            .SetBattleLog(
                battle,
                showButtons: false,
                showTime: false,
                showTrophyRewardsOnly: true,
                hasDefeatWins: true
            );

    /// <summary>
    /// Invalidates the handlers before dropping them. Both closing and destruction come here, and a
    /// second call finds an empty list and does nothing.
    /// </summary>
    private void InvalidateDownloadHandlers()
    {
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
    }
}
