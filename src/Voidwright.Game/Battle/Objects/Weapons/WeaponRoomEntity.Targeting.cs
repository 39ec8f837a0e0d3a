namespace Voidwright.Game;

// What the room aims at, by its own orders or by the player's.
public partial class WeaponRoomEntity
{
    /// <summary>A ship that is less exposed than this offers no target but its stealth rooms.</summary>
    private const int LeastExposure = -2;

    /// <summary>The targets so far, so that an order for another one goes round all of a type.</summary>
    private readonly RoomsByType previousTargets = new();

    private RoomBattleEntity? _targetRoom;

    /// <summary>The player's choice is to be applied even if the room could not aim just now.</summary>
    private bool forceManualTarget;

    /// <summary>A room that needs a target refuses a new one in the middle of a volley.</summary>
    public override RoomBattleEntity? TargetRoom
    {
        get => _targetRoom;
        set
        {
            if (value is not null && RequiresTarget && IsHalfFired)
                return;
            _targetRoom?.NumberOfTargetingRooms -= 1;
            _targetRoom = value;
            Record.TargetRoomId = value?.Id ?? 0;
            if (value is null)
                return;
            value.NumberOfTargetingRooms++;
            var history = HistoryOf(value);
            if (!history.Contains(value))
                history.Add(value);
        }
    }

    public bool CanTarget => Enemy.ExposeValue >= LeastExposure;

    public bool IsAbleToTarget => (Missile is not null || Craft is not null) && !IsHalfFired;

    private bool IsHalfFired => volley > 0 && volley < Missile?.Volley;

    public override void AICheck()
    {
        base.AICheck();
        if (!IsManualTargeting)
        {
            // The tutorial has the player aim the first shots by hand.
            if (Driver.Tutorial is not { } step || step > TutorialStep.WaitForBattleEnd)
                TargetEventChoose();
        }
        else if (forceManualTarget || (DesiredTargetRoom is not null && IsAbleToTarget))
        {
            (TargetRoom, DesiredTargetRoom, forceManualTarget) = (DesiredTargetRoom, null, false);
        }
    }

    /// <summary>Follows the first of the room's target orders that yields a target.</summary>
    /// <remarks>
    /// An order that comes to nothing whatever its condition finds is passed over without testing the condition, unless
    /// that test would be the first over all of a ship's rooms: any other test changes nothing, and the order would be
    /// carried out and come to nothing as before.
    /// </remarks>
    public void TargetEventChoose()
    {
        foreach (var (condition, action) in Record.targetActionList)
        {
            if (skipTargetCommands >= 1)
            {
                skipTargetCommands--;
                continue;
            }
            if (ComesToNothingWhateverItsCondition(action))
            {
                Driver.TestForItsEffects(condition, this);
                continue;
            }
            // Only an order to aim at one of the condition's rooms needs all of them.
            var subjects = Driver.IsConditionSatisfied(
                condition,
                this,
                everySubject: action.ActionTypeKey == ActionTypeKeys.TargetConditionRoom
            );
            if (subjects.Count == 0)
                continue;
            if (action.ActionTypeKey == ActionTypeKeys.SkipSetTarget)
                skipTargetCommands += action.ActionTypeParameterValue;
            else if (TargetEvent(action, subjects))
                return;
        }
    }

    /// <summary>
    /// Whether the order is over the rooms of a kind of which none is open to the room: then it comes to nothing, whatever
    /// its condition finds, since neither a target that it would keep nor one to draw is among them.
    /// </summary>
    internal bool ComesToNothingWhateverItsCondition(ActionTypeDesign action) =>
        action.ActionTypeKey
            is not (
                ActionTypeKeys.SetNoTarget
                or ActionTypeKeys.TargetCurrentTarget
                or ActionTypeKeys.TargetConditionRoom
                or ActionTypeKeys.TargetAnotherTarget
                or ActionTypeKeys.SkipSetTarget
            )
        && !Driver.HasValidRoomFromRoomActionType(this, action, targetDestruction: false);

    /// <param name="conditionResult">The ids of those for whom the order's condition holds.</param>
    /// <returns>Whether the order has settled the target.</returns>
    public bool TargetEvent(ActionTypeDesign action, List<int> conditionResult)
    {
        switch (action.ActionTypeKey)
        {
            case ActionTypeKeys.SetNoTarget:
                TargetRoom = null;
                return true;
            case ActionTypeKeys.TargetCurrentTarget:
                return TargetRoom is { CanFunction: true };
            case ActionTypeKeys.TargetConditionRoom:
                return AimAtOneOf(EnemyRoomsAmong(conditionResult));
            case ActionTypeKeys.TargetAnotherTarget:
                return TargetRoom is { } current && AimAtOneOf(NotYetTargetedLike(current));
            default:
                // A target that the list would hold is kept, so the list is only made when it would not.
                return (
                        TargetRoom is { } kept
                        && Driver.IsValidRoomFromRoomActionType(this, action, targetDestruction: false, kept)
                    ) || AimAtOneOf(Driver.GetValidRoomsFromRoomActionType(this, action, targetDestruction: false));
        }
    }

    /// <summary>While it is activating, the room is deaf to every command.</summary>
    public override void RunCommand(VWCommand command)
    {
        if (_isActivating)
            return;
        switch (command.CommandType)
        {
            case BattleCommandType.SetItem:
                ManualSetAmmo(
                    command.ItemDesignId == 0
                        ? null
                        : Ship.VWShip?.GetItemByItemDesignId(command.ItemDesignId) as VWBattleItem
                );
                IsManualItem = true;
                break;
            case BattleCommandType.SetTarget:
                IsManualTargeting = true;
                var target = command.target as RoomBattleEntity;
                if (target is null || CanTarget || IsStealth(target))
                    (forceManualTarget, DesiredTargetRoom) = (true, target);
                break;
            default:
                base.RunCommand(command);
                break;
        }
    }

    private static bool IsStealth(RoomEntity room) => room.RoomDesign?.RoomType == RoomType.Stealth;

    private bool AimAtOneOf(List<RoomBattleEntity> candidates)
    {
        if (candidates.Count == 0)
            return false;
        if (TargetRoom is { } current && BattleFrameController.Holds(candidates, current))
            return true;

        var drawn = VolleyDraw.Any(candidates, id: 0, index: 0);
        if (drawn.Room?.ShipId == Record.ShipId)
            return false;
        if (CanTarget || drawn.OwnerId == OwnerId)
        {
            TargetRoom = drawn;
            return true;
        }

        foreach (var room in Enemy.roomEntities)
        {
            if (room is RoomBattleEntity stealth && IsStealth(stealth))
                TargetRoom = stealth;
        }
        return true;
    }

    /// <summary>Refilled by each order that aims at one of its condition's rooms, and read at once.</summary>
    private readonly List<RoomBattleEntity> conditionRooms = [];

    private List<RoomBattleEntity> EnemyRoomsAmong(List<int> ids)
    {
        var rooms = conditionRooms;
        rooms.Clear();
        foreach (var id in ids)
        {
            if (Driver.FindRoomEntityByRoomId(id) is { CanFunction: true } room && room.OwnerId != OwnerId)
                rooms.Add(room);
        }
        return rooms;
    }

    private List<RoomBattleEntity> NotYetTargetedLike(RoomBattleEntity current)
    {
        var all = Driver.GetValidRoomsOfSameRoomTargetType(
            this,
            current,
            (RoomType)current.TypeInt,
            CategoryType.None,
            targetDestruction: true
        );
        var history = HistoryOf(current);
        if (all.FindAll(room => !history.Contains(room)) is { Count: > 0 } fresh)
            return fresh;
        history.Clear();
        return all;
    }

    private List<RoomBattleEntity> HistoryOf(RoomBattleEntity room) => previousTargets.GetOrAdd((RoomType)room.TypeInt);
}
