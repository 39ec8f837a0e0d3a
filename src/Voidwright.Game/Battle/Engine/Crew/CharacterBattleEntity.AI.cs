namespace Voidwright.Game;

// Where a crew member goes and when it uses its power, by its owner's AI commands.
public sealed partial class CharacterBattleEntity
{
    private static readonly Comparison<RoomBattleEntity> ByRoomId = (a, b) => a.Id.CompareTo(b.Id);

    /// <summary>The rooms that have been its target, so that it can take the rooms of a type in turn.</summary>
    private readonly Dictionary<RoomType, List<RoomBattleEntity>> previousTargets = [];

    // Refilled by every choice, of which there may be several in each frame.
    private readonly List<RoomBattleEntity> conditionCandidateRoomEntityArray = new(4);
    private readonly List<RoomBattleEntity> candidateRooms = [];

    /// <summary>The rooms that its last query found it could enter, refilled by the next.</summary>
    internal List<RoomBattleEntity>? enterableRooms;

    public void AICheck()
    {
        if (!IsManualTargeting && !isBoardingLift)
            TargetEventChoose();
    }

    /// <summary>Carries out the first targeting command that holds and can be carried out.</summary>
    public void TargetEventChoose()
    {
        var skipped = 0;
        foreach (var (condition, action) in Character.targetActionList)
        {
            if (
                Judge(condition, action, ActionTypeKeys.SkipSetTarget, ref skipped) is { } subjects
                && TargetEvent(action, subjects)
            )
                return;
        }
    }

    /// <summary>Uses the power, or holds it, as the first of the power commands that holds says.</summary>
    public void SuperPowerAI()
    {
        var skipped = 0;
        foreach (var (condition, action) in Character.usePowerAICommands)
        {
            if (Judge(condition, action, ActionTypeKeys.SkipSpecialPower, ref skipped) is null)
                continue;
            if (action.ActionTypeParameterValue >= 1)
                CastSuperPower();
            return;
        }
    }

    /// <param name="conditionReturn">The ids of the rooms for which the command's condition held.</param>
    /// <returns>Whether the action took effect, which staying where it is does too.</returns>
    public bool TargetEvent(ActionTypeDesign actionTypeDesign, List<int> conditionReturn)
    {
        if (actionTypeDesign.ActionTypeKey == ActionTypeKeys.TargetCurrentTarget)
        {
            if (TargetRoom is not { } kept || !BattleFrameController.IsTargetable(kept, this))
                return false;
            CheckReturnTeleport();
            return true;
        }

        // Where the candidates are the rooms of a kind, whether they hold the target is asked of the target alone, and
        // the list is only made when the target is not kept.
        bool? listsTarget = ListsRoomsOfKind(actionTypeDesign)
            ? TargetRoom is { CanFunction: true }
                && Driver.IsTargetValidFromCharacterActionType(this, actionTypeDesign, targetDestruction: false)
            : null;
        if (listsTarget == true && CheckReturnTeleport())
            return IsExpectedAtTarget() || HasPlaceIn(TargetRoom!);

        var candidates = CandidatesOf(actionTypeDesign, conditionReturn);
        if (candidates.Count == 0)
            return false;
        candidates.StableSort(ByRoomId);
        if (
            listsTarget is null
            && TargetRoom is { CanFunction: true } target
            && BattleFrameController.Holds(candidates, target)
            && CheckReturnTeleport()
        )
            return IsExpectedAtTarget() || HasPlaceIn(TargetRoom);

        // The rooms of a kind were listed only where it has a place, or is its target, so only the target is asked again.
        var placesKnown = listsTarget is not null;
        candidateRooms.Clear();
        foreach (var candidate in candidates)
        {
            if ((placesKnown && candidate != TargetRoom) || HasPlaceIn(candidate))
                candidateRooms.Add(candidate);
        }
        if (candidateRooms.Count == 0 || ChooseRoom(actionTypeDesign) is not { } room)
            return false;
        if (IsOwn(room) || CanTarget || !TargetEnemyCloak())
            GoToRoom(room);
        return true;
    }

    /// <returns>
    /// The subjects of a command's condition, of which only the first unless the order goes to one of them; null when the
    /// command is skipped, does not hold or only skips others.
    /// </returns>
    private List<int>? Judge(ConditionTypeDesign condition, ActionTypeDesign action, string skipKey, ref int skipped)
    {
        if (skipped > 0)
        {
            skipped--;
            return null;
        }
        // Only an order to go to one of the condition's rooms needs all of them.
        var subjects = Driver.IsConditionSatisfied(
            condition,
            this,
            everySubject: action.ActionTypeKey == ActionTypeKeys.TargetConditionRoom
        );
        if (subjects.Count == 0)
            return null;
        if (action.ActionTypeKey != skipKey)
            return subjects;
        skipped += action.ActionTypeParameterValue;
        return null;
    }

    private List<RoomBattleEntity> CandidatesOf(ActionTypeDesign action, List<int> conditionReturn) =>
        action switch
        {
            { ActionTypeKey: ActionTypeKeys.TargetConditionRoom } => ConditionRooms(action, conditionReturn),
            { ActionTypeKey: ActionTypeKeys.TargetAnotherTarget } => OtherRoomsLikeTarget(),
            { ConditionTypeCategory: ConditionTypeCategory.OriginRoom } => Only(OriginRoom),
            { ConditionTypeCategory: ConditionTypeCategory.CurrentRoom } => Only(
                CurrentRoom is { RoomDesign.Rows: > 1 } ? CurrentRoom : null
            ),
            _ => Driver.GetValidRoomsFromCharacterActionType(this, action, targetDestruction: false),
        };

    /// <summary>Whether <see cref="CandidatesOf"/> gives the action's rooms of a kind.</summary>
    private static bool ListsRoomsOfKind(ActionTypeDesign action) =>
        action
            is not (
                { ActionTypeKey: ActionTypeKeys.TargetConditionRoom or ActionTypeKeys.TargetAnotherTarget }
                or { ConditionTypeCategory: ConditionTypeCategory.OriginRoom or ConditionTypeCategory.CurrentRoom }
            );

    private List<RoomBattleEntity> Only(RoomBattleEntity? room)
    {
        conditionCandidateRoomEntityArray.Clear();
        if (room is not null && BattleFrameController.IsTargetable(room, this))
            conditionCandidateRoomEntityArray.Add(room);
        return conditionCandidateRoomEntityArray;
    }

    /// <summary>The action's design takes the side of the last of these rooms, by which the choice among them is then made.</summary>
    private List<RoomBattleEntity> ConditionRooms(ActionTypeDesign action, List<int> roomIds)
    {
        conditionCandidateRoomEntityArray.Clear();
        foreach (var id in roomIds)
        {
            if (Driver.FindRoomEntityByRoomId(id) is not { } room || !BattleFrameController.IsTargetable(room, this))
                continue;
            conditionCandidateRoomEntityArray.Add(room);
            action.ConditionTypeCategory = IsOwn(room)
                ? ConditionTypeCategory.YourShip
                : ConditionTypeCategory.EnemyShip;
        }
        return conditionCandidateRoomEntityArray;
    }

    /// <summary>Those that it has not been to yet; once it has been to all, the round begins again.</summary>
    private List<RoomBattleEntity> OtherRoomsLikeTarget()
    {
        if (TargetRoom is not { RoomDesign: { } design } target)
            return Only(null);
        var rooms = Driver.GetValidRoomsOfSameRoomTargetType(
            this,
            target,
            design.RoomType,
            design.CategoryType,
            targetDestruction: true
        );
        var visited = PreviousTargetsLike(target);
        if (rooms.FindAll(room => !visited.Contains(room)) is [_, ..] unvisited)
            return unvisited;
        visited.Clear();
        return rooms;
    }

    private List<RoomBattleEntity> PreviousTargetsLike(RoomBattleEntity room)
    {
        var type = room.RoomDesign?.RoomType ?? RoomType.None;
        if (!previousTargets.TryGetValue(type, out var rooms))
            previousTargets[type] = rooms = [];
        return rooms;
    }

    private bool IsExpectedAtTarget() =>
        TargetRoom is { } room
        && (
            (!IsOwn(room) && room.enemyTargetingCharacters.Contains(Id))
            || room.friendlyTargetingCharacters.Contains(Id)
        );

    private RoomBattleEntity? ChooseRoom(ActionTypeDesign action)
    {
        var category = action.ConditionTypeCategory;
        var staysOnSide = action.ActionTypeKey == ActionTypeKeys.TargetAnotherTarget;
        var targetsEnemy = TargetRoom is { } target && !IsOwn(target);
        if (category == ConditionTypeCategory.EnemyShip || (staysOnSide && targetsEnemy))
            return IsOnAnotherShip ? NearestCandidate(fromTeleport: false) : RoomToBoard();
        if (!IsOnAnotherShip)
            return category == ConditionTypeCategory.YourShip || staysOnSide
                ? NearestCandidate(fromTeleport: false)
                : candidateRooms[0];
        if (category == ConditionTypeCategory.CurrentRoom)
            return candidateRooms[0];
        return ShipBattleEntity is { Cloaking: true } ? null : NearestCandidate(fromTeleport: true);
    }

    /// <summary>Any of the candidates, provided that there is a way to a teleport.</summary>
    private RoomBattleEntity? RoomToBoard()
    {
        if (teleportPath.Count == 0)
            teleportPath = Deck.FindingPathFromStart(
                currentGrid,
                Deck.GetClosestTeleportPointToGrid(currentGrid, false)
            );
        if (teleportPath.Count == 0)
            return null;
        // The roll is negative for a seed large enough to wrap.
        return candidateRooms[Math.Abs(Driver.GetRandomNumber(Frame, Driver.RandomSeed, candidateRooms.Count))];
    }

    /// <param name="fromTeleport">Measures from where it would arrive at home, and not from where it stands.</param>
    private RoomBattleEntity? NearestCandidate(bool fromTeleport)
    {
        (RoomBattleEntity? Room, int Length) nearest = (null, int.MaxValue);
        foreach (var room in candidateRooms)
        {
            var length = fromTeleport ? WalkFromTeleportTo(room) : WalkTo(room, Deck, currentGrid);
            if (length > 0 && length < nearest.Length)
                nearest = (room, length);
        }
        return nearest.Room;
    }

    private int WalkFromTeleportTo(RoomBattleEntity room) =>
        ShipBattleEntity is { } home
        && home.GetClosestTeleportPointToGrid(home.GetGridForRoomEntry(room, this), false) is { } arrival
            ? WalkTo(room, home, arrival)
            : 0;

    /// <returns>The cells to its place in the room; 0 when there is no way, which is then not looked for again.</returns>
    private int WalkTo(RoomBattleEntity room, ShipBattleEntity ship, Grid? start)
    {
        if (noPathRoom.Contains(room))
            return 0;
        var length = ship.PathLength(start, room.GetGridByPositionNum(room.GetCharacterPositionFromRoom(this, true)));
        if (length == 0)
            noPathRoom.Add(room);
        return length;
    }

    /// <summary>Of a hidden ship only the cloaking room can be aimed at, and no way leads there.</summary>
    private bool TargetEnemyCloak()
    {
        if (Driver.OpponentOf(shipEntity).GetFirstRoomEntityOfType(RoomType.Stealth) is not RoomBattleEntity cloak)
            return false;
        TargetRoom = cloak;
        if (CurrentRoom == cloak && cloak.AllTargetableEnemyCharacterEntitiesInRoom.Count > 0)
            cloak.TriggerModules(this);
        return true;
    }
}
