namespace Voidwright.Game;

/// <summary>A mission in the galaxy map's list. The boot camp is wherever the ship is.</summary>
public sealed class GalaxyMapListMissionData(MissionDesign design) : GalaxyMapListData
{
    public MissionDesign missionDesign => design;

    public override int StarSystemId =>
        IsFirst ? ShipManager.Instance.PlayerShip?.NextStarSystemId ?? 0 : design.StarSystemId;

    public override string Title => design.MissionTitle;

    /// <summary>The boot camp is named after where the ship is bound, the others after their own system.</summary>
    public override string Name =>
        IsFirst ? $"{SystemTitle(ShipManager.Instance.PlayerShip?.DestinationStarSystemId ?? 0)} - {Title}"
        : IsHidden ? "Unexplored System".Translate()
        : base.Name;

    public override string Description => IsHidden ? "????" : design.MissionDescription;

    public override SpriteDesign? Icon =>
        SpriteManager.GetSpriteByKey(design.IsSinglePlay ? "StoryMarker" : "MainObjectiveMarker");

    public override bool IsHighlighted => design.IsSinglePlay;

    private bool IsFirst => design.MissionDesignId == MissionManager.FirstMissionId;

    private bool IsHidden =>
        !IsFirst && GalaxyManager.Instance.GetStarSystemExploredPercentage(StarSystemId) < design.ExplorationPercentage;
}
