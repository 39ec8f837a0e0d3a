/*
 * Checks what selecting, storing and deselecting on the home ship do to the objects of the scene:
 * their parents, the lists they are in, the highlight and the menu. Each test arrives in a main
 * scene that is ready, calls the UI manager directly and steps time by hand, so that it can look
 * at a state halfway through an animation as well as at its end.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class RoomSelectionTests : LocalServerTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoomIsLiftedWithThoseInsideItUnlessItIsOneCell(bool oneCell)
    {
        var home = Arrive();
        var ship = home.playerShipEntity!;
        // Columns times rows gives the cells, so a room of 2 by 1 counts as 2 and is taken only
        // when oneCell is false.
        var room = ship
            .roomEntities.OfType<RoomMainEntity>()
            .First(view =>
                view is { Room: not null, RoomDesign: { } design } && (design.Columns * design.Rows == 1) == oneCell
            );
        var crew = CharacterManager.Instance.MoveCrewToRoom(ship.characterEntities[0], room, ship);
        Step();
        // Read before the selection: a one-cell room must leave the crew member under this parent,
        // while a larger room becomes the parent itself and so carries the crew member along.
        var layer = crew.Transform.Parent;

        home.uiManager.RoomSelected(room);

        Assert.Same(room.SceneObject, home.uiManager.selectedObject);
        Assert.Same(oneCell ? layer : room.Transform, crew.Transform.Parent);
    }

    [Fact]
    public void AtTheStationALentCrewMemberWhoIsStoredGoesToTheListOnlyOnceItsBeamHasPlayed()
    {
        var home = Arrive();
        var ship = home.playerShipEntity!;
        var lent = ship.characterEntities.First(view => view.CurrentRoom.Exists());
        // An owner's ship id that differs from this ship's makes the crew member a lent one.
        lent.Character.OwnerShipId = ship.VWShip!.ShipId + 1;
        UserManager.stationLogin = true;
        var (room, listed) = (lent.CurrentRoom!, home.uiManager.unborrowedCharacters.Count);

        home.uiManager.StoreCrew(lent);
        Step();

        // One step in, the crew member has left the room but still exists and is not yet listed.
        // The list grows by one only when the object is gone.
        Assert.True(lent.Exists());
        Assert.DoesNotContain(lent, room.friendlyCharactersInRoom);
        Assert.Equal(listed, home.uiManager.unborrowedCharacters.Count);
        StepUntil(() => !lent.Exists(), withinSeconds: 5);
        Assert.Equal(listed + 1, home.uiManager.unborrowedCharacters.Count);
    }

    [Fact]
    public void EveryDeselectTakesTheRangeRingAwayAndDeselectingNothingStopsThePulse()
    {
        var ui = Arrive().uiManager;
        var pulse = ui.selectionHighlight.RequireComponent<FadeSpriteAnimator>();

        ui.selectionRadius.SetActive(true);
        ui.DeselectComplete();
        Assert.False(ui.selectionRadius.IsActiveSelf);

        (pulse.animating, ui.purchasingRoomWithTouchInput) = (true, true);
        ui.selectionHighlight.SetActive(true);
        ui.selectionRadius.SetActive(true);
        // Null stands for nothing selected. All that was switched on by hand above must go off
        // even so, the pulse and the touch purchase flag included.
        ui.Deselect(null);
        Assert.Equal(
            (false, false, false, false),
            (
                ui.selectionHighlight.IsActiveSelf,
                pulse.animating,
                ui.selectionRadius.IsActiveSelf,
                ui.purchasingRoomWithTouchInput
            )
        );
    }

    [Fact]
    public void ARoomsMenuGrowsFromNothingToTheSizeOfItsHighlightInATenthOfASecond()
    {
        var home = Arrive();
        var ui = home.uiManager;
        var room = home.playerShipEntity!.roomEntities.OfType<RoomMainEntity>()
            .First(view => view.Room is { RoomStatus: RoomStatus.Normal });
        var plate = ui.selectionMenu.Transform.Find("Plate")!;
        // The greetings of an arrival come one after another, and each would close the menu.
        var quiet = Time.Elapsed + 5;
        StepUntil(
            () =>
            {
                MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
                // At least five seconds must pass, and no window may be open at the moment of the
                // check.
                return Time.Elapsed > quiet && !MenuPanelController.IsMenuPanelOpen;
            },
            withinSeconds: 20
        );

        ui.RoomSelected(room);
        Step();
        // A single step is too short for the growth to end, so the menu is still narrower than the
        // highlight and the plate below full scale. The 0.15 seconds stepped next outlast the
        // tenth of a second it takes.
        var (size, scale) = (ui.selectionMenu.Transform.Size, plate.LocalScale.X);
        Assert.True(size.X < ui.selectionHighlight.Transform.Width, $"The menu is {size} wide at once.");
        Assert.InRange(scale, 0, 0.99f);

        Step(0.15f);
        Assert.Equal(ui.selectionHighlight.Transform.Size, ui.selectionMenu.Transform.Size);
        Assert.Equal(Vector3.One, plate.LocalScale);
    }

    private MainSceneController Arrive()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        return MainSceneController.Instance!;
    }
}
