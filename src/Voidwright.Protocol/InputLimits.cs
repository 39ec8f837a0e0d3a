using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Voidwright.Protocol;

/// <summary>
/// How much nesting and text either end accepts in XML and JSON from the other, so that hostile input is refused at
/// once instead of keeping a reader busy.
/// </summary>
public static class InputLimits
{
    /// <summary>
    /// Elements, or JSON objects and arrays, nested inside one another; real documents go 7 deep at most. The client's
    /// JSON library stops at the same depth by its own default.
    /// </summary>
    public const int Depth = 64;

    /// <summary>The longest XML text, in characters, that either end parses. The largest real one is under 300,000.</summary>
    public const int DocumentChars = 16 * 1024 * 1024;

    /// <summary>The longest JSON text, in characters, that the client reads from a server. The largest real one is 50,000.</summary>
    public const int JsonChars = 4 * 1024 * 1024;

    /// <summary>Settings for System.Text.Json that keep to these limits.</summary>
    public static JsonSerializerOptions Json { get; } = ReadOnly(new() { MaxDepth = Depth });

    /// <summary>Options for a JSON document that keep to these limits.</summary>
    public static JsonDocumentOptions JsonDocument { get; } = new() { MaxDepth = Depth };

    /// <summary>Opens a streaming reader of outside XML, which refuses a DTD and stops at the limits.</summary>
    /// <exception cref="XmlException">The text is longer than the limit allows.</exception>
    public static XmlReader OpenXml(string text, XmlReaderSettings? settings = null)
    {
        var safe = settings?.Clone() ?? new();
        (safe.DtdProcessing, safe.XmlResolver) = (DtdProcessing.Prohibit, null);
        return Bound(XmlReader.Create(new StringReader(Checked(text)), safe));
    }

    /// <summary>Wraps a reader so that an element nested deeper than the limit throws an <see cref="XmlException"/>.</summary>
    public static XmlReader Bound(XmlReader reader) => new BoundedXmlReader(reader, Depth);

    /// <summary>Reads a whole document of outside XML, leaving out whitespace between elements as a parse does.</summary>
    /// <exception cref="XmlException">The text is not XML, holds a DTD or goes past the limits.</exception>
    public static XElement LoadXml(string text)
    {
        using var reader = OpenXml(text, new() { IgnoreWhitespace = true });
        return XElement.Load(reader);
    }

    private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>The text, when it is short enough to parse.</summary>
    /// <exception cref="XmlException">It is not.</exception>
    public static string Checked(string text) =>
        text.Length <= DocumentChars
            ? text
            : throw new XmlException($"The document is longer than {DocumentChars} characters.");
}
