namespace Voidwright.LocalServer;

public sealed partial class Captain
{
    private const int HarbourOfficeId = 1;
    private const string HarbourOfficeName = "Harbour Office";

    /// <summary>The messages addressed to this captain, of every type, oldest first.</summary>
    public List<Message> Inbox => World.OwnedBy<Message>(Id);

    /// <summary>Puts a notice in the inbox, with a reward text to collect if one is given, and pushes it.</summary>
    public Message SendToInbox(string text, string reward = "") =>
        Deliver(
            new()
            {
                MessageType = MessageType.System,
                ActivityType = reward.Length > 0 ? ActivityType.Reward : ActivityType.None,
                ActivityArgument = reward,
                Text = text,
                UserId = HarbourOfficeId,
                UserName = HarbourOfficeName,
            }
        );

    /// <summary>Stores any message for this captain and pushes it.</summary>
    public Message Deliver(Message message)
    {
        message.OwnerId = Id;
        Push(World.Add(message));
        return message;
    }

    /// <summary>Sends a message on the captain's private channel without storing it.</summary>
    public void Push(Message message)
    {
        message.ToUserId = Id;
        message.MessageDate = World.Now;
        World.Push(Channel.User(Id), message);
    }

    /// <summary>Pushes a record that the client merges by itself: this captain, a room, a list of markers.</summary>
    public void PushUpdate(object record) =>
        World.Push(
            Channel.User(Id),
            () =>
                new()
                {
                    MessageType = MessageType.System,
                    ActivityType = ActivityType.ModelUpdate,
                    // The client undoes backslash escapes before it reads the XML.
                    ActivityArgument = Wire.Xml(record).Replace(@"\", @"\\"),
                    // The client waits for a verified address only in updates that name the player as their sender.
                    UserId = Id,
                    ToUserId = Id,
                    MessageDate = World.Now,
                }
        );
}
