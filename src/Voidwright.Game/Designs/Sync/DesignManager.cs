namespace Voidwright.Game;

/// <summary>
/// The base of the managers that own design tables. A manager names each table with <see cref="Own"/> in its
/// constructor, and this class downloads, caches, versions and loads it.
/// </summary>
public abstract class DesignManager<T> : SingletonManager<T>
    where T : DesignManager<T>
{
    protected readonly Dictionary<string, bool> hasLoadedDesignsDict = [];

    private readonly OrderedDictionary<DesignTable, IOwnedTable> tables = [];

    private interface IOwnedTable
    {
        void Load(VWRDownloadCompletionHandler? handler);
        void Download(VWRDownloadCompletionHandler? handler);
        IEnumerator DownloadRoutine(Func<string> path, VWRDownloadCompletionHandler? handler);
        void Parse(string xml);
        void TakeFrom(AllDesignsUnionContainer union);
    }

    /// <summary>The loading scene fills the tables itself; a manager made in any other scene must fill its own.</summary>
    protected static bool IsOutsideLoadingScene => Scenes.Current != "LoadingScene";

    public bool HasLoadedDesignsHelper(string designKey) => hasLoadedDesignsDict.GetValueOrDefault(designKey);

    /// <summary>Empties the table and reads it from its cache file. The handler hears of it on a later frame.</summary>
    public void LoadTable(DesignTable table, VWRDownloadCompletionHandler? handler) => tables[table].Load(handler);

    /// <summary>
    /// Fetches the table, through the manager's own download where it named one. Its records, cache file and version
    /// change only once the reply has been read.
    /// </summary>
    public void DownloadTable(DesignTable table, VWRDownloadCompletionHandler? handler) =>
        tables[table].Download(handler);

    /// <summary>
    /// The table's request and the reading of its reply, as a routine to yield. It ends once the handler has heard the
    /// outcome; the version asked for is the server's when it starts.
    /// </summary>
    /// <param name="languageKey">The language to ask for, where the table is translated; the current one if none.</param>
    protected IEnumerator DownloadTableRoutine(
        DesignTable table,
        VWRDownloadCompletionHandler? handler,
        string? languageKey = null
    ) => tables[table].DownloadRoutine(() => table.PathFor(languageKey), handler);

    /// <summary>The table's request to the path given and the reading of its reply, as a routine to yield.</summary>
    protected IEnumerator DownloadTableRoutine(DesignTable table, string path, VWRDownloadCompletionHandler? handler) =>
        tables[table].DownloadRoutine(() => path, handler);

    /// <summary>Reads the table from its container's text, as the server's current version.</summary>
    public void ParseTable(DesignTable table, string xml) => tables[table].Parse(xml);

    /// <summary>Takes this manager's tables from a union document, and those that it lacks from their cache files.</summary>
    public virtual void OnParsingDesignFromUnionContainer(AllDesignsUnionContainer union)
    {
        foreach (var (table, owned) in tables)
        {
            if (table.UnionParameter != null)
                owned.TakeFrom(union);
        }
    }

    /// <summary>Declares a table of this manager. Tables are taken from a union in the order of these calls.</summary>
    /// <param name="read">Replaces the manager's records by the container's, or merges them.</param>
    /// <param name="clear">Forgets the records before a cache load; only a merging table can need it.</param>
    /// <param name="parsed">Runs after <paramref name="read"/>, except for a table that came in a union.</param>
    /// <param name="download">
    /// The manager's own download of the table, which every download of it goes through; it must run
    /// <see cref="DownloadTableRoutine"/>.
    /// </param>
    protected void Own<TContainer>(
        DesignTable<T, TContainer> table,
        Action<TContainer> read,
        Action? clear = null,
        Action? parsed = null,
        Action<VWRDownloadCompletionHandler?>? download = null
    )
        where TContainer : class, new() =>
        tables.Add(table, new OwnedTable<TContainer>(this, table, read, clear, parsed, download));

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsOutsideLoadingScene || SettingsManager.DownloadDesignType != DownloadDesignTypeEnum.Separate)
            return;

        foreach (var table in CreatedLoadOrder(tables.Keys))
        {
            if (table.LoadsWhenCreated)
                tables[table].Load(null);
        }
    }

    /// <summary>The order in which a manager made outside the loading scene reads its tables' cache files.</summary>
    /// <remarks>The order of <see cref="Own"/>, unless a manager gives another; a union is always taken in that one.</remarks>
    protected virtual IEnumerable<DesignTable> CreatedLoadOrder(IEnumerable<DesignTable> owned) => owned;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DesignUnionManager.OnParsingDesignFinish += OnParsingDesignFromUnionContainer;
    }

    protected override void OnDisabled()
    {
        DesignUnionManager.OnParsingDesignFinish -= OnParsingDesignFromUnionContainer;
        base.OnDisabled();
    }

    private sealed class OwnedTable<TContainer>(
        DesignManager<T> manager,
        DesignTable<T, TContainer> table,
        Action<TContainer> read,
        Action? clear,
        Action? parsed,
        Action<VWRDownloadCompletionHandler?>? download
    ) : IOwnedTable
        where TContainer : class, new()
    {
        public void Load(VWRDownloadCompletionHandler? handler)
        {
            if (table.LoadCache is { } load)
            {
                load(handler);
                return;
            }
            Replace(new TContainer());
            ReadCache(handler);
        }

        public void Download(VWRDownloadCompletionHandler? handler)
        {
            if (download is not null)
                download(handler);
            else
                manager.StartRoutine(DownloadRoutine(() => table.PathFor(), handler));
        }

        /// <param name="path">Is asked for as the routine begins, so that a path it makes carries the version then.</param>
        public IEnumerator DownloadRoutine(Func<string> path, VWRDownloadCompletionHandler? handler)
        {
            var call = table.CallTo(manager, path());
            if (table.EmptiesOnReply)
                call.OnArrival(() => read(new TContainer()));
            if (table.ReadRowsOnArrival is { } readEarly)
                call.OnArrival(text => read(readEarly(text)));
            if (table.ReadsOnWorker)
                yield return call.AsRoutine(reply => ReadOnWorker(reply, handler));
            else if (table.ReadsRefusedReply)
                yield return call.ApplyEvenWhenRefused(Accept).AsRoutine(reply => Report(reply, handler));
            else
                yield return call.Apply(Accept).AsRoutine(reply => Report(reply, handler));
        }

        private void Report(ServerReply reply, VWRDownloadCompletionHandler? handler) =>
            handler?.Report(
                reply,
                table.ReportName ?? table.Header,
                table.RefusalSource ?? table.Header,
                table.FailureSource ?? table.RequestName
            );

        // The worker builds only the container; everything that others read is changed back on the main thread.
        private void ReadOnWorker(ServerReply reply, VWRDownloadCompletionHandler? handler)
        {
            if (!reply.Succeeded)
            {
                Report(reply, handler);
                return;
            }
            var text = reply.Text;
            SharedManager.RunActionAsync(
                nameof(ReadOnWorker),
                () =>
                {
                    TContainer? container = null;
                    Exception? fault = null;
                    try
                    {
                        container = table.FindIn(text);
                    }
                    catch (Exception exception)
                    {
                        fault = exception;
                    }
                    SharedManager.SendTaskToMainThread(
                        () =>
                        {
                            if (!manager.Exists())
                                return;
                            if (fault is not null)
                            {
                                reply.WasUnreadable = true;
                                reply.Error = new(SimpleManager.ParseErrorText.Translate());
                                SharedManager.LogException(text, fault);
                            }
                            else if (container is not null)
                                Take(container, text);
                            Report(reply, handler);
                        },
                        overridePrefs: true
                    );
                },
                overridePrefs: true
            );
        }

        public void Parse(string xml)
        {
            read(RecordXml.Read<TContainer>(xml) ?? throw NoTable());
            FinishFromServer();
        }

        public void TakeFrom(AllDesignsUnionContainer union)
        {
            if (union.Children.OfType<TContainer>().FirstOrDefault() is { } child)
            {
                read(child);
                SaveXml(table.Key, RecordXml.Write(child), editorOnly: false);
                if (table.IsStampedByUnion)
                {
                    if (table.StoresVersion)
                        table.StoreVersion();
                    if (table.IsFlaggedLoaded)
                        manager.hasLoadedDesignsDict[table.Key] = true;
                }
            }
            else // read again from its own file, emptied first as any load from the cache is
                Load(null);
        }

        // Most tables store no version here, because the file may be older than the version that the server now
        // announces; those that say so store it as a download does.
        private void ReadCache(VWRDownloadCompletionHandler? handler) =>
            LoadAndReadXML(
                handler,
                table.Key,
                table.Header,
                contentName: null,
                document =>
                {
                    Replace(table.FindIn(document) ?? throw NoTable());
                    if (table.StoresVersionOnCacheLoad)
                        FinishFromServer();
                    else
                        Finish();
                },
                saveXML: false,
                forceThreadedExecution: handler != null
            );

        private void Accept(ServerReply reply)
        {
            // A reply that carries no table leaves the cache file and the version as they were, and the records too
            // unless the table empties itself when the reply arrives.
            if (table.FindIn(reply.Text) is { } container)
                Take(container, reply.Text);
        }

        private void Take(TContainer container, string replyText)
        {
            read(container);
            SaveXml(table.DownloadFile ?? table.Key, replyText, editorOnly: !table.CachesDownload);
            FinishFromServer();
        }

        private void Replace(TContainer container)
        {
            clear?.Invoke();
            read(container);
        }

        private void FinishFromServer()
        {
            if (table.StoresVersion)
                table.StoreVersion();
            Finish();
        }

        private void Finish()
        {
            if (table.IsFlaggedLoaded)
                manager.hasLoadedDesignsDict[table.Key] = true;
            parsed?.Invoke();
        }

        private InvalidDataException NoTable() => new($"The text holds no {table.ContentElement}.");
    }
}
