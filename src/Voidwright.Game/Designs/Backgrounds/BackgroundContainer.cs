namespace Voidwright.Game;

/// <summary>The table of backgrounds as a document.</summary>
[XmlRoot("Backgrounds")]
public sealed class BackgroundContainer : DesignContainer<BackgroundContainer>
{
    [XmlElement("Background")]
    public List<VWBackground> backgrounds = [];
}
