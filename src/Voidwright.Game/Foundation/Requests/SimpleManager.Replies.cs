using System.Text;

namespace Voidwright.Game;

// Reading replies, and the cache of them that is kept for each server.
public partial class SimpleManager
{
    /// <summary>The translation key of the usual text for a reply that cannot be read.</summary>
    public const string ParseErrorText = "An XML Parse error has occurred. Please try again.";

    /// <summary>The translation key of the text for a cache file that is missing or cannot be loaded.</summary>
    protected const string LoadErrorText = "Encountered an error while trying to load XML.";
    private const string JsonErrorText = "一个文件解析出错了，请重试.";

    private static string? rootPath;
    private static string? serverPath;

    static SimpleManager() => Runtime.Resetting += () => rootPath = serverPath = null;

    public static string dataRootPath => rootPath ??= Path.Combine(Configuration.DeviceStoragePath, "Data");

    public static string dataServerPath => serverPath ??= Path.Combine(dataRootPath, Configuration.Server);

    public static string GetDataRootPath => dataRootPath;

    public static string GetDataServerPath => dataServerPath;

    /// <summary>Fixes the cache folders for the server in use. With <paramref name="delete"/>, those fixed before are forgotten.</summary>
    public static void ResetDirectoryPaths(bool delete = false)
    {
        if (delete)
            rootPath = serverPath = null;
        serverPath = dataServerPath;
    }

    public static bool HasFile(string filename) => File.Exists(CachePath(filename));

    /// <summary>Deletes a cache file that cannot be read, so that its table is fetched again.</summary>
    public static void DeleteCacheFile(string filename) => IgnoreFileErrors(() => File.Delete(CachePath(filename)));

    /// <summary>Writes a cache file. Copies meant for a development editor are not kept, and a failed write is not fatal.</summary>
    public static void SaveXml(
        string filename,
        string xmlText,
        bool editorOnly = true,
        bool forceThreadedExecution = false
    )
    {
        if (!editorOnly)
            SharedManager.SendTaskToMainThread(() => WriteCacheFile(filename, xmlText), forceThreadedExecution);
    }

    /// <summary>Hands over a cache file's text: empty when the file is missing, no record when it is unreadable.</summary>
    public static void LoadXML(string filename, Action<VWRWebRequest?> loadCompleteDel) =>
        loadCompleteDel(ReadCacheFile(filename) is { } text ? new() { xmlText = text } : null);

    /// <summary>Hands each content element of a reply to <paramref name="parse"/>, then caches a reply that was clean.</summary>
    public static void ReadXML(
        VWRDownloadCompletionHandler? del,
        VWRWebRequest webRequest,
        string headerName,
        string contentName,
        ParseDelegate parse,
        bool saveXML = true,
        bool forceThreadedExecution = false
    )
    {
        var text = webRequest.xmlText;
        ReadThenReport(() => ParseContent(text, headerName, contentName, parse), forceThreadedExecution, Report);

        void Report(Reading reading)
        {
            var error = reading.ErrorText(text, ParseErrorText.Translate);
            if (error is null && saveXML)
                WriteCacheFile(contentName, text);
            del?.Invoke(
                error ?? $"{headerName} Success",
                error is null,
                ErrorCode.NoError,
                error is null ? "" : headerName
            );
        }
    }

    /// <summary>Reads a cache file like a reply. A corrupt file is deleted, so that it is fetched again.</summary>
    /// <param name="contentName">Null hands the whole document to <paramref name="parse"/>.</param>
    /// <param name="saveXML">Has no effect: the file already holds the text.</param>
    public static void LoadAndReadXML(
        VWRDownloadCompletionHandler? del,
        string filename,
        string headerName,
        string? contentName,
        ParseDelegate parse,
        bool saveXML = true,
        bool forceThreadedExecution = false
    )
    {
        if (!HasFile(filename) || ReadCacheFile(filename) is not { } text)
        {
            del?.Invoke(LoadErrorText.Translate(), false, ErrorCode.NoError, "");
            return;
        }

        var reading = ParseContent(text, headerName, contentName, parse);
        if (reading.Fault is not null)
            DeleteCacheFile(filename);
        ReportLoad(reading, text, headerName, forceThreadedExecution, del is null ? null : del.Invoke);
    }

    /// <summary>Reads a cache file like a reply and reports to an action. A corrupt file is kept.</summary>
    public static void LoadAndReadXML(
        string filename,
        string headerName,
        string contentName,
        ParseDelegate parse,
        Action<string, bool, ErrorCode, string>? endAction,
        bool forceThreadedExecution = false
    )
    {
        if (!HasFile(filename))
            endAction?.Invoke("An error has occurred.", false, ErrorCode.NoError, "");
        else if (ReadCacheFile(filename) is not { } text)
            endAction?.Invoke(LoadErrorText, false, ErrorCode.NoError, "");
        else
            ReportLoad(
                ParseContent(text, headerName, contentName, parse),
                text,
                headerName,
                forceThreadedExecution,
                endAction
            );
    }

    /// <summary>
    /// Hands a whole JSON reply to <paramref name="parse"/>. A JSON reply has no elements to pick out, so
    /// <paramref name="contentName"/> is taken for the same shape of call as <see cref="ReadXML"/> and not read.
    /// </summary>
    public static void ReadJson(
        VWRDownloadCompletionHandler? del,
        VWRWebRequest webRequest,
        string jsonName,
        string contentName,
        ParseDelegate parse,
        bool saveJSON = false,
        bool forceThreadedExecution = false
    )
    {
        var text = webRequest.xmlText;
        ReadThenReport(() => Reading.Of(_ => parse(text)), forceThreadedExecution, Report);

        void Report(Reading reading)
        {
            var error = reading.ErrorText(text, () => JsonErrorText);
            if (error is null && saveJSON && del is not null)
                WriteCacheFile(jsonName, text);
            del?.Invoke(
                error ?? $"{jsonName} Success",
                error is null,
                ErrorCode.NoError,
                error is null ? "" : jsonName
            );
        }
    }

    /// <summary>Reports the version that a cached design table states, or 0 when it states none.</summary>
    public static void GetDesignTableVersionOnDisk(
        string XMLDesignTableFileName,
        string XMLDesignTableName,
        XMLVersionDelegate del
    )
    {
        var version = 0;
        try
        {
            using var reader = RecordXml.OpenReader(ReadCacheFile(XMLDesignTableFileName) ?? "");
            if (reader.ReadToFollowing(XMLDesignTableName))
                int.TryParse(reader.GetAttribute("version"), CultureInfo.InvariantCulture, out version);
        }
        catch (System.Xml.XmlException)
        {
            // A missing or corrupt file holds no version, which has the table downloaded again.
        }
        del(version);
    }

    public static string StringToBinary(string data)
    {
        var digits = string.Concat(data.Select(unit => Convert.ToString(unit, 2).PadLeft(8, '0')));
        if (digits.Length % 8 != 0)
            Log.Error("Something is wrong.");
        return digits;
    }

    public static string BinaryToString(string data) =>
        Encoding.ASCII.GetString([.. data.Chunk(8).Select(digits => Convert.ToByte(new string(digits), 2))]);

    private static string CachePath(string filename) => SafeFile.Combine(dataServerPath, filename + ".txt");

    private static string? ReadCacheFile(string filename)
    {
        string? text = null;
        IgnoreFileErrors(() => text = HasFile(filename) ? File.ReadAllText(CachePath(filename)) : "");
        return text;
    }

    private static void WriteCacheFile(string filename, string text) =>
        IgnoreFileErrors(() => SafeFile.WriteText(CachePath(filename), text));

    private static void IgnoreFileErrors(Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reply cache could not be used: {exception.Message}");
        }
    }

    private static Reading ParseContent(string text, string headerName, string? contentName, ParseDelegate parse) =>
        contentName is null
            ? Reading.Of(reading => ParseWhole(text, headerName, parse, reading))
            : Reading.Of(reading =>
                ReplyWalk.Run(
                    text,
                    element =>
                    {
                        if (element.Name == headerName)
                            reading.Refusal = element.GetAttribute(ReplyWalk.ErrorAttribute) ?? reading.Refusal;
                        return element.Name == contentName
                            ? ReplyWalk.Consume(element, parse.Invoke)
                            : ReplyWalk.Step.Enter;
                    }
                )
            );

    /// <summary>
    /// Hands the whole text to <paramref name="parse"/> once it is found to hold a root element, and notes the root's
    /// refusal when it is the header. The parser is given the text as it stands, as a reply's is, rather than a copy of
    /// the root element written out anew, which cost a cached table's read about a fifth of its time. The tables' parser,
    /// the one that takes a whole text, reads it through to its end, so a fault anywhere in it still fails the reading.
    /// </summary>
    private static void ParseWhole(string text, string headerName, ParseDelegate parse, Reading reading)
    {
        using (var reader = RecordXml.OpenReader(text))
        {
            if (reader.MoveToContent() != System.Xml.XmlNodeType.Element)
                return;
            if (reader.Name == headerName)
                reading.Refusal = reader.GetAttribute(ReplyWalk.ErrorAttribute);
        }
        parse(text);
    }

    private static void ReadThenReport(Func<Reading> read, bool onWorker, Action<Reading> report) =>
        SharedManager.RunActionAsync(
            nameof(ReadThenReport),
            () =>
            {
                var reading = read();
                SharedManager.SendTaskToMainThread(() => report(reading), onWorker);
            },
            onWorker
        );

    private static void ReportLoad(
        Reading reading,
        string text,
        string headerName,
        bool later,
        Action<string, bool, ErrorCode, string>? report
    ) =>
        SharedManager.SendTaskToMainThread(
            () =>
            {
                var error = reading.ErrorText(text, ParseErrorText.Translate);
                report?.Invoke(error ?? $"{headerName} Success", error is null, ErrorCode.NoError, "");
            },
            later
        );

    /// <summary>How the reading of one text ended. It is filled on any thread and reported on the main one.</summary>
    private sealed class Reading
    {
        public string? Refusal { get; set; }

        public Exception? Fault { get; private set; }

        public static Reading Of(Action<Reading> read)
        {
            var reading = new Reading();
            try
            {
                read(reading);
            }
            catch (Exception exception)
            {
                reading.Fault = exception;
            }
            return reading;
        }

        /// <summary>The text to report, or null after a clean reading. A fault is logged here.</summary>
        public string? ErrorText(string source, Func<string> faultText)
        {
            if (Fault is null)
                return Refusal;

            SharedManager.LogException(source, Fault);
            return faultText();
        }
    }
}
