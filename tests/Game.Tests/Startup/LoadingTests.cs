using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class LoadingTests : LocalServerTest
{
    [Fact]
    public void LoadingLeavesTheWholeShipAndItsPictures()
    {
        LoadEverything(SeededCaptains.Veteran(), captain => captain.Credits = 5);
        Step(3);

        var ship = ShipManager.Instance.PlayerShip!;
        Assert.Equal((nameof(Stage), 5), (Scenes.Current, UserManager.Glint));
        Assert.Equal(
            OnServer.Ship.Rooms.Select(room => room.RoomId).Order(),
            ship.Rooms.Select(room => room.RoomId).Order()
        );
        Assert.Equal(OnServer.Ship.Characters.Count, ship.Characters.Length);
        Assert.True(ship.ShipDesign?.ExteriorSprite?.HasImage);
    }
}
