using System.Buffers.Text;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Voidwright.LocalServer;

/// <summary>
/// The stored form of a long text inside a record, such as a battle's ship records: its UTF-8 form deflated, in
/// URL-safe Base64 after a <see cref="Mark"/>. As a JSON string a ship's record has every quote and angle bracket
/// escaped, and every read and save of the record worked through some 200,000 characters of it. Texts written before
/// were stored as they are, and are still read so.
/// </summary>
internal sealed class PackedTextJson : JsonConverter<string>
{
    /// <summary>Texts shorter than this are stored as they are.</summary>
    public const int ShortestPacked = 1024;

    // Neither XML nor an escape starts so, and no Base64 character is it. A text that does is packed whatever its length.
    private const char Mark = '~';

    public override bool HandleNull => false;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (
            reader.TokenType != JsonTokenType.String
            || reader.ValueIsEscaped
            || reader.ValueSpan is not [(byte)Mark, ..]
        )
            return reader.GetString();
        var packed = Base64Url.DecodeFromUtf8(reader.ValueSpan[1..]);
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var text = new StreamReader(deflate, Encoding.UTF8);
        return text.ReadToEnd();
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        if (value.Length < ShortestPacked && !value.StartsWith(Mark))
        {
            writer.WriteStringValue(value);
            return;
        }
        using var packed = new MemoryStream(value.Length / 8);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(value));
        var stored = new byte[1 + Base64Url.GetEncodedLength((int)packed.Length)];
        stored[0] = (byte)Mark;
        Base64Url.EncodeToUtf8(packed.GetBuffer().AsSpan(0, (int)packed.Length), stored.AsSpan(1));
        // Base64 and the mark need no escaping.
        writer.WriteRawValue([(byte)'"', .. stored, (byte)'"'], skipInputValidation: true);
    }
}
