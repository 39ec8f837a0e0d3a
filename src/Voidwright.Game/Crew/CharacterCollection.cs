namespace Voidwright.Game;

/// <summary>A list of crew records as a document.</summary>
[XmlRoot("Characters")]
public sealed class CharacterCollection<T>
    where T : VWCharacter
{
    [XmlElement("Character")]
    public List<T> characters = [];

    /// <summary>Null when the text is some other element.</summary>
    public static CharacterCollection<T>? LoadFromText(string text)
    {
        using var reader = RecordXml.OpenReader(text);
        return reader.IsStartElement("Characters") ? RecordXml.Read<CharacterCollection<T>>(reader) : null;
    }
}
