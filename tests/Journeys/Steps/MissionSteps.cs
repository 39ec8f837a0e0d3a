namespace Voidwright.Journeys;

/// <summary>Reading a mission's story.</summary>
public static class MissionSteps
{
    /// <summary>From home, straight into a story mission, without going by the map.</summary>
    public static void EnterStory(this Player player, int missionDesignId)
    {
        StorySceneController.currentMission = MissionManager.Instance.GetMissionDesignById(missionDesignId);
        GameController.CurrentSceneController!.LoadNextScene("StoryScene");
        player.WaitForScene("StoryScene");
    }

    /// <summary>Turns the pages of a story, in its scene or its window, until that control can be clicked.</summary>
    public static void ReadUntil(this Player player, Target control)
    {
        for (var waits = 0; waits < 60 && !player.CanClick(control); waits++)
        {
            if (player.CanClick("StoryTapButton"))
                player.Click("StoryTapButton");
            player.Wait(0.5f);
        }

        player.WaitFor(control);
    }

    public static void ReadAndChoose(this Player player, Target choice)
    {
        player.ReadUntil(choice);
        player.Click(choice);
    }
}
