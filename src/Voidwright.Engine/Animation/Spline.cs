namespace Voidwright.Engine;

/// <summary>A smooth path through points, placed by its object's transform.</summary>
public sealed class Spline : Component
{
    private const int SamplesPerSpan = 16;

    private Vector3[] samples = [Vector3.Zero];
    private float[] distances = [0];

    public bool IsClosed { get; private set; }
    public float Length => distances[^1];

    /// <summary>Lays the path through these local points.</summary>
    public void SetPoints(bool closed, params Vector3[] points)
    {
        IsClosed = closed;
        Vector3 Point(int index) =>
            points[closed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];

        samples = new Vector3[(closed ? points.Length : points.Length - 1) * SamplesPerSpan + 1];
        distances = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var (span, step) = Math.DivRem(i, SamplesPerSpan);
            samples[i] = Curve(
                Point(span - 1),
                Point(span),
                Point(span + 1),
                Point(span + 2),
                (float)step / SamplesPerSpan
            );
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    /// <summary>The world point at a fraction of the length. A closed path wraps and an open one clamps.</summary>
    public Vector3 PointAt(float fraction)
    {
        var distance = Length * (IsClosed ? Maths.Repeat(fraction, 1) : Maths.Clamp01(fraction));
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return Transform.TransformPoint(samples[found]);

        var next = ~found;
        var within = Maths.InverseLerp(distances[next - 1], distances[next], distance);
        return Transform.TransformPoint(Vector3.Lerp(samples[next - 1], samples[next], within));
    }

    /// <summary>The Catmull-Rom curve between the two middle points.</summary>
    private static Vector3 Curve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
