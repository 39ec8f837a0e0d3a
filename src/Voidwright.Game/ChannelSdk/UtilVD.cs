namespace Voidwright.Game;

/// <summary>Writes countdowns in Chinese calendar units.</summary>
public static class UtilVD
{
    private const int DaysPerYear = 365;
    private const int DaysPerMonth = 30;

    /// <summary>Units of which there are none are left out, so a span that is over gives the empty text.</summary>
    public static string ConvertTimeToString(TimeSpan span)
    {
        var (years, days) = Math.DivRem(span.Days, DaysPerYear);
        (int Count, string Unit)[] parts =
        [
            (years, "年"),
            (days / DaysPerMonth, "月"),
            (days % DaysPerMonth, "日"),
            (span.Hours, "时"),
            (span.Minutes, "分"),
            (span.Seconds, "秒"),
        ];
        return string.Concat(parts.Where(part => part.Count > 0).Select(part => $"{part.Count}{part.Unit}"));
    }
}
