/*
 * Presents a system marker as a list entry, working out each value from the marker when it is
 * read, so nothing here needs refreshing. Mission objectives can take their texts from the
 * mission's design, while other markers use their own.
 */
namespace Voidwright.Game;

/// <summary>A marker in the galaxy map's list.</summary>
public sealed class GalaxyMapListMarkerData(VWSystemMarker systemMarker) : GalaxyMapListData
{
    public override int StarSystemId => systemMarker.NextStarSystemId;

    /// <summary>
    /// An objective with a blank title borrows the mission's title. A title that is still null
    /// becomes an empty string.
    /// </summary>
    public override string Title =>
        (
            IsObjective && string.IsNullOrWhiteSpace(systemMarker.Title)
                ? systemMarker.MissionDesign?.MissionTitle
                : systemMarker.Title?.Translate()
        ) ?? "";

    public override string Description =>
        IsObjective && !string.IsNullOrWhiteSpace(systemMarker.Description)
            ? systemMarker.MissionDesign?.MissionDescription.Translate() ?? ""
            : MarkerInfoMenuPanel.Describe(systemMarker);

    /// <summary>
    /// Types not named here, mission objectives among them, share the main objective marker.
    /// </summary>
    public override SpriteDesign? Icon =>
        SpriteManager.GetSpriteByKey(
            systemMarker.MarkerType switch
            {
                MarkerType.Mining => "MineProbeReadyMarker",
                MarkerType.Casino => "CasinoMarker",
                MarkerType.MerchantShip => "TraderMarker",
                MarkerType.CombatObjective or MarkerType.NPCShip => "CombatObjectiveMarker",
                _ => "MainObjectiveMarker",
            }
        );

    public override bool IsHighlighted => systemMarker.IsGlobalMarker;

    private bool IsObjective => systemMarker.MarkerType == MarkerType.MissionObjective;
}
