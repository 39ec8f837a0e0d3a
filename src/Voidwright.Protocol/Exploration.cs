namespace Voidwright.Protocol;

/// <summary>How a star system's explored percent rises while a ship stays there.</summary>
public static class Exploration
{
    public const int Complete = 100;

    /// <summary>The seconds of work that a stored percent leaves. The work done is cut to whole seconds.</summary>
    public static int SecondsLeft(int storedPercent, int duration) =>
        duration - (int)(storedPercent / 100.0 * duration);

    /// <summary>The percent so many seconds after arrival. Before arrival it is less than the stored one, but never below 0.</summary>
    public static double Percent(int storedPercent, int duration, double secondsSinceArrival)
    {
        if (duration < 1 || storedPercent >= Complete)
            return Complete;
        var left = SecondsLeft(storedPercent, duration);
        return Math.Max(0, Math.Min(secondsSinceArrival, left) / left * (Complete - storedPercent) + storedPercent);
    }
}
