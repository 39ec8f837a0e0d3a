/*
 * Looks up situation designs and takes situation XML; the lookup gives null and parsing stores
 * nothing.
 */
namespace Voidwright.Game;

public partial class SituationManager : DesignManager<SituationManager>
{
    public SituationDesign? GetSituationDesignById(int situationDesignId) => Unbuilt.Reached<SituationDesign?>();

    public void ParseSituations(string xml) => Unbuilt.Reached();
}
