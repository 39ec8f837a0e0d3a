/*
 * Builds the tab's view as a column: the channel button, the message area and the input row. The
 * message area is one box that holds the scrolling list together with the empty text, the
 * new-messages button, the action panel and the channel drop-down. BuildView hands the created
 * parts to the fields that the tab's logic works with, so they must be set here before that logic
 * runs.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class PublicChatTab
{
    [Template]
    private void BuildView()
    {
        // The classic form's cells and the rows of PublicChatScrollViewController both come from
        // this PublicChatCell template.
        chatCellTemplate = Templates.Of<PublicChatCell>();
        var list = ScrollList("Nobody has said anything here yet.")
            .As(out scrollView)
            .ContentAs(out Transform lines)
            .Add(out chatScrollViewController);
        // Both forms share this content transform: CreateCell parents the classic cells to it, and
        // NewMessage counts its children.
        chatListTemplate = lines;
        // Gives the controller the same content and scroll view, so the list form draws its rows
        // where the classic form puts its cells.
        chatScrollViewController.ShowIn(lines, scrollView);
        // The drop-down starts hidden and the arrow turned by 180 degrees, the same state
        // HideChannelList restores; the first click on the channel button therefore opens the
        // list.
        Root(this)
            .Clicks()
            .Column(
                Row(
                        // The arrow is part of the button, so that a click on it opens the list too. It points up,
                        // and is turned to point down while the list is closed.
                        TextButton("", ChannelListDropdownClicked, Tone.Teal, Glyph.Chat)
                            .PartAs("Text", out chatChannelsSelectionText)
                            .With(
                                Icon(Glyph.Up)
                                    .Named("ChannelArrow")
                                    .Set<Transform>(arrow => arrow.LocalAngles = new(0, 0, 180))
                                    .As(out chatChannelsArrow)
                            )
                            .Width(160),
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
                            .Width(160)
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
