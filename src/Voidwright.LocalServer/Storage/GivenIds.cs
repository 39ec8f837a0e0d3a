using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Voidwright.LocalServer;

/// <summary>
/// What the files beside a world show of the ids that it has given, apart from its marks: the counters in its copies
/// and in the worlds set aside from it, and what can still be read in marks files set aside.
/// </summary>
internal static partial class GivenIds
{
    /// <summary>The worlds and the marks files set aside beside a world and among its copies.</summary>
    public static List<string> SetAside(string worldPath, WorldCopies copies)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(worldPath)) ?? "";
        var (world, extension) = (Path.GetFileNameWithoutExtension(worldPath), Path.GetExtension(worldPath));
        var marks = Path.GetFileNameWithoutExtension(IdMarks.FileName);
        return
        [
            .. Files(folder, $"{world}.damaged-", extension),
            .. Files(folder, $"{marks}.damaged-", ".json"),
            .. Files(copies.Folder, $"{marks}.damaged-", ".json"),
        ];
    }

    /// <summary>The highest id of each kind that any of these files shows; those that cannot be read show none.</summary>
    public static Dictionary<string, int> Highest(IEnumerable<string> files)
    {
        var highest = new Dictionary<string, int>();
        foreach (var file in files)
        foreach (var (kind, id) in file.EndsWith(".json", StringComparison.Ordinal) ? Salvage(file) : Counters(file))
            if (!highest.TryGetValue(kind, out var other) || other < id)
                highest[kind] = id;
        return highest;
    }

    /// <summary>The counters of a world's file, read without changing it.</summary>
    private static List<(string Kind, int Id)> Counters(string path)
    {
        try
        {
            // An emptied file holds nothing, and SQLite, finding it empty, would delete the log set aside beside it.
            if (new FileInfo(path).Length == 0)
                return [];
            using var connection = WorldFile.Connect(path, SqliteOpenMode.ReadOnly);
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, value FROM keys WHERE kind = $kind";
            command.Parameters.AddWithValue("$kind", Database.IdCounters);
            using var reader = command.ExecuteReader();
            var counters = new List<(string, int)>();
            // A damaged file may hold anything in any column.
            while (reader.Read())
                if (
                    reader.GetValue(0) is string kind
                    && reader.GetValue(1) is long id and >= int.MinValue and <= int.MaxValue
                )
                    counters.Add((kind, (int)id));
            return counters;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Every kind and whole number that a damaged marks file still holds in the form that they are written in.</summary>
    private static List<(string Kind, int Id)> Salvage(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        var marks = new List<(string, int)>();
        foreach (Match found in Mark().Matches(text))
            if (
                int.TryParse(
                    found.Groups["id"].Value,
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var id
                )
            )
                marks.Add((found.Groups["kind"].Value, id));
        return marks;
    }

    private static IEnumerable<string> Files(string folder, string prefix, string extension) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, $"{prefix}*")
                .Where(path => path.EndsWith(extension, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
            : [];

    // A kind is the name of a type; a mark that goes on as a fraction or an exponent is no whole number.
    [GeneratedRegex(
        """
            "(?<kind>[A-Za-z_][A-Za-z0-9_]*)"\s*:\s*(?<id>-?[0-9]+)(?![0-9.eE])
            """
    )]
    private static partial Regex Mark();
}
