namespace Voidwright.Game;

/// <summary>A document that carries many design tables, and whose version is the sum of theirs.</summary>
public sealed class DesignUnion
{
    public static readonly DesignUnion Static = new()
    {
        Name = "ListAllStaticDesigns",
        VersionName = "StaticDesignVersion",
        Path = "/DesignService/ListAllStaticDesigns",
        RequestName = "ListAllStaticDesigns:DownloadAllStaticDesigns",
        FailureSource = "ListAllStaticDesigns:DownloadAllStaticDesigns",
        Announcement = "Downloading Static Designs...",
        Tables = DesignTables.Static,
        Read = StaticDesignsUnionContainer.LoadFromText,
        NewQuery = () => new ListAllStaticDesignsApi(),
    };

    public static readonly DesignUnion Dynamic = new()
    {
        Name = "ListAllDynamicDesigns",
        VersionName = "DynamicDesignVersion",
        Path = "/DesignService/ListAllDynamicDesigns",
        RequestName = "ListAllDynamicDesigns:DownloadAllDynamicDesigns",
        FailureSource = "ListAllDesigns:DownloadAllDynamicDesigns",
        Announcement = "Downloading Dynamic Designs...",
        Tables = DesignTables.Dynamic,
        Read = DynamicDesignsUnionContainer.LoadFromText,
        NewQuery = () => new ListAllDynamicDesignsApi(),
    };

    public static readonly DesignUnion All = new()
    {
        Name = "ListAllDesigns",
        VersionName = "UnionDesignVersion",
        Path = "/DesignService/ListAllDesigns6",
        RequestName = "ListAllDesigns:DownloadAllDesigns",
        FailureSource = "ListAllDesigns:DownloadAllDesigns",
        Tables = [.. DesignTables.Static, .. DesignTables.Dynamic],
        Read = AllDesignsUnionContainer.LoadFromText,
        NewQuery = () => new ListAllDesignsApi(),
    };

    /// <summary>The name of the root element, of the cache file and of the loaded flag.</summary>
    public required string Name { get; init; }

    public required string VersionName { get; init; }

    public required string Path { get; init; }

    public required string RequestName { get; init; }

    public required string FailureSource { get; init; }

    /// <summary>What the log is told when the download starts.</summary>
    public string? Announcement { get; init; }

    public required IReadOnlyList<DesignTable> Tables { get; init; }

    public required Func<string, AllDesignsUnionContainer?> Read { get; init; }

    public required Func<SettingRequestApi> NewQuery { get; init; }

    public int ServerVersion => VersionIn(SettingsManager.Instance.settings);

    /// <summary>The sum wraps around, as it does on the server.</summary>
    public int VersionIn(Setting settings) =>
        Tables.Aggregate(0, (sum, table) => unchecked(sum + table.VersionIn(settings)));

    /// <summary>Records that the device holds the server's version of the union and of every table in it.</summary>
    public void StoreVersions()
    {
        foreach (var table in Tables)
            table.StoreVersion();
        SharedManager.SaveDesignVersionPlayerPref(VersionName, ServerVersion);
    }
}
