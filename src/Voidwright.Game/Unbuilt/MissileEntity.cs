/*
 * Describes a missile in battle by its design and its target, which may be a room or a craft.
 * Damage is split into separate figures for systems, characters, hull and shields.
 */
namespace Voidwright.Game;

public partial class MissileEntity : BattleEntity
{
    public int SystemDamage => Unbuilt.Reached<int>();

    public int CharacterDamage => Unbuilt.Reached<int>();

    public int DirectSystemDamage => Unbuilt.Reached<int>();

    public int HullDamage => Unbuilt.Reached<int>();

    public int ShieldDamage => Unbuilt.Reached<int>();

    public MissileDesign? missileDesign;

    /// <summary>
    /// Nullable like targetCraft, so check before use.
    /// </summary>
    public RoomBattleEntity? targetRoom;

    public TargetType targetType;

    public CraftEntity? targetCraft;

    public Vector3 TargetLocation => Unbuilt.Reached<Vector3>();

    /// <summary>
    /// Reads as null, so callers must cope without a report.
    /// </summary>
    public BattleReport.ShipReport.MissileReport? MissileReport => null;

    public override void RunNextFrame() => Unbuilt.Reached();

    public void RemoveAndCleanup(bool destroy) => Unbuilt.Reached();
}
