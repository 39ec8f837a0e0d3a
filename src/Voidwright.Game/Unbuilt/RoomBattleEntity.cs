namespace Voidwright.Game;

public partial class RoomBattleEntity : RoomEntity, BattleEntityInterface
{
    public bool IsManualTargeting { get; set; }

    public bool IsManualPower { get; set; }

    public bool IsManualItem { get; set; }

    public bool InBattle { get; set; }

    public int DisableCount { get; set; }

    public void RunNextFrame() => Unbuilt.Reached();

    public bool IsAlive { get; set; } = true;

    public List<VWCommand> Commands { get; set; } = [];

    public int PauseCount { get; set; }

    public int InvulnerableCount { get; set; }

    public double Hp { get; set; }

    public double MaxHp { get; set; }

    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    public bool IsDisabled => DisableCount > 0;

    public bool IsInvulnerable => InvulnerableCount > 0;

    public virtual RoomBattleEntity? TargetRoom { get; set; }

    public int GetCharacterPositionFromRoom(CharacterBattleEntity character, bool getTrue) => Unbuilt.Reached<int>();
}
