/*
 * Answers tournament questions with fixed results: the phase check gives false.
 */
namespace Voidwright.Game;

public partial class TournamentManager : DesignManager<TournamentManager>
{
    public bool IsLastTournamentPhase() => Unbuilt.Reached<bool>();

    /// <summary>
    /// Gives a new empty dictionary on each call and logs nothing.
    /// </summary>
    public Dictionary<int, DivisionDesign> GetDivisionDesignDictionary() => [];

    public TournamentManager() => Own(DesignTables.DivisionDesigns, _ => Unbuilt.Reached());
}
