namespace Voidwright.Game;

/// <summary>What the player gets for watching a video.</summary>
public enum RewardVideoIntention
{
    None,
    Glint,
    RushRoomConstruction,
    RushRoomManufacture,
    RushResearch,
    RushShipUpgrade,
    MiningBoost,
    BoostGauge,
}
