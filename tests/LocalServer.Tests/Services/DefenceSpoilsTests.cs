using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class DefenceSpoilsTests : ServerTest
{
    /// <summary>The attacker's stake is set while their stores are full; they may have spent them by the battle's end.</summary>
    [Theory]
    [InlineData(100_000, true)]
    [InlineData(0, false)]
    public void ADefenderWhoBeatsTheAttackerKeepsWhatTheAttackerForfeits(int storesAtTheEnd, bool anyKept)
    {
        var (lost, gained, record) = Controls.Transact(world =>
        {
            var attacker = world.AddCaptain(SeededCaptains.Veteran());
            var defender = world.AddCaptain(SeededCaptains.Veteran());
            (attacker.Ship.Minerals.Quantity, attacker.Ship.Gas.Quantity) = (100_000, 100_000);
            (defender.Ship.Minerals.Quantity, defender.Ship.Gas.Quantity) = (0, 0);
            var battle = attacker.Attack(defender);
            battle.Begin();
            (attacker.Ship.Minerals.Quantity, attacker.Ship.Gas.Quantity) = (storesAtTheEnd, storesAtTheEnd);
            battle.End(OutcomeType.DefenderWon, endFrame: 400);
            new BattleSpoils(attacker, battle, report: null).Settle();
            return (
                (storesAtTheEnd - attacker.Ship.Minerals.Quantity, storesAtTheEnd - attacker.Ship.Gas.Quantity),
                (defender.Ship.Minerals.Quantity, defender.Ship.Gas.Quantity),
                battle.DefenderWinRewards
            );
        });

        // What leaves the attacker's stores, and no more, reaches the defender's and is on the record.
        Assert.Equal(lost, gained);
        Assert.Equal(anyKept, gained is (> 0, > 0));
        Assert.Equal(anyKept, !string.IsNullOrEmpty(record));
    }
}
