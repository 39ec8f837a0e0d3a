/*
 * Registers for the challenge design table on construction and answers challenge lookups.
 */
namespace Voidwright.Game;

public partial class ChallengeManager : DesignManager<ChallengeManager>
{
    public ChallengeDesign? GetChallengeDesignById(int challengeDesignId) => Unbuilt.Reached<ChallengeDesign?>();

    /// <summary>
    /// The callback given to Own ignores its argument, so it stores no designs.
    /// </summary>
    public ChallengeManager() => Own(DesignTables.ChallengeDesigns, _ => Unbuilt.Reached());

    public List<ChallengeDesign> GetChallengeDesignList() => [];

    public bool AchievementSync(int achievementDesignId) => Unbuilt.Reached<bool>();
}
