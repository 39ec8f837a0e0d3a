using System.Xml;

namespace Voidwright.Game;

/// <summary>A list of messages.</summary>
[XmlRoot(RootName)]
public sealed class MessageContainer : RecordContainer<MessageContainer>
{
    private const string RootName = "Messages";

    [XmlElement("Message")]
    public List<VWMessage> messages = [];

    /// <summary>The list that the text holds, or none when its document is some other element.</summary>
    public static new MessageContainer? LoadFromText(string text)
    {
        using var reader = RecordXml.OpenReader(text);
        return reader.MoveToContent() == XmlNodeType.Element && reader.Name == RootName
            ? RecordXml.Read<MessageContainer>(reader)
            : null;
    }
}
