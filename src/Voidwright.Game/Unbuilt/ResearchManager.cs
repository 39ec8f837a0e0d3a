/*
 * Answers questions about research, both the designs and the user's own records. Single lookups
 * may return null, while the list methods return a new empty list that can be enumerated without a
 * check.
 */
namespace Voidwright.Game;

public partial class ResearchManager : DesignManager<ResearchManager>
{
    public VWResearch? GetResearch(int researchDesignId) => Unbuilt.Reached<VWResearch?>();

    public ResearchDesign? GetNextResearchDesign(int researchDesignId) => Unbuilt.Reached<ResearchDesign?>();

    public List<ResearchDesign> GetResearchDesigns() => [];

    public ResearchDesign? GetResearchDesignById(int researchDesignId) => Unbuilt.Reached<ResearchDesign?>();

    public VWResearch? GetHighestCompletedResearchOfType(ResearchDesignType type) => Unbuilt.Reached<VWResearch?>();

    public VWResearch? GetHighestCompletedResearchOfSameRootDesignId(int rootResearchDesignId) =>
        Unbuilt.Reached<VWResearch?>();

    public List<VWResearch> GetAllResearches() => [];

    public void GetStorageResearchBonuses(out int bonusModifier, out int bonusIncrease)
    {
        // Both out values must be set before a normal return, so callers then receive
        // bonusModifier 100 and bonusIncrease 0.
        Unbuilt.Reached();
        (bonusModifier, bonusIncrease) = (100, 0);
    }
}
