namespace Voidwright.Game;

/// <summary>Values that the client and the server must both hold.</summary>
public static class Constant
{
    /// <summary>The ship level from which seasons, the battle pass and tasks are on.</summary>
    public const int MinShipLevelForSeason = Protocol.SeasonRules.MinShipLevelForSeason;

    /// <summary>Stands for the price in the reward formula of a fleet gift.</summary>
    public const string FleetGiftVariable = "USD";
}
