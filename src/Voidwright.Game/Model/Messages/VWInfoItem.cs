namespace Voidwright.Game;

/// <summary>An entry of the what's-new window, which the client makes from a news design.</summary>
public class VWInfoItem : VWObject
{
    [XmlAttribute]
    public int InfoItemId { get; set; }

    [XmlAttribute]
    public string? Title { get; set; }

    [XmlAttribute]
    public string? Description { get; set; }

    [XmlAttribute]
    public int ShipLevelRequirement { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public string? Link { get; set; }

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(SpriteId);
}
