using System.Globalization;

namespace Voidwright.Journeys;

public class DropshipJourney : Journey
{
    private static void OpenShip(Player player, string ship, string title)
    {
        player.WaitFor($"{ship}Indicator", within: 20);
        player.Wait(6);
        player.Picture($"{ship}-flying");
        player.Click($"{ship}Indicator");
        // The arrow carries the ship's name too: the title that counts is the hold's.
        player.WaitFor(title.In($"{ship}Hold"));
        player.Wait(1.2f);
    }

    private static int Collected(Player player) => player.OnServer.DailyRewardStatus;

    private static bool Hinted =>
        MainSceneController.Instance!.dropShip.GetComponent<DropShipBehavior>()!.blimpHelper.IsActiveSelf;

    private static bool Glows(DropShipBehavior ship) => ship.specialEffect.All(effect => effect.IsActiveSelf);

    [Fact]
    public void TheDailyCrateIsTakenOnceADayAndComesBackTomorrow()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            // Until it is first tapped, the ship is outlined and an arrow bobs above it.
            player.WaitFor("DropShipIndicator", within: 20);
            Assert.True(Hinted);
            player.Wait(6);
            player.Picture("hinted");
            // It comes in one and a half of its own heights above the player's ship, and, with an Epic or Hero crew
            // member for hire aboard, rays turn behind its hull as it flies.
            var ship = MainSceneController.Instance!.dropShip.GetComponent<DropShipBehavior>()!;
            var home = MainSceneController.Instance.playerShipEntity!.Transform.WorldRect;
            Assert.Equal(home.Top + 1.5f * ship.Transform.WorldRect.Height, ship.Transform.Position.Y, 0.01f);
            Assert.True(Glows(ship));
            // Tapped, the ship leaves its course for the middle: taken up at the size that it has on the screen, it
            // grows to 0.6 of the screen's width as its hull fades over the hold.
            var tappedAt = ship.Transform.Position;
            player.Click("DropShipIndicator");
            player.Wait(0.3f);
            player.Picture("dropship-opening");
            Assert.Equal(0, ship.exterior.Alpha);
            Assert.True(ship.holdHullFade.Alpha > 0.5f, $"The hull is at {ship.holdHullFade.Alpha} over the hold.");
            var middle = 0.6f * ship.hold.Transform.Width / ship.holdWindow.Width;
            Assert.InRange(ship.holdWindow.LocalScale.X, 0.01f, middle - 0.01f);
            player.WaitFor("Merchant Dropship".In("DropShipHold"));
            player.Wait(1.2f);
            Assert.Equal(middle, ship.holdWindow.LocalScale.X, 0.001f);
            Assert.Equal(Vector2.Zero, ship.holdWindow.AnchoredPosition);
            Assert.Equal(0, ship.holdHullFade.Alpha);
            Assert.False(Hinted);
            // Open, the rays move from the hull to the crew member in the hold, and the renewal counts down.
            Assert.False(Glows(ship));
            var hero = ship.hold.GetComponentsInChildren<CharacterSaleController>().Single(offer => offer.GlintSale);
            Assert.True(hero.specialEffect!.Single().IsActiveInHierarchy);
            Assert.StartsWith("Next in", ship.txtRenewTimer.Text);
            // With the renewal a minute away, the seconds are seen counting down while the hold is open.
            var liveOps = SettingsManager.Instance.liveOps;
            var newsUpdated = liveOps.NewsUpdateDate;
            liveOps.NewsUpdateDate = SharedManager.CurrentTime().AddHours(-24).AddSeconds(60);
            player.Wait(1.5f);
            var renewal = ship.txtRenewTimer.Text;
            player.Wait(2);
            Assert.NotEqual(renewal, ship.txtRenewTimer.Text);
            liveOps.NewsUpdateDate = newsUpdated;
            player.Picture("dropship");
            Assert.True(player.Sees("Free, once a day".In("DropShipHold")));
            player.Click("DailyCrate");
            player.Wait(3);
            player.Picture("crate-open");
            Assert.Equal(1, Collected(player) & 1);
            // The day's amount stays readable in front of the pictures that jump out below it.
            var amount = SettingsManager.Instance.liveOps.DailyRewardArgument.ToString(CultureInfo.InvariantCulture);
            Assert.True(player.Sees(amount.In("DailyRewardItem")));
            // Opened, the crate no longer offers itself as free.
            Assert.False(player.Sees("Free, once a day".In("DropShipHold")));
            Assert.True(player.Sees("Opened today".In("DropShipHold")));
            // Closed, it shrinks back to where it was tapped and flies on from there under its hull.
            player.Click("Back");
            player.Wait(0.4f);
            player.Picture("dropship-closing");
            Assert.True(ship.holdHullFade.Alpha > 0.9f);
            player.Wait(0.6f);
            Assert.False(ship.hold.IsActiveSelf);
            Assert.Equal(1, ship.exterior.Alpha);
            Assert.True(ship.moving);
            Assert.True(ship.Transform.Position.X >= tappedAt.X);
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            player.WaitFor("DropShipIndicator", within: 20);
            Assert.False(Hinted);
            // A pointer resting on the arrow does not hold the ship up: only a tap stops it.
            var ship = MainSceneController.Instance!.dropShip.GetComponent<DropShipBehavior>()!;
            player.MoveTo("DropShipIndicator");
            var x = ship.Transform.Position.X;
            player.Wait(1);
            Assert.True(ship.Transform.Position.X > x + 10, $"The ship stood at {x} while pointed at.");
            OpenShip(player, "DropShip", "Merchant Dropship");
            Assert.False(player.CanClick("DailyCrate"));
            Assert.False(player.Sees("Free, once a day".In("DropShipHold")));
            Assert.True(player.Sees("Opened today".In("DropShipHold")));
        });
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            OpenShip(player, "DropShip", "Merchant Dropship");
            player.Click("DailyCrate");
            player.Wait(2);
            Assert.Equal(1, Collected(player) & 1);

            // Going back closes the hold, and the ship flies on.
            player.Press(KeyCode.Escape);
            player.WaitForGone("Merchant Dropship".In("DropShipHold"));
            player.Wait(1);
            Assert.True(MainSceneController.Instance!.dropShip.GetComponent<DropShipBehavior>()!.moving);
        });
    }

    [Fact]
    public void CrewIsHiredAndCargoBoughtOnceADay()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                    (captain.Credits, captain.Ship.Minerals.Quantity, captain.Ship.Gas.Quantity) = (2000, 20000, 20000)
            );
            player.ArriveHomeWithRewardsWaiting();
            OpenShip(player, "DropShip", "Merchant Dropship");
            var crew = ShipManager.Instance.PlayerShip!.TotalCrew;
            // Pressing the figure on offer shows its design's card, which stays until it is closed.
            player.Hold("CharacterViewController".In("CommonCrewOffer"));
            player.WaitFor("Level: 1/*");
            player.Picture("crew-card");
            player.Release();
            // Going back with the card still open closes it with the hold.
            player.Press(KeyCode.Escape);
            player.WaitForGone("Level: 1/*");
            player.WaitForGone("Merchant Dropship".In("DropShipHold"));
            player.Wait(1);
            OpenShip(player, "DropShip", "Merchant Dropship");
            Assert.False(player.Sees("Level: 1/*"));
            player.Click("HireButton".In("CommonCrewOffer"));
            player.WaitFor("Crew Hire");
            // While the hire is being delivered, the hold takes no taps.
            player.Server.Withhold("CollectDailyReward2");
            player.Click("Yes");
            player.Wait(1);
            Assert.False(player.CanClick("HireButton".In("HeroCrewOffer")));
            player.Server.Mend();
            player.WaitFor("Purchase Successful");
            player.Picture("hired");
            player.Click("Ok");
            Assert.Equal(crew + 1, ShipManager.Instance.PlayerShip!.TotalCrew);
            Assert.False(player.Sees("HireButton".In("CommonCrewOffer")));

            // Sent away, the ship warps off from the middle of the view, under its hull.
            player.Click("Send Away");
            player.Wait(0.3f);
            player.Picture("sent-away");
            OpenShip(player, "CargoShip", "Cargo Ship");
            player.Picture("cargo");
            player.Click("BuyCargo");
            player.Wait(2);
            Assert.Equal(8, Collected(player) & 8);
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            OpenShip(player, "DropShip", "Merchant Dropship");
            Assert.False(player.Sees("HireButton".In("CommonCrewOffer")));
            Assert.True(player.Sees("HireButton".In("HeroCrewOffer")));

            // The cargo bought today comes up sold, without its buy button.
            player.Click("Send Away");
            OpenShip(player, "CargoShip", "Cargo Ship");
            Assert.Equal(3, player.Count("BuyCargo"));
        });
    }

    [Fact]
    public void AHeroPricedForTheCrewAboardIsRepricedOnceACrewMemberJoins() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified;
                    captain.SendToInbox("A recruit from the Cinder Reach.", $"character:{Content.CrewIds.Blink}");
                }
            );
            player.ArriveHomeWithRewardsWaiting();
            OpenShip(player, "DropShip", "Merchant Dropship");
            var before = Price(HeroOffer);
            Assert.Equal($"{before.Due}", before.Shown);
            player.Click("Back");
            player.WaitForGone("Merchant Dropship".In("DropShipHold"));

            // An Epic crew member joins from the inbox: the Glint offer counts one more of its band aboard.
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Inbox");
            player.Click("Collect".Near("A recruit from the Cinder Reach."));
            player.WaitFor("Collected!");
            player.Press(KeyCode.Escape);
            player.WaitForGone(Target.Of<ChatMenuPanel>());

            OpenShip(player, "DropShip", "Merchant Dropship");
            var after = Price(HeroOffer);
            Assert.True(after.Due > before.Due);
            Assert.Equal($"{after.Due}", after.Shown);
        });

    private static CharacterSaleController HeroOffer =>
        MainSceneController
            .Instance!.dropShip.GetComponent<DropShipBehavior>()!
            .crewSaleControllers.Single(offer => offer.GlintSale);

    /// <summary>The price that the offer's button shows, and the one that the crew aboard make now.</summary>
    private static (string Shown, int Due) Price(CharacterSaleController offer) =>
        (offer.priceTag.priceLabel.Text, CharacterSaleController.GetCrewSalePrice(true, offer.SaleCharacterDesign));
}
