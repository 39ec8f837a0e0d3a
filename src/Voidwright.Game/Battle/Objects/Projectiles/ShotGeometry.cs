namespace Voidwright.Game;

/// <summary>The geometry of shots and crafts. Peers compare positions, so each rounding to single precision is meant.</summary>
internal static class ShotGeometry
{
    /// <summary>How far out the muzzle is, as a share of the room's size.</summary>
    private const double MuzzleReach = 1.3;
    private const float LeastDirection = 0.00001f;

    public static float SingleDistance(Vector2Double a, Vector2Double b)
    {
        var (dx, dy) = ((float)a.x - (float)b.x, (float)a.y - (float)b.y);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The angle of the line in radians, whichever way along it one looks.</summary>
    public static double Slant(Vector2Double from, Vector2Double to) => Math.Atan((to.y - from.y) / (to.x - from.x));

    /// <summary>The direction in degrees, for turning a picture that points right.</summary>
    public static float Heading(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));

    /// <summary>Where a beam leaves the room: just outside it, on the side of the target.</summary>
    public static Vector2Double Muzzle(Vector2Double start, Vector2Double end, RoomDesign? room)
    {
        var angle = Slant(start, end);
        return start + MuzzleOffset(Math.Cos(angle), Math.Sin(angle), start.x < end.x, room);
    }

    /// <summary>The same point as rockets work it out.</summary>
    public static Vector2Double SingleMuzzle(Vector2Double start, Vector2Double end, RoomDesign? room)
    {
        var angle = (float)Slant(start, end);
        var offset = MuzzleOffset((float)Math.Cos(angle), (float)Math.Sin(angle), start.x < end.x, room);
        return new(start.x + (float)offset.x, start.y + (float)offset.y);
    }

    /// <summary>One step along the straight line, which may overshoot.</summary>
    /// <param name="factor">Scales the step. It is multiplied in first, which the last digits depend on.</param>
    public static Vector2Double Step(Vector2Double from, Vector2Double to, double speed, double factor = 1) =>
        StepInto(new(), from, to, speed, factor);

    /// <summary>The same step, written into that point, which may be the start itself; it is returned.</summary>
    public static Vector2Double StepInto(
        Vector2Double into,
        Vector2Double from,
        Vector2Double to,
        double speed,
        double factor = 1
    )
    {
        var angle = Math.Atan(Math.Abs((from.y - to.y) / (from.x - to.x)));
        var x = from.x + Math.Cos(angle) * factor * speed * (from.x > to.x ? -1 : 1);
        var y = from.y + Math.Sin(angle) * factor * speed * (from.y > to.y ? -1 : 1);
        into.Set(x, y);
        return into;
    }

    /// <summary>The point half as far again as the ship, where a shot at the whole of it ends.</summary>
    public static Vector2Double Beyond(Vector2Double start, ShipEntity ship)
    {
        // The ship's picture shakes in real time, so only its simulated place may count.
        var (from, distance) = (start.ConvertToVector2(), SingleDistance(start, ship.Position));
        var direction = distance > LeastDirection ? (ship.Position.ConvertToVector2() - from) / distance : Vector2.Zero;
        return new(from + direction * (1.5f * distance));
    }

    private static Vector2Double MuzzleOffset(double cos, double sin, bool rightwards, RoomDesign? room)
    {
        var side = rightwards ? 0.5 : -0.5;
        return room is null
            ? new()
            : new(
                cos * Grid.GRID_WIDTH * room.Columns * MuzzleReach * side,
                sin * Grid.GRID_WIDTH * room.Rows * MuzzleReach * side
            );
    }
}
