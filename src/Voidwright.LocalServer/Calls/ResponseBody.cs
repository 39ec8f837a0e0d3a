using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>A finished reply, ready to be sent.</summary>
internal sealed record ResponseBody(string Text, string ContentType)
{
    public static ResponseBody Xml(XElement root) => new(Wire.Xml(root), "application/xml; charset=utf-8");

    public static ResponseBody Json(string text) => new(text, "application/json; charset=utf-8");

    public static ResponseBody Plain(string text) => new(text, "text/plain; charset=utf-8");
}
