/*
 * Works out the day, week or month around a moment, and writes such a window onto a table row as
 * text.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The windows of things that come round again, and the dates that their tables carry.</summary>
internal static class Calendar
{
    public static (DateTime From, DateTime To) WindowAt(this Recurrence recurrence, DateTime moment)
    {
        var day = moment.Date;
        // Sunday is 0 in DayOfWeek, so adding 6 modulo 7 gives the days since Monday: 6 for a
        // Sunday, 2 for a Wednesday.
        var (monday, first) = (day.AddDays(-(((int)day.DayOfWeek + 6) % 7)), day.AddDays(1 - day.Day));
        return recurrence switch
        {
            Recurrence.Daily => (day, day.AddDays(1)),
            Recurrence.Weekly => (monday, monday.AddDays(7)),
            _ => (first, first.AddMonths(1)),
        };
    }

    public static void Stamp(XElement row, string fromName, string toName, (DateTime From, DateTime To) window)
    {
        row.SetAttributeValue(fromName, Checksums.WireText(window.From));
        row.SetAttributeValue(toName, Checksums.WireText(window.To));
    }
}
