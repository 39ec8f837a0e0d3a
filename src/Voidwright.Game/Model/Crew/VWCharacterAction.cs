namespace Voidwright.Game;

/// <summary>An AI command of a crew member.</summary>
[XmlRoot("CharacterAction")]
public class VWCharacterAction : VWAIAction
{
    [XmlAttribute]
    public int CharacterActionId { get; set; }

    [XmlAttribute]
    public int CharacterId { get; set; }

    [XmlAttribute]
    public int CharacterActionIndex { get; set; }
}
