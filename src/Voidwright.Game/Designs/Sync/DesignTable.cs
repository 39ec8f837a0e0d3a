using System.Reflection;

namespace Voidwright.Game;

/// <summary>The names by which one design table is downloaded, cached and versioned.</summary>
public abstract class DesignTable
{
    private readonly PropertyInfo versionProperty;

    private protected DesignTable(Type owner, Type container, string path, TableQuery query, string versionName)
    {
        Path = path;
        Container = container;
        Query = query;
        VersionName = versionName;
        versionProperty =
            typeof(Setting).GetProperty(versionName)
            ?? throw new ArgumentException($"The settings have no {versionName}.", nameof(versionName));
        Key = ContentElement = container.GetCustomAttribute<XmlRootAttribute>()?.ElementName ?? container.Name;
        ListElement = Header = path.Split('/')[^1].TrimEnd([.. "0123456789?"]);
        RequestName = $"{owner.Name}:{Header}";
    }

    /// <summary>The record type that the table is read into.</summary>
    public Type Container { get; }

    /// <summary>The name of the cache file and of the loaded flag.</summary>
    public string Key { get; init; }

    /// <summary>The cache file that a downloaded table is written to; its key unless the table names another.</summary>
    public string? DownloadFile { get; init; }

    /// <summary>
    /// False for a table whose downloaded reply is not written as its cache file on a player's device; only a union
    /// document writes that table's file there.
    /// </summary>
    public bool CachesDownload { get; init; } = true;

    /// <summary>The name of the server's version in the settings, and of the device's in the stored settings.</summary>
    public string VersionName { get; }

    public string Path { get; }

    public TableQuery Query { get; }

    public string RequestName { get; init; }

    /// <summary>The element of the reply that carries a refusal.</summary>
    public string Header { get; }

    /// <summary>What a handler hears before " Success" when the table has been downloaded.</summary>
    public string? ReportName { get; init; }

    /// <summary>The source of a refusal that a handler hears, where it is not the header's name.</summary>
    public string? RefusalSource { get; init; }

    /// <summary>The element of the reply that holds the records.</summary>
    public string ContentElement { get; }

    /// <summary>The element of a cached reply that states the table's version.</summary>
    public string ListElement { get; init; }

    /// <summary>The table's parameter in a union request; null for a table that no union carries.</summary>
    public string? UnionParameter { get; init; }

    public int Retries { get; init; } = 1;

    /// <summary>True for a table whose records are taken from a reply even when the same reply refuses.</summary>
    public bool ReadsRefusedReply { get; init; }

    /// <summary>
    /// True for a table that is emptied as soon as its download's reply arrives, so that a reply without the table, or
    /// one that cannot be read, leaves it empty rather than as it was.
    /// </summary>
    public bool EmptiesOnReply { get; init; }

    /// <summary>
    /// True for a table whose reading from its cache file stores the server's current version too, as a download does.
    /// The loading scene reads such a file only when the versions already agree.
    /// </summary>
    public bool StoresVersionOnCacheLoad { get; init; }

    /// <summary>False for a table that is downloaded at every start, of which no version is stored.</summary>
    public bool StoresVersion { get; init; } = true;

    /// <summary>False for a table that is read from the cache again at every check.</summary>
    public bool IsFlaggedLoaded { get; init; } = true;

    /// <summary>
    /// False for a table that a manager made outside the loading scene leaves for the loading sequence, rather than
    /// reading it from its cache file at once.
    /// </summary>
    public bool LoadsWhenCreated { get; init; } = true;

    /// <summary>
    /// True for a table that a union document stamps as it reads it: its version is stored and it is marked loaded
    /// there, rather than only when the whole union has been read.
    /// </summary>
    public bool IsStampedByUnion { get; init; }

    /// <summary>
    /// True for a large table whose download is read into its container on a worker thread; the manager's records, the
    /// cache file and the report still change on the main thread.
    /// </summary>
    public bool ReadsOnWorker { get; init; }

    /// <summary>
    /// The source that a failed transfer reports, where it is not the request's name. An empty source means that the
    /// name opens the message instead.
    /// </summary>
    public string? FailureSource { get; init; }

    /// <summary>True where a failed transfer's message still opens with the request's name in brackets, whatever its source.</summary>
    public bool FailureOpensWithName { get; init; }

    public int ServerVersion => VersionIn(SettingsManager.Instance.settings);

    public bool IsCurrent => DesignVersions.IsCurrent(VersionName, ServerVersion, Key);

    public abstract bool IsLoaded { get; }

    public int VersionIn(Setting settings) => versionProperty.GetValue(settings) as int? ?? 0;

    /// <summary>Records that the cache file now holds the server's version.</summary>
    public void StoreVersion() => SharedManager.SaveDesignVersionPlayerPref(VersionName, ServerVersion);

    /// <summary>Has the table's manager read it from the cache.</summary>
    public abstract void Load(VWRDownloadCompletionHandler? handler);

    /// <summary>Has the table's manager fetch it from the server.</summary>
    public abstract void Download(VWRDownloadCompletionHandler? handler);

    /// <param name="languageKey">The language asked for, where the caller read it earlier; else the current one.</param>
    /// <summary>The table's path with its query as the server's current version and the moment make it now.</summary>
    /// <param name="languageKey">The language to ask for, where the table is translated; the current one if none.</param>
    public string PathFor(string? languageKey = null)
    {
        List<(string, object?)> fields = [];
        if (Query.HasFlag(TableQuery.Language))
            fields.Add(("languageKey", languageKey ?? LocalizationManager.CurrentServerLanguage));
        if (Query.HasFlag(TableQuery.Token))
            fields.Add(("accessToken", ServerCall.Token));
        fields.Add(("designVersion", ServerVersion));
        if (Query.HasFlag(TableQuery.Date))
            fields.Add(("clientDateTime", SharedManager.CurrentTime()));
        return ServerCall.PathWith(Path, [.. fields]);
    }

    /// <summary>The table's request as it is made now.</summary>
    internal ServerCall CallFrom(SimpleManager manager, string? languageKey = null) =>
        CallTo(manager, PathFor(languageKey));

    /// <summary>The table's request, sent to the path given.</summary>
    internal ServerCall CallTo(SimpleManager manager, string path)
    {
        var call = manager.Get(RequestName, path).Header(Header).Retry(Retries);
        return FailureSource == "" || FailureOpensWithName ? call : call.FailureText(request => request.error ?? "");
    }
}
