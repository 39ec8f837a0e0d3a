/*
 * Gathers limits on single figures and searches for loops in rows that refer to their own table.
 * Each Must call tests the rows of one table, and each NoCycles call follows the ids that its
 * lambda returns until they find no further row. The results are joined in one list, so a breach
 * in one table does not hide those in another.
 */
namespace Voidwright.Content;

/// <summary>What the client divides by is above 0, chains end, and the galaxy is numbered as its path search expects.</summary>
internal sealed class NumberRule : IContentRule
{
    public IEnumerable<string> Check(Draft draft)
    {
        var catalog = draft.Catalog;
        // Serves as the highest allowed system id and as the bound for link times. With 40 systems
        // and distinct ids, the range 1 to 40 leaves no gaps, and a link must take more than 40
        // seconds. Adding systems can therefore make existing links breach.
        var systems = catalog.All<StarSystemRow>().Count();
        // NoCycles reports only the rows that lie on a loop: if A leads to B, and B and C lead to
        // each other, B and C are named but A is not. For ingredients only item entries are
        // followed, and a bare "12x3" counts as one.
        return
        [
            .. catalog.All<ShipRow>().Must("have a repair time", hull => hull.RepairTime > 0),
            .. catalog.All<ItemRow>().Must("have a reload modifier", item => item.ReloadModifier > 0),
            .. catalog.All<MissileRow>().Must("have a speed and a volley", shot => shot is { Speed: > 0, Volley: > 0 }),
            .. catalog
                .All<CraftRow>()
                .Must(
                    "have a speed, a reload and a volley",
                    craft => craft is { FlightSpeed: >= 1, Reload: > 0, Volley: > 0 }
                ),
            .. catalog
                .All<CharacterRow>()
                .Must(
                    "walk, and have more than one level",
                    crew => crew is { WalkingSpeed: >= 1, MaxCharacterLevel: > 1 }
                ),
            .. catalog
                .All<MarkerGeneratorRow>()
                .Must("have an interval", generator => generator.GenerationInterval > 0),
            .. catalog
                .All<DrawRow>()
                .Must("cap its price at 100 percent or more", draw => draw.MaxCostPercentageIncrease >= 100),
            .. catalog
                .All<StarSystemRow>()
                .Must($"be numbered from 1 to {systems}", system => system.Id >= 1 && system.Id <= systems),
            .. catalog
                .All<StarSystemLinkRow>()
                .Must("take more seconds than there are star systems", link => link.TravelTime > systems),
            .. Require.NoCycles<ItemRow>(
                catalog,
                "ingredients",
                item =>
                    RewardEntry
                        .Parse(item.Ingredients)
                        .Where(entry => entry.Keyword == "item")
                        .Select(entry => entry.Number)
            ),
            .. Require.NoCycles<ItemRow>(catalog, "parents", item => [item.ParentItemDesignId]),
            .. Require.NoCycles<ResearchRow>(catalog, "prerequisites", research => [research.RequiredResearchDesignId]),
            .. Require.NoCycles<TrainingRow>(catalog, "prerequisites", training => [training.RequiredTrainingDesignId]),
            .. Require.NoCycles<RoomRow>(catalog, "lower levels", room => [room.UpgradeFromRoomDesignId]),
            .. Require.NoCycles<AchievementRow>(
                catalog,
                "parents",
                achievement => [achievement.ParentAchievementDesignId]
            ),
        ];
    }
}
