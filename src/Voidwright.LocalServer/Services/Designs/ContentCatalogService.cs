using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The catalog of the operator's event windows' pictures and texts, which a client takes in place of those it shipped
/// with when they differ. Each file is fetched by the digest of its bytes.
/// </summary>
internal static class ContentCatalogService
{
    public const string Folder = "/content-catalog/";
    public const string CatalogName = "catalog.json";

    /// <summary>The part of the pack that the event windows load by key.</summary>
    private const string Shelf = "ChinaResources";

    private static readonly Lazy<Shelved> Starter = new(() => Shelve(BuiltPack.Starter.ResourcesPath));

    /// <summary>A name is only ever looked up among the digests, never joined to a folder, so it cannot lead outside.</summary>
    public static HttpAnswer Fetch(string name) =>
        name == CatalogName ? HttpAnswer.Of(ResponseBody.Json(Starter.Value.Document))
        : Starter.Value.FilesByDigest.GetValueOrDefault(name) is { } path
            ? new(File.ReadAllBytes(path), "application/octet-stream")
        : HttpAnswer.Of(ResponseBody.Plain("There is no such content."), StatusCodes.Status404NotFound);

    /// <summary>Each file under the shelf by its key, the path from the pack's resources without an extension.</summary>
    private static Shelved Shelve(string resources)
    {
        var folder = Path.Combine(resources, Shelf);
        var files = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList()
            : [];
        var entries = files
            .Select(file =>
            {
                var bytes = File.ReadAllBytes(file);
                var key = Path.ChangeExtension(Path.GetRelativePath(resources, file), null).Replace('\\', '/');
                return new
                {
                    key,
                    size = bytes.LongLength,
                    digest = Convert.ToHexStringLower(SHA256.HashData(bytes)),
                    file,
                };
            })
            .ToList();
        var version = Convert.ToHexStringLower(
            SHA256.HashData(
                System.Text.Encoding.UTF8.GetBytes(
                    string.Concat(entries.Select(entry => $"{entry.key}:{entry.digest}\n"))
                )
            )
        );
        var document = JsonSerializer.Serialize(
            new
            {
                version,
                entries = entries.Select(entry => new
                {
                    entry.key,
                    entry.size,
                    entry.digest,
                }),
            }
        );
        return new(
            document,
            entries.DistinctBy(entry => entry.digest).ToDictionary(entry => entry.digest, entry => entry.file)
        );
    }

    private sealed record Shelved(string Document, Dictionary<string, string> FilesByDigest);
}
