namespace Voidwright.Journeys;

/// <summary>Getting from the start of the game to the player's ship.</summary>
public static class StartupSteps
{
    /// <summary>Sits through loading until the home scene is uncovered, also after a restart from within the game.</summary>
    public static void ArriveHome(this Player player)
    {
        player.PassLoading();
        Assert.Equal("MainScene", Scenes.Current);
    }

    /// <summary>Sits through loading, agreeing to a large download, until whichever scene follows is uncovered.</summary>
    public static void PassLoading(this Player player)
    {
        if (Scenes.Current is "" or GameBoot.FirstScene || AlertController.GetTransitionProgress() > 0)
            player.WaitUntil(() =>
                Scenes.Current == "LoadingScene"
                || AlertController.GetTransitionProgress() == 0 && Scenes.Current is not ("" or GameBoot.FirstScene)
            );

        player.WaitUntil(
            () =>
                Scenes.Current != "LoadingScene"
                || AlertController.IsAnyAlertOpen && !AlertController.IsEnforcedAlertOpen(),
            within: 120
        );
        if (Scenes.Current == "LoadingScene")
        {
            player.WaitFor("Additional Game Content");
            player.Click("Continue");
            player.WaitUntil(() => Scenes.Current != "LoadingScene", within: 120);
        }
        player.WaitUntil(() => AlertController.GetTransitionProgress() == 0);
    }
}
