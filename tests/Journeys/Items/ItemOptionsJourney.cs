/*
 * Drives the item options window through what an item can be used for: equipping, feeding
 * experience, resting, speeding up, renaming, immunity, skins, situations and combining. A test
 * seeds a captain, picks an item from the client's ship, opens its options through a shared helper
 * and compares the client with the server afterwards. Where a change must last, a second Play
 * without seeding starts the game again and reads the state afresh; ids and earlier values cross
 * between the two in captured locals. The private helpers at the end choose suitable items and
 * open the windows.
 */
namespace Voidwright.Journeys;

public class ItemOptionsJourney : Journey
{
    /// <summary>
    /// Read through the singleton at each use, so that after a reload or in a second Play it gives
    /// the ship loaded then, not one held from before.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void GearIsEquippedFromItsOptionsAndStaysOnAfterARestart()
    {
        // Declared outside both runs because the second must find the same item and crew member by
        // id; objects from the first run belong to a ship that has since been loaded again.
        var (itemId, wearerId) = (0, 0);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var gear = WearableGear();
            itemId = gear.ItemId;
            var options = OpenOptions(player, gear);
            player.Picture("options");
            Assert.Equal(ColorHelper.gradientColors[gear.ItemDesign!.Rarity].ToColor(), options.frameGradient.From);
            // The picture heads its column level with the description, not afloat in the middle of the window.
            var (picture, description) = (
                Glance.AreaOf(options.profileImage.Transform.Parent!.SceneObject),
                Glance.AreaOf(options.itemDescriptionText.SceneObject)
            );
            // A gap of up to 16 passes in either direction: tops at 100 and 116 are level enough,
            // at 100 and 117 they are not. The message gives both values, as a bare failed
            // condition would not.
            Assert.True(
                Math.Abs(picture.Top - description.Top) <= 16,
                $"The item's picture tops out at {picture.Top}, its description at {description.Top}."
            );

            player.Click("EquipButton");
            player.Wait(0.3f);
            player.Picture("equip");
            // The crew member comes from the panel's own list and index, so the test follows
            // whichever one the panel has selected rather than assuming an order. It is read
            // before the button is pressed, while that selection is what the press will act on.
            var wearer = options.validEquipCharacters[options.CurrentEquipCharacterIndex];
            wearerId = wearer.CharacterId;
            player.Click("WearButton");
            player.WaitFor("Remove");
            Assert.Contains(wearer.EquippedItems, worn => worn.ItemId == itemId);
            player.Picture("worn");
            player.Click("CancelEquip");
            player.Click("CloseButton");
            // The window must be gone before client and server are compared; the check reads the
            // panel's existence rather than a caption, so it cannot be met by text that is merely
            // covered.
            player.WaitUntil(() => !options.Exists(), what: "the options closed");
            player.Wait(0.5f);
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            // No captain is seeded here. Whatever the ship holds now came from what the first run
            // left on the server, which is what makes the equipped item proof of saving.
            player.ArriveHome();
            Assert.Contains(
                Ship.Characters.Single(crew => crew.CharacterId == wearerId).EquippedItems,
                worn => worn.ItemId == itemId
            );
        });
    }

    [Fact]
    public void ARefusedEquipIsToldAndTheGameReloadsWithoutIt() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var gear = WearableGear();
            // The refusal is set up before the button is pressed, since it has to be in place when
            // the request arrives. Its text is the same one awaited on screen below, so the two
            // must be changed together.
            player.Server.Refuse("/CharacterService/WearItem", "That crew member cannot wear that.");
            OpenOptions(player, gear);
            player.Click("EquipButton");
            var wearer = player.WaitFor<ItemOptionsMenuPanel>().validEquipCharacters[0];
            player.Click("WearButton");
            player.WaitFor("That crew member cannot wear that.");
            player.Picture("refused");
            player.Click("Ok");
            // Closing the message leads to the loading scene. Waiting for that scene first keeps
            // ArriveHome from being satisfied by the home screen that is about to go away, and the
            // check after it reads the reloaded ship.
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.DoesNotContain(
                Ship.Characters.Single(crew => crew.CharacterId == wearer.CharacterId).EquippedItems,
                worn => worn.ItemId == gear.ItemId
            );
        });

    [Fact]
    public void ExperienceIsFedToACrewMemberInTheChosenQuantity()
    {
        // The design id ties the granted item to the one looked up on the ship. Three are granted
        // so that two can be used in one go whatever the captain already had.
        const int Memoirs = 114;
        var (crewId, xp) = (0, 0);
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Grant(LocalServer.Goods.Item(Memoirs, 3))
            );
            player.ArriveHome();
            var memoirs = (VWMainItem)Ship.GetItemByItemDesignId(Memoirs)!;
            var options = OpenOptions(player, memoirs);
            player.Click("UseButton");
            player.WaitFor("UseItemButton");
            player.Click("MoreItems");
            player.Wait(0.3f);
            player.Picture("use-panel");
            // The crew member's id and experience are copied out before the use. The numbers stay
            // as they were while the record changes, which gives the later comparisons a fixed
            // starting point in both runs.
            var crew = options.validUseItemCharacters[options.CurrentUseItemTargetIndex];
            (crewId, xp) = (crew.CharacterId, crew.Xp);
            // One press of MoreItems must have brought the quantity to 2. This is checked before
            // anything is spent, so a wrong count fails here and not as a puzzling remainder
            // later: 4 held must become 2.
            Assert.Equal(2, options.currentUseQuantity);
            var before = memoirs.Quantity;
            player.Click("UseItemButton");
            player.WaitUntil(() => memoirs.Quantity == before - 2, what: "two memoirs read");
            // The server is asked first because its record is already raised when the items are
            // gone, while the client's own record is checked only after the results window has
            // appeared.
            Assert.True(player.OnServer.Ship.Characters.Single(held => held.CharacterId == crewId).Xp > xp);

            // The training results window tells the gain and takes it into the ship's record of the crew member.
            player.WaitFor<TrainingResultsMenuPanel>();
            player.Wait(1);
            player.Picture("experience-results");
            Assert.True(Ship.Characters.Single(held => held.CharacterId == crewId).Xp > xp);
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            // Only a rise is required, not an amount, so the test does not depend on how much
            // experience one item gives.
            Assert.True(Ship.Characters.Single(held => held.CharacterId == crewId).Xp > xp);
        });
    }

    [Fact]
    public void TheLastCocoaRestsATiredCrewMemberAndTheOptionsClose()
    {
        const int Cocoa = 111;
        var (crewId, fatigue) = (0, 0);
        Play(player =>
        {
            // The callback alters the captain before the game starts. It also hands out the crew
            // member's id, which the assertions further down rely on.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // The veteran keeps one of every piece of gear and consumable.
                    var tired = captain.Ship.OwnCrew().First(crew => crew.RoomId != 0);
                    (tired.Fatigue, tired.TrainingEndDate) = (40, new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc));
                    crewId = tired.CharacterId;
                }
            );
            player.ArriveHome();
            var cocoa = (VWMainItem)Ship.GetItemByItemDesignId(Cocoa)!;
            // The title's claim about the last one depends on this: with 2 held, the use would
            // leave 1 and the entry would rightly remain in the inventory.
            Assert.Equal(1, cocoa.Quantity);
            var options = OpenOptions(player, cocoa);
            player.Click("UseButton");
            player.WaitFor("UseItemButton");
            // Single fails on none and on several, so this also proves that the panel offers
            // nobody but the crew member tired in the setup.
            var crew = options.validUseItemCharacters.Single();
            Assert.Equal(crewId, crew.CharacterId);
            // The starting point is the value the client holds now, not the 40 written in the
            // setup, so a change between seeding and this moment does not disturb the comparison.
            fatigue = crew.Fatigue;
            player.Click("UseItemButton");
            // The star stands for the part of the message that varies, so the test need not know
            // whose name or what wording comes before it.
            player.WaitFor("*fatigue level has been successfully restored!");
            player.Picture("rested");
            Assert.Equal(0, cocoa.Quantity);
            Assert.True(Ship.Characters.Single(held => held.CharacterId == crewId).Fatigue < fatigue);
            player.WaitUntil(() => !options.Exists(), what: "the options closed");
            // An item at quantity 0 may still be an object in memory, as the assertion on cocoa
            // shows, so the inventory list is asked separately whether its entry has gone.
            Assert.Null(MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(cocoa.ItemId));
            player.Click("Ok");
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.True(Ship.Characters.Single(held => held.CharacterId == crewId).Fatigue < fatigue);
            // The pattern is false both for a missing item and for one with quantity 0, so either
            // way of recording a used-up item passes after the restart.
            Assert.False(Ship.GetItemByItemDesignId(Cocoa) is { Quantity: > 0 });
        });
    }

    [Fact]
    public void ARefusedResearchSpeedUpTakesOnlyTheWaitAwayAndTheBottleIsKept() =>
        Play(player =>
        {
            const int Eureka = 109;
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var ship = captain.Ship;
                    // Of the research the ship has not finished, the one with the longest time is
                    // taken, which leaves the most room for it to be still running when the
                    // speed-up is asked for. If everything were researched, MaxBy would give null
                    // and the setup would fail.
                    var next = Content
                        .Catalog.Starter.All<Content.ResearchRow>()
                        .Where(design => !ship.HasResearched(design.Id))
                        .MaxBy(design => design.ResearchTime)!;
                    var research = ship.ResearchOf(next);
                    research.ResearchState = LocalServer.ResearchState.Researching;
                    research.ResearchStartDate = new DateTime(2027, 3, 1, 10, 20, 30, DateTimeKind.Utc);
                }
            );
            player.ArriveHome();
            var eureka = (VWMainItem)Ship.GetItemByItemDesignId(Eureka)!;
            var before = eureka.Quantity;
            // Only this one path is refused, so the rest of the session reaches the server as
            // usual and the comparison at the end still means something.
            player.Server.Refuse("/ItemService/ActivateItem3", "The laboratory is sealed.");
            OpenOptions(player, eureka);
            player.Click("UseButton");
            player.Picture("speed-up-asked");
            player.Click("Yes");
            // A refused speed-up says nothing: the wait goes and the bottle stays.
            player.WaitUntil(
                () => player.Server.Requests.Any(path => path.Contains("ActivateItem")),
                what: "the speed-up was asked for"
            );
            // The request having been sent does not mean its answer has been handled. The checks
            // below are for things that must not appear, and without this pause they could pass
            // simply by looking too early.
            player.Wait(1.5f);
            player.Picture("speed-up-refused");
            Assert.False(player.Sees("The laboratory is sealed."));
            Assert.False(player.Sees("Please wait..."));
            // The unchanged count is what shows that the refused use cost nothing; the comparison
            // with the server then confirms that both sides agree on it.
            Assert.Equal(before, eureka.Quantity);
            player.AssertAgreesWithServer();
        });

    [Fact]
    public void ASpeedUpIsUsedOnARoomChosenInTheUsePanel() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var shield = player.RoomOf(Content.RoomIds.Shield);
            var next = shield.RoomDesign!.UpgradedRoomDesigns[0];
            // The upgrade is begun by a direct call, not through the room's menu, since it is only
            // the setting for this test. It gives the speed-up a room under construction to act
            // on.
            MainSceneUIManager.Instance!.StartRoomUpgrade(
                shield,
                null,
                next,
                next.MineralCost,
                next.GasCost,
                0,
                next.GlintCost,
                null,
                null
            );
            player.Wait(0.3f);
            // The value must be above zero because the test later measures how far the start date
            // moved; an item worth 0 seconds would leave nothing to see.
            var coffee = (VWMainItem)
                Ship.ItemsBelongingToShip.First(item =>
                    item.ItemDesign is { ItemSubType: Game.ItemSubType.SpeedUpConstruction, EnhancementValue: > 0 }
                );
            // Both are copies of plain values taken before the use. The room's start date changes
            // later on the same object, and this copy is what the shift is measured against.
            var (before, start) = (coffee.Quantity, shield.Room!.ConstructionStartDate);
            var options = OpenOptions(player, coffee);
            player.Click("UseButton");
            player.WaitFor("UseItemButton");
            // The panel must list exactly one room, the one whose upgrade was just begun. A
            // finished room among the targets, or none at all, fails here.
            Assert.Equal(shield.Room, options.validUseItemRooms.Single());
            player.Picture("speed-up-target");
            player.Click("UseItemButton");
            player.WaitFor("You have successfully sped up construction of *");
            player.Picture("sped-up");
            Assert.Equal(before - 1, coffee.Quantity);

            // The room's time moves only once the player has read the news, and the room stays the target.
            Assert.Equal(start, shield.Room.ConstructionStartDate);
            player.Click("Ok");
            player.Wait(0.3f);
            // Speeding up moves the start into the past and leaves the duration alone. With a
            // value of 600, a start of 10:00:00 becomes 09:50:00, and the old start minus the new
            // one gives 600 seconds.
            Assert.Equal(coffee.ItemDesign!.EnhancementValue, (start - shield.Room.ConstructionStartDate).TotalSeconds);
            Assert.True(player.Sees("UseItemButton"));
            player.AssertAgreesWithServer();
        });

    [Fact]
    public void ADeedOfNameRenamesTheChosenCrewMember()
    {
        const int Deed = 107;
        const string NewName = "Mate Pim";
        var crewId = 0;
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var deed = (VWMainItem)Ship.GetItemByItemDesignId(Deed)!;
            var options = OpenOptions(player, deed);
            player.Click("UseButton");
            player.WaitFor("RenameButton");
            var crew = options.validRenameCharacters[0];
            crewId = crew.CharacterId;
            // With nothing typed the button must be off; the steps below then show it staying off
            // for the present name and coming on for a different one.
            Assert.False(options.renameButton.Interactable);

            // The same name again is no rename.
            player.Type("RenameInput", crew.CharacterName!);
            Assert.False(options.renameButton.Interactable);

            // The server judges a name; a refusal leaves the panel where it was.
            player.Type("RenameInput", "Quartermaster Pim");
            // This name has 17 characters, one over the limit in the message. The client still
            // lets it through, so the refusal must come from the server for the test to pass.
            player.Click("RenameButton");
            player.WaitFor("A name has 2 to 16 characters.");
            player.Click("Ok");
            Assert.True(player.Sees("RenameButton"));
            // A refused name must not cost the deed. It also matters for the next attempt, which
            // needs that same single deed.
            Assert.Equal(1, deed.Quantity);
            // Eight characters, within the limit and different from the present name. Typing has
            // to replace the refused text, or the name checked below would not match.
            player.Type("RenameInput", NewName);
            Assert.True(options.renameButton.Interactable);
            player.Picture("rename");
            player.Click("RenameButton");
            player.WaitUntil(() => !options.Exists(), what: "the options closed");
            // The object taken from the panel before the rename must itself carry the new name, so
            // the client is updated in place, without a reload.
            Assert.Equal(NewName, crew.CharacterName);
            Assert.Equal(0, deed.Quantity);
            Assert.Null(MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(deed.ItemId));
            Assert.Equal(
                NewName,
                player.OnServer.Ship.Characters.Single(held => held.CharacterId == crewId).CharacterName
            );
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(NewName, Ship.Characters.Single(held => held.CharacterId == crewId).CharacterName);
        });
    }

    [Fact]
    public void AFlagOfTruceGivesImmunityAndLocksTheRestUntilItsCooldownEnds() =>
        Play(player =>
        {
            const int Truce = 104;
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Grant(LocalServer.Goods.Item(Truce, 1))
            );
            player.ArriveHome();
            var truce = (VWMainItem)Ship.GetItemByItemDesignId(Truce)!;
            var before = truce.Quantity;
            // One flag is used up, so at least two are needed for an entry to be left in the
            // inventory, where the lock is looked for afterwards.
            Assert.True(before >= 2);
            var options = OpenOptions(player, truce);
            player.Click("UseButton");
            player.WaitFor("Activate this pack to obtain * of Immunity?");
            player.Picture("truce-offered");
            player.Click("Yes");
            player.WaitUntil(() => !options.Exists(), what: "the options closed");
            Assert.Equal(before - 1, truce.Quantity);
            Assert.True(Ship.ImmunityTimeRemaining > 0);
            // Immunity and cooldown are checked separately: the first is what the flag gives,
            // while the second, still in the future, is what holds back the flags that remain.
            Assert.True(UserManager.Instance.user.CooldownExpiryDate > SharedManager.CurrentTime());

            // The flags left are locked, counting the cooldown down on their entry.
            var shown = Target.Of<EquipmentInventoryItem>(held => held.item == truce);
            // The list may already be showing after the options close, so the tab is pressed only
            // when the entry cannot be seen.
            if (!player.Sees(shown))
                player.Click("ItemsTab");
            player.ScrollTo(shown);
            var entry = MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(truce.ItemId)!;
            player.Wait(1.2f);
            // The lock is recognised by comparing the button's sprite with the one stored under
            // the lock's key, so renaming that key breaks the test even if the picture is right.
            Assert.Equal(SpriteManager.GetSpriteByKey("immi_lock")!.NativeSprite, entry.equipmentButton.Sprite);
            player.Picture("truce-locked");
            player.AssertAgreesWithServer();
        });

    [Fact]
    public void APatternBookUnlocksItsSkinSet()
    {
        const int PatternBook = 115;
        const int Nightwatch = 3;
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Grant(LocalServer.Goods.Item(PatternBook, 1))
            );
            player.ArriveHome();
            // The set must start out locked, or finding it unlocked later would prove nothing
            // about the book.
            Assert.False(UserManager.Instance.user.HasUnlockedSkin(Nightwatch));
            var book = (VWMainItem)Ship.GetItemByItemDesignId(PatternBook)!;
            var before = book.Quantity;
            var options = OpenOptions(player, book);
            player.Picture("pattern-book");
            player.Click("UseButton");
            player.WaitFor("Activate Item?");
            player.Click("Yes");
            player.WaitFor("You have successfully unlocked this skin set!");
            player.Picture("skin-set-unlocked");
            Assert.True(UserManager.Instance.user.HasUnlockedSkin(Nightwatch));
            Assert.Equal(before - 1, book.Quantity);
            // The message has to be dismissed before the options are expected to be gone, so this
            // click comes ahead of the wait.
            player.Click("Ok");
            player.WaitUntil(() => !options.Exists(), what: "the options closed");
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.True(UserManager.Instance.user.HasUnlockedSkin(Nightwatch));
        });
    }

    [Fact]
    public void ASalvageBeaconStartsItsSituationAndASecondOneIsNotHeldBackByIt()
    {
        const int Beacon = 116;
        const int SalvageBeacon = 12;
        // Asks the manager afresh at every call, so the same check serves before the use, after
        // each use and in the second run.
        bool Running() =>
            SituationManager
                .Instance.GetActiveSituations()
                .Exists(situation => situation.SituationDesignId == SalvageBeacon);
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Grant(LocalServer.Goods.Item(Beacon, 2))
            );
            player.ArriveHome();
            Assert.False(Running());
            var beacon = (VWMainItem)Ship.GetItemByItemDesignId(Beacon)!;
            var before = beacon.Quantity;
            // The second pass opens the item while the situation from the first is active. Running
            // is already true then, so the falling count is what proves that the second one was
            // taken as well: from 3 held, 2 and then 1.
            for (var used = 1; used <= 2; used++)
            {
                var options = OpenOptions(player, beacon);
                player.Click("UseButton");
                player.WaitFor("Activate this item to apply the specified temporary situation?");
                player.Click("Yes");
                player.WaitFor("The Salvage Beacon Situation event has been successfully created!");
                if (used == 1)
                    player.Picture("situation-created");
                Assert.True(Running());
                Assert.Equal(before - used, beacon.Quantity);
                player.Click("OkButton");
                player.WaitUntil(() => !options.Exists(), what: "the options closed");
            }
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.True(Running());
        });
    }

    [Fact]
    public void IngredientsAreCombinedIntoTheirUpgrade()
    {
        // The product's id and its count beforehand are kept for the second run, which knows
        // nothing of the item that was chosen.
        var (madeId, made) = (0, 0);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var (material, target) = CombinableMaterial();
            madeId = target.ItemDesignId;
            made = Ship.GetItemCountByItemDesignId(madeId);
            OpenOptions(player, material);
            player.Click("UpgradeButton");
            player.WaitFor("CombineButton");
            player.Wait(0.3f);
            player.Picture("upgrade");
            player.Click("CombineButton");
            // Waits on the client's count of the product rather than on a window. With 4 held
            // before, exactly 5 ends the wait; a jump to 6 would run into the time limit.
            player.WaitUntil(() => Ship.GetItemCountByItemDesignId(madeId) == made + 1, what: "the upgrade made");
            player.Wait(0.5f);
            player.Picture("combined");
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(made + 1, Ship.GetItemCountByItemDesignId(madeId));
        });
    }

    [Fact]
    public void AnOfferedItemOpensInTheEditionsOwnWindowUnderItsRules()
    {
        var (madeId, made) = (0, 0);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var gear = WearableGear();
            var options = OpenOffered(player, gear);
            player.Picture("offered-gear");
            // An offered item is not yet the captain's, so the window must not let it be equipped,
            // although the gear chosen is wearable and would have the button in the usual window.
            Assert.False(player.Sees("EquipButton"));
            // The trade keys follow the standard window's rules; pressed, they say that an offer is traded once held.
            if (player.Sees("GiftButton"))
            {
                player.Click("GiftButton");
                player.WaitFor("An activity's reward can be traded once it is in your inventory.");
                player.Picture("offered-gift-key");
                player.Click("OK");
            }
            player.Click("CloseButton");
            player.WaitUntil(() => !options.Exists(), what: "the offered item's window closed");
            // Both fields are static and outlive the window. They must be empty once it closes, or
            // the next item opened could meet the previous one's selection.
            Assert.Null(ItemOptionsMenuPanelChina.vwResourceItem);
            Assert.Null(ItemInfoMenuPanelChina.selectedItem);

            // The material is chosen only after the first window has closed. The captain really
            // holds the ingredients, so combining from an offer can succeed and be counted like
            // any other.
            var (material, target) = CombinableMaterial();
            (madeId, made) = (target.ItemDesignId, Ship.GetItemCountByItemDesignId(target.ItemDesignId));
            OpenOffered(player, material);
            player.Click("UpgradeButton");
            player.WaitFor("CombineButton");
            player.Click("CombineButton");
            player.WaitUntil(() => Ship.GetItemCountByItemDesignId(madeId) == made + 1, what: "the upgrade made");
            player.Wait(0.5f);
            player.Picture("offered-combined");
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(made + 1, Ship.GetItemCountByItemDesignId(madeId));
        });
    }

    /// <summary>
    /// Opens an item as the activity windows of the operator's edition offer one. Those windows are not in this build,
    /// so the call that their item views make is made here.
    /// </summary>
    private static ItemOptionsMenuPanelChina OpenOffered(Player player, VWMainItem item)
    {
        // A notice can cover the screen on arrival; it is given half a second to appear and is
        // closed only if it did.
        player.Wait(0.5f);
        if (player.Sees("OKButton"))
            player.Click("OKButton");
        // The item is named by its design id, not by the id of the captain's own piece, because an
        // offer describes a kind of item with a quantity.
        MainSceneUIManager.Instance!.OpenItemOptionsMenu(
            new VWResourceGroup
            {
                resourceType = CurrencyType.Item,
                resourceId = item.ItemDesignId,
                quantity = 1,
            }
        );
        var options = player.WaitFor<ItemOptionsMenuPanelChina>();
        player.Wait(0.4f);
        return options;
    }

    /// <summary>
    /// Finds an item the captain can combine right away, with the design it becomes. It must have
    /// an entry in the inventory list, so that the options can be opened from it.
    /// </summary>
    private static (VWMainItem Material, ItemDesign Target) CombinableMaterial()
    {
        // The pairs are tested in inventory order. A design that needs 3 of a part while 2 are
        // held is passed over, as is one that would use up gear of Hero rarity or above. The
        // pattern drops items without an upgrade, so the target returned is not null; if no pair
        // is left, First throws.
        var (material, target) = Ship
            .ItemsBelongingToShip.OfType<VWMainItem>()
            .Where(item => MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(item.ItemId) is not null)
            .Select(item => (Item: item, Target: FirstUpgrade(item)))
            .First(pair =>
                pair.Target is { } design
                && design.Ingredients.All(part =>
                    ItemOptionsMenuPanel.Holding(part) >= part.quantity
                    && ItemManager.Instance.GetItemDesignByID(part.resourceId)
                        is not { IsGear: true, Rarity: >= Game.Rarity.Hero }
                )
            );
        return (material, target!);
    }

    /// <summary>
    /// Searches all designs for one that lists this item's design among its ingredients. Where
    /// several do, the order of the list decides; where none does, the result is null and the
    /// caller must filter it out.
    /// </summary>
    private static ItemDesign? FirstUpgrade(VWItem item) =>
        ItemManager
            .Instance.GetItemDesignsList()
            .FirstOrDefault(design => design.Ingredients.Exists(part => part.resourceId == item.ItemDesignId));

    /// <summary>Gear that every crew member in a room could wear, with a unit to spare.</summary>
    private static VWMainItem WearableGear()
    {
        // One bit mask per crew member who is in a room. The query runs again for each item it is
        // tested against, and with nobody in a room it is empty, which lets any gear pass.
        var masks = Ship.Characters.Where(crew => crew.RoomId != 0).Select(crew => crew.CharacterDesign!.EquipmentMask);
        // The item's subtype is a bit that must be set in every mask. With masks 6 and 3, subtype
        // 2 fits both, while subtype 4 fails on the second. This lets the equip tests accept
        // whichever crew member the panel picks.
        return Ship
            .ItemsBelongingToShip.OfType<VWMainItem>()
            .First(item =>
                item.ItemDesign is { IsGear: true } design
                && item.QuantityAvailable > 0
                && masks.All(mask => (mask & (int)design.ItemSubType) != 0)
            );
    }

    /// <summary>
    /// Opens the options as a player would, from the item's entry in the inventory. The entry is
    /// found by the item it shows, so the caller must pass the item held by the current ship, not
    /// one kept from an earlier run.
    /// </summary>
    private static ItemOptionsMenuPanel OpenOptions(Player player, VWMainItem item)
    {
        // A new season's notice may greet a captain who has just been given something.
        player.Wait(0.5f);
        if (player.Sees("OKButton"))
            player.Click("OKButton");
        // Pressed only after a possible notice has been closed, since that would otherwise lie
        // over the tab.
        player.Click("ItemsTab");
        var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == item);
        player.ScrollTo(entry);
        player.Click(entry);
        var options = player.WaitFor<ItemOptionsMenuPanel>();
        // Gives the window a moment to settle before the caller clicks or takes a picture.
        player.Wait(0.4f);
        return options;
    }
}
