/*
 * Checks how PassPages.Split sorts a mixed list of pass levels into two tracks, adding to the
 * lists it is given.
 */
namespace Voidwright.Game.Tests;

public sealed class PassPagesTests
{
    [Fact]
    public void TheTracksTakeEachNewLevelOnceInOrderOfExperienceKeepingTheBackendsOrderForTies()
    {
        var kept = Level("10", "0", "300");
        NovicePassesItem[] levels =
        [
            Level("11", "0", "200"),
            Level("12", "1", "100"),
            kept,
            Level("13", "0", "200"),
            Level("14", "2", "50"),
            Level("15", "1", "100"),
        ];
        List<NovicePassesItem> regular = [kept];
        List<NovicePassesItem> special = [];

        // Level 10 is already in regular and must not be doubled. Track "0" goes to regular and
        // "1" to special, while level 14 on track "2" goes to neither. Levels 11 and 13 tie at 200
        // and keep their order.
        PassPages.Split(levels, regular, special);

        Assert.Equal(["11", "13", "10"], regular.Select(level => level.Reg7BaoDianDesignID));
        Assert.Equal(["12", "15"], special.Select(level => level.Reg7BaoDianDesignID));
    }

    private static NovicePassesItem Level(string id, string track, string experience) =>
        new()
        {
            Reg7BaoDianDesignID = id,
            VipType = track,
            RequirementExp = experience,
        };
}
