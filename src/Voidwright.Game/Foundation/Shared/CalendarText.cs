namespace Voidwright.Game;

/// <summary>Dates as the windows write them, with the month's name in the player's language.</summary>
internal static class CalendarText
{
    private static readonly string[] Months =
    [
        "January",
        "February",
        "March",
        "April",
        "May",
        "June",
        "July",
        "August",
        "September",
        "October",
        "November",
        "December",
    ];

    public static string MonthName(DateTime date) => Months[date.Month - 1].Translate();

    /// <summary>A day such as "9 March 2027".</summary>
    public static string DayMonthYear(DateTime date) => $"{date.Day} {MonthName(date)} {date.Year}";
}
