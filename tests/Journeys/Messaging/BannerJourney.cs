using Voidwright.Content;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Journeys;

/// <summary>The banners that announce a new inbox message over whatever screen is up.</summary>
public class BannerJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    private static Target Banner => Target.Of<InboxChatCell>(cell => cell.singleCellMode);

    [Fact]
    public void ABannerWaitsWhileItIsReadAndItsCollectTakesTheFind() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.TravelTo(Tallow);
            player.FastForward(TimeSpan.FromSeconds(Ship.NextStarSystemTravelTimeRemaining + 2));
            player.FastForwardToFind(TimeSpan.FromMinutes(20));
            // Its mail slides in over it.
            player.WaitFor(Banner, within: 10);
            // The find's item is named under its icon; the currencies are told by theirs.
            Assert.True(player.Sees("Scrap Plate"), "The reward does not name its item.");
            player.Picture("exploration-reward");
            var (minerals, glint) = (Ship.TotalMinerals, UserManager.Glint);

            // The player reads the find with the pointer on its button, for longer than a banner stays by itself.
            player.MoveTo("Collect".In(Banner));
            player.Wait(5);
            Assert.True(player.CanClick("Collect".In(Banner)), "The banner left while it was being read.");
            player.Picture("read");
            player.Click("Collect".In(Banner));
            player.WaitFor("Collected!".In(Banner));
            player.Picture("collected");

            Assert.Equal((minerals + 400, glint + 5), (Ship.TotalMinerals, UserManager.Glint));
            player.Click("Click to continue");
            player.WaitForGone("Exploration Reward");
            // The open system panel has the stores out of sight; folding it brings them back.
            Assert.False(player.Sees("1.9K"));
            player.Click("SystemInfoHeader");
            player.Wait(0.5f);
            Assert.True(player.Sees("1.9K"), "The minerals shown did not change.");
            player.WaitUntil(
                () => !player.Sees("Badge".In("ChatButton")),
                within: 5,
                what: "the map's chat badge is gone"
            );
            Assert.Contains(
                player.OnServer.Inbox,
                message =>
                    message.Text.StartsWith("Found in Tallow")
                    && message.ActivityType == LocalServer.ActivityType.RewardCollected
            );

            // Left alone, it goes.
            player.MoveTo(Target.At(0.5f, 0.5f));
            player.WaitForGone(Banner, within: 6);
        });

    /// <summary>
    /// The player reads the banner with the pointer elsewhere for as long as it stays by itself, then goes for its
    /// Collect and clicks on arrival, as a mouse does: the key, live while the pointer was on its way, takes the press.
    /// </summary>
    [Fact]
    public void ABannerReadToTheEndAndThenReachedForCollectsOnTheFirstClick() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.TravelTo(Tallow);
            player.FastForward(TimeSpan.FromSeconds(Ship.NextStarSystemTravelTimeRemaining + 2));
            player.FastForwardToFind(TimeSpan.FromMinutes(20));
            player.WaitFor(Banner, within: 10);
            var (minerals, glint) = (Ship.TotalMinerals, UserManager.Glint);

            player.Wait(3);
            var key = player.PointOf("Collect".In(Banner));
            player.MoveTo("Collect".In(Banner));
            player.Picture("reached");
            player.Tap(key);
            player.WaitFor("Collected!".In(Banner));
            player.Picture("collected-on-arrival");
            Assert.Equal((minerals + 400, glint + 5), (Ship.TotalMinerals, UserManager.Glint));
            Assert.Contains(
                player.OnServer.Inbox,
                message =>
                    message.Text.StartsWith("Found in Tallow")
                    && message.ActivityType == LocalServer.ActivityType.RewardCollected
            );

            // Once the pointer has gone, the banner leaves; a key on its way out is dimmed and takes nothing.
            player.MoveTo(Target.At(0.5f, 0.5f));
            player.WaitForGone(Banner, within: 6);
        });
}
