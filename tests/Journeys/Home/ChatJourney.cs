namespace Voidwright.Journeys;

public class ChatJourney : Journey
{
    private static void Verified(LocalServer.Captain captain) =>
        captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified;

    /// <summary>Sends away whatever greets a returning captain: the captain's log, the season's introduction.</summary>
    private static void OpenChat(Player player)
    {
        player.Wait(1);
        for (
            var tries = 0;
            tries < 5 && (MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen);
            tries++
        )
        {
            if (player.CanClick("OK"))
                player.Click("OK");
            else if (player.CanClick("CloseButton"))
                player.Click("CloseButton");
            else
                player.Press(KeyCode.Escape);
            player.Wait(1);
        }
        player.Click("Chat");
        player.WaitFor<ChatMenuPanel>();
        player.Wait(0.5f);
    }

    [Fact]
    public void ALineTypedInThePublicChatAppearsOnceAndOthersTalkToo() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            OpenChat(player);
            player.WaitFor<PublicChatCell>();
            player.Picture("chat-public");

            player.Type("Say something to everyone", "Hello captains, 你好！");
            player.Click("Send");
            player.WaitUntil(() =>
                MessageManager.Instance.publicMessageDict.Values.Any(line =>
                    line.MessageString == "Hello captains, 你好！"
                )
            );
            player.Wait(1);
            player.WaitFor("Hello captains, 你好！");
            Assert.Equal(1, player.Count("Hello captains, 你好！"));
            Assert.Contains(
                player.Server.Transact(world => world.OwnedBy<LocalServer.Message>(0)),
                line => line.Text == "Hello captains, 你好！" && line.ChannelKey == Configuration.PublicChatChannelName
            );
            player.Picture("chat-public-sent");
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
            var minerals = player.OnServer.Ship.Minerals.Quantity;
            OpenChat(player);
            player.Click("Inbox");
            player.WaitFor("Salvage from the Cinder Reach.");
            player.Picture("chat-inbox");
            player.Click("Collect".Near("Salvage from the Cinder Reach."));
            player.WaitFor("Collected!");
            player.Picture("chat-inbox-collected");
            Assert.Equal(minerals + 120, player.OnServer.Ship.Minerals.Quantity);
            Assert.Equal(
                LocalServer.ActivityType.RewardCollected,
                player.OnServer.Inbox.Single(message => message.Text == "Salvage from the Cinder Reach.").ActivityType
            );
        });

    [Fact]
    public void AFriendIsFoundAddedAndWrittenTo() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            var friendName = player.Server.Transact(world => world.GeneratedCaptains()[3].Name);
            player.ArriveHome();
            OpenChat(player);
            player.Click("Friends");
            player.Click("Add");
            player.Type("Type a captain's name", friendName);
            player.WaitFor("+Add".Near(friendName), within: 10);
            player.Picture("chat-friend-search");
            player.Click("+Add".Near(friendName));
            player.WaitFor("Added");
            player.Click("Back");
            player.WaitFor(friendName.In(Target.Named("FriendCell")));
            player.Click(friendName.In(Target.Named("FriendCell")));
            player.Type("Write to your friend", "Fancy a race to the gate?");
            player.Click("Send");
            player.WaitFor("Fancy a race to the gate?");
            player.WaitUntil(
                () => MessageManager.Instance.privateMessageDict.Values.Any(line => line.UserName == friendName),
                within: 10
            );
            player.Step(2);
            player.Picture("chat-friend-talk");
        });

    [Fact]
    public void ABlockedCaptainVanishesFromThePublicChatUntilUnblocked() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), Verified);
            player.ArriveHome();
            var (talkerId, talkerName) = player.Server.Transact(world =>
            {
                var talker = world.GeneratedCaptains()[1];
                var line = LocalServer.Message.From(talker, LocalServer.MessageType.Public, "Anyone selling plating?");
                line.ChannelKey = Configuration.PublicChatChannelName;
                world.Add(line);
                return (talker.Id, talker.Name);
            });
            OpenChat(player);
            player.WaitFor("Anyone selling plating?");
            player.Click("Anyone selling plating?");
            player.WaitFor<ChatCellControlPanel>();
            player.Picture("chat-actions");
            player.Click("Block");
            player.Click("Yes");
            player.WaitForGone("Anyone selling plating?");
            var playerId = player.OnServer.Id;
            Assert.Contains(
                player.Server.Transact(world => world.OwnedBy<LocalServer.Friendship>(playerId)),
                entry => entry.FriendUserId == talkerId && entry.FriendType == LocalServer.FriendType.Ignore
            );

            player.Click("Settings".In(Target.Named("Tabs")));
            player.WaitFor(talkerName);
            player.Picture("chat-blocked");
            player.Click("UnBlock".Near(talkerName));
            player.WaitForGone(talkerName.In(Target.Named("FriendBlockedChatCell")));
            player.Click("Public");
            player.WaitFor("Anyone selling plating?");
        });
}
