/*
 * Checks the calculations behind the legendary league windows, by calling their static methods
 * with hand-built battles and leagues. No window is opened and no server reply is needed: the
 * day's tally, the trophy range text and the choice of opponent depend only on the arguments given
 * here.
 */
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
        // For user 5 the first two battles are attacks, adding 30 + 12 = 42 whatever their
        // outcome. The next two are defences; both are counted, but only the one the attacker won
        // costs trophies, hence 20 and not 45. The fifth is left out for its Standard league, the
        // sixth because user 5 took no part.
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

    /// <summary>
    /// The limit lies in the league's highest count, not its lowest: a maximum of 4999 is printed
    /// as a range, while 5000 is replaced by a plus sign.
    /// </summary>
    [Theory]
    [InlineData(4999, "1000 - 4999")]
    [InlineData(5000, "1000+")]
    public void ALeagueFromFiveThousandTrophiesUpIsOpenEnded(int most, string shown) =>
        Assert.Equal(shown, LeagueMenuPanel.TrophyRange(new() { MinTrophy = 1000, MaxTrophy = most }));

    /// <summary>
    /// The attacker is the opponent only when the player's ship is the defending one, ship 2. Ship
    /// 1 and an unknown ship (null) both give the defender. If either ship is missing, ship, user
    /// and XML are all null, even where the other side is complete.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, "attacker")]
    [InlineData(true, true, 1, "defender")]
    [InlineData(true, true, null, "defender")]
    [InlineData(false, true, 2, "none")]
    [InlineData(true, false, 1, "none")]
    public void TheMatchedOpponentIsTheOtherSideAndNoneWhenTheBattleLacksAShip(
        bool hasAttacker,
        bool hasDefender,
        int? playerShipId,
        string expected
    )
    {
        VWBattleShip attackingShip = new() { ShipId = 1 };
        VWBattleShip defendingShip = new() { ShipId = 2 };
        VWUser attackingUser = new() { Id = 10 };
        VWUser defendingUser = new() { Id = 20 };
        var battle = new VWBattle
        {
            AttackingVWShip = hasAttacker ? attackingShip : null,
            DefendingVWShip = hasDefender ? defendingShip : null,
            AttackingVwUser = attackingUser,
            DefendingVwUser = defendingUser,
            AttackingShipXml = "<a/>",
            DefendingShipXml = "<d/>",
        };

        var opponent = LegendaryPvPMenuPanel.Opponent(battle, playerShipId);

        // The casts in the first arm make the tuple's elements nullable, which the last arm needs
        // for its nulls.
        var wanted = expected switch
        {
            "attacker" => ((VWBattleShip?)attackingShip, (VWUser?)attackingUser, (string?)"<a/>"),
            "defender" => (defendingShip, defendingUser, "<d/>"),
            _ => (null, null, null),
        };
        Assert.Equal(wanted, opponent);
    }
}
