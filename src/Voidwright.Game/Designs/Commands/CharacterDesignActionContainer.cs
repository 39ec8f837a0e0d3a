namespace Voidwright.Game;

/// <summary>The table of AI commands built into crew as a document.</summary>
[XmlRoot("CharacterDesignActions")]
public sealed class CharacterDesignActionContainer : DesignContainer<CharacterDesignActionContainer>
{
    [XmlElement("CharacterDesignAction")]
    public List<CharacterDesignAction> characterDesignActions = [];
}
