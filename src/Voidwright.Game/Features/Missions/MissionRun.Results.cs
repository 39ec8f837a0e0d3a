namespace Voidwright.Game;

// What the outcome does to the local records; the server keeps its own account.
public sealed partial class MissionRun
{
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>A member gains half as much again.</summary>
    public static int MembersBonus(int amount) => User.IsVIP && amount > 0 ? amount / 2 : 0;

    public static int WithBonus(int amount) => amount + MembersBonus(amount);

    /// <summary>Counts one more attempt at a mission for today.</summary>
    public static void CountAttempt(int missionDesignId)
    {
        var attempts = User.ClientDailyMissionsAttempted;
        attempts[missionDesignId] = attempts.GetValueOrDefault(missionDesignId) + 1;
        User.DailyMissionsAttempted = attempts;
    }

    /// <summary>Adds the minerals, gas and Glint of a win.</summary>
    public void CreditCurrencies(VWBattle battle)
    {
        if (Ship is { } ship)
        {
            Fill(ship.MineralVwItem, battle.AttackerWinMineralsResult, ship.MineralCapacity);
            Fill(ship.GasVwItem, battle.AttackerWinGasResult, ship.GasCapacity);
        }

        if (missionEvent is not null && battle.AttackerWinGlintResult > 0)
            User.Credits += WithBonus(battle.AttackerWinGlintResult);
    }

    /// <summary>Takes the minerals and gas of a loss, no more than the ship holds, and tells how much went.</summary>
    public static (int Minerals, int Gas) DebitCurrencies(VWBattle battle) =>
        (
            Drain(Ship?.MineralVwItem, battle.AttackerLoseMineralsResult),
            Drain(Ship?.GasVwItem, battle.AttackerLoseGasResult)
        );

    /// <summary>Marks a single-play mission as done and, for a win, gives the event's items.</summary>
    public void Conclude(VWBattle battle, bool won)
    {
        if (missionEvent is { } step)
        {
            if (
                step is { IsSinglePlay: true, MissionDesign.IsSinglePlay: true }
                && !User.CompletedMissionDesignIds.Contains(step.MissionDesignId)
            )
                User.CompletedMissionDesignIds.Add(step.MissionDesignId);
            if (won)
                EventReward(step);
        }

        if (!battle.isReplay)
            battle.OutcomeType = won ? OutcomeType.AttackerWon : OutcomeType.DefenderWon;
    }

    /// <summary>Only stacks that the ship has grow here; a new one has no id until the next download.</summary>
    private static void EventReward(VWMissionEvent thisEvent)
    {
        foreach (var reward in thisEvent.RewardItems.Where(reward => reward.resourceType == CurrencyType.Item))
        {
            if (Ship?.GetItemByItemDesignId(reward.resourceId) is { ItemDesign: { } design } stack)
                Fill(stack, reward.quantity, Ship.GetCapacityOfItem(design.ItemType, design.Rank));
        }
    }

    private static void Fill(VWItem? stack, int amount, int capacity) =>
        stack?.Quantity = Math.Min(capacity, stack.Quantity + WithBonus(amount));

    private static int Drain(VWItem? stack, int amount)
    {
        if (stack is null)
            return 0;
        var loss = Math.Min(stack.Quantity, amount);
        stack.Quantity -= loss;
        return loss;
    }
}
