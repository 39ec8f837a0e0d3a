using System.Collections;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>An XML answer: the operation's element, holding records, sequences of records or ready-made elements.</summary>
public sealed class Reply(params object?[] content) : Answer
{
    private readonly List<Func<object?>> parts = [() => content];

    /// <summary>Whether the reply travels as gzip in Base64.</summary>
    public bool IsCompressed { get; init; }

    /// <summary>Adds more records.</summary>
    public Reply And(params object?[] more) => Append(() => more);

    /// <summary>Adds records inside a wrapper element, such as "Rooms".</summary>
    public Reply List(string name, IEnumerable records) => Append(() => Wire.List(name, records));

    /// <summary>Sets an attribute of the operation's element, unless the value is null.</summary>
    public Reply With(string name, object? value) =>
        Append(() => value is null ? null : new XAttribute(name, Wire.Text(value)));

    internal override ResponseBody Write(Operation operation, Call call)
    {
        var root = new XElement(operation.Root, new XElement(operation.Element, parts.Select(part => ToXml(part()))));
        if (call.IsSignedIn)
            root.Add(Hooks.Riders.Select(rider => rider(call)));

        var body = ResponseBody.Xml(root);
        return IsCompressed ? ResponseBody.Plain(Compress(body.Utf8)) : body;
    }

    private Reply Append(Func<object?> part)
    {
        parts.Add(part);
        return this;
    }

    private static object? ToXml(object? part) =>
        part switch
        {
            null or XObject => part,
            string => throw new ArgumentException("A reply holds records. Give a text as an attribute, with With."),
            IEnumerable several => several.Cast<object?>().Select(ToXml),
            _ => Wire.Element(part),
        };

    private static string Compress(byte[] text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(text);
        return Convert.ToBase64String(packed.ToArray());
    }
}
