/*
 * Gathers the Message children of a Messages element into a list that starts empty.
 */
namespace Voidwright.Game;

/// <summary>A list of messages.</summary>
[XmlRoot(RootName)]
public sealed class MessageContainer : RecordContainer<MessageContainer>
{
    private const string RootName = "Messages";

    [XmlElement("Message")]
    public List<VWMessage> messages = [];
}
