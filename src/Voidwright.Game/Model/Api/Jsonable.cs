using System.Xml;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The base of the models that travel as compact JSON, null members included.</summary>
public class Jsonable
{
    public virtual string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>Reads a model; an empty text gives none.</summary>
    public static T? FromJson<T>(string jsonString) => JsonConvert.DeserializeObject<T>(jsonString);

    public static JObject XmlToJson(string xml)
    {
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = InputLimits.OpenXml(xml))
            document.Load(reader);
        return JObject.Parse(JsonConvert.SerializeXmlNode(document));
    }
}
