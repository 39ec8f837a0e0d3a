/*
 * Ties itself to the leagues design table on construction and offers lookups that may return null.
 */
namespace Voidwright.Game;

public partial class LeagueManager : DesignManager<LeagueManager>
{
    public VWLeague? GetLeagueForTrophyCount(int trophies) => Unbuilt.Reached<VWLeague?>();

    public VWLeague? GetBehindLeagueFromLeague(VWLeague league) => Unbuilt.Reached<VWLeague?>();

    public VWLeague? GetNextLeagueFromLeague(VWLeague league) => Unbuilt.Reached<VWLeague?>();

    /// <summary>
    /// The callback passed to Own ignores its argument.
    /// </summary>
    public LeagueManager() => Own(DesignTables.Leagues, _ => Unbuilt.Reached());

    public List<VWLeague> GetLeagueList() => [];
}
