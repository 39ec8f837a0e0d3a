namespace Voidwright.Game;

/// <summary>The trophy leagues. They are told apart by their least trophy count alone.</summary>
public sealed class LeagueManager : DesignManager<LeagueManager>
{
    private List<VWLeague> leagueList = [];

    public LeagueManager() => Own(DesignTables.Leagues, ReadFromContainer);

    public void LoadLeagues(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.Leagues, handler);

    public void DownloadLeagues(VWRDownloadCompletionHandler? handler) => DownloadTable(DesignTables.Leagues, handler);

    public void ParseLeagues(string xml) => ParseTable(DesignTables.Leagues, xml);

    public void ParseLeague(string xml) => DesignRows.Read(xml, leagueList);

    public void ReadFromContainer(LeagueContainer container) => leagueList = [.. container.leagues];

    public List<VWLeague> GetLeagueList() => [.. leagueList];

    /// <summary>The highest league that the count reaches, or else the first; null only while there are no leagues.</summary>
    public VWLeague? GetLeagueForTrophyCount(int trophy) =>
        leagueList is []
            ? null
            : leagueList.Aggregate(
                (best, league) => league.MinTrophy <= trophy && league.MinTrophy > best.MinTrophy ? league : best
            );

    public VWLeague? GetNextLeagueFromLeague(VWLeague fromLeague) =>
        leagueList.Where(league => league.MinTrophy > fromLeague.MinTrophy).Reverse().MinBy(league => league.MinTrophy);

    public VWLeague? GetBehindLeagueFromLeague(VWLeague fromLeague) =>
        leagueList.Where(league => league.MinTrophy < fromLeague.MinTrophy).MaxBy(league => league.MinTrophy);
}
