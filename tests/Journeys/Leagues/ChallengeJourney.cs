/*
 * Plays challenges from the galaxy map: a bounty with a free first entry, and a live challenge
 * against another captain. OpenChallenge leads from the main scene to the challenge window, and
 * the tests then enter, fight or collect while comparing the server's record of wins, losses and
 * credits. Progress carries over from one Play to the next, and the live tests skip seven days
 * between two Plays before they open their challenge.
 */
namespace Voidwright.Journeys;

public class ChallengeJourney : Journey
{
    private const string Bounties = "The Rust Belt Bounties";

    [Fact]
    public void ABountyIsJoinedForFreeWonAndItsRewardsCollected()
    {
        // Kept outside the Plays because the server edit below needs the captain's id.
        var captainId = 0;
        Play(player =>
        {
            captainId = player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            // The credits before entering. Finding the same amount afterwards shows that the first
            // entry cost nothing.
            var glint = player.OnServer.Credits;
            OpenChallenge(player);
            player.WaitFor("First entry free");
            player.Picture("bounty-board");

            player.Click("EnterButton");
            player.WaitFor("BattleButton");
            Assert.Equal(
                (1, 1, glint),
                (player.OnServer.ChallengeDesignId, player.OnServer.LastChallengeDesignId, player.OnServer.Credits)
            );
            player.Picture("entered");

            player.Click("BattleButton");
            player.WaitForScene("InspectScene");
            player.Click("Attack");
            player.WaitForScene("BattleScene");
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.Picture("won");
            player.LeaveBattle();
            Assert.Equal((1, 0), (player.OnServer.ChallengeWins, player.OnServer.ChallengeLosses));

            OpenChallenge(player);
            player.WaitFor("BattleButton");
            // One win should mark exactly one of the wanted ships as claimed.
            Assert.Equal(1, Scenes.FindAll<ShipChallengeProgress>().Count(ship => ship.IsClaimed));
            player.Picture("one-down");

            // The other three wanted ships are taken as beaten.
            player.Server.Edit(captainId, captain => captain.ChallengeWins = 4);
        });
        Play(player =>
        {
            player.ArriveHome();
            // Read before collecting, as the base for the ten credits that the rewards add.
            var before = player.OnServer;
            OpenChallenge(player);
            player.Click("CollectButton");
            player.WaitForScene("RewardCollectionScene");
            player.Click("Collect All");
            player.WaitFor("Return");
            player.Wait(2);
            player.Picture("rewards");
            // Each reward's icon is shown at its own size.
            Assert.All(
                Scenes.FindAll<RewardItemBox>().Where(box => box.SceneObject.IsActiveInHierarchy),
                box => Assert.Equal(box.rewardIcon.Sprite!.Size, box.rewardIcon.Transform.Size)
            );
            var after = player.OnServer;
            // Collecting ends the current entry, so its id goes back to 0, while the last
            // challenge stays 1. The next visit therefore shows an entry fee in place of the free
            // entry.
            Assert.Equal((0, 1), (after.ChallengeDesignId, after.LastChallengeDesignId));
            Assert.Equal(before.Credits + 10, after.Credits);
            player.Click("Return");
            player.WaitForScene("MainScene");

            // The server pays out; the client learns of it from the next start.
            player.SkipServerCheck();
        });
        Play(player =>
        {
            player.ArriveHome();
            OpenChallenge(player);
            player.WaitFor("Entry fee");
            player.Picture("next-entry");
        });
    }

    [Fact]
    public void ALiveChallengeIsMatchedByPushesLoadedOnBothSidesAndFought()
    {
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
        });
        // The first Play only settles the captain. The week passes between sessions, so the next
        // one starts at the later time.
        Skip(TimeSpan.FromDays(7));
        Play(player =>
        {
            player.ArriveHome();
            OpenChallenge(player, "The Proving Grounds");
            player.WaitFor("Live AI Challenge");
            player.Picture("proving-grounds");
            player.Click("EnterButton");
            player.WaitFor("BattleButton");
            Assert.Equal(2, player.OnServer.ChallengeDesignId);

            player.Click("BattleButton");
            player.WaitFor("Both captains are getting ready");
            player.Picture("loading");
            player.WaitForScene("BattleScene");
            player.WaitForBattleStart();
            Assert.Equal(2, BattleManager.Instance.currentBattle?.ChallengeDesignId);
            // The two captains of a live fight can talk over the battle's own channel; a line shows once it comes back.
            // Enter sends nothing in the battle's chat, and leaves the field the keyboard and its line to go on with.
            player.Type("Type a message", "Good luck");
            player.Press(KeyCode.Return);
            Assert.True(TextField.IsTyping, "Enter took the keyboard from the battle chat's field.");
            // Typed without choosing the field again, so the words join the line only if Enter
            // left both the text and the keyboard focus alone.
            player.Type(" out there");
            player.Click("ChatButton".In(Target.Named("BattleChat")));
            player.WaitFor("Good luck out there".In(Target.Of<BattleChatCell>()));
            // Sending by the button, unlike Enter, empties the field.
            Assert.Equal("", BattleChatPanel.singletonObject!.chatTextFieldTemplate!.Text);
            player.Picture("battle-chat");
            player.WaitForBattleEnd();
            player.LeaveBattle();
            // Either result is accepted, as long as exactly one was recorded.
            Assert.Equal(1, player.OnServer.ChallengeWins + player.OnServer.ChallengeLosses);
        });
    }

    [Fact]
    public void ALiveChallengeWhoseLoadingNeverCompletesIsCalledOffAfterAMinute()
    {
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
        });
        Skip(TimeSpan.FromDays(7));
        Play(player =>
        {
            player.ArriveHome();
            // The server hears none of the player's loading reports, so the player's side never gets ready.
            const string relayDown = "The relay is down.";
            // Set before entering, and for 1000 calls, so that the refusals do not run out while
            // the test waits.
            player.Server.Refuse("/ChallengeService/UpdateLoadingPercentage", relayDown, times: 1000);
            OpenChallenge(player, "The Proving Grounds");
            player.Click("EnterButton");
            player.Click("BattleButton");
            player.WaitFor("Both captains are getting ready");

            // Fifty seconds must not be enough. Eleven more make 61, just past the minute, and the
            // message has to appear.
            player.FastForward(TimeSpan.FromSeconds(50));
            Assert.False(player.Sees("Session timed out. Please try again."));
            player.FastForward(TimeSpan.FromSeconds(11));
            player.WaitFor("Session timed out. Please try again.");
            player.Picture("timed-out");
            // No battle may be left behind by a match that was called off.
            Assert.Null(BattleManager.Instance.currentBattle);
            player.Click("OK");
            player.WaitForGone(Target.Of<ChallengeMenuPanel>());
            Assert.Equal("MainScene", Scenes.Current);
        });
    }

    private static void OpenChallenge(Player player, string name = Bounties)
    {
        // Finds the challenge by its name on the galaxy map and returns once its window is open,
        // with half a second for it to settle.
        player.OpenGalaxy();
        player.Click(name);
        player.WaitFor<ChallengeMenuPanel>();
        player.Wait(0.5f);
    }
}
