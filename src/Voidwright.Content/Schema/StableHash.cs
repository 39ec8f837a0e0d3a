using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.Content;

/// <summary>Ids and versions that follow from names and content, the same on every machine.</summary>
public static class StableHash
{
    // Above every id that the client fixes, its placeholder animations included.
    private const int FirstId = 10_000_000;

    // Small enough for the client to add up all the table versions in 32 bits.
    private const int LastVersion = 9_999_999;

    /// <summary>The id of a name; 0 for no name.</summary>
    public static int Id(string? name) =>
        string.IsNullOrEmpty(name) ? 0 : FirstId + (int)(Of(name) % (int.MaxValue - FirstId));

    public static int Version(string content) => 1 + (int)(Of(content) % LastVersion);

    private static uint Of(string text) =>
        BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
