/*
 * Adds a picture to a room design beyond those that RoomRow holds, picked out by look, faction and
 * skin. The link runs from here to the room, so several rows can serve one design.
 */
namespace Voidwright.Content;

/// <summary>A further picture of a room design, for one faction's hulls or for all.</summary>
[Table("RoomDesignSprites", "RoomDesignSprite")]
public sealed record RoomSpriteRow : Row
{
    [Refers(typeof(RoomRow))]
    public int RoomDesignId { get; init; }

    /// <summary>
    /// Interior is 0 here but 1 in the SpriteType that SkinRow uses, so a cast between the two
    /// picks the wrong look.
    /// </summary>
    public RoomSpriteType RoomSpriteType { get; init; }
    public SpriteRef SpriteId { get; init; }
    public AnimationRef AnimationId { get; init; }
    public int RaceId { get; init; }
    public RoomEffectType RoomEffectType { get; init; }
    public double RoomEffectParameter { get; init; }
    public int SkinKey { get; init; }

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public int Flags { get; init; }
    public Metadata Metadata { get; init; } = [];
}
