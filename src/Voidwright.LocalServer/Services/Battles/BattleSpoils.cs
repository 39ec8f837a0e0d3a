/*
 * Settles a finished battle on the captains, their ships and the battle's own record. Settle takes
 * one of three paths: Legend League battles are scaled and then paid whatever their outcome, other
 * wins are paid, and other defeats forfeit goods. Pay sends each reward through the league bonus
 * and the members' share to Give, which picks who receives it. A PvP battle then updates both
 * captains' counts, using the goods that Forfeit collected. Settle adds to balances and rewrites
 * the battle's rewards, so it must run once for each battle.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>What a battle that has ended wins or loses: loot, experience and trophies, with the bonuses that the client shows.</summary>
internal sealed class BattleSpoils(Captain captain, Battle battle, BattleReport? report, GroundTeam? ground = null)
{
    /// <summary>What the attacker lost in a defeat, as far as their stores held it.</summary>
    private readonly List<Goods> forfeited = [];

    /// <summary>
    /// After a draw or an escape both this and IsLost are false, so outside the Legend League
    /// nothing is paid or forfeited.
    /// </summary>
    private bool IsWon => battle.OutcomeType == OutcomeType.AttackerWon;

    private bool IsLost => battle.OutcomeType == OutcomeType.DefenderWon;

    public void Settle()
    {
        if (battle.LeagueType == LeagueType.Legendary)
            SettleLegendary();
        else if (IsWon)
            Pay(leaguePercent: 100, battle.WinTrophyResult);
        else if (IsLost)
            Forfeit();
        // Runs last because the defender is granted the goods that Forfeit has put in the list by
        // then.
        if (battle.IsPvP)
            CountForBothSides(captain.World.Captain(battle.DefendingUserId));
    }

    private static void MoveTrophies(Captain holder, int change)
    {
        // Trophies stop at zero: a holder of 10 who loses 25 ends with 0. The highest count is
        // raised afterwards, so a loss leaves it alone.
        holder.Trophy = Math.Max(0, holder.Trophy + change);
        holder.HighestTrophy = Math.Max(holder.HighestTrophy, holder.Trophy);
    }

    /// <summary>
    /// Multiplies as long so that a large quantity does not overflow before the division, which
    /// drops fractions: 50 percent of 101 is 50.
    /// </summary>
    private static Goods Share(Goods goods, int percent) =>
        goods with
        {
            Quantity = (int)((long)goods.Quantity * percent / 100),
        };

    /// <summary>Every outcome pays there, by the damage done. The record keeps the scaled figures, which its replay shows.</summary>
    private void SettleLegendary()
    {
        var settings = captain.World.Settings;
        // With no report, or no maximum hull in it, the defender counts as having 100 percent
        // left, which also avoids dividing by zero.
        var hullLeft = report?.Defender is { MaxHull: > 0 } defender ? defender.Hull / defender.MaxHull * 100 : 100;
        var percent = LegendaryShares.Read(settings.LegendaryResultRewardModifiers)[IsWon ? 0 : 1];
        // Must be stored before Pay, which reads the rewards back from the battle. The first
        // modifier is for a win, the second for every other outcome.
        battle.AttackerWinRewards = Goods.Join(
            Goods.Parse(battle.AttackerWinRewards).Select(goods => Share(goods, percent))
        );
        if (!IsWon)
        {
            var ending =
                IsLost ? LegendaryShares.Defeat
                : battle.OutcomeType == OutcomeType.Draw ? LegendaryShares.Draw
                : LegendaryShares.Escape;
            battle.WinTrophyResult = LegendaryShares.Trophies(
                battle.WinTrophyResult,
                LegendaryShares.Read(settings.LegendaryResultTrophyModifiers),
                ending,
                hullLeft
            );
        }
        Pay(leaguePercent: IsWon ? 100 : 50, battle.WinTrophyResult);
    }

    private void Pay(int leaguePercent, int trophies)
    {
        // The league is the band that holds the captain's trophies before this battle moves them,
        // which is why MoveTrophies comes at the end. Without a band there is no bonus.
        var league = battle.IsPvP
            ? Designs
                .All<LeagueRow>()
                .FirstOrDefault(band => band.MinTrophy <= captain.Trophy && captain.Trophy <= band.MaxTrophy)
            : null;
        foreach (var reward in Goods.Parse(battle.AttackerWinRewards))
        {
            var leagueBonus = reward.Kind switch
            {
                GoodsKind.Mineral => league?.MineralReward,
                GoodsKind.Gas => league?.GasReward,
                _ => null,
            };
            // The league bonus is added before the members' share and so is raised with it: 1000
            // gas with a bonus of 300 at 50 percent makes 1150, and 1725 for a member.
            Give(
                WithMembersShare(reward with { Quantity = reward.Quantity + (leagueBonus ?? 0) * leaguePercent / 100 })
            );
        }
        MoveTrophies(captain, trophies);
    }

    /// <summary>
    /// Membership is judged by the battle's date, so one that runs out between the battle and its
    /// settlement still counts.
    /// </summary>
    private Goods WithMembersShare(Goods goods) =>
        captain.VipExpiryDate > battle.BattleDate
        && goods.Kind is GoodsKind.Mineral or GoodsKind.Gas or GoodsKind.Glint or GoodsKind.Item or GoodsKind.Xp
            ? Share(goods, 150)
            : goods;

    private void Give(Goods goods)
    {
        // Experience goes to the ship's crew, then to a ground team if there is one, and otherwise
        // to the captain. Supplies go to the fleet's starbase and are dropped if there is none.
        if (goods.Kind == GoodsKind.Xp && battle.IsBetweenShips)
            Teach(goods.Quantity);
        else if (goods.Kind == GoodsKind.Xp && ground is not null)
            TeachGroundTeam(ground, goods.Quantity);
        else if (goods.Kind == GoodsKind.Supply)
            captain.World.StarbaseOf(captain.AllianceId)?.Grant(goods);
        else
            captain.Grant(goods);
    }

    /// <summary>The crew at their posts learn, as far as their next level. Those who fell learn half.</summary>
    private void Teach(int experience)
    {
        foreach (
            var crew in captain.Ship.Characters.Where(crew =>
                crew.RoomId != 0 && crew.Design.Flags.HasFlag(CharacterFlags.IsCrew)
            )
        )
        {
            // Crew missing from the report, or a missing report, count as not fallen and learn in
            // full.
            var fell = report?.Attacker?.Crew?.GetValueOrDefault(crew.CharacterId).IsDead ?? false;
            var nextLevel = Experience.Required(crew.Level + 1, crew.Design.Rarity == Rarity.Legendary);
            // The outer Max keeps experience from falling. With 100 needed, 90 plus 30 stops at
            // 100, while crew already at 120 stay there.
            crew.Xp = Math.Max(crew.Xp, Math.Min(nextLevel, crew.Xp + (fell ? experience / 2 : experience)));
        }
    }

    /// <summary>Only those sent on the ground learn: in full if they were standing at the end, else half.</summary>
    private void TeachGroundTeam(GroundTeam team, int experience)
    {
        foreach (var crew in captain.Ship.Characters.Where(crew => team.Chosen.Contains(crew.CharacterId)))
        {
            var nextLevel = Experience.Required(crew.Level + 1, crew.Design.Rarity == Rarity.Legendary);
            var gain = team.Standing.Contains(crew.CharacterId) ? experience : experience / 2;
            crew.Xp = Math.Max(crew.Xp, Math.Min(nextLevel, crew.Xp + gain));
        }
    }

    private void Forfeit()
    {
        foreach (var loss in Goods.Parse(battle.AttackerLoseRewards))
        {
            var store = loss.Kind == GoodsKind.Gas ? captain.Ship.Gas : captain.Ship.Minerals;
            // Records what the store can really give before the next line empties it: a loss of
            // 500 from a store of 300 forfeits 300.
            forfeited.Add(loss with { Quantity = Math.Clamp(store.Quantity, 0, loss.Quantity) });
            store.Quantity = Math.Max(0, store.Quantity - loss.Quantity);
        }
        MoveTrophies(captain, -battle.LoseTrophyResult);
    }

    private void CountForBothSides(Captain defender)
    {
        if (IsWon)
        {
            (captain.PVPAttackWins, defender.PVPDefenceLosses) = (
                captain.PVPAttackWins + 1,
                defender.PVPDefenceLosses + 1
            );
            MoveTrophies(defender, -battle.WinTrophyResult);
        }
        else if (IsLost)
        {
            (captain.PVPAttackLosses, defender.PVPDefenceWins) = (
                captain.PVPAttackLosses + 1,
                defender.PVPDefenceWins + 1
            );
            // In the Legend League the attacker's trophies come from SettleLegendary instead, but
            // the defender still gains this figure.
            MoveTrophies(defender, battle.LoseTrophyResult);
            // The defender keeps what the beaten attacker forfeits, as far as their stores hold it, and is told on
            // coming back of what they kept.
            battle.DefenderWinRewards = Goods.Join(defender.Grant(forfeited).Gained.Where(goods => goods.Quantity > 0));
        }
        else
        {
            (captain.PVPAttackDraws, defender.PVPDefenceDraws) = (
                captain.PVPAttackDraws + 1,
                defender.PVPDefenceDraws + 1
            );
        }
    }
}
