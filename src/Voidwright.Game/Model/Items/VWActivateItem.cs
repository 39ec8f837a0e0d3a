namespace Voidwright.Game;

/// <summary>What using an item gave: rewards, and AI commands for rooms or crew.</summary>
[XmlRoot("ActivateItem")]
public class VWActivateItem : VWObject
{
    /// <summary>The rewards, as a reward list.</summary>
    [XmlAttribute]
    public string? result { get; set; }

    [XmlAttribute]
    public string? success { get; set; }

    [XmlArray, XmlArrayItem("RoomAction")]
    public List<VWRoomAction> RoomActions { get; set; } = [];

    [XmlArray, XmlArrayItem("CharacterAction")]
    public List<VWCharacterAction> CharacterActions { get; set; } = [];
}
