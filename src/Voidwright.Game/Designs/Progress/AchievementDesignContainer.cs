namespace Voidwright.Game;

/// <summary>The table of achievements as a document.</summary>
[XmlRoot("AchievementDesigns")]
public sealed class AchievementDesignContainer : DesignContainer<AchievementDesignContainer>
{
    [XmlElement("AchievementDesign")]
    public List<AchievementDesign> achievementDesigns = [];
}
