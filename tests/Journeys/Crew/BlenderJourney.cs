/*
 * Blends a spare crew member in the recycling room and spends the result on an item, following the
 * room's CapacityUsed throughout. It is seeded at 15, rises to 20 with the blend and falls to 10
 * when the item is made. A second session then checks that the final level and the new item were
 * kept, using the ids and the count saved by the first.
 */
using Content = Voidwright.Content;

namespace Voidwright.Journeys;

public class BlenderJourney : Journey
{
    [Fact]
    public void ASpareCrewMemberIsBlendedAndTheDnaMakesAnItem()
    {
        var (roomId, spareId, madeDesign, madeBefore) = (0, 0, 0, 0);
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // A common, hireable recruit is added for the purpose, so the test knows the
                    // id of the one who should vanish.
                    var recruit = Content
                        .Catalog.Starter.All<Content.CharacterRow>()
                        .First(design => design.IsHireable && design.Rarity == Content.Rarity.Common);
                    spareId = captain.Ship.AddCharacter(recruit).CharacterId;
                    var vat = captain.Ship.Rooms.First(room => room.Design.RoomType == Content.RoomType.Recycling);
                    (roomId, vat.CapacityUsed) = (vat.RoomId, 15);
                }
            );
            player.ArriveHome();
            player.SelectRoom(roomId);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomRecycleButton);
            player.WaitFor<BlenderMenuPanel>();
            player.Wait(0.5f);
            player.Picture("blender");

            player.Click("BlendButton");
            player.Click("Yes");
            player.WaitUntil(
                () => ShipManager.Instance.PlayerShip!.Characters.All(crew => crew.CharacterId != spareId),
                what: "the blend"
            );
            // A short pause catches the burst while it is still playing; the longer one after it
            // lets the menu settle.
            player.Wait(0.15f);
            player.Picture("burst");
            player.Wait(1);
            player.Picture("blended");
            Assert.DoesNotContain(ShipManager.Instance.PlayerShip!.Characters, crew => crew.CharacterId == spareId);
            Assert.Equal(20, ShipManager.Instance.PlayerShip.GetRoomByRoomId(roomId)!.CapacityUsed);

            var offer = player.WaitFor<BlenderMenuUnlockedItemButton>(button =>
                button.costText.SceneObject.IsActiveSelf
            );
            // The button's scene object bears the item design's name, which is the link from the
            // offer to the design's id. First throws if no design matches.
            madeDesign = ItemManager
                .Instance.GetItemDesignsList()
                .First(design => design.ItemDesignName == offer.SceneObject.Name)
                .ItemDesignId;
            // The hold may have no entry for this item yet, which counts as zero, so the check
            // below works for a first item and for a further one.
            madeBefore = ShipManager.Instance.PlayerShip.GetItemByItemDesignId(madeDesign)?.Quantity ?? 0;
            player.Click(offer);
            player.Wait(0.3f);
            player.Picture("order");
            player.Click("YesButton");
            player.WaitUntil(
                () =>
                    (ShipManager.Instance.PlayerShip.GetItemByItemDesignId(madeDesign)?.Quantity ?? 0)
                    == madeBefore + 1,
                what: "the made item in the hold"
            );
            // Making the item used up 10 of the 20.
            Assert.Equal(10, ShipManager.Instance.PlayerShip.GetRoomByRoomId(roomId)!.CapacityUsed);
            player.Picture("made");
        });
        Play(player =>
        {
            player.ArriveHome();
            // The level is read from the server, the item count from the newly loaded client.
            Assert.Equal(10, player.OnServer.Ship.Room(roomId).CapacityUsed);
            Assert.Equal(madeBefore + 1, ShipManager.Instance.PlayerShip!.GetItemByItemDesignId(madeDesign)!.Quantity);
        });
    }
}
