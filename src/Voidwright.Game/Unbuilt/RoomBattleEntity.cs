/*
 * Adds battle state to a room: hit points, commands, effect counters, and the characters inside or
 * targeting it. Counters are the source of truth, and IsDisabled, IsInvulnerable, IsPaused and
 * CanFunction are worked out from them on each read, so change the counters and not the flags.
 * Ship and room are also reachable as their battle types through casts that may give null.
 */
namespace Voidwright.Game;

public partial class RoomBattleEntity : RoomEntity, BattleEntityInterface
{
    public bool IsManualTargeting { get; set; }

    public bool IsManualPower { get; set; }

    public bool IsManualItem { get; set; }

    public bool InBattle { get; set; }

    /// <summary>
    /// A count and not a flag, so overlapping effects can stack: raised twice and lowered once it
    /// is 1, and IsDisabled stays true. Pair each increase with one decrease.
    /// </summary>
    public int DisableCount { get; set; }

    public void RunNextFrame() => Unbuilt.Reached();

    /// <summary>
    /// Starts true while Hp starts at 0, so it is not derived from Hp and must be set separately.
    /// </summary>
    public bool IsAlive { get; set; } = true;

    public List<VWCommand> Commands { get; set; } = [];

    public int PauseCount { get; set; }

    public int InvulnerableCount { get; set; }

    public double Hp { get; set; }

    public double MaxHp { get; set; }

    /// <summary>
    /// Null when shipEntity is null or is not a ShipBattleEntity.
    /// </summary>
    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    public bool IsDisabled => DisableCount > 0;

    public bool IsInvulnerable => InvulnerableCount > 0;

    public virtual RoomBattleEntity? TargetRoom { get; set; }

    public int GetCharacterPositionFromRoom(CharacterBattleEntity character, bool getTrue) => Unbuilt.Reached<int>();

    /// <summary>
    /// Hides the base list of the same name instead of replacing it. The two are separate objects,
    /// so code that sees this room as a RoomEntity reads the other list.
    /// </summary>
    public new List<CharacterBattleEntity> friendlyCharactersInRoom = [];

    public List<CharacterBattleEntity> enemyCharactersInRoom = [];

    /// <summary>
    /// Keyed by the character's Id, so entries can be found by id.
    /// </summary>
    public GenericKeyedCollection<int, CharacterBattleEntity> friendlyTargetingCharacters = new(member => member.Id);

    public GenericKeyedCollection<int, CharacterBattleEntity> enemyTargetingCharacters = new(member => member.Id);

    /// <summary>
    /// Makes a new empty list on each read, so adding to the result changes nothing in the room.
    /// </summary>
    public List<CharacterBattleEntity> AllTargetableEnemyCharacterEntitiesInRoom => [];

    public List<CharacterBattleEntity> AllTargetableFriendlyCharacterEntitiesInRoom => [];

    /// <summary>
    /// Null when Room is unset or is a plain VWRoom.
    /// </summary>
    public VWBattleRoom? VWBattleRoom => Room as VWBattleRoom;

    /// <summary>
    /// Needs both counters at zero or below: DisableCount 0 with InvulnerableCount 1 gives false.
    /// Pausing and IsAlive are not considered.
    /// </summary>
    public bool CanFunction => !IsInvulnerable && !IsDisabled;

    public bool IsPaused => PauseCount > 0;

    public bool HasAvailableCrewSlots => Unbuilt.Reached<bool>();

    public int BurningCount { get; set; }

    public int PoisonCount { get; set; }

    public int CooldownRemaining { get; set; }

    public int TempDefense { get; set; }

    public void CharacterEnter(CharacterBattleEntity character) => Unbuilt.Reached();

    public void CharacterTargeting(CharacterBattleEntity character) => Unbuilt.Reached();

    public void CharacterCancelTarget(CharacterBattleEntity character) => Unbuilt.Reached();

    public void TriggerModules(CharacterBattleEntity character) => Unbuilt.Reached();

    public bool CheckLinkFromCharacterEntity(CharacterBattleEntity character) => Unbuilt.Reached<bool>();

    public CharacterBattleEntity? GetAttackableCharacter(bool sameSideWithRoom) =>
        Unbuilt.Reached<CharacterBattleEntity?>();

    public void CharacterUsedSuperPower(CharacterBattleEntity character, SpecialAbilityType type, double abilityStat) =>
        Unbuilt.Reached();

    public void AffectedByMedicalSkill(CharacterBattleEntity healer, int medical, bool percentBased) =>
        Unbuilt.Reached();

    public void AffectedByEMP(int empLength) => Unbuilt.Reached();

    public void AffectedByMissile(MissileDesign missileDesign) => Unbuilt.Reached();

    public void CharactersTakeDamage(double damage) => Unbuilt.Reached();

    public void TakeBurningLength(int fireLength) => Unbuilt.Reached();

    /// <summary>
    /// Returns an int, unlike CharactersTakeDamage, which reports nothing back.
    /// </summary>
    public int TakeDamage(int amount, int APDamage, bool ignoreModules) => Unbuilt.Reached<int>();

    public void RepairRoom(int repair) => Unbuilt.Reached();

    public void DamageAllBarrierModules(int amount) => Unbuilt.Reached();

    public void DestroyRoomModules(int maxModulesDestroyed, ModuleType moduleType) => Unbuilt.Reached();

    public void AddDamageModToQueue(double bonus, int instances) => Unbuilt.Reached();

    public void InteriorExplosionAnimation() => Unbuilt.Reached();
}
