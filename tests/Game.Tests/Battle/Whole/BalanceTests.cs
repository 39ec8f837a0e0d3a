using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Has generated captains of one level fight it out by their standing orders alone.</summary>
public sealed class BalanceTests(Xunit.Abstractions.ITestOutputHelper output) : BattleTest
{
    private const int Battles = 12;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Nearly_every_battle_is_decided_in_time_and_none_at_a_stroke(int level)
    {
        List<int> seconds = [];
        for (var seed = 1; seed <= Battles; seed++)
        {
            // Players leave the first hull in the tutorial, so it is a graduate who meets the captains who still fly it.
            var attacker = level == 1 ? SeededCaptains.Graduate() : Opponents.Generate(level, seed);
            var record = Controls.Transact(world =>
                Wire.Xml(world.AddCaptain(attacker).Attack(world.AddCaptain(Opponents.Generate(level, seed + 1000))))
            );
            var battle = BattleManager.ParseBattle(record)!;
            battle.isReplay = true;
            Start(battle);
            Driver.frameSkipping = true;
            RunTo(int.MaxValue);
            if (Driver.gameOver)
                seconds.Add(Driver.EndFrame / BattleFrameController.FRAME_SIZE);
        }

        seconds.Sort();
        output.WriteLine($"Level {level}: {seconds.Count} of {Battles} decided, after {string.Join(' ', seconds)} s");
        Assert.InRange(seconds.Count, Battles * 3 / 4, Battles);
        Assert.InRange(seconds[seconds.Count / 2], 30, 130);
    }

    /// <summary>
    /// A player fresh from the tutorial searches for a fight. The captains on the first hull whom the search offers
    /// must lose most of the time, and still land hits in some of the fights.
    /// </summary>
    [Fact]
    public void A_graduate_beats_most_captains_that_a_search_finds_and_is_hit_in_return()
    {
        const int Searches = 30;
        var (wins, hurt, lost) = (0, 0, 0.0);
        for (var search = 0; search < Searches; search++)
        {
            var record = Controls.Transact(world =>
            {
                var graduate = world.AddCaptain(SeededCaptains.Graduate());
                return Wire.Xml(graduate.Attack(graduate.FindOpponent()));
            });
            var battle = BattleManager.ParseBattle(record)!;
            battle.isReplay = true;
            Start(battle);
            Driver.frameSkipping = true;
            RunTo(int.MaxValue);
            if (Driver.gameOver && Driver.defendingShipEntity.Hp <= 0)
                wins++;
            var ship = Driver.attackingShipEntity;
            if (ship.Hp < ship.MaxHp)
                hurt++;
            lost += 1 - ship.Hp / ship.MaxHp;
        }

        output.WriteLine(
            $"A graduate won {wins} of {Searches} searched fights, was hit in {hurt} and lost {lost / Searches:P0} of its hull on average"
        );
        Assert.InRange(wins, Searches * 3 / 4, Searches);
        Assert.InRange(hurt, Searches / 5, Searches);
    }
}
