namespace Voidwright.Game;

/// <summary>Finds the running scene's controller and HUD, and restarts the game. It keeps no state.</summary>
public static class GameController
{
    public static GameSceneName CurrentScene =>
        Enum.TryParse(Scenes.Current, out GameSceneName scene) ? scene : GameSceneName.Unknown;

    public static SceneControllerInterface? CurrentSceneController => OfShownView<SceneControllerInterface>();

    public static UIManagerInterface? CurrentUIManager => OfShownView<UIManagerInterface>();

    /// <summary>Restarts the game through the loading scene, as the player's own captain.</summary>
    /// <param name="clearCache">Has every table and asset file downloaded again.</param>
    public static void ReloadGame(bool clearCache)
    {
        MessageManager.Instance.ResetInboxClaimQueue();
        MessageManager.Instance.ResetInboxNotificationQueue();
        (UserManager.stationLogin, UserManager.OriginalVwUser) = (false, null);
        if (clearCache)
        {
            SharedManager.ClearPlayerPrefVersionNumbers();
            SharedManager.DeleteTempFiles(false);
        }
        if (TutorialManager.tutorialing)
        {
            TutorialManager.Instance.FadeOutTutorial();
            TutorialManager.tutorialing = false;
        }

        AssetFileManager.Instance.StopAllRoutines();
        AlertController.HideAssetDownloadPanel();
        CurrentSceneController?.LoadNextScene(nameof(GameSceneName.LoadingScene));
        QFDebugMethodCall.Clear();
    }

    /// <summary>This client files the device under no push-notification tags, so there is nothing to update.</summary>
    public static void UpdatePushTags() { }

    /// <summary>Opens a menu panel for a scene that has no HUD of its own.</summary>
    public static SceneObject? OpenMenuPanel(string templateName, SceneObject canvas, Action<SceneObject>? openedAction)
    {
        var panel = MenuPanelController.OpenMenuPanel(templateName, canvas.Transform);
        if (panel is not null)
            openedAction?.Invoke(panel);
        return panel;
    }

    /// <summary>Shows the season pass's progress window if the player has earned points since they last saw it.</summary>
    public static void ShowSeasonProgress(UIManagerInterface hud)
    {
        var seasons = SeasonManager.Instance;
        if (
            seasons.CurrentActiveSeasonDesign is not null
            && seasons.GetLastCachedUserPoint() < UserManager.Instance.user.UserSeason?.Points
        )
            hud.OpenMenuPanel("BattlePass/BPProgressTimelineUpdatePanel");
    }

    /// <summary>Every scene has one of each kind, but for the main scene, whose galaxy map brings a second.</summary>
    private static T? OfShownView<T>()
        where T : class =>
        (CurrentScene == GameSceneName.MainScene ? MainSceneController.ShownView<T>() : null) ?? Scenes.Find<T>();
}
