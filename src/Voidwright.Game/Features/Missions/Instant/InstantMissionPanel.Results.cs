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

        // The battle's own figures already stand for the event's currencies.
        var goods = (run.missionEvent?.RewardItems ?? [])
            .Where(reward =>
                reward.resourceType is not (CurrencyType.Mineral or CurrencyType.Gas or CurrencyType.Glint)
            )
            .OrderBy(reward => reward.resourceType)
            .Select(reward => (reward.quantity, reward.GetRewardName()));
        Report(
            "You Gained:",
            '+',
            [
                (MissionRun.WithBonus(battle.AttackerWinXPResult), "Xp".Translate()),
                (MissionRun.WithBonus(battle.AttackerWinMineralsResult), "Minerals".Translate()),
                (MissionRun.WithBonus(battle.AttackerWinGasResult), "Gas".Translate()),
                (MissionRun.WithBonus(battle.AttackerWinGlintResult), "Glint".Translate()),
                .. goods,
            ]
        );
    }

    private void LossResult(VWBattle battle)
    {
        var (minerals, gas) = MissionRun.DebitCurrencies(battle);
        run.Conclude(battle, won: false);

        // A loss is listed in the same form as a gain, sign included.
        Report("You Lost:", '+', [(minerals, "Minerals".Translate()), (gas, "Gas".Translate())]);
    }

    private void Report(string title, char sign, IEnumerable<(int Amount, string Label)> entries)
    {
        var lines = entries
            .Where(entry => entry.Amount > 0)
            .Select(entry => $"{sign}<color=yellow>{entry.Amount}</color> {entry.Label}");
        GameController.CurrentUIManager?.UpdateAllResourcePanels();
        AlertController.ShowAlert(title.Translate(), string.Join('\n', lines), closeAction: HandleClose);
    }
}
