using System.Globalization;

namespace Voidwright.Game;

/// <summary>Makes the label on its object a ticker: the stardate at first, and then the latest line of chat.</summary>
public sealed class MessageReceivedHelper : Component
{
    private const int ChatFontSize = 8;
    private const string Ellipsis = "...";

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
        (starDateText.Text, starDateText.Color) = (Shortened(latestChatMessage), latestChatMessageColor);
    }

    /// <summary>
    /// A line too long for the one line of the ticker, cut short with "..." so that it still reads from its start,
    /// the sender's name. It is cut between whole characters, so that no emoji loses its skin tone or joined part.
    /// </summary>
    private string Shortened(string line)
    {
        var room = starDateText.Transform.Width;
        if (room <= 0 || starDateText.MeasureWidth(line) <= room)
            return line;
        var starts = StringInfo.ParseCombiningCharacters(line);
        var (fitting, tooMany) = (0, starts.Length);
        while (tooMany - fitting > 1)
        {
            var count = (fitting + tooMany) / 2;
            if (starDateText.MeasureWidth(Cut(line, starts[count])) <= room)
                fitting = count;
            else
                tooMany = count;
        }
        return Cut(line, starts[fitting]);
    }

    private static string Cut(string line, int end) => line[..end].TrimEnd() + Ellipsis;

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
