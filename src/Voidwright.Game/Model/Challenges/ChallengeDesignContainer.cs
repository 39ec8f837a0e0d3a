/*
 * Gathers the ChallengeDesign elements directly under a ChallengeDesigns root into one list.
 */
namespace Voidwright.Game;

/// <summary>The table of challenge designs.</summary>
[XmlRoot("ChallengeDesigns")]
public sealed class ChallengeDesignContainer : DesignContainer<ChallengeDesignContainer>
{
    [XmlElement("ChallengeDesign")]
    public List<ChallengeDesign> challengeDesigns = [];
}
