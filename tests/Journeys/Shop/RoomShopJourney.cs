/*
 * Plays the room shop and the room menu as a captain would: buying a room, upgrading one, and
 * buying or claiming a skin. A test seeds a captain whose ship level, stores or running jobs bring
 * about the case it wants, walks through the menus by their captions and object names, then checks
 * the client's ship and often the server's copy as well. Several tests alter a room design in the
 * client's memory after arriving home, to get a price or a loss that the tables lack. Prices and
 * levels are mostly read from the designs, so the expectations follow the tables.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class RoomShopJourney : Journey
{
    /// <summary>
    /// Looked up at each use, so the totals are current and the ship is that of the running
    /// session.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void ARoomIsChosenByItsStatsAndPriceAndPlaced() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            // The minerals are noted before anything is bought, since the final check subtracts
            // the price from them.
            var (hold, minerals) = (Design(RoomIds.MineralHold), Ship.TotalMinerals);
            player.Click("Shop");
            player.Wait(0.5f);
            Assert.False(player.Sees("Special Sale"));
            player.Picture("hub");

            player.Click("Resources");
            // Forgets the earlier clicks, so the next assert hears this one alone: the select
            // sound once, and no button tick beside it.
            player.Heard.Clear();
            player.Click($"RoomEntry{hold.RoomDesignId}");
            Assert.Equal(["UISelect.ogg"], player.Heard.Where(sound => sound is "UISelect.ogg" or "ButtonTick.ogg"));
            Assert.False(player.Sees("Unavailable"));
            Assert.True(player.Sees($"{hold.Capacity}".In("Capacity")));
            Assert.True(player.Sees(hold.MineralCost.ToFormattedString().In("BuyRoomButton")));
            player.Picture("chosen");
            // The stars behind the room drift on without end.
            var stars = player.WaitFor<RoomShopMenuPanel>().GetComponentInChildren<BackgroundScroller>()!;
            var before = stars.distanceTraveled;
            player.Wait(5);
            // Five seconds carry the stars 0.1 along, which is 0.02 a second; the tolerance allows
            // for uneven frames.
            Assert.Equal(0.1f, stars.distanceTraveled - before, 0.01f);
            // The texture is shifted by the fraction of the distance, so at 1.3 the offset would
            // be 0.3 and the picture repeats without a jump.
            Assert.Equal(
                stars.distanceTraveled % 1,
                stars.SceneObject.RequireComponent<Image>().Material!.TextureOffset.X,
                0.01f
            );
            // The list's scaler has fitted every shelf and heading to the list's width.
            var list = player.WaitFor<RoomShopMenuPanel>().GetComponentInChildren<ChildScaler>()!.Transform;
            Assert.All(
                list.Children,
                shelf =>
                    Assert.True(
                        shelf.Width * shelf.LocalScale.X <= list.Width + 0.01f,
                        $"{shelf.Width} in {list.Width}"
                    )
            );

            var cell = player.FreeCellFor(hold);
            // The key closes the shop, and the purchase is finished by dropping the room on the
            // free cell. Price and server are therefore checked after the drop.
            player.Click("BuyRoomButton");
            player.WaitForGone("ShopMenuPanel");
            player.Wait(0.6f);
            player.DropRoomOn(hold, cell);
            Assert.Equal(minerals - hold.MineralCost, Ship.TotalMinerals);
            Assert.Contains(player.OnServer.Ship.Rooms, room => room.RoomDesignId == hold.RoomDesignId);
        });

    [Fact]
    public void ARoomThatCannotBeBoughtSaysWhy() =>
        Play(player =>
        {
            // A generated ship of level 3 is too low for the weapon chosen below, and the
            // tutorials are marked done so that they do not get in the way.
            player.BeginWithoutTips(
                Opponents.Generate(shipLevel: 3, seed: 1) with
                {
                    TutorialStatus = SeededCaptains.AllTutorialsDone,
                }
            );
            player.ArriveHome();
            player.OpenShop("Weapons");
            var entry = $"RoomEntry{RoomIds.Sunspear}";
            player.ScrollTo(entry);
            // An entry out of reach has its key out of use; its preview still selects it.
            Assert.False(player.CanClick(entry));
            player.Click("Preview".In(entry));
            // The level comes from the purchase entry of the weapon's root design, so the expected
            // message follows the tables.
            var level = RoomManager.Instance.GetRootRoomDesignPurchaseForRoomDesign(RoomIds.Sunspear)!.Level;
            player.WaitFor($"Available at ship level {level}");
            Assert.False(player.CanClick("BuyRoomButton"));
            // The weapon's figures can still be opened while the room is locked.
            player.Click("WeaponInfoButton");
            player.WaitFor("System Dmg");
            player.Picture("locked");
        });

    [Fact]
    public void AnUpgradeShowsItsGainsAndLossesAndMissingMineralsAreBought() =>
        Play(player =>
        {
            // Ten minerals are too few for the shield's upgrade, which forces the top-up further
            // down.
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.Ship.Minerals.Quantity = 10);
            player.ArriveHome();
            var room = player.OpenRoomProfile(RoomIds.Shield);
            player.Picture("profile");
            // The room stands large in its showcase, though the room view itself keeps its own size.
            var stand = Scenes
                .Find<RoomMenuPanel>()!
                .GetComponentsInChildren<RoomStand>()
                .First(shown => shown.SceneObject.IsActiveInHierarchy);
            var (showcase, picture) = (stand.Transform.Parent!, stand.Transform.GetChild(0));
            var (space, shown) = (ScreenSpace.RectOf(showcase), ScreenSpace.RectOf(picture));
            Assert.True(shown.Height >= space.Height / 2, $"The room at {shown} is lost in its showcase at {space}.");
            // A scale of 1 shows that the size just measured does not come from stretching the
            // view.
            Assert.Equal(1, picture.LocalScale.X);

            // No upgrade of the starter tables makes anything worse, so the client is told that this one reloads slower.
            var next = room.RoomDesign!.UpgradedRoomDesigns[0];
            next.ReloadTime = room.RoomDesign.ReloadTime + 20;
            // Opened, left and opened again, so the gains and losses are read from a view that has
            // been filled a second time.
            player.Click("UpgradeRoomButton");
            player.Click("BackButton");
            player.Click("UpgradeRoomButton");
            // Twenty more units of reload time show as +0.5, so forty make one on the display. The
            // number rises yet has the loss colour, because a longer reload is worse, while a
            // larger capacity counts as a gain.
            Assert.Equal(("+0.5", ShopViews.Loss), DeltaOf("Reload Time"));
            Assert.Equal(($"+{next.Capacity - room.RoomDesign.Capacity}", ShopViews.Gain), DeltaOf("Shield"));
            player.Picture("upgrade");

            var glint = UserManager.Glint;
            player.Heard.Clear();
            player.Click("BuyRoomButton");
            player.WaitFor("Not enough resources");
            // The key must give one click and no tick. The list was cleared just before it, so
            // earlier keys do not count.
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.Click("PurchaseButton");
            player.WaitForGone("ShopRoomsMenuPanel");
            // The server learns of the upgrade after the menu has closed, so this waits for it
            // instead of asserting at once.
            player.WaitUntil(() =>
                player.OnServer.Ship.Rooms.Exists(held => held.UpgradeRoomDesignId == next.RoomDesignId)
            );
            Assert.True(UserManager.Glint < glint);
        });

    [Fact]
    public void AnUpgradeWithSeveralCostsTopsUpAndPaysThemAll() =>
        Play(player =>
        {
            // Both stores start empty, so neither cost can be met without a top-up.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Ship.Minerals.Quantity = captain.Ship.Gas.Quantity = 0
            );
            player.ArriveHome();

            // Only the client is told of the gas, so the two disagree afterwards.
            player.SkipServerCheck();
            var room = player.OpenRoomProfile(RoomIds.Reactor);
            // Adds a second cost to the upgrade in the price string's own form, a bar and then
            // type and amount. It has to be in place before the upgrade view is opened.
            room.RoomDesign!.UpgradedRoomDesigns[0].PriceString += "|gas:400";
            player.Click("UpgradeRoomButton");
            player.Click("BuyRoomButton");
            // The lacking costs are asked for one after the other, in the order of the price
            // string, and each needs its own purchase.
            foreach (var lacking in new[] { "*Minerals*", "*Gas*" })
            {
                player.WaitFor(lacking.In("OptionPanel"));
                player.Click("PurchaseButton");
            }

            player.WaitForGone("ShopRoomsMenuPanel");
            // Each top-up buys just what is missing: for gas, 0 + 400 - 400 leaves 0. Anything
            // left over would mean that too much was sold.
            Assert.Equal((Game.RoomStatus.Upgrading, 0, 0), (room.RoomStatus, Ship.TotalMinerals, Ship.TotalGas));
        });

    [Fact]
    public void AtTheConstructionLimitTheShortestJobIsRushedFirst() =>
        Play(player =>
        {
            // Four different rooms, none of them the bridge, which has to be free to ask for the
            // fifth job.
            int[] busy = [RoomIds.Shield, RoomIds.Reactor, RoomIds.Engine, RoomIds.Laboratory];
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Starts a job in each room towards the next level of its own design, before
                    // the client first loads the ship.
                    foreach (
                        var room in busy.Select(root =>
                            captain.Ship.Rooms.First(room => room.Design.RootRoomDesignId == root)
                        )
                    )
                        captain.Ship.BeginUpgrade(
                            room,
                            Catalog.Starter.Get<RoomRow>(
                                RoomIds.Of(room.Design.RootRoomDesignId, room.Design.Level + 1)
                            )
                        );
                }
            );
            player.ArriveHome();
            // Makes sure that the four jobs fill the limit exactly; with a place to spare, the
            // bridge would start without the question awaited below.
            Assert.Equal(busy.Length, ResearchManager.Instance.GetMaxConstructionLimit());
            var bridge = player.OpenRoomProfile(RoomIds.Bridge);
            player.Click("UpgradeRoomButton");
            player.Click("BuyRoomButton");
            player.WaitFor("Construction Limit Reached");
            player.Click("Yes");
            player.WaitForGone("ShopRoomsMenuPanel");
            player.Wait(1);
            // The count stays at four: one job is rushed to its end and the bridge takes its
            // place.
            Assert.Equal(
                (Game.RoomStatus.Upgrading, busy.Length),
                (bridge.RoomStatus, Ship.TotalRoomsUnderConstruction)
            );
        });

    [Fact]
    public void ASkinIsBoughtOnceItsGasIsMadeUpByGlintAndOutlivesARestart()
    {
        Play(player =>
        {
            // The set costs 2000 gas, so 500 leaves 1500 to be made up.
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.Ship.Gas.Quantity = 500);
            player.ArriveHome();
            player.OpenRoomProfile(RoomIds.Bridge);
            player.Click("Skins");
            player.Click("Brass and Velvet");
            player.Picture("skins");

            // The gas is the first of two costs. Declining its top-up leaves the key spent until the menu opens again.
            player.Click("Purchase".In("RoomMenuPanel"));
            player.Click("Yes");
            player.WaitFor("Not enough resources");
            player.Click("No");
            player.Wait(0.5f);
            Assert.False(Scenes.Find<RoomMenuPanel>()!.purchaseSkinButton.Interactable);
            // Closing the menu and opening it again is what puts the purchase key back in use.
            player.Press(KeyCode.Escape);
            player.WaitForGone("RoomMenuPanel");
            player.OpenRoomProfile(RoomIds.Bridge);
            player.Click("Skins");
            player.Click("Brass and Velvet");
            player.Click("Purchase".In("RoomMenuPanel"));
            player.Click("Yes");
            player.WaitFor("Not enough resources");
            player.Click("PurchaseButton".In("OptionPanel"));

            // The gas was topped up, but the Glint after it was never checked, so the set is not bought yet.
            player.WaitUntil(() => Ship.TotalGas >= 2000);
            player.Wait(0.5f);
            var panel = Scenes.Find<RoomMenuPanel>()!;
            Assert.False(panel.purchaseSkinButton.Interactable);
            Assert.True(player.Sees("Purchase".In("RoomMenuPanel")));
            Assert.False(player.Sees("Activate Skin"));
            player.Press(KeyCode.Escape);
            player.WaitForGone("RoomMenuPanel");

            // Asked again, both costs are held and the set is bought without a top-up.
            player.OpenRoomProfile(RoomIds.Bridge);
            player.Click("Skins");
            player.Click("Brass and Velvet");
            player.Click("Purchase".In("RoomMenuPanel"));
            player.Click("Yes");
            player.Click("Activate Skin");
            player.WaitForGone("RoomMenuPanel");
            player.Wait(1);
            // The 500 held and the 1500 topped up were all spent on the set, so nothing was
            // charged twice or bought in excess.
            Assert.Equal(0, Ship.TotalGas);
        });
        // Lets two hours pass between the sessions, enough for the drones to finish, which brings
        // up the log awaited next.
        Skip(TimeSpan.FromHours(2));
        Play(player =>
        {
            player.ArriveHome();

            // The drones finished while the captain was away, and the captain's log says so first.
            player.WaitFor("CAP LOG");
            player.Press(KeyCode.Escape);
            // The log must be gone before the room is opened, or it would still lie over the home.
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
            player.Wait(1);
            Assert.Equal("Brass and Velvet", player.RoomOf(RoomIds.Bridge).Room!.CurrentSkin?.SkinName);
            player.Picture("skin-worn");

            player.OpenRoomProfile(RoomIds.Bridge);
            player.Click("Skins");
            // With the worn skin showing there is nothing to confirm; the key is expected once
            // another skin is chosen.
            Assert.False(player.Sees("ConfirmSkinButton"));
            player.Click("Hothouse");
            // A free skin is claimed by its own key, without the question or top-up of a paid one,
            // and can then be activated.
            player.Click("Free");
            player.WaitFor("Activate Skin");
            player.Picture("skin-claimed");
        });
    }

    private static RoomDesign Design(int id) => RoomManager.Instance.GetRoomDesignById(id)!;

    /// <summary>
    /// Finds the row by its title; Single throws if the stat is missing or listed twice. Text and
    /// colour are returned together, so a right number in the wrong colour fails too.
    /// </summary>
    private static (string, Color) DeltaOf(string stat)
    {
        var delta = Scenes.FindAll<AttributeMenuItem>().Single(row => row.titleText.Text == stat).upgradeText;
        return (delta.Text, delta.Color);
    }
}
