/*
 * A tap on the box either hands the gift to its owner through clickCallback or tells the player to
 * travel there first. The owner sets currentMissionDesign before showing the box, because the tap
 * compares its star system with the ship's.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A box in orbit of the selected star, which stands for an exploration reward.</summary>
public sealed class GSExplorationGift : Component
{
    public Action<GSExplorationGift>? clickCallback;
    public MissionDesign? currentMissionDesign;

    [Wired]
    public Button button = null!;

    public void GiftClicked()
    {
        // The ship must be at rest as well as bound for the mission's system, so one still flying
        // towards the right star is turned away.
        if (
            ShipManager.Instance.PlayerShip is { IsTraveling: false } ship
            && ship.DestinationStarSystemId == currentMissionDesign?.StarSystemId
        )
            clickCallback?.Invoke(this);
        else
            GalaxyAlerts.ShowError(
                "You are too far away",
                "You must travel to this star system before you can collect this reward."
            );
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Rays(110),
                Figure(MapSpace.Picture("GiftBox")).Named("Gift").Size(64).OnClick(GiftClicked).As(out button)
            )
            .Size(0)
            .Add(new GSGiftRotate());
}
