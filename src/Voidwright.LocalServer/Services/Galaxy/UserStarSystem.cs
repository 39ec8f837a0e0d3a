namespace Voidwright.LocalServer;

/// <summary>How far a captain has explored one star system.</summary>
public sealed class UserStarSystem
{
    public int UserStarSystemId { get; set; }
    public int UserId { get; set; }
    public int StarSystemId { get; set; }

    /// <summary>For the system that the ship is in, this is the percent at its arrival, until the work is complete.</summary>
    public int ExplorationPercentage { get; set; }
}
