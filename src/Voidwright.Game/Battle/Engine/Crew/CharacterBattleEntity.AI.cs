namespace Voidwright.Game;

// Where a crew member goes and when it uses its power, by its owner's AI commands.
public sealed partial class CharacterBattleEntity
{
    private static readonly Comparison<RoomBattleEntity> ByRoomId = (a, b) => a.Id.CompareTo(b.Id);

    /// <summary>The rooms that have been its target, so that it can take the rooms of a type in turn.</summary>
    private readonly RoomsByType previousTargets = new();

    // Refilled by every choice, of which there may be several in each frame.
    private readonly List<RoomBattleEntity> conditionCandidateRoomEntityArray = new(4);
    private readonly List<RoomBattleEntity> candidateRooms = [];

    /// <summary>Its orders over the rooms of a kind that came to nothing, each with the rooms that could change that.</summary>
    private readonly List<FruitlessOrder> fruitlessOrders = [];

    public void AICheck()
    {
        if (!IsManualTargeting && !isBoardingLift)
            TargetEventChoose();
    }

    /// <summary>Carries out the first targeting command that holds and can be carried out.</summary>
    /// <remarks>
    /// An order that is known to come to nothing still, whatever its condition finds, is passed over without testing the
    /// condition, unless that test would be the first over all of a ship's rooms: any other test changes nothing, and the
    /// order would be judged and found to come to nothing as before.
    /// </remarks>
    public void TargetEventChoose()
    {
        var skipped = 0;
        foreach (var (condition, action) in Character.targetActionList)
        {
            if (skipped == 0 && ComesToNothingWhateverItsCondition(action))
            {
                Driver.TestForItsEffects(condition, this);
                continue;
            }
            if (
                Judge(condition, action, ActionTypeKeys.SkipSetTarget, ref skipped) is { } subjects
                && TargetEvent(action, subjects)
            )
                return;
        }
    }

    /// <summary>
    /// Whether <see cref="TargetEvent"/> would come to nothing for the order, for any subjects of its condition, without
    /// its doing anything: an order over the rooms of a kind whose list would not hold its target, and that is known to
    /// come to nothing still, or that would send it aboard the enemy from home while no way leads to a teleport. Never
    /// asked of an order that skips others.
    /// </summary>
    /// <remarks>
    /// The rooms of the kind are found once, for whether they hold the target and for whether it still would. At home, the
    /// choice among the enemy's rooms is made only once a way to a teleport is found, and without one every list comes to
    /// nothing, full or empty; the way is looked for as that choice looks for it, without keeping it.
    /// </remarks>
    internal bool ComesToNothingWhateverItsCondition(ActionTypeDesign action)
    {
        var order = FruitlessOrderOf(action);
        var boards = BoardsToChoose(action);
        if (
            (order is null && !boards)
            || action.ActionTypeKey is (ActionTypeKeys.SkipSetTarget or ActionTypeKeys.TargetCurrentTarget)
            || !ListsRoomsOfKind(action)
        )
            return false;
        var rooms = Driver.CrewCandidatesOf(this, action);
        return !(TargetRoom is { CanFunction: true } target && BattleFrameController.Lists(rooms, target, this))
            && ((order is not null && StillComesToNothing(action, order, rooms)) || (boards && !HasWayToBoard()));
    }

    /// <summary>Whether the choice among the rooms of the order goes aboard the enemy from home (<see cref="RoomToBoard"/>).</summary>
    private bool BoardsToChoose(ActionTypeDesign action) =>
        action.ConditionTypeCategory == ConditionTypeCategory.EnemyShip && currentShip is not null && !IsOnAnotherShip;

    /// <summary>Whether <see cref="RoomToBoard"/> would find a way to a teleport, asked without keeping the way it finds.</summary>
    private bool HasWayToBoard() =>
        teleportPath.Count > 0
        || Deck.PathLength(currentGrid, Deck.GetClosestTeleportPointToGrid(currentGrid, false)) > 0;

    /// <summary>Uses the power, or holds it, as the first of the power commands that holds says.</summary>
    /// <remarks>
    /// Where the power cannot be cast now, the commands could only come to a cast that does nothing but forget a press of
    /// the player's, so without one their conditions are not tested: a test changes nothing, but for the first over all of
    /// a ship's rooms, which settles what those rooms are for the battle.
    /// </remarks>
    public void SuperPowerAI()
    {
        if (
            !HasReachedPowerLevel
            || (
                !isManualUsePower
                && Driver.CastComesToNothing(this)
                && !Driver.AnyTestSettlesAllRooms(Character.usePowerAICommands, this)
            )
        )
            return;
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
        if (listsTarget is not null && StillComesToNothing(actionTypeDesign))
            return false;

        if (IsSingleRoomOrder(actionTypeDesign))
            return GoToSingleRoom(actionTypeDesign);

        var candidates = CandidatesOf(actionTypeDesign, conditionReturn);
        if (candidates.Count == 0)
            return listsTarget is not null && ComesToNothing(actionTypeDesign);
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
        if (candidateRooms.Count == 0)
            return listsTarget is not null && ComesToNothing(actionTypeDesign);
        if (ChooseRoom(actionTypeDesign) is not { } room)
            return listsTarget is not null && WalksToNearest(actionTypeDesign) && ComesToNothing(actionTypeDesign);
        if (IsOwn(room) || CanTarget || !TargetEnemyCloak())
            GoToRoom(room);
        return true;
    }

    /// <summary>
    /// Whether an order over the rooms of a kind that came to nothing still would, asked of the rooms that could change it
    /// alone. The rooms that it would walk to are those of the kind that are admitted, open to it and have a place for it;
    /// where it walks to the nearest of them, a room that it knows it cannot walk to comes to nothing too. So when none of
    /// the others would be walked to, the list would come to nothing, and making it would have changed nothing. The rooms
    /// that it cannot walk to are only ever added to, and the memory goes when they are forgotten.
    /// </summary>
    internal bool StillComesToNothing(ActionTypeDesign action) =>
        FruitlessOrderOf(action) is { } order
        && StillComesToNothing(action, order, Driver.CrewCandidatesOf(this, action));

    /// <param name="rooms">The order's rooms of the kind, as they are now.</param>
    private bool StillComesToNothing(ActionTypeDesign action, FruitlessOrder order, RoomsWithPower rooms)
    {
        if (rooms.Kept != order.Kept || (order.WalksToNearest && !WalksToNearest(action)))
            return false;
        foreach (var room in order.Open)
        {
            if (rooms.Admits(room) && BattleFrameController.IsTargetable(room, this) && HasPlaceIn(room))
                return false;
        }
        return true;
    }

    /// <summary>Keeps, for an order over the rooms of a kind that has come to nothing, the rooms that could change that.</summary>
    /// <returns>False, which is what the order comes to.</returns>
    private bool ComesToNothing(ActionTypeDesign action)
    {
        if (FruitlessOrderOf(action) is not { } order)
            fruitlessOrders.Add(order = new(action));
        var rooms = Driver.CrewCandidatesOf(this, action);
        (order.Kept, order.WalksToNearest) = (rooms.Kept, WalksToNearest(action));
        order.Open.Clear();
        foreach (var room in rooms.Kept)
        {
            if (!order.WalksToNearest || !IsKnownWithoutPath(room))
                order.Open.Add(room);
        }
        return false;
    }

    private FruitlessOrder? FruitlessOrderOf(ActionTypeDesign action)
    {
        foreach (var order in fruitlessOrders)
        {
            if (order.Action == action)
                return order;
        }
        return null;
    }

    /// <summary>Whether the choice among the rooms of a kind goes to the nearest by walking from where it stands.</summary>
    private bool WalksToNearest(ActionTypeDesign action) =>
        currentShip is not null
        && action.ConditionTypeCategory
            == (IsOnAnotherShip ? ConditionTypeCategory.EnemyShip : ConditionTypeCategory.YourShip);

    /// <summary>Forgets the rooms that it found it could not walk to, and so the orders that came to nothing for them.</summary>
    public void ForgetRoomsWithoutPath()
    {
        noPathRoom.Clear();
        fruitlessOrders.Clear();
    }

    private sealed class FruitlessOrder(ActionTypeDesign action)
    {
        public readonly ActionTypeDesign Action = action;

        /// <summary>The ship's list of the rooms of the kind, which a battle's ship keeps for the whole battle.</summary>
        public List<RoomBattleEntity> Kept = [];

        public bool WalksToNearest;

        /// <summary>Those of its rooms that could be walked to: all of them, or those not yet known to have no way.</summary>
        public readonly List<RoomBattleEntity> Open = [];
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
            _ => Driver.GetValidRoomsFromCharacterActionType(this, action, targetDestruction: false),
        };

    /// <summary>Whether the order's one candidate is its origin room or the room where it stands.</summary>
    private static bool IsSingleRoomOrder(ActionTypeDesign action) =>
        action
            is {
                ActionTypeKey: not (ActionTypeKeys.TargetConditionRoom or ActionTypeKeys.TargetAnotherTarget),
                ConditionTypeCategory: ConditionTypeCategory.OriginRoom or ConditionTypeCategory.CurrentRoom,
            };

    /// <summary>
    /// <see cref="TargetEvent"/> for an order whose one candidate is its origin room or the room where it stands, which
    /// most members carry out in most frames: the same steps, with that room in place of a list that would hold it alone.
    /// </summary>
    private bool GoToSingleRoom(ActionTypeDesign action)
    {
        var room =
            action.ConditionTypeCategory == ConditionTypeCategory.OriginRoom ? OriginRoom
            : CurrentRoom is { RoomDesign.Rows: > 1 } ? CurrentRoom
            : null;
        if (room is null || !BattleFrameController.IsTargetable(room, this))
            return false;
        if (TargetRoom is { CanFunction: true } target && target == room && CheckReturnTeleport())
            return IsExpectedAtTarget() || HasPlaceIn(room);
        if (!HasPlaceIn(room))
            return false;
        candidateRooms.Clear();
        candidateRooms.Add(room);
        if (ChooseRoom(action) is not { } chosen)
            return false;
        if (IsOwn(chosen) || CanTarget || !TargetEnemyCloak())
            GoToRoom(chosen);
        return true;
    }

    /// <summary>Whether <see cref="CandidatesOf"/> gives the action's rooms of a kind.</summary>
    internal static bool ListsRoomsOfKind(ActionTypeDesign action) =>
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

    private List<RoomBattleEntity> PreviousTargetsLike(RoomBattleEntity room) =>
        previousTargets.GetOrAdd(room.RoomDesign?.RoomType ?? RoomType.None);

    /// <summary>
    /// The room to which it was last found to be expected, the list of those coming in which it was found, and its place
    /// there: a room's lists of those coming are its own to the end.
    /// </summary>
    private (RoomBattleEntity? Room, List<CharacterBattleEntity>? Coming, int Place) lastExpected;

    /// <remarks>
    /// Mostly it is still where it was found the last time, which is asked of that one place first, without the room's
    /// collections: the answer is the one that the walks would give, since they look for the member itself before any id,
    /// and the list was one that counts for that room, as whether the room is its own does not change.
    /// </remarks>
    private bool IsExpectedAtTarget()
    {
        if (TargetRoom is not { } room)
            return false;
        if (
            lastExpected is ({ } expected, { } coming, var place)
            && expected == room
            && (uint)place < (uint)coming.Count
            && coming[place] == this
        )
            return true;
        return (!IsOwn(room) && HasKey(room, room.enemyTargetingCharacters.InOrder))
            || HasKey(room, room.friendlyTargetingCharacters.InOrder);
    }

    /// <summary>
    /// Whether one of those coming to a room is known by the member's id, as their collection's own search by key
    /// answers: each is kept under its id, which does not change while it is there. A room has a few places, so a walk is
    /// quicker.
    /// </summary>
    /// <remarks>
    /// Mostly the one under that id is the member itself, which the walk finds by comparing the references alone, without
    /// reading the others' records; only where it is not among them are their ids compared.
    /// </remarks>
    private bool HasKey(RoomBattleEntity room, List<CharacterBattleEntity> coming)
    {
        for (var i = 0; i < coming.Count; i++)
        {
            if (coming[i] == this)
            {
                lastExpected = (room, coming, i);
                return true;
            }
        }
        if (coming.Count == 0)
            return false;
        var id = Id;
        foreach (var each in coming)
        {
            if (each.Id == id)
                return true;
        }
        return false;
    }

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
        // A member at home with no way to a teleport asks again in every frame; the empty way is kept, not copied.
        if (
            teleportPath.Count == 0
            && Deck.GetClosestTeleportPointToGrid(currentGrid, false) is var pad
            && Deck.PathLength(currentGrid, pad) > 0
        )
            teleportPath = Deck.FindingPathFromStart(currentGrid, pad);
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
        if (IsKnownWithoutPath(room))
            return 0;
        var length = ship.PathLength(start, room.GetGridByPositionNum(room.GetCharacterPositionFromRoom(this, true)));
        if (length == 0)
            noPathRoom.Add(room);
        return length;
    }

    /// <summary>Found by a walk that compares the rooms themselves: a room is only ever equal to itself.</summary>
    private bool IsKnownWithoutPath(RoomBattleEntity room)
    {
        foreach (var each in noPathRoom)
        {
            if (each == room)
                return true;
        }
        return false;
    }

    /// <summary>Of a hidden ship only the cloaking room can be aimed at, and no way leads there.</summary>
    private bool TargetEnemyCloak()
    {
        if (Driver.OpponentOf(shipEntity).GetFirstRoomEntityOfType(RoomType.Stealth) is not RoomBattleEntity cloak)
            return false;
        TargetRoom = cloak;
        if (CurrentRoom == cloak && cloak.FirstTargetableEnemy is not null)
            cloak.TriggerModules(this);
        return true;
    }
}
