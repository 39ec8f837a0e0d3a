namespace Voidwright.Game;

public partial class MessageManager : SingletonManager<MessageManager>
{
    public VWMessage? GetLatestMessageOfTypes(MessageType messageType, ActivityType activityType) =>
        Unbuilt.Reached<VWMessage?>();

    public delegate void NewMessageDelegate(VWMessage vwMessage, bool isPusher);

    public static NewMessageDelegate? newMessageDelegate;

    public static void SafeRegisterNewMessageDelegate(NewMessageDelegate registerDel) => Unbuilt.Reached();

    public void ResetInboxClaimQueue() => Unbuilt.Reached();

    public void ResetInboxNotificationQueue() => Unbuilt.Reached();

    public void ClearAllMessages() => Unbuilt.Reached();

    public void ListImportantMessagesFromServer(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public bool DoesUserHaveImportantMessage() => Unbuilt.Reached<bool>();
}
