/*
 * Defines the opening tutorial mission as two rows: the mission itself and the single battle
 * within it. The event points back to the mission through MissionId, and its reward is computed
 * from the Pace figures for level 1, so it follows any change to them.
 */
namespace Voidwright.Content;

/// <summary>The tutorial's first mission.</summary>
internal sealed class BootCamp : ITableSource
{
    public const int MissionId = 1;

    /// <summary>
    /// Puts the portrait's sprite id in square brackets before the speaker's name, and so opens
    /// each of the marshal's lines in both rows.
    /// </summary>
    private static readonly string Marshal = $"[{new SpriteRef("crew.okoro.portrait").Id}]Marshal Okoro: ";

    public IEnumerable<Row> Rows() =>
        [
            new MissionRow
            {
                // The sky named here and the event's BackgroundId of 1 are the same harbour
                // background, so change them together.
                Id = MissionId,
                MissionTitle = "Boot Camp",
                MissionDescription = "Shoot a satellite that cannot shoot back.",
                StoryDescription =
                    $"{Marshal}Welcome to First Light, Captain [username]. Every captain starts on the same old satellite.",
                StarSystemId = SystemIds.FirstLight,
                IsSinglePlay = true,
                Flags = MissionFlags.DisableHPCheck | MissionFlags.IgnoreStarSystem,
                BackgroundSpriteId = Backgrounds.Sky("harbour"),
                Metadata = new() { ["PlanetSpriteId"] = StarSystems.Planet("ocean") },
            },
            new MissionEventRow
            {
                Id = 1,
                MissionDesignId = MissionId,
                MissionEventType = MissionEventType.Battle,
                StartDescription = $"{Marshal}Aim for its reactor. It is used to it.",
                EndDescription = $"{Marshal}Nicely done. We will have it patched by morning.",
                IsSinglePlay = true,
                ShipId = MissionShips.TargetSatellite,
                RewardString =
                    $"mineral:{Pace.MineralsForWin(1)}|gas:{Pace.GasForWin(1)}|xp:{Pace.ExperienceForWin(1)}",
                BackgroundId = 1,
            },
        ];
}
