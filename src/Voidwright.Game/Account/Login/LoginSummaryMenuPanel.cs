namespace Voidwright.Game;

/// <summary>Welcomes a returning player with what happened while they were away.</summary>
public sealed partial class LoginSummaryMenuPanel : MenuPanel
{
    private const string NoPortrait = "New-AI-Assistant";

    public static bool alreadySeenThisSession;
    public static List<VWBattle> unseenDefenseBattles = [];
    public static int defenseBattlesCount;
    public static int totalMineralsGained;
    public static int totalGasGained;
    public static int totalTrainingCompletedCrews;
    public static int totalSoldItems;
    public static int totalMiningDronesCompleted;

    [Wired]
    public SceneObject awayEarningsPanel = null!;

    [Wired]
    public SceneObject awayEarningsMineralsPanel = null!;

    [Wired]
    public TextLabel awayEarningsMineralsText = null!;

    [Wired]
    public SceneObject awayEarningsGasPanel = null!;

    [Wired]
    public TextLabel awayEarningsGasText = null!;

    [Wired]
    public SceneObject defenseBattlesSummaryPanel = null!;

    [Wired]
    public TextLabel defenseBattlesSummaryText = null!;

    [Wired]
    public SceneObject trainingSummaryPanel = null!;

    [Wired]
    public TextLabel trainingSummaryText = null!;

    [Wired]
    public SceneObject marketSaleSummaryPanel = null!;

    [Wired]
    public TextLabel marketSaleSummaryText = null!;

    [Wired]
    public SceneObject miningDronesSummaryPanel = null!;

    [Wired]
    public TextLabel miningDronesSummaryText = null!;

    [Wired]
    public SceneObject noNewsText = null!;

    [Wired]
    public Image profileImage = null!;

    static LoginSummaryMenuPanel() =>
        Runtime.Resetting += () =>
        {
            alreadySeenThisSession = false;
            unseenDefenseBattles = [];
            defenseBattlesCount = totalMineralsGained = totalGasGained = 0;
            totalTrainingCompletedCrews = totalSoldItems = totalMiningDronesCompleted = 0;
        };

    public static bool HasSummaries =>
        defenseBattlesCount > 0
        || totalSoldItems > 0
        || totalMiningDronesCompleted > 0
        || totalTrainingCompletedCrews > 0;

    /// <summary>Counts the attacks and their spoils, trained crew, market sales and mining drones since the previous login.</summary>
    public static void CalculateSummaries()
    {
        unseenDefenseBattles = BattleManager.Instance.GetUnseenStarlogBattles();
        defenseBattlesCount = unseenDefenseBattles.Count;
        totalMineralsGained = unseenDefenseBattles.Sum(battle => battle.DefenderWinMineralsResult);
        totalGasGained = unseenDefenseBattles.Sum(battle => battle.DefenderWinGasResult);
        AnnouncementsMenuPanel.CalculateSummaries();
        (totalTrainingCompletedCrews, totalSoldItems, totalMiningDronesCompleted) = (
            AnnouncementsMenuPanel.totalTrainingCompletedCrews,
            AnnouncementsMenuPanel.totalSoldItems,
            AnnouncementsMenuPanel.totalMiningDronesCompleted
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var user = UserManager.Instance.user;
        var name = user is { AllianceId: not 0, AllianceMembership: not AllianceMembership.Candidate }
            ? $"{AllianceManager.GetMembershipString(user.AllianceMembership).Translate()} {user.Name}".TrimStart()
            : user.Name;
        titleText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Welcome back, {0}!".Translate(),
            $"<color=lime>{RichText.MakeSafe(name ?? "")}</color>"
        );
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        ShowSummaries();
        alreadySeenThisSession = true;
    }

    private void ShowSummaries()
    {
        var attacked = defenseBattlesCount > 0;
        defenseBattlesSummaryPanel.SetActive(attacked);
        defenseBattlesSummaryText.Text = Counted(
            "You've been attacked {0} times since last login.",
            defenseBattlesCount
        );
        awayEarningsPanel.SetActive(attacked && (totalMineralsGained > 0 || totalGasGained > 0));
        awayEarningsMineralsPanel.SetActive(attacked && totalMineralsGained > 0);
        awayEarningsGasPanel.SetActive(attacked && totalGasGained > 0);
        awayEarningsMineralsText.Text = totalMineralsGained.ToFormattedString(roundUp: true);
        awayEarningsGasText.Text = totalGasGained.ToFormattedString(roundUp: true);

        Show(
            trainingSummaryPanel,
            trainingSummaryText,
            "{0} crews have finished training.",
            totalTrainingCompletedCrews
        );
        Show(
            marketSaleSummaryPanel,
            marketSaleSummaryText,
            "{0} items successfully sold on the market.",
            totalSoldItems
        );
        Show(
            miningDronesSummaryPanel,
            miningDronesSummaryText,
            "{0} Mining Drone ready for collection.",
            totalMiningDronesCompleted
        );
        noNewsText.SetActive(!HasSummaries);

        var captain = CharacterManager.Instance.GetCharacterDesignByID(
            UserManager.Instance.user.CaptainCharacterDesignId
        );
        profileImage.Sprite = (captain?.ProfileSprite ?? SpriteManager.GetSpriteByKey(NoPortrait))?.NativeSprite;
    }

    private static void Show(SceneObject panel, TextLabel text, string format, int count)
    {
        panel.SetActive(count > 0);
        text.Text = Counted(format, count);
    }

    private static string Counted(string format, int count) =>
        string.Format(CultureInfo.InvariantCulture, format.Translate(), $"<color=yellow>{count}</color>");
}
