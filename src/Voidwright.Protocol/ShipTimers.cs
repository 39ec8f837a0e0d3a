namespace Voidwright.Protocol;

/// <summary>What a ship gains and how long it waits, which both ends work out from the same dates.</summary>
public static class ShipTimers
{
    /// <summary>The longest that a change to another room design or a known hull of the same level takes.</summary>
    public const int SwitchSeconds = 3600;

    /// <summary>The boost gauge cannot be used while it holds less.</summary>
    public const int LeastBoostSeconds = 300;

    private const int SameLevelDivisor = 10;

    /// <summary>How long a ship takes to become a hull whose design states <paramref name="upgradeTime"/>.</summary>
    public static int HullSeconds(int upgradeTime, bool isSameLevel, bool isUnlocked = false) =>
        !isSameLevel ? upgradeTime
        : isUnlocked ? SwitchSeconds
        : upgradeTime / SameLevelDivisor;

    /// <summary>The whole units that a rate yields between two moments. The rate counts in single precision.</summary>
    public static int Yield(float rate, DateTime from, DateTime to) =>
        int.CreateSaturating(rate * (float)Math.Max(0, (to - from).TotalSeconds));

    /// <summary>What a room has produced since <paramref name="start"/>, were its crate bottomless.</summary>
    public static int Produced(float rate, DateTime start, DateTime now, DateTime boostEnd, int boostMultiplier)
    {
        var plainFrom =
            boostEnd < start ? start
            : boostEnd > now ? now
            : boostEnd;
        return int.CreateSaturating(
            (long)Yield(rate, start, plainFrom) * boostMultiplier + Yield(rate, plainFrom, now)
        );
    }

    /// <summary>
    /// The seconds in the boost gauge, which gains one every second from its last use. At or before that use it holds
    /// what was left then: a gauge just filled, read in the same second or by a clock a little behind, is full.
    /// </summary>
    public static int BoostGauge(int leftAtLastUse, DateTime lastUse, DateTime now, int cap) =>
        (int)Math.Clamp(leftAtLastUse + Math.Max(0, (long)(now - lastUse).TotalSeconds), 0, Math.Max(0, cap));
}
