/*
 * Adds battle state to a character: manual control flags, a disable count and the current, target
 * and origin rooms.
 */
namespace Voidwright.Game;

public partial class CharacterBattleEntity : CharacterEntity, BattleEntityInterface
{
    public bool IsManualTargeting { get; set; }

    public bool IsManualPower { get; set; }

    public bool IsManualItem { get; set; }

    public bool InBattle { get; set; }

    public int DisableCount { get; set; }

    public void RunNextFrame() => Unbuilt.Reached();

    /// <summary>
    /// Null when the character's ship is missing or not a battle ship.
    /// </summary>
    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    /// <summary>
    /// Hides the inherited property, so access through a base-typed reference reaches that one
    /// instead.
    /// </summary>
    public new RoomBattleEntity? CurrentRoom { get; set; }

    public RoomBattleEntity? TargetRoom { get; set; }

    public RoomBattleEntity? OriginRoom { get; set; }
}
