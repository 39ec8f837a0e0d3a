namespace Voidwright.Game;

// How a craft flies. Peers compare its position, so the order of each product and each rounding is meant.
public sealed partial class CraftEntity
{
    /// <summary>What is added to the design's distance from the decks.</summary>
    private const int Clearance = 50;

    /// <summary>How much faster it flies on its way out.</summary>
    private const double ApproachFactor = 1.5;

    public CraftStates states = CraftStates.Fly;
    public Vector2Double startLocation = new();
    public Vector2Double targetLocation = new();

    /// <summary>In units a frame.</summary>
    private double _moveRate;

    /// <summary>The target room's place as the range is asked in each frame of the way out. Nothing keeps it.</summary>
    private readonly Vector2Double rangedPlace = new();

    /// <summary>The heading of a ramming craft, in degrees from 0 up to 360.</summary>
    public float FacingAngle
    {
        get;
        set => field = value % 360 is var angle && angle < 0 ? angle + 360 : angle;
    }

    private int Side => squadId % 2 == 1 ? -1 : 1;

    public bool IsInAttackRange(Vector2Double point) => Vector2Double.Distance(Position, point) <= Design.AttackRange;

    /// <summary>One step towards the point beside the enemy at which its circling begins.</summary>
    public void MoveToMidPoint() => Position = ShotGeometry.Step(Position, targetLocation, _moveRate, ApproachFactor);

    public void ReachPosition() => (states, VWCraft.ArrivedFrame) = (CraftStates.Attack, Driver.currentFrame);

    public void AttackMove(ShipBattleEntity around) => Position = GetPosition(around);

    /// <summary>Its place on the ellipse in this frame. An EMP does not slow the lap.</summary>
    public Vector2Double GetPosition(ShipBattleEntity around)
    {
        var (width, height, centre) = (around.InnerWidth, around.InnerHeight, around.InnerCenterPosition);
        var period = Math.Max(1, BattleMath.ToInt(width * 3 / (Design.FlightSpeed * (width / (height + width)) * 0.5)));
        var phase = around.isDefendingShip ? -Math.PI / 2 : Math.PI / 2;
        var angle = (2 * Math.PI * ((Driver.currentFrame - VWCraft.ArrivedFrame) % period) / period + phase) * Side;
        return new(
            Math.Cos(angle) * ((int)(width * 0.5) + Design.AttackDistance + Clearance) + centre.x,
            Math.Sin(angle) * ((int)(height * 0.5) + Design.AttackDistance + Clearance) + centre.y
        );
    }

    /// <summary>One step of a ramming craft, which can turn only so fast.</summary>
    public void MoveToTarget(float distance)
    {
        RotateTowardsTarget(distance);
        var radians = FacingAngle * Math.PI / 180;
        Position = new(Position.x + Math.Cos(radians) * _moveRate, Position.y + Math.Sin(radians) * _moveRate);
    }

    /// <summary>Turns harder when it is near and roughly on course, unless the target is cloaked.</summary>
    public void RotateTowardsTarget(float distance)
    {
        var bearing = BearingOf(targetLocation) is var signed && signed < 0 ? signed + 360 : signed;
        var difference = FacingAngle - bearing;
        var error = Math.Abs(difference);
        var limit = Math.Min(60, _moveRate * 0.25 + 480 / (error * _moveRate));
        if (error < 120 && distance < 300 && targetRoom?.ShipBattleEntity is { Cloaking: false })
            limit = Math.Max(limit * 3, error * 0.25);

        var turn = (float)limit;
        var clockwise = difference < 0 ? error > 180 : error < 180;
        FacingAngle = error <= turn ? (float)bearing : FacingAngle + (clockwise ? -turn : turn);
    }

    private double BearingOf(Vector2Double point) =>
        Math.Atan2(point.y - Position.y, point.x - Position.x) * 180 / Math.PI;

    private void TakeOff()
    {
        if (firingRoom is null || targetRoom?.ShipBattleEntity is not { } targetShip)
            return;
        startLocation = firingRoom.PositionInWorld;
        targetLocation = targetShip.GetInnerCraftFlightPathMiddlePosition(Side, Design.AttackDistance + Clearance);
        Position = new(startLocation);
        if (IsKamikaze)
            FacingAngle = (float)BearingOf(targetRoom.PositionInWorld);
    }

    private void Approach(RoomBattleEntity room)
    {
        if (Vector2Double.Distance(Position, targetLocation) <= ApproachFactor * (float)_moveRate)
        {
            (Position, targetLocation) = (targetLocation, room.PositionInWorld);
            ReachPosition();
        }
        else
        {
            MoveToMidPoint();
        }
        if (IsInAttackRange(room.PlaceInWorld(rangedPlace)))
            BattleEvent();
    }

    private void Circle(ShipBattleEntity ship)
    {
        AttackMove(ship);
        BattleEvent();
    }

    private void Dive(RoomBattleEntity room, ShipBattleEntity ship)
    {
        targetLocation = room.PositionInWorld;
        var distance = ShotGeometry.SingleDistance(Position, targetLocation);
        if ((ship.Cloaking && Driver.KamikazeCraftEvasion) || distance > (float)_moveRate)
            MoveToTarget(distance);
        else
            KamikazeAttack();
    }
}
