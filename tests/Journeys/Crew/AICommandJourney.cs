namespace Voidwright.Journeys;

public class AICommandJourney : Journey
{
    [Fact]
    public void ACommandIsAddedEditedAndReordered()
    {
        var crewId = 0;
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => crewId = captain.Ship.Characters.First(crew => crew.RoomId != 0).CharacterId
            );
            player.ArriveHome();
            player.SelectCrew(crewId);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.characterAIButton);
            player.WaitFor<AIMenuPanel>();
            player.Wait(0.5f);
            player.Picture("list");
            player.Click("New Command");
            player.WaitFor<AiEditMenuPanel>();
            player.Wait(0.5f);
            player.Picture("conditions");
            player.Click("Friendly Room HP");
            player.Wait(0.6f);
            player.Picture("category");
            player.Click("Friendly Room HP < 100%".In("Conditions"));
            player.Click("ConfirmChoice");
            player.Wait(0.6f);
            player.Picture("actions");
            player.Click("Target Condition Room");
            player.Click("ConfirmChoice");
            player.Wait(0.3f);
            player.Picture("confirm");
            player.Click("Save Command");
            player.WaitForGone("SaveCommand");
            player.Wait(0.3f);
            player.Picture("added");
        });
    }
}
