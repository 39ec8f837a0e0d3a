namespace Voidwright.Content;

/// <summary>The system that every ship starts in, and the tutorial's first mission.</summary>
internal sealed class BootCamp : ITableSource
{
    public const int StarSystemId = 1;
    public const int MissionId = 1;

    public IEnumerable<Row> Rows() =>
        [
            new StarSystemRow
            {
                Id = StarSystemId,
                StarSystemTitle = "First Light",
                StarSystemDescription = "The last beacon that never went out. Every captain's log begins here.",
                IconSpriteId = new("star.yellow", 24, 24),
            },
            new MissionRow
            {
                Id = MissionId,
                MissionTitle = "Boot Camp",
                MissionDescription = "Shoot a satellite that cannot shoot back.",
                StoryDescription =
                    "Every captain starts on the same old satellite.|Aim for its reactor. It is used to it.",
                StarSystemId = StarSystemId,
                IsSinglePlay = true,
                Flags = MissionFlags.DisableHPCheck | MissionFlags.IgnoreStarSystem,
                BackgroundSpriteId = Backgrounds.Sky("harbour"),
            },
        ];
}
