namespace Voidwright.Game;

/// <summary>The table of crew designs as a document.</summary>
[XmlRoot("CharacterDesigns")]
public sealed class CharacterDesignContainer : DesignContainer<CharacterDesignContainer>
{
    [XmlElement("CharacterDesign")]
    public List<CharacterDesign> characterDesigns = [];
}
