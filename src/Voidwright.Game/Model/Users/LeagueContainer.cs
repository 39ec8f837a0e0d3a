/*
 * Maps the League elements under the Leagues root to a list of VWLeague.
 */
namespace Voidwright.Game;

/// <summary>The table of leagues.</summary>
[XmlRoot("Leagues")]
public sealed class LeagueContainer : DesignContainer<LeagueContainer>
{
    [XmlElement("League")]
    public List<VWLeague> leagues = [];
}
