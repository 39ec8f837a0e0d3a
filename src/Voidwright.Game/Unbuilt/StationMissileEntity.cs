/*
 * Represents a missile fired at a target ship and room, with a separate damage figure for each
 * kind of harm.
 */
namespace Voidwright.Game;

public partial class StationMissileEntity : BattleEntity
{
    public override void RunNextFrame() => Unbuilt.Reached();

    /// <summary>
    /// This and the other damage figures read as 0, and each logs under its own name.
    /// </summary>
    public int SystemDamage => Unbuilt.Reached<int>();

    public int CharacterDamage => Unbuilt.Reached<int>();

    public int DirectSystemDamage => Unbuilt.Reached<int>();

    public int HullDamage => Unbuilt.Reached<int>();

    public int ShieldDamage => Unbuilt.Reached<int>();

    public MissileDesign? missileDesign;

    public RoomBattleEntity? targetRoom;

    public ShipBattleEntity? targetShipEntity;

    /// <summary>
    /// Reads as false, so no dodge is reported.
    /// </summary>
    public bool ShouldDodge => Unbuilt.Reached<bool>();

    public void ResetMissile() => Unbuilt.Reached();
}
