/*
 * Plays the chat window with its public channels, inbox, friends, market and fleet tabs against
 * the local server. A test usually seeds a captain through Verified, arrives at the ship and calls
 * OpenChat, which first clears away whatever window greets the captain. What other captains do is
 * written straight into the server's world with Transact, or with Say for a public line, and
 * reaches the client a little later, so the scripts wait for it before they check. Results are
 * looked for on the screen and often again in the server's world, because a cell can show
 * something that the server has not stored.
 */
namespace Voidwright.Journeys;

/// <summary>
/// The market tests call Listed afresh for each check and do not keep its result, as the cells take
/// up other listings whenever the list changes. A cell without a message is left out by OfType.
/// </summary>
public class ChatJourney : Journey
{
    /// <summary>The listings that the market tab shows, not the idle cells that wait in its pool.</summary>
    private static List<VWMessage> Listed() =>
        [.. Scenes.FindAll<MarketChatCell>().Select(cell => cell.VwMessageModel).OfType<VWMessage>()];

    /// <summary>
    /// Has the shape of a seeding callback, so it can be handed to BeginAs as it is, or be called
    /// inside a longer one. Without it, Send opens the verification popup and no line goes out.
    /// </summary>
    private static void Verified(LocalServer.Captain captain) =>
        captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified;

    /// <summary>Sends away whatever greets a returning captain: the captain's log, the season's introduction.</summary>
    private static void OpenChat(Player player)
    {
        // The greeting windows come up a moment after the arrival; without this second the loop
        // could find nothing open and leave them to cover the Chat key.
        player.Wait(1);
        // Five rounds are the limit, so a window that will not close cannot hold the test for
        // ever; the click on Chat then fails in plain sight.
        for (
            var tries = 0;
            tries < 5 && (MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen);
            tries++
        )
        {
            // An OK is tried first and a close button next. Escape is the last resort, for a
            // window that offers neither of them.
            if (player.CanClick("OK"))
                player.Click("OK");
            else if (player.CanClick("CloseButton"))
                player.Click("CloseButton");
            else
                player.Press(KeyCode.Escape);
            // Gives the closed window time to go and the next one time to appear before the
            // condition is looked at again.
            player.Wait(1);
        }
        player.Click("Chat");
        player.WaitFor<ChatMenuPanel>();
        player.Wait(0.5f);
    }

    /// <summary>A captain who gave no address is sent to the registration in the options, and then talks.</summary>
    [Fact]
    public void AnUnregisteredCaptainIsToldWhereToRegisterAndChatsOnceRegistered() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            OpenChat(player);
            player.Type("Say something to everyone", "Is anyone out there?");
            player.Click("Send");
            player.WaitFor("Register your account first: open Options and press Register.");
            player.Wait(0.5f);
            player.Picture("register-first");
            // The refusal is told over the popup that waits for a mail's code, which stays with its resend button.
            Assert.True(player.Sees(Target.Of<FeatureLockedPanel>()));
            player.Click("OK");
            // The chat window beneath has a close button of its own, so the click is narrowed to
            // the popup, and in the same way to the chat window afterwards.
            player.Click("CloseButton".In("FeatureLockedPanel"));
            player.WaitForGone(Target.Of<FeatureLockedPanel>());
            player.Click("CloseButton".In(Target.Of<ChatMenuPanel>()));
            player.WaitForGone(Target.Of<ChatMenuPanel>());

            player.Click("Options");
            player.WaitFor<OptionsMenuPanel>();
            player.Wait(0.5f);
            player.Picture("options");
            player.Click("Register");
            player.WaitFor("Register New Account");
            player.Type(Target.Of<TextField>().Nth(0), "skipper@example.org");
            // Tab takes the keyboard on to the password, and no further.
            player.Press(KeyCode.Tab);
            // No field is named, so the text goes wherever the keyboard is. If Tab had not moved
            // on, the password would be added to the address, and the check of the server's Email
            // would fail.
            player.Type("lantern-5");
            player.Picture("register-page");
            player.Click("Register".In(Target.Of<OptionsMenuPanel>()));
            player.WaitFor("Registration Complete");
            player.Picture("registered");
            player.Click("OK");
            Assert.Equal("skipper@example.org", player.OnServer.Email);
            // The server has the address before the client does. Writing again too early could
            // meet the same refusal, so the client's own flag is waited for.
            player.WaitUntil(() => UserManager.Instance.user.IsVerifiedAccount, what: "the client knows the address");
            player.Click("Ok");
            player.WaitForGone(Target.Of<OptionsMenuPanel>());

            OpenChat(player);
            player.Type("Say something to everyone", "Is anyone out there?");
            player.Click("Send");
            player.WaitFor("Is anyone out there?".In(Target.Of<PublicChatCell>()));
            player.Wait(1);
            player.Picture("chat-sent");
            // Public lines are owned by 0 and not by their writer, so they are fetched under that
            // owner and the writer is checked by UserId.
            Assert.Contains(
                player.Server.Transact(world => world.OwnedBy<LocalServer.Message>(0)),
                line => line.Text == "Is anyone out there?" && line.UserId == player.OnServer.Id
            );
        });

    /// <summary>
    /// The back key is the windows', not the popup's: over the popup it takes the chat away beneath it, and the popup
    /// stays until its own close button.
    /// </summary>
    [Fact]
    public void TheBackKeyPassesTheVerificationPopupByAndItsCloseButtonLeavesIt() =>
        Play(player =>
        {
            // This captain stands between the two other cases: an address is given, but it is not
            // verified yet. Send then asks for the mailed code and does not point to the
            // registration.
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "unverified@example.org",
                        LocalServer.EmailVerificationStatus.IsEmailValid
                    )
            );
            player.ArriveHome();
            OpenChat(player);

            // Nothing has been typed: the account is checked first, so a Send with an empty field
            // is enough to bring up the popup.
            player.Click("Send");
            player.WaitFor("A verification email has been sent to your email address.");
            player.Wait(0.5f);
            player.Picture("verification");
            player.Press(KeyCode.Escape);
            player.WaitForGone(Target.Of<ChatMenuPanel>());
            // The half second gives the popup time to vanish if the key had reached it as well, so
            // the check after it means something.
            player.Wait(0.5f);
            Assert.True(player.Sees(Target.Of<FeatureLockedPanel>()));
            player.Picture("verification-after-back");

            player.Click("CloseButton".In("FeatureLockedPanel"));
            player.WaitForGone(Target.Of<FeatureLockedPanel>());
            player.Wait(0.5f);
            // Closing the popup must also lift the block that it laid over the screen, or nothing
            // below it could be clicked any more.
            Assert.False(Scenes.Find<QuillEngine.AlertCanvas>()!.IsScreenBlocked);
            player.Picture("verification-closed");
        });

    /// <summary>
    /// A refused verification mail, the first or a resent one, is told in an error alert over the code popup, which
    /// stays with its resend button.
    /// </summary>
    [Fact]
    public void ARefusedVerificationMailIsToldOverTheCodePopupWhichStays() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "unverified@example.org",
                        LocalServer.EmailVerificationStatus.IsEmailValid
                    )
            );
            player.ArriveHome();
            OpenChat(player);
            // The refusal has to be in place before Send, because opening the popup already asks
            // the server for the first mail.
            player.Server.Refuse("/UserService/VerifyEmail", "The mail server is resting.");
            player.Click("Send");
            player.WaitFor("The mail server is resting.");
            player.Wait(0.5f);
            player.Picture("first-mail-refused");
            Assert.True(player.Sees(Target.Of<FeatureLockedPanel>()));
            player.Click("Ok");
            player.WaitForGone("The mail server is resting.");
            // With the alert away, the popup's own text must still be there beneath it.
            Assert.True(player.Sees("A verification email has been sent to your email address."));

            player.Click("Resend");
            player.Wait(1);
            // The second refusal has another text, so the alert waited for below cannot be one
            // left over from the first.
            player.Server.Refuse("/UserService/VerifyEmail", "Please wait a minute before asking again.");
            player.Click("Resend");
            player.WaitFor("Please wait a minute before asking again.");
            player.Wait(0.5f);
            player.Picture("resend-refused");
            Assert.True(player.Sees(Target.Of<FeatureLockedPanel>()));
        });

    [Fact]
    public void ALineTypedInThePublicChatAppearsOnceAndOthersTalkToo() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            OpenChat(player);
            player.WaitFor<PublicChatCell>();
            player.Picture("chat-public");

            // Latin letters, Chinese characters and a full-width mark stand in one line, which has
            // to come through typing, sending, storing and showing unchanged.
            player.Type("Say something to everyone", "Hello captains, 你好！");
            player.Click("Send");
            // The client's message store is waited for first, since it is filled only when the
            // line has gone through the chat and not while it merely stands in the text field.
            player.WaitUntil(() =>
                MessageManager.Instance.publicMessageDict.Values.Any(line =>
                    line.MessageString == "Hello captains, 你好！"
                )
            );
            // A second copy, if there were one, gets a second to turn up before the lines are
            // counted.
            player.Wait(1);
            player.WaitFor("Hello captains, 你好！");
            Assert.Equal(1, player.Count("Hello captains, 你好！"));
            // The stored line must carry the channel's key too, as that decides in which channel
            // it is heard and listed.
            Assert.Contains(
                player.Server.Transact(world => world.OwnedBy<LocalServer.Message>(0)),
                line => line.Text == "Hello captains, 你好！" && line.ChannelKey == Configuration.PublicChatChannelName
            );
            player.Picture("chat-public-sent");
        });

    /// <summary>Enter sends the typed line in the public chat, as its Send does.</summary>
    [Fact]
    public void EnterSendsALineInThePublicChat() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            OpenChat(player);
            player.WaitFor<PublicChatCell>();
            player.Type("Say something to everyone", "Fair winds, all.");
            // Return is pressed right after typing, while the field still has the keyboard.
            player.Press(KeyCode.Return);
            player.WaitFor("Fair winds, all.");
            Assert.Equal(1, player.Count("Fair winds, all."));
            // A sent line leaves the field empty. The count above and this check together rule out
            // that Enter merely left the text standing where it was typed.
            Assert.Equal("", player.WaitFor<PublicChatTab>().chatTextFieldTemplate!.Text);
        });

    [Fact]
    public void TheChineseChannelsTalkReadsInTheTopBarAndInTheList() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            // The language is stored before the captain arrives, so that the chat comes up in the
            // Chinese channel and the channel name read below gives that channel's key.
            StoredSettings.SetString("LocalPublicChatChannelLanguage", "zh-Hans");
            player.ArriveHome();
            OpenChat(player);
            player.WaitFor<PublicChatCell>();
            var key = Configuration.PublicChatChannelName;
            // The first line has pictures made of more than one code point, a thumb with a skin
            // tone and a heart with a variation selector, which a text routine that goes character
            // by character would split. The pictures taken afterwards show how they are drawn.
            foreach (
                var line in new[]
                {
                    "舰长们好 👍🏽 ❤️ 🚀",
                    "星区很安静，祝各位舰长好运。",
                    "有人知道怎么快速升级反应堆吗？",
                }
            )
                Say(player, key, line);
            player.Wait(2);
            player.Picture("chat-chinese");
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            // Said with the window closed, so the top bar is the only place where it can appear.
            Say(player, key, "今晚星区很安静，祝各位舰长好运。");
            player.Wait(2);
            player.Picture("chat-chinese-home");
            // This line joins the earlier ones to be wider than the bar, which is what makes the
            // ticker slide at all.
            Say(player, key, "舰长们好 👍🏽 ❤️ 🚀 有人知道怎么快速升级反应堆吗？今晚星区很安静，祝各位舰长好运。");
            player.Wait(0.5f);

            // The ticker rests at the sender's name before it slides by itself: a wheel over it does not move the
            // line, which is no list to be scrolled by hand.
            var ticker = Scenes
                .FindAll<AutoInfiniteScroller>()
                .Single()
                .SceneObject.RequireComponent<ScrollView>()
                .Content;
            var resting = ticker.Position;
            // A line that fits would have no reason to move, and the wait for the slide would run
            // out without telling why; the message gives the width at once.
            Assert.True(ticker.Width > ticker.Parent!.Width, $"the line is {ticker.Width} wide");
            player.Wheel(Target.Of<AutoInfiniteScroller>(), -4);
            player.Wheel(Target.Of<AutoInfiniteScroller>(), 2);
            // Both turns of the wheel and this comparison have to fall into the ticker's rest,
            // before it starts to slide by itself. The position must be exactly the same.
            Assert.Equal(resting, ticker.Position);
            player.Picture("chat-chinese-home-long");
            // Sliding to the left lowers X, so 20 units below the resting place count as moving.
            player.WaitUntil(() => ticker.Position.X < resting.X - 20, what: "the long line slides along");
            player.Picture("chat-chinese-home-sliding");

            // The arrow beside the channel's name opens the list as the name does.
            OpenChat(player);
            player.Click("ChannelArrow");
            player.WaitFor("Global");
            player.Picture("chat-channels");
            player.Click("Global");
            // The choice has to arrive in the stored configuration and not only in the label,
            // which may change earlier.
            player.WaitUntil(() => Configuration.LastPublicChatChannel == PublicChatChannel.Global);
            player.Wait(1);
            player.Picture("chat-global");
        });

    [Fact]
    public void AnInboxRewardIsCollectedOnce() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    Verified(captain);
                    captain.SendToInbox("Salvage from the Cinder Reach.", "mineral:120");
                }
            );
            player.ArriveHome();
            // The store is noted before the reward is collected, so the check below is for exactly
            // 120 more, whatever the Veteran began with.
            var minerals = player.OnServer.Ship.Minerals.Quantity;
            OpenChat(player);
            player.Click("Inbox");
            player.WaitFor("Salvage from the Cinder Reach.");
            player.Picture("chat-inbox");
            player.Click("Collect".Near("Salvage from the Cinder Reach."));
            player.WaitFor("Collected!");
            player.Picture("chat-inbox-collected");
            // The collected message keeps its cell until the next reload, and the tab's count reads 0 beside it.
            Assert.True(player.Sees("0".In(Target.Of<InboxChatTab>())));
            Assert.Equal(minerals + 120, player.OnServer.Ship.Minerals.Quantity);
            // The server's copy of the message must be marked as collected too. That mark, and not
            // the text in the cell, is what outlasts a reload.
            Assert.Equal(
                LocalServer.ActivityType.RewardCollected,
                player.OnServer.Inbox.Single(message => message.Text == "Salvage from the Cinder Reach.").ActivityType
            );
        });

    /// <summary>A notice that comes while the captain looks at an empty inbox takes the place of the empty notice.</summary>
    [Fact]
    public void ANoticeArrivingInAnOpenEmptyInboxIsShownInsteadOfTheEmptyNotice() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            OpenChat(player);
            player.Click("Inbox");
            player.WaitFor("Your inbox is empty.");
            var me = UserManager.Instance.user.Id;
            // The mail is written into the server's captain while the inbox lies open, and nothing
            // on the client is asked to reload, so it can only appear if the news of it reaches
            // the open tab.
            player.Server.Transact(world =>
                world.Find<LocalServer.Captain>(me)!.SendToInbox("The docks reopen at dawn.")
            );
            player.WaitFor("The docks reopen at dawn.".In(Target.Of<InboxChatTab>()), within: 5);
            player.Wait(0.5f);
            player.Picture("chat-inbox-arrived");
            Assert.False(player.Sees("Your inbox is empty."), "The empty notice stays over the new message.");
            // The foot of an ordinary list must be there too, which shows that the tab has changed
            // over to its filled state as a whole.
            Assert.True(player.Sees("Load More...".In(Target.Of<InboxChatTab>())));
        });

    /// <summary>
    /// A captain with no gear is sent a piece while at home and collects it from the inbox: the items tab lists it,
    /// and does not say beside it that no item passes the filter.
    /// </summary>
    [Fact]
    public void AnItemCollectedFromTheInboxIsListedUnderItsTab() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    Verified(captain);
                    // Taking away all gear makes the Power Cell the only entry under its filter,
                    // and the count of one at the end depends on that.
                    captain.Ship.Items.RemoveAll(item => item.Design.ItemType == Content.ItemType.Equipment);
                }
            );
            player.ArriveHome();
            var me = UserManager.Instance.user.Id;
            player.Server.Transact(world =>
                world
                    .Find<LocalServer.Captain>(me)!
                    .SendToInbox("A crate from the Cinder Reach.", $"item:{Content.ItemIds.PowerCell}")
            );
            player.Wait(1);
            player.Click("ItemsCounter");
            // The chat is entered from the open items bar by its market key and not by OpenChat,
            // so that the bar is already in use when the new item arrives.
            player.Click("MARKET");
            player.Click("Inbox");
            player.Click("Collect".Near("A crate from the Cinder Reach."));
            player.WaitFor("Collected!");
            // The new entry is counted by the filter at once, not only at the bar's next rebuild.
            Assert.Contains(
                MainSceneUIManager.Instance!.activeInventoryItems,
                shown => shown.item?.ItemDesign?.ItemDesignId == Content.ItemIds.PowerCell
            );
            player.Click("CloseButton".In(Target.Of<ChatMenuPanel>()));
            player.WaitForGone(Target.Of<ChatMenuPanel>());
            player.Click("ItemsTab");
            // The target is a description that is searched for again at each use, so it may be
            // built before the entry is on the screen.
            var entry = Target.Of<EquipmentInventoryItem>(shown =>
                shown.item?.ItemDesign?.ItemDesignId == Content.ItemIds.PowerCell
            );
            player.WaitFor(entry);
            player.Wait(0.5f);
            player.Picture("items-after-inbox");
            Assert.False(player.Sees("There are no available items matching the current filter."));
            // One entry and no more: collecting and the bar's rebuild must not both add the same
            // item.
            Assert.Single(MainSceneUIManager.Instance!.activeInventoryItems);
        });

    [Fact]
    public void AnInboxRewardsPictureTellsOfTheItemOrCrewMemberButNotOfMinerals() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    Verified(captain);
                    // The three rewards become pictures numbered in this order: Prize0 is the
                    // minerals, Prize1 the two coils and Prize2 the crew member.
                    captain.SendToInbox(
                        "A crate from the Cinder Reach.",
                        $"mineral:50|item:{Content.ItemIds.CopperCoil}x2|character:{Content.CrewIds.Blink}"
                    );
                }
            );
            player.ArriveHome();
            OpenChat(player);
            player.Click("Inbox");
            player.WaitFor("A crate from the Cinder Reach.");

            player.Click("Prize0");
            // A panel that opened wrongly gets half a second to show itself before its absence is
            // checked.
            player.Wait(0.5f);
            Assert.False(player.Sees(Target.Of<BPItemInfoPanel>()));
            player.Click("Prize1");
            // The panel must tell of the very design in the reward; any other item's panel does
            // not end the wait.
            player.WaitFor<BPItemInfoPanel>(panel => panel.itemDesign?.ItemDesignId == Content.ItemIds.CopperCoil);
            player.Picture("chat-inbox-item-info");
            player.Click("CloseButton".In(Target.Of<BPItemInfoPanel>()));
            player.WaitForGone(Target.Of<BPItemInfoPanel>());
            player.Click("Prize2");
            player.WaitFor<CharacterInfoPopupPanel>();
            player.Picture("chat-inbox-crew-info");
        });

    [Fact]
    public void AFriendIsFoundAddedAndWrittenTo() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            // The friend is one of the captains that the world generates, whom the server lets
            // answer by itself; the end of the test waits for that answer.
            var friendName = player.Server.Transact(world => world.GeneratedCaptains()[3].Name);
            player.ArriveHome();
            OpenChat(player);
            player.Click("Friends");
            player.Click("+ Add Friends");
            // The search is the tab that the key opens, and the key rests while it is open.
            player.WaitFor("Find Captains");
            Assert.False(player.CanClick("+ Add Friends"));
            player.Type("Type a captain's name", friendName);
            // The search runs on the typed name alone, with no key to start it, so its result is
            // waited for a little longer.
            player.WaitFor("+Add".Near(friendName), within: 10);
            player.Picture("chat-friend-search");
            player.Click("+Add".Near(friendName));
            player.WaitFor("Added");
            player.Click("Back");
            // Looking only inside a friend's cell keeps the name in the search results from being
            // taken for the new entry.
            player.WaitFor(friendName.In(Target.Of<FriendCell>()));
            Assert.True(player.CanClick("+ Add Friends"));
            player.Click(friendName.In(Target.Of<FriendCell>()));
            player.Type("Write to your friend", "Fancy a race to the gate?");
            player.Click("Send");
            player.WaitFor("Fancy a race to the gate?");
            // The answer is recognised by its sender, because its words are the server's to
            // choose.
            player.WaitUntil(
                () => MessageManager.Instance.privateMessageDict.Values.Any(line => line.UserName == friendName),
                within: 10
            );
            player.Step(2);
            player.Picture("chat-friend-talk");
        });

    [Fact]
    public void AFriendWhoLeftAndAsksAgainIsAcceptedFromTheirConversation() =>
        Play(player =>
        {
            // BeginAs gives back the captain's id, which the friendships below need before the
            // ship has arrived.
            var playerId = player.BeginAs(SeededCaptains.Veteran(), Verified);
            var (friendId, friendName) = player.Server.Transact(world =>
            {
                // A captain added for this test, and not a generated one, so that what this friend
                // does comes from the requests below.
                var friend = world.AddCaptain();
                friend.Name = "Wren Halloway";
                // An older friend keeps the list from emptying while Wren is away.
                var older = world.GeneratedCaptains()[2].Id;
                // A friendship is two entries, one owned by each side. Two friends therefore take
                // four entries, and with one half missing the sides would disagree about being
                // friends.
                foreach (
                    var (owner, other) in new[]
                    {
                        (playerId, friend.Id),
                        (friend.Id, playerId),
                        (playerId, older),
                        (older, playerId),
                    }
                )
                    world.Add(
                        new LocalServer.Friendship
                        {
                            OwnerId = owner,
                            FriendUserId = other,
                            FriendType = LocalServer.FriendType.Friend,
                            DateUpdated = world.Now,
                        }
                    );
                return (friend.Id, friend.Name);
            });
            player.ArriveHome();
            OpenChat(player);
            player.Click("Friends");
            player.Click(friendName.In(Target.Of<FriendCell>()));
            player.WaitFor("No Messages");

            // The friend leaves, and then asks to be friends again, from their own device.
            var asked = new Dictionary<string, string> { ["friendUserId"] = $"{playerId}" };
            // The request is sent in the friend's name. Its answer is checked at once, since a
            // refused request would otherwise only show as a wait that runs out later on.
            Assert.DoesNotContain("errorMessage", player.CallAs(friendId, "/UserService/RemoveFriend", asked));
            // The removal has to reach the open conversation before the friend asks again, so that
            // the two notices are seen in their order.
            player.WaitFor("Friend Removed", within: 10);
            Assert.DoesNotContain("errorMessage", player.CallAs(friendId, "/UserService/AddFriend2", asked));
            var request = $"{friendName} has sent you a friend request";
            player.WaitFor(request, within: 10);
            player.Picture("chat-friend-asks-again");

            // Near ties the click to this request, in case another Accept is on the screen.
            player.Click("Accept".Near(request));
            player.WaitFor("Write to your friend");
            // Both the notice of progress and the request itself must be gone once the
            // conversation can be written in again.
            Assert.False(player.Sees("Accepting friend request..."));
            Assert.False(player.Sees(request));
            player.Wait(1);
            player.Picture("chat-friend-accepted");
            // The player's own half of the friendship must be back on the server as a Friend
            // entry, and not as an open request.
            Assert.Contains(
                player.Server.Transact(world => world.OwnedBy<LocalServer.Friendship>(playerId)),
                entry => entry.FriendUserId == friendId && entry.FriendType == LocalServer.FriendType.Friend
            );
            player.Type("Write to your friend", "Welcome back aboard.");
            player.Click("Send");
            player.WaitFor("Welcome back aboard.");
        });

    [Fact]
    public void TheFriendWhoseConversationWasReadLongestAgoStandsFirst() =>
        Play(player =>
        {
            var playerId = player.BeginAs(SeededCaptains.Veteran(), Verified);
            var (readLately, readLongAgo) = player.Server.Transact(world =>
            {
                var generated = world.GeneratedCaptains();
                // The one read lately changed last too, which alone would put it first.
                foreach (var (other, changed, read) in new[] { (generated[3], 0, -1), (generated[4], -48, -72) })
                {
                    // The numbers are hours from now. The first captain's entry changed just now
                    // and was read an hour ago; the second changed 48 hours ago and was read 72
                    // hours ago. By the last reading the second comes first, and by the last
                    // change the first would.
                    world.Add(
                        new LocalServer.Friendship
                        {
                            OwnerId = playerId,
                            FriendUserId = other.Id,
                            FriendType = LocalServer.FriendType.Friend,
                            DateUpdated = world.Now.AddHours(changed),
                            LastMessageReadDate = world.Now.AddHours(read),
                        }
                    );
                    // The other captain's half gets no reading date: the player's list is sorted
                    // by the player's own entry.
                    world.Add(
                        new LocalServer.Friendship
                        {
                            OwnerId = other.Id,
                            FriendUserId = playerId,
                            FriendType = LocalServer.FriendType.Friend,
                            DateUpdated = world.Now.AddHours(changed),
                        }
                    );
                }
                return (generated[3].Name, generated[4].Name);
            });
            player.ArriveHome();
            OpenChat(player);
            player.Click("Friends");
            player.WaitFor(readLately.In(Target.Of<FriendCell>()));
            player.Picture("chat-friends-by-last-read");
            // The list may hold other friends from the seed, so only these two are kept. Where
            // leaves them in the order of the list, which is what is compared.
            Assert.Equal(
                [readLongAgo, readLately],
                Scenes
                    .Find<FriendScrollPanelController>()!
                    .friendDataSmallList.Select(friend => friend.Name)
                    .Where(name => name == readLately || name == readLongAgo)
            );
        });

    [Fact]
    public void EnterSendsALineToAFriendWhoseAnswerStandsBelowItAndAnEmptyInboxSaysSoUnderItsLetter() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            var friendName = player.Server.Transact(world => world.GeneratedCaptains()[5].Name);
            player.ArriveHome();
            OpenChat(player);
            player.Click("Inbox");
            player.WaitFor("Your inbox is empty.");
            var empty = Scenes.FindAll<TextLabel>().Single(label => label.Text == "Your inbox is empty.");
            // The first area is that of the written text and the second that of its whole box.
            // Text that is set off to one side has a centre that differs from its box's.
            var (text, box) = (
                ScreenSpace.RectOf(empty.Transform, empty.Layout.Extent),
                ScreenSpace.RectOf(empty.Transform)
            );
            // Only the horizontal centre counts, and one unit of difference is allowed for
            // rounding.
            Assert.Equal(box.Center.X, text.Center.X, 1f);

            player.Click("Friends");
            player.Click("+ Add Friends");
            player.Type("Type a captain's name", friendName);
            player.WaitFor("+Add".Near(friendName), within: 10);
            player.Click("+Add".Near(friendName));
            player.WaitFor("Added");
            player.Click("Back");
            player.Click(friendName.In(Target.Of<FriendCell>()));
            player.Type("Write to your friend", "Anyone home?");
            player.Press(KeyCode.Return);
            player.WaitFor("Anyone home?".In(Target.Of<FriendChatScrollViewController>()));
            // Reads the conversation anew at each call and leaves out the time stamps, which are
            // entries of the same list and would spoil the count and the positions.
            static List<VWMessage> Lines() =>
                [.. Scenes.Find<FriendChatScrollViewController>()!.GetData().Where(line => !line.isTimeStamp)];
            // Two lines are the player's own and the generated friend's answer.
            player.WaitUntil(() => Lines().Count == 2, within: 10);
            player.Picture("chat-friend-answer");
            // The order matters here: the player's line is at 0 and the answer at 1, below it.
            Assert.Equal(("Anyone home?", friendName), (Lines()[0].MessageString, Lines()[1].UserName));
        });

    [Fact]
    public void ABlockedCaptainVanishesFromThePublicChatUntilUnblocked() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            // The line is stored before the chat is opened and is not pushed, so it arrives with
            // the channel's history.
            var (talkerId, talkerName) = player.Server.Transact(world =>
            {
                var talker = world.GeneratedCaptains()[1];
                var line = LocalServer.Message.From(talker, LocalServer.MessageType.Public, "Anyone selling plating?");
                // The channel is not among the arguments of From and has to be set by hand;
                // without it the line would belong to no public channel that the client lists.
                line.ChannelKey = Configuration.PublicChatChannelName;
                world.Add(line);
                return (talker.Id, talker.Name);
            });
            OpenChat(player);
            player.WaitFor("Anyone selling plating?");
            player.Click("Anyone selling plating?");
            player.WaitFor<ChatCellControlPanel>();
            player.Wait(0.3f);
            player.Picture("chat-actions");
            player.Click("Block");
            player.Click("Yes");
            player.WaitForGone("Anyone selling plating?");
            var playerId = player.OnServer.Id;
            // Blocking is kept as a friendship entry of the type Ignore, owned by the captain who
            // blocks.
            Assert.Contains(
                player.Server.Transact(world => world.OwnedBy<LocalServer.Friendship>(playerId)),
                entry => entry.FriendUserId == talkerId && entry.FriendType == LocalServer.FriendType.Ignore
            );

            // Narrowed to the row of tabs, so that no other Settings key can be hit.
            player.Click("Settings".In(Target.Named("Tabs")));
            player.WaitFor(talkerName);
            player.Picture("chat-blocked");
            player.Click("UnBlock".Near(talkerName));
            // The name may well stand elsewhere in the window, so only the cell for blocked
            // captains is watched.
            player.WaitForGone(talkerName.In(Target.Named("FriendBlockedChatCell")));
            player.Click("Public");
            // The line comes back without being said again: the block had only hidden it.
            player.WaitFor("Anyone selling plating?");
        });

    [Fact]
    public void TheMarketIsFilteredAListingIsBoughtAndListingsAreStillHeardAfterReopening() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    Verified(captain);
                    // A full store lets the captain pay for whichever mineral listing happens to
                    // come first.
                    captain.Ship.Minerals.Quantity = captain.Ship.MineralCapacity;
                }
            );
            player.ArriveHome();
            OpenChat(player);
            player.Click("Market");
            player.WaitFor<MarketChatCell>();
            player.Picture("chat-market");

            player.Click("Currency");
            player.Click("Mineral".In(Target.Named("Content")));
            // The count is asked for as well, because All holds for an empty list, and the list
            // may be empty while it loads the filtered listings.
            player.WaitUntil(() =>
                Listed().Count > 0 && Listed().All(listing => listing.ActivityArgument!.StartsWith("mineral"))
            );
            player.Picture("chat-market-minerals");
            // The key of a filter that is set is green, the others stay white.
            Assert.Equal(
                new Color(0, 1, 0, 1),
                player.WaitFor<Image>(key => key.SceneObject.Name == "CurrencyButton").Color
            );
            Assert.Equal(Color.White, player.WaitFor<Image>(key => key.SceneObject.Name == "RarityButton").Color);

            // This listing serves the rest of the test. Its text with "Selling" turned into
            // "Bought" is the notice expected after the sale, its Argument is the goods that must
            // arrive, and the later listings are made from the same design.
            var listing = Listed()[0];
            var saleId = listing.SaleId;
            player.Click(Target.Named("BuyButton").Near(listing.MessageString!));
            player.Picture("chat-market-confirm");
            player.Click("PurchaseButton");
            // The sale's notice takes the listing's place for everyone, the buyer too.
            player.WaitFor(listing.MessageString!.Replace("Selling", "Bought"));
            player.Picture("chat-market-bought");
            Assert.Equal(
                LocalServer.SaleStatus.Sold,
                player.Server.Transact(world => world.Find<LocalServer.Sale>(saleId)!.SaleStatus)
            );
            // Bought goods are not put aboard directly but arrive in the inbox, with the same
            // argument that the listing had.
            Assert.Contains(player.OnServer.Inbox, message => message.ActivityArgument == listing.Argument);

            // The name search finds a design, and choosing it shows only its listings.
            player.Click("Reset Filters");
            // More than one listing shows that the list has filled again before the last of it is
            // picked.
            player.WaitUntil(() => Listed().Count > 1);
            // The design comes from the last listing shown, so a search for it is sure to have at
            // least one on sale. The first reward in its argument is the item sold.
            var wanted = ItemManager.Instance.GetItemDesignByID(
                SharedManager.ParseRewardStrings(Listed()[^1].Argument)[0].resourceId
            )!;
            player.Click("Search");
            // The first four letters are enough for the search to find the row; a name shorter
            // than that would throw here.
            player.Type("Name of an item", wanted.ItemDesignName[..4]);
            player.WaitFor<MarketItemDesignSearchCell>(cell => cell.VwItemDesign == wanted);
            player.Picture("chat-market-search");
            // The row's information button tells of the design, with nothing to buy there.
            player.Click(
                Target
                    .Named("InfoButton")
                    .In(Target.Of<MarketItemDesignSearchCell>(cell => cell.VwItemDesign == wanted))
            );
            player.WaitFor<BPItemInfoPanel>(panel => panel.itemDesign?.ItemDesignId == wanted.ItemDesignId);
            player.Picture("chat-market-search-info");
            player.Click("CloseButton".In(Target.Of<BPItemInfoPanel>()));
            player.WaitForGone(Target.Of<BPItemInfoPanel>());
            player.Click("Select".In(Target.Of<MarketItemDesignSearchCell>(cell => cell.VwItemDesign == wanted)));
            player.WaitUntil(() =>
                Listed().Count > 0
                && Listed()
                    .All(shown => SharedManager.ParseRewardStrings(shown.Argument)[0].resourceId == wanted.ItemDesignId)
            );

            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            OpenChat(player);
            player.Click("Market");
            player.WaitFor<MarketChatCell>();
            // The count is taken after the reopening and before the new listing, so that one more
            // can only be what was heard since then.
            var before = Listed().Count;
            player.Server.Transact(world =>
            {
                // The seller is a generated captain, so the listing comes from someone else and
                // reaches the window only as news from the server.
                var seller = world.GeneratedCaptains()[2];
                LocalServer.MarketService.List(
                    world,
                    seller,
                    LocalServer.Designs.Get<Content.ItemRow>(
                        SharedManager.ParseRewardStrings(listing.Argument)[0].resourceId
                    ),
                    1,
                    LocalServer.CurrencyType.Mineral,
                    77
                );
                return 0;
            });
            player.WaitUntil(() => Listed().Count > before);
            player.Picture("chat-market-heard");

            // Scrolled up, a new listing leaves the shown ones where they are and offers the way down.
            var market = Scenes.Find<MarketChatTab>()!;
            // The wheel is turned upwards, away from the newest listings. A vertical position of 0
            // is the bottom, and from 0.1 on the list counts as scrolled up.
            player.Wheel(Target.Of<MarketChatCell>(), 8);
            player.WaitUntil(() => market.scrollView.VerticalPosition >= 0.1f);
            var read = market.scrollView.VerticalPosition;
            player.Server.Transact(world =>
            {
                // The same goods at 78 and not 77, which keeps this listing apart from the one
                // before.
                LocalServer.MarketService.List(
                    world,
                    world.GeneratedCaptains()[2],
                    LocalServer.Designs.Get<Content.ItemRow>(
                        SharedManager.ParseRewardStrings(listing.Argument)[0].resourceId
                    ),
                    1,
                    LocalServer.CurrencyType.Mineral,
                    78
                );
                return 0;
            });
            player.WaitUntil(() => market.btnScrollToBottom!.SceneObject.IsActiveSelf);
            // A list that jumped down to the new listing would have a smaller position than the
            // one noted before it came.
            Assert.True(market.scrollView.VerticalPosition >= read);
            player.Picture("chat-market-new-below");
            // The key is picked by being the same object as the tab's own field, which needs
            // neither a label nor a name.
            player.Click(Target.Of<Button>(button => button == market.btnScrollToBottom));
            player.WaitUntil(() => market.scrollView.VerticalPosition <= 0.01f);
        });

    /// <summary>The list gives the cell another listing while its purchase is being confirmed: the one priced is bought.</summary>
    [Fact]
    public void AListingIsBoughtAtItsOwnPriceThoughItsCellShowsAnotherByTheConfirmation() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    Verified(captain);
                    captain.Ship.Minerals.Quantity = captain.Ship.MineralCapacity;
                }
            );
            player.ArriveHome();
            OpenChat(player);
            player.Click("Market");
            player.Click("Currency");
            player.Click("Mineral".In(Target.Named("Content")));
            // Two different prices are needed, or buying the wrong listing could not be told from
            // buying the right one.
            player.WaitUntil(() =>
                Listed().Count > 1
                && Listed().All(listing => listing.ActivityArgument!.StartsWith("mineral"))
                && Listed().Select(listing => listing.ActivityArgument).Distinct().Count() > 1
            );
            var listing = Listed()[0];
            // First cannot fail here, because the wait above has made sure of a second price.
            var other = Listed().First(shown => shown.ActivityArgument != listing.ActivityArgument);
            player.Click(Target.Named("BuyButton").Near(listing.MessageString!));
            player.WaitFor("PurchaseButton");
            // Does by hand what the list does when it uses a cell again. It has to happen between
            // the opening of the confirmation and the click on its key, as that is the moment
            // under test.
            Scenes.FindAll<MarketChatCell>().Single(cell => cell.VwMessageModel == listing).VwMessageModel = other;
            player.Click("PurchaseButton");
            player.WaitUntil(() =>
                player.Server.Transact(world => world.Find<LocalServer.Sale>(listing.SaleId)!.SaleStatus)
                == LocalServer.SaleStatus.Sold
            );
            // The listing that the cell shows by now must still be for sale.
            Assert.Equal(
                LocalServer.SaleStatus.Listed,
                player.Server.Transact(world => world.Find<LocalServer.Sale>(other.SaleId)!.SaleStatus)
            );
            // Had the client paid one price and the server taken the other, their stores would
            // differ now.
            player.AssertAgreesWithServer();
        });

    /// <summary>A captain without the trading research sees what to research, and no filters to query with.</summary>
    [Fact]
    public void TheMarketStaysClosedUntilTradingIsResearched() =>
        Play(player =>
        {
            // The address is verified, so it is only the missing research that can keep this
            // captain out.
            player.BeginAs(SeededCaptains.Graduate(), Verified);
            player.ArriveHome();
            OpenChat(player);
            player.Click("Market");
            player.WaitFor(
                "You need to research Trading Licence I in the Laboratory before you can access the Market."
            );
            player.Picture("chat-market-locked");
            // Neither the filters nor a single listing may be there, so the notice does not merely
            // lie over a working market.
            Assert.False(player.Sees("Currency"));
            Assert.False(player.Sees(Target.Of<MarketChatCell>()));
        });

    [Fact]
    public void TheAdvancedMarketFiltersNarrowByCategoryAndThenByType() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            // The layout is a remote switch, off unless the operator turns it on; here it is on from the start, so
            // that the home ship and the window load the market in this layout's way too.
            FeatureManager.useAdvancedMarketFilters = true;
            player.ArriveHome();
            // Checked again after the arrival: if loading had put the switch back, the rest of the
            // test would run in the plain layout.
            Assert.True(FeatureManager.useAdvancedMarketFilters);
            OpenChat(player);
            player.Click("Market");
            // With no filter set, the plain list fills the market also in this layout.
            player.WaitFor<MarketChatCell>();
            player.Picture("chat-market-advanced");

            // A listing names its goods in a reward string; the first reward in it gives the id by
            // which the design is looked up.
            static ItemDesign DesignOf(VWMessage listing) =>
                ItemManager.Instance.GetItemDesignByID(
                    SharedManager.ParseRewardStrings(listing.Argument)[0].resourceId
                )!;

            player.Click("Category");
            player.Wait(0.3f);
            player.Picture("chat-market-categories");
            player.Click("Equipment".In(Target.Named("Content")));
            player.WaitUntil(() => Listed().Count > 0 && Listed().All(listing => DesignOf(listing).IsGear));
            // The type is taken from a listing that is on sale right now, so narrowing to it is
            // sure to leave something in the list.
            var head = Listed().Select(DesignOf).First(design => design.IsGear).ItemSubType;
            // The row is the type's place in this array plus one, so a weapon, at index 3, is row
            // 4. The order must follow the filter's own numbering. A type that is not in the array
            // gives -1 and so row 0, which is none of these six.
            var row =
                Array.IndexOf(
                    [
                        ItemSubType.EquipmentHead,
                        ItemSubType.EquipmentBody,
                        ItemSubType.EquipmentLeg,
                        ItemSubType.EquipmentWeapon,
                        ItemSubType.EquipmentAccessory,
                        ItemSubType.EquipmentPet,
                    ],
                    head
                ) + 1;
            // The menu's wording is asked from the same method that names its rows, so the click
            // follows a changed text.
            var typeName = ItemManager.MarketFilterItemTypeEnumString(
                MarketFilterItemCategory.Equipment,
                row,
                userReadable: true
            );
            player.Click("Type");
            player.Click(typeName.In(Target.Named("Content")));
            player.WaitUntil(() =>
                Listed().Count > 0 && Listed().All(listing => DesignOf(listing).ItemSubType == head)
            );
            player.Picture("chat-market-advanced-type");

            player.Click("Reset Filters");
            // Something other than gear shows that the category was reset too, and not just the
            // type below it.
            player.WaitUntil(() => Listed().Any(listing => !DesignOf(listing).IsGear));
        });

    [Fact]
    public void ChatGoesOnAfterTheConnectionDropsAndReturns() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            OpenChat(player);
            var key = Configuration.PublicChatChannelName;
            // The client has to be listening before its connection is dropped, or there would be
            // nothing to lose.
            player.WaitUntil(() => player.Server.HasSubscriber(key));

            // A line said while the client was away comes with the history that it lists again on reconnecting.
            player.Server.DropChannelConnections();
            Say(player, key, "Did anyone else just lose the relay?");
            player.WaitFor("Did anyone else just lose the relay?", within: 60);
            // The new subscription is waited for, so that the next line comes over the live
            // channel and not with the history.
            player.WaitUntil(() => player.Server.HasSubscriber(key), within: 60);

            Say(player, key, "Relay is back, carry on.");
            player.WaitFor("Relay is back, carry on.");
            // Writing is tried as well, since hearing others again does not prove that sending
            // works.
            player.Type("Say something to everyone", "Glad to hear it");
            player.Click("Send");
            player.WaitFor("Glad to hear it");
            player.Picture("chat-after-reconnect");
        });

    [Fact]
    public void AFleetMemberTalksToTheFleetAndCollectsItsGift() =>
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran(), Verified);
            player.ArriveAtShip();
            player.JoinCopperComets();
            // Counted before the gift is opened, as the seed may have crates aboard already.
            var crates = SalvageCrates(player);
            OpenChat(player);
            player.Click("Fleet".In(Target.Named("Tabs")));
            player.WaitFor<AllianceGiftUI>();
            player.Picture("chat-fleet");

            // Enter sends nothing in the fleet's chat, and leaves the field the keyboard and its line to go on with.
            player.Type("Say something to your fleet", "Who is flying");
            player.Press(KeyCode.Return);
            Assert.True(TextField.IsTyping, "Enter took the keyboard from the fleet's chat field.");
            // Typed without naming a field, so it follows the earlier words only if the field kept
            // both the keyboard and its text; together they make the one line that is waited for.
            player.Type(" tonight?");
            player.Click("Send");
            player.WaitFor("Who is flying tonight?");
            // Unlike Enter, Send does clear the field.
            Assert.Equal("", player.WaitFor<AllianceChatTab>().chatTextFieldTemplate!.Text);

            player.Click(Target.Named("AllianceGiftUI"));
            player.WaitFor<ChatAllianceGiftMenuPanel>();
            player.Wait(0.5f);
            player.Picture("chat-fleet-gift");
            Assert.True(player.Sees("One for each member: Salvage Crate"), "The gift does not say what it is.");
            player.Click("COLLECT");
            player.WaitFor("COLLECTED");
            player.WaitFor("You collected: Salvage Crate x1");
            // One collected entry stands for this captain's single share.
            player.WaitUntil(() => Scenes.FindAll<AllianceGiftCollectedCellView>().Count == 1);
            player.Wait(0.5f);
            player.Picture("chat-fleet-gift-collected");
            // A share of the fleet's gift of salvage crates is one crate.
            player.WaitUntil(() => SalvageCrates(player) == crates + 1);
        });

    [Fact]
    public void TheFleetsAnnouncementHeadsItsChatCutShortUntilItIsOpened() =>
        Play(player =>
        {
            // Long enough to fill two lines of the header, which the folded header cannot show in
            // full.
            const string announcement =
                "Muster at the Cinder Reach beacon before the tournament opens; bring shields, spare crew and every "
                + "drone you can fit, and keep to the fleet channel until the admirals call the first jump.";
            player.BeginAsSeasoned(SeededCaptains.Veteran(), Verified);
            player.ArriveAtShip();
            player.FoundFleet("Lantern & Key");
            player.Click("OK");
            player.WaitForGone("AllianceCouncilMenuPanel");
            player.OpenOwnFleet();
            player.Click("AnnouncementLine");
            // More than one text field may exist at this time, so only an active one is written
            // to.
            player.Type(Target.Of<TextField>(field => field.SceneObject.IsActiveInHierarchy), announcement);
            player.Click("Update");
            player.WaitFor(announcement);
            player.Click("CloseButton");

            OpenChat(player);
            player.Click("Fleet".In(Target.Named("Tabs")));
            var header = player.WaitFor<AllianceChatTab>().GetComponentInChildren<TextOverflowClamper>()!;
            // The text is cut only after it has been laid out, so the three dots are waited for.
            player.WaitUntil(() => header.Text.EndsWith("...", StringComparison.Ordinal), what: "the cut announcement");
            // Without its three dots, the header must be the beginning of the announcement, word
            // for word.
            Assert.StartsWith(header.Text[..^3], announcement, StringComparison.Ordinal);
            Assert.True(header.Text.Length < announcement.Length);
            // Folded, the header keeps one line's height; opened, it takes the height of its two lines.
            var headerRow = header.Transform.Parent!;
            Assert.Equal(30, headerRow.Rect.Height);
            player.Picture("chat-fleet-announcement");

            // The same key opens the header and folds it again, as the second click on it below
            // shows.
            player.Click("DownButton".In("AllianceChatTab"));
            player.Wait(1);
            Assert.Equal(announcement, header.Text);
            Assert.NotEqual(30, headerRow.Rect.Height);
            player.Picture("chat-fleet-announcement-open");

            player.Click("DownButton".In("AllianceChatTab"));
            player.Wait(1);
            Assert.Equal(30, headerRow.Rect.Height);
        });

    /// <summary>
    /// Adds up the stacks on the server's ship, where one entry can hold several crates; with no
    /// crate aboard the sum is 0.
    /// </summary>
    private static int SalvageCrates(Player player) =>
        player
            .OnServer.Ship.Items.Where(item => item.ItemDesignId == Content.ItemIds.SalvageCrate)
            .Sum(item => item.Quantity);

    [Fact]
    public void AFairlyPricedListingIsBoughtByAGeneratedCaptainAndTheTakingsArriveInTheInbox() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            player.Wait(0.5f);
            // The greeting is not there on every run, so it is clicked away only if it shows.
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            // The item must be tradable gear, have a piece free to sell and have an entry in the
            // items bar, because the script has to click that entry. First throws if the seed has
            // no such item.
            var gear = ShipManager
                .Instance.PlayerShip!.ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign is { IsTradable: true, IsGear: true }
                    && item.QuantityAvailable > 0
                    && MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(item.ItemId) is not null
                );
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == gear);
            // The entry may lie outside the visible part of the bar, where it could not be
            // clicked.
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Click("SellButton");
            player.WaitFor<SellItemMenuPanel>();
            // Three deletions clear a suggested price of up to three digits, so that the 5 stands
            // alone. With four digits, 1234 would leave 1 and become 15, which the check below
            // would catch.
            player.Click("DeleteDigit");
            player.Click("DeleteDigit");
            player.Click("DeleteDigit");
            player.Click("Digit5");
            Assert.Equal(5, player.WaitFor<SellItemMenuPanel>().salePrice);
            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("Item added to the marketplace!");
            player.Click("OK");

            // A generated captain looks at the market now and then; a bargain is gone within ten minutes.
            player.FastForward(TimeSpan.FromMinutes(10));
            // The banner tells that a mail has come. The long limit leaves the buyer time to act
            // after the clock was moved.
            player.WaitUntil(() => Scenes.FindAll<InboxChatCell>().Any(cell => cell.singleCellMode), within: 120);
            player.Wait(0.6f);
            player.Picture("inbox-banner");
            OpenChat(player);
            // Any mail could have raised the banner, so the sale's own message is waited for on
            // the server before the inbox is opened.
            player.WaitUntil(
                () =>
                    player.OnServer.Inbox.Any(message =>
                        message.Text.Contains("bought your", StringComparison.Ordinal)
                    ),
                within: 20
            );
            player.Click("Inbox");
            player.WaitFor("*bought your*");
            player.Picture("chat-market-takings");
            player.Click("Collect".Near("*bought your*"));
            player.WaitFor("Collected!");
            var takings = player.OnServer.Inbox.Single(message =>
                message.Text.Contains("bought your", StringComparison.Ordinal)
            );
            // The argument is a currency and an amount joined by a colon, and the part after it
            // must be the asking price of 5.
            Assert.Equal(
                (LocalServer.ActivityType.RewardCollected, "5"),
                (takings.ActivityType, takings.ActivityArgument.Split(':')[1])
            );
        });

    /// <summary>
    /// Lets a generated captain, and not the player, say a line in the given channel. Add stores
    /// it, so that it is in the history for a client that loads later, and Push hands it to those
    /// listening now. Without the first it would be lost to a client that was away, and without the
    /// second an open chat would not hear it.
    /// </summary>
    private static void Say(Player player, string key, string text) =>
        player.Server.Transact(world =>
        {
            var line = LocalServer.Message.From(world.GeneratedCaptains()[4], LocalServer.MessageType.Public, text);
            line.ChannelKey = key;
            world.Add(line);
            world.Push(key, line);
            return 0;
        });
}
