/*
 * Settles a finished battle on the player's account, the crew's records and the stacks aboard the
 * attacking ship. SettleExperience records the outcome and works out the experience and its VIP
 * bonus; PayDecided takes two such figures, chooses between WinResult and LoseResult, then has the
 * reactors' fuel taken. Changes to stacks go through Gain and Lose, which also enter them in the
 * battle report when there is one.
 */
namespace Voidwright.Game;

// What a live battle wins or loses, shown at once on the client's own records. The server's reply replaces them.
public partial class BattleFrameController
{
    private static BattleReport? Report => BattleManager.Instance.currentBattleReport;

    /// <summary>
    /// The two experience figures are only handed on to the victory panel; nothing is credited from
    /// them here.
    /// </summary>
    public void WinResult(int xpGains, int xpBonus)
    {
        if (CurrentBattle is not { } battle || attackingShipEntity.VWShip is not { } ship)
            return;
        var missionEvent = BattleManager.Instance.missionEvent;
        // A player who won as the defender gains the trophies that the battle lists for a loss.
        var trophies = User.Id == battle.AttackingUserId ? battle.WinTrophyResult : battle.LoseTrophyResult;
        var league = LeagueThatPays(battle);
        // The percentage is multiplied as it stands, so it acts as a fraction: 0.5 of a reward of
        // 500 adds 250. Without a league that pays, the bonus is 0.
        var mineralBonus = BattleMath.ToInt(battle.LeagueBonusPercentage * (league?.MineralReward ?? 0));
        var gasBonus = BattleMath.ToInt(battle.LeagueBonusPercentage * (league?.GasReward ?? 0));
        // Judged for the attacker at the battle's date, not for the user now. A missing expiry
        // date compares as false.
        var isVip = battle.AttackingVwUser?.VipExpiryDate > battle.BattleDate;
        // Read before the gains below change the stacks, since the panel is given the stocks from
        // before the win.
        var (minerals, gas) = (ship.MineralVwItem?.Quantity ?? 0, ship.GasVwItem?.Quantity ?? 0);

        User.Trophy += trophies;
        Gain(
            ship.MineralVwItem,
            WithVipShare(battle.AttackerWinMineralsResult + mineralBonus, isVip),
            ship.MineralCapacity
        );
        Gain(ship.GasVwItem, WithVipShare(battle.AttackerWinGasResult + gasBonus, isVip), ship.GasCapacity);
        if (missionEvent is not null)
        {
            User.Credits += WithVipShare(Math.Max(0, battle.AttackerWinGlintResult), isVip);
            MissionManager.Instance.CompleteMissionEvent(missionEvent);
            EventReward(missionEvent);
        }

        // The panel gets loot and league bonus apart, both without the VIP share. A challenge
        // battle shows it only when it is also a mission.
        if (!Configuration.IsBattleVerificationUser && (missionEvent is not null || battle.ChallengeDesign is null))
            Hud?.victoryPanel.AnimateVictoryRewards(
                minerals,
                gas,
                battle.AttackerWinMineralsResult,
                battle.AttackerWinGasResult,
                mineralBonus,
                gasBonus,
                xpGains,
                xpBonus,
                trophies,
                battle,
                missionEvent
            );
    }

    /// <summary>
    /// A lost legendary battle costs neither resources nor trophies here.
    /// </summary>
    public void LoseResult()
    {
        if (CurrentBattle is not { LeagueType: not LeagueType.Legendary } battle)
            return;
        Lose(attackingShipEntity.VWShip?.GetItemByKey("Mineral"), battle.AttackerLoseMineralsResult);
        Lose(attackingShipEntity.VWShip?.GetItemByKey("Gas"), battle.AttackerLoseGasResult);
        User.Trophy -= battle.LoseTrophyResult;
    }

    /// <summary>Adds a mission's item rewards to the stacks that the ship already has.</summary>
    public void EventReward(VWMissionEvent thisEvent)
    {
        if (attackingShipEntity.VWShip is not { } ship)
            return;
        foreach (var reward in thisEvent.RewardItems.Where(reward => reward.resourceType == CurrencyType.Item))
        {
            if (ship.GetItemByItemDesignId(reward.resourceId) is { ItemDesign: { } design } item)
                Gain(
                    item,
                    WithVipShare(reward.quantity, User.IsVIP),
                    ship.GetCapacityOfItem(design.ItemType, design.Rank)
                );
        }
    }

    /// <summary>Takes a battle's fuel out of the reactors that need refilling.</summary>
    public void CalculateItemUsedResult()
    {
        if (IsReplay)
            return;
        foreach (var room in attackingShipEntity.VWShip?.Rooms ?? [])
        {
            // A hundredth of the room's greatest output is taken, and never below zero: with an
            // output of 1500, 20 becomes 5 and 10 becomes 0.
            if (room.RoomType == RoomType.Reactor && !string.IsNullOrEmpty(room.RoomDesign?.RefillCostString))
                room.CapacityUsed = Math.Max(0, room.CapacityUsed - room.MaxPowerGeneratable / 100);
        }
        StampUpdated(attackingShipEntity);
    }

    /// <summary>
    /// Half is added in whole numbers, so 101 becomes 151. Zero and negative amounts pass
    /// unchanged.
    /// </summary>
    private static int WithVipShare(int amount, bool isVip) => isVip && amount > 0 ? amount + amount / 2 : amount;

    private static void Gain(VWItem? item, int amount, int capacity)
    {
        if (item is null)
            return;
        // The stack stops at its capacity, but the report gets the full amount: 950 plus 100 with
        // room for 1000 leaves 1000 and logs 100.
        item.Quantity = Math.Min(capacity, item.Quantity + amount);
        Report?.LogWinItems(item.ItemDesignId, amount);
    }

    private static void Lose(VWItem? item, int amount)
    {
        if (item is null)
            return;
        // Taking no more than is held keeps the stack from going negative: 30 less 50 leaves 0,
        // while 50 is logged.
        item.Quantity -= Math.Min(item.Quantity, amount);
        Report?.LogLoseItems(item.ItemDesignId, amount);
    }

    private static void AwardExperience(ShipBattleEntity ship, int xp)
    {
        foreach (var member in ship.characterEntities)
        {
            // Members in no room, and those whose design lacks the crew flag, earn nothing.
            if (
                !member.CurrentRoom.Exists()
                || member.Character is not { CharacterDesign: { } design } record
                || (design.Flags & (int)CharacterDesignFlagType.IsCrew) == 0
            )
                continue;
            // The cap comes before the halving, and a dead member's whole total is halved: 1000
            // with 200 earned becomes 600.
            var earned = Math.Min(record.MaxXP, record.Xp + xp);
            record.Xp = member.IsAlive ? earned : earned / 2;
        }
    }

    private static void CountChallengeResult(VWBattle battle, bool won)
    {
        if (battle.ChallengeDesign is not { } challenge)
            return;
        // A finished run is cleared only when the next result comes in, so its final counts stand
        // until then. With 3 lives and 3 losses, a win now leaves 1 win and 0 losses.
        if (User.ChallengeWins >= challenge.ChallengeScoringArgument || User.ChallengeLosses >= challenge.Lives)
            User.ChallengeWins = User.ChallengeLosses = 0;
        if (won)
            User.ChallengeWins++;
        else
            User.ChallengeLosses++;
    }

    /// <summary>The attacker's league adds to the loot of a fight with another captain, but not of a mission or a raid.</summary>
    private VWLeague? LeagueThatPays(VWBattle battle) =>
        battle.AttackingUserId == User.Id
        && (
            battle.DefendingVwUser?.UserType == UserType.Mission
            || defendingShipEntity.VWShip?.ShipDesign?.ShipType != ShipType.Alliance
        )
        && BattleManager.Instance.missionEvent is null
        && battle.BattleType != BattleType.PVE
            ? battle.AttackingVwUser?.VwLeague
            : null;

    /// <returns>Whether the battle is of the legendary league, whose rewards have then been scaled by the damage done.</returns>
    private bool RecordOutcome(VWBattle battle, OutcomeType outcome)
    {
        if (!battle.isReplay)
            battle.OutcomeType = outcome;
        if (battle.LeagueType != LeagueType.Legendary)
            return false;
        battle.InitializeLegendaryResult(defendingShipEntity.Hp / defendingShipEntity.MaxHp);
        return true;
    }

    private (int Xp, int Bonus) SettleExperience(VWBattle battle, OutcomeType outcome)
    {
        // RecordOutcome has to run first, because it prepares the legendary result that is read
        // here.
        var legendary = RecordOutcome(battle, outcome) ? battle.LegendaryResult : null;
        var xp = legendary?.AttackerWinXPResult ?? battle.AttackerWinXPResult;
        var bonus = User.IsVIP ? xp / 2 : 0;
        // The bonus is added to the stored results, so a second call on a live battle would build
        // on the raised figure: for a VIP, 100 becomes 150, then 225. The returned experience
        // leaves the bonus out.
        if (!battle.isReplay)
        {
            battle.AttackerWinXPResult += bonus;
            legendary?.AttackerWinXPResult += bonus;
        }
        return (xp, bonus);
    }

    private void PayDecided(VWBattle battle, OutcomeType outcome, int xp, int xpBonus)
    {
        if (battle.BattleType != BattleType.Friendly)
        {
            var defenderWon = outcome == OutcomeType.DefenderWon;
            // A legendary battle won by the defender goes to WinResult whichever side the player
            // is on.
            if (
                defenderWon
                    ? battle.DefendingShipId == PlayerShipId || battle.LeagueType == LeagueType.Legendary
                    : battle.AttackingShipId == PlayerShipId
            )
                WinResult(xp, xpBonus);
            else
                LoseResult();
            CalculateItemUsedResult();
            if (!defenderWon && BattleManager.Instance.missionEvent is { } missionEvent)
                MissionManager.Instance.CompleteMissionEvent(missionEvent);
        }
        // Friendly battles and replays miss the stamp in CalculateItemUsedResult, so they get
        // theirs here.
        StampUpdated(attackingShipEntity);
    }
}
