/*
 * Checks the rules behind the tournament windows: prize tiers, the player's place among them, the
 * arrow on the month's timeline, shop discounts, faulty reward messages and the wait after joining
 * a fleet. Most of it calls static methods with plain values. The division and message tests
 * instead fill the shared managers first, because the code under test looks its data up there.
 */
using System.Globalization;

namespace Voidwright.Game.Tests;

public sealed class TournamentMenuTests : GameTest
{
    /// <summary>
    /// Eleven prizes for the ranks from 9 on: three single ones, seven equal ones for places four
    /// to ten, and one more. Places count from MinRank, so rank 9 is the first place.
    /// </summary>
    private static readonly DivisionDesign Fleet = new()
    {
        DivisionType = DivisionType.Fleet,
        MinRank = 9,
        MaxRank = 50,
        RewardStrings = "glint:9,glint:8,glint:7,glint:3,glint:3,glint:3,glint:3,glint:3,glint:3,glint:3,glint:1",
    };

    [Fact]
    public void PlacesFourToTenShareTheFourthPrize()
    {
        var (tiers, shared) = TournamentInfoMenuRewardCell.TiersOf(Fleet);

        Assert.Equal(["glint:9", "glint:8", "glint:7", "glint:3", "glint:1"], tiers);
        Assert.Equal(7, shared);
    }

    /// <summary>
    /// Tiers count from 0. Fleet rank 12 is place four and rank 18 place ten, so both fall in the
    /// shared tier 3, and rank 19 moves on to tier 4. A fleet ranked outside the division has no
    /// tier and is dimmed. Captains count from rank 1 regardless of MinRank, so rank 3 gives tier
    /// 2; beyond MaxRank they have no tier but are not dimmed.
    /// </summary>
    [Theory]
    [InlineData(DivisionType.Fleet, 9, 0, 0, false)]
    [InlineData(DivisionType.Fleet, 12, 0, 3, false)]
    [InlineData(DivisionType.Fleet, 18, 0, 3, false)]
    [InlineData(DivisionType.Fleet, 19, 0, 4, false)]
    [InlineData(DivisionType.Fleet, 8, 0, null, true)]
    [InlineData(DivisionType.Fleet, 0, 0, null, true)]
    [InlineData(DivisionType.Individual, 0, 3, 2, false)]
    [InlineData(DivisionType.Individual, 0, 0, null, false)]
    [InlineData(DivisionType.Individual, 0, 51, null, false)]
    public void TheFinalsMarkThePlayersTier(DivisionType type, int fleetRank, int captainRank, int? tier, bool dim)
    {
        var division = new DivisionDesign
        {
            DivisionType = type,
            MinRank = Fleet.MinRank,
            MaxRank = Fleet.MaxRank,
        };

        Assert.Equal((tier, dim), TournamentInfoMenuRewardCell.PlayerTier(division, 7, fleetRank, captainRank));
    }

    /// <summary>
    /// Only whole days count: noon on the 20th is six days into a seven-day drafting that began on
    /// the 14th, after one full segment. The first day of a phase already counts as one, so the 1st
    /// and 2nd of April give the same ninth.
    /// </summary>
    [Theory]
    [InlineData("2027-04-20T12:00:00", 3, TournamentPhase.Drafting, 1 + 6 / 7f)]
    [InlineData("2027-04-01T08:00:00", 0, TournamentPhase.Preseason, 1 / 9f)]
    [InlineData("2027-04-02T08:00:00", 0, TournamentPhase.Preseason, 1 / 9f)]
    public void TheArrowStandsAsFarIntoItsPhaseAsTheMonthIs(
        string now,
        int finals,
        TournamentPhase phase,
        float segments
    )
    {
        const float width = 300;
        // The track is the width without its padding on both sides, split into four equal
        // segments; 52 is a fixed offset added to the result.
        var expected = (width - 2 * DivisionTournamentMenuPanel.sidePadding) * 0.25f * segments + 52;

        var position = DivisionTournamentMenuPanel.ArrowPosition(
            DateTime.Parse(now, CultureInfo.InvariantCulture),
            finals,
            phase,
            width
        );

        Assert.Equal(expected, position, 3);
    }

    /// <summary>
    /// The discount is cut to a whole number before it is subtracted: 10 % of 15 is 1.5, so 1 comes
    /// off and 14 is paid. A price that is no number costs 0.
    /// </summary>
    [Theory]
    [InlineData("points:100", 15, 85)]
    [InlineData("points:100", 0, 100)]
    [InlineData("points:15", 10, 14)]
    // The share is a single-precision product: 13 % of 900 and 39 % of 1100 fall a hair short of 117 and 429.
    [InlineData("points:900", 13, 784)]
    [InlineData("points:1100", 39, 672)]
    [InlineData("points:many", 0, 0)]
    public void AMemberDiscountComesOffAsItsWholePart(string price, int discount, int paid) =>
        Assert.Equal(paid, TournamentRewardShopCell.PricePaid(new() { PriceString = price }, discount));

    [Fact]
    public void ARepeatedDivisionStopsTheReadingAndTheScreensKeepTheirDictionary()
    {
        var manager = TournamentManager.Instance;
        // Fetched before any reading, as a screen would hold it, to show that later readings
        // refill this same object.
        var held = manager.GetDivisionDesignDictionary();
        manager.ReadFromContainer(new() { divisionDesigns = [new() { DivisionDesignId = 7 }] });

        Assert.Throws<ArgumentException>(() =>
            manager.ReadFromContainer(
                new()
                {
                    divisionDesigns =
                    [
                        new() { DivisionDesignId = 1 },
                        new() { DivisionDesignId = 2 },
                        new() { DivisionDesignId = 1 },
                    ],
                }
            )
        );
        Assert.Same(held, manager.GetDivisionDesignDictionary());
        // The entries before the repeated id stay, and the 7 of the earlier reading is gone: the
        // dictionary is emptied first and then filled until the exception.
        Assert.Equal([1, 2], held.Keys);
    }

    /// <summary>
    /// An id written as text is still accepted, so the first case finds no fault. Text that is not
    /// JSON, a missing division id and an id without a loaded design each make message 12 the
    /// faulty one.
    /// </summary>
    [Theory]
    [InlineData("{\"divisionDesignId\":\"4\"}", null)]
    [InlineData("not json", 12)]
    [InlineData("{\"rank\":3}", 12)]
    [InlineData("{\"divisionDesignId\":99}", 12)]
    public void TheMessageThatCannotBeReadIsTheOneCompletedByForce(string secondArgument, int? faulty)
    {
        TournamentManager.Instance.ReadFromContainer(new() { divisionDesigns = [new() { DivisionDesignId = 4 }] });
        var store = MessageManager.Instance.importantMessageDict;
        store.Clear();
        // Message 11 is well formed and stands first, so a search that merely returned the first
        // tournament message would fail.
        store[11] = new()
        {
            MessageId = 11,
            MessageType = MessageType.Tournament,
            Argument = "{\"divisionDesignId\":4,\"rank\":2}",
        };
        store[12] = new()
        {
            MessageId = 12,
            MessageType = MessageType.Tournament,
            Argument = secondArgument,
        };

        Assert.Equal(faulty, TournamentRewardSceneController.FindFaulty()?.MessageId);
    }

    /// <summary>
    /// The finals begin on the 25th. Joining before or on that day brings no wait, even an hour
    /// later. After that the wait runs in calendar days, not hours: a captain who joined on the
    /// 26th at 09:00 may play just after midnight on the 28th, 39 hours later.
    /// </summary>
    [Theory]
    [InlineData("2027-04-24T15:00:00", "2027-04-25T10:00:00", true)]
    [InlineData("2027-04-25T09:00:00", "2027-04-25T10:00:00", true)]
    [InlineData("2027-04-26T09:00:00", "2027-04-27T23:00:00", false)]
    [InlineData("2027-04-26T09:00:00", "2027-04-28T00:00:01", true)]
    public void ACaptainWhoJoinedAFleetDuringTheFinalsWaitsTwoDays(string joined, string now, bool eligible) =>
        Assert.Equal(
            eligible,
            TournamentBattleMenuPanel.IsEligible(
                DateTime.Parse(joined, CultureInfo.InvariantCulture),
                new DateTime(2027, 4, 25),
                DateTime.Parse(now, CultureInfo.InvariantCulture)
            )
        );
}
