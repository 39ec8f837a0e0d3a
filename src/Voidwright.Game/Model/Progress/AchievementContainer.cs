/*
 * Gathers the Achievement children of an Achievements element, starting from an empty list.
 */
namespace Voidwright.Game;

/// <summary>A player's achievements.</summary>
[XmlRoot("Achievements")]
public sealed class AchievementContainer : RecordContainer<AchievementContainer>
{
    [XmlElement("Achievement")]
    public List<VWAchievement> achievements = [];
}
