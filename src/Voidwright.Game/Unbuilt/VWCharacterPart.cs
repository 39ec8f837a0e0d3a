/*
 * Reads a character part's two sprite ids from XML attributes.
 */
namespace Voidwright.Game;

public partial class VWCharacterPart : VWObject
{
    [XmlAttribute]
    public int StandardSpriteId { get; set; }

    [XmlAttribute]
    public int ActionSpriteId { get; set; }
}
