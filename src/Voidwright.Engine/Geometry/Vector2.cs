/*
 * Does arithmetic in the plane on values: the operators work per component and return new vectors,
 * and only the setters change one in place. Lengths, angles and unit vectors build on these, with
 * Maths supplying the tolerance and the degree conversion, while MoveTowards borrows Vector3's
 * version.
 */
namespace Voidwright.Engine;

/// <summary>A point, size or direction in the plane; y is up.</summary>
public record struct Vector2(float X, float Y)
{
    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);
    public static Vector2 Half => new(0.5f, 0.5f);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Right => new(1, 0);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    /// <summary>
    /// Lengths up to Maths.Tiny give Zero, which avoids dividing by zero but means that the result
    /// is not always of unit length.
    /// </summary>
    public readonly Vector2 Normalized => Length is var length and > Maths.Tiny ? this / length : Zero;

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public readonly float Angle => MathF.Atan2(Y, X) * Maths.RadiansToDegrees;

    /// <summary>Axis 0 is x and axis 1 is y.</summary>
    public float this[int axis]
    {
        // Any axis but 0 means y; no index is rejected.
        readonly get => axis == 0 ? X : Y;
        set => this = axis == 0 ? new(value, Y) : new(X, value);
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 operator *(Vector2 a, float factor) => new(a.X * factor, a.Y * factor);

    public static Vector2 operator *(float factor, Vector2 a) => a * factor;

    /// <summary>
    /// A zero component in the divisor gives infinity or NaN, not an exception.
    /// </summary>
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    public static Vector2 operator /(Vector2 a, float divisor) => new(a.X / divisor, a.Y / divisor);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>
    /// Both points widen implicitly to z = 0, so the distance is the plane's and XY drops nothing.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) => Vector3.MoveTowards(from, to, step).XY;

    /// <summary>The unit vector at that many degrees counter-clockwise from the x axis.</summary>
    public static Vector2 FromAngle(float degrees)
    {
        // Undoes Angle up to rounding and whole turns: 90 gives about (0, 1), whose Angle is about
        // 90 again.
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(cos, sin);
    }

    public readonly Vector3 WithZ(float z) => new(X, Y, z);

    public override readonly string ToString() => $"({X:0.##}, {Y:0.##})";
}
