/*
 * Drives the shop's windows against a local server and checks what the player would see: texts,
 * sprites, scales, key states and requests sent. Each test first calls LoadEverything with a
 * seeded captain, which gives the stage its panels are opened or built from. It then changes the
 * managers' shared state, acts through clicks, touches or direct calls, and lets time pass with
 * Step before it looks at the scene. State has to be set before the panel or update call that
 * reads it, and AddHulls can run only once a player ship is loaded. The private helpers at the end
 * find the sale sign, compare sprites and supply hulls with known costs and locks.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class ShopWindowTests : LocalServerTest
{
    /// <summary>A top-up of missing gas may hand the buyer back its keys as soon as it is accepted, or only if it cannot be paid.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AnAcceptedTopUpStopsTheWaitOnlyWhenAskedTo(bool stopsBeforeTopUp, int stops)
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // With no gas the whole price of 500 is missing, and the glint set next is plenty to cover
        // it. The purchase therefore goes through, and a stop can only come from the flag, not
        // from a failed payment.
        ShipManager.Instance.PlayerShip!.TotalGas = 0;
        UserManager.Glint = 100000;
        var stopped = 0;

        ShopCosts.MakeUp(
            new(CurrencyType.Gas, 500),
            stage.GetUICanvas(),
            _ => { },
            stopped: () => stopped++,
            stopsBeforeTopUp: stopsBeforeTopUp
        );
        Step(0.3f);
        // The offer needs the step before this to be on screen, and the step after lets the
        // accepted purchase run its course before the stops are counted.
        Click("PurchaseButton");
        Step(0.3f);

        Assert.Equal(stops, stopped);
    }

    [Fact]
    public void TheShopOfTheTestGroupWithTheTopBarOpensToo()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // The assignment replaces the whole mask, so this flag is the only one set whatever the
        // server sent.
        SettingsManager.Instance.settings.AFeatureMask = (int)FeatureHelper.FeatureFlag.FeatureFlagShopTopbar;
        // Guards the setup: if the mask did not switch the feature on, the rest would pass or fail
        // for the wrong reason.
        Assert.True(FeatureHelper.ShouldEnableFeature(FeatureHelper.FeatureFlag.FeatureFlagShopTopbar));
        // The panel class is the same as for the usual hub; only the name passed here selects the
        // tabbed layout.
        stage.Open<ShopMenuPanel>("ShopTabbedMenuPanel");
        Step(0.5f);
        Assert.Contains("Weapons", ShownTexts);
    }

    /// <summary>
    /// A failed stock download is asked for again at once, and so on for as long as the hub is open; each try still
    /// waits out a poll of the request runner, so a server that is down never holds the game in one frame.
    /// </summary>
    [Fact]
    public void AFailedStockDownloadIsAskedForAgainAtOnceUntilTheHubCloses()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // The count of int.MaxValue keeps the download failing for the whole test, so no retry can
        // succeed and end the loop early.
        Controls.Spoil("GetCatalogQuantity", Spoilage.Unreachable, int.MaxValue);
        var hub = stage.Open<ShopMenuPanel>();

        Step(2);
        TakeErrors();
        var asked = Controls.Requests.Count(path => path.Contains("GetCatalogQuantity"));
        // The upper bound comes to 2 / 0.1 * 2 = 40 requests for the two seconds stepped. Fewer
        // than 8 would mean that the retries stall, more than 40 that they no longer wait between
        // tries.
        Assert.InRange(asked, 8, 2 / 0.1 * 2);

        hub.DestroyObject();
        Step(2);
        TakeErrors();
        // Up to two further requests are tolerated once the hub is gone. Retries that went on at
        // the earlier pace would add at least 8 in the same two seconds, so the two cases cannot
        // be confused.
        Assert.InRange(Controls.Requests.Count(path => path.Contains("GetCatalogQuantity")), asked, asked + 2);
    }

    [Fact]
    public void ASoldOutOfferComesBackOnTheHour()
    {
        var hub = LoadEverything(SeededCaptains.Veteran()).Open<ShopMenuPanel>();
        Step(1);
        var offer = SettingsManager.Instance.liveOps;
        // The local offer and the sale message both say that nothing is left, as they would once
        // the last piece is sold.
        offer.LimitedCatalogMaxTotal = 0;
        hub.SaleMessageReceived(new() { MessageType = MessageType.Catalog, ActivityArgument = "0" }, isPusher: true);
        // Moves the clock by the difference between the wanted time and now, which lands it three
        // seconds before the offer's hour is up. The 0.3 second step below stays inside those
        // three seconds; the later 4.5 seconds carry it past the hour.
        Clock.Advance(offer.SupportTaskRanDate.AddHours(1).AddSeconds(-3) - SharedManager.CurrentTime());
        hub.UpdateSalePanel();
        Step(0.3f);
        Assert.Equal(SpriteManager.GetSpriteByKey("SoldOutSign")!.NativeSprite, SaleSign()?.Sprite);
        Assert.Contains(ShownTexts, text => text.StartsWith("<color=yellow>Restocks in:", StringComparison.Ordinal));
        SavePicture("shop-sold-out");

        Step(4.5f);
        // The total was set to zero above, so a count of 12 shows that the stock was renewed and
        // not merely drawn again.
        Assert.Contains("12 left", ShownTexts);
        Assert.Null(SaleSign());
    }

    [Fact]
    public void AnOfferedCrewMemberStandsStillAndLeavesTheTapToTheShowcase()
    {
        var hub = LoadEverything(SeededCaptains.Veteran()).Open<ShopMenuPanel>();
        Step(1);
        var offer = SettingsManager.Instance.liveOps;
        (offer.LimitedCatalogType, offer.LimitedCatalogArgument) = (SaleType.Character, CrewIds.Blink);
        // The offer was changed in place, so the panel has to be told to draw it anew.
        hub.UpdateSalePanel();
        Step(0.5f);

        // Filtering by design id skips any other crew drawn in the hub, and Single also fails if
        // the offered one is drawn twice.
        var figure = Assert.Single(
            hub.SceneObject.GetComponentsInChildren<CharacterUIEntity>(),
            crew => crew.Character?.CharacterDesignId == CrewIds.Blink
        );
        Assert.All(figure.parts, part => Assert.False(part.animating));
        // A figure that blocked raycasts would swallow the tap meant for the showcase behind it.
        Assert.False(figure.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(Vector3.One, figure.Transform.LocalScale);
    }

    /// <summary>An offered room stands at half its size; a free price is centred, a price starts after its icon.</summary>
    [Theory]
    [InlineData(0, 5, 0.5f)]
    [InlineData(250, 10, 0)]
    public void AnOfferedRoomStandsAtHalfItsSizeAndItsPriceSitsByWhetherItIsFree(int price, float inset, float pivot)
    {
        var hub = LoadEverything(SeededCaptains.Veteran()).Open<ShopMenuPanel>();
        Step(1);
        var offer = SettingsManager.Instance.liveOps;
        (offer.LimitedCatalogType, offer.LimitedCatalogArgument) = (SaleType.Room, RoomIds.PulseBlaster);
        (offer.LimitedCatalogCurrencyType, offer.LimitedCatalogCurrencyAmount) = (CurrencyType.Glint, price);
        hub.UpdateSalePanel();
        Step(0.5f);
        SavePicture($"shop-sale-room-{price}");

        var window = Assert.Single(Scenes.FindByName("SalePanel")!.GetComponentsInChildren<ShopWindow>());
        // The window must hold exactly one child, the room, so a leftover from an earlier drawing
        // would fail here too. Only x and y are halved; z stays at 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), Assert.Single(window.Transform.Children).LocalScale);
        // Shown or not (this captain has had today's offer), the key is laid out for its price.
        var key = hub
            .SceneObject.GetComponentsInChildren<LinearLayoutGroup>(includeInactive: true)
            .Single(row => row.SceneObject.Name == "SaleBuyButton");
        // The label is looked up among inactive objects as well, because its key may be hidden for
        // this captain.
        var text = key
            .SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true)
            .Single(label => label.SceneObject.Name == "Price");
        // A price of 0 gives a left padding of 5 and a pivot of 0.5, which centres the text; 250
        // gives 10 and 0, so the text grows rightwards from its start.
        Assert.Equal((inset, pivot), (key.Padding.Left, text.Transform.Pivot.X));
    }

    [Fact]
    public void TheShopOpenedAfterTheTutorsWordOnMoreRoomsHasItSaidAgainThere()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        DownloadSceneController.sceneComplete = true;
        var tutorial = TutorialManager.Instance;
        // The step is set before the tutorial is launched, and both come before the shop opens, so
        // that the words are already due when the hub appears.
        tutorial.currentStep = TutorialStep.ExpMoreRoom;
        tutorial.LaunchTutorial();
        stage.Open<ShopMenuPanel>();
        // The tutor waits half a second before rising with the text.
        Step(1.5f);
        // Saying the words again must not move the tutorial on to its next step.
        Assert.Equal(TutorialStep.ExpMoreRoom, tutorial.currentStep);
        Assert.Contains(ShownTexts, text => text.StartsWith("More decks, and more rooms", StringComparison.Ordinal));
    }

    [Fact]
    public void ADragThatStartsOnARoomScrollsTheShelves()
    {
        LoadEverything(SeededCaptains.Veteran()).Open<ShopMenuPanel>().OpenRoomSubMenu(CategoryType.Weapon);
        Step(0.5f);
        var shop = Scenes.Find<RoomShopMenuPanel>()!;
        var list = shop.SceneObject.GetComponentsInChildren<ScrollView>()[0];
        var entries = shop.SceneObject.GetComponentsInChildren<RoomShopEntry>();
        // A precondition for the drag: shelves that fit their view would have nowhere to scroll,
        // and the last check would then say nothing about dragging.
        Assert.True(list.Content.Height > list.Viewport.Height, "the shelves are taller than their view");
        // The drag starts in the middle of the last entry, so the press lands on a room and not on
        // the gaps between them.
        var start = ScreenSpace.RectOf(entries[^1].Transform).Center;

        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        foreach (var step in Enumerable.Range(1, 8))
        {
            // Eight moves of 15 add up to 120 upwards. Each gets its own step, so the shelves see
            // a drag in progress and not a single jump.
            InputFeed.MoveMouse(start + new Vector2(0, 15 * step));
            Step();
        }
        InputFeed.MouseUp();
        Step(0.5f);

        // The check counts 1 as the top of the list, so anything below it means the shelves have
        // left their starting place.
        Assert.True(list.VerticalPosition < 1, "the shelves moved");
    }

    [Fact]
    public void HullsAreListedDirectThenAvailableThenLocked()
    {
        LoadEverything(SeededCaptains.Graduate());
        AddHulls();
        // The offers are built for the captain's present ship and its design, after the extra
        // hulls have been added.
        var offers = new HullOffers(ShipManager.Instance.PlayerShip!, ShipManager.Instance.PlayerShip!.ShipDesign!);
        int[] Listed(ItemDesign? blueprint, bool dropsHidden) =>
            [.. offers.List(blueprint, dropsHidden).Select(hull => hull.ShipDesignId)];

        // The hull upgraded from the ship's own comes first, then the one unlocked from it, which its plans buy.
        var (next, rebuilt) = (ShipIds.Of(Content.Faction.Federation, 3), ShipIds.Flint);
        // After the two direct hulls come those that can be had, 902 for 10 glint before 901 for
        // 90 glint and an item, and then 903, which lacks its research. Hull 904 is left out for
        // its hide flag, and 905 appears in neither of the full lists.
        Assert.Equal([next, rebuilt, 902, 901, 903], Listed(null, dropsHidden: true));
        Assert.Equal([next, rebuilt, 902, 901, 903, 904], Listed(null, dropsHidden: false));
        // Item 500 is part of the cost of 901 alone, so giving it as the blueprint narrows the
        // list to that hull.
        Assert.Equal([901], Listed(new() { ItemDesignId = 500 }, dropsHidden: true));
    }

    [Fact]
    public void TheShipyardSaysWhatLocksAHull()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        AddHulls();
        stage.Open<ShipShopMenuPanel>("ShopShipMenuPanel");
        Step(0.3f);
        Click("NextShipButton");
        Assert.Contains("PURCHASE", ShownTexts);
        // Together with the first press these make four, which lead from the first of the five
        // listed hulls to the fifth, 903, the one locked by research.
        Click("NextShipButton");
        Click("NextShipButton");
        Click("NextShipButton");
        Step(0.5f);
        // The name is read from the loaded designs, so the expected text follows the content when
        // the research is renamed.
        var research = ResearchManager.Instance.GetResearchDesignById(ResearchIds.Paint)!.ResearchName;
        Assert.Contains($"<color=yellow>{research} Research</color> required to unlock this ship.", ShownTexts);
        SavePicture("shop-hull-locked");
    }

    [Fact]
    public void AHullBuiltFromALockedOneIsNotSoldThoughItsRequirementHolds()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        AddHulls();
        // A known name is needed for the check below that no text asks for this hull.
        ShipManager.Instance.GetShipDesignById(904)!.ShipDesignName = "Keel";
        // This hull costs 10 glint and needs no research. Once it is built from 904, which is
        // itself locked, that link is what keeps it from being sold.
        var cheap = ShipManager.Instance.GetShipDesignById(902)!;
        (cheap.RequiredShipDesignId, cheap.RequirementString) = (904, "shiplevel>=1");
        stage.Open<ShipShopMenuPanel>("ShopShipMenuPanel");
        Step(0.3f);
        Click("NextShipButton");
        Click("NextShipButton");
        Step(0.5f);
        // The hull it is built from is wanted, so the key is out of use; the race and the requirement hold, so the
        // panel that would say so stays hidden.
        Assert.DoesNotContain("<color=yellow>Keel</color> required to unlock this ship.", ShownTexts);
        // Takes the last control of that name among those found, as AssertGreen does for the same
        // key.
        Assert.False(Scenes.FindAll<Control>().Last(key => key.SceneObject.Name == "BuyShipButton").Interactable);

        // The shipyard wears the sprite table's art.
        AssertGreen("BuyShipButton");
        AssertSprite(Scenes.FindByName("NextShipButton")!, "arrowEnemy");
        AssertSprite(Scenes.FindByName("ShopShipTouchScreen")!, "shipUpgradeDisplayFrame", ImageMode.Sliced);
        var hullRow = Scenes.FindAll<AttributeMenuItem>().Last(row => row.SceneObject.IsActiveInHierarchy);
        AssertSprite(hullRow.barFrame, "upgradeShipDetailinfoBarFrame", ImageMode.Sliced);
        AssertSprite(hullRow.upgradeBar.SceneObject, "upgradeShipDetailinfoBar", ImageMode.Filled);
        SavePicture("shop-hull-built-from-a-locked-one");
    }

    /// <summary>A hull that the captain holds, as through its plans, is not switched to before the one it is built from.</summary>
    [Fact]
    public void AnOwnedHullBuiltFromALockedOneCannotBeSwitchedTo()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        AddHulls();
        ShipManager.Instance.GetShipDesignById(904)!.ShipDesignName = "Keel";
        var held = ShipManager.Instance.GetShipDesignById(902)!;
        (held.RequiredShipDesignId, held.ShipDesignName) = (904, "Plans");
        var user = UserManager.Instance.user;
        // The held ids are kept as one comma-separated string, so 902 is appended to the ids
        // already there and the captain keeps the other hulls.
        user.UnlockedShipDesignIds = string.Join(",", [.. user.UnlockedShipDesignIdList, 902]);
        stage.Open<ShipShopMenuPanel>("ShopShipMenuPanel");
        Step(0.3f);
        // Presses on until the renamed hull is shown. The title puts something before the name, as
        // in "Lv.3 Lamplighter", hence the match on its end. Eight presses are the limit, so a
        // hull that never turns up fails the checks below and does not hang the test.
        for (
            var presses = 0;
            presses < 8 && !ShownTexts.Exists(text => text.EndsWith(" Plans", StringComparison.Ordinal));
            presses++
        )
        {
            Click("NextShipButton");
            Step(0.5f);
        }
        // SWITCH in place of PURCHASE shows that the hull counts as held; the key is out of use
        // only because of the hull it is built from.
        Assert.Contains("SWITCH", ShownTexts);
        Assert.False(Scenes.FindAll<Control>().Last(key => key.SceneObject.Name == "BuyShipButton").Interactable);
    }

    [Fact]
    public void TwoFingersPinchTheHullAndOnceLiftedOneFingerPansIt()
    {
        LoadEverything(SeededCaptains.Graduate()).Open<ShipShopMenuPanel>("ShopShipMenuPanel");
        Step(0.5f);
        var gestures = Scenes.Find<ShipPictureGestures>()!;
        var centre = ScreenSpace.ToScreen(gestures.Transform);
        // Places a finger at a distance x to the right of the picture's centre. The step after
        // each event gives it a frame of its own, so that two fingers' events are not merged.
        void Finger(int id, TouchPhase phase, float x)
        {
            InputFeed.Touch(id, phase, centre + new Vector2(x, 0));
            Step();
        }

        // The hull is shown whole, fully zoomed out, at first.
        Assert.Equal(gestures.zoomMin, gestures.picture.LocalScale.X);
        // The size on screen is the picture's own size times its scale, which is what has to fit
        // the frame.
        var (hull, frame) = (gestures.picture.Size * gestures.picture.LocalScale.X, gestures.Transform.Size);
        Assert.True(hull.X <= frame.X && hull.Y <= frame.Y, $"a hull of {hull} in a frame of {frame}");

        Finger(0, TouchPhase.Began, -20);
        Finger(1, TouchPhase.Began, 20);
        // The gap between the fingers grows from 40 to 140, which takes the scale from zoomMin to
        // 1.2.
        Finger(1, TouchPhase.Moved, 120);
        Assert.Equal(1.2f, gestures.picture.LocalScale.X, tolerance: 0.01f);
        // The gap is now 440, and the scale stops at zoomMax however far the fingers spread.
        Finger(0, TouchPhase.Moved, -320);
        Assert.Equal(gestures.zoomMax, gestures.picture.LocalScale.X);
        // The gap shrinks from 440 to 290 and then to 170. That is wider than the 140 that gave
        // 1.2, yet the scale ends at 0.3: zooming goes on from the capped scale by the change in
        // the gap, not from the gap itself.
        Finger(0, TouchPhase.Moved, -170);
        Finger(1, TouchPhase.Moved, 0);
        Assert.Equal(0.3f, gestures.picture.LocalScale.X, tolerance: 0.01f);

        // Both fingers have to be lifted first, or the next one would still be part of a pinch.
        Finger(1, TouchPhase.Ended, 0);
        Finger(0, TouchPhase.Ended, -170);
        var before = gestures.picture.AnchoredPosition.X;
        Finger(2, TouchPhase.Began, 0);
        Finger(2, TouchPhase.Moved, 30);
        Finger(2, TouchPhase.Moved, 60);
        Finger(2, TouchPhase.Ended, 60);
        // The finger travels 60 in all. Asking for more than 10 leaves room for movement lost
        // before the pan begins, and the scale must stay as the pinch left it.
        Assert.True(gestures.picture.AnchoredPosition.X > before + 10, "a single finger pans again");
        Assert.Equal(0.3f, gestures.picture.LocalScale.X, tolerance: 0.01f);
    }

    [Fact]
    public void TheTabsListWhatTheWindowsDo()
    {
        var page = LoadEverything(SeededCaptains.Graduate()).GetMenuPanel().Transform;
        // The tabs are made straight from their templates under the menu panel, with no shop
        // window around them, so the ship tab's list is asked for by hand.
        Templates.Of<CrewDrawShopTab>().Create(page);
        Templates.Of<ShipShopTab>().Create(page).UpdateShipsSubMenu();
        Assert.Contains("Dockside Notice", ShownTexts);
        Assert.Contains("Lv.3 Lamplighter", ShownTexts);
    }

    [Fact]
    public void TheDeveloperListOffersEveryLevel()
    {
        var hub = LoadEverything(SeededCaptains.Graduate()).Open<ShopMenuPanel>();
        // The user type is changed before the room shop opens, so that its list is made for this
        // kind of user.
        UserManager.Instance.user.UserType = Game.UserType.Mission;
        hub.OpenRoomSubMenu(Game.CategoryType.Weapon);
        Step(0.3f);
        Click($"RoomEntry{RoomIds.MiningLaser}");
        Click("RoomLevelButton");
        Step(0.3f);
        // Cells are counted from zero, so cell 2 is level 3.
        Scenes.Find<RoomShopMenuPanel>()!.RoomLevelDropdownCellClicked(2);
        Assert.Contains("Mining Laser Lv3", ShownTexts);
        Assert.Contains("ADD", ShownTexts);

        Click("BackButton");
        hub.OpenCrewsSubMenu();
        Step(0.3f);
        Assert.Contains("Crew Editor", ShownTexts);
        SavePicture("shop-crew-editor");
    }

    [Fact]
    public void AboardTheFleetsStationOnlyACommanderMayPaintOrBuildARoom()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var hub = stage.Open<ShopMenuPanel>();
        UserManager.stationLogin = true;
        // The membership below commander is what the hub has to refuse; the same object is given
        // the higher rank later on.
        UserManager.OriginalVwUser = new() { AllianceMembership = Game.AllianceMembership.Major };
        Step(0.3f);

        hub.PaintShip();
        Step(0.3f);
        Assert.Contains("You don't have permission to perform this action!", ShownTexts);
        // A refused paint order must leave the hub where it was, with only the message over it.
        Assert.Same(hub, MenuPanelController.GetVisibleMenuPanel());
        Click("Ok");
        hub.OpenRoomSubMenu(Game.CategoryType.Weapon);
        Step(0.3f);
        // Called directly, so the refusal is shown to come from the purchase itself and not from a
        // key that is out of use.
        Scenes.Find<RoomShopMenuPanel>()!.BuyRoom();
        Step(0.3f);
        Assert.Contains("Access Denied", ShownTexts);
        // Checks that the refusal also kept the order from starting, beyond the message shown.
        Assert.Equal(0, ShipManager.Instance.PlayerShip!.TotalRoomsUnderConstruction);
        Click("Ok");
        // Everything is closed so that the hub below is a new one, opened with the commander's
        // rank already in place.
        MenuPanelController.CloseAllMenuPanels();
        Step(0.5f);

        // A commander's paint order goes through, and the hub makes way for the paint shop.
        UserManager.OriginalVwUser.AllianceMembership = Game.AllianceMembership.Commander;
        hub = stage.Open<ShopMenuPanel>();
        Step(0.3f);
        Assert.Equal(
            (1, 2),
            (
                Scenes.FindByName("ShipsMenuButton")!.Transform.SiblingIndex,
                Scenes.FindByName("CrewMenuButton")!.Transform.SiblingIndex
            )
        );
        hub.PaintShip();
        Step(0.5f);
        Assert.DoesNotContain("Access Denied", ShownTexts);
        Assert.Null(MenuPanelController.GetOpenMenuPanelOfType<ShopMenuPanel>());
    }

    [Fact]
    public void ThePopupTurnsToAWeaponsStats()
    {
        var popup = LoadEverything(SeededCaptains.Graduate()).Open<RoomInfoPopupPanel>();
        // The same popup is filled twice, first with a hangar and then with a weapon, so the
        // second call must also replace what the first one left.
        popup.UpdateRoomInfo(RoomManager.Instance.GetRoomDesignById(RoomIds.Hangar)!, null);
        Step(0.3f);
        Assert.Contains("Min Lvl", ShownTexts);
        SavePicture("shop-room-popup");

        popup.UpdateRoomInfo(RoomManager.Instance.GetRoomDesignById(RoomIds.MiningLaser)!, null);
        Step();
        // The key shows where it leads, not where the popup is: the weapon's picture while the
        // room's stats are up, and the room's picture after the press.
        AssertKeyFace("weapon_info_button");
        Click("WeaponInfoButton");
        Assert.Contains("Beam", ShownTexts);
        Assert.DoesNotContain("Min Lvl", ShownTexts);
        AssertKeyFace("room_info_button");
        SavePicture("shop-room-popup-weapon");

        // The key is its own picture, as drawn, with no caption of its own.
        static void AssertKeyFace(string key)
        {
            var button = Scenes.FindByName("WeaponInfoButton")!;
            var face = SpriteManager.GetSpriteByKey(key)!;
            var image = button.GetComponent<Image>()!;
            // The key must take on exactly the size of its picture and draw it unsliced, or the
            // face would be stretched.
            Assert.Equal(
                (face.NativeSprite, face.NativeSprite!.Size, ImageMode.Simple),
                (image.Sprite, button.Transform.Size, image.Mode)
            );
            Assert.Empty(button.GetComponentsInChildren<TextLabel>(includeInactive: true));
        }
    }

    [Fact]
    public void TheShopsLeadBackToTheHubInTheSmallestWindow()
    {
        var hub = LoadEverything(SeededCaptains.Veteran()).Open<ShopMenuPanel>();
        // The window shrinks while the hub is already open, so the hub has to lay itself out again
        // and the shops open at the small size.
        Screen.Resize(480, 320);
        Step(0.5f);
        SavePicture("shop-small-hub");
        foreach (var shop in new[] { "Weapons", "Crew" })
        {
            // Finding and pressing each key shows that it can still be reached at this size, and
            // the way back must end at the same hub, not a new one.
            Click($"{shop}MenuButton");
            Step(0.3f);
            SavePicture($"shop-small-{shop}");
            Click("BackButton");
            Step(0.3f);
            Assert.Same(hub, MenuPanelController.GetVisibleMenuPanel());
        }
    }

    [Fact]
    public void TheShopsDressTheirKeysAndClocksInTheSpriteTable()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        stage.Open<ShopMenuPanel>().OpenRoomSubMenu(CategoryType.Weapon);
        Step(0.5f);
        AssertGreen("BuyRoomButton");
        SavePicture("room-shop-green-key");
        AssertSprite(Scenes.FindByName("BuildTime")!.Transform.Find("Clock")!.SceneObject, "clock");

        // This panel is made by its type name under the menu panel and switched on by hand, then
        // given a step before its parts are examined.
        var menu = MenuPanelController
            .CreateMenuPanel(nameof(RoomMenuPanel), stage.GetMenuPanel().Transform)!
            .RequireComponent<RoomMenuPanel>();
        menu.SceneObject.SetActive(true);
        Step();
        AssertGreen("UpgradeRoomButton");
        var charges = Scenes.FindByName("Charges")!.Transform.Find("Bar")!;
        AssertSprite(charges.SceneObject, "shipUpgradingBarFrame", ImageMode.Sliced);
        AssertSprite(charges.Find("Fill")!.SceneObject, "shipUpgradingBar", ImageMode.Filled);
    }

    /// <summary>
    /// Gives null when no object of that name is found, which is how the restock test tells that
    /// the sign is gone.
    /// </summary>
    private static Image? SaleSign() => Scenes.FindByName("SaleDisableImage")?.RequireComponent<Image>();

    private static void AssertSprite(SceneObject shown, string key, ImageMode mode = ImageMode.Simple)
    {
        var image = shown.RequireComponent<Image>();
        // Comparing sprite and mode as one pair makes a failure show both. The sprites are
        // compared by the table's native sprite, so a key missing from the table fails as well.
        Assert.Equal((SpriteManager.GetSpriteByKey(key)!.NativeSprite, mode), (image.Sprite, image.Mode));
    }

    private static void AssertGreen(string buttonName)
    {
        // The last control of that name is used, since more than one may be found when several
        // panels are open.
        var button = Scenes.FindAll<Control>().Last(found => found.SceneObject.Name == buttonName);
        AssertSprite(button.SceneObject, "buttonGreen", ImageMode.Sliced);
        var darker = SpriteManager.GetSpriteByKey("buttonGreenDisabled")!.NativeSprite;
        // Pressed and disabled share one darker picture, so both states are checked against the
        // same sprite.
        Assert.Equal((darker, darker), (button.Sprites.Pressed, button.Sprites.Disabled));
    }

    /// <summary>Hulls of the graduate's level: a dear one, a cheap one, a locked one, a locked and hidden one, a secret one.</summary>
    private static void AddHulls()
    {
        (string Cost, int Research)[] hulls =
        [
            ("glint:90|item:500x1", 0),
            ("glint:10", 0),
            ("", ResearchIds.Paint),
            ("", ResearchIds.Paint),
            ("", 63),
        ];
        // Level, type and race are copied from the captain's own hull, so none of these can be
        // what bars an added one; only cost, research and the hide flag tell them apart.
        var own = ShipManager.Instance.PlayerShip!.ShipDesign!;
        foreach (var (index, hull) in hulls.Index())
        {
            // Ids run from 901 to 905 in the order of the table above, and tests refer to them by
            // number. Index 3, which is 904, is the one hidden while its needs are unmet. A row
            // put in the middle would shift the ids after it.
            TestDesigns.Add(
                new ShipDesign
                {
                    ShipDesignId = 901 + index,
                    ShipLevel = own.ShipLevel,
                    ShipType = own.ShipType,
                    RaceId = own.RaceId,
                    UnlockCostString = hull.Cost,
                    RequiredResearchDesignId = hull.Research,
                    VisibilityFlags = index == 3 ? Game.VisibilityFlags.HideWhenNotSatisfied : default,
                }
            );
        }
    }
}
