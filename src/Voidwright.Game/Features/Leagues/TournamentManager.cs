namespace Voidwright.Game;

/// <summary>The tournament's divisions, and its calendar, which ends with each month of the server's time.</summary>
public sealed class TournamentManager : DesignManager<TournamentManager>
{
    private const int SecondsInADay = 86400;
    private const int SecondsInAWeek = 7 * SecondsInADay;

    private readonly Dictionary<int, DivisionDesign> divisionDesignDict = [];

    public TournamentManager() => Own(DesignTables.DivisionDesigns, ReadFromContainer);

    /// <summary>0 when no finals are held.</summary>
    private static int FinalsDays => SettingsManager.Instance.settings?.TournamentFinalDuration ?? 0;

    public void LoadDivisionDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.DivisionDesigns, handler);

    public void DownloadDivisionDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.DivisionDesigns, handler);

    public void ParseDivisionDesigns(string xml) => ParseTable(DesignTables.DivisionDesigns, xml);

    /// <summary>
    /// Refills the one dictionary that screens were handed. A repeated id stops the reading there, keeping the designs
    /// before it.
    /// </summary>
    public void ReadFromContainer(DivisionDesignsContainer container)
    {
        divisionDesignDict.Clear();
        foreach (var division in container.divisionDesigns)
            divisionDesignDict.Add(division.DivisionDesignId, division);
    }

    public Dictionary<int, DivisionDesign> GetDivisionDesignDictionary() => divisionDesignDict;

    public void ParseDivisionDesign(string xml)
    {
        if (VWObject.Deserialize<DivisionDesign>(xml) is { } division)
            divisionDesignDict.Add(division.DivisionDesignId, division);
    }

    /// <summary>In whole seconds.</summary>
    public int TimeRemainingTillTournamentEnd()
    {
        var now = SharedManager.CurrentTime();
        return (int)(EndOfMonth(now) - now).TotalSeconds;
    }

    public TournamentPhase CalculateCurrentPhase() =>
        (TimeRemainingTillTournamentEnd() - (FinalsDays == 0 ? SecondsInAWeek : FinalsDays * SecondsInADay)) switch
        {
            < 0 => TournamentPhase.Finals,
            < SecondsInAWeek => TournamentPhase.Qualify,
            < 2 * SecondsInAWeek => TournamentPhase.Drafting,
            _ => TournamentPhase.Preseason,
        };

    public bool IsLastTournamentPhase() => FinalsDays != 0 && CalculateCurrentPhase() == TournamentPhase.Finals;

    /// <summary>When this month's finals begin.</summary>
    public DateTime TournamentStartDate() => EndOfMonth(SharedManager.CurrentTime()).AddDays(-FinalsDays);

    private static DateTime EndOfMonth(DateTime now) => now.Date.AddDays(1 - now.Day).AddMonths(1);
}
