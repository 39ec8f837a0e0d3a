using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The fleet's chat: the members' lines, the fleet's news and its announcement, and sending to the fleet. Without a
/// fleet it says so.
/// </summary>
public sealed class AllianceChatTab : ChatTab
{
    public const int MaxCount = 40;

    public static AllianceChatTab? singletonObject;

    [Wired]
    private PublicChatScrollViewController lines = null!;

    [Wired]
    private SceneObject noFleetText = null!;

    [Wired]
    private SceneObject announcementBadge = null!;

    [Wired]
    private TextLabel announcementBadgeText = null!;

    [Wired]
    private SceneObject chatInputRow = null!;

    private static MessageManager Messages => MessageManager.Instance;

    private static bool InFleet => UserManager.Instance.user.AllianceId != 0;

    public void ReloadChat()
    {
        noFleetText.SetActive(!InFleet);
        chatInputRow.SetActive(InFleet);
        lines.UpdateData(
            PublicChatTab
                .Newest(Messages.allianceMessageDict.Values)
                .Where(message => !UserManager.Instance.IsUserBlocked(message.UserId))
                .ToList()
        );
    }

    public override void ForceReload() => ReloadChat();

    /// <summary>Counts the announcements that came since the fleet chat was read, and then marks them read.</summary>
    public void UpdateAnnouncementMessageAvailable()
    {
        var count = Messages.GetAnnouncementMessages();
        announcementBadge.SetActive(count > 0);
        announcementBadgeText.Text = $"{count}";
        StoredSettings.SetString(
            MessageManager.LastFleetChatReadDateKey,
            SharedManager
                .CurrentTime()
                .ToString(MessageManager.ReadDateFormat, System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    public static void NewMessage(VWMessage message, bool isPusher)
    {
        if (
            message.MessageType != MessageType.Alliance
            || !singletonObject.Exists()
            || UserManager.Instance.IsUserBlocked(message.UserId)
        )
            return;
        singletonObject.lines.UpdateData(message);
    }

    public void SendChatMessage()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (UserManager.stationLogin)
        {
            AlertController.ShowAlert("小问题", "联盟基地暂不支持发言");
            return;
        }
        if (chatTextFieldTemplate is not { Text.Length: > 0 } field || !InFleet)
            return;
        Messages.sendAllianceMessage(field.Text, UserManager.Instance.user.AllianceId);
        field.Text = "";
    }

    public override void OnEnterKeyPress() => SendChatMessage();

    public override void DisableTab()
    {
        base.DisableTab();
        MessageManager.newMessageDelegate -= NewMessage;
    }

    protected override void OnCreated()
    {
        if (!singletonObject.Exists())
            singletonObject = this;
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
        ReloadChat();
    }

    protected override void OnDisabled() => MessageManager.newMessageDelegate -= NewMessage;

    protected override void OnDestroyed()
    {
        MessageManager.newMessageDelegate -= NewMessage;
        if (singletonObject == this)
            singletonObject = null;
    }

    [Template]
    private void BuildView()
    {
        var list = ScrollList().As(out scrollView).ContentAs(out chatListTemplate).Add(out lines);
        (lines.content, lines.scrollView) = (chatListTemplate, scrollView);
        Root(this)
            .Column(
                Row(
                        Label("Fleet Chat", TextStyle.Title).Grow(),
                        Icon(Glyph.Medal)
                            .With(Badge("").As(out announcementBadge).PartAs("Text", out announcementBadgeText))
                    )
                    .Gap(4),
                Box(
                        list.Fill(),
                        Label("", TextStyle.Hint).Hidden().As(out lines.emptyText),
                        Paragraph("Join a fleet to talk with its members here.", TextStyle.Body)
                            .Centered()
                            .Fill(new Padding(20))
                            .ClickThrough()
                            .As(out noFleetText)
                    )
                    .Grow(),
                Row(
                        InputBox("Say something to your fleet").As(out TextField field).Grow(),
                        MainButton("Send", SendChatMessage, Glyph.Chat)
                    )
                    .Gap(4)
                    .As(out chatInputRow)
            )
            .Gap(4);
        chatTextFieldTemplate = field;
    }
}
