namespace QuillEngine;

/// <summary>Fetches a stack of asset files with a few workers side by side.</summary>
public sealed class AssetController : SingletonBehaviour<AssetController>
{
    private const int Retries = 3;
    private const int TimeoutSeconds = 15;
    private const int Complete = 100;

    private Stack<AssetFile> downloadAssetFileStack = [];
    private DownloadAssetsDelegate? AssetsDel;

    /// <summary>Told once of each file, when it has come or been given up.</summary>
    /// <param name="fileProgress">The percentage that arrived.</param>
    /// <param name="downloadSeed">The caller's own mark for the batch.</param>
    public delegate void DownloadAssetsDelegate(
        string url,
        int fileProgress,
        int fileId,
        bool success,
        string downloadSeed,
        Action? failAction
    );

    /// <summary>Made at its first use.</summary>
    public static new AssetController Instance =>
        SingletonBehaviour<AssetController>.Instance
        ?? new SceneObject(nameof(AssetController)).AddComponent<AssetController>();

    /// <summary>The file extension of a content type, or the empty text.</summary>
    public static string GetContentType(string type) =>
        type switch
        {
            "Image/png" => ".png",
            "audio/x-wav" or "audio/wav" => ".wav",
            "audio/ogg" => ".ogg",
            "audio/mp3" => ".mp3",
            "application/octet-stream" => ".caf",
            _ => "",
        };

    public void DownloadAssets(
        Stack<AssetFile> assetFileStack,
        DownloadAssetsDelegate? del,
        string downloadSeed,
        int threadLimit
    )
    {
        (downloadAssetFileStack, AssetsDel) = (assetFileStack, del);
        for (var worker = 0; worker < threadLimit; worker++)
            DownloadNext(downloadSeed);
    }

    public void DownloadNext(string downloadSeed)
    {
        if (downloadAssetFileStack.TryPop(out var file))
            RunRoutine(DownloadAsset(file, downloadSeed));
    }

    /// <summary>Fetches one file and goes on to the next. A file that cannot be had ends its worker.</summary>
    public IEnumerator DownloadAsset(AssetFile assetFile, string downloadSeed, int downloadAttempt = 0)
    {
        var url =
            $"{QEConfig.AssetURL}{assetFile.Filename}?p={assetFile.DateUpdated.Second}{assetFile.DateUpdated.Millisecond}";
        if (!SafeFile.TryCombine(QEConfig.AssetStoragePath, assetFile.Filename, out var path))
        {
            Log.Warning($"The name of asset file {assetFile.Id} leaves its folder.");
            AssetsDel?.Invoke(url, 0, assetFile.Id, false, downloadSeed, null);
            DownloadNext(downloadSeed);
            yield break;
        }

        var percent = 0;
        for (var attempt = downloadAttempt; attempt <= Retries; attempt++)
        {
            // What is there is out of date, and must not be taken for the new file while it comes.
            TryOnDisk(() => File.Delete(path));
            using var request = HttpRequest.Get(url);
            request.Timeout = TimeoutSeconds;
            request.SetHeader("Cache-Control", "max-age=0, no-cache, no-store");
            request.SetHeader("Pragma", "no-cache");
            yield return request.Send();

            if (!request.HasError() && TryStore(path, request.Data))
            {
                AssetsDel?.Invoke(url, Complete, assetFile.Id, true, downloadSeed, null);
                DownloadNext(downloadSeed);
                yield break;
            }
            percent = (int)MathF.Ceiling(request.DownloadProgress * Complete);
        }

        AssetsDel?.Invoke(url, percent, assetFile.Id, false, downloadSeed, null);
    }

    private static bool TryStore(string path, byte[] bytes) =>
        bytes.Length > 0 && TryOnDisk(() => SafeFile.WriteBytes(path, bytes));

    private static bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            QFDebug.LogWarning($"Error: {exception.Message}");
            return false;
        }
    }
}
