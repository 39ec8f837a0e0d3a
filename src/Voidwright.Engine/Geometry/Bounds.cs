namespace Voidwright.Engine;

/// <summary>An axis-aligned box in space.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>The box as seen from the front.</summary>
    public readonly Rect Rect => new(Min.XY, Size.XY);

    /// <summary>The box between any two opposite corners.</summary>
    public static Bounds Between(Vector3 a, Vector3 b) => new((a + b) / 2, Vector3.Max(a, b) - Vector3.Min(a, b));

    public readonly bool Contains(Vector3 point) => Vector3.Max(Min, Vector3.Min(Max, point)) == point;

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);
}
