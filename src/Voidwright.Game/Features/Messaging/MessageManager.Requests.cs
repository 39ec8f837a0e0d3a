using System.Globalization;

namespace Voidwright.Game;

// The message service's calls that the tournament reward scene and the replay sharing need.
public sealed partial class MessageManager
{
    /// <summary>The tournament results and surprise missions that wait for the player, filed as important.</summary>
    public void ListImportantMessagesFromServer(VWRDownloadCompletionHandler? handler) =>
        Get("MessageManager: DownloadSystemMessages", "/MessageService/ListImportantMessagesForUser")
            .WithToken()
            .With(
                "clientDateTime",
                SharedManager.CurrentTime().ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)
            )
            .Header("ListImportantMessagesForUser")
            .FailureText(request => $"(MessageManager: DownloadSystemMessages) {request.error}")
            .SendAndRead(handler, "Messages", ParseXMLMessages, save: false);

    /// <summary>Tells the server that a message has been acted on. The stores are left as they are.</summary>
    public void ActionMessage(int messageId, Action<VWServerMessage?>? endAction) =>
        Get("MessageManager:ActionMessage", "/MessageService/ActionMessage")
            .With("messageId", messageId)
            .WithToken()
            .Header("ActionMessage")
            .FailureText(request => $"(MessageManager: ActionMessage) {request.error}")
            .SendAndReport(endAction);

    public void ShareAllianceReplay(
        int allianceId,
        string message,
        int battleId,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("MessageManager:ShareAllianceReplay", "/MessageService/SendAllianceReplay")
            .With("allianceId", allianceId)
            .With("message", message)
            .With("battleId", battleId)
            .WithToken()
            .Header("SendAllianceReplay")
            .FailureText(request =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "(MessageManager: ShareAllianceReplay) {0} Response Code: {1}",
                    request.error,
                    request.responseCode
                )
            )
            .SendAndReport(endAction);

    public void ShareFriendReplay(int toUserId, string message, int battleId, Action<VWServerMessage?>? endAction) =>
        Post("MessageManager:ShareFriendReplay", "/MessageService/ShareReplayFriend")
            .With("toUserId", toUserId)
            .With("message", message)
            .With("battleId", battleId)
            .WithToken()
            .Header("ShareReplayFriend")
            .FailureText(request =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "(MessageManager: ShareFriendReplay) {0} Response Code: {1}",
                    request.error,
                    request.responseCode
                )
            )
            .SendAndReport(endAction);

    /// <summary>Fetches the friend list when there is none yet. Private messages themselves are not listed here.</summary>
    public void FetchPrivateMessages(SceneObject target, VWRDownloadCompletionHandler? del)
    {
        if (UserManager.Instance.userFriends.Count > 0)
        {
            del?.Invoke("", true);
            return;
        }
        UserManager.Instance.GetFriends(
            new VWRDownloadCompletionHandler(
                target,
                (message, success, code, source) =>
                    del?.Invoke(
                        success ? "" : message,
                        success,
                        success ? ErrorCode.NoError : code,
                        success ? "" : source
                    )
            )
        );
    }

    /// <summary>Files each message of a list in its order.</summary>
    public void ParseXMLMessages(string data)
    {
        if (MessageContainer.LoadFromText(data) is not { } list)
            return;
        foreach (var message in list.messages)
            AddNewMessage(message, isPusher: false);
    }
}
