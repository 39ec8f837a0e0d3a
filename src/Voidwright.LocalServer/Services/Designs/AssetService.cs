using Microsoft.AspNetCore.Http;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The asset files and the translation file.</summary>
internal static class AssetService
{
    public const string Translations = "Translations";

    /// <summary>A name is only ever looked up in the file table, never joined to a folder, so it cannot lead outside.</summary>
    public static HttpAnswer Fetch(string name)
    {
        if (BuiltPack.Starter.FilePath(name) is { } path)
            return new(File.ReadAllBytes(path), "application/octet-stream");

        // The starter pack has one language, which answers for every server name and language code.
        if (name.Split('/') is [_, "Files", var file] && file.EndsWith(".xml", StringComparison.Ordinal))
            return HttpAnswer.Of(ResponseBody.Xml(BuiltPack.Starter.Table(Translations)));

        return HttpAnswer.Of(ResponseBody.Plain("There is no such asset file."), StatusCodes.Status404NotFound);
    }
}
