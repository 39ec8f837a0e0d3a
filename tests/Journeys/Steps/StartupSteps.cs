namespace Voidwright.Journeys;

/// <summary>Getting from the start of the game to the player's ship.</summary>
public static class StartupSteps
{
    /// <summary>Sits through loading and the warp-in until the home scene takes input, also after a restart from within the game.</summary>
    public static void ArriveHome(this Player player)
    {
        player.PassLoading();
        Assert.Equal("MainScene", Scenes.Current);
        player.WaitUntil(() =>
            MainSceneController.Instance is { gameReady: true } || UserManager.currentQuiz is not null
        );
    }

    /// <summary>Sits through loading, agreeing to a large download, until whichever scene follows is uncovered.</summary>
    public static void PassLoading(this Player player)
    {
        // A restart that has just been asked for shows in the transition screen only from the next frame on.
        player.Step(2);
        player.WaitUntil(() => HasLoaded || AlertController.IsOptionalAlertOpen(), within: 120);
        if (Scenes.Current == "LoadingScene")
        {
            player.WaitFor("Additional Game Content");
            player.Click("Continue");
        }
        player.WaitUntil(() => HasLoaded, within: 120);
    }

    private static bool HasLoaded =>
        Scenes.Current is not ("" or GameBoot.FirstScene or "LoadingScene")
        && AlertController.GetTransitionProgress() == 0;
}
