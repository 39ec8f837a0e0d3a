namespace Voidwright.Engine;

/// <summary>Random numbers for looks and other things that need not be replayed. A test may fix the seed.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.FromAngle(Value * 360) * MathF.Sqrt(Value);

    public static void Seed(int seed) => source = new(seed);

    /// <summary>Draws from the other source from now on, and gives back the one drawn from until now, as it stands.</summary>
    public static Random Exchange(Random other)
    {
        var kept = source;
        source = other;
        return kept;
    }

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    /// <summary>Includes the first limit and excludes the second; equal limits give that number.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
