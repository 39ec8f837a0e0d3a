using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Serialization;

namespace Voidwright.Game.Tests;

/// <summary>
/// Makes the compiled XML readers and writers of what a start reads, in src/Voidwright.Game/Generated/CompiledXml, and
/// holds them to the code that the serializer makes of the same records at run time, a file to each subject. A record
/// that changes makes the first test fail until the files are made again: run it with VOIDWRIGHT_WRITE_COMPILED_XML=1.
/// </summary>
public sealed partial class CompiledXmlTests
{
    private const string WriteVariable = "VOIDWRIGHT_WRITE_COMPILED_XML";

    // The most names that one method asks for or takes.
    private const int NamesAtOnce = 400;

    private static readonly string SourceFolder = Path.Combine(
        RepositoryRoot(),
        "src",
        "Voidwright.Game",
        "Generated",
        "CompiledXml"
    );

    [Fact]
    public void The_compiled_code_is_what_the_serializer_makes_of_the_records_now()
    {
        var made = MakeSources();
        var kept = KeptFiles();
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            foreach (var (name, text) in made)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(SourceFolder, name))!);
                File.WriteAllText(Path.Combine(SourceFolder, name), text);
            }
            foreach (var name in kept.Except(made.Keys))
                File.Delete(Path.Combine(SourceFolder, name));
            kept = KeptFiles();
        }

        List<string> faults =
        [
            .. made.Where(file => !kept.Contains(file.Key)).Select(file => $"{file.Key} is missing."),
            .. made.Where(file =>
                    kept.Contains(file.Key) && File.ReadAllText(Path.Combine(SourceFolder, file.Key)) != file.Value
                )
                .Select(file => $"{file.Key} is out of date with the records."),
            .. kept.Except(made.Keys).Select(name => $"{name} is no longer made from the records."),
        ];
        Assert.True(
            faults.Count == 0,
            $"In {SourceFolder}: {string.Join(" ", faults)} Run this test with {WriteVariable}=1 to make the files again."
        );
    }

    [Fact]
    public void Every_record_read_at_start_and_soon_after_has_compiled_code()
    {
        foreach (var type in GameBoot.CompiledRecords)
            Assert.True(RecordXml.IsCompiled(type), type.Name);
        Assert.False(RecordXml.IsCompiled(typeof(VWRoom)));
    }

    private static HashSet<string> KeptFiles() =>
        Directory.Exists(SourceFolder)
            ? Directory
                .GetFiles(SourceFolder, "*.cs", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(SourceFolder, path).Replace('\\', '/'))
                .ToHashSet()
            : [];

    /// <summary>
    /// The code of the records that a start reads, and apart from it that of what a session reads soon after, each in
    /// a namespace and files of its own: the serializer takes a record for each name of an element, and the player's
    /// ship and a battle's ship, or the player's items and a battle's, are read from elements of the same names.
    /// </summary>
    private static readonly CodeSet[] Sets =
    [
        new("Voidwright.Game.CompiledXml", "", "a start reads", GameBoot.ReadAtStart),
        new(
            "Voidwright.Game.CompiledXml.SoonAfter",
            "SoonAfter/",
            "a session reads soon after its start",
            GameBoot.ReadSoonAfter
        ),
    ];

    /// <summary>
    /// One body of code made by the serializer at once: its namespace, the folder of its files under
    /// <see cref="SourceFolder"/>, what reads its records, and the records.
    /// </summary>
    internal sealed record CodeSet(string Namespace, string Folder, string ReadBy, IReadOnlyList<Type> Records);

    /// <summary>
    /// What the serializer's own code maker writes for each set's types, in a form that the build takes, split into
    /// files by the subjects of the records (see <see cref="Subjects"/>): each file's name and its text.
    /// </summary>
    internal static SortedDictionary<string, string> MakeSources()
    {
        SortedDictionary<string, string> files = new(StringComparer.Ordinal);
        foreach (var set in Sets)
        foreach (var (name, text) in SplitBySubject(MakeLines(set), set))
            files.Add(name, text);
        return files;
    }

    private static List<string> MakeLines(CodeSet set)
    {
        var types = set.Records;
        var importer = new XmlReflectionImporter();
        var mappings = types.Select(type => (XmlMapping)importer.ImportTypeMapping(type)).ToArray();
        var maker =
            typeof(XmlSerializer).GetMethod("GenerateSerializer", BindingFlags.Static | BindingFlags.NonPublic)
            ?? throw new MissingMethodException("This runtime's serializer no longer writes its code as text.");
        using var code = new MemoryStream();
        Assert.Equal(true, maker.Invoke(null, [types.ToArray(), mappings, code]));

        var lines = Encoding.UTF8.GetString(code.ToArray()).ReplaceLineEndings("\n").Split('\n').ToList();
        // The serializer's own assembly attributes belong to an assembly of its own, not to the game's.
        lines.RemoveAll(line => line.StartsWith("[assembly:", StringComparison.Ordinal));
        // The names that a reader looks for, and the tables of readers, writers and serializers, are written in
        // whatever order a hash table gave; sorting them leaves the code the same and its text the same from one
        // making to the next.
        SortRuns(lines, NameDeclaration());
        SortRuns(lines, NameAddition());
        SortRuns(lines, TableEntry());
        NameOncePerTable(lines);

        lines = lines
            .Select(line =>
                line.Replace(
                        "namespace Microsoft.Xml.Serialization.GeneratedAssembly",
                        "namespace " + set.Namespace,
                        StringComparison.Ordinal
                    )
                    .Replace("    public class ", "    internal class ", StringComparison.Ordinal)
                    .Replace("    public abstract class ", "    internal abstract class ", StringComparison.Ordinal)
                    .Replace("    public sealed class ", "    internal sealed class ", StringComparison.Ordinal)
                    .TrimEnd()
            )
            .ToList();
        while (lines.Count > 0 && lines[^1].Length == 0)
            lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    // A reader registers every name that it looks for in the XML reader's table of names each time it starts on an
    // element, about a thousand of them, although a walk over a reply starts on each of its elements with the same
    // XML reader. The names that a table gave are kept, for each thread, beside that table, and taken again while it
    // is the same table, instead of being looked up in it afresh: the same strings that the table would give. The
    // names are asked for and taken in their order, a few hundred to a method: the runtime, optimising one method of
    // them all once it had run a while, took some fifty megabytes at once, the highest the game's memory came to.
    private static void NameOncePerTable(List<string> lines)
    {
        var start = lines.IndexOf("        protected override void InitIDs() {");
        Assert.True(start >= 0, "The reader no longer registers its names in InitIDs.");
        var end = lines.IndexOf("        }", start);
        var additions = lines.GetRange(start + 1, end - start - 1);
        Assert.All(additions, line => Assert.Matches(NameAddition(), line));
        var fields = additions.Select(line => line.Trim().Split(' ')[0]).ToList();

        var portions = Portions(Enumerable.Range(0, fields.Count).ToList());
        List<string> method =
        [
            "        [System.ThreadStatic] static System.Xml.XmlNameTable namedIn;",
            "        [System.ThreadStatic] static string[] namesGiven;",
            "",
            "        protected override void InitIDs() {",
            "            System.Xml.XmlNameTable table = Reader.NameTable;",
            "            string[] names = namesGiven;",
            "            if (names == null || (object)namedIn != (object)table) {",
            "                names = new string[" + fields.Count + "];",
            .. portions.Select((_, n) => "                AskNames" + (n + 1) + "(table, names);"),
            "                namesGiven = names;",
            "                namedIn = table;",
            "            }",
            .. portions.Select((_, n) => "            TakeNames" + (n + 1) + "(names);"),
            "        }",
        ];
        foreach (var (portion, n) in portions.Select((portion, n) => (portion, n + 1)))
        {
            method.Add("");
            method.Add(
                "        private static void AskNames" + n + "(System.Xml.XmlNameTable table, string[] names) {"
            );
            method.AddRange(
                portion.Select(i =>
                    "            names["
                    + i
                    + "] = table."
                    + additions[i][(additions[i].IndexOf(".Add(", StringComparison.Ordinal) + 1)..]
                )
            );
            method.Add("        }");
        }
        foreach (var (portion, n) in portions.Select((portion, n) => (portion, n + 1)))
        {
            method.Add("");
            method.Add("        private void TakeNames" + n + "(string[] names) {");
            method.AddRange(portion.Select(i => "            " + fields[i] + " = names[" + i + "];"));
            method.Add("        }");
        }
        lines.RemoveRange(start, end - start + 1);
        lines.InsertRange(start, method);
    }

    // The items in runs of at most NamesAtOnce, in their order, the runs as even as they come.
    private static List<List<T>> Portions<T>(IReadOnlyList<T> items)
    {
        var runs = Math.Max(1, (items.Count + NamesAtOnce - 1) / NamesAtOnce);
        return Enumerable
            .Range(0, runs)
            .Select(run => items.Take((items.Count * run / runs)..(items.Count * (run + 1) / runs)).ToList())
            .ToList();
    }

    private static void SortRuns(List<string> lines, Regex pattern)
    {
        for (var start = 0; start < lines.Count; start++)
        {
            if (!pattern.IsMatch(lines[start]))
                continue;
            var end = start;
            while (end < lines.Count && pattern.IsMatch(lines[end]))
                end++;
            var run = lines
                .GetRange(start, end - start)
                .OrderBy(line => pattern.Match(line).Groups[1].Value.Length)
                .ThenBy(line => pattern.Match(line).Groups[1].Value, StringComparer.Ordinal)
                .ToList();
            lines.RemoveRange(start, run.Count);
            lines.InsertRange(start, run);
            start = end;
        }
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Voidwright.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The sources are not beside the tests.");
    }

    [GeneratedRegex(@"^        string id(\d+)_\w+;$")]
    private static partial Regex NameDeclaration();

    [GeneratedRegex(@"^            id(\d+)_\w+ = Reader\.NameTable\.Add\(@"".*""\);$")]
    private static partial Regex NameAddition();

    [GeneratedRegex(@"^                    _tmp(?:\.Add\(|\[)(@""[^""]*"")")]
    private static partial Regex TableEntry();
}
