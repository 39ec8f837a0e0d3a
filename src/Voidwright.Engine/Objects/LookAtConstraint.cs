namespace Voidwright.Engine;

/// <summary>One object that a constraint follows, and how much it counts among the others.</summary>
public readonly record struct ConstraintSource(Transform? Source, float Weight = 1);

/// <summary>
/// Turns its object, after every frame's other work, so that its forward axis points at the weighted mean of its
/// sources' positions. A source that is gone or weighs nothing is passed over; with none left the object keeps its turn.
/// </summary>
public sealed class LookAtConstraint : Component
{
    private readonly List<ConstraintSource> sources = [];

    /// <summary>Degrees about the forward axis, once the object faces its target.</summary>
    public float Roll { get; set; }

    public int SourceCount => sources.Count;

    /// <returns>The index of the new source.</returns>
    public int AddSource(ConstraintSource source)
    {
        sources.Add(source);
        return sources.Count - 1;
    }

    public ConstraintSource GetSource(int index) => sources[index];

    public void SetSource(int index, ConstraintSource source) => sources[index] = source;

    public void RemoveSource(int index) => sources.RemoveAt(index);

    /// <summary>Faces the target at once, without waiting for the frame's end.</summary>
    public void Apply()
    {
        if (Target() is not { } target)
            return;
        var gaze = target - Transform.Position;
        if (gaze == Vector3.Zero)
            return;

        // Yaw about y, then pitch about x, as the transform applies its angles; y is up, so a target above pitches back.
        Transform.Angles = new(
            float.RadiansToDegrees(MathF.Atan2(-gaze.Y, float.Hypot(gaze.X, gaze.Z))),
            float.RadiansToDegrees(MathF.Atan2(gaze.X, gaze.Z)),
            Roll
        );
    }

    protected override void OnLateFrame() => Apply();

    private Vector3? Target()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var (source, weight) in sources)
        {
            if (!source.Exists() || weight <= 0)
                continue;
            sum += source.Position * weight;
            total += weight;
        }
        return total > 0 ? sum * (1 / total) : null;
    }
}
