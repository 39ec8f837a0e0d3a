namespace Voidwright.Game;

/// <summary>Makes the label on its object a ticker: the stardate at first, and then the latest line of chat.</summary>
public sealed class MessageReceivedHelper : Component
{
    private const int ChatFontSize = 8;

    private TextLabel StarDateText => field ??= SceneObject.RequireComponent<TextLabel>();

    public void NewMessageReceived(VWMessage? message, bool isPusher)
    {
        if (message is null || !isPusher || !IsWanted(message))
            return;
        (StarDateText.Text, StarDateText.Color) =
            message.ActivityType == ActivityType.Gift
                ? (
                    $"{"New fleet gifts available!".Translate()} ({message.GetCurrentFleetGiftQuantity()}/{message.GetMaxFleetGiftQuantity()})",
                    Rarity.Legendary.RarityColor()
                )
                : (
                    RichText.MakeSafe($"{message.UserName}: {message.MessageString}".ReplaceLineEndings(" ")),
                    Color.White
                );
        StarDateText.FontSize = ChatFontSize;
    }

    protected override void OnCreated() => MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);

    protected override void OnEnabled()
    {
        StarDateText.Text =
            $"{"Stardate".Translate()} #{(SharedManager.CurrentTime() - Configuration.OriginDate).Days}";
        NewMessageReceived(
            MessageManager.Instance.GetLatestMessageOfTypes(MessageType.Public, ActivityType.None),
            isPusher: true
        );
    }

    protected override void OnDestroyed() => MessageManager.newMessageDelegate -= NewMessageReceived;

    private static bool IsWanted(VWMessage message)
    {
        var user = UserManager.Instance.user;
        var isOnOpenChannel = message.MessageType switch
        {
            MessageType.Private => true,
            MessageType.Public => Configuration.LastPublicChatChannel == PublicChatChannel.Default,
            MessageType.Global => Configuration.LastPublicChatChannel == PublicChatChannel.Global,
            MessageType.Alliance => message.ActivityType != ActivityType.Donated
                || !user.UserHasStatus(UserStatus.MuteDonation),
            _ => false,
        };
        return isOnOpenChannel
            && !Configuration.ShouldHideChat
            && !user.UserHasStatus(UserStatus.MutePublicChat)
            && !UserManager.Instance.IsUserBlocked(message.UserId);
    }
}
