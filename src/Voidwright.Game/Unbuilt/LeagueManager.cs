namespace Voidwright.Game;

public partial class LeagueManager : DesignManager<LeagueManager>
{
    public VWLeague? GetLeagueForTrophyCount(int trophies) => Unbuilt.Reached<VWLeague?>();
}
