/*
 * Plays journeys through the crafting window of the rooms that make missiles and androids:
 * queueing, cancelling, rushing, item figures, liveries, the android preview and a refused rearm.
 * Each test seeds a captain, arrives home and opens the window with OpenCrafting, after which
 * Panel reads its live state. Presses change the game first and are then sent, so the tests wait
 * for the window's sending flags to clear before they compare the game with the server. Made adds
 * finished and queued units, which keeps the counts steady while production runs.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class AmmoCraftingJourney : Journey
{
    /// <summary>
    /// Looked up on each use, so after a restart or a reload it gives the ship that the game holds
    /// then.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    /// <summary>
    /// Usable only while the crafting window is open, so OpenCrafting comes before any use of it.
    /// </summary>
    private static AmmoCraftingMenuPanel Panel =>
        AmmoCraftingMenuPanel.singletonObject!.GetComponent<AmmoCraftingMenuPanel>()!;

    [Fact]
    public void AmmunitionIsQueuedCancelledAndRushedAndTheQueueOutlastsARestart()
    {
        // Declared outside both plays, because the second one checks the same room and item after
        // the restart.
        var (roomId, designId, stored) = (0, 0, 0);
        Play(player =>
        {
            // With the magazines emptied, Made starts from zero and the expected counts below are
            // exact.
            player.BeginWithoutTips(SeededCaptains.Veteran(), EmptyTheMagazines);
            player.ArriveHome();
            roomId = Ship.VWMainRooms.First(room => room.RoomDesign!.ManufactureType == Game.ItemType.Missile).RoomId;
            OpenCrafting(player, roomId);
            player.Picture("crafting");

            // Rows and validItems run in the same order, so index 0 is the same ammunition in
            // both.
            var row = Panel.ammoCraftingMenuSelections[0];
            designId = Panel.validItems![0].ItemDesignId;
            // The sum of both resources falls whichever of them the ammunition costs.
            var minerals = Ship.TotalMinerals + Ship.TotalGas;
            player.Click(row.buildButton);
            // The unit is in the queue before the server has answered, so comparing with the
            // server has to wait for the sending to end.
            player.WaitUntil(() => !Panel.serverUpdating, what: "the queue sent");
            Assert.Equal(1, Made(roomId, designId));
            player.AssertAgreesWithServer();
            Assert.True(Ship.TotalMinerals + Ship.TotalGas < minerals);

            // Holding the button asks how many. A press within a moment of the last one counts for nothing.
            player.Wait(0.5f);
            // The button has to stay down for a while before the quantity window comes up; a short
            // press would queue a single unit as above.
            player.Hold(row.buildButton);
            player.Wait(0.5f);
            player.Release();
            player.WaitFor("Select Quantity to Build");
            // Three presses ask for three units, which with the one already made or queued gives 1
            // + 3 = 4.
            player.Click("More");
            player.Click("More");
            player.Click("More");
            player.Picture("quantity");
            player.Click("ConfirmQuantity");
            player.WaitUntil(() => !Panel.serverUpdating, what: "the queue sent");
            Assert.Equal(4, Made(roomId, designId));
            player.AssertAgreesWithServer();
            player.Picture("queued");
            AssertTheProductionCardReads(player);

            // Holding the queue's first place takes units off it, one after another.
            player.Hold("QueueSlot0");
            // The length of the hold decides how many units go: 0.7 seconds takes two, leaving 4 -
            // 2 = 2. Another duration needs another expected count.
            player.Wait(0.7f);
            player.Release();
            // Both flags have to clear, since the units are taken off first and the shortened
            // queue is sent afterwards.
            player.WaitUntil(() => !Panel.canceling && !Panel.serverUpdating, what: "the cancel sent");
            Assert.Equal(2, Made(roomId, designId));
            player.AssertAgreesWithServer();

            // Taken just before the rush, so that the fall in glint is the rush's own price.
            var glint = UserManager.Glint;
            player.Click("RushButton");
            // An empty ManufactureString means that nothing is left in the queue.
            player.WaitUntil(() => Room(roomId).ManufactureString == "", what: "the rush");
            player.Wait(0.5f);
            Assert.True(UserManager.Glint < glint);
            // The two units that Made counted are now all in stock, so the plain quantity is
            // compared here.
            Assert.Equal(2, Ship.GetItemByItemDesignId(designId)!.Quantity);
            Assert.Equal("", player.OnServer.Ship.Room(roomId).ManufactureString);

            player.Wait(0.5f);
            player.Click(row.buildButton);
            player.WaitUntil(() => !Panel.serverUpdating, what: "the queue sent");
            // Kept as stock plus queue. A unit that finishes during the restart only moves from
            // one part to the other, and the sum still matches.
            stored = Made(roomId, designId);
            player.Picture("building");
            player.Picture("rushed");
        });
        // No captain is begun here, so the play goes on with the one saved by the play before.
        Play(player =>
        {
            player.ArriveHome();
            OpenCrafting(player, roomId);
            Assert.Equal(stored, Made(roomId, designId));
        });
    }

    [Fact]
    public void AnAmmunitionsFiguresAreShownAgainstTheBestOfItsLine() =>
        Play(player =>
        {
            // A stock in the thousands is written as the bare number.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Each missile stack gets the same figure, so it does not matter which one the
                    // first row shows.
                    foreach (
                        var item in captain.Ship.Items.Where(item => item.Design.ItemType == Content.ItemType.Missile)
                    )
                        item.Quantity = 1200;
                }
            );
            player.ArriveHome();
            var roomId = Ship
                .VWMainRooms.First(room => room.RoomDesign!.ManufactureType == Game.ItemType.Missile)
                .RoomId;
            OpenCrafting(player, roomId);
            Assert.Equal("1200", Panel.ammoCraftingMenuSelections[0].storedText.Text);
            player.Click(Panel.ammoCraftingMenuSelections[0].infoButton);
            // The panel is kept so that its closing can be waited for below.
            var info = player.WaitFor<AmmoInfoPanel>();
            player.WaitFor("System Dmg");
            player.Wait(0.4f);
            player.Picture("ammo-info");
            Assert.Equal(Panel.validItems![0].ItemDesign!.ItemDesignName, info.selectedAmmoNameText.Text);
            player.Click("CloseButton");
            player.WaitUntil(() => !info.Exists(), what: "the info closed");
            // Either text proves that the production card is back: a queue shows its first slot,
            // and an empty one shows the hint.
            Assert.True(player.Sees("QueueSlot0") || player.Sees("Nothing is being built. Press Build to start."));

            // The arrows page through the factory rooms and back.
            var first = Panel.selectedRoom;
            // Needs a second factory room on the ship, or the selected room would not change and
            // the wait would fail.
            player.Click("NextRoom");
            player.WaitUntil(() => Panel.selectedRoom != first, what: "the next room");
            player.Click("PreviousRoom");
            player.WaitUntil(() => Panel.selectedRoom == first, what: "the first room again");
        });

    [Fact]
    public void ARocketsLiveryIsBoughtOnItsInfoPageAndPaintsTheStack() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var roomId = Ship
                .VWMainRooms.First(room => room.RoomDesign!.ManufactureType == Game.ItemType.Missile)
                .RoomId;
            OpenCrafting(player, roomId);
            // Matched by the root design, and the row is then found by the rocket's place in
            // validItems, so the test does not depend on where the rocket stands in the list.
            var rocket = Panel.validItems!.First(item => item.ItemDesign!.RootItemDesignId == ItemIds.Rocket);
            player.Click(Panel.ammoCraftingMenuSelections[Panel.validItems!.IndexOf(rocket)].infoButton);
            var info = player.WaitFor<AmmoInfoPanel>();
            player.Click("SkinsButton");
            // The last livery in the panel is the one tried; it must not be owned yet, as the buy
            // key is waited for next.
            var livery = info
                .skinSelectionsPanel.Children.Select(child => child.SceneObject.GetComponent<ItemSkinSelection>()!)
                .Last();
            // Cleared right before the press, so that sounds from opening the pages are not
            // counted.
            player.Heard.Clear();
            player.Click(livery);
            player.WaitFor("BuySkin");
            // Clicks keeps the names that end in "ck.ogg", so a tick played beside the click would
            // show as a second entry and fail this.
            Assert.Equal(["click.ogg"], Clicks(player));
            player.Picture("livery-for-sale");

            var glint = UserManager.Glint;
            player.Click("BuySkin");
            player.Click("Yes");
            player.WaitFor("ACTIVATE SKIN");
            // The livery costs 30 glint: a captain with 100 would be left with 70.
            Assert.Equal(glint - 30, UserManager.Glint);
            // Once the livery is owned, no price may still be showing.
            Assert.DoesNotContain(info.purchaseSkinCostPanel.Children, price => price.SceneObject.IsActiveSelf);
            player.Picture("livery-owned");

            player.Click("ConfirmSkin");
            player.WaitUntil(() => !info.Exists(), what: "the info closed");
            // Buying alone does not paint the stack; the skin is compared after it has been
            // confirmed. The game calls the value SkinId and the server SkinKey, and the stack is
            // matched on both sides by its item id.
            Assert.Equal(livery.SkinId, rocket.SkinId);
            Assert.Equal(livery.SkinId, player.OnServer.Ship.Items.First(item => item.ItemId == rocket.ItemId).SkinKey);
            player.Wait(0.5f);
            player.Picture("livery-worn");
            player.AssertAgreesWithServer();
        });

    [Fact]
    public void AnAndroidIsPreviewedStandingStillAtTheLevelThatItComesOutAt() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            // Androids are made in a room of their own kind, and their window is the same panel
            // with a separate preview page.
            var roomId = Ship
                .VWMainRooms.First(room => room.RoomDesign!.ManufactureType == Game.ItemType.Android)
                .RoomId;
            OpenCrafting(player, roomId);
            player.Click(Panel.ammoCraftingMenuSelections[0].infoButton);
            player.WaitUntil(() => Panel.ammoCraftingMenuAndroidInfoPanel.IsActiveInHierarchy, what: "the preview");
            player.Wait(0.4f);
            player.Picture("android-preview");

            var android = Panel._androidVWCharacter!;
            // The preview shows the android at its design's highest level, and not at level one.
            Assert.Equal(android.CharacterDesign!.MaxCharacterLevel, android.Level);
            var figure =
                Panel.ammoCraftingMenuAndroidSpritePanel.SceneObject.GetComponentInChildren<CharacterUIEntity>()!;
            // A single part still animating would fail this, as the preview has to stand still.
            Assert.All(figure.parts, part => Assert.False(part.animating));
            // It stands large in the middle of its well, as a profile shows crew, and wholly inside it.
            var well = player.AreaOf(Panel.ammoCraftingMenuAndroidSpritePanel.Parent!.SceneObject);
            // The figure is made of several parts, so its area is the smallest rectangle that
            // holds them all.
            var drawn = figure.parts.Select(part => player.AreaOf(part)).Aggregate((all, part) => all.Union(part));
            // At least half the well's height and at most all of it: in a well 200 high, the
            // android may be 100 to 200 high.
            Assert.InRange(drawn.Height, well.Height / 2, well.Height);
            // Joining the figure to the well changes nothing only if the figure lies inside it.
            // The well is widened by 1 on each side first, so that rounding at the edge does not
            // fail the test, while a part reaching 3 beyond it does.
            Assert.True(well.Inflate(1).Union(drawn) == well.Inflate(1), $"the android {drawn} leaves its well {well}");
            // The experience bar, its frame and its texts are in sight, drawn with the bar frame's picture.
            Assert.True(player.Sees("AndroidXpBar"));
            // One sprite serves as the reference for both the bar and its frame.
            var barFrame = SpriteManager.GetSpriteByKey("shipUpgradingBarFrame")!.NativeSprite;
            Assert.Equal(barFrame, Panel.ammoCraftingMenuAndroidXPBarFrame.RequireComponent<Image>().Sprite);
            Assert.Equal(barFrame, Panel.ammoCraftingMenuAndroidXPBar.Sprite);
            Assert.Equal(
                ["XP", "0"],
                [Panel.ammoCraftingMenuAndroidXPTitleText.Text, Panel.ammoCraftingMenuAndroidXPText.Text]
            );

            // The info key plays its own click, and the kit's tick is not heard on top of it.
            player.Heard.Clear();
            // The text depends on the android that comes first in the list, so the expected one is
            // chosen from its design.
            player.Click("AbilityInfo");
            player.WaitFor(
                android.CharacterDesign.SpecialAbilityType == Game.SpecialAbilityType.None
                    ? "This crew has no special abilities."
                    : android.CharacterDesign.SpecialAbilityType.ToNameString()
            );
            player.Picture("android-ability");
            Assert.Equal(["click.ogg"], Clicks(player));
            player.Click("OkButton");
            player.Click("BackToRoom");
            player.WaitUntil(() => Panel.ammoCraftingMenuMainPanel.IsActiveInHierarchy, what: "the room's rows");
            // Going back keeps the preview's backdrop, without the window's frame picture.
            Assert.False(Panel.mainBackground.RequireComponent<Image>().Enabled);
            player.Picture("android-back");
        });

    [Fact]
    public void ARearmThatTheShipCannotPayForIsSentAndTheServersRefusalReloadsTheShip() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Empty stacks leave every target below unmet, and with no gas or minerals the
                    // rearm cannot be paid.
                    EmptyTheMagazines(captain);
                    (captain.Ship.Gas.Quantity, captain.Ship.Minerals.Quantity) = (0, 0);
                    var launcher = captain.Ship.Rooms.First(room =>
                        room.Design.ManufactureType == Content.ItemType.Missile
                    );
                    // Builds the targets as design id, "x" and amount, joined by "|": designs 7
                    // and 9 would give "7x2|9x2".
                    launcher.TargetManufactureString = string.Join(
                        '|',
                        captain
                            .Ship.Items.Where(item => item.Design.ItemType == Content.ItemType.Missile)
                            .Select(item => $"{item.ItemDesignId}x2")
                    );
                }
            );
            player.ArriveHome();
            var roomId = Ship
                .VWMainRooms.First(room => room.RoomDesign!.ManufactureType == Game.ItemType.Missile)
                .RoomId;
            OpenCrafting(player, roomId);
            player.Click("RearmButton");
            player.Picture("rearm-asked");
            player.Click("Yes");
            // The rearm pays without looking at the balances and sends the queue; the server refuses it, and the
            // game reloads the ship as the server holds it.
            player.WaitFor("Oops");
            player.Picture("rearm-refused");
            player.Click("OkButton");
            // The refusal reloads the ship, so the player has to arrive home again before Ship and
            // Room are read.
            player.ArriveHome();
            // The queue that the game had filled by itself is gone, and the balances are back at
            // the server's zero.
            Assert.Equal("", Room(roomId).ManufactureString);
            Assert.Equal((0, 0), (Ship.TotalGas, Ship.TotalMinerals));
            player.AssertAgreesWithServer();
        });

    /// <summary>The clicks and key ticks heard, so that a doubled press sound shows.</summary>
    private static IEnumerable<string> Clicks(Player player) =>
        player.Heard.Select(sound => sound.ToLowerInvariant()).Where(sound => sound.EndsWith("ck.ogg"));

    /// <summary>What has been made of the item and what is being made; units finish within seconds.</summary>
    private static int Made(int roomId, int designId) =>
        Ship.GetItemByItemDesignId(designId)!.Quantity + Room(roomId).GetManufactureQueueItemCountById(designId);

    /// <summary>
    /// Finds the room on the current ship at each call, so a room id stays usable after a reload
    /// where a kept room object would be out of date.
    /// </summary>
    private static VWMainRoom Room(int roomId) => (VWMainRoom)Ship.GetRoomByRoomId(roomId)!;

    /// <summary>
    /// With a queue, the production card holds its heading, the rush row and both limit lines at their full size, one
    /// under the other.
    /// </summary>
    private static void AssertTheProductionCardReads(Player player)
    {
        // The same text can stand in several places, and ToDictionary throws on a repeated key, so
        // only the first of each is kept.
        var sizes = player
            .TextSizes()
            .DistinctBy(text => text.Text)
            .ToDictionary(text => text.Text, text => text.Pixels);
        var queueLine = Panel.ammoCraftingMenuQueueLimitText;
        var storageLine = Panel.ammoCraftingMenuStorageLimitText;
        // Equal sizes show that no text was shrunk to fit: the heading is measured against the
        // other heading, and the limit lines against the rush time.
        Assert.Equal(sizes["Rearm Targets"], sizes["Production"], 0.01f);
        Assert.Equal(sizes[Panel.ammoCraftingMenuRushTimeText.Text], sizes[queueLine.Text], 0.01f);
        Assert.Equal(sizes[queueLine.Text], sizes[storageLine.Text], 0.01f);
        Assert.False(player.AreaOf(queueLine).Overlaps(player.AreaOf(storageLine)), "the two limit lines overlap");
    }

    /// <summary>
    /// Expects the player to be home. The room is selected first, because the build key belongs to
    /// the selected room's menu; the closing wait lets the window settle before anything in it is
    /// pressed.
    /// </summary>
    private static void OpenCrafting(Player player, int roomId)
    {
        player.SelectRoom(roomId);
        player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomBuildButton);
        player.WaitFor<AmmoCraftingMenuPanel>();
        player.Wait(0.5f);
    }

    /// <summary>
    /// Works on the server's captain while it is being seeded, before the game loads the ship. The
    /// stacks stay in place with a quantity of zero, so looking an item up by its design still
    /// finds it.
    /// </summary>
    private static void EmptyTheMagazines(LocalServer.Captain captain)
    {
        foreach (var item in captain.Ship.Items.Where(item => item.Design.ItemType == Content.ItemType.Missile))
            item.Quantity = 0;
    }
}
