namespace Voidwright.Game;

public partial class MessageManager : SingletonManager<MessageManager>
{
    public VWMessage? GetLatestMessageOfTypes(MessageType messageType, ActivityType activityType) =>
        Unbuilt.Reached<VWMessage?>();
}
