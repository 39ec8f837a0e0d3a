namespace Voidwright.Game;

public sealed partial class AssetFileManager
{
    /// <summary>One download job, which its workers share.</summary>
    public sealed class DownloadPayload(Stack<VWFile> files, DownloadAssetsCompletionHandler? del, int downloadSeed)
    {
        public Stack<VWFile> Files => files;
        public DownloadAssetsCompletionHandler? Delegate => del;

        /// <summary>Goes with every report, so that the receiver can tell those of an older job.</summary>
        public int DownloadSeed => downloadSeed;

        /// <summary>The failed attempts by file id.</summary>
        public Dictionary<int, int> DownloadRetries { get; } = [];
        public bool UseFallback { get; set; }

        /// <summary>The files that have been given up.</summary>
        public int DownloadFails => DownloadRetries.Values.Count(attempts => attempts >= MAX_ALLOWED_FAILED_DOWNLOADS);

        public VWFile? DownloadNext() => Files.TryPop(out var file) ? file : null;

        public int RetryCount(VWFile file) => DownloadRetries.GetValueOrDefault(file.Id);

        public void RetryFile(VWFile file)
        {
            DownloadRetries[file.Id] = RetryCount(file) + 1;
            Files.Push(file);
        }

        public void MarkSuccessful(VWFile file) => DownloadRetries.Remove(file.Id);

        internal void Report(string url, int progress, VWFile file, bool success) =>
            Delegate?.Invoke(url, progress, file.Id, success, DownloadSeed, null, "");
    }
}
