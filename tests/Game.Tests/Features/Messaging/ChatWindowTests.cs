/*
 * Drives the chat screens, inbox banners, gift panel and device reminders the way a player or an
 * arriving message would, then checks the labels, cells and shared stores that result. A typical
 * test signs in or loads a seeded captain, loads the stage, creates a panel from its template
 * under the UI canvas, and steps a frame so the panel can start before it is fed. Managers such as
 * MessageManager, UserManager and AllianceManager are reached through shared instances, so set-up
 * written to them must come before the panel call that reads it. Checks made without a step in
 * between pin what happens at once; Step and StepUntil let timers and server answers run.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The chat window's lists and tabs, against the real server where they ask it.</summary>
public sealed class ChatWindowTests : LocalServerTest
{
    /// <summary>
    /// The fixed base for message dates. It falls exactly on the hour, so an offset of 58 minutes
    /// means clock minute 58, and its UTC kind makes the later ToLocalTime conversion well defined.
    /// </summary>
    private static readonly DateTime Ten = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds a private message dated by its offset from Ten. Offsets above 59 run into the next
    /// hour, so 62 gives 11:02, which the time row cases depend on. The sender is left unset; a
    /// test that cares about sides sets UserId itself.
    /// </summary>
    private static VWMessage At(int id, double minutes) =>
        new()
        {
            MessageId = id,
            MessageType = MessageType.Private,
            MessageDate = Ten.AddMinutes(minutes),
        };

    /// <summary>
    /// The cases pin a comparison of minute-of-hour values, later minus earlier, and not of elapsed
    /// time. From 1 to 5 the difference is 4, so a row appears; from 1 to 4 it is 3, so none does.
    /// From 58 to 62 the clock reads 58 and then 2, a difference of -56, and from 50 to 110 it
    /// reads 50 twice, so neither pair gets a row although four minutes and a whole hour went by.
    /// </summary>
    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(1, 5, true)]
    [InlineData(50, 58, true)]
    [InlineData(58, 62, false)]
    [InlineData(50, 110, false)]
    [InlineData(50, 52, false)]
    public void ATimeRowGoesBetweenTwoMessagesWhoseClockMinutesAreMoreThanThreeApart(
        double first,
        double second,
        bool stamped
    )
    {
        // ShowIn is not called here, so there are no rows on a stage to look at; the assertions
        // read the controller's data through GetData.
        var list = new SceneObject("Conversation").AddComponent<FriendChatScrollViewController>();
        list.emptyText = new SceneObject("Empty").AddComponent<TextLabel>();
        var (a, b) = (At(1, first), At(2, second));

        list.UpdateData(a);
        list.UpdateData(b);
        // The second message is handed over twice on purpose. The expected lists have two or three
        // entries, so a repeat that was added again would fail the test.
        list.UpdateData(b);

        Assert.Equal(
            stamped ? [false, true, false] : [false, false],
            list.GetData().Select(message => message.isTimeStamp)
        );
        // A time row carries the date of the message before the gap, not the one after it. Without
        // a time row, index 0 is the first message itself.
        Assert.Equal(a.MessageDate, list.GetData()[stamped ? 1 : 0].MessageDate);
    }

    [Fact]
    public void APrivateConversationShowsABubbleOnEachSideAndATimeBetween()
    {
        // The side a bubble takes depends on whether the sender's id equals the signed-in user's
        // id, so a user must exist before the messages are built.
        SignInNew();
        var canvas = Stage.Load().GetUICanvas().Transform;
        var view = Kit.ScrollList().ContentAs(out Transform rows).Under(canvas);
        var list = view.SceneObject.AddComponent<FriendChatScrollViewController>();
        list.emptyText = new SceneObject("Empty", canvas).AddComponent<TextLabel>();
        list.ShowIn(rows, view.SceneObject.RequireComponent<ScrollView>());
        Step();
        // Five minutes apart, which is more than three, so the list adds a time row: two messages
        // make three rows.
        var (mine, theirs) = (At(1, 0), At(2, 5));
        (mine.UserId, theirs.UserId) = (UserManager.Instance.user.Id, UserManager.Instance.user.Id + 1);

        list.UpdateData(mine);
        list.UpdateData(theirs);
        Step();

        // Inactive children of the container are left out, so the count covers what a player would
        // see.
        var shown = rows.Children.Where(row => row.SceneObject.IsActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        var time = Assert.Single(shown[1].SceneObject.GetComponentsInChildren<TextLabel>());
        // The row shows the first message's time in the device's local zone, so the expected text
        // is converted the same way and holds in whatever zone the test runs.
        Assert.Equal(mine.MessageDate.ToLocalTime().ToShortTimeString(), time.Text);
        // The player's bubble follows a spacer, a friend's comes first, its frame mirrored.
        var (own, friends) = (
            shown[0].Children[1].SceneObject.RequireComponent<FriendChatCell>(),
            shown[2].Children[0].SceneObject.RequireComponent<FriendChatCell>()
        );
        // The player's own bubble may have no Flip component at all, which counts as not mirrored,
        // while the friend's bubble must have one and it must be horizontal.
        Assert.Equal(
            (false, true),
            (own.GetComponent<Flip>()?.Horizontal ?? false, friends.GetComponent<Flip>()!.Horizontal)
        );
    }

    /// <summary>
    /// A sender may colour a message, but other tags must appear as plain characters. The sample
    /// leaves its colour tag open, so the cell also has to close it, or the colour would run on
    /// into later text.
    /// </summary>
    [Fact]
    public void AnotherPlayersTagsShowAsTypedButTheirColoursStayAndEnd()
    {
        SignInNew();
        var cell = Templates.Of<PublicChatCell>().Create<PublicChatCell>(null);
        cell.UpdateUIWithVWMessageModel(
            new()
            {
                MessageId = 1,
                MessageType = MessageType.Public,
                UserName = "<size=40>Big</size>",
                MessageString = "<color=red>red <b>bold</b>",
            }
        );

        // Equality with MakeSafe shows that the cell uses that helper; the assertions after it
        // check the outcome itself, so the test still says something if the helper changes.
        Assert.Equal(RichText.MakeSafe("<color=red>red <b>bold</b>"), cell.messageText.Text);
        Assert.StartsWith("<color=red>", cell.messageText.Text);
        Assert.EndsWith("</color>", cell.messageText.Text);
        // Character by character: a comparison by culture passes over the mark that breaks a tag.
        Assert.DoesNotContain("<b>", cell.messageText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("<size=40>", cell.usernameText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cell gets from message to item through Argument: "item:8x1" names design 8, whose name
    /// is then found in the text and wrapped in a colour tag.
    /// </summary>
    [Fact]
    public void AListedItemsNameIsWrittenInItsRarityColourWithItsAlpha()
    {
        SignInNew();
        // The design is parsed from a small XML table so that its id, name and rarity are known
        // here and do not depend on loaded game data. It must be in ItemManager before the cell is
        // filled, since the cell looks it up there.
        ItemManager.Instance.ParseItemDesigns(
            "<ItemDesigns><ItemDesign ItemDesignId='8' ItemDesignName='Copper Coil' Rarity='Epic' /></ItemDesigns>"
        );
        var design = ItemManager.Instance.GetItemDesignByID(8)!;
        var cell = Templates.Of<MarketChatCell>().Create<MarketChatCell>(null);
        cell.UpdateUIWithVWMessageModel(
            new()
            {
                MessageId = 1,
                MessageType = MessageType.Market,
                ActivityType = ActivityType.MarketListed,
                UserId = UserManager.Instance.user.Id + 1,
                MessageString = $"Selling {design.ItemDesignName}",
                Argument = $"item:{design.ItemDesignId}x1",
                ActivityArgument = "glint:5",
            }
        );

        // The tag has eight hex digits: 9768D1 for the Epic colour and FF for full alpha. A
        // six-digit tag would not match.
        Assert.Contains("<color=#9768D1FF>Copper Coil</color>", cell.messageText.Text, StringComparison.Ordinal);
        // The cell must hold the very instance that ItemManager gave out, not an equal one.
        Assert.Same(design, cell.marketItemDesign);
    }

    [Fact]
    public void TheLineActionsDialogsShowAnotherPlayersTagsAsTyped()
    {
        SignInNew();
        var stage = Stage.Load();
        var panel = Templates.Of<ChatCellControlPanel>().Create<ChatCellControlPanel>(stage.GetUICanvas().Transform);
        Step();
        // The name carries a size tag that would enlarge the dialog's text if it were passed on
        // raw.
        const string Sender = "<size=40>Big</size>";
        panel.CellClickedWithMessageID(
            new()
            {
                MessageId = 3,
                MessageType = MessageType.Public,
                UserId = 4242,
                UserName = Sender,
            },
            Vector3.Zero,
            new Rect(0, 0, 100, 20)
        );
        Step(0.3f);

        panel.BlockButtonPressed();
        Step();
        // The question ends with the name in its safe form and a question mark. The next assertion
        // searches the shown texts for the raw name, so a second label that leaked it would fail
        // too.
        Assert.Contains(ShownTexts, text => text.EndsWith(RichText.MakeSafe(Sender) + "?", StringComparison.Ordinal));
        Assert.DoesNotContain(ShownTexts, text => text.Contains(Sender, StringComparison.Ordinal));
    }

    /// <summary>
    /// Both answers change the friend list at once, before the server replies, and a refusal must
    /// undo that. Accepting turns the entry into a friend and declining removes it; either way the
    /// list has to end with the original pending entry.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedAnswerToARequestIsShownAndPutBack(bool accepting)
    {
        SignInNew();
        // The other captain really exists on the server, so the refusal is about the missing
        // request and not about an unknown id.
        var other = Controls.Transact(world => world.AddCaptain().Id);
        var friends = UserManager.Instance.userFriends;
        // The pending request is written to the client's list alone. This mismatch with the server
        // is what provokes the refusal.
        friends.Add(
            new()
            {
                FriendUserId = other,
                FriendType = FriendType.Approval,
                Name = "Asker",
            }
        );
        var stage = Stage.Load();
        var tab = Templates.Of<FriendsChatTab>().Create<FriendsChatTab>(stage.GetUICanvas().Transform);
        Step();
        // AcceptFriendRequest and DeclineFriendRequest take no argument, so the conversation they
        // act on has to be chosen first.
        tab.ReloadChat(other, 0);

        // The server has no such request, so it refuses.
        if (accepting)
            tab.AcceptFriendRequest();
        else
            tab.DeclineFriendRequest();
        // No frame has been stepped since the answer, so this sees the early change: one Friend
        // entry after accepting, an empty list after declining.
        Assert.Equal(accepting ? [FriendType.Friend] : [], friends.Select(friend => friend.FriendType));
        StepUntil(() => AlertController.IsAnyAlertOpen);

        Assert.Contains(ShownTexts, text => text.Contains("has not asked you"));
        // Comparing the whole list, id and type together, also catches an entry that was put back
        // twice.
        Assert.Equal(
            [(other, FriendType.Approval)],
            friends.Select(friend => (friend.FriendUserId, friend.FriendType))
        );
        TakeErrors();
    }

    [Fact]
    public void SchedulingAReminderAgainReplacesTheOneBeforeOnTheGamesOwnChannel()
    {
        // The property is read for its effect: the handler and the channel checked next have to
        // exist by then.
        _ = NotificationController.Instance;
        var handler = Assert.IsType<NotificationController.AndroidNotificationHandler>(
            NotificationController.currentNotificationHandler
        );
        var channel = DeviceNotifications.Channels["vwr-notifications"];
        Assert.Equal(
            ("Voidwright Notifications", "Default local notifications for Voidwright"),
            (channel.Name, channel.Description)
        );
        Assert.Equal(
            (NotificationImportance.Default, false, false, false, false, LockScreenVisibility.Private),
            (
                channel.Importance,
                channel.CanBypassDoNotDisturb,
                channel.CanShowBadge,
                channel.EnableLights,
                channel.EnableVibration,
                channel.LockScreenVisibility
            )
        );
        var later = Time.UtcNow.AddHours(2);

        NotificationController.Instance.SendNotification("a", "b", later, NotificationType.Training, 7);
        // The device's id for the first reminder is kept, because the second call with the same
        // type and key 7 overwrites the dictionary entry.
        var first = handler.idDictionary[NotificationType.Training][7];
        NotificationController.Instance.SendNotification("a", "b", later, NotificationType.Training, 7);
        NotificationController.Instance.SendNotification("c", "d", later, NotificationType.Training, 8);

        // Three calls leave two entries, 7 and 8. The changed id under 7 shows that the reminder
        // was really scheduled anew and not just left standing.
        Assert.Equal(2, handler.idDictionary[NotificationType.Training].Count);
        Assert.NotEqual(first, handler.idDictionary[NotificationType.Training][7]);
        // The device holds the second reminder of the pair and the other one, each with both icons, at the same instant.
        Assert.Equal(
            [("vwr-notifications", "a", "b", "icon_0", "icon_1"), ("vwr-notifications", "c", "d", "icon_0", "icon_1")],
            DeviceNotifications
                .Scheduled.Values.OrderBy(shown => shown.Id)
                .Select(shown =>
                    (
                        shown.ChannelId,
                        shown.Notification.Title,
                        shown.Notification.Text,
                        shown.Notification.SmallIcon,
                        shown.Notification.LargeIcon
                    )
                )
        );
        var fire = DeviceNotifications
            .Scheduled[handler.idDictionary[NotificationType.Training][7]]
            .Notification
            .FireTime;
        // The reminder was requested in UTC but the device holds local time, so it is compared
        // with LocalNow. The five seconds allow for the time that passes between scheduling and
        // checking.
        Assert.Equal(Time.LocalNow.AddHours(2), fire, TimeSpan.FromSeconds(5));

        NotificationController.Instance.CancelNotification(NotificationType.Training, 8);
        Assert.Single(DeviceNotifications.Scheduled);
    }

    /// <summary>
    /// The collector's id, in Argument, belongs to nobody in the member list, so the panel cannot
    /// find that captain there. The gift must still count as collected and not fall back to the
    /// text for an unclaimed one.
    /// </summary>
    [Fact]
    public void AGiftTakenByACaptainWhoHasLeftTheFleetIsListedAsCollected()
    {
        SignInNew();
        UserManager.Instance.user.AllianceId = 4;
        // An empty member list stands for the captain having left; with the collector in it, the
        // test would take the ordinary path.
        AllianceManager.Instance.userFleetMembers = [];
        var stage = Stage.Load();
        var panel = Templates
            .Get("MenuTemplates/AllianceGiftMenuPanel")
            .Create(stage.GetUICanvas().Transform)
            .RequireComponent<ChatAllianceGiftMenuPanel>();
        Step();
        // A label counts when its whole text matches and it and its parents are active, so hidden
        // labels that hold the same text are passed over.
        bool Shown(string text) =>
            Scenes.FindAll<TextLabel>().Any(label => label.Text == text && label.SceneObject.IsActiveInHierarchy);

        panel.UpdateUI(
            new()
            {
                MessageId = 31,
                MessageType = MessageType.Alliance,
                ActivityType = ActivityType.Gift,
                UserId = CaptainId + 1,
                UserName = "Giver",
                ActivityArgument = "glint:5",
                Argument = $"{CaptainId + 2}",
                MessageString = "Gone Captain",
            },
            false
        );
        Step(0.2f);

        Assert.True(Shown("Collected by:"));
        Assert.False(Shown("No one has collected this gift yet."));
    }

    /// <summary>
    /// The button goes off as soon as it is pressed and a refusal does not bring it back; another
    /// UpdateUI with the same gift does. No alert tells the player of the refusal.
    /// </summary>
    [Fact]
    public void ARefusedGiftCollectionLeavesTheButtonSpentUntilTheGiftIsShownAgain()
    {
        SignInNew();
        UserManager.Instance.user.AllianceId = 4;
        AllianceManager.Instance.userFleetMembers = [];
        var stage = Stage.Load();
        var panel = Templates
            .Get("MenuTemplates/AllianceGiftMenuPanel")
            .Create(stage.GetUICanvas().Transform)
            .RequireComponent<ChatAllianceGiftMenuPanel>();
        Step();
        // Argument is left unset, so nobody has collected this gift and the panel offers its
        // button.
        var gift = new VWMessage
        {
            MessageId = 30,
            MessageType = MessageType.Alliance,
            ActivityType = ActivityType.Gift,
            UserId = CaptainId + 1,
            UserName = "Giver",
            ActivityArgument = "glint:5",
        };
        panel.UpdateUI(gift, false);
        // The button is found by its label, so a change to the wording "COLLECT" breaks this
        // lookup before any assertion is reached.
        var collect = panel
            .SceneObject.GetComponentsInChildren<Button>()
            .First(button => button.SceneObject.GetComponentInChildren<TextLabel>()?.Text == "COLLECT");
        Assert.True(collect.Interactable);

        // The server has no such gift, so it refuses; the panel shows nothing of it.
        panel.GiftCollectedClicked();
        // Checked before a frame is stepped: the button must be off while the request is still on
        // its way, or a second press could send another.
        Assert.False(collect.Interactable);
        Step(1);

        Assert.False(AlertController.IsAnyAlertOpen);
        Assert.False(collect.Interactable);
        panel.UpdateUI(gift, true);
        Assert.True(collect.Interactable);
        TakeErrors();
    }

    [Fact]
    public void APollAsksForTheShownChannelAndShowsWhatCameBack()
    {
        SignInNew();
        var stage = Stage.Load();
        var tab = Templates.Of<PublicChatTab>().Create<PublicChatTab>(stage.GetUICanvas().Transform);
        Step();
        // The default time shows that starting the tab has not polled by itself, so the later
        // change can be put down to PollMessages.
        Assert.Equal(default, tab.lastMessageUpdateTime);

        tab.PollMessages();
        // The answer comes back over several frames, and the log line marks that it has been
        // handled; reading the store earlier could find it empty.
        StepUntil(() => Logged.Any(line => line.Contains("Messages refreshed successfully!")));
        Assert.Contains(Logged, line => line.Contains("Polling chat messages..."));
        Assert.NotEqual(default, tab.lastMessageUpdateTime);
        // With no public message in the store, LastOrDefault gives null and IsType fails here, so
        // the poll must bring back at least one line.
        var heard = Assert.IsType<VWMessage>(MessageManager.Instance.publicMessageDict.Values.LastOrDefault());
        Step();
        Assert.Contains(RichText.MakeSafe(heard.MessageString ?? ""), ShownTexts);
    }

    [Fact]
    public void TheChannelsAreDropDownCellsAndTheShownOneCannotBeChosenAgain()
    {
        SignInNew();
        var stage = Stage.Load();
        var tab = Templates.Of<PublicChatTab>().Create<PublicChatTab>(stage.GetUICanvas().Transform);
        Step();
        tab.ChannelListDropdownClicked();
        // The cells are gathered once while the list is open and used again after the choice, so
        // the later check reads the new state of the same cells.
        var cells = tab.chatChannelsDropdownList.SceneObject.GetComponentsInChildren<DropdownMenuCell>();
        Button Key(string text) =>
            cells.Single(cell => cell.buttonText.Text == text).SceneObject.RequireComponent<Button>();
        bool Open(string text) => Key(text).Interactable;
        // The name of the language channel depends on the language in use, so it is worked out and
        // not written into the test.
        var language = LocalizationManager.GetLocalizedLanguageName(PublicChatTab.GetLanguageKey());

        Assert.Equal(["Settings", "Global", language], cells.Select(cell => cell.buttonText.Text));
        Assert.All(cells, cell => Assert.NotNull(cell.clickAction));
        // The tab starts on the language channel, so that entry is locked and Global is open.
        // After the click the pair is the other way round.
        Assert.Equal((true, false), (Open("Global"), Open(language)));

        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        // The listener is attached around the click alone, so sounds from opening the list are not
        // counted, and it is removed because the event is shared.
        SoundMixer.Played += Hear;
        Key("Global").Click();
        SoundMixer.Played -= Hear;
        Step();

        Assert.Equal(PublicChatChannel.Global, Configuration.LastPublicChatChannel);
        Assert.Single(heard, "Click.ogg");
        Assert.Equal((false, true), (Open("Global"), Open(language)));
        Assert.False(tab.chatChannelsDropdownList.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void TheChannelSettingsEntryShowsTheGearOfTheSpriteTable()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var tab = Templates.Of<PublicChatTab>().Create<PublicChatTab>(stage.GetUICanvas().Transform);
        Step();
        var settings = tab
            .chatChannelsDropdownList.SceneObject.GetComponentsInChildren<DropdownMenuCell>()
            .Single(cell => cell.buttonText.Text == "Settings");
        var gear = SpriteManager.GetSpriteByKey("newMenuOptionButtonIcon")?.NativeSprite;
        // Without this check, a missing sprite on both sides would compare null with null in the
        // next line and pass.
        Assert.NotNull(gear);
        Assert.Same(gear, settings.buttonIcon?.Sprite);
        Assert.True(settings.buttonIcon!.SceneObject.IsActiveSelf);
    }

    /// <summary>
    /// A channel's history comes line by line in one frame, and every line rebuilds the list. The rows that a rebuild
    /// replaces must leave the layout at once, and the list is laid out and at its bottom after the last line.
    /// </summary>
    [Fact]
    public void AHistoryThatArrivesInOneFrameLeavesOneRowALineLaidOutAtTheBottom()
    {
        SignInNew();
        var stage = Stage.Load();
        var tab = Templates.Of<PublicChatTab>().Create<PublicChatTab>(stage.GetUICanvas().Transform);
        Step();
        const int Lines = 30;
        // Even ids get 200 characters and odd ones a few, so the rows differ in height and a
        // layout that assumed equal heights would show. No frame is stepped inside or after the
        // loop.
        for (var id = 1; id <= Lines; id++)
            MessageManager.Instance.AddNewMessage(
                new()
                {
                    MessageId = 1000 + id,
                    MessageType = MessageType.Public,
                    MessageDate = Ten.AddSeconds(id),
                    MessageString = id % 2 == 0 ? new string('x', 200) : $"line {id}",
                    UserId = 5,
                    UserName = "Juno",
                },
                isPusher: false
            );

        var list = tab.chatScrollViewController;
        var rows = list.content.Children.Where(row => row.SceneObject.IsActiveSelf).ToList();
        Assert.Equal(Lines, rows.Count);
        // Each row is paired with the one after it. Y falls going down the list, so every
        // following row must have the smaller value; rows left at the same spot would fail.
        Assert.True(
            rows.Zip(rows.Skip(1)).All(pair => pair.Second.AnchoredPosition.Y < pair.First.AnchoredPosition.Y),
            "The rows were not laid out one under another."
        );
        // Zero is the bottom of the scroll range. As the view stayed there, none of the lines
        // counts as new.
        Assert.Equal(0, list.scrollView.VerticalPosition);
        Assert.Equal(0, tab.countNewMessages);
    }

    [Fact]
    public void TheClassicPublicChatKeepsTheNewestFortyLinesInPooledCellsAndDropsTheOldestFromItsStore()
    {
        SignInNew();
        // The form is chosen by a shared flag, so it has to be set before the tab is created.
        FeatureManager.useClassicChatUI = true;
        var stage = Stage.Load();
        var tab = Templates.Of<PublicChatTab>().Create<PublicChatTab>(stage.GetUICanvas().Transform);
        Step();
        var store = MessageManager.Instance.publicMessageDict;
        static VWMessage Line(int id, int seconds, int sender = 5) =>
            new()
            {
                MessageId = id,
                MessageType = MessageType.Public,
                MessageDate = Ten.AddSeconds(seconds),
                MessageString = $"line {id}",
                UserId = sender,
                UserName = "Juno",
            };
        // The lines' dates run against their ids; a line without an id still shows in this form, a blocked one not.
        for (var id = 1; id <= 45; id++)
            store[id] = Line(id, 100 - id);
        (store[0], store[99]) = (Line(0, 200), Line(99, 150, sender: 77));
        UserManager.Instance.userFriends.Add(new() { FriendUserId = 77, FriendType = FriendType.Ignore });
        // Reads the message ids from the cells in child order, which is their order on screen.
        List<int> Shown() =>
            [
                .. SharedManager
                    .GetAllChildrenForTransform(tab.chatListTemplate)
                    .Select(cell => cell.RequireComponent<PublicChatCell>().VwMessageModel!.MessageId),
            ];

        tab.ReloadChat();
        Assert.Equal([.. Enumerable.Range(1, 38).Reverse(), 0], Shown());
        Step();
        SavePicture("public-chat-classic");

        // A live line fills the list to forty; the next one pushes the oldest out of the list and out of the store.
        MessageManager.Instance.AddNewMessage(Line(100, 300), isPusher: true);
        MessageManager.Instance.AddNewMessage(Line(101, 301), isPusher: true);
        Assert.Equal([.. Enumerable.Range(1, 37).Reverse(), 0, 100, 101], Shown());
        Assert.False(store.ContainsKey(38));
        // The classic form fills its own template with cells, so the scroll controller of the
        // other form must not have started.
        Assert.False(tab.chatScrollViewController._hasStarted);

        // Hidden, the tab gives every cell back to the pool, which the next reload draws on.
        tab.DisableTab();
        Assert.Equal((0, 40), (tab.chatListTemplate.ChildCount, tab.cellMemoryPool.Count));
        tab.ReloadChat();
        Assert.Equal([.. Enumerable.Range(1, 36).Reverse(), 0, 100, 101], Shown());
        Assert.Single(tab.cellMemoryPool);
    }

    [Fact]
    public void TheBattleChatKeepsTwentyLinesAndShowsEachBattleLineOnce()
    {
        SignInNew();
        var stage = Stage.Load();
        var panel = Templates.Of<BattleChatPanel>().Create<BattleChatPanel>(stage.GetUICanvas().Transform);
        Step();
        VWMessage Line(int id, ActivityType activity = ActivityType.None, MessageType type = MessageType.Battle) =>
            new()
            {
                MessageId = id,
                MessageType = type,
                ActivityType = activity,
                MessageString = $"line {id}",
            };

        for (var id = 1; id <= 21; id++)
            BattleChatPanel.NewPusherMessage(Line(id), isPusher: true);
        BattleChatPanel.NewPusherMessage(Line(21), isPusher: false);
        BattleChatPanel.NewPusherMessage(Line(22, ActivityType.Replay), isPusher: true);
        BattleChatPanel.NewPusherMessage(Line(23, type: MessageType.Public), isPusher: true);

        var shown = panel.chatListTemplate.SceneObject.GetComponentsInChildren<BattleChatCell>();
        Assert.Equal(20, shown.Count);
        Assert.Equal([2, 21], new[] { shown[0], shown[^1] }.Select(cell => cell.VwMessageModel!.MessageId));
    }

    /// <summary>
    /// Messages wait in a queue that gives up one a second. The hold stops the queue from being
    /// emptied but not from being filled.
    /// </summary>
    [Fact]
    public void NewInboxMessagesAreAnnouncedOneASecondAndWaitWhileHeldBack()
    {
        SignInNew();
        Stage.Load();
        var messages = MessageManager.Instance;
        Step();
        MessageManager.BlockInboxAlertMessages = true;
        foreach (var id in new[] { 1, 2 })
            messages.AddNewMessage(
                new()
                {
                    MessageId = id,
                    MessageType = MessageType.System,
                    ActivityType = ActivityType.Reward,
                    ActivityArgument = "mineral:5",
                    MessageString = $"Prize {id}",
                },
                isPusher: true
            );
        // Long enough for two turns of the one-second timer, so both messages would have left the
        // queue had the hold not worked.
        Step(2.5f);
        Assert.Equal(2, messages.inboxMessageNotificationQueue.Count);

        MessageManager.BlockInboxAlertMessages = false;
        // Slightly over one second allows one turn and not two: the first message is on screen and
        // the second still waits.
        Step(1.1f);
        Assert.Single(messages.inboxMessageNotificationQueue);
        Assert.Contains(
            Scenes.FindAll<InboxChatCell>(),
            cell => cell.singleCellMode && cell.VwMessageModel?.MessageId == 1
        );
        Step(1.1f);
        Assert.Empty(messages.inboxMessageNotificationQueue);
    }

    [Fact]
    public void AnInboxBannerIsSentAwayWhenAnUpwardSwipeEndsAndNotWhileTheTouchIsHeld()
    {
        SignInNew();
        AlertController.ShowNotification(
            new VWMessage
            {
                MessageId = 7,
                MessageType = MessageType.System,
                MessageString = "Hello",
            }
        );
        Step(1.5f);
        var cell = Scenes.FindAll<InboxChatCell>().Single(cell => cell.singleCellMode);
        var dismissed = 0;
        var given = cell.dismissNowDelegate;
        // The banner's own delegate is wrapped, not replaced, so the dismissal is counted and
        // still carried out.
        cell.dismissNowDelegate = now =>
        {
            dismissed++;
            given?.Invoke(now);
        };

        var start = ScreenSpace.RectOf(cell.Transform).Center;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        Step();
        // Four moves of 8 units make an upward drag of 32, with a frame after each so that the
        // banner sees movement over time and not one jump.
        for (var step = 1; step <= 4; step++)
        {
            InputFeed.MoveMouse(start + new Vector2(0, 8 * step));
            Step();
        }
        // Input is queued, so the count of zero means something only once every move has been
        // taken in.
        StepUntil(() => InputFeed.IsDrained);
        Assert.Equal(0, dismissed);

        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.Equal(1, dismissed);
        TakeErrors();
    }

    /// <summary>
    /// A notice without a reward is dismissed by its button. That path takes the banner away
    /// directly and must not call dismissNowDelegate, which a swipe uses.
    /// </summary>
    [Fact]
    public void ANoticeBannersDismissRemovesItAtOnceWithoutItsSlideAndTheNextBannerFollows()
    {
        SignInNew();
        foreach (var id in (int[])[7, 8])
            AlertController.ShowNotification(
                new VWMessage
                {
                    MessageId = id,
                    MessageType = MessageType.System,
                    MessageString = $"Notice {id}",
                }
            );
        Step(1.5f);
        var cell = Scenes.FindAll<InboxChatCell>().Single(cell => cell.singleCellMode);
        var slidAway = false;
        // Here the delegate is replaced outright, so any call to it is recorded as a slide.
        cell.dismissNowDelegate = _ => slidAway = true;

        var key = cell.GetComponentsInChildren<Button>().Single(button => button.Clicked is not null);
        cell.ClaimButtonPressed();
        // Read before the next frame, because one step later the banner no longer exists.
        Assert.Equal(
            ("Dismissing...", false),
            (key.SceneObject.GetComponentInChildren<TextLabel>()!.Text, key.Interactable)
        );
        Step();
        Assert.False(cell.SceneObject.Exists());
        Assert.False(slidAway);

        // The service finds the banner gone when its time is up, and shows the next.
        Step(3);
        Assert.Contains(
            Scenes.FindAll<InboxChatCell>(),
            next => next.singleCellMode && next.VwMessageModel?.MessageId == 8
        );
        TakeErrors();
    }

    [Fact]
    public void ATabsNewMessagesButtonLeavesTheOtherListenersOfItsListInPlace()
    {
        SignInNew();
        var stage = Stage.Load();
        var tab = Templates.Of<BattleChatPanel>().Create<BattleChatPanel>(stage.GetUICanvas().Transform);
        var heard = 0;
        // A listener from outside the tab, added before the tab attaches its own. If the tab
        // cleared the whole event when attaching, this one would be lost.
        tab.scrollView.Scrolled += _ => heard++;

        // The button's listeners are attached on the first frame, and again on the frame after the tab was hidden.
        Step();
        tab.DisableTab();
        Step();
        // Starting and hiding the tab may scroll the list, so the count starts afresh before the
        // one scroll that matters.
        heard = 0;
        tab.scrollView.Scrolled?.Invoke(new(0, 0.5f));

        // Shows that the tab did attach its listeners again, without which the count below would
        // prove little. One means the outside listener was kept, and zero that it was wiped.
        Assert.True(tab.newMsgButtonAttach);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Names are used as theory data, and the switch in the test turns each back into its template;
    /// a kind added here without its own case there would be tested as an inbox line.
    /// </summary>
    public static TheoryData<string> LineKinds =>
        [nameof(PublicChatCell), nameof(AllianceChatCell), nameof(InboxChatCell)];

    [Theory]
    [MemberData(nameof(LineKinds))]
    public void ALinesTextWrapsAtItsCardsEdgeHoweverWideTheList(string kind)
    {
        SignInNew();
        var stage = Stage.Load();
        const string Long = "Who keeps parking an ore hauler on the jump gate, right where every tanker has to turn?";

        (float Width, float Height) Message(float listWidth)
        {
            // Each width gets a column of its own, so the second measurement is not touched by the
            // first.
            var list = Kit.Column().Width(listWidth).At(TextAlignment.TopLeft).Under(stage.GetUICanvas().Transform);
            ChatCell cell = kind switch
            {
                nameof(PublicChatCell) => Templates.Of<PublicChatCell>().Create(list.Content),
                nameof(AllianceChatCell) => Templates.Of<AllianceChatCell>().Create(list.Content),
                _ => Templates.Of<InboxChatCell>().Create(list.Content),
            };
            cell.UpdateUIWithVWMessageModel(
                new()
                {
                    MessageId = 1,
                    MessageType = MessageType.Public,
                    UserName = "Rafe Ashby",
                    MessageString = Long,
                }
            );
            // Sizes are worked out at once, so width and height can be read without stepping a
            // frame.
            Layout.RebuildNow(list.Transform);
            return (cell.messageText.Transform.Width, cell.messageText.Transform.Height);
        }

        var (narrow, wide) = (Message(300), Message(600));

        // The list's extra 300 units all go to the text, which then needs fewer lines, and never one letter a line.
        Assert.InRange(wide.Width - narrow.Width, 299, 301);
        // The lower bounds catch text squeezed into a sliver, which would also make it very tall;
        // the height limit below guards the same thing from the other side.
        Assert.InRange(narrow.Width, 150, 300);
        Assert.True(wide.Height < narrow.Height, $"{wide.Height} against {narrow.Height}");
        Assert.InRange(narrow.Height, 10, 60);
    }

    /// <summary>
    /// The activity decides both the card and the text colour, and neither follows from the other:
    /// an ordinary line and a membership change share the chatTextBox card, but only the ordinary
    /// line is white.
    /// </summary>
    [Theory]
    [InlineData(ActivityType.AllianceAnnouncement, "HazardDescriptionFrame", true)]
    [InlineData(ActivityType.Gift, "FltChat_Gift", false)]
    [InlineData(ActivityType.None, "chatTextBox", true)]
    [InlineData(ActivityType.MembershipChanged, "chatTextBox", false)]
    public void AFleetLinesCardBadgeAndColourFollowWhatItReports(ActivityType activity, string card, bool white)
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var cell = Templates.Of<AllianceChatCell>().Create<AllianceChatCell>(stage.GetUICanvas().Transform);

        cell.UpdateUIWithVWMessageModel(
            new()
            {
                MessageId = 1,
                MessageType = MessageType.Alliance,
                ActivityType = activity,
                UserName = "Rafe Ashby",
                MessageString = "Dock at seven.",
            }
        );

        // The cell hangs directly under the canvas with no column to size it, so it is given a
        // size by hand.
        cell.Transform.Size = new(420, 48);
        Step();
        SavePicture($"fleet-line-{activity}");
        Assert.Same(
            SpriteManager.GetSpriteByKey(card)?.NativeSprite,
            cell.SceneObject.RequireComponent<Image>().Sprite
        );
        Assert.Equal(white, cell.messageText.Color == Color.White);
        if (activity == ActivityType.AllianceAnnouncement)
        {
            var badge = SpriteManager.Instance.GetSpriteById(ChatCell.AnnouncementBadgeId);
            Assert.NotNull(badge);
            Assert.Same(badge.NativeSprite, cell.badgeIcon.Sprite);
            // The icon takes the sprite's own width and height, so a badge is not stretched to a
            // fixed box.
            Assert.Equal(new Vector2(badge.Width, badge.Height), cell.badgeIcon.Transform.Size);
        }
    }

    [Fact]
    public void ALinesLeagueAndFleetBadgesStandAtTheirOwnSizeAndANoticeKeepsItsPicture()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var canvas = stage.GetUICanvas().Transform;
        var list = Kit.Column().Width(420).At(TextAlignment.TopLeft).Under(canvas);
        var cell = Templates.Of<PublicChatCell>().Create<PublicChatCell>(list.Content);
        // Must be set before the cell is filled, as the fleet badge is checked from that one
        // update.
        cell.shouldShowAllianceDetails = true;
        var fleetBadge = SpriteManager.Instance.GetSpriteById(FleetBadges.SpriteIds[0])!;
        cell.UpdateUIWithVWMessageModel(
            new()
            {
                MessageId = 1,
                MessageType = MessageType.Public,
                UserName = "Rafe Ashby",
                MessageString = "Dock at seven.",
                Trophy = 1800,
                AllianceId = 4,
                AllianceName = "Lamplighters",
                AllianceSpriteId = fleetBadge.SpriteId,
            }
        );
        Layout.RebuildNow(list.Transform);
        Step();

        // The expected badge is looked up from the same trophy count as the message, so the test
        // follows the league table and holds no league name or size of its own.
        var league = LeagueManager.Instance.GetLeagueForTrophyCount(1800)!.BackgroundSprite!;
        Assert.Equal(
            (league.NativeSprite, (float)league.Width),
            (cell.badgeIcon.Sprite, cell.badgeIcon.Transform.Size.X)
        );
        Assert.Equal((float)league.Height, cell.badgeIcon.Transform.Size.Y);
        Assert.Equal(new Vector2(fleetBadge.Width, fleetBadge.Height), cell.allianceIcon.Transform.Size);

        // The game's own notice comes from no captain: its line keeps the inbox's picture.
        var notice = Templates.Of<InboxChatCell>().Create<InboxChatCell>(list.Content);
        notice.UpdateUIWithVWMessageModel(
            new()
            {
                MessageId = 2,
                MessageType = MessageType.System,
                MessageString = "Welcome aboard.",
            }
        );
        Assert.Same(Glyph.Mail.Sprite(), notice.badgeUserIcon.Sprite);
    }

    [Fact]
    public void TheChatWindowSaysItIsLoadingUntilItHasOpened()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());

        var window = stage.Open<ChatMenuPanel>();

        // Checked straight after opening, with no frame in between, so the text has to be up from
        // the first moment.
        Assert.True(window.loadingText.IsActiveInHierarchy);
        StepUntil(() => !window.loadingText.IsActiveInHierarchy, withinSeconds: 2);
        window.CloseMenu();
        Step();
    }

    [Fact]
    public void AMarketQueryLocksTheFiltersButThePlainFormsSubTypeKey()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var tab = Templates.Of<MarketChatTab>().Create<MarketChatTab>(stage.GetUICanvas().Transform);
        Step();
        // Inactive buttons are left out because ToDictionary throws when two buttons have the same
        // label. A button without a label is filed under an empty text, so there can be one of
        // those at most.
        var keys = tab
            .SceneObject.GetComponentsInChildren<Button>()
            .Where(button => button.IsActiveAndEnabled)
            .ToDictionary(button => button.SceneObject.GetComponentInChildren<TextLabel>()?.Text ?? "");

        tab.StartMarketQuery();

        Assert.True(keys["Type"].Interactable);
        Assert.All(["Rarity", "Currency", "All Users", "Search"], key => Assert.False(keys[key].Interactable));
        // The filters open again when the query is over. Waiting for it also shows that the lock
        // is not permanent.
        StepUntil(() => keys["Rarity"].Interactable);
    }

    [Fact]
    public void ListingsThatComeWhileTheMarketIsScrolledUpAreCountedOnItsButton()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var tab = Templates.Of<MarketChatTab>().Create<MarketChatTab>(stage.GetUICanvas().Transform);
        Step();
        var item = ItemManager.Instance.GetItemDesignListSortedByRarity().First(design => design.IsTradable);
        // Listings come from another user's id, and their dates rise with their ids, so a higher
        // id is a newer listing.
        VWMessage Listing(int id) =>
            new()
            {
                MessageId = id,
                MessageType = MessageType.Market,
                ActivityType = ActivityType.MarketListed,
                MessageDate = Ten.AddMinutes(id),
                UserId = UserManager.Instance.user.Id + 1,
                MessageString = $"Selling {item.ItemDesignName}",
                Argument = $"item:{item.ItemDesignId}x1",
                ActivityArgument = "gas:50",
            };
        var store = MessageManager.Instance.marketMessageDict;
        // The first thirty go straight into the store and are shown by RefreshMarket, so they are
        // not announced as new arrivals. They also make the list long enough to scroll.
        for (var id = 1; id <= 30; id++)
            store[id] = Listing(id);
        tab.RefreshMarket();
        Step();
        // Halfway up, since zero is the bottom. The step that follows lets the tab take note of it
        // before new listings come.
        tab.scrollView.VerticalPosition = 0.5f;
        Step();

        for (var id = 31; id <= 32; id++)
            MessageManager.Instance.AddNewMessage(Listing(id), isPusher: true);
        Step();

        Assert.True(tab.btnScrollToBottom!.SceneObject.IsActiveInHierarchy);
        // Listings 31 and 32 came in while the view was away from the bottom, hence two; the
        // thirty stored earlier are not counted.
        Assert.Equal("2 new item(s)", tab.txtScrollTobottom!.Text);
        SavePicture("market-new-listings");

        // Back at the bottom, the button goes and its count starts again.
        tab.btnScrollToBottom.Clicked!();
        Step();
        Assert.False(tab.btnScrollToBottom.SceneObject.IsActiveInHierarchy);
        Assert.Equal("", tab.txtScrollTobottom.Text);
    }
}
