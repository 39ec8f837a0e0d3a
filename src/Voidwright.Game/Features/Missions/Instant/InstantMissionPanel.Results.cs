namespace Voidwright.Game;

// What a mission that ended in words has brought or cost, once the server has settled it.
public sealed partial class InstantMissionPanel
{
    private void FinalizeBattleComplete(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!success)
        {
            AlertController.ShowAlert("Oops".Translate(), message, isError: true, Reload);
            return;
        }

        missionFinalized = true;
        ShipManager.Instance.PlayerShip?.InitializeShip();
        if (missionResult == InstantMissionResult.None || run.missionBattle is not { } battle)
            HandleClose();
        else if (missionResult == InstantMissionResult.Win)
            WinResult(battle);
        else
            LossResult(battle);
    }

    private void WinResult(VWBattle battle)
    {
        run.CreditCurrencies(battle);
        run.Conclude(battle, won: true);
        Report("You Gained:", WinLines(battle, run.missionEvent));
    }

    /// <summary>
    /// The battle's own figures, each when it brought something (Glint only for a mission that reached an event),
    /// then one line for every reward of the event in currency order. The server pays an event's XP, minerals, gas
    /// and Glint as the battle's figures, so a reward of a kind whose figure is already listed is not listed again:
    /// the message tells each gain once, as it is credited.
    /// </summary>
    internal static List<string> WinLines(VWBattle battle, VWMissionEvent? step)
    {
        (CurrencyType Kind, int Amount, string Label)[] figures =
        [
            (CurrencyType.XP, MissionRun.WithBonus(battle.AttackerWinXPResult), "Xp".Translate()),
            (CurrencyType.Mineral, MissionRun.WithBonus(battle.AttackerWinMineralsResult), "Minerals".Translate()),
            (CurrencyType.Gas, MissionRun.WithBonus(battle.AttackerWinGasResult), "Gas".Translate()),
            (
                CurrencyType.Glint,
                step is null ? 0 : MissionRun.WithBonus(battle.AttackerWinGlintResult),
                "Glint".Translate()
            ),
        ];
        var listed = figures.Where(figure => figure.Amount > 0).Select(figure => figure.Kind).ToHashSet();
        var goods = (step?.RewardItems ?? [])
            .Where(reward => !listed.Contains(reward.resourceType))
            .OrderBy(reward => reward.resourceType)
            .Select(reward => Line(reward.quantity, reward.GetRewardName()));
        return [.. Lines(figures.Select(figure => (figure.Amount, figure.Label))), .. goods];
    }

    private void LossResult(VWBattle battle)
    {
        var (minerals, gas) = MissionRun.DebitCurrencies(battle);
        run.Conclude(battle, won: false);

        // A loss is listed in the same form as a gain, sign included.
        Report("You Lost:", Lines([(minerals, "Minerals".Translate()), (gas, "Gas".Translate())]));
    }

    private static IEnumerable<string> Lines(IEnumerable<(int Amount, string Label)> entries) =>
        entries.Where(entry => entry.Amount > 0).Select(entry => Line(entry.Amount, entry.Label));

    private static string Line(int amount, string label) => $"+<color=yellow>{amount}</color> {label}";

    private void Report(string title, IEnumerable<string> lines)
    {
        GameController.CurrentUIManager?.UpdateAllResourcePanels();
        AlertController.ShowAlert(title.Translate(), string.Join('\n', lines), closeAction: HandleClose);
    }
}
