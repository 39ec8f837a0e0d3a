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
            return 0;
        });
        Assert.Equal("There are no legendary rewards to collect.", player.Refusal(Collect, Order(player)));

        Clock.Advance(TimeSpan.FromDays(1));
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

        Assert.Contains("already completed", fought.Refusal(optOut, Order(fought)));
        fresh.Ask(optOut, Order(fresh));
        Assert.Equal(Controls.Read(fresh.Id).World.Settings.LegendaryBattleCount, fresh.Captain.DailyPVPAttacks);
    }

    private object Order(Caller player) => new { clientDateTime = Date, checksum = player.Digest(Date, player.Token) };
}
