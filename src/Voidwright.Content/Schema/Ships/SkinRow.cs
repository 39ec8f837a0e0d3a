/*
 * Describes one picture swap: SkinType says what is dressed, SpriteType says which of its
 * pictures, and the sprite and animation columns hold the replacement beside the original. A skin
 * joins a set by naming it in SkinSetId.
 */
namespace Voidwright.Content;

/// <summary>A replacement for one picture of a room, ship, item, missile or craft.</summary>
[Table("Skins", "Skin")]
public sealed record SkinRow : Row
{
    public required string SkinName { get; init; }
    public string SkinDescription { get; init; } = "";

    [Refers(typeof(SkinSetRow))]
    public int SkinSetId { get; init; }

    public SkinType SkinType { get; init; }
    /// <summary>
    /// Has no Refers marker, which can name just one table, while SkinType spans rooms, ships,
    /// items, missiles and crafts.
    /// </summary>
    public int ReferenceId { get; init; }
    public int RootId { get; init; }
    public int RaceId { get; init; }
    public SpriteType SpriteType { get; init; }
    public SpriteRef SpriteId { get; init; }
    public SpriteRef OriginalSpriteId { get; init; }
    public AnimationRef AnimationId { get; init; }
    public AnimationRef OriginalAnimationId { get; init; }

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public int Flags { get; init; }
    /// <summary>
    /// A row counts as Published unless it says otherwise.
    /// </summary>
    public MissionDesignStatus ApprovalFlags { get; init; } = MissionDesignStatus.Published;
    public DateTime DateUpdated { get; init; } = Dates.Always;
    public Metadata Metadata { get; init; } = [];
}
