namespace QuillEngine;

/// <summary>Dates in the account services' fixed formats, epoch numbers, time slots and readable durations.</summary>
public static class DateTimeHelper
{
    private const string UtcFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
    private const int Minute = 60;
    private const int Hour = 3_600;
    private const int Day = 86_400;
    private const int Week = 604_800;

    private static readonly DateTimeFormatInfo Invariant = DateTimeFormatInfo.InvariantInfo;
    private static readonly Unit Second = new(1, "s", "Second", "Seconds");

    private static readonly Unit[] LargerUnits =
    [
        new(365 * Day, "y", "Year", "Years"),
        new(Week, "w", "Week", "Weeks"),
        new(Day, "d", "Day", "Days"),
        new(Hour, "h", "Hour", "Hours"),
        new(Minute, "m", "Minute", "Minutes"),
    ];

    public enum DateStyles
    {
        FullDate,
        UseAcronyms,
        ShowZeroSecond,
        AlwaysShowSecond,
    }

    public static long EpochHourIndex(long epoch) => epoch / Hour;

    /// <summary>The number of the twenty-minute slot, which changes one minute early.</summary>
    public static long Epoch20MinutesIndex(long epoch) => (epoch + Minute) / (20 * Minute);

    public static string ToUtcString(DateTime date) => date.ToUniversalTime().ToString(UtcFormat, Invariant);

    public static string ToUtcTimestampString(DateTime date) =>
        date.ToUniversalTime().ToString("yyyyMMddTHHmmssZ", Invariant);

    public static string ToUtcDayId(DateTime date) => date.ToUniversalTime().ToString("yyyy-MM-dd", Invariant);

    public static string ToUtcMonthId(DateTime date, int offset = 0) =>
        date.ToUniversalTime().AddMonths(offset).ToString("yyyy-MM", Invariant);

    /// <summary>Whole seconds since 1970, taking the date as it reads, whatever its zone.</summary>
    public static long ToEpoch(DateTime date) => (long)(date - DateTime.UnixEpoch).TotalSeconds;

    public static long ToEpochMilliseconds(DateTime date) => (long)(date - DateTime.UnixEpoch).TotalMilliseconds;

    public static long ToRandomKey(DateTime date) => ToEpoch(date);

    public static DateTime MillisecondsEpochToUtcDate(long ms) => DateTime.UnixEpoch.AddMilliseconds(ms);

    public static DateTime ToUtcDateTime(long epoch) => DateTime.UnixEpoch.AddSeconds(epoch);

    public static DateTime ToUtcDateTime(string text) => DateTime.Parse(text, Invariant).ToUniversalTime();

    /// <summary>Finds the slot that the date lies in, and says whether the event that opened it is still running.</summary>
    /// <param name="everyXMinute">The length of a slot. With 0 a slot begins on the hour, with -1 in this minute.</param>
    public static bool NextTimeSlot(
        DateTime date,
        int everyXMinute,
        int eventDurationInSecond,
        out DateTime lastStartDate,
        out DateTime nextStartDate
    )
    {
        var now = date.ToUniversalTime();
        var minutesIn = everyXMinute == 0 ? now.Minute : now.Minute % everyXMinute;
        lastStartDate = now.AddMinutes(-minutesIn).AddSeconds(-now.Second);
        nextStartDate = lastStartDate.AddMinutes(everyXMinute);
        return lastStartDate.AddSeconds(eventDurationInSecond) >= now;
    }

    public static string ToReadableDateString(double seconds) =>
        ToReadableDateString(seconds, DateStyles.UseAcronyms, DateStyles.ShowZeroSecond);

    /// <summary>A duration in its largest unit, or with <see cref="DateStyles.FullDate"/> in all of them.</summary>
    public static string ToReadableDateString(double seconds, params DateStyles[] styles)
    {
        var isShort = styles.Contains(DateStyles.UseAcronyms);
        var rest = (long)seconds;
        List<string> parts = [];
        foreach (var unit in LargerUnits)
        {
            if (rest < unit.Seconds)
                continue;

            parts.Add(unit.Write(rest / unit.Seconds, isShort));
            rest %= unit.Seconds;
            if (!styles.Contains(DateStyles.FullDate))
                return parts[0];
        }

        var showsSeconds =
            rest < 1
                ? seconds < Hour && (parts.Count == 0 || styles.Contains(DateStyles.ShowZeroSecond))
                : seconds < Hour || styles.Contains(DateStyles.AlwaysShowSecond);
        if (showsSeconds)
            parts.Add(Second.Write(Math.Max(0, rest), isShort));
        return string.Join(' ', parts);
    }

    /// <summary>An age in one short word, from "&lt;1m" to "&gt;2w".</summary>
    public static string ToClampedDateTimeString(long seconds) =>
        seconds switch
        {
            >= 2 * Week + Minute => ">2w",
            >= Week + Minute => $"{seconds / Week}w",
            >= Day + Minute => $"{seconds / Day}d",
            >= Hour => $"{seconds / Hour}h",
            >= Minute => $"{seconds / Minute}m",
            _ => "<1m",
        };

    public static string ConvertMonthToShortString(int month) =>
        month is >= 1 and <= 12 ? Invariant.GetAbbreviatedMonthName(month) : "Unknown";

    public static string ConvertDayOfWeekToString(DayOfWeek dayOfWeek) => Enum.GetName(dayOfWeek) ?? "";

    private sealed record Unit(int Seconds, string Letter, string Singular, string Plural)
    {
        public string Write(long count, bool isShort) =>
            isShort ? $"{count}{Letter}" : $"{count} {(count < 2 ? Singular : Plural)}";
    }
}
