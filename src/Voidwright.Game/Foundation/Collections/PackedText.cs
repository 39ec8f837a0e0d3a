using System.IO.Compression;
using System.Text;

namespace Voidwright.Game;

/// <summary>
/// A text that is kept long but read seldom, such as the ship records of a logged battle: a long one is held deflated
/// as UTF-8, about a tenth of its size as a string, and unpacked each time it is read. A short one is held as it is.
/// </summary>
public readonly struct PackedText
{
    /// <summary>Texts shorter than this cost less as they are than packed.</summary>
    public const int ShortestPacked = 1024;

    // The text itself, or the length of its UTF-8 form in four bytes followed by that form deflated. One reference, so
    // that a reader on another thread sees either the old text or the new one.
    private readonly object? held;

    private PackedText(object? held) => this.held = held;

    /// <summary>Whether there is no text, or an empty one, without unpacking it.</summary>
    public bool IsEmpty => held is null or "";

    /// <summary>What the text takes up as held, in bytes.</summary>
    public int HeldBytes =>
        held switch
        {
            string text => text.Length * sizeof(char),
            byte[] packed => packed.Length,
            _ => 0,
        };

    public string? Text => held as string ?? (held is byte[] packed ? Unpack(packed) : null);

    public static PackedText Of(string? text) => new(text is null || text.Length < ShortestPacked ? text : Pack(text));

    private static byte[] Pack(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        using var packed = new MemoryStream(utf8.Length / 8 + sizeof(int));
        packed.Write(BitConverter.GetBytes(utf8.Length));
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(utf8);
        return packed.ToArray();
    }

    private static string Unpack(byte[] packed)
    {
        var utf8 = new byte[BitConverter.ToInt32(packed)];
        using var deflate = new DeflateStream(
            new MemoryStream(packed, sizeof(int), packed.Length - sizeof(int)),
            CompressionMode.Decompress
        );
        deflate.ReadExactly(utf8);
        return Encoding.UTF8.GetString(utf8);
    }
}
