/*
 * Hands the achievement design table to Own on construction, and passes a download's handler
 * straight to Unbuilt.Succeed.
 */
namespace Voidwright.Game;

public partial class AchievementManager : DesignManager<AchievementManager>
{
    public AchievementDesign? GetAchievementDesignById(int achievementDesignId) =>
        Unbuilt.Reached<AchievementDesign?>();

    public void ParseAchievements(string xml) => Unbuilt.Reached();

    public AchievementManager() => Own(DesignTables.AchievementDesigns, _ => Unbuilt.Reached());

    public static bool achievementsDownloaded;

    public void DownloadAchievements(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    /// <summary>
    /// Each call makes a new list, so one caller's changes do not reach another.
    /// </summary>
    public List<AchievementDesign> GetAchievementDesignList() => [];
}
