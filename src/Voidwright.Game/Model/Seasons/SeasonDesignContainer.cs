/*
 * Reads the season table, whose SeasonDesign elements sit directly under the root.
 */
namespace Voidwright.Game;

/// <summary>The table of seasons.</summary>
[XmlRoot("SeasonDesigns")]
public sealed class SeasonDesignContainer : DesignContainer<SeasonDesignContainer>
{
    [XmlElement("SeasonDesign")]
    public List<SeasonDesign> seasonDesigns = [];
}
