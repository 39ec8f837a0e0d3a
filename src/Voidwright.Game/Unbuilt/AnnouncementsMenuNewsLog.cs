/*
 * Offers one entry point per news log view, from tournament calendar to mining logs. Each forwards
 * to Unbuilt.Reached and keeps no record of which view was asked for last.
 */
namespace Voidwright.Game;

public partial class AnnouncementsMenuNewsLog : Component
{
    public void ShowTournamentCalender() => Unbuilt.Reached();

    public void ShowBattlePassCalender() => Unbuilt.Reached();

    /// <summary>
    /// The situation design is not read or kept by this call.
    /// </summary>
    public void ShowGlobalSituation(SituationDesign situationDesign) => Unbuilt.Reached();

    public void ShowRankings() => Unbuilt.Reached();

    public void ShowNewPlayers() => Unbuilt.Reached();

    public void ShowTrainingLogs() => Unbuilt.Reached();

    public void ShowMarketLogs() => Unbuilt.Reached();

    public void ShowMiningLogs() => Unbuilt.Reached();
}
