namespace Voidwright.Game;

/// <summary>Makes the label on its object a ticker: the stardate at first, and then the latest line of chat.</summary>
public sealed class MessageReceivedHelper : Component
{
    private const int ChatFontSize = 8;

    private TextLabel starDateText => field ??= SceneObject.RequireComponent<TextLabel>();

    /// <summary>The last line let through, and its colour.</summary>
    public string latestChatMessage = "";
    public Color latestChatMessageColor = Color.White;
    public string stardateMessage = "";

    public void NewMessageReceived(VWMessage? message, bool isPusher)
    {
        if (message is null || !isPusher || !IsWanted(message))
            return;
        (latestChatMessage, latestChatMessageColor) =
            message.ActivityType == ActivityType.Gift
                ? (
                    $"{"New fleet gifts available!".Translate()} ({message.GetCurrentFleetGiftQuantity()}/{message.GetMaxFleetGiftQuantity()})",
                    Rarity.Legendary.RarityColor()
                )
                : (
                    RichText.MakeSafe($"{message.UserName}: {message.MessageString}".ReplaceLineEndings(" ")),
                    Color.White
                );
        ShowLatestChatMessage();
    }

    public void ShowLatestChatMessage()
    {
        (starDateText.Text, starDateText.Color, starDateText.FontSize) = (
            latestChatMessage,
            latestChatMessageColor,
            ChatFontSize
        );
    }

    protected override void OnCreated() => MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);

    protected override void OnEnabled()
    {
        stardateMessage = $"{"Stardate".Translate()} #{(SharedManager.CurrentTime() - Configuration.OriginDate).Days}";
        starDateText.Text = stardateMessage;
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
