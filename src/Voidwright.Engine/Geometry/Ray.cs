namespace Voidwright.Engine;

/// <summary>A half line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Finds how far along the ray the plane through that point lies; false when it is parallel or behind.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < Maths.Tiny ? -1 : Vector3.Dot(point - Origin, normal) / approach;
        return distance >= 0;
    }
}
