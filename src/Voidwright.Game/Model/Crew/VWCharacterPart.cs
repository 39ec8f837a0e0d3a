namespace Voidwright.Game;

/// <summary>The head, body or legs of a crew design, or the piece that an item puts in their place.</summary>
[XmlRoot("CharacterPart")]
public class VWCharacterPart : VWObject
{
    [XmlAttribute]
    public int CharacterPartId { get; set; }

    [XmlAttribute]
    public string? CharacterPartName { get; set; }

    [XmlIgnore]
    public CharacterPartType CharacterPartType { get; set; }

    [XmlAttribute("CharacterPartType")]
    public string CharacterPartTypeString
    {
        get => CharacterPartType.ToString();
        set => CharacterPartType = WireText.ReadEnum<CharacterPartType>(value);
    }

    [XmlAttribute]
    public int StandardSpriteId { get; set; }

    [XmlAttribute]
    public int ActionSpriteId { get; set; }

    public SpriteDesign? StandardSprite => DesignLookup.FollowWhileCut(ref field, StandardSpriteId);

    public SpriteDesign? ActionSprite => DesignLookup.FollowWhileCut(ref field, ActionSpriteId);
}
