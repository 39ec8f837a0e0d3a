namespace Voidwright.Game;

public partial class ChallengeManager : DesignManager<ChallengeManager>
{
    public ChallengeDesign? GetChallengeDesignById(int challengeDesignId) => Unbuilt.Reached<ChallengeDesign?>();
}
