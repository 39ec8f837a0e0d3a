/*
 * Models one ship in a battle: its hull points, its status counters, the commands, lifts and crew
 * movement on it, and its link to the enemy ship. State lives in plain properties, which callers
 * set directly. The action methods log once per member and change nothing, and the queries give
 * null, 0, false or an empty list. Callers therefore have to handle a missing path, grid or room.
 */
namespace Voidwright.Game;

public partial class ShipBattleEntity : ShipRendererEntity, BattleEntityInterface
{
    public SceneObject cloakOverlayLayer = null!;

    public CloakEntity cloakEntity = null!;

    public bool IsManualTargeting { get; set; }

    public bool IsManualPower { get; set; }

    public bool IsManualItem { get; set; }

    public bool InBattle { get; set; }

    public int DisableCount { get; set; }

    public void RunNextFrame() => Unbuilt.Reached();

    /// <summary>
    /// Starts true while Hp and MaxHp start at 0, because it is stored separately and not worked
    /// out from Hp. Code that changes one must update the other.
    /// </summary>
    public bool IsAlive { get; set; } = true;

    public List<VWCommand> Commands { get; set; } = [];

    public int PauseCount { get; set; }

    public int InvulnerableCount { get; set; }

    public double Hp { get; set; }

    public double MaxHp { get; set; }

    /// <summary>
    /// The list itself cannot be replaced, only its contents, and it is separate from Commands,
    /// which can be reassigned.
    /// </summary>
    public readonly List<VWCommand> manualCommands = [];

    public readonly List<LiftBattleEntity> battleLifts = [];

    /// <summary>
    /// Null until an opponent is linked, so check it before use.
    /// </summary>
    public ShipBattleEntity? enemyShipEntity;

    public int ExposeValue { get; set; }

    public bool Cloaking => Unbuilt.Reached<bool>();

    public void PrepareForBattle() => Unbuilt.Reached();

    public void TakeDamage(int damage) => Unbuilt.Reached();

    public void ShieldDamage(double amount) => Unbuilt.Reached();

    public void Defeated() => Unbuilt.Reached();

    public void ShipShake(int strengthPercent) => Unbuilt.Reached();

    public void EscapeShake(bool success) => Unbuilt.Reached();

    public bool CheckReactorsCritical() => Unbuilt.Reached<bool>();

    public double GetEscapeProbability(ShipBattleEntity enemy) => Unbuilt.Reached<double>();

    public void CreateStationMissileExplosion(StationMissileEntity missile) => Unbuilt.Reached();

    /// <summary>
    /// Gives a new empty list on each call without logging, so changes to the result do not reach
    /// the ship.
    /// </summary>
    public List<RoomBattleEntity> GetRoomEntitiesByType(RoomType type, bool includeNoHp) => [];

    public List<RoomBattleEntity> GetRoomEntitiesWithPowerByCategoryAndRoomType(
        CategoryType category,
        RoomType type,
        bool includeDestroyedRoom,
        int callerID,
        int excludedRoomId
    ) => [];

    public List<CraftEntity> GetCraftsOnShip() => [];

    /// <summary>
    /// Implemented explicitly, so it is visible only through BattleEntityInterface. Code holding
    /// the interface gets this ship itself.
    /// </summary>
    ShipBattleEntity BattleEntityInterface.ShipBattleEntity => this;

    public void CharacterDoAction(CharacterBattleEntity character) => Unbuilt.Reached();

    public void CharacterReleaseLift(CharacterBattleEntity character) => Unbuilt.Reached();

    public void CharacterReleaseTeleportRoom(CharacterBattleEntity character) => Unbuilt.Reached();

    public void TeleportCharacter(CharacterBattleEntity character) => Unbuilt.Reached();

    public void AddCharacterToThisShip(CharacterBattleEntity character) => Unbuilt.Reached();

    public void RegisterAndroidCharacter(VWCharacter record) => Unbuilt.Reached();

    public void SetCharacterCurrentRoom(CharacterBattleEntity character, RoomBattleEntity? room) => Unbuilt.Reached();

    public void ChangeRoom(CharacterBattleEntity character, RoomBattleEntity? previousRoom, RoomBattleEntity newRoom) =>
        Unbuilt.Reached();

    public void CharacterChangeTargetRoom(RoomBattleEntity room, CharacterBattleEntity character) => Unbuilt.Reached();

    public Grid? GetGridForRoomEntry(RoomBattleEntity room, CharacterBattleEntity character) =>
        Unbuilt.Reached<Grid?>();

    public bool CheckRetrieveToOriginalShip(
        CharacterBattleEntity character,
        RoomBattleEntity? room,
        Grid? returnCell
    ) => Unbuilt.Reached<bool>();

    public List<Grid> FindingPathFromStart(Grid? start, Grid? des) => [];

    /// <summary>
    /// The return type allows null, unlike FindingPathFromStart, so callers should test for null as
    /// well as for an empty path.
    /// </summary>
    public List<Grid>? FindPathToTeleportRoomForCharacter(CharacterBattleEntity character) => [];

    public Grid? GetClosestTeleportPointToGrid(Grid? startGrid, bool checkRoomState) => Unbuilt.Reached<Grid?>();

    public TeleportRoomEntity? GetClosestTeleportRoomToGrid(Grid? startGrid, bool checkRoomState) =>
        Unbuilt.Reached<TeleportRoomEntity?>();

    public int CharacterGettingIntoLiftAtNextGrid(CharacterBattleEntity character, Grid grid) => Unbuilt.Reached<int>();

    public int GridBelongsToLift(Grid grid) => Unbuilt.Reached<int>();

    public double GetYSpeedOfCharacterEntity(CharacterBattleEntity character) => Unbuilt.Reached<double>();

    /// <summary>
    /// The out parameter must be set before the method returns, so the assignment sits inside the
    /// argument. That argument takes the place of the caller's name: 0 becomes the text "0", and
    /// the warning reads "ShipBattleEntity.0". The returned list is null, not empty, so check it
    /// before looping.
    /// </summary>
    public List<RoomBattleEntity> GetRoomsWithinRadiusOfPosition(
        GameEntity target,
        int radius,
        out int numberOfGridsHit,
        bool getAllTargets
    ) => Unbuilt.Reached<List<RoomBattleEntity>>((numberOfGridsHit = 0).ToString());
}
