namespace Voidwright.Game;

public partial class ResearchManager : DesignManager<ResearchManager>
{
    public VWResearch? GetResearch(int researchDesignId) => Unbuilt.Reached<VWResearch?>();

    public ResearchDesign? GetNextResearchDesign(int researchDesignId) => Unbuilt.Reached<ResearchDesign?>();

    public List<ResearchDesign> GetResearchDesigns() => [];
}
