/*
 * Describes a league by its trophy range, rewards and three sprite ids, and resolves each id to a
 * sprite when first asked. The sprite properties have no setter, so the XML carries only the ids.
 */
namespace Voidwright.Game;

/// <summary>A band of trophy counts, with its rewards and art.</summary>
[XmlRoot("League")]
public class VWLeague : VWObject
{
    [XmlAttribute]
    public int LeagueId { get; set; }

    [XmlAttribute]
    public string? LeagueName { get; set; }

    [XmlAttribute]
    public int MinTrophy { get; set; }

    [XmlAttribute]
    public int MaxTrophy { get; set; }

    [XmlAttribute]
    public int MineralReward { get; set; }

    [XmlAttribute]
    public int GasReward { get; set; }

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    [XmlAttribute]
    public int LargeLogoSpriteId { get; set; }

    /// <summary>
    /// Keeps the first sprite found, so changing LogoSpriteId afterwards has no effect here. A null
    /// result is not kept, and the next read looks again.
    /// </summary>
    public SpriteDesign? LogoSprite => field ??= DesignLookup.Sprite(LogoSpriteId);

    public SpriteDesign? BackgroundSprite => field ??= DesignLookup.Sprite(BackgroundSpriteId);

    /// <summary>
    /// Passes the cached sprite by reference along with the id, leaving it to Follow when to
    /// replace it.
    /// </summary>
    public SpriteDesign? LargeLogoSprite => DesignLookup.Follow(ref field, LargeLogoSpriteId);
}
