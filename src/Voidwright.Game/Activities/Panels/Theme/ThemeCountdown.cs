namespace Voidwright.Game;

/// <summary>The countdowns of the festival's pages, once a second until they reach 0.</summary>
public static class ThemeCountdown
{
    /// <summary>Seconds to the next 00:00 UTC, which starts the next activity day.</summary>
    public static int SecondsToNextUtcDay()
    {
        var now = ActivityManager.Instance.UTCDateTime;
        return Math.Max(0, (int)(now.Date.AddDays(1) - now).TotalSeconds);
    }

    /// <summary>Seconds from now to 00:00 of the day on which something ends.</summary>
    public static int SecondsToStartOf(DateTime day) =>
        Math.Max(0, (int)(day.Date - ActivityManager.Instance.UTCDateTime).TotalSeconds);

    public static IEnumerator ToNextUtcDay(TextLabel text) => Counting(text, SecondsToNextUtcDay);

    /// <param name="format">Where the time goes in the text; the bare time without one.</param>
    public static IEnumerator Counting(TextLabel text, Func<int> secondsLeft, string format = "{0}")
    {
        var wait = Yielders.Get(1);
        var left = secondsLeft();
        Show(text, left, format);
        while (left > 0)
        {
            yield return wait;
            left = secondsLeft();
            Show(text, left, format);
        }
    }

    private static void Show(TextLabel text, int left, string format) =>
        text.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            format,
            SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true)
        );
}
