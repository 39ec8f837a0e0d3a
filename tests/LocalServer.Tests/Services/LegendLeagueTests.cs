/*
 * Exercises two monthly or daily competitions: the legendary league, through the user service, and
 * the fleet divisions, mostly by direct calls inside a world transaction. The league tests put
 * veterans at 3000 trophies in the legendary league, then fight, collect or opt out with signed
 * requests. The division tests check the draft's date rule, then run a draft and a payout in turn.
 * Payment clears what the draft set, so anything needed from the draft has to be read between the
 * two.
 */
using System.Globalization;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class LegendLeagueTests : ServerTest
{
    private const string Collect = "/UserService/CollectDailyLegendaryRewards";

    private string Date => Now.ToString("s", CultureInfo.InvariantCulture);

    [Fact]
    public void ADaysLegendaryAttacksArePaidInRewardPointsFromTheNextDayAndOnlyOnce()
    {
        var player = SignIn(SeededCaptains.Veteran());
        Controls.Transact(world =>
        {
            var captain = world.Captain(player.Id);
            (captain.Trophy, captain.LeagueType) = (3000, LeagueType.Legendary);
            // Two battles count towards the reward and the third does not, so a payout that
            // ignored the battle's league would come out too high.
            foreach (
                var (outcome, league) in new[]
                {
                    (OutcomeType.AttackerWon, LeagueType.Legendary),
                    (OutcomeType.DefenderWon, LeagueType.Legendary),
                    (OutcomeType.AttackerWon, LeagueType.Standard),
                }
            )
            {
                var battle = captain.Attack(captain.FindOpponent());
                battle.LeagueType = league;
                battle.Begin();
                battle.End(outcome, endFrame: 1);
            }
            // The callback has to return something; the caller drops this value.
            return 0;
        });
        // Still the day of the battles, so there is nothing to collect yet although they are over.
        Assert.Equal("There are no legendary rewards to collect.", player.Refusal(Collect, Order(player)));

        Clock.Advance(TimeSpan.FromDays(1));
        // Read after the clock moves and before collecting, so the difference is the payout alone.
        // With a share of 10, the win gives 10 and the defeat 5, which is 10 * 3 / 2 = 15.
        var points = player.Captain.TournamentRewardPoints;
        player.Ask(Collect, Order(player));

        // A win earns the whole share, a defeat half of it; the standard battle earns nothing here.
        Assert.Equal(
            (points + LegendLeague.PointsPerAttack * 3 / 2, 0),
            (player.Captain.TournamentRewardPoints, player.Captain.RewardsCollectableAmount)
        );
        Assert.Equal("There are no legendary rewards to collect.", player.Refusal(Collect, Order(player)));
    }

    [Fact]
    public void TheDaysBattlesMayBeGivenUpOnlyBeforeTheFirst()
    {
        const string optOut = "/UserService/OptOutLegendaryLeague";
        var (fresh, fought) = (SignIn(SeededCaptains.Veteran()), SignIn(SeededCaptains.Veteran()));
        foreach (var (player, attacks) in new[] { (fresh, 0), (fought, 1) })
            player.Edit(captain =>
                (captain.Trophy, captain.LeagueType, captain.DailyPVPAttacks) = (3000, LeagueType.Legendary, attacks)
            );

        // One attack is enough to be refused. The captain with none may opt out, and is then left
        // with the full battle count as attacks made, so the day is used up.
        Assert.Contains("already completed", fought.Refusal(optOut, Order(fought)));
        fresh.Ask(optOut, Order(fresh));
        Assert.Equal(Controls.Read(fresh.Id).World.Settings.LegendaryBattleCount, fresh.Captain.DailyPVPAttacks);
    }

    private object Order(Caller player) => new { clientDateTime = Date, checksum = player.Digest(Date, player.Token) };
}

public sealed class FleetDivisionTests : ServerTest
{
    /// <summary>
    /// The rows agree with a draft that starts 14 days plus the finals before the month ends. March
    /// with 7 gives 31 - 21 = 10 whole days, so midnight on the 11th; with 3 it is the 15th;
    /// February gives 28 - 21 = 7, so the 8th. Zero is already drafted on the 11th, as 7 is.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10T23:00:00", 7, false)]
    [InlineData("2027-03-11T00:00:00", 7, true)]
    [InlineData("2027-03-11T00:00:00", 0, true)]
    [InlineData("2027-03-14T12:00:00", 3, false)]
    [InlineData("2027-03-15T00:00:00", 3, true)]
    [InlineData("2027-02-08T00:00:00", 7, true)]
    public void TheDraftBeginsWhenThePreseasonIsOver(string now, int finals, bool drafted) =>
        Assert.Equal(
            drafted,
            FleetDivisions.HasDraftBegun(
                DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal),
                finals
            )
        );

    [Fact]
    public void FleetsAreDraftedByTrophiesToldAndAtTheMonthsEndPaidByTheirPlaceInTheDivision()
    {
        var player = SignIn(SeededCaptains.Veteran());
        var (before, message, division, prize) = Controls.Transact(world =>
        {
            // The generated fleets fill the first division; a new fleet without trophies comes after them.
            Assert.Equal(8, world.Generate().FleetsByTrophies().Count);
            var captain = world.Captain(player.Id);
            captain.Trophy = 0;
            var ninth = world.Add(new Fleet { AllianceName = "Lantern & Key" });
            ninth.Enlist(captain, AllianceMembership.FleetAdmiral);
            var points = captain.TournamentRewardPoints;

            FleetDivisions.Draft(world);
            var qualified = captain.Inbox.Single(line => line.ActivityType == ActivityType.AllianceQualified);
            var placed = world.All<Fleet>().Where(fleet => fleet.DivisionDesignId == ninth.DivisionDesignId);
            // The place is worked out here independently of the payout: higher scores come first
            // and ties go to the lower id. A fleet level with two older ones and beaten by none is
            // third.
            var place =
                1
                + placed.Count(other =>
                    other.Score > ninth.Score || (other.Score == ninth.Score && other.Id < ninth.Id)
                );
            // Band and place must be taken before the payout, which resets the division they are
            // found by.
            var band = Designs.Get<DivisionRow>(ninth.DivisionDesignId);

            FleetDivisions.PayAndEmpty(world);
            // The division is read after the payout, so 0 is expected, while the message still
            // names the division drafted into.
            return (points, qualified.Argument, ninth.DivisionDesignId, TournamentPrizes.PrizeOf(band, place));
        });

        Assert.Equal(("{\"divisionDesignId\":3}", 0), (message, division));
        Assert.All(Controls.Transact(world => world.All<Fleet>()), fleet => Assert.Equal(0, fleet.DivisionDesignId));
        Assert.Contains(
            player.Captain.Inbox,
            line => line.ActivityType == ActivityType.Reward && line.ActivityArgument == prize
        );
        Assert.True(player.Captain.TournamentRewardPoints > before);
    }
}
