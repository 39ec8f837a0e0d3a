using System.IO.Compression;
using System.Text;

namespace Voidwright.Game;

/// <summary>The packed form of large replies: gzip, then Base64.</summary>
public static class GZipHelper
{
    public static string CompressToBase64String(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>Unpacks a text. Plain XML or JSON passes through with <paramref name="success"/> false; bad data throws.</summary>
    public static string DecompressToStringFromBase64String(string? text, out bool success)
    {
        success = false;
        if (string.IsNullOrEmpty(text) || text[0] is '<' or '{')
            return text ?? "";

        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip);
        var unpacked = reader.ReadToEnd();
        success = true;
        return unpacked;
    }
}
