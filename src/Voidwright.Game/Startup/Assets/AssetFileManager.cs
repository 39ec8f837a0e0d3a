using System.Collections.Concurrent;

namespace Voidwright.Game;

/// <summary>Keeps the downloaded pictures and sounds in a folder on the device, and fetches those that it lacks.</summary>
public sealed partial class AssetFileManager : SingletonManager<AssetFileManager>
{
    /// <summary>The failed attempts after which a file is given up.</summary>
    public const int MAX_ALLOWED_FAILED_DOWNLOADS = 3;

    private const int Complete = 100;
    private const int RequestTimeout = 120;
    private const float LongestStall = 15;
    private const int LongestLockWait = 60;

    private static string? rootPath;

    // Images being decoded on a worker for the scene about to be built, by file (see DecodeAhead).
    private static readonly ConcurrentDictionary<VWFile, Task<Texture?>> Ahead = new();

    static AssetFileManager()
    {
        Runtime.Resetting += () =>
        {
            rootPath = null;
            DropAhead();
        };
        Scenes.Unloaded += scene =>
        {
            if (scene != nameof(GameSceneName.LoadingScene))
                DropAhead();
        };
    }

    public static string assetRootPath =>
        rootPath ??= Path.Combine(Configuration.DeviceStoragePath, "AssetFiles", Configuration.Server);

    public static string GetAssetRootPath => assetRootPath;

    /// <summary>Makes the folder of the server in use. With <paramref name="deletePaths"/>, the one chosen before is forgotten.</summary>
    public static new void ResetDirectoryPaths(bool deletePaths = false)
    {
        if (deletePaths)
            rootPath = null;
        Directory.CreateDirectory(assetRootPath);
    }

    /// <summary>Where a file is kept. Null when its name, which comes from the server, would lead out of the folder.</summary>
    public static string? PathOf(string? storageName) =>
        SafeFile.TryCombine(assetRootPath, storageName, out var path) ? path : null;

    /// <summary>When the file was written, by the server's clock.</summary>
    public static DateTime GetLastModifiedDateOfFile(string filepath) =>
        File.Exists(filepath)
            ? File.GetLastWriteTimeUtc(filepath) + UserManager.Instance.user.serverTimeDiff
            : Configuration.OriginDate;

    /// <summary>Starts so many workers on one stack of files. They outlive the scene.</summary>
    public DownloadPayload downloadAssets(
        Stack<VWFile> fileStacks,
        DownloadAssetsCompletionHandler? del,
        int downloadSeed,
        int threadLimit
    )
    {
        var payload = new DownloadPayload(fileStacks, del, downloadSeed);
        for (var worker = 0; worker < threadLimit; worker++)
            RunRoutine(Work(payload));
        return payload;
    }

    public DownloadPayload downloadAsset(VWFile file, DownloadAssetsCompletionHandler? del, int downloadSeed) =>
        downloadAssets(new([file]), del, downloadSeed, threadLimit: 1);

    private static IEnumerator Work(DownloadPayload payload)
    {
        // A refusal needs no request, and must not be reported before the caller holds the payload.
        yield return null;
        while (payload.DownloadNext() is { } file)
        {
            // A file that has used up its attempts is told as failed, and the worker that meets it stops; the job's
            // other workers go on, and its receiver gives the job up after three such files.
            if (payload.RetryCount(file) >= MAX_ALLOWED_FAILED_DOWNLOADS)
            {
                payload.Report("", Complete, file, success: false);
                yield break;
            }

            if (PathOf(file.AwsFilename) is { } path)
                yield return Attempt(payload, file, path);
            else
                NoteFailure(payload, file, "Its name leads out of the asset folder.");
        }
    }

    private static IEnumerator Attempt(DownloadPayload payload, VWFile file, string path)
    {
        yield return RemoveOldCopy(path);

        using var request = HttpRequest.Get(AddressOf(payload, file));
        request.SetHeader("Cache-Control", "max-age=0, no-cache, no-store");
        request.SetHeader("Pragma", "no-cache");
        request.Timeout = RequestTimeout;
        yield return Follow(request.Send(), payload, file);

        if (!request.IsDone)
        {
            payload.RetryFile(file);
            yield break;
        }

        var error = request.Error;
        if (request.Result == HttpResult.Success)
        {
            // The system writes the bytes while the game goes on drawing. The write counts as the download's own tail,
            // so that a clock that waits for the network waits for it too.
            var inFlight = Network.BeginExchange();
            var write = SafeFile.WriteBytesAsync(path, request.Data);
            _ = write.ContinueWith(_ => inFlight.Dispose(), TaskScheduler.Default);
            yield return write;
            yield return null;
            error = Stored(file, request.Data, write);
        }
        if (error is null && FileManager.Instance.DoesFileExist(file, ignoreModifiedDate: false))
            payload.Report(request.Url, Complete, file, success: true);
        else
            NoteFailure(payload, file, error);
    }

    /// <summary>Reports the progress until the request has ended or stalled.</summary>
    private static IEnumerator Follow(HttpRequest request, DownloadPayload payload, VWFile file)
    {
        var (reported, stalledFor) = (0f, 0f);
        do
        {
            yield return null;
            var progress = request.DownloadProgress;
            if (payload.Delegate is null || progress >= 1)
                continue;

            stalledFor = progress == reported ? stalledFor + Time.Delta : 0;
            // Only a stored file may count as complete, or the job could end without it.
            if (progress != reported)
                payload.Report(
                    request.Url,
                    Math.Min(Complete - 1, (int)MathF.Ceiling(progress * Complete)),
                    file,
                    success: true
                );
            reported = progress;
        } while (!request.IsDone && stalledFor <= LongestStall);
    }

    private static IEnumerator RemoveOldCopy(string path)
    {
        if (!File.Exists(path))
            yield break;

        for (
            var seconds = 0;
            TryFileAccess(() => File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose()) is not null;
            seconds++
        )
        {
            if (seconds == LongestLockWait)
            {
                Log.Warning("Asset file is locked for too long.");
                break;
            }
            yield return Yielders.Get(1);
        }
        TryFileAccess(() => File.Delete(path));
    }

    private static string AddressOf(DownloadPayload payload, VWFile file)
    {
        var host = payload.UseFallback ? Configuration.S3AssetDownloadUrl : Configuration.AssetDownloadUrl;
        var attempt = payload.RetryCount(file);

        // The last attempt must get past any cache on the way.
        var timestamp = attempt >= 2 ? $"&timestamp={Time.LocalNow:s}" : "";
        return $"{host}{file.AwsFilename}?version={SettingsManager.Instance.settings.FileVersion}&attempt={attempt}{timestamp}";
    }

    /// <summary>Gives the error of a finished write, if any. Bytes that could not be written stay usable in memory.</summary>
    private static string? Stored(VWFile file, byte[] bytes, Task write)
    {
        var error = write.Exception?.InnerException is { } fault ? fault.Message : null;
        (file.InMemory, file.ByteData) = error is null ? (false, null) : (true, bytes);
        ForgetAhead(file);
        return error;
    }

    private static void NoteFailure(DownloadPayload payload, VWFile file, string? error)
    {
        Log.Warning($"Fail file: {file.AwsFilename} ({file.Id}) (error:{error})");
        payload.RetryFile(file);
        payload.UseFallback |= payload.RetryCount(file) >= MAX_ALLOWED_FAILED_DOWNLOADS;
    }

    private static string? TryFileAccess(Action access)
    {
        try
        {
            access();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
