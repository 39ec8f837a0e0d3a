/*
 * Checks what passes from a beaten attacker to the defender. Both tests build two captains, set
 * their stores directly, run a battle through Attack, Begin and End with the defender winning, and
 * then let BattleSpoils settle it. The first compares the change in both captains' stores with the
 * battle's own record of the reward; the second checks that the record survives a restart and
 * reaches the defender's battle log.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// The battles are made inside one Transact call each, so no request from a client comes into the
/// setup.
/// </summary>
public sealed class DefenceSpoilsTests : ServerTest
{
    /// <summary>
    /// The attacker's stake is set while their stores are full; they may have spent them by the battle's end. The
    /// defender's stores may have no room for it.
    /// </summary>
    [Theory]
    [InlineData(100_000, false, true)]
    [InlineData(0, false, false)]
    [InlineData(100_000, true, false)]
    public void ADefenderWhoBeatsTheAttackerKeepsWhatTheAttackerForfeits(
        int storesAtTheEnd,
        bool defenderFull,
        bool anyKept
    )
    {
        // Returns three things to compare: what the attacker lost, what the defender gained, and
        // the reward parsed from the battle, each as minerals then gas.
        var (lost, gained, record) = Controls.Transact(world =>
        {
            var attacker = world.AddCaptain(SeededCaptains.Veteran());
            var defender = world.AddCaptain(SeededCaptains.Veteran());
            (attacker.Ship.Minerals.Quantity, attacker.Ship.Gas.Quantity) = (100_000, 100_000);
            (defender.Ship.Minerals.Quantity, defender.Ship.Gas.Quantity) = defenderFull
                ? (defender.Ship.MineralCapacity, defender.Ship.GasCapacity)
                : (0, 0);
            // Taken after the stores are set and before settling, so the difference later is the
            // gain alone.
            var before = (defender.Ship.Minerals.Quantity, defender.Ship.Gas.Quantity);
            var battle = attacker.Attack(defender);
            // The attacker still holds 100,000 of each here; the stores change only on the next
            // line, so stake and final holdings can differ.
            battle.Begin();
            (attacker.Ship.Minerals.Quantity, attacker.Ship.Gas.Quantity) = (storesAtTheEnd, storesAtTheEnd);
            battle.End(OutcomeType.DefenderWon, endFrame: 400);
            new BattleSpoils(attacker, battle, report: null).Settle();
            return (
                (storesAtTheEnd - attacker.Ship.Minerals.Quantity, storesAtTheEnd - attacker.Ship.Gas.Quantity),
                (defender.Ship.Minerals.Quantity - before.Item1, defender.Ship.Gas.Quantity - before.Item2),
                Goods.Parse(battle.DefenderWinRewards)
            );
        });

        // What reaches the defender's stores, and no more than left the attacker's, is what the record says was kept.
        Assert.Equal(anyKept, gained is (> 0, > 0));
        // With full stores the defender gains nothing, whatever the attacker lost; otherwise the
        // two amounts match exactly. An attacker left with 0 loses 0, so the defender gains 0.
        Assert.Equal(defenderFull ? (0, 0) : lost, gained);
        Assert.Equal(
            gained,
            (
                record.Where(goods => goods.Kind == GoodsKind.Mineral).Sum(goods => goods.Quantity),
                record.Where(goods => goods.Kind == GoodsKind.Gas).Sum(goods => goods.Quantity)
            )
        );
    }

    [Fact]
    public void WhatTheDefenderKeptIsInTheirBattleLogAfterARestart()
    {
        // Only the id and the reward text leave the transaction, as the captains are looked up
        // afresh after the restart.
        var (defenderId, kept) = Controls.Transact(world =>
        {
            var attacker = world.AddCaptain(SeededCaptains.Veteran());
            var defender = world.AddCaptain(SeededCaptains.Veteran());
            (attacker.Ship.Minerals.Quantity, attacker.Ship.Gas.Quantity) = (100_000, 100_000);
            (defender.Ship.Minerals.Quantity, defender.Ship.Gas.Quantity) = (0, 0);
            var battle = attacker.Attack(defender);
            battle.Begin();
            battle.End(OutcomeType.DefenderWon, endFrame: 400);
            new BattleSpoils(attacker, battle, report: null).Settle();
            return (defender.Id, battle.DefenderWinRewards);
        });

        Restart();
        var log = SignIn(defenderId).Ask("/BattleService/ListPvPBattles2", new { take = 25, skip = 0 });

        // Guards the comparison below, which would prove little if no reward had been recorded.
        Assert.False(string.IsNullOrEmpty(kept));
        Assert.Equal(kept, (string?)Assert.Single(log.Descendants("Battle")).Attribute("DefenderWinRewards"));
    }
}
