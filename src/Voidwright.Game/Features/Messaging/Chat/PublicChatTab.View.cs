using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class PublicChatTab
{
    [Template]
    private void BuildView()
    {
        var list = ScrollList("Nobody has said anything here yet.")
            .As(out scrollView)
            .ContentAs(out Transform lines)
            .Add(out chatScrollViewController);
        chatListTemplate = lines;
        (chatScrollViewController.content, chatScrollViewController.scrollView) = (lines, scrollView);
        Root(this)
            .Column(
                Row(
                        TextButton("", ChannelListDropdownClicked, Tone.Teal, Glyph.Chat)
                            .PartAs("Text", out chatChannelsSelectionText)
                            .Width(140),
                        // It points up, and is turned to point down while the list is closed.
                        Icon(Glyph.Up)
                            .Set<Transform>(arrow => arrow.LocalAngles = new(0, 0, 180))
                            .As(out chatChannelsArrow),
                        Spacer()
                    )
                    .Gap(4),
                Box(
                        list.Fill(),
                        Label("", TextStyle.Hint).Hidden().As(out chatScrollViewController.emptyText),
                        TextButton("", OnNewMessagesClicked, Tone.Amber, Glyph.Down)
                            .As(out Button newMessages)
                            .PartAs("Text", out TextLabel newMessagesText)
                            .At(TextAlignment.Bottom, 0, 6)
                            .Hidden(),
                        Embed(out _chatCellControlPanel).At(TextAlignment.Right, -14, 0),
                        Column()
                            .Gap(2)
                            .Card(Tone.Teal)
                            .Pad(4)
                            .Width(140)
                            .FitContent(width: false)
                            .At(TextAlignment.TopLeft, 0, 0)
                            .ContentAs(out chatChannelsDropdownList)
                            .Hidden()
                    )
                    .Grow(),
                Row(
                        InputBox("Say something to everyone").As(out TextField field).Grow(),
                        MainButton("Send", SendChatMessage, Glyph.Chat).As(out Button send)
                    )
                    .Gap(4)
            )
            .Gap(4);
        (chatTextFieldTemplate, chatSendButtonTemplate) = (field, send);
        (btnScrollToBottom, txtScrollTobottom) = (newMessages, newMessagesText);
    }
}
