namespace Voidwright.Protocol;

/// <summary>The experience that crew levels take.</summary>
public static class Experience
{
    private const int LegendaryFactor = 3;

    private static readonly ExperiencePoint[] Levels = Enum.GetValues<ExperiencePoint>();

    /// <summary>The total for reaching a level. A level outside the table counts as its nearest end.</summary>
    public static int Required(int level, bool isLegendary) =>
        (int)Levels[Math.Clamp(level, 1, Levels.Length) - 1] * (isLegendary ? LegendaryFactor : 1);
}
