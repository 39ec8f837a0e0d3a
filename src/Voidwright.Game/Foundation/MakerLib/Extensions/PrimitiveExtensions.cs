using System.Text;

namespace QuillEngine;

/// <summary>Small operations on texts.</summary>
public static class PrimitiveExtensions
{
    /// <summary>Cuts a longer text to that length, and then adds the mark.</summary>
    public static string Truncate(this string text, int maxLength, string appended = "") =>
        text.Length <= maxLength ? text : text[..maxLength] + appended;

    public static string Base64Encode(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Base64Decode(this string encoded) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(encoded));
}
