/*
 * Plays the shop through its own windows (crew draws, hull purchases, a rushed upgrade, a daily
 * offer) and judges the outcome by what the captain's ship and account hold afterwards. The first
 * Play of a test seeds a captain with BeginWithoutTips, and changes to that captain or to the
 * server's settings come before ArriveHome, so that the game loads with them. A later Play in the
 * same test seeds nobody and goes on with the same captain. Skip between two Plays moves time on
 * far enough for a hull upgrade to finish.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class ShopJourney : Journey
{
    /// <summary>
    /// Looked up afresh at each use, so a condition polled by WaitUntil sees the ship as it is
    /// then. The null-forgiving mark checks nothing at run time: reading a member before a player's
    /// ship is loaded throws.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void ACrewMemberIsDrawn() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            // Read before the shop opens, because the last assertion compares against these
            // totals.
            var (crew, minerals) = (Ship.TotalCrew, Ship.TotalMinerals);
            // The price comes from the first draw design, so the test relies on that design being
            // the one behind Draw1.
            var price = CharacterManager.GetDrawPrice(CharacterManager.Instance.GetAllDrawDesigns()[0]);
            player.OpenShop("Crew");
            player.Picture("cantina");

            // The graduate cannot afford Draw3, which leads to the offer of the Bank. The Bank is
            // then closed without buying, and Draw1 is paid for in minerals.
            player.Click("Recruit".In("Draw3"));
            player.WaitFor("Not enough Glint");
            player.WaitFor(
                Target.Text(
                    "You require * more Glint for this purchase. Would you like to visit the Bank to buy more Glint?"
                )
            );
            player.Click("Yes");
            player.WaitFor("Bank".In("BankMenuPanel"));
            player.Picture("bank-offered");
            player.Click("CloseButton".In("BankMenuPanel"));
            // The Bank has to be gone before the cantina beneath it is clicked again.
            player.WaitForGone("BankMenuPanel");
            player.Click("Recruit".In("Draw1"));
            player.WaitForScene("CrewDisplayScene");
            // One more crew member, and minerals lower by one price, also shows that the refused
            // Draw3 took nothing.
            Assert.Equal((crew + 1, minerals - price), (Ship.TotalCrew, Ship.TotalMinerals));
        });

    [Fact]
    public void TheShopWithTheTopBarDrawsCrewAndBuysHullsOnItsOwnPages()
    {
        var nextHull = ShipIds.Of(Content.Faction.Federation, 3);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            // The seeded captain is among the half that the server's own test settings give the top bar.
            player.Server.Settings.ABTestingRollout = new LocalServer.Setting().ABTestingRollout;
            player.ArriveHome();
            // A precondition for the rest: in another group the shop would not have the tabbed
            // pages clicked below.
            Assert.Equal(FeatureHelper.ABTestGroup.BGroup, FeatureHelper.UserTestGroup);
            player.Click("Shop");
            player.WaitFor("Weapons".In("ShopTabbedMenuPanel"));
            player.Wait(0.5f);
            player.Picture("top-bar-front");
            // Forgets the sounds of opening the shop, so that the list compared below holds one
            // click for the Shipyard tab and one for the picture switch. An extra sound of any
            // kind would fail it.
            player.Heard.Clear();
            player.Click("Shipyard".In("ShopTabbedMenuPanel"));
            player.WaitFor("Lv.3 Lamplighter");
            player.Click("SwitchShipImageButton");
            Assert.Equal(["Click.ogg", "Click.ogg"], player.Heard);
            player.Picture("top-bar-shipyard");

            // The page goes to the price at once, without asking first as the shipyard's window does.
            player.Click("BuyShipButton".In("ShopTabbedMenuPanel"));
            player.WaitFor("Not enough resources");
            player.Click("PurchaseButton");
            player.WaitUntil(() => Ship.UpgradeShipDesignId == nextHull);
            // Buying the hull closes the shop, so it is opened again for the cantina.
            player.WaitForGone("ShopTabbedMenuPanel");

            player.Click("Shop");
            player.Click("Cantina".In("ShopTabbedMenuPanel"));
            player.WaitFor("Recruit".In("Draw2"));
            player.Picture("top-bar-cantina");
            // Taken just before the draw, so the assertion measures a rise of one whatever the
            // count was.
            var drawn = UserManager.Instance.user.DrawsUsedToday;
            player.Click("Recruit".In("Draw2"));
            player.WaitForScene("CrewDisplayScene");
            Assert.Equal(drawn + 1, UserManager.Instance.user.DrawsUsedToday);
        });
    }

    [Fact]
    public void TheNextHullIsLookedOverAndBought()
    {
        var nextHull = ShipIds.Of(Content.Faction.Federation, 3);
        Play(player =>
        {
            // With no minerals the hull's price cannot be met, which brings up the "Not enough
            // resources" window, and the 500 credits are there to cover the shortfall.
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => (captain.Credits, captain.Ship.Minerals.Quantity) = (500, 0)
            );
            player.ArriveHome();
            player.OpenShop("Ships");
            player.WaitFor("Lv.3 Lamplighter");
            player.Picture("shipyard");

            // A tap on a price explains what it is paid in.
            var price = ShipManager.Instance.GetShipDesignById(nextHull)!.UpgradeCost[0];
            player.Click(Target.Of<CostButtonUI>());
            var info = player.WaitFor<BPItemInfoPanel>();
            // The null-conditional makes a panel without an item fail here as a mismatch, and lets
            // the next line read the item's name.
            Assert.Equal(price.resourceId, info.itemDesign?.ItemDesignId);
            player.WaitFor(info.itemDesign!.ItemDesignName);
            player.Picture("price-explained");
            player.Click("CloseButton".In(Target.Of<BPItemInfoPanel>()));
            player.WaitForGone(Target.Of<BPItemInfoPanel>());

            var picture = player.WaitFor<ShipPictureGestures>().picture;
            player.Click("SwitchShipImageButton");
            player.Wheel("ShopShipTouchScreen", 30);
            player.DragBy("ShopShipTouchScreen", 120, 0);
            // A wheel turn of 30 must end at a scale of exactly 3, while the drag of 120 moves the
            // picture by only 40 to 60, a third to a half of the pointer's way.
            Assert.Equal(3, picture.LocalScale.X);
            Assert.InRange(picture.AnchoredPosition.X, 40, 60);
            player.Picture("zoomed");

            player.Click("BuyShipButton");
            player.Click("Yes");
            player.WaitFor("Not enough resources");
            player.Click("PurchaseButton");
            player.WaitUntil(() => Ship.UpgradeShipDesignId == nextHull);

            player.Wait(1);
            player.OpenShop("Ships");
            player.WaitFor("Ship is currently under construction.");
            Assert.False(player.CanClick("BuyShipButton"));
            player.Picture("under-construction");
        });
        // The upgrade has only been started so far: UpgradeShipDesignId is set, but ShipDesignId
        // changes once the building time has passed. The day is skipped while no game is running,
        // and the next start finds the hull finished.
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(nextHull, Ship.ShipDesignId);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHullUpgradeIsRushedAndTheGameComesBackWithTheNewHull(bool byGauge) =>
        Play(player =>
        {
            var nextHull = ShipIds.Of(Content.Faction.Federation, 3);
            // The start date is set back so that 3600 seconds remain: an upgrade time of 86400
            // would give a start 82800 seconds ago. 60 ^ 0.73 is about 19.86, so the price is 19 +
            // 1 = 20 Glint. A last boost six hours ago fills the gauge, and one made just now
            // leaves Glint as the way to pay.
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    // An hour is left, which costs floor(60 ^ 0.73) + 1 Glint, or a full gauge.
                    var hull = Catalog.Starter.Get<ShipRow>(nextHull);
                    (captain.Ship.UpgradeShipDesignId, captain.Ship.UpgradeStartDate) = (
                        nextHull,
                        captain.World.Now.AddSeconds(3600 - hull.UpgradeTime)
                    );
                    (captain.Credits, captain.LastBoostDate) = (
                        500,
                        byGauge ? captain.World.Now.AddHours(-6) : captain.World.Now
                    );
                }
            );
            player.ArriveHome();
            var glint = UserManager.Glint;
            player.Heard.Clear();
            player.Click("Speed Up");
            player.WaitFor("Rush Ship Upgrade");
            // Other sounds are filtered out, so this checks that the key clicks once and does not
            // tick as well.
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.WaitFor(byGauge ? "Speed up ship upgrade by *?" : "Speed up ship upgrade for 20 Glint?");
            player.Picture(byGauge ? "hull-rush-gauge" : "hull-rush-glint");
            player.Click("Yes");

            // Either way the game loads again to show the new hull.
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.Equal(nextHull, Ship.ShipDesignId);
            // The gauge pays in full or not at all: with it the Glint is untouched, without it
            // exactly 20 are gone.
            Assert.Equal(byGauge ? glint : glint - 20, UserManager.Glint);
        });

    [Fact]
    public void TheLastHullIsOfferedOnTheNinthAndEndsTheLine()
    {
        var lastHull = ShipIds.Of(Content.Faction.Federation, Pace.LastShipLevel);
        // The catalog keeps the cost as text with the amount after a colon, so "a:9000" yields
        // 9000 below. int.Parse throws if that piece is anything but a number.
        var price = Catalog.Starter.Get<ShipRow>(lastHull).UpgradeCost;
        Play(player =>
        {
            // The captain starts one level below the last and holds exactly the price in minerals,
            // so the purchase goes through without the "Not enough resources" step.
            player.BeginWithoutTips(
                Opponents.Generate(Pace.LastShipLevel - 1, 7, Content.Faction.Federation),
                captain => captain.Ship.Minerals.Quantity = int.Parse(price.Split(':')[1])
            );
            player.ArriveHome();
            player.OpenShop("Ships");
            player.WaitFor("Lv.10 Sunward");
            player.Wait(0.5f);
            player.Picture("last hull on offer");
            player.Click("BuyShipButton");
            player.Click("Yes");
            player.WaitUntil(() => Ship.UpgradeShipDesignId == lastHull);
        });
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal((lastHull, 10), (Ship.ShipDesignId, Ship.ShipDesign?.ShipLevel));
            player.Picture("last hull");
            // A null design is how the lookup says that no hull follows, and the shop's message
            // below depends on the same end of the line.
            Assert.Null(ShipManager.Instance.GetUpgradeShipDesignFromShipDesignId(lastHull));
            player.OpenShop("Ships");
            player.WaitForGone("Promoted!", within: 20);
            player.WaitFor("The shipyard has no other hull for this ship.");
            Assert.False(player.CanClick("BuyShipButton"));
            player.Picture("line ended");
        });
        Play(player =>
        {
            player.ArriveHome();
            player.EnterBattle();
            player.WaitForBattleStart();
            player.Wait(1);
            player.Picture("the enemy on a high hull");
            player.LookAt(BattleSteps.OwnShip);
            player.Picture("the last hull in battle");
            // An opponent for a level 10 ship may be of level 9 or 10.
            Assert.InRange(
                BattleSteps.EnemyShip.VWShip!.ShipDesign!.ShipLevel,
                Pace.LastShipLevel - 1,
                Pace.LastShipLevel
            );
            player.WaitForBattleEnd();
            player.LeaveBattle();
        });
    }

    [Fact]
    public void TheDaysOfferIsBoughtOnceEvenAfterATopUp()
    {
        // Two days on, the offer is a sticker, which costs gas.
        Skip(TimeSpan.FromDays(2));
        Play(player =>
        {
            // An empty gas store forces the top-up, so the offer is bought by way of the "Not
            // enough resources" window.
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.Ship.Gas.Quantity = 0);
            player.ArriveHome();
            player.Click("Shop");
            player.WaitFor("12 left");
            player.Wait(0.3f);
            player.Picture("offer");
            player.Click("SaleBuyButton");
            player.Click("Yes");
            player.WaitFor("Not enough resources");
            player.Click("PurchaseButton");
            player.WaitFor("SaleDisableImage");
            Assert.Equal(
                SpriteManager.GetSpriteByKey("PurchasedIcon")!.NativeSprite,
                Scenes.FindByName("SaleDisableImage")!.RequireComponent<Image>().Sprite
            );
            player.Wait(1);
            Assert.False(player.Sees("SaleBuyButton"));
            // The top-up brings in just what the price lacks and the purchase spends it, so the
            // store is back at zero.
            Assert.Equal(0, Ship.TotalGas);
            // The detour through the top-up must not send the purchase a second time.
            Assert.Single(player.Server.Requests, path => path.Contains("PurchaseCatalog"));
        });
    }
}
