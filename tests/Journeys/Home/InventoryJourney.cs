/*
 * Drives the home screen's inventory bar through a simulated player and checks the items, crew and
 * rooms tabs. Each test hands a script to Play, where BeginAs seeds a captain before ArriveHome,
 * and two private helpers store crew or rooms on that captain first. Checks read the live scene,
 * so they follow the clicks and waits that bring it to the expected state. Two tests call Play a
 * second time without BeginAs, to see which choices outlive a restart.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class InventoryJourney : Journey
{
    /// <summary>
    /// StoreQuartersInBrass multiplies this by 10,000 and adds the room's design id to form a skin
    /// key.
    /// </summary>
    private const int BrassSkinSet = 1;

    private static MainSceneUIManager Hud => MainSceneUIManager.Instance!;

    /// <summary>
    /// Inactive controls are searched too, because the tests also assert that this key is hidden.
    /// Single throws unless exactly one control has the name.
    /// </summary>
    private static SceneObject GridButton =>
        Scenes.FindAll<Control>(includeInactive: true).Single(key => key.SceneObject.Name == "GridButton").SceneObject;

    /// <summary>
    /// Each read builds a new list from the entries then in the scene, in the order they are found.
    /// A list kept in a variable therefore still holds the old order after a later click.
    /// </summary>
    private static List<VWMainItem> ShownItems =>
        [.. Hud.inventoryEquipmentList.GetComponentsInChildren<EquipmentInventoryItem>().Select(entry => entry.item!)];

    [Fact]
    public void EquipmentIsFilteredAndTurnedRoundAndStaysSoAfterARestart()
    {
        // Declared outside both sessions so that the ids seen in the first can be compared in the
        // second.
        List<int> weapons = [];
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Click("ItemsTab");
            // Drops the sounds of getting here, so that the next check concerns the grid key
            // alone.
            player.Heard.Clear();
            player.Click("GridButton");
            // Only names ending in "ck.ogg" count, whatever their case, so other sounds may play,
            // but the click must be heard exactly once.
            Assert.Equal(
                ["click.ogg"],
                player.Heard.Select(sound => sound.ToLowerInvariant()).Where(sound => sound.EndsWith("ck.ogg"))
            );
            player.Wait(0.5f);
            player.Picture("grid");
            // Both are read before any scrolling or filtering: the scale must survive the wheel,
            // and the cell count is the upper bound for the filtered list.
            var (distance, everything) = (
                MainSceneController.Instance!.currentScale,
                player.Count(Target.Of<InventoryGridCellController>())
            );
            player.Wheel("EquipmentGrid", -3);
            Assert.Equal(distance, MainSceneController.Instance.currentScale);

            ChooseFilter(player, "Weapon");
            // Two weapons are the least that can show an order being reversed, and one fewer than
            // everything proves that the filter left something out.
            Assert.InRange(ShownItems.Count, 2, everything - 1);
            Assert.Equal(ShownItems.Count, player.Count(Target.Of<InventoryGridCellController>()));
            Assert.All(
                ShownItems,
                item => Assert.Equal(Game.ItemSubType.EquipmentWeapon, item.ItemDesign!.ItemSubType)
            );

            player.Click("GridButton");
            var ascending = ShownItems;
            // OrderBy is stable, so items of equal rarity may stand in any order: rarities 1, 1, 3
            // pass, while 1, 3, 1 fail.
            Assert.Equal(ascending.OrderBy(item => item.ItemDesign!.Rarity), ascending);
            player.Click("Up");
            // The whole sequence must be turned round, ties included: two items of equal rarity
            // shown as a, b must become b, a. Enumerable.Reverse is named in full because List's
            // own Reverse works in place and returns nothing.
            Assert.Equal(Enumerable.Reverse(ascending), ShownItems);
            player.Picture("weapons");
            weapons = ShownItems.ConvertAll(item => item.ItemId);

            player.Click("ItemsTab");
            player.WaitForGone("EquipmentList");
        });
        // No captain is seeded here, so the filter and the order can only come from what the first
        // session left behind.
        Play(player =>
        {
            player.ArriveHome();
            player.Click("ItemsTab");
            player.WaitFor("Weapon");
            // The key read "Up" while the order was ascending. Finding "Down" without a click
            // shows that the reversed order was restored.
            player.WaitFor("Down");
            Assert.Equal(weapons, ShownItems.Select(item => item.ItemId));
            HoldingAnEntryPutsItOutOfUseUntilReleased(player);
        });
    }

    /// <summary>An entry shows its item's picture at the picture's own size, and dims while it is held.</summary>
    private static void HoldingAnEntryPutsItOutOfUseUntilReleased(Player player)
    {
        // Entries without a picture are passed over, since the size check needs one. First throws
        // if none has a picture.
        var entry = Hud
            .inventoryEquipmentList.GetComponentsInChildren<EquipmentInventoryItem>()
            .First(shown => shown.item?.ItemDesign?.ImageSprite is not null);
        var picture = entry.item!.ItemDesign!.ImageSprite!;
        Assert.Equal(new Vector2(picture.Width, picture.Height), entry.equipmentButton.Transform.Size);

        var button = entry.GetComponent<Control>()!;
        // Matching by identity makes sure that the entry held is the one whose button is checked
        // below.
        player.Hold(Target.Of<EquipmentInventoryItem>(shown => shown == entry));
        Assert.False(button.Interactable);
        player.Release();
        Assert.True(button.Interactable);
        player.Click("CloseButton");
    }

    [Fact]
    public void TheGridAndItsKeyStayAcrossTheTabsUntilTheBarCloses() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), StoreCrewAndRooms);
            player.ArriveHome();
            // Each tab wears its picture at the picture's own size.
            foreach (
                var tab in new[] { Hud.characterInventoryButton, Hud.equipmentInventoryButton, Hud.roomInventoryButton }
            )
            {
                var image = tab.RequireComponent<Image>();
                Assert.Equal(image.Sprite!.Size, tab.Transform.Size);
            }

            player.Click("ItemsTab");
            player.Click("GridButton");
            // The same instance is kept and asked again after each change of tab, so the grid has
            // to stay on and not merely be reopened.
            var grid = FullInventoryController.instance!;
            Assert.True(grid.IsOn);

            player.Click("CrewTab");
            player.Wait(0.5f);
            player.Picture("crew-beside-grid");
            Assert.True(Hud.inventoryCharacterOpened);
            Assert.True(grid.IsOn);
            Assert.True(GridButton.IsActiveSelf);

            player.Click("RoomsTab");
            Assert.True(grid.IsOn);
            Assert.True(GridButton.IsActiveSelf);
            player.Click("ItemsTab");
            Assert.True(grid.IsOn);
            Assert.True(GridButton.IsActiveSelf);
            player.Click("CrewTab");
            // The crew's strip stays along the top of the grown frame, as tall as in the closed drawer.
            var crew = Hud.inventoryCharacterScroller.Transform;
            // Copied as numbers now, because crew is a live transform and will give the closed
            // drawer's values after the next click.
            var (height, top) = (crew.Height, crew.OffsetMax.Y);

            // The crew tab is already open, so this second click on it closes the bar instead of
            // changing tabs. The sizes are then compared to one decimal place.
            player.Click("CrewTab");
            Assert.False(grid.IsOn);
            Assert.False(GridButton.IsActiveSelf);
            Assert.Equal(crew.Height, height, 1);
            Assert.Equal(top, crew.OffsetMax.Y, 1);

            // Opened again on another tab, the bar shows the key only once the items tab has been opened.
            player.Click("CrewTab");
            Assert.False(GridButton.IsActiveSelf);
        });

    [Fact]
    public void StoredCrewAreSortedAndStoredRoomsAreStackedAndFiltered()
    {
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), StoreCrewAndRooms);
            player.ArriveHome();
            player.Click("CrewTab");
            ChooseFilter(player, "Level");
            player.Click("Up");
            player.Picture("crew");
            // The levels were added as 3, 1, 5, 2, 4, so neither the order of adding nor an
            // ascending sort would pass.
            Assert.Equal(
                [5, 4, 3, 2, 1],
                Hud.inventoryCharacterList.GetComponentsInChildren<CharacterEntity>()
                    .Select(entry => entry.Character.Level)
            );

            player.Heard.Clear();
            player.Click("RoomsTab");
            player.Wait(0.5f);
            Assert.Equal(["RoomSelection.ogg"], player.Heard);
            player.Picture("rooms");
            // Four matches the number of root designs that StoreCrewAndRooms puts into storage.
            Assert.Equal(4, player.Count(Target.Of<RoomUIEntity>()));

            // A tap on a stored room tells of its design.
            player.Click(Target.Of<RoomUIEntity>());
            var info = player.WaitFor<RoomInfoPopupPanel>();
            player.Wait(0.5f);
            player.Picture("stored-room-info");
            player.Click("CloseButton".In(Target.Of<RoomInfoPopupPanel>()));
            player.WaitForGone(Target.Of<RoomInfoPopupPanel>());
            Assert.Null(Hud.selectedObject);

            // The window put the bar away, as every window that covers it does.
            Assert.False(Hud.inventoryRoomOpened);
            player.Click("RoomsTab");
            ChooseFilter(player, "Weapon");
            // Assert.Single both checks that one entry is left and returns it for the design
            // check.
            Assert.Equal(
                RoomIds.PulseBlaster,
                Assert.Single(Hud.activeInventoryRooms).inventoryRoomDesign!.RootRoomDesignId
            );
            ChooseFilter(player, "Resources");
            player.WaitFor("There are no available rooms matching the current filter.");

            // Stepping on from the last filter comes round to the first, and is not kept.
            player.Heard.Clear();
            player.Click("NextButton");
            player.WaitFor("All");
            Assert.Equal(["Click.ogg"], player.Heard);
            Assert.Equal(4, Hud.activeInventoryRooms.Count);
            player.WaitForGone("There are no available rooms matching the current filter.");
            // Weapon follows All, so this step leaves the bar on a different filter from the one
            // last picked in the menu.
            player.Click("NextButton");
            player.WaitFor("Weapon");
            Assert.Single(Hud.activeInventoryRooms);
            player.Picture("stepped");
        });
        Play(player =>
        {
            player.ArriveHome();
            player.Click("RoomsTab");
            // Resources was the last filter picked from the menu. The later steps to All and
            // Weapon must not have replaced it, so the list is empty again.
            player.WaitFor("Resources");
            Assert.Empty(Hud.activeInventoryRooms);
        });
    }

    [Fact]
    public void AStoredRoomsInfoShowsItsDesignWithoutTheSkin() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), StoreQuartersInBrass);
            player.ArriveHome();
            player.Click("RoomsTab");
            var entry = player.WaitFor<RoomUIEntity>();
            player.Click(Target.Of<RoomUIEntity>());
            var info = player.WaitFor<RoomInfoPopupPanel>();
            player.Wait(0.5f);
            player.Picture("stored-room-info");
            var design = entry.inventoryRoomDesign!;
            // The skinned picture has to exist for the next check to mean anything: a null lookup
            // throws here instead of letting the absence check pass.
            var skinned = SpriteManager.GetSpriteByKey($"{design.InteriorSprite!.SpriteKey}.brass")!.NativeSprite;
            Assert.DoesNotContain(
                info.GetComponentInChildren<RoomStand>()!.GetComponentsInChildren<Image>(),
                image => image.Sprite == skinned
            );
        });

    [Fact]
    public void ACrewLimitThatTheServerLeavesUnsetCountsAsItsDefault() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), StoreCrewAndRooms);
            // Zero stands for an unset limit and is put in place before the captain arrives home.
            // With 30 characters aboard, the label would have to read "30/120".
            player.Server.Settings.MaxCrews = 0;
            player.ArriveHome();
            player.Click("CrewTab");
            player.WaitFor($"{ShipManager.Instance.PlayerShip!.Characters.Length}/120");
            player.Picture("crew-limit-unset");
        });

    [Fact]
    public void ACaptainWithNothingStoredHasNoTabs() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            // The tab's name is passed as the failure message, so a failing run tells which tab
            // was seen.
            Assert.All(["CrewTab", "ItemsTab", "RoomsTab"], tab => Assert.False(player.Sees(tab), tab));
        });

    private static void StoreQuartersInBrass(Captain captain)
    {
        var room = captain.Ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Quarters);
        room.RoomStatus = LocalServer.RoomStatus.Inventory;
        // For example, a design id of 45 gives 1 * 10,000 + 45 = 10,045.
        room.CurrentSkinKey = BrassSkinSet * 10_000 + room.RoomDesignId;
    }

    private static void StoreCrewAndRooms(Captain captain)
    {
        // Deliberately out of order for the sorting test. Zip pairs these with the first hireable
        // rows and stops at the shorter side, so five crew are added only if the catalog has five
        // such rows.
        int[] levels = [3, 1, 5, 2, 4];
        foreach (var (design, level) in Catalog.Starter.All<CharacterRow>().Where(row => row.IsHireable).Zip(levels))
            captain.Ship.AddCharacter(design, level);
        foreach (var room in captain.Ship.Rooms)
        {
            var isSpare =
                room.Design.RootRoomDesignId
                is RoomIds.Radar
                    or RoomIds.Armor
                    or RoomIds.Laboratory
                    or RoomIds.PulseBlaster;
            if (isSpare)
                room.RoomStatus = LocalServer.RoomStatus.Inventory;
        }
    }

    /// <summary>
    /// Picks a filter from the drop-down and returns once the menu has gone, so callers can read
    /// the list next. The name is looked up inside the menu only, as the same word can also stand
    /// on the bar, and is scrolled into view before the click.
    /// </summary>
    private static void ChooseFilter(Player player, string name)
    {
        player.Click("FilterButton");
        player.Wait(0.3f);
        player.Picture("filters");
        player.ScrollTo(name.In(nameof(InventoryFilterDropdownMenu)));
        player.Click(name.In(nameof(InventoryFilterDropdownMenu)));
        player.WaitForGone(nameof(InventoryFilterDropdownMenu));
    }
}
