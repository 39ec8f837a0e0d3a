using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.Protocol;

/// <summary>The checksums that requests carry, computed alike by the client and by the server that checks them.</summary>
public static class Checksums
{
    /// <summary>The MD5 digest of a text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The digest of a text followed by the ten-character constant.</summary>
    public static string Digest(GameSettings settings, string text) => Md5(text + settings.QuillChecksum);

    /// <summary>The usual checksum: the digest of the fields as they travel, then both constants.</summary>
    public static string OfFields(GameSettings settings, params ReadOnlySpan<object?> fields)
    {
        var text = new StringBuilder();
        foreach (var field in fields)
            text.Append(WireText(field));
        return Digest(settings, text.Append(settings.ChecksumKey).ToString());
    }

    /// <summary>The number that purchases, gifts and activity requests carry.</summary>
    public static int OfTokenAndTime(string accessToken, DateTime clientTime) =>
        TokenPrefixSum(accessToken) + TimeProduct(clientTime);

    /// <summary>The number that heartbeats and account requests carry. It skips the token's third character.</summary>
    public static int OfAccess(string accessToken, DateTime clientTime) =>
        TokenAccessSum(accessToken) + TimeProduct(clientTime);

    /// <summary>The sum of the first three characters as ASCII, where any other character counts as "?".</summary>
    public static int TokenPrefixSum(string? text) => (text ?? "").Take(3).Sum(c => char.IsAscii(c) ? c : '?');

    /// <summary>The sum of the first, second and fourth characters, where a missing one counts as 0.</summary>
    public static int TokenAccessSum(string text) =>
        text.ElementAtOrDefault(0) + text.ElementAtOrDefault(1) + text.ElementAtOrDefault(3);

    public static int TimeProduct(DateTime time) => time.Minute * time.Second;

    /// <summary>A value as a request writes it: dates sortable, flags "True" or "False", enumerations by name.</summary>
    public static string WireText(object? value) =>
        value switch
        {
            DateTime date => date.ToString("s", CultureInfo.InvariantCulture),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
}
