namespace Voidwright.Engine;

/// <summary>A number drawn at random between two limits. A plain number converts to it, and so does a pair.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);
}
