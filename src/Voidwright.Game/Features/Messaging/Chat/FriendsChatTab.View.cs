/*
 * Builds the friends tab's view: a left pane with the friend list and the requests received, and a
 * right pane where the conversation page and the captain search page lie over each other.
 * BuildView creates the conversation list first, then the whole tree, which fills the fields
 * through out arguments, and last wires what needs finished parts: text handlers, the add-friend
 * cell and the two-page tab bar. The fields are therefore null until BuildView has run. Button
 * presses and typed text go to the tab's own methods, except the captain search text, which goes
 * straight to its list controller.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class FriendsChatTab
{
    /// <summary>
    /// Recycles its cells, so only visible friends have one. BuildView hands it both the scroller
    /// and the cell template; its own setup fills the template only when none is set, so the one
    /// given here stays.
    /// </summary>
    [Wired]
    private FriendScrollPanelController friendScrollPanelController = null!;

    /// <summary>
    /// Its rows go into a plain Column inside requestsGroup, not into a scroll list as the friends'
    /// and the conversation's do.
    /// </summary>
    [Wired]
    private InviteFriendScrollViewController inviteFriendScrollViewController = null!;

    /// <summary>
    /// Holds the heading, the badge and the request rows, so switching this one object hides or
    /// shows the whole section.
    /// </summary>
    [Wired]
    private SceneObject requestsGroup = null!;

    /// <summary>
    /// The box around the add-friend cell, not the cell itself: deactivating it takes the glow
    /// frame away together with the cell.
    /// </summary>
    private SceneObject addFriendButton = null!;

    [Wired]
    private TextLabel requestsBadgeText = null!;

    [Wired]
    private Button searchFriendButton = null!;

    /// <summary>
    /// Holds both the search field and its close button, so they come and go together.
    /// </summary>
    [Wired]
    private SceneObject friendSearchRow = null!;

    /// <summary>
    /// The list's FilterFriendOnStringChanged ignores text until EnableSearchingFriend(true) has
    /// stored the full list to search in; a filter started before that changes nothing.
    /// </summary>
    [Wired]
    private TextField friendSearchField = null!;

    [Wired]
    private TextLabel chatTitle = null!;

    /// <summary>
    /// Page 0 of the tab bar: title, conversation or info panel, and input row. It fills the same
    /// box as userSearchGroup.
    /// </summary>
    [Wired]
    private SceneObject chatColumn = null!;

    /// <summary>
    /// The conversation's scroll list. It fills the same box as infoPanel, so the two overlap
    /// whenever both are active.
    /// </summary>
    [Wired]
    private SceneObject chatGroup = null!;

    /// <summary>
    /// Messages given to it before it has started are kept but not drawn; its start then draws
    /// them. In the classic chat form it never draws.
    /// </summary>
    [Wired]
    private FriendChatScrollViewController friendChatScrollViewController = null!;

    /// <summary>
    /// Centred text over one row of the Accept, Reject and Cancel Request buttons. The buttons have
    /// fields of their own, so each can be shown or hidden without touching the panel.
    /// </summary>
    [Wired]
    private SceneObject infoPanel = null!;

    [Wired]
    private TextLabel infoText = null!;

    [Wired]
    private Button acceptButton = null!;

    [Wired]
    private Button rejectButton = null!;

    [Wired]
    private Button cancelButton = null!;

    [Wired]
    private Button battleButton = null!;

    [Wired]
    private Button removeButton = null!;

    /// <summary>
    /// Holds the text field and the Send button, so hiding it takes away both ways of sending a
    /// line.
    /// </summary>
    [Wired]
    private SceneObject chatInputRow = null!;

    /// <summary>
    /// Drawn over the chat icon beside the search button, while requestsBadgeText belongs to the
    /// heading of the requests section.
    /// </summary>
    [Wired]
    private SceneObject unreadBadge = null!;

    [Wired]
    private TextLabel unreadBadgeText = null!;

    /// <summary>
    /// Page 1 of the tab bar, built hidden so that the tab opens on the conversation.
    /// </summary>
    [Wired]
    private SceneObject userSearchGroup = null!;

    /// <summary>
    /// BuildView gives it the search field and the content its results go under, and sends that
    /// field's text to it.
    /// </summary>
    [Wired]
    internal AddFriendScrollViewController addFriendScrollViewController = null!;

    /// <summary>
    /// Built hidden at the top of the left pane, so it shows only once something activates it.
    /// </summary>
    [Wired]
    private SceneObject socialLoginButton = null!;

    /// <summary>The bar of the tab's two pages: the conversation, and the search for captains.</summary>
    [Wired]
    private ChatMenuFriendTabController tabPanelController = null!;

    [Wired]
    private TextLabel socialLoginButtonText = null!;

    [Template]
    private void BuildView()
    {
        chatCellTemplate = Templates.Of<FriendChatCell>();
        // Made ahead of the tree because the tree writes the "nothing here" label into
        // friendChatScrollViewController.emptyText, which would throw if the controller did not
        // exist yet.
        var conversation = ScrollList()
            .As(out scrollView)
            .ContentAs(out chatListTemplate)
            .Add(out friendChatScrollViewController);
        // Besides storing the content and the scroll view, this makes the controller its own data
        // source and sets its row template and container, so it is ready before the first refresh.
        friendChatScrollViewController.ShowIn(chatListTemplate, scrollView);
        // The left pane is 180 wide and the right one grows. Children of a Box that use Fill share
        // the same space: the two pages do so in the outer box, and the message list, empty label
        // and info panel in the inner one. The empty label is click-through, so it does not block
        // the list beneath it.
        Root(this)
            .Clicks()
            .Panes(
                Column(
                        TextButton("Facebook Login", FacebookLoginClicked, icon: Glyph.Crew)
                            .Hidden()
                            .As(out socialLoginButton)
                            .PartAs("Text", out socialLoginButtonText),
                        Row(
                                Box().Height(34).Grow().As(out Transform addFriendHolder),
                                IconButton(Glyph.Search, SearchFriendClicked).As(out searchFriendButton),
                                Icon(Glyph.Chat).With(Badge("").As(out unreadBadge).PartAs("Text", out unreadBadgeText))
                            )
                            .Gap(4),
                        Row(
                                InputBox("Search friends").Grow().As(out friendSearchField),
                                IconButton(Glyph.Close, SearchFriendCancelClicked, size: 20)
                            )
                            .Gap(4)
                            .As(out friendSearchRow),
                        RecycledList("No friends yet.")
                            .As(out RecyclingList friendList)
                            .Add(out friendScrollPanelController)
                            .Set<FriendScrollPanelController>(list =>
                                (list.recyclingScroller, list.cellTemplate) = (friendList, Templates.Of<FriendCell>())
                            ),
                        Column(
                                Row(
                                        Label("Friend Requests", TextStyle.Heading).Grow(),
                                        Badge("").PartAs("Text", out requestsBadgeText)
                                    )
                                    .Gap(4),
                                Column()
                                    .Gap(2)
                                    .ContentAs(out Transform requestList)
                                    .Add(out inviteFriendScrollViewController)
                                    .Set<InviteFriendScrollViewController>(list =>
                                        (list.contentContainer, list.cellTemplate) = (
                                            requestList.SceneObject,
                                            Templates.Of<InviteFriendScrollCellController>()
                                        )
                                    )
                            )
                            .Gap(2)
                            .As(out requestsGroup)
                    )
                    .Gap(4)
                    .Width(180),
                Box(
                        Column(
                                Row(
                                        Label("", TextStyle.Title).Grow().As(out chatTitle),
                                        TextButton("Battle", StartFriendBattle, Tone.Red, Glyph.Battle)
                                            .As(out battleButton),
                                        TextButton("Remove", DeleteFriend, Tone.Steel, Glyph.Trash).As(out removeButton)
                                    )
                                    .Gap(4),
                                Box(
                                        conversation.Fill().As(out chatGroup),
                                        Label("", TextStyle.Hint)
                                            .Centered()
                                            .Fill()
                                            .ClickThrough()
                                            .Hidden()
                                            .As(out friendChatScrollViewController.emptyText),
                                        Column(
                                                Paragraph("", TextStyle.Body).Centered().As(out infoText),
                                                Row(
                                                        TextButton(
                                                                "Accept",
                                                                AcceptFriendRequest,
                                                                Tone.Green,
                                                                Glyph.Check
                                                            )
                                                            .As(out acceptButton),
                                                        TextButton(
                                                                "Reject",
                                                                DeclineFriendRequest,
                                                                Tone.Red,
                                                                Glyph.Close
                                                            )
                                                            .As(out rejectButton),
                                                        TextButton(
                                                                "Cancel Request",
                                                                CancelFriendRequest,
                                                                Tone.Steel,
                                                                Glyph.Close
                                                            )
                                                            .As(out cancelButton)
                                                    )
                                                    .Gap(6)
                                                    .Centered()
                                            )
                                            .Gap(8)
                                            .Centered()
                                            .Fill()
                                            .As(out infoPanel)
                                    )
                                    .Grow(),
                                Row(
                                        InputBox("Write to your friend").As(out TextField field).Grow(),
                                        MainButton("Send", SendChatMessage, Glyph.Chat).As(out Button send)
                                    )
                                    .Gap(4)
                                    .As(out chatInputRow)
                            )
                            .Gap(4)
                            .Fill()
                            .As(out chatColumn),
                        Column(
                                Row(
                                        Label("Find Captains", TextStyle.Title).Grow(),
                                        TextButton("Back", () => ChangeSubTab(0), Tone.Steel, Glyph.Back)
                                            .As(out Button backButton)
                                    )
                                    .Gap(4),
                                InputBox("Type a captain's name").As(out TextField userSearchField),
                                ScrollList("Captains you find show here.")
                                    .ContentAs(out Transform userSearchList)
                                    .Add(out addFriendScrollViewController)
                                    .Set<AddFriendScrollViewController>(list =>
                                        (list.searchField, list.content) = (userSearchField, userSearchList)
                                    )
                            )
                            .Gap(4)
                            .Fill()
                            .Hidden()
                            .As(out userSearchGroup)
                    )
                    .Grow()
            )
            .Gap(6);
        // Enter sends the line and leaves the field ready for the next, as in any chat.
        field.KeepsFocusOnSubmit = true;
        (chatTextFieldTemplate, chatSendButtonTemplate) = (field, send);
        friendSearchField.ValueChanged = OnSearchFriendInputUpdate;
        // Binding the method reads the controller at once, so this has to follow the tree that
        // creates it.
        userSearchField.ValueChanged = addFriendScrollViewController.UserDidInputText;
        // The holder is 34 high, the same as FriendCell.CellHeight, so the add-friend cell lines
        // up with the friends below it.
        addFriendButton = addFriendHolder.SceneObject;
        // This template sets the cell type to AddFriend, which lets the cell draw its "+ Add
        // Friends" text and picture without any friend record.
        var addFriend = Templates.Get(FriendCell.AddFriendTemplate).Create<FriendCell>(addFriendHolder);
        // CellClicked runs this unless a drag is scrolling a list. No drag events are wired to
        // this cell here, so a tap always gets through.
        addFriend.clickAction = AddFriendClicked;

        // The add-friend cell is the search page's button; its frame, a rim of light behind it, glows once that
        // page has been opened.
        var glow = new SceneObject("GlowFrame", addFriendHolder, active: false);
        glow.Transform.Stretch(-3);
        // The cell was added to the holder first, so without this the frame would lie over it
        // instead of behind it.
        glow.Transform.SetAsFirstSibling();
        // The image is no raycast target, so the part of the frame around the cell takes no taps.
        glow.AddComponent(
            new Image
            {
                Sprite = FxPicture.GlowFrame.Sprite(),
                Mode = ImageMode.Sliced,
                Color = Tone.Teal.Ink(3),
                IsRaycastTarget = false,
            }
        );
        addFriend.button.SceneObject.AddComponent(new UIFrameGlow { glowFrame = glow });
        tabPanelController = SceneObject.AddComponent<ChatMenuFriendTabController>();
        // Buttons and pages pair by position: Back with the conversation at 0, add-friend with the
        // captain search at 1. Keep both lists in the same order, and in step with the
        // ChangeSubTab(0) that Back calls.
        tabPanelController.tabButtons.AddRange([backButton, addFriend.button]);
        tabPanelController.tabContent.AddRange([chatColumn, userSearchGroup]);
    }
}
