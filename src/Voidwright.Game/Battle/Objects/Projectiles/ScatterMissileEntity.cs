namespace Voidwright.Game;

/// <summary>A rocket that first swerves back and aside, each by its own amount, and then runs straight in.</summary>
public sealed class ScatterMissileEntity : RocketMissileEntity
{
    private const int HomingStartFrame = 20;
    private const double TurningFrame = HomingStartFrame * 0.5;

    /// <summary>How far back it swerves.</summary>
    public int xHomingDistance;

    /// <summary>How far aside it swerves.</summary>
    public int yHomingDistance;

    /// <summary>The step in which it lands, as of the target's present place.</summary>
    public int frameCost;

    public override void ShootFrom(Vector2Double start, Vector2Double target)
    {
        var (back, aside) = (Design.FlightArgumentX, Design.FlightArgumentY);
        xHomingDistance = back * Driver.GetRandomNumberWithCurrentFrameByGlobalIndex(50) / 100 + back / 2;
        yHomingDistance = 2 * aside * Driver.GetRandomNumberWithCurrentFrameByGlobalIndex(100) / 100 - aside;
        base.ShootFrom(start, target);
    }

    /// <summary>A swerving missile keeps the place that it was fired at, so the present one goes to a point of its own.</summary>
    protected override Vector2Double FlightTarget => shootTargetLocation;

    protected override void FlyTowards(Vector2Double target)
    {
        shootTargetLocation = target;
        frameCost = BattleMath.ToInt(Math.Abs((shootStartLocation.x - target.x) / StepSpeed));

        // A target straight above or below would never be reached by the count, so it is struck when the swerve ends.
        if (frameCounter >= (frameCost >= 1 ? frameCost : HomingStartFrame))
        {
            Arrive(target);
            return;
        }

        var forward = shootStartLocation.x < target.x ? 1 : -1;
        var upward = shootStartLocation.y >= target.y ? -1 : 1;
        MoveTo(frameCounter < HomingStartFrame ? Swerving(forward, upward) : Closing(target, forward, upward));
    }

    private Vector2Double Swerving(int forward, int upward)
    {
        var pastTurn = frameCounter - TurningFrame;
        var dx = BattleMath.ToInt(
            pastTurn < 0
                ? -(Math.Sqrt(frameCounter) / Math.Sqrt(TurningFrame) * xHomingDistance)
                : pastTurn * pastTurn / (TurningFrame * TurningFrame) * xHomingDistance - xHomingDistance
        );
        var dy = BattleMath.ToInt((double)frameCounter / HomingStartFrame * yHomingDistance);
        return Moved(forward * dx + shootStartLocation.x, upward * dy + shootStartLocation.y);
    }

    private Vector2Double Closing(Vector2Double target, int forward, int upward)
    {
        var fromY = shootStartLocation.y + yHomingDistance * upward;
        var done = (double)(frameCounter - HomingStartFrame) / (frameCost - HomingStartFrame);
        var dx = BattleMath.ToInt(done * Math.Abs(shootStartLocation.x - target.x));
        var dy = BattleMath.ToInt(done * Math.Abs(fromY - target.y));
        return Moved(forward * dx + shootStartLocation.x, (fromY < target.y ? dy : -dy) + fromY);
    }

    /// <summary>Its own place, which nothing else keeps, moved to that point.</summary>
    private Vector2Double Moved(double x, double y)
    {
        Position.Set(x, y);
        return Position;
    }
}
