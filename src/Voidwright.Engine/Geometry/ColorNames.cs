/*
 * Looks a name up in a fixed table, ignoring case, and turns its 0xRRGGBB value into an opaque
 * colour through Color.FromRgb; Color.TryParse calls it for text without a leading "#".
 */
namespace Voidwright.Engine;

/// <summary>The colours that markup and design data may give by name.</summary>
internal static class ColorNames
{
    private static readonly Dictionary<string, int> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["aqua"] = 0x00FFFF,
        ["gray"] = 0x808080,
        ["grey"] = 0x808080,
        ["green"] = 0x008000,
        ["lightblue"] = 0xADD8E6,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    public static bool TryFind(ReadOnlySpan<char> name, out Color color)
    {
        // The span lookup allocates no string, and works because the table's comparer supports
        // spans; with one that does not, it would throw.
        var found = Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var rgb);
        color = found ? Color.FromRgb(rgb) : Color.White;
        return found;
    }
}
