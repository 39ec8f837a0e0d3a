/*
 * Gathers the Research children of a Researches element, starting from an empty list.
 */
namespace Voidwright.Game;

/// <summary>A ship's research projects.</summary>
[XmlRoot("Researches")]
public sealed class ResearchContainer : RecordContainer<ResearchContainer>
{
    [XmlElement("Research")]
    public List<VWResearch> allResearch = [];
}
