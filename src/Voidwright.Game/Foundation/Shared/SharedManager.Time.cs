namespace Voidwright.Game;

// The server's clock, and durations as text.
public sealed partial class SharedManager
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Week = 7 * Day;

    private static readonly Dictionary<char, string> timeLocalizedTexts = new()
    {
        ['y'] = "yearsSymbol",
        ['w'] = "weeksSymbol",
        ['d'] = "daysSymbol",
        ['h'] = "hoursSymbol",
        ['m'] = "minutesSymbol",
        ['s'] = "secondsSymbol",
    };

    /// <summary>
    /// The server's time. With <paramref name="checkBattleTime"/>, the date of the battle that is loaded: a battle sees the
    /// moment at which the server began it, on every device and however long ago that was, whether it is being fought,
    /// watched, verified or finished after a restart. Outside a battle it is the server's time all the same.
    /// </summary>
    public static DateTime CurrentTime(bool checkBattleTime = false) =>
        checkBattleTime && BattleManager.HasInstance && BattleManager.Instance.DatedBattle is { } battle
            ? battle.BattleDate
            : Time.UtcNow + UserManager.Instance.user.serverTimeDiff;

    /// <summary>The age of a message. From days on, a unit takes over one minute late.</summary>
    public static string ConvertTimeToChatDateString(int time, bool twoWeekCap = false) =>
        time switch
        {
            < Minute => "<1" + Symbol('m'),
            < Hour => Count(time / Minute, 'm'),
            < Day + Minute => Count(time / Hour, 'h'),
            < Week + Minute => Count(time / Day, 'd'),
            >= 2 * Week + Minute when twoWeekCap => ">2" + Symbol('w'),
            < 365 * Day + Minute => Count(time / Week, 'w'),
            _ => Count(time / (365 * Day), 'y'),
        };

    public static string ConvertTimeToInactivityDateString(int days) =>
        ">" + (days < 7 ? Count(days, 'd') : Count(days / 7, 'w'));

    /// <summary>A duration in seconds as text. With the seconds hidden, the minutes are at least 1.</summary>
    public static string ConvertTimeToString(int time, TimeFormat format = TimeFormat.Suffix, bool showSeconds = true)
    {
        var duration = Duration.Of(Math.Max(0, time));
        if (!showSeconds)
            duration = duration with { Minutes = Math.Max(1, duration.Minutes), Seconds = 0 };

        return format switch
        {
            TimeFormat.Suffix => WithSymbols(duration, time),
            TimeFormat.NoSuffix => AsClock(duration),
            TimeFormat.Single => InOneUnit(duration),
            _ => "",
        };
    }

    private static string WithSymbols(Duration d, int time)
    {
        var smaller = new (int Value, char Unit)[]
        {
            (d.Days, 'd'),
            (d.Hours, 'h'),
            (d.Minutes, 'm'),
            (d.Seconds, 's'),
        };
        (int Value, char Unit)[] shown =
            time >= Week ? [(d.Years, 'y'), (d.Weeks, 'w'), smaller.FirstOrDefault(part => part.Value > 0)]
            : time >= Day ? smaller[..2]
            : time >= Hour ? smaller[1..3]
            : smaller[2..];

        var text = string.Join(' ', shown.Where(part => part.Value > 0).Select(part => Count(part.Value, part.Unit)));
        return text == "" ? Count(0, 's') : text;
    }

    // Once a larger unit shows, every smaller field keeps its place, so that a week and a day never read as a single
    // day, nor a year and five days as a year and five weeks.
    private static string AsClock(Duration d)
    {
        var lead = d switch
        {
            { Years: > 0 } => $"{d.Years:00}:{d.Weeks:00}:{d.Days:00}:",
            { Weeks: > 0 } => $"{d.Weeks:00}:{d.Days:00}:",
            { Days: > 0 } => $"{d.Days:00}:",
            _ => "",
        };
        return $"{lead}{d.Hours:00}:{d.Minutes:00}:{d.Seconds:00}";
    }

    private static string InOneUnit(Duration d) =>
        d switch
        {
            { Years: > 0 } => Rounded(d.Years, 'y', up: d.Weeks >= 27),
            { Weeks: > 0 } => Rounded(d.Weeks, 'w', up: d.Days >= 4),
            { Days: > 0 } => Rounded(d.Days, 'd', up: d.Hours >= 13),
            { Hours: > 0 } => Rounded(d.Hours, 'h', up: d.Minutes >= 31),
            { Minutes: > 0 } => Rounded(d.Minutes, 'm', up: d.Seconds >= 31),
            _ => Count(d.Seconds, 's'),
        };

    private static string Rounded(int value, char unit, bool up) =>
        up ? Count(value + 1, unit) : Count(value, unit) + "+";

    private static string Count(int value, char unit) => $"{value}{Symbol(unit)}";

    private static string Symbol(char unit) => timeLocalizedTexts[unit].Translate();

    /// <summary>A number of seconds split into units, where a year is 52 weeks.</summary>
    private readonly record struct Duration(int Years, int Weeks, int Days, int Hours, int Minutes, int Seconds)
    {
        public static Duration Of(int seconds) =>
            new(
                seconds / Week / 52,
                seconds / Week % 52,
                seconds / Day % 7,
                seconds / Hour % 24,
                seconds / Minute % 60,
                seconds % 60
            );
    }
}
