namespace Voidwright.Game;

/// <summary>The table of sprites as a document.</summary>
[XmlRoot("Sprites")]
public sealed class SpriteContainer : DesignContainer<SpriteContainer>
{
    [XmlElement("Sprite")]
    public List<SpriteDesign> sprites = [];
}
