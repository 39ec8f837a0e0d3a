/*
 * Checks opponent search by comparing ship strengths inside one world transaction. Normally a
 * graduate's opponent is at most 1.3 times as strong, so a ship of 100 meets 130 at the most; when
 * only stronger captains are left, one is still returned.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class MatchmakingTests : ServerTest
{
    [Fact]
    public void ANewGraduatesSearchesFindCaptainsThatItCanBeat()
    {
        // The query is lazy, so ToList runs it within the transaction, each graduate being added
        // and searching before the next is made.
        var searches = Controls.Transact(world =>
            Enumerable
                .Range(0, 20)
                .Select(_ => world.AddCaptain(SeededCaptains.Graduate()))
                .Select(graduate => (Own: graduate.Ship.Strength(), Found: graduate.FindOpponent().Ship.Strength()))
                .ToList()
        );

        Assert.All(searches, search => Assert.InRange(search.Found, 0, search.Own * 1.3));
        Assert.True(searches.Select(search => search.Found).Distinct().Count() > 1, "more than one captain is offered");
    }

    [Fact]
    public void WhenEveryoneInRangeIsFarStrongerTheNearestAreStillOffered()
    {
        var (own, found) = Controls.Transact(world =>
        {
            // The first hull's captains are shielded, so only the next hulls' are in range.
            foreach (var captain in world.GeneratedCaptains().Where(captain => captain.Ship.Design.ShipLevel == 1))
                captain.Ship.ImmunityDate = world.Now.AddDays(1);
            var weakling = world.AddCaptain(SeededCaptains.Graduate());
            return (weakling.Ship.Strength(), weakling.FindOpponent().Ship.Strength());
        });

        Assert.True(found > own * 1.3, $"a captain of strength {found} against {own}");
    }
}
