namespace Voidwright.Game;

/// <summary>Makes the label on its object a ticker: the stardate at first, and then the latest line of chat.</summary>
public sealed class MessageReceivedHelper : Component
{
    private const int ChatFontSize = 8;

    /// <summary>A little room beyond the line's own length, so that its last letter is never taken for an overflow.</summary>
    private const float LineSlack = 0.5f;

    private TextLabel? label;

    /// <summary>The size and colour that the ticker's label was made with, which the stardate line is written in.</summary>
    private (float Size, Color Color) templateLook;

    private TextLabel starDateText
    {
        get
        {
            if (label is null)
            {
                label = SceneObject.RequireComponent<TextLabel>();
                templateLook = (label.FontSize, label.Color);
            }
            return label;
        }
    }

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
                : (RichText.MakeSafe(LineOf(message).ReplaceLineEndings(" ")), Color.White);
        ShowLatestChatMessage();
    }

    /// <summary>The sender's name, a colon and the text.</summary>
    private static string LineOf(VWMessage message) => $"{message.UserName}: {message.MessageString}";

    public void ShowLatestChatMessage()
    {
        starDateText.FontSize = ChatFontSize;
        (starDateText.Text, starDateText.Color) = (latestChatMessage, latestChatMessageColor);
        StartLineAgain();
    }

    /// <summary>
    /// A new line in a strip that slides starts from its beginning, the sender's name. It is as long as it shows: a
    /// small window grows fine print to a size that reads, and the line takes the length of that size.
    /// </summary>
    private void StartLineAgain()
    {
        if (SceneObject.GetComponentInParent<AutoInfiniteScroller>() is not { } strip)
            return;
        var label = starDateText;
        var perUnit = MathF.Abs(label.Transform.WorldScale.Y);
        var legible =
            TextLabel.LegiblePixels > 0 && perUnit > 0 && label.Canvas is { IsOverlay: true }
                ? TextLabel.LegiblePixels / perUnit
                : 0;
        var shown = new TextLayout
        {
            Text = label.Text,
            IsRich = label.IsRich,
            FontSize = MathF.Max(label.FontSize, legible),
            Bold = label.Bold,
            Italic = label.Italic,
        };
        SceneObject.GetOrAddComponent<LayoutElement>().PreferredWidth = shown.PreferredWidth + LineSlack;
        Layout.RebuildNow(strip.Transform);
        strip.ResetPosition();
    }

    protected override void OnCreated()
    {
        _ = starDateText;
        MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);
    }

    protected override void OnEnabled()
    {
        stardateMessage = $"{"Stardate".Translate()} #{(SharedManager.CurrentTime() - Configuration.OriginDate).Days}";
        (starDateText.FontSize, starDateText.Color) = templateLook;
        starDateText.Text = stardateMessage;
        StartLineAgain();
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
