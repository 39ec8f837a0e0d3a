namespace Voidwright.Game;

/// <summary>A point of battle or galaxy space in double precision. It is a shared object: operators return new points.</summary>
/// <remarks>
/// The steps that round to single precision are part of the results. Battles are replayed and compared with the server
/// frame by frame, so they must stay exactly as they are.
/// </remarks>
public sealed class Vector2Double(double newX, double newY)
{
    private const float NormalizeThreshold = 0.00001f;
    private const float AngleThreshold = 1e-15f;
    private const float DegreesPerRadian = 57.29578f;

    public double x = newX;
    public double y = newY;

    public Vector2Double()
        : this(0, 0) { }

    public Vector2Double(Vector2Double newVector)
        : this(newVector.x, newVector.y) { }

    public Vector2Double(Vector2 newVector)
        : this(newVector.X, newVector.Y) { }

    public Vector2Double(Vector3 newVector)
        : this(newVector.X, newVector.Y) { }

    /// <summary>The one shared origin, which callers must not change.</summary>
    public static Vector2Double zero { get; } = new(0, 0);

    public double magnitude => (float)Math.Sqrt(x * x + y * y);

    public double sqrMagnitude => (float)(x * x + y * y);

    public Vector2Double normalized
    {
        get
        {
            var unit = new Vector2Double(this);
            unit.Normalize();
            return unit;
        }
    }

    public double this[int index]
    {
        get =>
            index switch
            {
                0 => x,
                1 => y,
                _ => throw InvalidIndex(),
            };
        set =>
            (x, y) = index switch
            {
                0 => (value, y),
                1 => (x, value),
                _ => throw InvalidIndex(),
            };
    }

    public static Vector2Double operator +(Vector2Double a, Vector2Double b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Double operator -(Vector2Double a, Vector2Double b) => new(a.x - b.x, a.y - b.y);

    public static Vector2Double operator *(Vector2Double a, double factor) => new(a.x * factor, a.y * factor);

    public static Vector2Double operator *(double factor, Vector2Double a) => a * factor;

    public static Vector2Double operator /(Vector2Double a, double divisor) => new(a.x / divisor, a.y / divisor);

    public static Vector2Double operator /(Vector2Double a, Vector2Double b) => new(a.x / b.x, a.y / b.y);

    public static double Distance(Vector2Double a, Vector2Double b)
    {
        var dx = a.x - b.x;
        var dy = a.y - b.y;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>One step towards the target. A step that reaches it returns the target object itself, not a copy.</summary>
    public static Vector2Double MoveTowards(Vector2Double current, Vector2Double target, double maxDistanceDelta)
    {
        var dx = target.x - current.x;
        var dy = target.y - current.y;
        var squared = dx * dx + dy * dy;
        if (squared == 0 || (maxDistanceDelta >= 0 && squared <= maxDistanceDelta * maxDistanceDelta))
            return target;

        double distance = (float)Math.Sqrt(squared);
        return new(current.x + dx / distance * maxDistanceDelta, current.y + dy / distance * maxDistanceDelta);
    }

    public static float Dot(Vector2Double lhs, Vector2Double rhs) => (float)(lhs.x * rhs.x + lhs.y * rhs.y);

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector2Double from, Vector2Double to)
    {
        var lengths = (float)Math.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (lengths < AngleThreshold)
            return 0;
        return (float)Math.Acos(Math.Clamp(Dot(from, to) / lengths, -1f, 1f)) * DegreesPerRadian;
    }

    public void Set(double newX, double newY) => (x, y) = (newX, newY);

    public void Normalize()
    {
        var length = magnitude;
        (x, y) = length > NormalizeThreshold ? (x / length, y / length) : (0, 0);
    }

    public bool Equals(Vector2Double? other) => other != null && x == other.x && y == other.y;

    public Vector2 ConvertToVector2() => new((float)x, (float)y);

    public Vector3 ConvertToVector3() => new((float)x, (float)y, 0);

    public override string ToString() => FormattableString.Invariant($"({x}, {y})");

    private static IndexOutOfRangeException InvalidIndex() => new("Invalid Vector2 index!");
}
