namespace Voidwright.Game;

/// <summary>A running activity, of which the client knows only the icon.</summary>
[XmlRoot("Activity")]
public class Activity : VWObject
{
    [XmlElement]
    public int IconSpriteId { get; set; }

    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);
}
