using System.Text;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The catalog of what ships with the client, which never has an update. A key is a resource path; data is JSON.</summary>
public sealed class BuiltInCatalog : IContentCatalog
{
    private const string KeyPrefix = "Assets/Resources_AA/";

    public Task Initialize() => Task.CompletedTask;

    public Task<IReadOnlyList<string>> CheckForUpdates() => Task.FromResult<IReadOnlyList<string>>([]);

    public Task<IReadOnlyList<string>> Update(IReadOnlyList<string> catalogs) => CheckForUpdates();

    public Task<long> GetDownloadSize(IReadOnlyList<string> keys) => Task.FromResult(0L);

    public Task Download(IReadOnlyList<string> keys, Action<double> progress) => Task.CompletedTask;

    /// <summary>Answers in the next frame and on the main thread, also when it is asked between frames.</summary>
    public Task<T?> Load<T>(string key)
        where T : class
    {
        var answer = new TaskCompletionSource<T?>();
        Runtime.Post(() =>
        {
            try
            {
                answer.SetResult(Read<T>(key));
            }
            catch (Exception exception)
            {
                answer.SetException(exception);
            }
        });
        return answer.Task;
    }

    private static T? Read<T>(string key)
        where T : class
    {
        var path = Path.ChangeExtension(
            key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? key[KeyPrefix.Length..] : key,
            null
        );
        if (typeof(T) == typeof(Sprite))
            return Resources.Sprite(path) as T;
        return Resources.Bytes(path) is { } bytes
            ? JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(bytes))
            : null;
    }
}
