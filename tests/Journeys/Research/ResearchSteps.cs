namespace Voidwright.Journeys;

/// <summary>Getting to the laboratory's and the gym's windows.</summary>
public static class ResearchSteps
{
    public static void OpenLab(this Player player)
    {
        player.SelectRoom(player.RoomOf(Content.RoomIds.Laboratory).Room!.RoomId);
        player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomResearchButton);
        player.WaitFor<ResearchMenuPanel>();
        player.Wait(0.5f);
    }

    /// <summary>Opens the training window of a crew member, who must stand in a training room.</summary>
    public static void OpenTraining(this Player player, int characterId)
    {
        player.SelectCrew(characterId);
        player.Click(MainSceneUIManager.Instance!.SelectionMenu.characterTrainButton);
        player.Wait(0.5f);
    }
}
