/*
 * Builds three requests on behalf of the signed-in player: one that marks a message as acted on
 * and two that share a battle replay, with a fleet or with a friend. Each call adds its fields and
 * the token, sets the text for a failed transfer, and leaves the outcome to SendAndReport, which
 * passes it to endAction. No message is filed here, so a caller that wants to show the change must
 * do so itself from endAction.
 */
using System.Globalization;

namespace Voidwright.Game;

// Acting on a message and sharing a battle replay, which answer with an error or nothing.
public sealed partial class MessageManager
{
    /// <summary>Tells the server that a message has been acted on. The stores are left as they are.</summary>
    public void ActionMessage(int messageId, Action<VWServerMessage?>? endAction) =>
        Get("MessageManager:ActionMessage", "/MessageService/ActionMessage")
            .With("messageId", messageId)
            .WithToken()
            .Header("ActionMessage")
            .FailureText(request => $"(MessageManager: ActionMessage) {request.error}")
            .SendAndReport(endAction);

    /// <summary>
    /// The failure text carries the response code beside the transfer error, which ActionMessage
    /// leaves out.
    /// </summary>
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

    /// <summary>
    /// Differs from the fleet's version in its path and in naming a user as the receiver.
    /// </summary>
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
}
