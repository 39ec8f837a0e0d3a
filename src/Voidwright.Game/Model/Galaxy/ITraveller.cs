namespace Voidwright.Game;

/// <summary>A record that journeys between star systems: a ship or a moving marker.</summary>
public interface ITraveller
{
    /// <summary>Where the journey ends; at rest, where the traveller is.</summary>
    int DestinationStarSystemId { get; set; }
    int FromStarSystemId { get; set; }
    int NextStarSystemId { get; set; }

    /// <summary>The arrival at the destination, not at the next system.</summary>
    DateTime NextStarSystemArrivalDate { get; set; }
    DateTime OriginalStarSystemArrivalDate { get; }
    int OriginStarSystemId { get; }
    int OriginNextStarSystemId { get; }
    List<int> FullTravelPath { get; }

    void RecalculateFromStarSystemId(DateTime dateTimeNow, out double elapsedTime, GalaxyShipEntity? shipEntity = null);
}
