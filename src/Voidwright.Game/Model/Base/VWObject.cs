namespace Voidwright.Game;

/// <summary>The base of every record that travels as one XML element.</summary>
public class VWObject
{
    public delegate void GenericDelegate();

    /// <summary>Reads one record. Any fault in the text throws, so a record is never half read.</summary>
    public static T? Deserialize<T>(string inputString)
        where T : class => RecordXml.Read<T>(inputString);

    /// <summary>Reads a list whose root element is "ArrayOf" followed by the type's XML name.</summary>
    public static List<T> DeserializeList<T>(string inputString) => RecordXml.Read<List<T>>(inputString) ?? [];

    public string Serialize() => RecordXml.Write(this);
}
