namespace Voidwright.Game;

public partial class AchievementManager : DesignManager<AchievementManager>
{
    public AchievementDesign? GetAchievementDesignById(int achievementDesignId) =>
        Unbuilt.Reached<AchievementDesign?>();

    public void ParseAchievements(string xml) => Unbuilt.Reached();
}
