namespace Voidwright.Game;

/// <summary>The table of pass and shop rewards as a document.</summary>
[XmlRoot("RewardDesigns")]
public sealed class RewardDesignsContainer : DesignContainer<RewardDesignsContainer>
{
    [XmlElement("RewardDesign")]
    public List<RewardDesign> rewardDesigns = [];
}
