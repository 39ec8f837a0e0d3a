namespace Voidwright.Game.Tests;

public sealed class MessageTickerTests : GameTest
{
    private const int Blocked = 77;

    private static VWMessage Line(MessageType type, ActivityType activity = ActivityType.None, int from = 5) =>
        new()
        {
            MessageType = type,
            ActivityType = activity,
            UserId = from,
            UserName = "Ada",
            MessageString = $"{type} {activity}",
        };

    [Fact]
    public void TheTickerLetsThroughTheChosenChannelAndNeitherMutedNorBlockedLines()
    {
        var user = UserManager.Instance.user;
        UserManager.Instance.userFriends.Add(new VWFriend { FriendUserId = Blocked, FriendType = FriendType.Ignore });
        var ticker = new SceneObject("Ticker", active: false);
        var label = ticker.AddComponent(new TextLabel());
        var helper = ticker.AddComponent(new MessageReceivedHelper());
        ticker.SetActive(true);
        Assert.StartsWith("Stardate #", label.Text);
        var stardate = label.Text;

        // Each line is told whether it shows: (channel chosen, muted statuses, the line, shows).
        (int Channel, UserStatus Muted, VWMessage Message, bool Shows)[] cases =
        [
            (0, UserStatus.None, Line(MessageType.Public), true),
            (0, UserStatus.None, Line(MessageType.Global), false),
            (1, UserStatus.None, Line(MessageType.Public), false),
            (1, UserStatus.None, Line(MessageType.Global), true),
            (1, UserStatus.None, Line(MessageType.Private), true),
            (0, UserStatus.MutePublicChat, Line(MessageType.Private), false),
            (0, UserStatus.MuteDonation, Line(MessageType.Alliance, ActivityType.Donated), false),
            (0, UserStatus.MuteDonation, Line(MessageType.Alliance), true),
            (0, UserStatus.None, Line(MessageType.Public, from: Blocked), false),
            (0, UserStatus.None, Line(MessageType.Market), false),
        ];
        foreach (var (channel, muted, message, shows) in cases)
        {
            StoredSettings.SetInt("LastPublicChatChannel", channel);
            user.UserStatus = muted;
            label.Text = stardate;
            helper.NewMessageReceived(message, isPusher: true);
            Assert.True(
                (label.Text == $"Ada: {message.MessageString}") == shows,
                $"{message.MessageType} {message.ActivityType} on channel {channel}, muted {muted}: {label.Text}"
            );
        }

        user.UserStatus = UserStatus.None;
        helper.NewMessageReceived(Line(MessageType.Public), isPusher: false);
        Assert.Equal(stardate, label.Text);
        helper.NewMessageReceived(
            new VWMessage
            {
                MessageType = MessageType.Alliance,
                ActivityType = ActivityType.Gift,
                ActivityArgument = "item:1x2",
                MessageString = "11,12,13",
            },
            isPusher: true
        );
        Assert.Equal(
            ("New fleet gifts available! (2/5)", Rarity.Legendary.RarityColor(), 8f),
            (label.Text, label.Color, label.FontSize)
        );
    }
}
