using Voidwright.Content;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Journeys;

/// <summary>The banners that announce a new inbox message over whatever screen is up.</summary>
public class BannerJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    private static Target Banner => Target.Of<InboxChatCell>(cell => cell.singleCellMode);

    [Fact]
    public void ABannerPressedWhileItIsUpCollectsTheFind() =>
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
            // The find's item is shown by its own picture over its count, as the currencies are by theirs.
            var plate = new VWResourceGroup
            {
                resourceType = CurrencyType.Item,
                resourceId = ItemIds.ScrapPlate,
                quantity = 3,
            }.GetSpriteForReward();
            Assert.True(
                Scenes
                    .FindAll<GSReward>()
                    .Any(cell => plate?.NativeSprite is { } picture && cell.rewardIcon.Sprite == picture),
                "The reward does not show its item."
            );
            player.Picture("exploration-reward");
            var (minerals, glint) = (Ship.TotalMinerals, UserManager.Glint);

            // The player goes for its button while it is up.
            player.MoveTo("Collect".In(Banner));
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

            // Its work done, it goes by itself.
            player.WaitForGone(Banner, within: 6);
        });

    [Fact]
    public void ALoneRewardsNameStandsClearOfTheBannersKey() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            var me = UserManager.Instance.user.Id;
            player.Server.Transact(world =>
                world
                    .Find<LocalServer.Captain>(me)!
                    .SendToInbox("Swept up after the fair.", $"item:{ItemIds.Stardust}x20")
            );
            player.WaitFor("Stardust x20".In(Banner), within: 10);
            player.Wait(0.5f);
            player.Picture("lone-reward");
            var collect = Target.Of<Button>(button => button.GetComponentInChildren<TextLabel>()?.Text == "Collect");
            var (name, key) = (player.AreaOf("Stardust x20".In(Banner)), player.AreaOf(collect.In(Banner)));
            // A step of four units at this window's scale of two, between the name's letters and the key's frame.
            Assert.True(key.X - name.Right >= 8, $"The reward's name {name} sits on the key {key}.");
            // The banner is no taller than the place above the edge where it waited, and so came in from out of sight.
            var banner = player.AreaOf(Banner);
            Assert.InRange(banner.Height, 1, 2 * NotificationSlide.BannerHeight);
        });

    /// <summary>
    /// The player rests the pointer on the banner's Collect and reads it without pressing: after its three seconds the
    /// key goes dead and the banner leaves all the same, and the find waits in the inbox.
    /// </summary>
    [Fact]
    public void ABannerLeftUnpressedGoesAfterItsTimeUnderThePointerAndLeavesTheFindInTheInbox() =>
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

            var key = player.PointOf("Collect".In(Banner));
            player.MoveTo("Collect".In(Banner));
            player.WaitUntil(
                () => !player.CanClick("Collect".In(Banner)),
                within: 4,
                what: "the banner's key goes dead at the end of its time"
            );
            Assert.True(player.Sees(Banner), "The banner went without its pause.");
            player.Picture("time-up");
            // A press on the dead key in the pause takes nothing.
            player.Tap(key);
            player.WaitForGone(Banner, within: 2);
            player.Picture("gone-under-pointer");

            Assert.Equal((minerals, glint), (Ship.TotalMinerals, UserManager.Glint));
            Assert.Contains(
                player.OnServer.Inbox,
                message =>
                    message.Text.StartsWith("Found in Tallow")
                    && message.ActivityType != LocalServer.ActivityType.RewardCollected
            );
        });
}
