/*
 * Defines one point of the galaxy map by its coordinates, exploration time and entry requirement.
 * Links, planets, missions and marker generators refer to it by id, so it lists none of them.
 */
namespace Voidwright.Content;

/// <summary>A node of the galaxy map.</summary>
[Table("StarSystems", "StarSystem")]
public sealed record StarSystemRow : Row
{
    public required string StarSystemTitle { get; init; }
    public string StarSystemDescription { get; init; } = "";
    public int X { get; init; }
    public int Y { get; init; }
    public int Z { get; init; }

    /// <summary>In seconds.</summary>
    public int ExplorationDuration { get; init; }

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public SpriteRef IconSpriteId { get; init; }
}
