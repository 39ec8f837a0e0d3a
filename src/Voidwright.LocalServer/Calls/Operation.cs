using System.Xml;
using System.Xml.Linq;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>A path that the server answers, and how.</summary>
internal sealed record Operation(string Path, Func<Call, Answer> Handler)
{
    public string Element { get; init; } = ElementOf(Path);

    public bool IsOpen { get; init; }

    public bool SpeaksJson { get; init; }

    /// <inheritdoc cref="OperationAttribute.LargestBody"/>
    public int LargestBody { get; init; } = FormBytes;

    /// <summary>
    /// The largest body of an operation that is sent a form of fields: the client's longest, a room's or a crew
    /// member's commands, are some kilobytes. An operation that takes more says how much.
    /// </summary>
    public const int FormBytes = 1024 * 1024;

    /// <inheritdoc cref="OperationAttribute.Body"/>
    public Func<byte[], GameSettings, object>? OpensBody { get; init; }

    /// <summary>The root of the reply, which is named after the service.</summary>
    public string Root => ToName(Path.TrimStart('/').Split('/')[0]);

    public static string ElementOf(string path) => ToName(path.Split('/')[^1].TrimEnd([.. "0123456789"]));

    /// <summary>Stands for a path that nothing answers, so that it is refused in the form its caller reads.</summary>
    public static Operation Unknown(string path) =>
        new(path, _ => throw new Refusal("This server does not offer that."))
        {
            IsOpen = true,
            SpeaksJson =
                path.StartsWith("/php/", StringComparison.Ordinal)
                || path.StartsWith("/sdk/", StringComparison.Ordinal),
        };

    public ResponseBody Run(Call call)
    {
        if (!IsOpen)
            call.SignIn(call.OptionalText("accessToken") ?? "");
        return Handler(call).Write(this, call);
    }

    public ResponseBody Refuse(Refusal refusal)
    {
        if (SpeaksJson)
            return JsonReply.Refusal(refusal.Message);

        var element = new XElement(Element, new XAttribute("errorMessage", Wire.Text(refusal.Message)));
        if (refusal.Code != ErrorCode.NoError)
            element.SetAttributeValue("errorCode", (int)refusal.Code);
        return ResponseBody.Xml(new XElement(Root, element));
    }

    private static string ToName(string word) => word.Length == 0 ? "Error" : XmlConvert.EncodeLocalName(word);
}
