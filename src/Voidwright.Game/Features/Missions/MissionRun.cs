namespace Voidwright.Game;

/// <summary>One playing of a mission: the event that it has reached, its battle record, and what its choices cost.</summary>
public sealed partial class MissionRun
{
    private const int FramesPerSecond = 40;
    private const double DrawExponent = 1.1;
    private const int DrawOffset = 123;
    private const string NoCommands = "<UserCommands><Commands></Commands></UserCommands>";

    private readonly List<VWResourceGroup> resourceGroupsToBeDeducted = [];
    private int missionCount;

    public VWBattle? missionBattle { get; set; }

    public VWMissionEvent? missionEvent { get; set; }

    /// <summary>The number of draws before the latest, which goes to the server with every choice.</summary>
    public int lastMissionCount { get; private set; }

    public static int AttemptsToday => User.ClientDailyMissionsAttempted.Values.Sum();

    public static string UnexpectedError =>
        $"{"An error has occurred.".Translate()} {"Please try again later.".Translate()}";

    private static VWUser User => UserManager.Instance.user;

    /// <summary>Whether these siblings are drawn among rather than offered.</summary>
    public static bool IsAutomatic(List<VWMissionEvent> siblings) => string.IsNullOrWhiteSpace(siblings[0].Title);

    public static bool IsStillOpen(VWMissionEvent step) =>
        !(step.IsSinglePlay && User.CompletedMissionEventIds.Contains(step.MissionEventId));

    /// <summary>Draws by weight, and always alike for the same numbers, so that the server can repeat it.</summary>
    public VWMissionEvent? SelectRandomMissionEvent(IReadOnlyList<VWMissionEvent> events, int seed, int offset)
    {
        lastMissionCount = missionCount++;
        var total = events.Sum(step => step.PercentWeight);
        var spread = BattleMath.ToInt(Math.Pow(seed, DrawExponent) * (lastMissionCount + DrawOffset));
        var target = total == 0 ? 0 : unchecked(spread + offset) % total;
        var reached = 0;
        return events.FirstOrDefault(step => (reached += step.PercentWeight) >= target);
    }

    /// <summary>Moves on to an event, whose cost falls due when the server has accepted a choice.</summary>
    public void Choose(VWMissionEvent step)
    {
        missionEvent = step;
        resourceGroupsToBeDeducted.AddRange(step.CostItems.Take(1));
    }

    /// <summary>Takes the server's answer to a choice, and pays for the way there.</summary>
    public void Accept(VWBattle? battle, VWMissionEvent? step)
    {
        (missionBattle, missionEvent) = (battle, step ?? missionEvent);
        resourceGroupsToBeDeducted.ForEach(cost => PaymentHelper.MakeAPayment(cost));
        resourceGroupsToBeDeducted.Clear();
    }

    /// <summary>Hands a ship battle or a ground adventure to the scene that plays it.</summary>
    public void LaunchFight(VWBattle battle, VWMissionEvent step)
    {
        var isShipBattle = step.MissionEventType == MissionEventType.Battle;
        if (isShipBattle)
        {
            SoundManager.Instance.PlaySound("Click.ogg");
            if (step.TimeLimit >= 1)
                battle.timeLimit = step.TimeLimit * FramesPerSecond;
            BattleManager.ClearBattleStaticData();
            MatchmakingController.ClearStaticMatchmakingData();
            BattleSceneController.battleType = BattleType.Mission;
        }
        else
            BattleManager.Instance.missionBattles.Add(battle);

        (BattleManager.Instance.currentBattle, BattleManager.Instance.missionEvent) = (battle, step);
        var (scene, message) = isShipBattle
            ? ("InspectScene", "Preparing for Battle...")
            : ("AdventureScene", "Preparing for Mission...");
        GameController.CurrentSceneController?.LoadNextScene(scene, message.Translate());
    }

    /// <summary>Ends a mission that was settled in words: its battle has no frames and no commands.</summary>
    public void FinalizeBattle(OutcomeType outcome, VWRDownloadCompletionHandler handler)
    {
        if (missionBattle is not { } battle)
            return;
        battle.OutcomeType = outcome;
        BattleManager.Instance.FinaliseBattle(battle, 0, NoCommands, null, evaluateBattleReport: false, handler);
    }
}
