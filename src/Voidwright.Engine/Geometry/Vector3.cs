/*
 * Does arithmetic in space, with plane points entering by an implicit conversion at z = 0.
 * Conversion from System.Numerics is implicit too, but going there takes ToNumerics; Min and Max
 * make that round trip. MoveTowards and SmoothDamp advance a value by one step, so a caller feeds
 * the result back in as the next start; Vector2 and Maths reuse them for fewer dimensions.
 */
namespace Voidwright.Engine;

/// <summary>A point, scale or direction in space; y is up and a lower z is nearer.</summary>
public record struct Vector3(float X, float Y, float Z = 0)
{
    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Up => new(0, 1);
    public static Vector3 Down => new(0, -1);
    public static Vector3 Left => new(-1, 0);
    public static Vector3 Right => new(1, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    public readonly Vector2 XY => new(X, Y);
    public readonly float LengthSquared => X * X + Y * Y + Z * Z;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    public readonly Vector3 Normalized => Length is var length and > Maths.Tiny ? this / length : Zero;

    public static implicit operator Vector3(Vector2 point) => new(point.X, point.Y);

    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 operator *(Vector3 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Vector3 operator *(float factor, Vector3 a) => a * factor;

    public static Vector3 operator /(Vector3 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Swapping the arguments negates the result: Right with Up gives (0, 0, 1), which is Forward.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static Vector3 Min(Vector3 a, Vector3 b) => System.Numerics.Vector3.Min(a.ToNumerics(), b.ToNumerics());

    public static Vector3 Max(Vector3 a, Vector3 b) => System.Numerics.Vector3.Max(a.ToNumerics(), b.ToNumerics());

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 runs past the ends: 1.5 lands half the span beyond the target.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>Goes at most one step toward the target and never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Distance(from, to);
        // The zero test matters for a negative step, which would otherwise divide by a zero
        // distance. From (0, 0) to (3, 4) with step 2 the distance is 5, giving (1.2, 1.6).
        return distance == 0 || distance <= step ? to : from + (to - from) / distance * step;
    }

    /// <summary>Follows a target like a critically damped spring that takes about the smoothing time to arrive.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float delta
    )
    {
        // The floor keeps a smoothing time of 0 from dividing by zero.
        var stiffness = 2 / MathF.Max(smoothTime, Maths.Tiny);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        // Needs the velocity from before this step, so it must come before the next line
        // overwrites it; the caller keeps that variable between calls. From rest at 0 toward 10,
        // with smoothing time 1 and delta 0.5, stiffness is 2, push -10 and decay about 0.37,
        // giving about 2.64 and velocity 7.36.
        var push = (velocity + offset * stiffness) * delta;
        velocity = (velocity - push * stiffness) * decay;
        return target + (offset + push) * decay;
    }

    public readonly System.Numerics.Vector3 ToNumerics() => new(X, Y, Z);

    public override readonly string ToString() => $"({X:0.##}, {Y:0.##}, {Z:0.##})";
}
