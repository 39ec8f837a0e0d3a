/*
 * Plays the premium side of the season pass: buying it, getting it free in the store's test mode,
 * rushing a tier with it, and being offered it when a rush is tried without it. Each test is a
 * single Play that starts a veteran at 200 season points and changes the captain or the server's
 * settings before the pass is opened. The outcome is then read from the windows and from the
 * captain on the server.
 */
namespace Voidwright.Journeys;

public class SeasonPurchaseJourney : Journey
{
    /// <summary>
    /// The design id of the premium Beacon 1, which the server must list as unlocked after it is
    /// collected.
    /// </summary>
    private const int PremiumBeacon1 = 201;

    [Fact]
    public void ThePremiumPassIsBoughtAndItsRewardCollected() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran(), captain => captain.UserSeason.Points = 200);
            player.OpenSeasonPass();
            // A premium reward's details offer the pass to a player without it.
            player.Click("Beacon 2".Nth(1));
            player.WaitFor(Target.Of<BPItemInfoPanel>());
            player.Wait(0.5f);
            player.Picture("premium-reward-details");
            player.Click("Get Premium".In(Target.Of<BPItemInfoPanel>()));
            player.WaitFor(Target.Of<BPVIPInfoPanel>());
            player.Wait(1);
            player.Picture("premium-pass");

            player.Click("￥68");
            // The purchase waits on this answer, so it has to come before the wait for the success
            // message.
            player.AnswerPayment(confirm: true);
            player.WaitFor("Purchase Successful");
            player.Picture("bought");
            player.Click("OK");
            player.WaitFor("Premium Activated");
            Assert.Equal(LocalServer.PurchaseVIPStatus.VIP, player.OnServer.UserSeason.PurchaseVIPStatus);
            Assert.True(UserManager.Instance.user.UserSeason!.IsVIP);

            // Read after the purchase, so the 30 Glint checked below are the reward's alone.
            var glint = player.OnServer.Credits;
            player.DragBy("Beacon 2".Nth(0), 500, 0);
            player.Wait(1);
            // Nth counts from 0 and both rows have a Beacon 1, so Nth(1) is the premium one.
            player.Click("Beacon 1".Nth(1));
            player.Wait(1.5f);
            player.Picture("reward-panel");
            player.Wait(3);
            player.Picture("premium-collected");
            Assert.False(BPPanelController.instance!.TouchesBlocked);
            Assert.Contains(PremiumBeacon1, player.OnServer.UserSeason.UnlockedRewardDesignIds);
            Assert.Equal(glint + 30, player.OnServer.Credits);
        });

    [Fact]
    public void InTheStoresTestModeThePassIsFree() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran(), captain => captain.UserSeason.Points = 200);
            // Adds the flag and keeps the others as they are; it is set before the pass opens so
            // that the price is shown under it.
            player.Server.Settings.Flags |= LocalServer.SettingFlags.AllowTestPaymentInDevelopment;
            player.OpenSeasonPass();
            player.Click("Beacon 2".Nth(1));
            player.WaitFor(Target.Of<BPItemInfoPanel>());
            player.Click("Get Premium".In(Target.Of<BPItemInfoPanel>()));
            player.WaitFor(Target.Of<BPVIPInfoPanel>());
            player.Wait(1);
            player.Picture("premium-pass-free");
            Assert.True(player.Sees("FREE".In(Target.Of<BPVIPInfoPanel>())));
            Assert.False(player.Sees("￥68"));
        });

    [Fact]
    public void APremiumHolderRushesToTheNextTier() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(
                SeededCaptains.Veteran(),
                captain =>
                {
                    captain.UserSeason.Points = 200;
                    // Written straight to the captain, so this test does not depend on the payment
                    // steps.
                    captain.UserSeason.PurchaseVIPStatus = LocalServer.PurchaseVIPStatus.VIP;
                }
            );
            player.OpenSeasonPass();
            var glint = player.OnServer.Credits;
            player.Picture("before-rush");
            player.Click("Rush");
            player.Wait(2.5f);
            player.Picture("rushed");
            // The rush adds the 110 points missing between 200 and 310, and the line below expects
            // it to cost 110 Glint, one for each point.
            Assert.Equal(310, player.OnServer.UserSeason.Points);
            Assert.Equal(glint - 110, player.OnServer.Credits);
            Assert.False(BPPanelController.instance!.TouchesBlocked);
            var beacon3 = Scenes
                .FindAll<BPCardCellViewController>()
                .Where(card => card.Reward?.RewardName == "Beacon 3");
            Assert.All(beacon3, card => Assert.Equal(BPCardUI.BPCardStateEnum.Unlock, card.CurrentState));
        });

    [Fact]
    public void WithoutThePassARushOffersIt() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran(), captain => captain.UserSeason.Points = 200);
            player.OpenSeasonPass();
            player.Heard.Clear();
            player.Click("Rush");
            player.WaitFor(Target.Of<BPPremiumRushPanel>());
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.Picture("rush-needs-pass");
            player.Click("Get Premium".In(Target.Of<BPPremiumRushPanel>()));
            player.WaitFor(Target.Of<BPVIPInfoPanel>());
            // Still 200 points, so the click on Rush led only to the offer and moved nothing on
            // the server.
            Assert.Equal(200, player.OnServer.UserSeason.Points);
        });
}
