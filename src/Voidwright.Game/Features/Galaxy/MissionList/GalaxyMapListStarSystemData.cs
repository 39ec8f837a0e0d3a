/*
 * Presents the player's record of a star system as a list entry, with fallbacks for the title and
 * description when the record has no design.
 */
namespace Voidwright.Game;

/// <summary>A visited star system in the galaxy map's list.</summary>
public sealed class GalaxyMapListStarSystemData(VWUserStarSystem userStarSystem) : GalaxyMapListData
{
    public override int StarSystemId => userStarSystem.StarSystemId;

    public override string Title =>
        userStarSystem.StarSystemDesign?.StarSystemTitle ?? GalaxyAlerts.Fill("Unknown {0}", "Star System".Translate());

    /// <summary>
    /// The base would put the system's title before Title, and here the two are the same.
    /// </summary>
    public override string Name => Title;

    public override string Description => userStarSystem.StarSystemDesign?.StarSystemDescription ?? "";

    public override SpriteDesign? Icon => userStarSystem.StarSystemDesign?.IconSprite;

    public override bool IsHighlighted => userStarSystem.ExplorationPercentage < GalaxyManager.FullyExplored;
}
