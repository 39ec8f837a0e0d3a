namespace Voidwright.Game.Tests;

public sealed class LegendLeagueTests : GameTest
{
    [Fact]
    public void TheDaysTallyCountsEveryAttacksTrophiesButOnlyTheDefencesThatWereLost()
    {
        var user = new VWUser { Id = 5, LeagueType = LeagueType.Legendary };
        VWBattle Battle(
            int attacker,
            int defender,
            OutcomeType outcome,
            int trophies,
            LeagueType league = LeagueType.Legendary
        ) =>
            new()
            {
                AttackingUserId = attacker,
                DefendingUserId = defender,
                OutcomeType = outcome,
                WinTrophyResult = trophies,
                LeagueType = league,
            };
        VWBattle[] battles =
        [
            Battle(5, 8, OutcomeType.AttackerWon, 30),
            Battle(5, 9, OutcomeType.DefenderWon, 12),
            Battle(8, 5, OutcomeType.AttackerWon, 20),
            Battle(9, 5, OutcomeType.DefenderWon, 25),
            Battle(5, 8, OutcomeType.AttackerWon, 99, LeagueType.Standard),
            Battle(7, 8, OutcomeType.AttackerWon, 40),
        ];

        var (attacks, defences, won, lost) = LegendaryPvPMenuPanel.Tally(battles, user);

        Assert.Equal((2, 2, 42, 20), (attacks.Count, defences.Count, won, lost));
    }

    [Theory]
    [InlineData(4999, "1000 - 4999")]
    [InlineData(5000, "1000+")]
    public void ALeagueFromFiveThousandTrophiesUpIsOpenEnded(int most, string shown) =>
        Assert.Equal(shown, LeagueMenuPanel.TrophyRange(new() { MinTrophy = 1000, MaxTrophy = most }));
}
