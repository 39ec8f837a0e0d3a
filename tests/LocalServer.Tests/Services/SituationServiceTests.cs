using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class SituationServiceTests : ServerTest
{
    private static readonly DateTimeOffset InTheIonTide = new(2027, 3, 20, 8, 0, 0, TimeSpan.Zero);

    [Fact]
    public void ASpellOfTheGalaxyIsListedForEveryCaptainOnlyWhileItsWindowIsOpen()
    {
        var veteran = SignIn(SeededCaptains.Veteran());
        Assert.Empty(Situations(veteran));

        Clock.SetUtcNow(InTheIonTide);
        var tide = Assert.Single(Situations(veteran));
        Assert.Equal(
            ($"{Content.Situations.IonTide}", "Global", "2027-03-21T12:00:00"),
            (
                (string?)tide.Attribute("SituationDesignId"),
                (string?)tide.Attribute("SituationCategory"),
                (string?)tide.Attribute("EndDate")
            )
        );
        Assert.True((int)tide.Attribute("RemainingCount")! > 0);
    }

    [Fact]
    public void WhileTheIonTideRunsAWonBattleTeachesAQuarterMore()
    {
        List<Goods> loot = [Goods.Gas(100), new(GoodsKind.Xp, 40)];

        Assert.Equal(loot, GlobalSituations.Raise(loot, isPvP: true, Now));
        Assert.Equal(
            [Goods.Gas(100), new(GoodsKind.Xp, 50)],
            GlobalSituations.Raise(loot, isPvP: false, InTheIonTide.UtcDateTime)
        );
    }

    [Fact]
    public void TheOptionsOfAVoteNeverRun() =>
        Assert.DoesNotContain(
            GlobalSituations.Running(InTheIonTide.UtcDateTime),
            design => design.Flags.HasFlag(SituationFlags.Votes)
        );

    private static List<System.Xml.Linq.XElement> Situations(Caller caller) =>
        [.. caller.Ask("/SituationService/ListSituations").Descendants("Situation")];
}
