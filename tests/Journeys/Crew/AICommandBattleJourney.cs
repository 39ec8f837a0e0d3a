/*
 * Gives a rail cannon room two commands through the AI menu in one Play session, then enters a
 * battle in a second session and checks that the room acts on them. The two sessions share only
 * the room's id on the test's side. The commands themselves reach the battle through what the
 * server keeps, so the first session ends by counting them there.
 */
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

public class AICommandBattleJourney : Journey
{
    [Fact]
    public void ARoomCarriesOutItsCommandsInBattle()
    {
        var roomId = 0;
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            roomId = player.RoomOf(Content.RoomIds.RailCannon).Id;
            player.SelectRoom(roomId);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomAIButton);
            player.WaitFor<AIMenuPanel>();
            // Clearing the list first makes the later count of two exact, whatever commands the
            // seeded cannon already had.
            player.Click("Delete All");
            player.Click("Yes");
            player.WaitFor("WARNING: No AI commands assigned.*");
            foreach (var action in new[] { "Set Power To 1", "Target Enemy Reactor" })
            {
                player.Click("New Command");
                player.WaitFor<AiEditMenuPanel>();
                // A new command takes two confirmed choices in order, the condition and then the
                // action, before it can be saved.
                player.Click("NoneCondition");
                player.Click("ConfirmChoice");
                player.Click(action);
                player.Click("ConfirmChoice");
                player.Click("Save Command");
                player.WaitForGone("SaveCommand");
                if (action == "Set Power To 1")
                {
                    // A gun that is told how much power to take, but not where to shoot, is warned of it.
                    player.WaitFor("WARNING: *set target command is missing");
                    player.Picture("warned");
                }
            }
            player.Wait(0.3f);
            player.Picture("orders");
            Assert.Equal(2, player.OnServer.Ship.Room(roomId).RoomActions.Count);
        });
        Play(player =>
        {
            player.ArriveHome();
            player.EnterBattle();
            player.WaitForBattleStart();
            // The id saved in the first session finds the same room among the battle's entities;
            // Single throws if there is none or more than one.
            var cannon = OwnShip.roomEntities.OfType<RoomBattleEntity>().Single(room => room.Id == roomId);
            player.WaitUntil(
                () => cannon.TargetRoom?.RoomDesign?.RoomType == RoomType.Reactor,
                what: "the cannon aiming at the enemy's reactor"
            );
            player.LookAt(EnemyShip);
            player.Picture("aimed");
            // One unit of the three it could take: the first command, not the ship's own sharing, set it.
            Assert.Equal((1, 300), (cannon.AssignedPower, cannon.RoomDesign!.MaxSystemPower));
            player.SkipServerCheck();
        });
    }
}
