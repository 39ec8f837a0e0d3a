/*
 * Checks which missions MissionsMenuPanel.IsListed admits, by building a design for each type or
 * flag and asking the rule directly, with no menu opened.
 */
namespace Voidwright.Game.Tests;

public sealed class MissionsMenuListTests : GameTest
{
    [Theory]
    [InlineData(MissionDesignType.Single, 0, true)]
    [InlineData(MissionDesignType.Exploration, 0, true)]
    [InlineData(MissionDesignType.Instant, 0, true)]
    [InlineData(MissionDesignType.Hybrid, 0, true)]
    [InlineData(MissionDesignType.Surprise, 0, false)]
    [InlineData(MissionDesignType.Single, (int)MissionDesignFlag.GalaxyExclusive, false)]
    public void The_menu_leaves_out_only_surprise_and_galaxy_exclusive_missions(
        MissionDesignType type,
        int flags,
        bool listed
    )
    {
        // The mission is available over nearly the whole range of dates, so the date cannot decide
        // the result and only the type and the flags are left.
        var mission = new MissionDesign
        {
            MissionDesignId = 77,
            MissionDesignType = type,
            Flags = flags,
            AvailableFrom = DateTime.MinValue.AddDays(1),
            AvailableTo = DateTime.MaxValue.AddDays(-1),
        };

        Assert.Equal(listed, MissionsMenuPanel.IsListed(mission));
    }
}
