namespace Voidwright.Game;

/// <summary>Holds the battle that is being fought or watched and the player's battle logs, and talks to the battle service.</summary>
public sealed partial class BattleManager : SingletonManager<BattleManager>
{
    public const string StarlogLastSeenKey = "starlogLastSeenDate";

    /// <summary>A time limit of no more frames than this is taken for none.</summary>
    private const int NoTimeLimit = 10;

    // What the next match is to be. The screens before a battle set these, and 0 or null means that it is no such match.
    public static int replayId;
    public static int forceTargetUserId;
    public static int friendUserId;
    public static VWBattle? RevengeVwBattle;
    public static VWAlliance? RaidedVwAlliance;

    /// <summary>Who sent the chat message through which the replay was opened.</summary>
    public static int replayViewerUserId;

    /// <summary>The chance of finding a star battle, as of the last search.</summary>
    public static int starChance;

    /// <summary>A battle that was cut off, which the login hands back to be finished.</summary>
    public static VWBattle? unfinalizedBattle;

    /// <summary>False for the verification account, which has nobody watching.</summary>
    public static bool displayBattle = true;

    public VWBattle? currentBattle;

    /// <summary>
    /// The battle whose date stands for the time of day for everything that goes by the date in it, a merge, a training
    /// or a loan to the fleet: the current battle while it is loaded, or while it is run again from its record (a replay,
    /// whether a player watches it or the verification account checks it, or a battle that was cut off and is being
    /// finished). The battle as fought and every run of it again thus judge its crew as of the same moment, the one at
    /// which the server began it, and not as of the seconds or days that pass before their first frame. A loaded battle
    /// whose record bears no date is none of these.
    /// </summary>
    public VWBattle? DatedBattle =>
        currentBattle is { } battle
        && (
            replayId != 0
            || battle.isReplay
            || battle == unfinalizedBattle
            || (BattleController.Instance is not null && battle.BattleDate != default)
        )
            ? battle
            : null;

    public VWMissionEvent? missionEvent;
    public BattleReport? currentBattleReport;

    /// <summary>The item that the player takes into the battle.</summary>
    public VWItem? selectedBattleItem;

    static BattleManager() =>
        Runtime.Resetting += () =>
        {
            ClearBattleStaticData();
            (unfinalizedBattle, displayBattle, battlesDownloaded, battlesLoaded) = (null, true, false, false);
        };

    private static VWUser User => UserManager.Instance.user;

    private static int PlayerShipId => ShipManager.Instance.PlayerShip?.ShipId ?? 0;

    public static VWBattle? ParseBattle(string xml) =>
        VWObject.Deserialize<VWBattle>(xml) is { } battle ? WithTimeLimit(battle) : null;

    public static void ClearBattleStaticData()
    {
        replayId = forceTargetUserId = starChance = friendUserId = replayViewerUserId = 0;
        (RevengeVwBattle, RaidedVwAlliance) = (null, null);
    }

    /// <summary>The percent chance of a dodge. Each engine adds less than the one before, unless the base is 0.</summary>
    public static double DodgeFormula(double totalDodge, double logValue) =>
        logValue == 0
            ? totalDodge
            : Math.Floor((1 - Math.Exp(totalDodge / 100 * Math.Log(Math.Max(logValue, 0.1)))) * 100);

    public static double DodgeFormulaDefault(double totalDodge) =>
        DodgeFormula(totalDodge, SettingsManager.Instance.settings.EngineEfficiencyLoss);

    /// <summary>Leaves the scene of a battle or a match for the home ship.</summary>
    public static void ReturnHome() =>
        GameController.CurrentSceneController?.LoadNextScene("MainScene", "Returning from battle...".Translate());

    public void InitializeNewBattleReport() => currentBattleReport = currentBattle is null ? null : new(currentBattle);

    public void ClearBattleData()
    {
        MissionManager.Instance.ClearMissionEvents();
        foreach (var ship in (ReadOnlySpan<VWShip?>)[currentBattle?.AttackingVWShip, currentBattle?.DefendingVWShip])
            ship?.ShipDesign?.ExteriorSprite?.ImageVwFile?.ShouldPersistTextureData = false;

        // The battle stays in its log, which would otherwise keep both ships as the fight left them, and through them
        // the battle's report, until the log is next downloaded. A later look at a side reads it again.
        ClearShipReferences();
        (currentBattle, missionEvent, currentBattleReport, unfinalizedBattle) = (null, null, null, null);
    }

    /// <summary>Forgets both sides as the battle has left them, so that they are read anew as it began.</summary>
    public void ClearShipReferences()
    {
        if (currentBattle is { } battle)
            (battle.AttackingVwUser, battle.DefendingVwUser, battle.AttackingVWShip, battle.DefendingVWShip) = (
                null,
                null,
                null,
                null
            );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The loading scene asks for the logs itself, once the player has signed in.
        if (GameController.CurrentScene != GameSceneName.LoadingScene)
            GetBattles();
    }

    private static VWBattle WithTimeLimit(VWBattle battle)
    {
        if (battle.timeLimit <= NoTimeLimit)
            battle.timeLimit = BattleFrameController.DefaultTimeLimit;
        return battle;
    }
}
