/*
 * Checks that a room which changes to another design keeps its skin set but shows the picture made
 * for the new design. The captain's records are altered before the ship is stood up, and the
 * view's sprite key is compared at the end.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>A room refitted as another design of its level keeps its skin set, in the look made for the refit.</summary>
public sealed class RefitPictureTests : LocalServerTest
{
    private const int Quarters2 = 502;

    [Fact]
    public void ARefittedRoomWearsItsSetsLookOfTheRefitNotOfTheRoomItWas()
    {
        var brass = Designs
            .All<SkinRow>()
            .First(skin => skin.SkinType == Content.SkinType.RoomSkin && skin.ReferenceId == Quarters2);
        LoadEverything(
            SeededCaptains.Graduate(),
            captain =>
            {
                // The captain is granted the set, so the skin worn is one he owns.
                captain.Grant(new Goods(GoodsKind.Skin, 1, brass.SkinSetId));
                // The stored skin remains the one made for the old quarters; just the design
                // changes.
                var quarters = captain.Ship.Rooms.First(room => room.RoomDesignId == Quarters2);
                (quarters.RoomDesignId, quarters.CurrentSkinKey) = (RoomIds.HammockDeck, brass.Id);
            }
        );

        var ship = ShipStage.Load().StandHomeShip();
        var deck = ship.roomEntities.Single(view => view.Room?.RoomDesignId == RoomIds.HammockDeck);
        // The expected key joins the deck's own prefix with the last dotted part of the old skin's
        // key: a key ending in ".x" gives "room.hammocks.2.x".
        Assert.Equal($"room.hammocks.2.{brass.SpriteId.Key.Split('.')[^1]}", deck.interiorSprite?.SpriteKey);
    }
}
