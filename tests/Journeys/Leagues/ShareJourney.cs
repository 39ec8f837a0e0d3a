/*
 * Covers what a captain can do from a row of the battle log or the fleet leaderboard: share a
 * replay with a friend or the fleet, inspect or avenge an opponent, and apply to a fleet. The two
 * sharing tests run in two sessions, as a battle's replay is offered after the next start;
 * FightABattle ends the first and OpenTheLogAt begins the second, with ids carried between them in
 * locals. Friends and past attacks are written directly into the server's world. Results are then
 * checked against its messages and captains.
 */
namespace Voidwright.Journeys;

public class ShareJourney : Journey
{
    [Fact]
    public void AFoughtBattleIsSharedWithAFriendAndItsOpponentInspected()
    {
        // Declared outside the sessions, because the first fills them in and the second compares
        // with them.
        var (battleId, versus, opponentId) = (0, "", 0);
        var (friendId, friendName) = (0, "");
        Play(player =>
        {
            var captainId = player.BeginSettled(SeededCaptains.Veteran());
            (friendId, friendName) = player.Server.Transact(world =>
            {
                var friend = world.GeneratedCaptains()[0];
                // A friendship is two records, one owned by each side, so the pair is added in
                // both directions for the friend to be listed whichever captain asks.
                foreach (var (owner, other) in new[] { (captainId, friend.Id), (friend.Id, captainId) })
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
            (battleId, versus, opponentId) = FightABattle(player);
        });
        // The log offers the battle's replay once the server has told its end, at the next start.
        Play(player =>
        {
            OpenTheLogAt(player, battleId);
            player.Click("Share");
            player.WaitFor<ShareReplayFriendPanel>();
            player.WaitFor(friendName);
            player.Picture("share-friends");
            player.Click(friendName.In("shareReplayFriendPanel"));
            player.WaitFor($"You have successfully shared this battle replay with {friendName}.");
            player.Picture("shared");
            var replay = player
                .Server.Read(friendId)
                .Inbox.Single(message => message.ActivityType == LocalServer.ActivityType.Replay);
            // The message carries the battle's id as text in its argument and the two ships' names
            // as its words, so the friend receives both what to replay and what to read.
            Assert.Equal(($"{battleId}", versus), (replay.ActivityArgument, replay.Text));

            player.Click("Ok");
            player.Click("CloseButton".In("shareReplayFriendPanel"));
            // The panel must be gone before the row is used again, as it stands over the log.
            player.WaitForGone("shareReplayFriendPanel");
            player.Click("Inspect");
            player.WaitForScene("InspectScene");
            Assert.Equal(opponentId, MatchmakingController.inspectedUserId);
            player.Picture("inspect-from-log");
        });
    }

    [Fact]
    public void AFleetMemberSharesAFoughtBattleWithTheFleetAndFindsTheFleetOnTheLeaderboard()
    {
        // The ampersand has to come through founding and the leaderboard unchanged, since the row
        // is later looked up by this exact text.
        const string fleetName = "Lantern & Key";
        var (fleetId, battleId) = (0, 0);
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            player.FoundFleet(fleetName);
            player.Click("OK");
            // Read from the server after the founding is confirmed; it then identifies both the
            // fleet's channel and its row on the leaderboard.
            fleetId = player.OnServer.AllianceId;
            (battleId, _, _) = FightABattle(player);
        });
        Play(player =>
        {
            OpenTheLogAt(player, battleId);
            // Clears the sounds of the way here, so that the three clicks counted below are those
            // of the sharing alone.
            player.Heard.Clear();
            player.Click("Share");
            player.WaitFor("Fleet".In("ShareReplayControlPanel"));
            player.Wait(0.2f);
            player.Picture("share-popup");
            // The popup stands level with the row's keys, its right edge at the replay key's left edge.
            var popup = Scenes.Find<ShareReplayControlPanel>()!.Transform.WorldRect;
            // Both rectangles are taken in world space, since the popup and the row have different
            // parents and their local positions could not be compared.
            var replayKey = Scenes.Find<StarlogMenuItem>()!.replayButton.Transform.WorldRect;
            Assert.Equal(replayKey.X, popup.Right, 0.5f);
            Assert.Equal(replayKey.Center.Y, popup.Center.Y, 0.5f);
            player.Click("Fleet".In("ShareReplayControlPanel"));
            player.WaitFor("You have successfully shared this battle replay with your Fleet.");
            player.Picture("shared-fleet");
            // The row's key, the popup and its fleet key each sound their own click, without the press tick on top.
            Assert.Equal(
                ["Click.ogg", "Click.ogg", "Click.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg")
            );
            // Single makes this a check in itself: it fails if no replay reached the fleet's
            // channel, and equally if the one share was posted twice.
            var replay = player.Server.Transact(world =>
                world
                    .All<LocalServer.Message>()
                    .Single(message =>
                        message.ActivityType == LocalServer.ActivityType.Replay
                        && message.ChannelKey == LocalServer.Channel.Alliance(fleetId)
                    )
            );
            Assert.Equal($"{battleId}", replay.ActivityArgument);
            player.Click("Ok");
            player.WaitForGone("Fleet".In("ShareReplayControlPanel"));

            player.Click("Leaderboards");
            player.Click("TopAlliancesTab");
            player.WaitFor<TopAlliancesMenuItem>();
            player.ScrollTo(fleetName.In("LadderMenuPanel"), Target.Of<RecyclingList>());
            player.Picture("fleets");
            var own = Scenes.FindAll<TopAlliancesMenuItem>().Single(row => row.VwAlliance?.AllianceId == fleetId);
            // The fleet's flag stands at its own size.
            var flag = SpriteManager.Instance.GetSpriteById(own.VwAlliance!.AllianceSpriteId)!.NativeSprite;
            Assert.Contains(
                own.GetComponentsInChildren<Image>(),
                image => image.Sprite == flag && image.KeepsNativeSize
            );
            // The captain's own fleet is marked by the row colour that RowColor gives for true.
            // Inactive images are left out, so a highlight that exists but is not shown does not
            // count.
            Assert.Contains(
                own.GetComponentsInChildren<Image>(includeInactive: false),
                image => image.Color == LadderMenus.RowColor(true)
            );
        });
    }

    /// <returns>The battle's id, its two ships as a shared replay names them, and the opponent.</returns>
    private static (int BattleId, string Versus, int OpponentId) FightABattle(Player player)
    {
        player.ArriveHome();
        player.EnterBattle();
        // The battle is held from here on because its id, ships and defender are needed after it
        // has been left, when it may no longer be the current one.
        var battle = BattleManager.Instance.currentBattle!;
        player.WaitForBattleStart();
        player.WaitForBattleEnd();
        player.LeaveBattle();
        return (battle.BattleId, $"{battle.AttackingShipName} VS {battle.DefendingShipName}", battle.DefendingUserId);
    }

    /// <summary>Opens the battle log, whose first row is then that battle, the newest.</summary>
    private static void OpenTheLogAt(Player player, int battleId)
    {
        player.ArriveHome();
        player.Click("Ranks");
        // The log is the page that the ladder opens on, so no tab is clicked. Until a first row
        // with a battle exists the comparison is with null and the waiting goes on.
        player.WaitUntil(() => Scenes.Find<StarlogMenuItem>()?.VwBattle?.BattleId == battleId);
    }

    [Fact]
    public void ACaptainWithoutAFleetAppliesToOneOnTheLeaderboardAndBrowsesIt() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Click("Ranks");
            player.WaitFor<LadderMenuPanel>();
            player.Click("Leaderboards");
            player.Click("TopAlliancesTab");
            // Picks a fleet that this captain can apply to: it has room, and its trophy minimum is
            // not above the captain's own. With 1000 trophies, a fleet asking 1200 is passed over
            // and one asking 1000 will do.
            var row = player.WaitFor<TopAlliancesMenuItem>(row =>
                row.VwAlliance is { } fleet
                && fleet.NumberOfMembers < 100
                && fleet.MinTrophyRequired <= UserManager.Instance.user.Trophy
            );
            var (fleetId, name) = (row.VwAlliance!.AllianceId, row.VwAlliance.AllianceName ?? "");
            player.Picture("fleets-to-join");

            player.Click("Join".Near(name));
            player.WaitFor($"You sent the application to \"{name}\"!");
            player.Picture("applied");
            // An application already sets the captain's fleet on the server, so the id alone would
            // not tell an applicant from a member; the membership has to read Candidate.
            Assert.Equal(
                (fleetId, LocalServer.AllianceMembership.Candidate),
                (player.OnServer.AllianceId, player.OnServer.AllianceMembership)
            );
            player.Click("Ok");

            // Clicking the fleet's name, unlike its Join key, opens the fleet's own window, and
            // the id shows that it is the same fleet.
            player.Click(name.In("LadderMenuPanel"));
            player.WaitFor<AllianceMenuPanel>();
            Assert.Equal(fleetId, AllianceMenuPanel.VwAlliance?.AllianceId);
        });

    [Fact]
    public void ADefeatInTheLogIsAvengedFromItsRow() =>
        Play(player =>
        {
            var captainId = player.BeginSettled(SeededCaptains.Veteran());
            // The attack is staged on the server before the captain arrives home, so it is there
            // when the log is first downloaded. A win for the attacker is a defeat for this
            // captain, which is what gives the row its Revenge key.
            var (battleId, attackerId) = player.Server.Transact(world =>
            {
                var attacker = world.GeneratedCaptains().First(other => other.Ship.Design.ShipLevel >= 5);
                var battle = LocalServer.Matchmaking.Attack(attacker, world.Captain(captainId));
                battle.Begin();
                battle.End(LocalServer.OutcomeType.AttackerWon, endFrame: 400);
                return (battle.Id, attacker.Id);
            });
            player.ArriveHome();
            player.WaitFor("Attacks on your ship since you were last here");
            // The day's bulletin heads the log, so the attack's row is further down its page.
            player.ScrollTo("Revenge");
            player.Wait(0.5f);
            var row = player.WaitFor<StarlogMenuItem>();
            player.Picture("defeat-in-log");
            // The log's column is narrow, and the row's sentence and spoils still fit beside its keys.
            var keys = row
                .SceneObject.GetComponentsInChildren<Button>()
                .Where(key => key.SceneObject != row.SceneObject)
                .ToList();
            // The left edge of the leftmost key, the line that the row's texts may not cross. The
            // row's own button is left out above, because it spans the texts as well.
            var keysBegin = keys.Min(key => ScreenSpace.RectOf(key.Transform).X);
            foreach (
                var label in row
                    .SceneObject.GetComponentsInChildren<TextLabel>()
                    .Where(label => label.IsActiveAndEnabled && label.Text != "")
                    .Where(label => !keys.Any(key => label.Transform.IsChildOf(key.Transform)))
            )
            {
                // The preferred width is measured at the full font size, so it is scaled to the
                // size in use: 200 wide at size 20 becomes 160 at size 16, and fits a label 160
                // wide. The half unit allows for rounding.
                var fits = label.PreferredWidth * label.UsedFontSize / label.FontSize <= label.Transform.Width + 0.5f;
                Assert.True(fits && ScreenSpace.RectOf(label.Transform).Right <= keysBegin, label.Text);
            }
            player.Click("Revenge");
            player.WaitForScene("InspectScene");
            // The battle to avenge is remembered apart from the new one, which is the current
            // battle by now.
            Assert.Equal(battleId, BattleManager.RevengeVwBattle?.BattleId);
            Assert.Equal(BattleType.PVPRevenge, BattleSceneController.battleType);
            player.WaitFor("Attack");
            // The roles are turned round: the captain who attacked in the logged battle is the
            // defender in this one.
            Assert.Equal(attackerId, BattleManager.Instance.currentBattle?.DefendingUserId);
            player.Picture("revenge-inspect");
        });
}
