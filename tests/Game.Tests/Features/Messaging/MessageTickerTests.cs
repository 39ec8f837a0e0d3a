using System.Globalization;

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
        // Every line is the name, a colon and the text, even when the name is blank: the sender names itself.
        var notice = Line(MessageType.Alliance);
        notice.UserName = "";
        helper.NewMessageReceived(notice, isPusher: true);
        Assert.Equal(": Alliance None", label.Text);
        label.Text = stardate;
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

    [Fact]
    public void TheStardateIsWrittenInTheTickersOwnLookEachTimeItComesBackAfterAChatLine()
    {
        var ticker = new SceneObject("Ticker", active: false);
        var label = ticker.AddComponent(new TextLabel { FontSize = 11, Color = Color.Cyan });
        var helper = ticker.AddComponent(new MessageReceivedHelper());
        ticker.SetActive(true);
        Assert.Equal((11f, Color.Cyan), (label.FontSize, label.Color));

        StoredSettings.SetInt("LastPublicChatChannel", 0);
        helper.NewMessageReceived(Line(MessageType.Private), isPusher: true);
        Assert.Equal(("Ada: Private None", 8f, Color.White), (label.Text, label.FontSize, label.Color));

        // No public line is held, so the ticker shows the stardate alone when it comes back.
        ticker.SetActive(false);
        ticker.SetActive(true);
        Assert.StartsWith("Stardate #", label.Text);
        Assert.Equal((11f, Color.Cyan), (label.FontSize, label.Color));
    }

    [Fact]
    public void ALineTooLongForTheTickerIsCutAfterAWholeCharacterAndStillNamesItsSender()
    {
        var ticker = new SceneObject("Ticker", active: false);
        var label = ticker.AddComponent(new TextLabel { Wrap = false });
        var helper = ticker.AddComponent(new MessageReceivedHelper());
        ticker.SetActive(true);
        StoredSettings.SetInt("LastPublicChatChannel", 0);
        var line = Line(MessageType.Public);

        foreach (
            var text in new[]
            {
                "舰长们好 \U0001F44D\U0001F3FD\U0001F44D\U0001F3FD\U0001F44D\U0001F3FD 有人知道吗",
                "short",
            }
        )
        {
            line.MessageString = text;
            label.Transform.Width = label.MeasureWidth("Ada: 舰长们好 \U0001F44D\U0001F3FD");
            helper.NewMessageReceived(line, isPusher: true);

            var whole = $"Ada: {text}";
            if (label.MeasureWidth(whole) <= label.Transform.Width)
            {
                Assert.Equal(whole, label.Text);
                continue;
            }
            Assert.EndsWith("...", label.Text);
            var kept = label.Text[..^3];
            Assert.StartsWith(kept, whole);
            Assert.Contains(kept.Length, StringInfo.ParseCombiningCharacters(whole));
            Assert.True(label.MeasureWidth(label.Text) <= label.Transform.Width);
            Assert.True(kept.Length > "Ada: ".Length, label.Text);
        }
    }
}
