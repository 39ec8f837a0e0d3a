using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>
/// A catalog on the server of the event windows' pictures and texts. What it lists in place of what shipped with the
/// game is fetched into the data folder, checked against its digest, and loaded from there from then on.
/// </summary>
public sealed class ServerCatalog(string address) : IContentCatalog
{
    public const string CatalogName = "catalog.json";

    private const string FolderName = "ContentCatalog";
    private const int TimeoutSeconds = 60;

    /// <summary>The login waits for the check, and a host that does not answer must not hold the start for long.</summary>
    private const int CheckTimeoutSeconds = 10;

    private readonly Dictionary<string, Sprite> pictures = [];
    private Document? held;
    private Document? offered;

    private static string Folder => Path.Combine(DataFolder.Root, FolderName);

    public Task Initialize()
    {
        held = TryRead(Path.Combine(Folder, CatalogName));
        return Task.CompletedTask;
    }

    public async Task<IReadOnlyList<string>> CheckForUpdates()
    {
        offered = Document.Parse(Text(await Fetch(CatalogName, CheckTimeoutSeconds)));
        return offered.Version == held?.Version ? [] : [CatalogName];
    }

    public Task<IReadOnlyList<string>> Update(IReadOnlyList<string> catalogs)
    {
        if (offered is null || !catalogs.Contains(CatalogName))
            return Task.FromResult<IReadOnlyList<string>>([]);
        held = offered;
        return Task.FromResult<IReadOnlyList<string>>([.. held.Entries.Select(entry => entry.Key)]);
    }

    public Task<long> GetDownloadSize(IReadOnlyList<string> keys)
    {
        var size = Missing(keys).Sum(entry => entry.Size);
        if (size == 0)
            KeepCatalog();
        return Task.FromResult(size);
    }

    public async Task Download(IReadOnlyList<string> keys, Action<double> progress)
    {
        var missing = Missing(keys);
        var (total, done) = (Math.Max(1, missing.Sum(entry => entry.Size)), 0L);
        foreach (var entry in missing)
        {
            var bytes = await Fetch(entry.Digest);
            if (Digest(bytes) != entry.Digest)
                throw new InvalidDataException($"The content for {entry.Key} is not what the catalog lists.");
            SafeFile.WriteBytes(Path.Combine(Folder, entry.Digest), bytes);
            progress((double)(done += entry.Size) / total);
        }
        KeepCatalog();
    }

    /// <summary>
    /// Only once all it lists is here, so that a download cut short is offered again at the next start instead of
    /// the catalog passing for current.
    /// </summary>
    private void KeepCatalog()
    {
        if (held is not null)
            SafeFile.WriteText(Path.Combine(Folder, CatalogName), JsonConvert.SerializeObject(held));
    }

    /// <summary>A fetched copy when the catalog lists one, else what shipped with the game.</summary>
    public Task<T?> Load<T>(string key)
        where T : class
    {
        var path = BuiltInCatalog.ResourcePath(key);
        if (Find(path) is not { } entry || !File.Exists(Path.Combine(Folder, entry.Digest)))
            return new BuiltInCatalog().Load<T>(key);
        return BuiltInCatalog.InNextFrame(() => Read<T>(entry));
    }

    private static string Digest(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    private static Document? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? Document.Parse(File.ReadAllText(path)) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private Entry? Find(string path) =>
        held?.Entries.FirstOrDefault(entry => string.Equals(entry.Key, path, StringComparison.OrdinalIgnoreCase));

    /// <summary>What neither the folder nor the game's own files hold as the catalog lists it.</summary>
    private List<Entry> Missing(IReadOnlyList<string> keys)
    {
        var wanted = keys.ToHashSet(StringComparer.OrdinalIgnoreCase);
        return
        [
            .. (held?.Entries ?? [])
                .Where(entry => wanted.Contains(entry.Key))
                .Where(entry => !File.Exists(Path.Combine(Folder, entry.Digest)))
                .Where(entry => Resources.Bytes(entry.Key) is not { } shipped || Digest(shipped) != entry.Digest),
        ];
    }

    private T? Read<T>(Entry entry)
        where T : class
    {
        if (typeof(T) == typeof(Sprite) && pictures.GetValueOrDefault(entry.Digest) is { } known)
            return known as T;
        var found = BuiltInCatalog.Decode<T>(File.ReadAllBytes(Path.Combine(Folder, entry.Digest)), entry.Key);
        if (found is Sprite picture)
            pictures[entry.Digest] = picture;
        return found;
    }

    private async Task<byte[]> Fetch(string name, int timeout = TimeoutSeconds)
    {
        using var request = HttpRequest.Get(address + name);
        request.Timeout = timeout;
        await request.Send().Completion;
        return request.Result == HttpResult.Success
            ? request.Data
            : throw new InvalidDataException($"({request.ResponseCode}) {request.Error}");
    }

    /// <summary>The catalog's form on the wire and in the folder.</summary>
    public sealed record Document(string Version, List<Entry> Entries)
    {
        /// <exception cref="InvalidDataException">The text is not a catalog, or names a file by anything but a digest.</exception>
        public static Document Parse(string text)
        {
            Document? document;
            try
            {
                document = JsonConvert.DeserializeObject<Document>(text);
            }
            catch (JsonException problem)
            {
                throw new InvalidDataException($"The content catalog cannot be read: {problem.Message}", problem);
            }
            // A digest becomes a file name, so nothing else may stand in its place.
            if (
                document is not { Version: not null, Entries: not null }
                || document.Entries.Any(entry => entry.Key is null || !IsDigest(entry.Digest) || entry.Size < 0)
            )
                throw new InvalidDataException("The content catalog is not complete.");
            return document;
        }

        private static bool IsDigest(string? text) =>
            text is { Length: 64 } && text.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
    }

    public sealed record Entry(string Key, long Size, string Digest);
}
