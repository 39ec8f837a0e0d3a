using System.Globalization;

namespace Voidwright.LocalServer;

/// <summary>
/// One run of a rolling activity. Every activity of a length starts again on the day its last run ended, counted from a
/// Monday, so each captain sees the same edition on the same day.
/// </summary>
public readonly record struct Edition(int Number, DateTime From, DateTime To)
{
    private static readonly DateTime Epoch = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

    public static Edition Of(DateTime now, int days)
    {
        var number = (int)Math.Floor((now - Epoch).TotalDays / days);
        var from = Epoch.AddDays((double)number * days);
        return new(number, from, from.AddDays(days));
    }

    /// <summary>The days since the edition began, 0 on its first.</summary>
    public int Day(DateTime now) => (int)(now.Date - From).TotalDays;

    public DateTime DayStart(int day) => From.AddDays(day);

    /// <summary>A date as the activity designs write it: UTC, to the second, with no zone.</summary>
    public static string Text(DateTime date) => date.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A date that a window shows as it is sent: in China's time, eight hours ahead of UTC, as a player reads it.</summary>
    public static string Shown(DateTime date) =>
        date.AddHours(8).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
