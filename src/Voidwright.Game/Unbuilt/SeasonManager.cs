/*
 * Looks up season designs, though each lookup logs once and gives null.
 */
namespace Voidwright.Game;

public partial class SeasonManager : DesignManager<SeasonManager>
{
    public SeasonDesign? CurrentActiveSeasonDesign => Unbuilt.Reached<SeasonDesign?>();

    public SeasonDesign? GetSeasonDesignById(int seasonDesignId) => Unbuilt.Reached<SeasonDesign?>();

    /// <summary>
    /// The handler passed to Own ignores its argument and only logs, so it stores no designs.
    /// </summary>
    public SeasonManager() => Own(DesignTables.SeasonDesigns, _ => Unbuilt.Reached());

    public int GetLastCachedUserPoint() => Unbuilt.Reached<int>();
}
