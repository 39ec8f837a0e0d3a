/*
 * Describes a craft by its flight, hit points and fire. A RoomRow names the craft through
 * CraftDesignId and the craft names a MissileRow, so damage figures are changed in the missile
 * table.
 */
namespace Voidwright.Content;

/// <summary>A small ship that a hangar launches.</summary>
[Table("CraftDesigns", "CraftDesign")]
public sealed record CraftRow : Row
{
    public required string CraftName { get; init; }
    /// <summary>
    /// Unset means Default (0); None is 2 and has to be written out.
    /// </summary>
    public CraftAttackType CraftAttackType { get; init; }
    public CraftTargetType CraftTargetType { get; init; }
    public int Hp { get; init; }
    public double FlightSpeed { get; init; }
    public int AttackDistance { get; init; }
    public int AttackRange { get; init; }
    public int Reload { get; init; }

    [Refers(typeof(MissileRow))]
    public int MissileDesignId { get; init; }

    public int Volley { get; init; } = 1;
    public int VolleyDelay { get; init; }
    public SpriteRef SpriteId { get; init; }
}
