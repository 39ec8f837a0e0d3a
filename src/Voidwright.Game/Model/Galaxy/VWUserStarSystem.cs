/*
 * Pairs a player's exploration percentage for a system with that system's design, found by id.
 */
namespace Voidwright.Game;

/// <summary>How far a player has explored one star system.</summary>
[XmlRoot("UserStarSystem")]
public class VWUserStarSystem : VWObject
{
    [XmlAttribute]
    public int UserStarSystemId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int StarSystemId { get; set; }

    [XmlAttribute]
    public int ExplorationPercentage { get; set; }

    /// <summary>
    /// A design once found is kept even if StarSystemId changes; a null result is looked up again.
    /// </summary>
    public StarSystemDesign? StarSystemDesign => field ??= GalaxyManager.Instance.GetStarSystemDesignById(StarSystemId);
}
