using System.Text;
using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>A finished reply, ready to be sent: its text in UTF-8, as it goes out.</summary>
internal sealed class ResponseBody(byte[] utf8, string contentType)
{
    public byte[] Utf8 { get; } = utf8;

    public string ContentType { get; } = contentType;

    public string Text => Encoding.UTF8.GetString(Utf8);

    public static ResponseBody Xml(XElement root) => new(ReplyText.Utf8(root), "application/xml; charset=utf-8");

    public static ResponseBody Json(string text) =>
        new(Encoding.UTF8.GetBytes(text), "application/json; charset=utf-8");

    public static ResponseBody Plain(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");
}
