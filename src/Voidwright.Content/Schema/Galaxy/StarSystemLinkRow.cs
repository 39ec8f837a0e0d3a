/*
 * Joins two star systems by id, with one travel time for the whole link.
 */
namespace Voidwright.Content;

/// <summary>A route between two star systems.</summary>
[Table("StarSystemLinks", "StarSystemLink")]
public sealed record StarSystemLinkRow : Row
{
    [Refers(typeof(StarSystemRow))]
    public int FromStarSystemId { get; init; }

    [Refers(typeof(StarSystemRow))]
    public int ToStarSystemId { get; init; }

    /// <summary>
    /// True by default, so one row covers both directions; a one-way route must say false.
    /// </summary>
    public bool IsTwoWay { get; init; } = true;

    /// <summary>In seconds.</summary>
    public int TravelTime { get; init; }
}
