/*
 * Checks the one-line ticker that MessageReceivedHelper writes into the TextLabel on its own
 * object. On activation the helper shows the stardate; after that NewMessageReceived replaces it
 * with a pushed line, if the chosen channel, the mute flags and the friend list let the line
 * through. The tests call that method directly and read the label's text, colour, size and, inside
 * a marquee, its position.
 */
namespace Voidwright.Game.Tests;

public sealed class MessageTickerTests : GameTest
{
    /// <summary>
    /// A sender with this id is entered in the friend list as ignored, while the other lines come
    /// from id 5.
    /// </summary>
    private const int Blocked = 77;

    /// <summary>
    /// The text repeats type and activity, for example "Private None", so a label shows which line
    /// it took.
    /// </summary>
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
        // The object starts inactive so that label and helper are both attached before activation,
        // when the helper writes the stardate.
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
            // The label is put back before each case, so a line left over from an earlier case
            // cannot pass for one that was let through.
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
        // A gift is announced by its numbers, not its text: 2 are left by "x2" and three
        // collectors are named, so 2 of 2 + 3 = 5 are available.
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
        // Size 11 and cyan differ from the 8 and white of a chat line, so the label shows whether
        // its own look was restored.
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
    public void ALineTooLongForTheTickerShowsWholeAndSlidesFromItsSenderToItsEndAndBack()
    {
        var stage = Stage.Load();
        var strip = Kit.Marquee(
                Kit.Label().Set<TextLabel>(label => label.BestFit = false).Add(out MessageReceivedHelper helper)
            )
            .Size(120, 12)
            .Under(stage.GetUICanvas().Transform)
            .Transform;
        var label = helper.SceneObject.RequireComponent<TextLabel>();
        Step();
        StoredSettings.SetInt("LastPublicChatChannel", 0);
        var line = Line(MessageType.Public);
        // Left is 0 when the line starts at the strip's left edge and negative once it has slid.
        // Right is positive while the end of the line is still cut off, and reaches 0 when the end
        // shows.
        float Left() => ScreenSpace.RectOf(label.Transform).X - ScreenSpace.RectOf(strip).X;
        float Right() => ScreenSpace.RectOf(label.Transform).Right - ScreenSpace.RectOf(strip).Right;

        // The text mixes wide characters with an emoji made of two code points, and must reach the
        // label unchanged.
        line.MessageString =
            "舰长们好 \U0001F44D\U0001F3FD 有人知道怎么快速升级反应堆吗？今晚星区很安静，祝各位舰长好运。";
        helper.NewMessageReceived(line, isPusher: true);
        Step();
        Assert.Equal($"Ada: {line.MessageString}", label.Text);
        Assert.True(label.Transform.Width > 120, $"the line is {label.Transform.Width} wide");
        Assert.Equal(0, Left(), 0.5f);

        // It rests at its start, slides until its end shows, rests there and starts again.
        Step(2);
        Assert.Equal(0, Left(), 0.5f);
        StepUntil(() => Right() <= 0.5f, withinSeconds: 60);
        Assert.True(Left() < -10);
        StepUntil(() => Math.Abs(Left()) < 0.5f, withinSeconds: 10);

        // A short line stands still in the middle, even when it follows a line that was sliding.
        StepUntil(() => Left() < -10, withinSeconds: 10);
        line.MessageString = "hi";
        helper.NewMessageReceived(line, isPusher: true);
        Step();
        Assert.Equal(-Right(), Left(), 0.5f);
        Step(10);
        Assert.Equal(-Right(), Left(), 0.5f);
    }
}
