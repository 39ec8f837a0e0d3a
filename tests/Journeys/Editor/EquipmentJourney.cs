/*
 * Drives the items tab with the pointer: gear is put on a crew member, a module is fitted to a
 * room, moved and stored, and a speed-up item is dropped on a running upgrade. Each test seeds a
 * captain inside Play, goes home and then looks up its rooms and items in the live ship. Lift
 * takes an item out of the list and PutOn lets it go over a target, so Lift has to come first:
 * PutOn measures how the carried item hangs. Module results are read from the server's record,
 * while worn gear is read again in a second session.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class EquipmentJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void GearIsDraggedOntoCrewFromTheBarAndFromTheGrid()
    {
        // Declared outside both sessions, so that the second can compare the crew member's gear
        // with what the first left on.
        var (wearerId, worn) = (0, new List<int>());
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var wearer = player.RoomOf(RoomIds.Bridge).friendlyCharactersInRoom[0];
            // Two items for one slot are needed, so that the second has to displace the first. An
            // item passes when its subtype shares a bit with the wearer's mask: with mask 6,
            // subtypes 2 and 4 pass, while 1 gives 1 & 6 = 0 and is dropped. First throws if no
            // slot has two items.
            var gear = Ship
                .ItemsBelongingToShip.Where(item =>
                    item.ItemDesign is { IsGear: true } design
                    && ((int)design.ItemSubType & wearer.Character.CharacterDesign!.EquipmentMask) != 0
                )
                .GroupBy(item => item.ItemDesign!.ItemSubType)
                .First(slot => slot.Count() > 1)
                .ToList();
            player.Click("ItemsTab");

            Give(gear[0]);
            player.Click("GridButton");
            Give(gear[1]);
            // Both go in the same slot, so the first item is back in stock with one available and
            // the second, now worn, has none.
            Assert.Equal((1, 0), (gear[0].QuantityAvailable, gear[1].QuantityAvailable));
            player.Picture("worn");
            (wearerId, worn) = (wearer.Id, wearer.Character.EquippedItems.ConvertAll(item => item.ItemId));

            void Give(VWItem item)
            {
                Lift(player, item);
                player.MoveTo(wearer.container);
                player.Picture("over-crew");
                PutOn(player, item, wearer.container);
                Assert.Contains(item, wearer.Character.EquippedItems);
            }
        });
        Play(player =>
        {
            player.ArriveHome();
            // Compares ids in order, since the second session is asked for its own crew and items
            // rather than the objects of the first.
            Assert.Equal(
                worn,
                Ship.Characters.Single(crew => crew.CharacterId == wearerId).EquippedItems.Select(item => item.ItemId)
            );
        });
    }

    [Fact]
    public void AModuleIsFittedMovedAndStored() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var (radar, cloak, sprinkler) = (
                player.RoomOf(RoomIds.Radar),
                player.RoomOf(RoomIds.Cloak),
                Ship.GetItemByItemDesignId(ItemIds.Sprinkler)!
            );
            player.Click("ItemsTab");
            Lift(player, sprinkler);
            PutOn(player, sprinkler, radar);
            Assert.Equal([sprinkler.ItemId], FittedOnServer(radar));
            player.Click("ItemsTab");

            // Taken before the drag, because the refused module has to return to this very spot,
            // to within 0.01.
            var home = radar.modules[0].image.Transform.Position;
            player.Click(radar.modules[0].image);
            player.Wait(0.3f);
            player.Picture("selected");
            player.Drag(radar.modules[0].image, player.RoomOf(RoomIds.Lift));
            player.WaitFor("This room doesn't support Modules.");
            player.Click("Ok");
            Assert.Equal(0, Vector3.Distance(home, radar.modules[0].image.Transform.Position), 0.01f);

            player.Click(radar.modules[0].image);
            player.Drag(radar.modules[0].image, cloak);
            player.Wait(0.3f);
            // The view of the old room must have let the module go, while the server must list it
            // under the new one.
            Assert.Empty(radar.modules);
            Assert.Equal([sprinkler.ItemId], FittedOnServer(cloak));

            player.Click(cloak.modules[0].image);
            player.Click("Put Away");
            player.Wait(1.5f);
            Assert.Empty(FittedOnServer(cloak));
            Assert.Equal(1, sprinkler.QuantityAvailable);

            // A room that is stored gives its modules back.
            player.Click("ItemsTab");
            Lift(player, sprinkler);
            PutOn(player, sprinkler, radar);
            player.SelectRoom(radar.Id);
            player.Click("Put Away");
            player.Wait(1.5f);
            Assert.Empty(FittedOnServer(radar));
            Assert.Equal(1, sprinkler.QuantityAvailable);

            // Asks the server's ship at each call, so the result is its state at that moment and
            // not what the client shows. Single throws if the room is missing there.
            List<int> FittedOnServer(RoomEntity view) =>
                player.OnServer.Ship.Rooms.Single(room => room.RoomId == view.Id).ItemIds;
        });

    [Fact]
    public void ASpeedUpShortensAConstruction() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var shield = player.RoomOf(RoomIds.Shield);
            var next = shield.RoomDesign!.UpgradedRoomDesigns[0];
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
            // Takes the weakest speed-up that still has an effect: of values 0, 60 and 300 it
            // picks 60. The item must be in the seeded stock, as the result is used without a null
            // check.
            var speedUp = Ship
                .ItemsBelongingToShip.Where(item =>
                    item.ItemDesign is { ItemSubType: Game.ItemSubType.SpeedUpConstruction, EnhancementValue: > 0 }
                )
                .MinBy(item => item.ItemDesign!.EnhancementValue)!;
            // Read before the item is used, because a speed-up works by moving the start date
            // back. With a value of 60, a start of 12:00:00 becomes 11:59:00, and the difference
            // checked at the end is 60 seconds.
            var start = shield.Room!.ConstructionStartDate;

            player.Click("ItemsTab");
            Lift(player, speedUp);
            // A carried item hangs from the pointer by its top edge, and goes to the room under its middle, a cell
            // below the pointer.
            player.MoveTo(shield);
            var carried = Target.Of<EquipmentInventoryItem>(shown => shown.item == speedUp).Find(new()).First().Thing!;
            Assert.Equal(
                carried.Transform.Position.Y - (float)Grid.GRID_WIDTH,
                carried.Transform.WorldRect.Center.Y,
                0.01f
            );
            player.Picture("speed-up over room");
            PutOn(player, speedUp, shield);
            player.Click("Yes");
            player.Wait(0.3f);
            Assert.Equal(
                speedUp.ItemDesign!.EnhancementValue,
                (start - shield.Room.ConstructionStartDate).TotalSeconds
            );
        });

    /// <summary>Lets go of a carried item with its middle, not the pointer, over the place, as a player aims it.</summary>
    private static void PutOn(Player player, VWItem item, Target place)
    {
        // The offset from the item's centre to the pointer is added to the place's centre. With
        // the pointer at (100, 200) and the item's centre at (100, 160) the offset is (0, 40), so
        // a place centred on (300, 300) is dropped on at (300, 340), which brings the item's
        // middle to (300, 300).
        var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == item);
        player.MoveTo(place);
        var hang = Input.MousePosition - entry.Find(new()).First().Area.Center;
        player.DropOn(place.Find(new()).First().Area.Center + hang);
    }

    private static void Lift(Player player, VWItem item)
    {
        // The entry is found by the item it shows, and is scrolled into view before it is pulled.
        // The item is still on the pointer when this returns, so the caller has to drop it.
        var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == item);
        player.ScrollTo(entry);
        player.PullOut(entry);
    }
}
