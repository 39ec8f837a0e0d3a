namespace Voidwright.Game;

/// <summary>A list of messages.</summary>
[XmlRoot("Messages")]
public sealed class MessageContainer : RecordContainer<MessageContainer>
{
    [XmlElement("Message")]
    public List<VWMessage> messages = [];
}
