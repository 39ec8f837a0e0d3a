/*
 * Seeds a captain who has finished the main tutorial and follows the tutor through the AI lesson,
 * then checks on the server that one more repair order exists. A second session checks that the
 * lesson does not start again. The count taken while seeding is the baseline for the one taken
 * after the lesson.
 */
namespace Voidwright.Journeys;

/// <summary>The tutorial's second lesson, on AI commands, for a captain who has a Command Center.</summary>
public class AILessonJourney : Journey
{
    private const int FriendlyRoomDamaged = 33;
    private const int TargetConditionRoom = 29;

    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Fact]
    public void ACaptainWithACommandCenterIsTaughtToGiveAnOrder()
    {
        Play(player =>
        {
            // Declared outside the seeding callback, which fills it in, so that the check after
            // the lesson can read it.
            var before = 0;
            player.BeginAs(
                Content.Opponents.Generate(4, seed: 3, Content.Faction.Federation),
                captain =>
                {
                    captain.TutorialStatus = Content.SeededCaptains.MainTutorialDone;
                    // The lesson needs this room, so a generated ship without one fails here and
                    // not midway through the tutor's steps.
                    Assert.Contains(
                        captain.Ship.Rooms,
                        room => room.Design.RootRoomDesignId == ShipTutorialMarks.CommandCenterDesignId
                    );
                    before = RepairOrders(captain);
                }
            );
            player.ArriveHome();
            player.FollowTutorTo(TutorialStep.CloseAIMenu, pictures: "ai");
            player.FollowTutorTo(TutorialStep.EndAITutorial, pictures: "ai");
            // The pattern also holds for null, so a blocker that is gone counts as well as one
            // that is disabled.
            player.WaitUntil(() => TutorialController.BlockerSceneObject is not { IsActiveAndEnabled: true });
            player.Picture("ai-end");

            // The order that the lesson walks through: repair a room once it is damaged.
            Assert.Equal(before + 1, RepairOrders(player.OnServer));
            Assert.Equal(Content.SeededCaptains.AllTutorialsDone, player.OnServer.TutorialStatus);
            Assert.True(Tutorial.TutorialUIUnlocked);
            Assert.False(Tutorial.ScreenLock);
        });

        Play(player =>
        {
            player.ArriveHome();
            player.Wait(2);
            Assert.Equal((TutorialStep.EndAITutorial, false), (Tutorial.currentStep, TutorialManager.tutorialing));
        });
    }

    private static int RepairOrders(LocalServer.Captain captain) =>
        captain
            .Ship.Characters.SelectMany(crew => crew.CharacterActions)
            .Count(command =>
                (command.ConditionTypeId, command.ActionTypeId) == (FriendlyRoomDamaged, TargetConditionRoom)
            );
}
