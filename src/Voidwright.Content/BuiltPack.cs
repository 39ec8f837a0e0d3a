using System.Xml.Linq;

namespace Voidwright.Content;

/// <summary>What the pack builder wrote: the design tables as XML, and the files that they list.</summary>
public sealed class BuiltPack
{
    internal const string TablesFolder = "Tables";
    internal const string FilesFolder = "Files";
    internal const string ResourcesFolder = "Resources";

    private static readonly Lazy<BuiltPack> BesideProgram = new(() =>
        new(Path.Combine(AppContext.BaseDirectory, "Pack"))
    );

    private readonly Dictionary<string, XElement> tables;
    private readonly Dictionary<string, string> filePaths;

    public BuiltPack(string folder)
    {
        var tablesFolder = Path.Combine(folder, TablesFolder);
        if (!Directory.Exists(tablesFolder))
            throw new ContentException($"There is no pack in {folder}.");
        tables = Directory
            .GetFiles(tablesFolder, "*.xml")
            .Select(XElement.Load)
            .ToDictionary(table => table.Name.LocalName);
        filePaths = tables["Files"]
            .Elements()
            .ToDictionary(
                file => Text(file, nameof(FileRow.AwsFilename)),
                file => Path.Combine(folder, FilesFolder, Text(file, nameof(FileRow.Filename)))
            );
        ResourcesPath = Path.Combine(folder, ResourcesFolder);
    }

    /// <summary>The pack that the build put beside the running program.</summary>
    public static BuiltPack Starter => BesideProgram.Value;

    /// <summary>The folder of the pictures and music that ship with the client, laid out by resource path.</summary>
    public string ResourcesPath { get; }

    /// <summary>The root element names of the tables, such as "RoomDesigns".</summary>
    public IEnumerable<string> TableNames => tables.Keys;

    /// <summary>A copy of a table's root element, with its "version" attribute and its rows.</summary>
    public XElement Table(string name) => new(tables[name]);

    public int Version(string name) => (int?)tables[name].Attribute("version") ?? 1;

    /// <summary>Where the file with a storage name is, or null when the file table lists none.</summary>
    public string? FilePath(string storageName) => filePaths.GetValueOrDefault(storageName);

    private static string Text(XElement row, string column) => (string?)row.Attribute(column) ?? "";
}
