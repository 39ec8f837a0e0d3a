/*
 * Holds what one player has reached on an achievement as plain XML attributes, and finds the
 * matching design by id on demand.
 */
namespace Voidwright.Game;

/// <summary>One player's progress on one achievement.</summary>
[XmlRoot("Achievement")]
public class VWAchievement : VWObject
{
    [XmlAttribute]
    public int AchievementId { get; set; }

    [XmlAttribute]
    public int AchievementDesignId { get; set; }

    [XmlAttribute]
    public bool Collected { get; set; }

    [XmlAttribute]
    public int MaxTrophy { get; set; }

    [XmlAttribute]
    public int ProgressValue { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    /// <summary>
    /// Keeps the design after the first successful lookup; a lookup that gives null is not kept, so
    /// the next read tries again.
    /// </summary>
    public AchievementDesign? AchievementDesign =>
        field ??= AchievementManager.Instance.GetAchievementDesignById(AchievementDesignId);
}
