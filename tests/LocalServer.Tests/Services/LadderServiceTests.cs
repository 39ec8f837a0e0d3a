/*
 * Checks through the service's reply that a seeded veteran's rank lies between 1 and the ranked
 * total, while a newly signed-in player is placed at that total plus one.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class LadderServiceTests : ServerTest
{
    [Fact]
    public void EveryCaptainIsGivenAPlaceAboveNothingOnTheLadderOrAfterIt()
    {
        var veteran = SignIn(SeededCaptains.Veteran());
        var shipless = SignInNew();

        var (ranked, total) = Place(veteran);
        var (unranked, sameTotal) = Place(shipless);

        Assert.InRange(ranked, 1, total);
        Assert.Equal((total + 1, total), (unranked, sameTotal));
    }

    /// <summary>
    /// The casts throw when either attribute is missing, so an incomplete reply fails here.
    /// </summary>
    private static (int Ranking, int Total) Place(Caller caller)
    {
        var reply = caller.Ask("/LadderService/FindUserRanking");
        return ((int)reply.Attribute("Ranking")!, (int)reply.Attribute("TotalUsers")!);
    }
}
