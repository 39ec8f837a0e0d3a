/*
 * Runs the client's message and market calls against the local server and compares what the client
 * holds with what the server stored. A test usually prepares the captain with EditOnServer, starts
 * a client call, and steps the game until its callback or store shows the reply. Download and
 * ListInbox do the same for listings, filling the dictionaries of MessageManager that the
 * assertions read. Later tests build an InboxChatTab on the stage and check the rows, labels and
 * scroll position it makes of those messages. Spoilage, restarts and clock jumps cover lost
 * replies, saved state and the timed acts of generated captains.
 */
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>The message and market calls against the real server.</summary>
public sealed class MessageServiceTests : VeteranTest
{
    private static MessageManager Messages => MessageManager.Instance;

    /// <summary>
    /// Lists from the server and returns the store sorted by MessageId, so that an index into the
    /// result follows the order of sending instead of dictionary order.
    /// </summary>
    private List<VWMessage> ListInbox()
    {
        Download(handler => Messages.ListSystemMessageFromServer(0, 10000, handler));
        return [.. Messages.inboxMessageDict.Values.OrderBy(message => message.MessageId)];
    }

    [Fact]
    public void ClaimsReachTheServerOneAtATimeAndTheirRewardsArriveOnce()
    {
        EditOnServer(captain =>
        {
            captain.SendToInbox("First", "mineral:100");
            captain.SendToInbox("Second", "gas:50");
            captain.SendToInbox("Third", "mineral:7");
        });
        var inbox = ListInbox();
        Assert.Equal(3, Messages.GetInboxMessages());
        // The balances are read before the first claim, so the final check can expect exact gains:
        // 100 + 7 = 107 minerals and 50 gas.
        var (minerals, gas) = (OnServer.Ship.Minerals.Quantity, OnServer.Ship.Gas.Quantity);

        List<string> order = [];
        // The three claims are started without a step between them. The first is under way at once
        // and the other two wait, hence a queue of 2 below.
        foreach (var message in inbox)
            Messages.collectRewardFromMessage(
                message.MessageId,
                (error, items, _, _, updated) =>
                {
                    Assert.Null(error);
                    order.Add(message.MessageString!);
                    // The callback hands over the items, and ProcessRewards adds them to the
                    // client's own ship. Without it the client's mineral total would not be
                    // compared after a real gain.
                    RewardHelper.ProcessRewards(items);
                }
            );
        Assert.True(Messages.isProcessingInboxClaim);
        Assert.Equal(2, Messages.inboxClaimQueue.Count);
        StepUntil(() => order.Count == 3);

        Assert.Equal(["First", "Second", "Third"], order);
        Assert.False(Messages.isProcessingInboxClaim);
        Assert.Equal((minerals + 107, gas + 50), (OnServer.Ship.Minerals.Quantity, OnServer.Ship.Gas.Quantity));
        // The client's total must equal the server's, which would fail if a reward were added
        // twice or left out on one side.
        Assert.Equal(OnServer.Ship.Minerals.Quantity, ShipManager.Instance.PlayerShip!.TotalMinerals);

        // The message is claimed a second time by its id. The server refuses, and the refusal
        // reaches the callback as an error instead of paying again.
        VWServerMessage? again = null;
        Messages.collectRewardFromMessage(inbox[0].MessageId, (error, _, _, _, _) => again = error);
        StepUntil(() => again is not null);
        Assert.Contains("collected already", again!.Message);
    }

    [Fact]
    public void AClaimMarksItsMessageCollectedAndAFailedOneLeavesItAsItWas()
    {
        EditOnServer(captain => captain.SendToInbox("Prize", "mineral:10"));
        var message = ListInbox().Single();
        var (failed, succeeded) = (0, 0);

        // The spoiling covers a single call: the second ProcessClaim below succeeds with nothing
        // done to lift it.
        Local.Controls.Spoil("CollectReward2", Spoilage.Unreachable);
        Messages.ProcessClaim(message, null, () => failed++, () => succeeded++);
        StepUntil(() => failed == 1);
        // The message must still be a Reward here, because the retry claims this same object.
        Assert.Equal(ActivityType.Reward, message.ActivityType);
        Assert.Contains(
            ShownTexts,
            text => text.StartsWith("Connection Failure. Response Code:", StringComparison.Ordinal)
        );
        TakeErrors();

        Messages.ProcessClaim(message, null, () => failed++, () => succeeded++);
        StepUntil(() => succeeded == 1);
        Assert.Equal(ActivityType.RewardCollected, message.ActivityType);
        Assert.Equal(0, Messages.GetInboxMessages());

        // Both sides restart an hour later, so the collected mark found below comes from what the
        // server saved and not from the message object changed above.
        RestartBoth(after: TimeSpan.FromHours(1));
        var kept = ListInbox().Single();
        Assert.Equal((message.MessageId, ActivityType.RewardCollected), (kept.MessageId, kept.ActivityType));
        Assert.Equal(0, Messages.GetInboxMessages());
    }

    [Fact]
    public void AReloadDuringAClaimDropsItsReplyAndTheNextClaimGoesAtOnce()
    {
        EditOnServer(captain =>
        {
            captain.SendToInbox("One", "mineral:1");
            captain.SendToInbox("Two", "mineral:2");
        });
        var inbox = ListInbox();
        var ended = new List<int>();
        // The reset comes before any step, while the first claim is still unanswered. That forgets
        // its callback and frees the queue, so the second claim is not held up behind it.
        Messages.collectRewardFromMessage(inbox[0].MessageId, (_, _, _, _, _) => ended.Add(1));
        Messages.ResetInboxClaimQueue();
        Messages.collectRewardFromMessage(inbox[1].MessageId, (_, _, _, _, _) => ended.Add(2));
        // The server still carries out the claim whose reply is dropped, so both messages end as
        // collected there although only one callback runs.
        StepUntil(() =>
            !Messages.isProcessingInboxClaim
            && OnServer.Inbox.All(m => m.ActivityType == LocalServer.ActivityType.RewardCollected)
        );
        // One more step leaves time for a late reply to the first claim, which would add a 1 to
        // the list if it were still heard.
        Step(1);

        Assert.Equal([2], ended);
    }

    [Fact]
    public void AWordToAGeneratedFriendIsAnsweredAndBothLinesAreListed()
    {
        // The friend is a captain the server generates, since such a captain answers a private
        // line without a second player.
        var other = Controls.Transact(world => world.GeneratedCaptains()[0].Id);
        UserManager.Instance.AddFriend(other);
        StepUntil(() => UserManager.Instance.userFriends.Count == 1);

        Messages.sendPrivateMessage("Hello out there 你好", other);
        // Only the player's own line is filed at this point. The answer is found by listing again
        // from an emptied store, which then holds two lines.
        StepUntil(() => Messages.privateMessageDict.Count == 1);
        Assert.Equal("Hello out there 你好", Messages.GetLastPrivateMessageOfAFriend(other)?.MessageString);

        Messages.privateMessageDict.Clear();
        Messages.ListPrivateMessagesFromServer();
        StepUntil(() => Messages.privateMessageDict.Count == 2);
        var answer = Messages.privateMessageDict.Values.Single(message => message.UserId == other);
        Assert.Contains(OnServer.Name, answer.MessageString);

        // Reloading the friends brings the unread count from the server: the one answer not yet
        // read.
        Download(UserManager.Instance.GetFriends);
        Assert.Equal(1, Messages.GetPrivateMessages());
        // The client's count drops to 0 at once, before the server has replied.
        Messages.CheckUnreadPrivateMessage(other, null);
        Assert.Equal(0, Messages.GetPrivateMessages());
        // The requests must have finished before the friends are reloaded. Otherwise the list
        // could still carry the old count, and the last check would not show that the server knows
        // of the reading.
        StepUntil(() => Network.InFlight == 0);
        Download(UserManager.Instance.GetFriends);
        Assert.Equal(0, Messages.GetPrivateMessages());
    }

    [Fact]
    public void ALineThatIsRefusedIsShownAndNotFiled()
    {
        Messages.sendMessageToChannel("public-en", "Hi all");
        StepUntil(() => Messages.publicMessageDict.Count >= 1);
        Assert.Equal("Hi all", Messages.publicMessageDict.Values.First().MessageString);

        // A line of 201 characters is refused by the server's length rule, and the refusal appears
        // as shown text.
        Messages.sendMessageToChannel("public-en", new string('x', 201));
        StepUntil(() => ShownTexts.Any(text => text.Contains("too long")));
        // Lines are counted by sender because generated captains may talk on the same channel. The
        // one line of the player is "Hi all", so the refused one was not filed.
        Assert.Single(Messages.publicMessageDict.Values, message => message.UserId == CaptainId);
        TakeErrors();
    }

    [Fact]
    public void AFilteredQueryGoesToItsReceiverAndOnlyTheUnfilteredOneIsFiled()
    {
        // A design id of 0 asks for listings of any design. This form reports through the handler
        // and files its result in marketMessageDict.
        Download(handler =>
            Messages.ListActiveMarketplaceMessagesFromServerBySubType(0, Rarity.None, 0, 0, false, handler, null)
        );
        Assert.NotEmpty(Messages.marketMessageDict);
        var listing = Messages.marketMessageDict.Values.First();
        // The design is taken from a listing that is known to exist, so the filtered query is sure
        // to have at least one match.
        var designId = SharedManager.ParseRewardStrings(listing.Argument)[0].resourceId;

        // Null means that no reply has come yet. The second query is expected to return an empty
        // list, which must be told apart from silence.
        List<VWMessage>? first = null;
        List<VWMessage>? second = null;
        Messages.ListActiveMarketplaceMessagesFromServerBySubType(
            0,
            Rarity.None,
            0,
            designId,
            false,
            null,
            list => first = list
        );
        StepUntil(() => first is not null);
        Messages.ListActiveMarketplaceMessagesFromServerBySubType(
            0,
            Rarity.None,
            0,
            designId,
            true,
            null,
            list => second = list
        );
        StepUntil(() => second is not null);

        // The player's own listings hold nothing of that design; everyone's hold the one filed.
        Assert.Empty(second!);
        Assert.Contains(first!, message => message.SaleId == listing.SaleId);
        Assert.All(
            first!,
            message => Assert.Equal(designId, SharedManager.ParseRewardStrings(message.Argument)[0].resourceId)
        );
    }

    [Fact]
    public void ABoughtListingArrivesInTheInboxAndTheSellerIsPaid()
    {
        Download(handler =>
            Messages.ListActiveMarketplaceMessagesFromServerBySubType(0, Rarity.None, 0, 0, false, handler, null)
        );
        var listing = Messages.marketMessageDict.Values.First(message =>
            message.ActivityArgument!.StartsWith("mineral")
        );
        // The store of minerals is filled to capacity so that the price of the listing, chosen
        // above for being in minerals, can be paid.
        EditOnServer(captain => captain.Ship.Minerals.Quantity = captain.Ship.MineralCapacity);
        // Success is reported as a null error, so the variable starts with a placeholder. Waiting
        // for it to change tells "answered without error" from "not answered yet".
        VWServerMessage? error = new("unanswered");
        MarketManager.Instance.PurchaseItem(listing.SaleId, result => error = result, allowConversion: false);
        StepUntil(() => error?.Message != "unanswered");
        Assert.Null(error);

        // The purchase is delivered as an inbox message whose reward is the very argument of the
        // listing.
        var notice = ListInbox().Single();
        Assert.Equal(listing.Argument, notice.ActivityArgument);
        VWServerMessage? again = new("unanswered");
        MarketManager.Instance.PurchaseItem(listing.SaleId, result => again = result, allowConversion: false);
        StepUntil(() => again?.Message != "unanswered");
        Assert.Contains("sold already", again!.Message);

        // A reply that is cut short cannot be parsed, so the caller gets the parse error and
        // CriticalError in place of the server's own answer.
        Local.Controls.Spoil("Purchase4", Spoilage.CutShort);
        VWServerMessage? unreadable = new("unanswered");
        MarketManager.Instance.PurchaseItem(listing.SaleId, result => unreadable = result, allowConversion: false);
        StepUntil(() => unreadable?.Message != "unanswered");
        Assert.Equal(
            (SimpleManager.ParseErrorText, ErrorCode.CriticalError),
            (unreadable?.Message, unreadable?.ErrorCode)
        );
        TakeErrors();

        // After a restart the listing must still be gone and the notice must keep its id, which
        // shows that the sale and the delivery were both saved.
        RestartBoth(after: TimeSpan.FromMinutes(5));
        Download(handler =>
            Messages.ListActiveMarketplaceMessagesFromServerBySubType(0, Rarity.None, 0, 0, false, handler, null)
        );
        Assert.DoesNotContain(Messages.marketMessageDict.Values, message => message.SaleId == listing.SaleId);
        Assert.Equal(notice.MessageId, ListInbox().Single().MessageId);
    }

    [Fact]
    public void GeneratedCaptainsTalkOnAReadChannelAtTheirPaceAndNoFaster()
    {
        Download(handler => Messages.ListMessagesInChannelFromServer("public-en", handler));
        var first = Messages.publicMessageDict.Count;
        // The first reading finds between one and three lines, so the later checks count from this
        // number and not from a fixed one.
        Assert.InRange(first, 1, 3);

        // One minute is too short for another line, so reading the channel again adds nothing.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Download(handler => Messages.ListMessagesInChannelFromServer("public-en", handler));
        Assert.Equal(first, Messages.publicMessageDict.Count);

        Clock.Advance(TimeSpan.FromHours(5));
        Download(handler => Messages.ListMessagesInChannelFromServer("public-en", handler));
        // Five hours add just three lines to those held, so a long absence does not flood the
        // channel.
        Assert.Equal(first + 3, Messages.publicMessageDict.Count);
        Assert.All(Messages.publicMessageDict.Values, line => Assert.NotEqual(CaptainId, line.UserId));
    }

    [Fact]
    public void AFairListingIsBoughtByAGeneratedCaptainAfterAWhileAndTheSellerIsPaidByTheInbox()
    {
        // Picks an item that the market accepts and that is free to sell: tradable gear with at
        // least one piece available.
        var gear = ShipManager
            .Instance.PlayerShip!.ItemsBelongingToShip.OfType<VWMainItem>()
            .First(item => item.ItemDesign is { IsTradable: true, IsGear: true } && item.QuantityAvailable > 0);
        VWServerMessage? listed = new("unanswered");
        MarketManager.Instance.SellItem(gear.ItemId, 1, CurrencyType.Mineral, 5, error => listed = error);
        StepUntil(() => listed?.Message != "unanswered");
        Assert.Null(listed);

        // The sale takes a while: after 5 minutes there is no message, after 11 in total there is
        // one. Its reward is the asking price, 5 minerals.
        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Empty(ListInbox());
        Clock.Advance(TimeSpan.FromMinutes(6));
        var takings = Assert.Single(ListInbox());
        Assert.Equal("mineral:5", takings.ActivityArgument);
    }

    [Fact]
    public void AFullPageLeavesLoadMoreOfferedAndAShortPageEndsTheListAndComesIntoView()
    {
        EditOnServer(captain =>
        {
            // Sixty notices make two full pages and a short one. The page size follows from the
            // row counts below: 2 x 25 + 10 = 60.
            foreach (var number in Enumerable.Range(1, 60))
                captain.SendToInbox($"Notice {number}", "");
        });
        Download(handler => Messages.ListSystemMessageFromServer(0, InboxChatTab.MESSAGE_TAKE, handler));
        var tab = Templates.Of<InboxChatTab>().Create<InboxChatTab>(Stage.Load().GetUICanvas().Transform);
        // Counts only cells that hold a message, so a cell without a model does not disturb the
        // page counts.
        static int Cells() => Scenes.FindAll<InboxChatCell>().Count(cell => cell.VwMessageModel is not null);
        StepUntil(() => Cells() == InboxChatTab.MESSAGE_TAKE);
        // The first page is the newest.
        Assert.DoesNotContain(Messages.inboxMessageDict.Values, message => message.MessageString == "Notice 35");
        var loadMore = Scenes
            .FindAll<Button>()
            .Single(button => button.SceneObject.GetComponentInChildren<TextLabel>()?.Text == "Load More...");
        var loadMoreText = loadMore.SceneObject.GetComponentInChildren<TextLabel>()!;

        // A second page as long as the first may have more behind it.
        loadMore.Clicked!();
        StepUntil(() => Cells() == 2 * InboxChatTab.MESSAGE_TAKE);
        // The cells may be there before the button has settled, so a short step passes before its
        // text and state are read.
        Step(0.2f);
        Assert.Equal(("Load More...", true), (loadMoreText.Text, loadMore.Interactable));

        // The third page brings 10 messages, fewer than were asked for. That is how the list
        // learns that it has ended.
        loadMore.Clicked!();
        StepUntil(() => Cells() == 60);
        Step(0.2f);

        Assert.Equal("No more messages.", loadMoreText.Text);
        Assert.False(loadMore.Interactable);
        // The position lies strictly between the two ends: the view has moved to the new page
        // rather than to the top or bottom of the list.
        Assert.InRange(tab.scrollView.VerticalPosition, 0.01f, 0.99f);
        // The page's divider stands between the pages there were and the one that came.
        var rows = tab.chatListTemplate.Children.Select(child => child.SceneObject).ToList();
        var divider = rows.FindIndex(row => row.Name == "PageDivider");
        Assert.True(rows[divider].IsActiveSelf);
        // Counted on either side of the divider, the rows are the 50 messages of the first two
        // pages and the 10 of the last.
        Assert.Equal(
            (2 * InboxChatTab.MESSAGE_TAKE, 10),
            (
                rows.Take(divider).Count(row => row.GetComponent<InboxChatCell>()?.VwMessageModel is not null),
                rows.Skip(divider).Count(row => row.GetComponent<InboxChatCell>()?.VwMessageModel is not null)
            )
        );

        // A notice that arrives in real time while no page loads brings the list back to its top.
        tab.scrollView.VerticalPosition = 0.5f;
        InboxChatTab.NewMessage(
            new VWMessage
            {
                MessageId = 9999,
                MessageType = MessageType.System,
                MessageString = "Notice 61",
            },
            isPusher: true
        );
        Step(0.2f);
        Assert.Equal(1, tab.scrollView.VerticalPosition, 0.001f);

        // Shown again, the inbox lists its messages afresh, with no divider left above the newest.
        tab.ReloadChat();
        StepUntil(() => Cells() == 60);
        Assert.False(
            tab.chatListTemplate.Children.Single(child =>
                child.SceneObject.Name == "PageDivider"
            ).SceneObject.IsActiveSelf
        );
        TakeErrors();
    }

    [Fact]
    public void AMessagePushedIntoAnOpenEmptyInboxTakesThePlaceOfTheEmptyNoticeAboveLoadMore()
    {
        var tab = Templates.Of<InboxChatTab>().Create<InboxChatTab>(Stage.Load().GetUICanvas().Transform);
        // A label can exist while it or a parent is hidden, so the text counts only if its object
        // is active in the hierarchy.
        bool Shown(string text) =>
            tab
                .SceneObject.GetComponentsInChildren<TextLabel>()
                .Any(label => label.Text == text && label.SceneObject.IsActiveInHierarchy);
        Step(0.2f);
        Assert.True(Shown("Your inbox is empty."));

        Messages.AddNewMessage(
            new VWMessage
            {
                MessageId = 4242,
                MessageType = MessageType.System,
                MessageString = "Welcome aboard",
            },
            isPusher: true
        );
        Step(0.2f);

        Assert.False(Shown("Your inbox is empty."));
        Assert.True(Shown("Load More..."));
        Assert.True(Shown("1"));
        var rows = tab.chatListTemplate.Children.Select(child => child.SceneObject).ToList();
        // The message sits next to last and the button last, so a pushed message is placed above
        // "Load More..." and not after it.
        Assert.Equal("Welcome aboard", rows[^2].GetComponent<InboxChatCell>()?.VwMessageModel?.MessageString);
        Assert.NotNull(rows[^1].GetComponent<Button>());
        TakeErrors();
    }

    [Fact]
    public void ASingleCurrencyRewardReadsAsItsAmountInWhiteAndACollectedInboxStillShowsItsCount()
    {
        EditOnServer(captain => captain.SendToInbox("Salvage", "mineral:1500"));
        ListInbox();
        var tab = Templates.Of<InboxChatTab>().Create<InboxChatTab>(Stage.Load().GetUICanvas().Transform);
        StepUntil(() => Scenes.FindAll<InboxChatCell>().Any(cell => cell.VwMessageModel is not null));
        var cell = Scenes.FindAll<InboxChatCell>().Single(cell => cell.VwMessageModel is not null);
        TextLabel[] Shown(SceneObject under, string text) =>
            [
                .. under
                    .GetComponentsInChildren<TextLabel>()
                    .Where(label => label.Text == text && label.SceneObject.IsActiveInHierarchy),
            ];

        // Minerals are named by their picture: the line under it is the shortened amount alone, in white.
        var name = Assert.Single(Shown(cell.SceneObject, 1500.ToFormattedString()));
        Assert.Equal(Color.White, name.Color);
        // A lone reward is its picture and its name: there is no amount on the picture besides.
        Assert.Empty(Shown(cell.SceneObject, "1500"));
        Assert.Single(Shown(tab.SceneObject, "1"));

        cell.ClaimButtonPressed();
        // Both conditions are needed: the count of open messages falls to 0, and the cell has
        // finished its own claim before its labels are read.
        StepUntil(() => Messages.GetInboxMessages() == 0 && !cell.isClaiming);
        tab.UpdateInboxMessageAvailable();

        // The collected message keeps its cell until the next reload, and the icon stays, reading 0.
        Assert.Single(Shown(cell.SceneObject, "Collected!"));
        Assert.Single(Shown(tab.SceneObject, "0"));
    }
}
