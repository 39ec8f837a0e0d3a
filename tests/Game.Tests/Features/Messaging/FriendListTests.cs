/*
 * Drives the friends tab from the client side while a local server answers, and checks both what
 * is drawn and what the client's and server's records hold. Most tests sign in a new captain, put
 * entries straight into UserManager.Instance.userFriends, open the tab and then call its handlers
 * or feed it mouse input. The others build a single cell with loaded content, or call the ordering
 * function on a plain list. The managers and the request cell's update delegate are reached
 * through statics, so entries must be in place before the tab is opened, or be followed by an
 * explicit reload. Changes show only after a Step or StepUntil has run frames.
 */
using System.Text.Json.Nodes;
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The friends tab's lists: finding captains by name, and answering a request from its cell.</summary>
public sealed class FriendListTests : LocalServerTest
{
    /// <summary>
    /// Counts recorded request paths by name only, so it tells how many searches were sent but not
    /// for which text.
    /// </summary>
    private int Searches => Controls.Requests.Count(path => path.Contains("SearchUsers"));

    /// <summary>
    /// Builds the tab under the stage's canvas and runs one Step before handing it over. Entries a
    /// test wants drawn from the start therefore go into userFriends before this call.
    /// </summary>
    private FriendsChatTab OpenTab()
    {
        var stage = Stage.Load();
        var tab = Templates.Of<FriendsChatTab>().Create<FriendsChatTab>(stage.GetUICanvas().Transform);
        Step();
        return tab;
    }

    /// <summary>
    /// No friend is added after sign-in, and that alone makes the tab open on page 1, the search,
    /// instead of page 0, the conversation. Both pages are checked each time because exactly one of
    /// the two may be active.
    /// </summary>
    [Fact]
    public void ACaptainWithoutFriendsIsShownTheSearchWhoseButtonGlows()
    {
        SignInNew();
        var tab = OpenTab();
        var pages = tab.GetComponent<ChatMenuFriendTabController>()!;
        var glow = Scenes.Find<UIFrameGlow>()!;

        Assert.Equal(1, pages.SelectedTab);
        Assert.True(pages.tabContent[1].IsActiveSelf && !pages.tabContent[0].IsActiveSelf);
        Assert.True(glow.glowFrame.IsActiveSelf);

        Click("Back");
        Assert.True(pages.tabContent[0].IsActiveSelf && !pages.tabContent[1].IsActiveSelf);
        // Coming back to the conversation leaves the frames as they were.
        Assert.True(glow.glowFrame.IsActiveSelf);
    }

    [Fact]
    public void KeystrokesLessThanASecondApartSendOneSearchAndThePlayerCannotBefriendThemself()
    {
        SignInNew();
        var own = UserManager.Instance.user;
        // The name is changed in the server's world and the transaction's return value is copied
        // to the client's user, so both sides agree on who "Quillon Test" is before the search
        // runs.
        own.Name = Controls.Transact(world =>
        {
            var captain = world.All<LocalServer.Captain>().Single(captain => captain.Id == own.Id);
            captain.Name = "Quillon Test";
            return captain.Name;
        });
        var search = OpenTab().addFriendScrollViewController;

        search.searchField.Text = "Qu";
        // Each pause is 0.6 seconds, under the one-second wait, but together they make 1.2. A wait
        // counted from the first keystroke would have sent "Qu" by now, so zero requests shows
        // that the second keystroke started the wait again.
        Step(0.6f);
        search.searchField.Text = "Quillon";
        Step(0.6f);
        Assert.Equal(0, Searches);
        StepUntil(() => search.GetData().Count > 0);

        // One request after the results arrive means the abandoned "Qu" was never sent on its own.
        Assert.Equal(1, Searches);
        // The player's own captain does come back among the results; what stops the request is the
        // disabled button on that cell, not a filter on the list.
        var cell = Scenes.FindAll<AddFriendScrollCellController>().Single(cell => cell.user?.Id == own.Id);
        Assert.False(cell.addButton.Interactable);
    }

    [Fact]
    public void AnAnswerFromTheRequestCellRebuildsTheListsAndARefusalBringsTheRequestBack()
    {
        SignInNew();
        // The captain exists on the server, but the request is added only to the client's list
        // below. That mismatch is what makes the server refuse the answer later in the test.
        var other = Controls.Transact(world => world.AddCaptain().Id);
        UserManager.Instance.userFriends.Add(
            new()
            {
                FriendUserId = other,
                FriendType = FriendType.Approval,
                Name = "Asker",
            }
        );
        OpenTab();
        // The delegate is static, so this handler counts rebuild notices whichever cell raises
        // them. The count must end at 2: one for the acceptance and one for putting the request
        // back.
        var updates = 0;
        InviteFriendScrollCellController.OnInviteFriendUpdateDelegate += () => updates++;
        var request = Assert.Single(Scenes.FindAll<InviteFriendScrollCellController>());

        // The client does not wait for the server's verdict: the request cell gives way to a
        // friend cell first, and the refusal then has to undo that.
        request.AcceptButtonClicked();
        Step();
        Assert.Empty(Scenes.FindAll<InviteFriendScrollCellController>());
        Assert.Contains(Scenes.FindAll<FriendCell>(), cell => cell.VwFriendModel?.FriendUserId == other);

        // The server holds no such request, so it refuses, and the request is shown again.
        StepUntil(() => AlertController.IsAnyAlertOpen);
        Step();
        Assert.Equal(2, updates);
        Assert.Single(Scenes.FindAll<InviteFriendScrollCellController>());
        // Comparing the whole list checks the type and the count together: the entry is a request
        // again, and it was neither lost nor added twice.
        Assert.Equal([FriendType.Approval], UserManager.Instance.userFriends.Select(friend => friend.FriendType));
        TakeErrors();
    }

    [Fact]
    public void TheSearchFieldTakesThePlaceOfTheListsKeysAndALeftTabHearsNoMoreRequests()
    {
        SignInNew();
        // One friend and one request are both needed, so that the request heading has something to
        // head and the search has a list to replace.
        var friends = UserManager.Instance.userFriends;
        friends.Add(
            new()
            {
                FriendUserId = 90,
                FriendType = FriendType.Friend,
                Name = "Old Hand",
            }
        );
        friends.Add(
            new()
            {
                FriendUserId = 91,
                FriendType = FriendType.Approval,
                Name = "Asker",
            }
        );
        var tab = OpenTab();
        // A label counts only if it and its parents are active, because a hidden heading keeps its
        // text and would otherwise match.
        bool Shown(string text) =>
            Scenes.FindAll<TextLabel>().Any(label => label.Text == text && label.SceneObject.IsActiveInHierarchy);
        bool Searching() => Shown("Search friends");
        Assert.True(Shown("Friend Requests") && !Searching());

        tab.SearchFriendClicked();
        Assert.True(!Shown("Friend Requests") && Searching());
        Assert.DoesNotContain(Scenes.FindAll<Button>(), button => button.SceneObject.Name == "SearchButton");

        tab.SearchFriendCancelClicked();
        Assert.True(Shown("Friend Requests") && !Searching());
        Assert.Contains(Scenes.FindAll<Button>(), button => button.SceneObject.Name == "SearchButton");

        // A tab that the window has left rebuilds nothing when a request is answered elsewhere.
        tab.DisableTab();
        // The request is still in the list when it is put back. The single cell drawn before the
        // tab was disabled must remain the only one, as no second is drawn.
        var asker = friends.Single(friend => friend.FriendUserId == 91);
        InviteFriendScrollCellController.PutBack(
            new() { Message = "Answered elsewhere." },
            asker,
            1,
            FriendType.Friend
        );
        Assert.Single(Scenes.FindAll<InviteFriendScrollCellController>());
    }

    /// <summary>
    /// Each row gives a cell type, its centre text, its background key and whether the trophy icon
    /// shows. A null picture, as for the group chat, means that the background is not checked.
    /// </summary>
    [Theory]
    [InlineData(FriendCellType.AddFriend, "+ Add Friends", "AddFriendButton", false)]
    [InlineData(FriendCellType.FacebookInvite, "Facebook Login", "OptionFcebookBox", true)]
    [InlineData(FriendCellType.GroupChat, "Group", null, false)]
    public void ACellThatIsNoFriendsShowsWhatItStandsFor(
        FriendCellType type,
        string text,
        string? picture,
        bool trophyIcon
    )
    {
        // The cell is made straight from its template with no list behind it, so the test sets the
        // type itself and must call RefreshUI to have it drawn.
        var stage = LoadEverything(SeededCaptains.Veteran());
        var cell = Templates.Of<FriendCell>().Create<FriendCell>(stage.GetUICanvas().Transform);
        cell.cellType = type;
        cell.RefreshUI();

        Assert.Equal((text, true), (cell.centreText.Text, cell.centreText.SceneObject.IsActiveSelf));
        Assert.False(cell.userNameText.SceneObject.IsActiveSelf || cell.trophyCountText.SceneObject.IsActiveSelf);
        Assert.Equal(trophyIcon, cell.trophyIcon.SceneObject.IsActiveSelf);
        var image = cell.SceneObject.RequireComponent<Image>();
        if (picture is not null)
            Assert.Equal(
                (SpriteManager.GetSpriteByKey(picture)!.NativeSprite, ImageMode.Simple),
                (image.Sprite, image.Mode)
            );
        // The Facebook cell has no trophies to show and borrows the trophy icon's image for the
        // login picture, which is why only its row expects that icon to be active.
        if (type == FriendCellType.FacebookInvite)
            Assert.Same(SpriteManager.GetSpriteByKey("LoginFacebookIcon")!.NativeSprite, cell.trophyIcon.Sprite);
    }

    /// <summary>
    /// One cell is given three records in turn, as happens when a list recycles its cells, so
    /// anything a record changes must be set again or undone by the next.
    /// </summary>
    [Fact]
    public void AFriendCellShowsTheLastLineWhateverTheRecordAndARequestWearsItsOwnFrame()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // The message goes into the dictionary before SetData, because the cell looks up the last
        // line when it receives its record. The sender, 77, is the link between the two.
        MessageManager.Instance.privateMessageDict[5] = new()
        {
            MessageId = 5,
            MessageType = MessageType.Private,
            UserId = 77,
            MessageString = "Coming to the dock?",
        };
        var cell = Templates.Of<FriendCell>().Create<FriendCell>(stage.GetUICanvas().Transform);
        var image = cell.SceneObject.RequireComponent<Image>();
        // The background is kept before any record is set, as the reference for the last
        // assertion.
        var card = image.Sprite;

        cell.SetData(
            0,
            new()
            {
                FriendUserId = 77,
                FriendType = FriendType.Invited,
                Name = "Asked",
            }
        );
        // The record is only an invitation, not a friendship, and the last line is shown all the
        // same.
        Assert.Equal("Coming to the dock?", cell.lastMessageText.Text);

        cell.SetData(
            0,
            new()
            {
                FriendUserId = 78,
                FriendType = FriendType.Approval,
                Name = "Asker",
            }
        );
        // The drawing mode is checked with the sprite because the frame is sliced, whereas the
        // cells that stand for no friend draw the same picture in simple mode.
        Assert.Equal(
            (SpriteManager.GetSpriteByKey("AddFriendButton")!.NativeSprite, ImageMode.Sliced),
            (image.Sprite, image.Mode)
        );
        cell.SetData(
            0,
            new()
            {
                FriendUserId = 79,
                FriendType = FriendType.Friend,
                Name = "Friend",
            }
        );
        // The cell wore the request's frame a moment ago, so this fails if a friend's record does
        // not bring the first background back.
        Assert.Same(card, image.Sprite);
    }

    [Fact]
    public void TheChosenFriendsCellCannotBeChosenAgainAndARequestShownInTheListWearsTheDialogFrame()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // The seeded captain may bring friends along, so the list is emptied to leave only the ids
        // this test adds.
        UserManager.Instance.userFriends.Clear();
        UserManager.Instance.userFriends.Add(
            new()
            {
                FriendUserId = 4242,
                FriendType = FriendType.Friend,
                Name = "Orrin",
            }
        );
        var tab = Templates.Of<FriendsChatTab>().Create<FriendsChatTab>(stage.GetUICanvas().Transform);
        Step();
        var asker = new VWFriend
        {
            FriendUserId = 4343,
            FriendType = FriendType.Approval,
            Name = "Asker",
        };
        // The request joins the list after the tab was built, so ReloadFriendList has to be called
        // to give it a cell among the friends.
        UserManager.Instance.userFriends.Add(asker);
        tab.ReloadFriendList(asker);
        Step();
        // The cell is looked up anew at each use, since a reload may redraw the record in another
        // cell. Single also fails if one record is drawn twice.
        FriendCell Cell(int id) => Scenes.FindAll<FriendCell>().Single(cell => cell.VwFriendModel?.FriendUserId == id);

        tab.ReloadChat(4242, Cell(4242).index);
        Assert.False(Cell(4242).button.Interactable);

        // The same call with id 0 and the request's index leaves that cell clickable, unlike the
        // chosen friend's cell above, and gives it the dialog frame.
        tab.ReloadChat(0, Cell(4343).index);
        Assert.Equal("pveMissionDialog", Cell(4343).SpriteKey);
        Assert.True(Cell(4343).button.Interactable);
        Assert.Same(
            SpriteManager.GetSpriteByKey("pveMissionDialog")!.NativeSprite,
            Cell(4343).SceneObject.RequireComponent<Image>().Sprite
        );
    }

    /// <summary>
    /// The expected order follows from three keys. Read days run 2, 2, 2, 5, 9, earliest first,
    /// which puts 1 and 7 last. Among the three read on day 2, three unread messages go before
    /// none, so 2 comes third. Friends 3 and 4 still tie, and the later change, day 7 against day
    /// 1, puts 4 first. Requests and ignored captains are left out, though their read day 1 would
    /// have led the list.
    /// </summary>
    [Fact]
    public void FriendsAreOrderedByLastReadThenByUnreadThenByLatestChange()
    {
        // The read dates lie in January and the change dates in February, so the day numbers given
        // in the table below are all that differs within each key.
        VWFriend Friend(int id, FriendType type, int readDay, int unread, int changedDay) =>
            new()
            {
                FriendUserId = id,
                FriendType = type,
                lastMessageReadDate = new(2026, 1, readDay),
                UnreadMessages = unread,
                DateUpdated = new(2026, 2, changedDay),
            };
        List<VWFriend> friends =
        [
            Friend(1, FriendType.Friend, 5, 9, 1),
            Friend(2, FriendType.Friend, 2, 0, 1),
            Friend(3, FriendType.Invited, 2, 3, 1),
            Friend(4, FriendType.Friend, 2, 3, 7),
            Friend(5, FriendType.Approval, 1, 0, 1),
            Friend(6, FriendType.Ignore, 1, 0, 1),
            Friend(7, FriendType.Unfriended, 9, 0, 1),
        ];

        Assert.Equal([4, 3, 2, 1, 7], FriendsChatTab.ListedFriends(friends).Select(friend => friend.FriendUserId));
    }

    /// <summary>
    /// Forty friends are more than the panel can show, which both makes the recycling visible and
    /// leaves room to scroll.
    /// </summary>
    [Fact]
    public void TheFriendListMakesCellsOnlyForWhatShowsAndADragOverACellScrollsWithoutSelecting()
    {
        SignInNew();
        UserManager.Instance.userFriends.AddRange(
            Enumerable
                .Range(1, 40)
                .Select(id => new VWFriend
                {
                    FriendUserId = 1000 + id,
                    FriendType = FriendType.Friend,
                    Name = $"Friend {id}",
                })
        );
        var tab = OpenTab();
        Step();
        var list = Scenes.Find<FriendScrollPanelController>()!;
        var cells = Scenes.FindAll<FriendCell>().Where(cell => cell.cellType == FriendCellType.Friend).ToList();
        // The upper bound is one less than the forty records: a list that made a cell for each
        // would give 40 and fail.
        Assert.InRange(cells.Count, 1, 39);

        var start = ScreenSpace.RectOf(cells[1].Transform).Center;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        Step();
        // The pointer moves in six steps of 12, to 72 in all, with a frame after each, so that the
        // scroller sees a drag in progress and not one jump.
        for (var step = 1; step <= 6; step++)
        {
            InputFeed.MoveMouse(start + new Vector2(0, 12 * step));
            Step();
        }
        InputFeed.MouseUp();
        // Fed input is queued, so the release may not have been handled yet; nothing is asserted
        // until the feed has drained.
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.True(list.recyclingScroller.ScrollPosition > 0);
        // An index of -1 and a null friend id both mean that nobody is chosen, so the release at
        // the end of the drag was not taken for a tap.
        Assert.Equal(-1, FriendCell.CurrentSelectedCellIndex);
        Assert.Null(tab.currentSelectedFriendUserId);

        // After scrolling, a cell may exist without being on show, so only shown cells that hold a
        // record can be tapped.
        var tapped = Scenes.FindAll<FriendCell>().First(cell => cell.IsShown && cell.VwFriendModel is not null);
        InputFeed.MoveMouse(ScreenSpace.RectOf(tapped.Transform).Center);
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.Equal(tapped.VwFriendModel!.FriendUserId, tab.currentSelectedFriendUserId);
        Assert.Equal(tapped.DataIndex, FriendCell.CurrentSelectedCellIndex);

        // A friend whose record is replaced in place is still chosen by a tap, through the tab that listens.
        var other = Scenes
            .FindAll<FriendCell>()
            .First(cell => cell.IsShown && cell.VwFriendModel is not null && cell != tapped);
        // The new record has the same friend id but is another object, so a list or cell that held
        // on to the old object would be found out.
        var renamed = new VWFriend
        {
            FriendUserId = other.VwFriendModel!.FriendUserId,
            FriendType = FriendType.Friend,
            Name = "Renamed",
        };
        list.UpdateSingleData(renamed, shouldRemoveSingleFriend: false);
        // The cell is fetched again by its data index, because the update may have redrawn that
        // place with a different cell. Its click action is then called directly, without the
        // mouse.
        var redrawn = list.GetCellAtIndex(other.DataIndex)!;
        redrawn.clickAction!();
        Step();
        Assert.Equal(renamed.FriendUserId, tab.currentSelectedFriendUserId);
        Assert.Equal(other.DataIndex, FriendCell.CurrentSelectedCellIndex);
        TakeErrors();
    }

    [Fact]
    public void OnlyTheNewestNameSearchIsShownAndLeavingTheSearchDropsWhatIsStillRunning()
    {
        SignInNew();
        // The names mix upper and lower case and stand out of order, so the results show that the
        // search sorts what it finds: "Zed 12" comes first here but second in the result for "12".
        List<VWFriend> friends =
        [
            .. new[] { "Zed 12", "ada 1", "Ada 12", "Bo 3" }.Select(
                (name, index) =>
                    new VWFriend
                    {
                        FriendUserId = 2000 + index,
                        FriendType = FriendType.Friend,
                        Name = name,
                    }
            ),
        ];
        OpenTab();
        var list = Scenes.Find<FriendScrollPanelController>()!;
        // A copy is handed over, so whatever the panel does to its own list leaves this one
        // intact, and friends[1] below is still "ada 1".
        list.UpdateData([.. friends]);
        Step();

        list.EnableSearchingFriend(true);
        list.FilterFriendOnStringChanged("A");
        // The id of the first search is kept before the second one replaces it, so that its result
        // can be delivered late under the old id.
        var older = list.friendSearchSessionId;
        list.FilterFriendOnStringChanged("12");
        StepUntil(() => list.friendDataSmallList.Count == 2);
        // A count of 2 does not say which search produced it, so half a second more is given for a
        // late result to arrive before the names are compared.
        Step(0.5f);
        Assert.Equal(["Ada 12", "Zed 12"], list.friendDataSmallList.Select(friend => friend.Name));

        // The threads may finish in either order, so the older search's result is also handed in late on purpose.
        Assert.NotEqual(older, list.friendSearchSessionId);
        // The panel compares the id passed with its current one and drops the result, so "ada 1"
        // never replaces the newer names.
        list.ShowFoundFriends([friends[1]], older);
        Assert.Equal(["Ada 12", "Zed 12"], list.friendDataSmallList.Select(friend => friend.Name));

        // Left alone, "bo" would narrow the list to "Bo 3". Ending the search straight after
        // starting it makes that result stale, and the earlier two names stay.
        list.FilterFriendOnStringChanged("bo");
        list.EnableSearchingFriend(false);
        Step(0.5f);
        Assert.Equal(["Ada 12", "Zed 12"], list.friendDataSmallList.Select(friend => friend.Name));
    }

    /// <summary>
    /// Four kinds of news addressed to the player must appear in the conversation. The last row
    /// sends one of them to another captain, id 4243, and must leave the conversation empty.
    /// </summary>
    [Theory]
    [InlineData(ActivityType.Invited, true)]
    [InlineData(ActivityType.FriendRequestAccept, true)]
    [InlineData(ActivityType.FriendRequestDecline, true)]
    [InlineData(ActivityType.FriendRequestCancel, true)]
    [InlineData(ActivityType.Invited, false)]
    public void WhatTheSelectedFriendDidAboutTheFriendshipReadsInTheirConversation(ActivityType news, bool toPlayer)
    {
        SignInNew();
        const int Other = 4242;
        UserManager.Instance.userFriends.Add(
            new()
            {
                FriendUserId = Other,
                FriendType = FriendType.Friend,
                Name = "Orrin",
            }
        );
        // One fixed time is stored both as the user's last login and in the local variable, so the
        // message's date, a day earlier, does not depend on the clock.
        var login = UserManager.Instance.user.LastLoginDate = new(2027, 1, 1, 9, 0, 0, DateTimeKind.Utc);
        var tab = OpenTab();
        tab.ReloadChat(Other, 0);
        var conversation = Scenes.Find<FriendChatScrollViewController>()!;
        Assert.Empty(conversation.GetData());

        // Dated before this login, so that only the conversation can change.
        tab.NewMessage(
            new()
            {
                MessageId = 9,
                MessageType = MessageType.Private,
                ActivityType = news,
                UserId = Other,
                UserName = "Orrin",
                ToUserId = toPlayer ? UserManager.Instance.user.Id : Other + 1,
                MessageString = "did something.",
                MessageDate = login.AddDays(-1),
            },
            false
        );

        Assert.Equal(toPlayer ? ["did something."] : [], conversation.GetData().Select(line => line.MessageString));
        // The entry survives even a decline or a cancellation, because news from before the login
        // is shown but no longer acted upon.
        Assert.Single(UserManager.Instance.userFriends);
    }

    [Fact]
    public void AnAnswerHeardAtOnceTurnsTheRequestIntoAFriendAndStaysInTheirConversation()
    {
        SignInNew();
        var other = Controls.Transact(world =>
        {
            var captain = world.AddCaptain();
            captain.Name = "Orrin";
            return captain.Id;
        });
        // The value is discarded; the read is there so that the message manager exists before the
        // news arrives, since it is the one that must file it.
        _ = MessageManager.Instance;
        UserManager.Instance.AddFriend(other);
        StepUntil(() => UserManager.Instance.userFriends.Count == 1);
        Assert.Equal(FriendType.Invited, UserManager.Instance.userFriends[0].FriendType);

        // The other captain accepts on their own device; the news reaches this one on the player's channel.
        // The local server's certificate is its own.
        var trusting = new SocketsHttpHandler { UseProxy = false };
        trusting.SslOptions.RemoteCertificateValidationCallback = (_, _, _, _) => true;
        // The request speaks for the other captain: the token is theirs, and friendUserId names
        // the player whose request they accept. Send blocks until the server has replied, so its
        // push can be read right after.
        using (var http = new HttpClient(trusting))
        using (
            var answer = http.Send(
                new(HttpMethod.Post, Local.Url + "/UserService/AcceptFriendRequest")
                {
                    Content = new FormUrlEncodedContent(
                        new Dictionary<string, string>
                        {
                            ["friendUserId"] = $"{CaptainId}",
                            ["accessToken"] = Controls.SignIn(other),
                        }
                    ),
                }
            )
        )
            Assert.DoesNotContain("errorMessage", new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
        var push = Controls.PushesOn(LocalServer.Channel.User(CaptainId))[^1];
        // The push is delivered by hand in the channel's envelope. Its data field holds JSON as
        // text within the outer JSON, hence the two ToJsonString calls.
        PusherManager.Instance.HandlePusherChannelEvent(
            new JsonObject
            {
                ["event"] = "message",
                ["channel"] = "private",
                ["data"] = push.ToJsonString(),
            }.ToJsonString()
        );
        Step();

        // The message manager files the news and changes the list by itself, with no friends tab open.
        Assert.Equal(FriendType.Friend, UserManager.Instance.userFriends[0].FriendType);
        var news = Assert.Single(MessageManager.Instance.privateMessageDict.Values);
        Assert.Equal(ActivityType.FriendRequestAccept, news.ActivityType);

        // Chosen, left and chosen again, the friend's conversation still holds it.
        var tab = OpenTab();
        tab.ReloadChat(other, 0);
        tab.ReloadChat(other, 0);
        var conversation = Scenes.Find<FriendChatScrollViewController>()!;
        // Time stamps are entries in the same data as the messages, so they are filtered out
        // before the lines are compared.
        Assert.Equal(
            ["accepted your friend request."],
            conversation.GetData().Where(line => !line.isTimeStamp).Select(line => line.MessageString)
        );
    }

    [Fact]
    public void AcceptingTheChosenCaptainsRequestOpensTheirConversation()
    {
        SignInNew();
        var other = Controls.Transact(world =>
        {
            var captain = world.AddCaptain();
            captain.Name = "Orrin";
            return captain.Id;
        });
        // The other captain asks on their own device.
        var trusting = new SocketsHttpHandler { UseProxy = false };
        trusting.SslOptions.RemoteCertificateValidationCallback = (_, _, _, _) => true;
        // Asking through the server gives it a real request to accept, unlike the test in which it
        // refuses. The client's own entry is added by hand afterwards.
        using (var http = new HttpClient(trusting))
        using (
            var ask = http.Send(
                new(HttpMethod.Post, Local.Url + "/UserService/AddFriend2")
                {
                    Content = new FormUrlEncodedContent(
                        new Dictionary<string, string>
                        {
                            ["friendUserId"] = $"{CaptainId}",
                            ["accessToken"] = Controls.SignIn(other),
                        }
                    ),
                }
            )
        )
            Assert.DoesNotContain("errorMessage", new StreamReader(ask.Content.ReadAsStream()).ReadToEnd());
        UserManager.Instance.userFriends.Add(
            new()
            {
                FriendUserId = other,
                FriendType = FriendType.Approval,
                Name = "Orrin",
            }
        );
        var tab = OpenTab();
        tab.ReloadChat(other, 0);
        // The conversation is inactive while a request awaits its answer, so the search has to
        // include inactive objects to find it.
        var conversation = Scenes.Find<FriendChatScrollViewController>(includeInactive: true)!;
        bool Showing(string text) =>
            Scenes.FindAll<TextLabel>().Exists(label => label.Text == text && label.SceneObject.IsActiveInHierarchy);
        Assert.True(Showing("Orrin has sent you a friend request"));
        Assert.False(conversation.SceneObject.IsActiveInHierarchy);

        tab.AcceptFriendRequest();
        Step();

        Assert.False(Showing("Accepting friend request..."));
        Assert.True(conversation.SceneObject.IsActiveInHierarchy);
        Assert.True(Showing("No Messages"));
        Assert.Equal(FriendType.Friend, Assert.Single(UserManager.Instance.userFriends).FriendType);
        // A refusal could arrive only with a reply, so the absence of an alert means something
        // only once no request is in flight.
        StepUntil(() => Network.InFlight == 0);
        Assert.False(AlertController.IsAnyAlertOpen);
        // The client changes its list by itself, so the server's record is read as well to prove
        // that the acceptance was stored there. Its FriendType is the server's own enum, not the
        // client's.
        Assert.Equal(
            LocalServer.FriendType.Friend,
            Controls
                .Transact(world => world.OwnedBy<LocalServer.Friendship>(CaptainId))
                .Single(entry => entry.FriendUserId == other)
                .FriendType
        );
    }

    [Fact]
    public void AChosenFriendsLinesThatCameWhileTheTabWasHiddenAreInTheConversationWhenItShowsAgain()
    {
        SignInNew();
        const int Other = 4242;
        UserManager.Instance.userFriends.Add(
            new()
            {
                FriendUserId = Other,
                FriendType = FriendType.Friend,
                Name = "Orrin",
            }
        );
        var tab = OpenTab();
        var cell = Scenes.FindAll<FriendCell>().Single(cell => cell.VwFriendModel?.FriendUserId == Other);
        // The click handler is called with the cell's own object, record and index, which chooses
        // the friend as a tap would and opens the still empty conversation.
        tab.FriendCellClickDelegate(cell.SceneObject, cell.VwFriendModel!, cell.index);
        Step();
        var conversation = Scenes.Find<FriendChatScrollViewController>()!;
        Assert.Empty(conversation.GetData());

        tab.SceneObject.SetActive(false);
        // The line goes to the message manager only and never to the hidden tab. The tab can
        // therefore show it only by reading the stored messages again when it is activated.
        MessageManager.Instance.AddNewMessage(
            new()
            {
                MessageId = 7,
                MessageType = MessageType.Private,
                UserId = Other,
                UserName = "Orrin",
                ToUserId = UserManager.Instance.user.Id,
                MessageString = "Still there?",
                MessageDate = SharedManager.CurrentTime(),
            },
            false
        );
        tab.SceneObject.SetActive(true);
        Step();

        Assert.Equal(
            ["Still there?"],
            conversation.GetData().Where(line => !line.isTimeStamp).Select(line => line.MessageString)
        );
        // Hiding and showing the tab must not clear the choice, or the conversation would have no
        // friend to belong to.
        Assert.Equal(Other, tab.currentSelectedFriendUserId);
        Assert.True(conversation.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void OnlyAFriendFromTheSocialNetworkWearsItsMark()
    {
        SignInNew();
        var list = Kit.Column().Under(Stage.Load().GetUICanvas().Transform);
        // Each type gets a cell of its own, so a mark left on by one record cannot carry over to
        // the next.
        bool Marked(FriendType type)
        {
            var cell = Templates.Of<FriendCell>().Create<FriendCell>(list.Content);
            cell.SetData(
                0,
                new()
                {
                    FriendUserId = 77,
                    FriendType = type,
                    Name = "Orrin",
                }
            );
            return cell.socialNetworkIcon.IsActiveInHierarchy;
        }

        Assert.Equal(
            [true, false, false],
            new[] { FriendType.FacebookFriend, FriendType.Friend, FriendType.Invited }.Select(Marked)
        );
    }
}
