/*
 * Listens for messages while enabled and lets through only pushed model updates addressed to the
 * current user. The argument of such a message is unescaped and read as XML, and a User element
 * with a verified address completes the code popup on the same object.
 */
using System.Text.RegularExpressions;
using System.Xml;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>
/// Waits beside the e-mail code popup for the server's word that the address has been verified: a pushed update of
/// the player's own record with the address verified completes the popup.
/// </summary>
public sealed class VerifyEmailMessageReceivedHelper : Component
{
    protected override void OnEnabled() => MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);

    protected override void OnDisabled() => MessageManager.newMessageDelegate -= NewMessageReceived;

    protected override void OnDestroyed()
    {
        // Removing a handler that OnDisabled has already removed has no effect, so both may run.
        MessageManager.newMessageDelegate -= NewMessageReceived;
        base.OnDestroyed();
    }

    public void NewMessageReceived(VWMessage vwMessage, bool isPusher)
    {
        if (
            !isPusher
            || vwMessage.MessageType != MessageType.System
            || vwMessage.ActivityType != ActivityType.ModelUpdate
            || vwMessage.UserId != UserManager.Instance.user.Id
        )
            return;
        // A missing argument becomes empty text, since Regex.Unescape throws on null.
        var escaped = vwMessage.ActivityArgument ?? "";
        SharedManager.RunActionAsync("ParseMessageXML", () => ParseMessageXml(escaped));
    }

    private void ParseMessageXml(string escaped)
    {
        // Holds the raw argument until unescaping succeeds, so the log below has something to show
        // if Unescape itself throws.
        var text = escaped;
        try
        {
            text = Regex.Unescape(escaped);
            // Fragment conformance allows several top-level elements, which a whole document may
            // not have.
            using var reader = InputLimits.OpenXml(
                text,
                new XmlReaderSettings { ConformanceLevel = ConformanceLevel.Fragment }
            );
            while (!reader.EOF)
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Name == "User")
                {
                    var user = UserManager.ParseUser(reader.ReadOuterXml());
                    if (
                        user?.EmailStatus == EmailVerificationStatus.IsEmailVerified
                        && GetComponent<FeatureLockedPanel>() is { IsCodeVerification: true } panel
                    )
                        panel.VerificationCompleted(null);
                    // ReadOuterXml has already moved the reader past the element; another Read
                    // here would skip a User that follows directly.
                    continue;
                }
                reader.Read();
            }
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException or ArgumentException)
        {
            SharedManager.SendTaskToMainThread(() => SharedManager.LogException(text, error));
        }
    }
}
