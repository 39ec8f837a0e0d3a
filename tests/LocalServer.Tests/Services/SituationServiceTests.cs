/*
 * Checks when situations run, for whom, and how they raise battle loot. Two kinds are compared:
 * the Ion Tide, which opens by date under the category Global, and the Salvage Beacon, which a
 * captain receives through Grant and which works for that captain alone. The tests move the shared
 * Clock, then look both at the list a client is sent and at what GlobalSituations.Raise makes of
 * the same loot.
 */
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
        // Just the Xp grows, 40 * 1.25 = 50; the gas passes through unchanged.
        Assert.Equal(
            [Goods.Gas(100), new(GoodsKind.Xp, 50)],
            GlobalSituations.Raise(loot, isPvP: false, InTheIonTide.UtcDateTime)
        );
    }

    [Fact]
    public void ABeaconRunsADayForItsOwnCaptainAloneAndAnotherAddsADay()
    {
        var (mine, other) = (SignIn(SeededCaptains.Veteran()), SignInNew());
        void Light() =>
            mine.Edit(captain => captain.Grant(new Goods(GoodsKind.Situation, 1, Content.Situations.SalvageBeacon)));
        // Raise needs the winner here, because a beacon counts for its owner alone. ToList
        // completes the result while the transaction is still open.
        List<Goods> Raised(Caller winner, List<Goods> loot) =>
            Controls.Transact(world =>
                GlobalSituations.Raise(loot, isPvP: true, world.Now, world.Captain(winner.Id)).ToList()
            );
        // Assert.Single also shows that a second beacon lengthens the running one and opens no
        // other beside it.
        string? Ends() => (string?)Assert.Single(Situations(mine)).Attribute("EndDate");

        Light();
        var beacon = Assert.Single(Situations(mine));
        Assert.Equal(
            ("User", $"{Content.Situations.SalvageBeacon}", "2027-03-11T09:20:30"),
            (
                (string?)beacon.Attribute("SituationCategory"),
                (string?)beacon.Attribute("SituationDesignId"),
                (string?)beacon.Attribute("EndDate")
            )
        );
        Assert.Empty(Situations(other));

        Light();
        Assert.Equal("2027-03-12T09:20:30", Ends());

        List<Goods> loot = [Goods.Minerals(100), Goods.Gas(100)];
        // The beacon adds half to the minerals, 100 to 150, and leaves the gas as it was.
        Assert.Equal([Goods.Minerals(150), Goods.Gas(100)], Raised(mine, loot));
        Assert.Equal(loot, Raised(other, loot));

        // The two beacons together end two days after the first was lit, so this step lands on the
        // EndDate itself: a situation no longer runs at that instant.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Empty(Situations(mine));
        Assert.Equal(loot, Raised(mine, loot));
    }

    [Fact]
    public void ASpellOfTheGalaxyCannotBeStartedByACaptain()
    {
        var mine = SignIn(SeededCaptains.Veteran());
        // Grant lights a beacon but refuses a situation of the Global category, and the list stays
        // empty afterwards.
        Assert.Throws<Refusal>(() =>
            mine.Edit(captain => captain.Grant(new Goods(GoodsKind.Situation, 1, Content.Situations.IonTide)))
        );
        Assert.Empty(Situations(mine));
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
