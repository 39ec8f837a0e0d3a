using System.IO.Compression;
using System.Text;
using Voidwright.Protocol;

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
        var unpacked = ReadLimited(reader);
        success = true;
        return unpacked;
    }

    // A few kilobytes can unpack to gigabytes, so the unpacking stops where no document that is read would fit.
    private static string ReadLimited(StreamReader reader)
    {
        var unpacked = new StringBuilder();
        var buffer = new char[16 * 1024];
        while (reader.Read(buffer) is var count and > 0)
        {
            if (unpacked.Length + count > InputLimits.DocumentChars)
                throw new InvalidDataException("The packed reply is too large.");
            unpacked.Append(buffer, 0, count);
        }
        return unpacked.ToString();
    }
}
