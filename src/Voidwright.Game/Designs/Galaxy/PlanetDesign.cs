/*
 * Holds one planet as XML attributes, or as a placeholder that keeps the requested id so callers
 * can still match it. The sprites are not part of the XML but are looked up from their ids on
 * demand.
 */
namespace Voidwright.Game;

/// <summary>A planet of a star system.</summary>
[XmlRoot("Planet")]
public sealed class PlanetDesign : VWObject
{
    public PlanetDesign() { }

    /// <summary>Makes the stand-in for a planet that the table lacks.</summary>
    public PlanetDesign(int requestedId)
    {
        PlanetId = requestedId;
        PlanetName = DesignPlaceholder.Name("Planet");
        SpriteId = IconSpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int PlanetId { get; set; }

    [XmlAttribute]
    public string PlanetName { get; set; } = "";

    [XmlAttribute]
    public string PlanetDescription { get; set; } = "";

    [XmlAttribute]
    public int StarSystemId { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    [XmlAttribute]
    public int Radius { get; set; }

    /// <summary>
    /// The backing field is passed by reference, so the lookup itself can fill or replace the
    /// cached sprite.
    /// </summary>
    public SpriteDesign? Sprite => DesignLookup.Follow(ref field, SpriteId);

    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);
}
