namespace Voidwright.Game.Tests;

public class ChallengeTests : GameTest
{
    private const string TrophyModifiers = "0|10|20|30|40|50|60|70|80|-9";

    [Fact]
    public void ReadsAChallengeDesign()
    {
        const string xml =
            """<ChallengeDesigns version="4"><ChallengeDesign ChallengeDesignId="2" Flags="10" ChallengeType="Boss" ButtonAnimationId="0" PosterSpriteId="7" EndDate="soon" ChallengeDesignMetadata="12, 7" /></ChallengeDesigns>""";
        var design = Assert.Single(ChallengeDesignContainer.LoadFromText(xml)?.challengeDesigns ?? []);

        Assert.True(
            design is { IsRealTime: false, IsFirstFree: true, IsSinglePlay: false, IsManualCommandEnabled: true }
        );
        Assert.True(
            design
                is {
                    Lives: 3,
                    ChallengeType: ChallengeType.AI,
                    ButtonAnimationId: null,
                    PosterSpriteId: 7,
                    Rewards: null
                }
        );
        Assert.Equal(StartTime, design.EndDate);
        Assert.Equal([12, 7], design.ShipDesignIdsList);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 144)]
    [InlineData(3, 172)]
    public void TheFeeGrowsWithTheWinningStreak(int streak, int fee)
    {
        UserManager.Instance.user = new()
        {
            DailyChallengeWinStreak = streak,
            LastLoginDate = StartTime,
            UpdateDate = StartTime,
        };

        Assert.Equal(fee, new ChallengeDesign { EntryFee = 100 }.ConvertedEntryFee);
    }

    [Theory]
    [InlineData(OutcomeType.AttackerWon, false, 0, 40, 100, "gas:10|xp:200")]
    [InlineData(OutcomeType.AttackerWon, true, 49, 16, 50, "xp:50")]
    [InlineData(OutcomeType.AttackerRetreated, false, 100, 24, 50, "xp:50")]
    [InlineData(OutcomeType.Draw, false, 75, 8, 50, "xp:50")]
    [InlineData(OutcomeType.Draw, false, 100, 12, 50, "xp:50")]
    [InlineData(OutcomeType.DefenderWon, false, 50, 32, 50, "xp:50")]
    [InlineData(OutcomeType.DefenderWon, false, 100, -9, 50, "xp:50")]
    [InlineData(OutcomeType.Waiting, false, 0, 40, 50, "gas:10|xp:100")]
    public void ALegendaryResultScalesWithTheDefendersHull(
        OutcomeType outcome,
        bool escaped,
        double hull,
        int trophies,
        double bonus,
        string rewards
    )
    {
        var result = new LegendaryResult
        {
            OutcomeType = outcome,
            DefendingShipHpPercentage = hull,
            WinTrophyResult = 40,
            AttackerWinRewards = "gas:10|xp:100",
        };
        result.UpdateLegendaryBattleRewards(TrophyModifiers, "200|50", escaped);

        Assert.Equal(
            (trophies, bonus, rewards),
            (result.WinTrophyResult, result.LeagueBonusPercentage, result.AttackerWinRewards)
        );
    }
}
