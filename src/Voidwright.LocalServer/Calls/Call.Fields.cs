using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

public sealed partial class Call
{
    private const int ShortText = 256;
    private const int LongText = 16 * 1024;
    private const int LargestCount = 1_000_000_000;

    /// <summary>The scheme and host that the request was sent to, for addresses that point back at this server.</summary>
    public string Origin => fields.Origin;

    /// <summary>The request's body as it came, for the few that are neither a form nor JSON.</summary>
    public string Body => fields.Body;

    /// <summary>The body's bytes as they came.</summary>
    public byte[] BodyBytes => fields.Bytes;

    /// <summary>What the operation's body type read from the body before the transaction began, if it has one.</summary>
    internal object? OpenedBody => fields.OpenedBody;

    /// <summary>Whether a field was sent and is not empty.</summary>
    public bool Has(string name) => !string.IsNullOrEmpty(fields.Find(name));

    /// <summary>A text, which may be empty. A member of a nested JSON object is named "Outer.Inner".</summary>
    public string Text(string name, int maxLength = ShortText) =>
        OptionalText(name, maxLength) ?? throw new Refusal($"The request lacks \"{name}\".");

    public string? OptionalText(string name, int maxLength = ShortText) => Limited(name, fields.Find(name), maxLength);

    /// <summary>The query's value of a field, for the rare request whose form says something else under that name.</summary>
    public string? QueryText(string name, int maxLength = ShortText) =>
        Limited(name, fields.FindInQuery(name), maxLength);

    public int Int(string name) => ParseInt(name, Text(name));

    /// <summary>A whole number that may be left out.</summary>
    public int Int(string name, int whenAbsent) => Has(name) ? Int(name) : whenAbsent;

    /// <summary>A quantity, which must lie in a range that cannot turn a price into a gain.</summary>
    public int Count(string name, int min = 1, int max = LargestCount) =>
        Int(name) is var count && count >= min && count <= max ? count : throw Invalid(name);

    public long Long(string name) =>
        long.TryParse(Text(name), CultureInfo.InvariantCulture, out var value) ? value : throw Invalid(name);

    public double Double(string name) =>
        double.TryParse(Text(name), CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Invalid(name);

    public bool Bool(string name) =>
        Text(name).ToLowerInvariant() switch
        {
            "true" or "1" => true,
            "false" or "0" => false,
            _ => throw Invalid(name),
        };

    /// <summary>A date, as UTC.</summary>
    public DateTime Date(string name) =>
        DateTimeOffset.TryParse(Text(name), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var value)
            ? new DateTime(value.UtcTicks)
            : throw Invalid(name);

    /// <summary>A member of an enumeration, sent by name or by number.</summary>
    public T Enum<T>(string name)
        where T : struct, Enum =>
        System.Enum.TryParse(Text(name), ignoreCase: true, out T value) && System.Enum.IsDefined(value)
            ? value
            : throw Invalid(name);

    /// <summary>A list of ids joined by commas, which may be empty.</summary>
    public List<int> Ids(string name) =>
        [
            .. Text(name, LongText)
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(id => ParseInt(name, id)),
        ];

    /// <summary>A field that holds an XML document.</summary>
    public XElement Xml(string name) => ParseXml(Text(name, Body.Length + LongText));

    /// <summary>Reads XML that came from a client, where a DTD, deep nesting and great length are refused.</summary>
    public const string UnreadableXml = "The request holds XML that cannot be read.";

    public static XElement ParseXml(string text)
    {
        try
        {
            return InputLimits.LoadXml(text);
        }
        catch (XmlException)
        {
            throw new Refusal(UnreadableXml);
        }
    }

    private static int ParseInt(string name, string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Invalid(name);

    private static string? Limited(string name, string? text, int maxLength) =>
        text?.Length > maxLength ? throw new Refusal($"The request's \"{name}\" is too long.") : text;

    private static Refusal Invalid(string name) => new($"The request's \"{name}\" is not valid.");
}
