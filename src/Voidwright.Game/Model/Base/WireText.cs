using System.Collections.Concurrent;
using System.Xml;

namespace Voidwright.Game;

/// <summary>The text forms in which dates, enumerations, optional numbers and id lists travel.</summary>
public static class WireText
{
    /// <summary>The date that an empty text stands for.</summary>
    public static readonly DateTime OriginDate = new(2016, 1, 6);

    /// <summary>Drops the fraction of a second and the zone kind, neither of which the server keeps.</summary>
    public static DateTime WholeSeconds(this DateTime date) => new(date.Ticks - date.Ticks % TimeSpan.TicksPerSecond);

    public static string WriteDate(DateTime date) => date == OriginDate ? "" : WriteSortableDate(date);

    /// <summary>Reads an XML date-time as written, dropping its zone. Anything else but an empty text throws.</summary>
    public static DateTime ReadDate(string? text) =>
        text switch
        {
            null or "" => OriginDate,
            [.., '+' or '-', _, _, ':', _, _] => XmlConvert.ToDateTimeOffset(text).DateTime,
            _ => XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.Unspecified),
        };

    public static string WriteSortableDate(DateTime date) => date.ToString("s", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a date in any form that the current culture's date reader takes, the sortable form among them, and gives
    /// the fallback for a text that is none.
    /// </summary>
    public static DateTime ReadDateOr(string? text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : fallback;

    /// <summary>Reads an optional number, for which 0 means none.</summary>
    public static int? ReadOptional(int number) => number == 0 ? null : number;

    /// <summary>Reads a member's exact name. Other cases, digits and lists of names give the fallback.</summary>
    public static T ReadEnum<T>(string? text, T fallback = default)
        where T : struct, Enum =>
        text != null && MembersOf(typeof(T)).TryGetValue(text, out var member) ? (T)member : fallback;

    public static string WriteIds(IEnumerable<int>? ids) => ids == null ? "" : string.Join(',', ids);

    /// <summary>Reads numbers separated by commas. A piece that is empty or no number throws.</summary>
    public static List<int> ReadIds(string? text) =>
        string.IsNullOrEmpty(text) ? [] : [.. WithoutBlanks(text).Split(',').Select(SafeParse.IntParse)];

    // The text itself when it has no blank, which is how the server writes lists, so that reading one makes no copy.
    public static string WithoutBlanks(string text) =>
        HasBlank(text) ? string.Concat(text.Where(c => !char.IsWhiteSpace(c))) : text;

    private static bool HasBlank(string text)
    {
        foreach (var c in text)
            if (char.IsWhiteSpace(c))
                return true;
        return false;
    }

    // Each enumeration's members by name, made at its first read. They are kept by type, boxed, rather than in a table
    // of each enumeration's own type: the runtime would make and compile that table's code afresh for every
    // enumeration, a few milliseconds each, and a start reads some sixty of them.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> Members = new();

    private static Dictionary<string, object> MembersOf(Type type) =>
        Members.TryGetValue(type, out var members) ? members : Members.GetOrAdd(type, NameMembers);

    private static Dictionary<string, object> NameMembers(Type type)
    {
        var names = Enum.GetNames(type);
        var members = new Dictionary<string, object>(names.Length, StringComparer.Ordinal);
        foreach (var name in names)
            members[name] = Enum.Parse(type, name);
        return members;
    }
}
