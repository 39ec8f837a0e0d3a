using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class RoomSelectionTests : LocalServerTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoomIsLiftedWithThoseInsideItUnlessItIsOneCell(bool oneCell)
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        var home = MainSceneController.Instance!;
        var ship = home.playerShipEntity!;
        var room = ship
            .roomEntities.OfType<RoomMainEntity>()
            .First(view =>
                view is { Room: not null, RoomDesign: { } design } && (design.Columns * design.Rows == 1) == oneCell
            );
        var crew = CharacterManager.Instance.MoveCrewToRoom(ship.characterEntities[0], room, ship);
        Step();
        var layer = crew.Transform.Parent;

        home.uiManager.RoomSelected(room);

        Assert.Same(room.SceneObject, home.uiManager.selectedObject);
        Assert.Same(oneCell ? layer : room.Transform, crew.Transform.Parent);
    }
}
