using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>An object that can write itself as XML or JSON.</summary>
public class PersistanceObject
{
    public static T? Deserialize<T>(string text)
        where T : class => RecordXml.Read<T>(text);

    public static T? DeserializeJson<T>(string json) => JsonConvert.DeserializeObject<T>(json);

    /// <summary>Character references are broken up, since a strict reader would refuse those of control characters.</summary>
    public virtual string Serialize() => RecordXml.Write(this).Replace("&#x", "");

    public string SerializeJson() => JsonConvert.SerializeObject(this);
}
