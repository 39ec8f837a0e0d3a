namespace Voidwright.Game;

/// <summary>A design table together with the manager that owns it and the container that it is read into.</summary>
public sealed class DesignTable<TOwner, TContainer>(string path, TableQuery query, string versionName)
    : DesignTable(typeof(TOwner), typeof(TContainer), path, query, versionName)
    where TOwner : DesignManager<TOwner>
    where TContainer : class, new()
{
    /// <summary>Finds the table in a whole reply or cache file, for one that does not come in its container.</summary>
    public Func<string, TContainer>? ReadRows { get; init; }

    /// <summary>
    /// Reads the rows as soon as a reply arrives, up to anything unreadable, so that a reply that breaks off keeps
    /// the rows before the break. A whole reply is then taken as usual.
    /// </summary>
    public Func<string, TContainer>? ReadRowsOnArrival { get; init; }

    /// <summary>
    /// Reads the cache file in place of the usual load, which empties the table first and takes the file whole or not
    /// at all; also where a union document comes without the table.
    /// </summary>
    public Action<VWRDownloadCompletionHandler?>? LoadCache { get; init; }

    public override bool IsLoaded => DesignManager<TOwner>.Instance.HasLoadedDesignsHelper(Key);

    public override void Load(VWRDownloadCompletionHandler? handler) =>
        DesignManager<TOwner>.Instance.LoadTable(this, handler);

    public override void Download(VWRDownloadCompletionHandler? handler) =>
        DesignManager<TOwner>.Instance.DownloadTable(this, handler);

    internal TContainer? FindIn(string document) =>
        ReadRows?.Invoke(document) ?? RecordXml.ReadEach<TContainer>(document, ContentElement).LastOrDefault();
}
