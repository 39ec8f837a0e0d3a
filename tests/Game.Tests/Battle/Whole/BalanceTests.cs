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
}
