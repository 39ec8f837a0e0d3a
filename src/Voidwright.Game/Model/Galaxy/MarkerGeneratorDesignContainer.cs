/*
 * Maps the StarSystemMarkerGenerators XML element to a list with one generator for each
 * StarSystemMarkerGenerator child element.
 */
namespace Voidwright.Game;

/// <summary>The table of marker generators.</summary>
[XmlRoot("StarSystemMarkerGenerators")]
public sealed class MarkerGeneratorDesignContainer : DesignContainer<MarkerGeneratorDesignContainer>
{
    [XmlElement("StarSystemMarkerGenerator")]
    public List<StarSystemMarkerGenerator> starSystemMarkerGenerators = [];
}
