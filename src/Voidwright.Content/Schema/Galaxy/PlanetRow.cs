/*
 * Places a planet in a star system by id, with its size and pictures; unlike StarSystemRow it has
 * no coordinates.
 */
namespace Voidwright.Content;

/// <summary>A planet of a star system.</summary>
[Table("Planets", "Planet")]
public sealed record PlanetRow : Row
{
    public required string PlanetName { get; init; }
    public string PlanetDescription { get; init; } = "";

    [Refers(typeof(StarSystemRow))]
    public int StarSystemId { get; init; }

    public int Radius { get; init; }
    public SpriteRef SpriteId { get; init; }
    public SpriteRef IconSpriteId { get; init; }
}
