/*
 * Checks where the tutorial puts its marks on the home ship's crew, and in which scenes. The first
 * two tests set the tutorial step, stand the ship up and then look for TutorialObject components
 * on the crew views. The last one asks ShipMainEntity's scene rules directly, with no stage.
 */
namespace Voidwright.Game.Tests;

/// <summary>Which crew of the home ship the tutorial points at.</summary>
public sealed class HomeCrewLessonTests : HomeShipTest
{
    [Fact]
    public void TheLessonOnCommandsPointsAtTheFirstCrewMemberInARoomAndNeverAtTheInventory()
    {
        // The first of the records, the first that the lesson would look at, goes to the inventory.
        var first = PlayerShip.Characters[0].CharacterId;
        // Room 0 leaves this crew member without a room, so the view's CurrentRoom does not exist.
        Arrange(ship => ship.Characters.Find(crew => crew.CharacterId == first)!.RoomId = 0);
        // The step has to be set before Stand, because the marks are looked for right afterwards
        // and nothing in between asks for them again.
        TutorialManager.Instance.currentStep = TutorialStep.TapAICrew;
        Stand();
        Assert.True(PlayerShip.ShipDesign!.ShipLevel >= 4);

        var stored = Assert.Single(ShipView.characterEntities, view => !view.CurrentRoom.Exists());
        // The roomless view must still belong to the first record; otherwise the test would not
        // show that the lesson passes over it.
        Assert.Equal((first, first), (PlayerShip.Characters[0].CharacterId, stored.Character.CharacterId));
        var pointedAt = ShipView.characterEntities.FindAll(view => view.GetComponent<TutorialObject>() is not null);
        var inRoom = ShipView.characterEntities.First(view =>
            view.CurrentRoom.Exists()
            && view.Character is { IsAvailable: true, IsOwnCrewNotDonated: true, AICommandLimitReached: false }
        );
        // Exactly one view may carry a mark: the first in view order that is in a room, available,
        // the player's own and below the command limit.
        Assert.Equal([inRoom], pointedAt);
    }

    [Fact]
    public void TheFirstLessonsPointAtTheCaptainAndAtTheOtherCrewInTheirRooms()
    {
        TutorialManager.Instance.currentStep = TutorialStep.SelectUpgradeCharacter;
        Stand();

        var inRooms = ShipView.characterEntities.FindAll(view => view.CurrentRoom.Exists());
        // With a single view the loop below could not meet both a captain and another crew member.
        Assert.True(inRooms.Count > 1);
        foreach (var view in inRooms)
        {
            var mark = view.SceneObject.GetComponent<TutorialObject>();
            TutorialStep[] expected = view.Character.CharacterDesign!.IsCaptain
                ? [TutorialStep.SelectUpgradeCharacter, TutorialStep.UpgradeDescription, TutorialStep.CrewDescription]
                :
                [
                    TutorialStep.SelectCharacterForAssigningJob,
                    TutorialStep.DragCharacterToLaserRoom,
                    TutorialStep.PostAssigningCharacter,
                    TutorialStep.PostAssigningCharacter2,
                ];
            // The steps are compared in order, and a view with no mark yields null and fails.
            Assert.Equal(expected, mark?.tutorialSteps);
        }
    }

    /// <summary>
    /// The crew's display still marks the captain but not the recruit; a battle marks neither.
    /// </summary>
    [Theory]
    [InlineData(GameSceneName.MainScene, true, true)]
    [InlineData(GameSceneName.InspectScene, true, true)]
    [InlineData(GameSceneName.CrewDisplayScene, true, false)]
    [InlineData(GameSceneName.BattleScene, false, false)]
    public void TheFirstLessonsKeepOutOfBattlesAndTheCrewLessonOutOfTheCrewsDisplay(
        GameSceneName scene,
        bool captain,
        bool recruit
    ) => Assert.Equal((captain, recruit), (ShipMainEntity.MarksCaptainIn(scene), ShipMainEntity.MarksRecruitIn(scene)));
}
