using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.WebUtilities;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>What a request sent: its query, and its body as a form or as a JSON object. Names ignore case.</summary>
/// <remarks>
/// Reading a body costs little more than its bytes whatever its shape, because it is read before anyone is signed in:
/// its text and a JSON member's value are made from its bytes only when they are asked for, a body with more fields
/// than any request sends has none, and a member whose whole name is longer than any that is asked for is passed over.
/// </remarks>
internal sealed class RequestFields
{
    /// <summary>Fields of a query, a form or a JSON body, nested members included; the client sends some dozens at most.</summary>
    private const int MostFields = 1024;

    /// <summary>The longest whole name of a JSON member that is kept, such as "Outer.Inner"; real ones are under 60.</summary>
    private const int LongestName = 256;

    private static readonly JsonReaderOptions JsonOptions = new() { MaxDepth = InputLimits.Depth };

    private readonly Dictionary<string, string> query = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> form = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Member> posted = new(StringComparer.OrdinalIgnoreCase);

    private readonly byte[] bytes;
    private string? body;

    /// <summary>The JSON body's bytes, from which its members' values are cut.</summary>
    private byte[] json = [];

    public RequestFields(string queryString, string body, bool isForm)
        : this(queryString, Encoding.UTF8.GetBytes(body), isForm) => this.body = body;

    /// <param name="body">The body's UTF-8 bytes, which are kept and must not change.</param>
    public RequestFields(string queryString, byte[] body, bool isForm)
    {
        bytes = body;
        ReadPairs(queryString, query);
        if (isForm && body is not [(byte)'{', ..])
            ReadPairs(Body, form);
        else
            ReadJson();
    }

    /// <summary>The body as text, where bytes that are not UTF-8 are replacement characters.</summary>
    public string Body => body ??= Encoding.UTF8.GetString(bytes);

    /// <summary>The body's bytes, which must not change.</summary>
    public byte[] Bytes => bytes;

    /// <summary>The body as its operation read it before its transaction, if it does.</summary>
    public object? OpenedBody { get; set; }

    /// <summary>The scheme and host that the request was sent to, such as "https://127.0.0.1:5001".</summary>
    public string Origin { get; init; } = "";

    /// <summary>The body's value where both carry the field, because the client does not always escape its query.</summary>
    public string? Find(string name) =>
        form.GetValueOrDefault(name) ?? (posted.TryGetValue(name, out var member) ? Text(member) : FindInQuery(name));

    public string? FindInQuery(string name) => query.GetValueOrDefault(name);

    /// <summary>Reads the pairs of a query or a form; one with too many has none.</summary>
    private static void ReadPairs(string text, Dictionary<string, string> fields)
    {
        var count = 0;
        foreach (var pair in new QueryStringEnumerable(text))
        {
            if (++count > MostFields)
            {
                fields.Clear();
                return;
            }
            fields[pair.DecodeName().ToString()] = pair.DecodeValue().ToString();
        }
    }

    private void ReadJson()
    {
        if (bytes is not [(byte)'{', ..])
            return;
        // Bytes that are not UTF-8 are read as the body's text has them.
        json = Utf8.IsValid(bytes) ? bytes : Encoding.UTF8.GetBytes(Body);
        try
        {
            if (!ReadMembers())
                posted.Clear();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // An unreadable body has no fields, and the operation refuses the first one that it misses.
            posted.Clear();
        }
        if (posted.Count == 0)
            json = [];
    }

    /// <summary>
    /// Notes where every member that is not null lies under its whole name, a nested object's members as "Outer.Inner"
    /// before the object itself. False for a body with too many members.
    /// </summary>
    private bool ReadMembers()
    {
        var reader = new Utf8JsonReader(json, JsonOptions);
        // The objects that the reader is in: the prefix of their members' names and their own name and start, with no
        // prefix for an object that is passed over.
        var open = new Stack<(string? Prefix, string? Name, int Start)>();
        string? member = null;
        var members = 0;
        while (reader.Read())
        {
            var start = (int)reader.TokenStartIndex;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    if (++members > MostFields)
                        return false;
                    member = WholeName(open.Peek().Prefix, ref reader);
                    break;
                case JsonTokenType.StartObject:
                    open.Push(
                        open.Count == 0 ? ("", null, start)
                        : member is null ? (null, null, start)
                        : ($"{member}.", member, start)
                    );
                    break;
                case JsonTokenType.EndObject:
                    var done = open.Pop();
                    if (done.Name is not null)
                        posted[done.Name] = new(JsonTokenType.StartObject, done.Start, End(reader));
                    break;
                case JsonTokenType.StartArray:
                    reader.Skip();
                    if (member is not null)
                        posted[member] = new(JsonTokenType.StartArray, start, End(reader));
                    break;
                case JsonTokenType.String
                or JsonTokenType.Number
                or JsonTokenType.True
                or JsonTokenType.False when member is not null:
                    posted[member] = new(reader.TokenType, start, End(reader));
                    break;
            }
        }
        return true;
    }

    /// <summary>The member's name after its objects' names, or null when it is passed over.</summary>
    private static string? WholeName(string? prefix, ref Utf8JsonReader reader)
    {
        // A character of the name takes from one byte of its text to six, escaped, so a much longer text is not read.
        if (prefix is null || prefix.Length + reader.ValueSpan.Length / 6 > LongestName)
            return null;
        var name = prefix + reader.GetString();
        return name.Length <= LongestName ? name : null;
    }

    private static int End(in Utf8JsonReader reader) => (int)reader.BytesConsumed;

    /// <summary>A string unescaped, true and false in words, and a number, an object or an array as it was written.</summary>
    private string Text(Member member)
    {
        var written = json.AsSpan(member.Start..member.End);
        switch (member.Kind)
        {
            case JsonTokenType.String:
                var reader = new Utf8JsonReader(written);
                reader.Read();
                return reader.GetString()!;
            case JsonTokenType.True:
                return bool.TrueString;
            case JsonTokenType.False:
                return bool.FalseString;
            default:
                return Encoding.UTF8.GetString(written);
        }
    }

    /// <summary>What kind of value a JSON member holds, and where it lies in the body's bytes.</summary>
    private readonly record struct Member(JsonTokenType Kind, int Start, int End);
}
