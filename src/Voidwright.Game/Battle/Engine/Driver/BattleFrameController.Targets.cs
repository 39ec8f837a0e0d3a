namespace Voidwright.Game;

// The rooms that the action of an AI command may aim at or walk to.
public partial class BattleFrameController
{
    public RoomBattleEntity? FindRoomEntityByRoomId(int roomId) => allRoomEntities.GetValueOrDefault(roomId);

    public RoomBattleEntity? FindRoomEntityByRoomIdNotOnShip(int roomId, int shipId) =>
        FindRoomEntityByRoomId(roomId) is { } room && room.Room?.ShipId != shipId ? room : null;

    /// <param name="includingDestructionRoom">Destroyed rooms of the own ship are always included.</param>
    public static List<RoomBattleEntity> RoomEntitiesWithActionType(
        ActionTypeDesign actionTypeDesign,
        ShipBattleEntity targetShip,
        ShipBattleEntity ownShip,
        bool includingDestructionRoom
    )
    {
        var ship = actionTypeDesign.ConditionTypeCategory switch
        {
            ConditionTypeCategory.YourShip => ownShip,
            ConditionTypeCategory.EnemyShip => targetShip,
            _ => null,
        };
        return ship?.GetRoomEntitiesWithPowerByCategoryAndRoomType(
                actionTypeDesign.RoomCategoryType,
                actionTypeDesign.RoomType,
                ship == ownShip || includingDestructionRoom
            ) ?? [];
    }

    /// <returns>The room's own list, valid until it asks again.</returns>
    public List<RoomBattleEntity> GetValidRoomsFromRoomActionType(
        RoomBattleEntity controlRoom,
        ActionTypeDesign roomAction,
        bool targetDestruction
    ) => TargetableFor(controlRoom, CandidatesFor(controlRoom, roomAction, targetDestruction));

    /// <summary>Whether <see cref="GetValidRoomsFromRoomActionType"/> would list the room, without making the list.</summary>
    public bool IsValidRoomFromRoomActionType(
        RoomBattleEntity controlRoom,
        ActionTypeDesign roomAction,
        bool targetDestruction,
        RoomBattleEntity room
    ) => Lists(CandidatesFor(controlRoom, roomAction, targetDestruction), room, controlRoom);

    /// <summary>Whether <see cref="GetValidRoomsFromRoomActionType"/> would list any room, without making the list.</summary>
    public bool HasValidRoomFromRoomActionType(
        RoomBattleEntity controlRoom,
        ActionTypeDesign roomAction,
        bool targetDestruction
    )
    {
        var candidates = CandidatesFor(controlRoom, roomAction, targetDestruction);
        foreach (var room in candidates.Kept)
        {
            if (candidates.Admits(room) && IsTargetable(room, controlRoom))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether <see cref="GetValidRoomsFromCharacterActionType"/> would list the crew member's own target, without making
    /// the list. Its own target needs no place kept in it.
    /// </summary>
    public bool IsTargetValidFromCharacterActionType(
        CharacterBattleEntity thisCharacter,
        ActionTypeDesign characterAction,
        bool targetDestruction
    ) =>
        thisCharacter.TargetRoom is { } target
        && Lists(CandidatesFor(thisCharacter, characterAction, targetDestruction), target, thisCharacter);

    /// <summary>The other rooms of that type and category on the ship of the current target.</summary>
    /// <returns>The room's own list, valid until it asks again.</returns>
    public List<RoomBattleEntity> GetValidRoomsOfSameRoomTargetType(
        RoomBattleEntity controlRoom,
        RoomBattleEntity currentTarget,
        RoomType roomType,
        CategoryType categoryType,
        bool targetDestruction
    ) => TargetableFor(controlRoom, RoomsLike(controlRoom, currentTarget, roomType, categoryType, targetDestruction));

    public List<RoomBattleEntity> GetValidRoomsFromCharacterActionType(
        CharacterBattleEntity thisCharacter,
        ActionTypeDesign characterAction,
        bool targetDestruction
    ) => EnterableFor(thisCharacter, CandidatesFor(thisCharacter, characterAction, targetDestruction));

    /// <summary>The rooms of a kind that <see cref="GetValidRoomsFromCharacterActionType"/> picks from for the crew member.</summary>
    internal RoomsWithPower CrewCandidatesOf(CharacterBattleEntity member, ActionTypeDesign characterAction) =>
        CandidatesFor(member, characterAction, targetDestruction: false);

    /// <summary>The other rooms of that type and category on the ship of the current target.</summary>
    public List<RoomBattleEntity> GetValidRoomsOfSameRoomTargetType(
        CharacterBattleEntity thisCharacter,
        RoomBattleEntity currentTarget,
        RoomType roomType,
        CategoryType categoryType,
        bool targetDestruction
    ) =>
        EnterableFor(thisCharacter, RoomsLike(thisCharacter, currentTarget, roomType, categoryType, targetDestruction));

    /// <summary>The enemy's crafts, by ascending id.</summary>
    public List<CraftEntity> GetCandidateTargetCraftOfAntiCraftRoom(RoomBattleEntity roomEntity) =>
        GetCandidateTargetCraftOfAntiCraftRoom(roomEntity, []);

    /// <summary>The same crafts in the same order, in a list that the caller keeps for the next time.</summary>
    public List<CraftEntity> GetCandidateTargetCraftOfAntiCraftRoom(RoomBattleEntity roomEntity, List<CraftEntity> into)
    {
        OpponentOf(roomEntity.shipEntity).GetCraftsOnShip(into);
        into.StableSort(static (a, b) => a.Id.CompareTo(b.Id));
        return into;
    }

    /// <summary>A breached room is closed to everyone, and an invulnerable one to the enemy.</summary>
    public static bool IsTargetable(RoomBattleEntity room, GameEntity asker) =>
        !room.IsDisabled && (!room.IsInvulnerable || room.OwnerId == asker.OwnerId);

    private static RoomsWithPower RoomsLike(
        GameEntity asker,
        RoomBattleEntity target,
        RoomType roomType,
        CategoryType categoryType,
        bool targetDestruction
    ) =>
        target.ShipBattleEntity?.RoomEntitiesWithPower(
            categoryType,
            roomType,
            asker.OwnerId == target.OwnerId || targetDestruction,
            target.Id
        ) ?? RoomsWithPower.None;

    /// <returns>A new list, which the crew member may keep while it asks again.</returns>
    private static List<RoomBattleEntity> EnterableFor(CharacterBattleEntity member, RoomsWithPower candidates)
    {
        var rooms = new List<RoomBattleEntity>(candidates.Kept.Count);
        foreach (var room in candidates.Kept)
        {
            if (
                candidates.Admits(room)
                && (room == member.TargetRoom || room.GetCharacterPositionFromRoom(member, false) != -1)
                && IsTargetable(room, member)
            )
                rooms.Add(room);
        }
        return rooms;
    }

    private RoomsWithPower CandidatesFor(GameEntity asker, ActionTypeDesign action, bool targetDestruction)
    {
        var enemy = OpponentOf(asker.shipEntity);
        var own = OpponentOf(enemy);
        var ship = action.ConditionTypeCategory switch
        {
            ConditionTypeCategory.YourShip => own,
            ConditionTypeCategory.EnemyShip => enemy,
            _ => null,
        };
        return ship?.RoomEntitiesWithPower(action.RoomCategoryType, action.RoomType, ship == own || targetDestruction)
            ?? RoomsWithPower.None;
    }

    /// <summary>Whether a list made of the candidates for the asker would hold the room.</summary>
    internal static bool Lists(RoomsWithPower candidates, RoomBattleEntity room, GameEntity asker) =>
        candidates.Admits(room) && IsTargetable(room, asker) && Holds(candidates.Kept, room);

    /// <summary>Whether the room is in the list, found by a walk: a room is only ever equal to itself.</summary>
    internal static bool Holds(List<RoomBattleEntity> rooms, RoomBattleEntity room)
    {
        foreach (var each in rooms)
        {
            if (each == room)
                return true;
        }
        return false;
    }

    private List<RoomBattleEntity> TargetableFor(RoomBattleEntity asker, RoomsWithPower candidates)
    {
        var rooms = asker.targetableRooms ??= new(candidates.Kept.Count);
        rooms.Clear();
        foreach (var room in candidates.Kept)
        {
            if (candidates.Admits(room) && IsTargetable(room, asker))
                rooms.Add(room);
        }
        return rooms;
    }
}
