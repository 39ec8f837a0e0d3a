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

    public Task<T?> Load<T>(string key)
        where T : class => InNextFrame(() => Read<T>(key));

    /// <summary>The resource path that a key names: without the asset folder's prefix and without an extension.</summary>
    public static string ResourcePath(string key) =>
        Path.ChangeExtension(key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? key[KeyPrefix.Length..] : key, null);

    /// <summary>A picture as a sprite, or a data asset from its JSON.</summary>
    public static T? Decode<T>(byte[] bytes, string name)
        where T : class =>
        typeof(T) == typeof(Sprite)
            ? Texture.Decode(bytes, name) is { } texture
                ? new Sprite(texture) as T
                : null
            : JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(bytes));

    /// <summary>Answers in the next frame and on the main thread, also when it is asked between frames.</summary>
    public static Task<T?> InNextFrame<T>(Func<T?> read)
        where T : class
    {
        var answer = new TaskCompletionSource<T?>();
        Runtime.Post(() =>
        {
            try
            {
                answer.SetResult(read());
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
        var path = ResourcePath(key);
        if (typeof(T) == typeof(Sprite))
            return Resources.Sprite(path) as T;
        return Resources.Bytes(path) is { } bytes ? Decode<T>(bytes, path) : null;
    }
}
