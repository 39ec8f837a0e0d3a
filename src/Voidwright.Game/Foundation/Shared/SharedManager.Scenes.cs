using static Voidwright.Game.GameController;

namespace Voidwright.Game;

// Changing scene behind the transition screen, restarting, and deleting what was downloaded.
public sealed partial class SharedManager
{
    /// <summary>Covers the screen, changes scene and uncovers it again.</summary>
    /// <param name="operation">A load of that scene which the caller has already begun.</param>
    public static void GoToSceneAsync(
        string scene,
        string bottomMessage = "",
        string middleMessage = "",
        bool clearBattleData = false,
        SceneLoad? operation = null
    )
    {
        if (clearBattleData && BattleManager.replayId == 0)
            BattleManager.ClearBattleStaticData();

        if (IsLeavingLastTutorialSteps())
            UserManager.Instance.UpdateTutorialStep(TutorialStep.EndPhase);
        TutorialManager.Instance.SceneChangedResetTutorialState();
        Instance.RunRoutine(GoToSceneAsyncTask(scene, bottomMessage, middleMessage, operation));
    }

    /// <summary>The change itself. It must run on a component that outlives the scene.</summary>
    public static IEnumerator GoToSceneAsyncTask(
        string scene,
        string bottomMessage,
        string middleMessage,
        SceneLoad? operation = null
    )
    {
        VWRDebug.Log($"Changing scene to {scene}");
        AlertController.ToggleTransitionScreen(true, bottomMessage, middleMessage);
        yield return UntilScreenIsCovered();

        ReleaseSceneMemory();
        Configuration.sceneTransitioning = operation is not null;
        var load = operation is { IsPending: true } or { IsDone: true } ? operation : Scenes.LoadAsync(scene);
        load.AllowActivation = true;
        yield return Waits.While(() => load.IsPending);

        // A load that another overtook leaves the screen to that other.
        Configuration.sceneTransitioning = false;
        if (load.IsDone)
            LoadSceneComplete();
    }

    /// <summary>Closes the menus, and runs the action once the quick fade covers the screen.</summary>
    public static void ToggleGalaxyMapAsync(Action? endAction)
    {
        MenuPanelController.CloseAllMenuPanels();
        AlertController.TriggerQuickTransitionScreen(true);
        Instance.RunRoutine(ThenAct());

        IEnumerator ThenAct()
        {
            yield return UntilScreenIsCovered();
            endAction?.Invoke();
        }
    }

    public static void ForceRestart() => ReloadGame(false);

    /// <summary>Deletes the cached replies and design tables of the server in use.</summary>
    public static bool DeleteDataFiles() =>
        TryDelete(() => EmptyFolder(SimpleManager.dataServerPath), "Temp Data Files deleted");

    public static bool DeleteAssetFiles(bool deleteLanguageOnly) =>
        deleteLanguageOnly
            ? TryDelete(DeleteLanguageFiles, "Temp Asset Language Files deleted")
            : TryDelete(() => EmptyFolder(AssetFileManager.assetRootPath), "Temp Asset Files deleted");

    /// <summary>Deletes both the cached replies and the asset files, even when the first of these fails.</summary>
    public static bool DeleteTempFiles(bool deleteLanguageOnly) =>
        DeleteDataFiles() & DeleteAssetFiles(deleteLanguageOnly);

    private static bool IsLeavingLastTutorialSteps() =>
        CurrentScene == GameSceneName.MainScene
        && TutorialManager.tutorialing
        && TutorialManager.Instance.currentStep > TutorialStep.ShipUpgradingExplaination
        && ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel > 1;

    private static RoutineWait UntilScreenIsCovered() =>
        Waits.Until(() => AlertController.GetTransitionProgress() >= 1);

    private static void ReleaseSceneMemory()
    {
        AlertController.HideWaitPanel();
        Speech.Stop();
        SpriteManager.Instance.ClearNativeSpriteData();
        VWRDebug.Log("Scene Cleared Sprite Data");
        AnimationManager.Instance.ResetAnimationData();
        SoundManager.Instance.ResetSoundMemoryPool();
    }

    private static void LoadSceneComplete()
    {
        AlertController.RefreshNotifications();
        if (BattleManager.unfinalizedBattle is not null && CurrentScene == GameSceneName.BattleScene)
        {
            var notice = Configuration.IsBattleVerificationUser
                ? ""
                : "Processing Last Incomplete Battle. Please wait...".Translate();
            AlertController.ToggleTransitionScreenHalfFade(true, "", notice);
        }
        // After a mission the main scene uncovers the screen itself.
        else if (CurrentScene != GameSceneName.MainScene || !MainSceneController.returningFromMission)
        {
            AlertController.ToggleTransitionScreen(false, "", "");
        }
    }

    private static void DeleteLanguageFiles()
    {
        foreach (var file in FileManager.Instance.GetAllFiles().Where(file => file.IsLanguageSpecific))
        {
            // The name comes from the server.
            if (!SafeFile.TryCombine(AssetFileManager.assetRootPath, file.AwsFilename, out var path))
                Log.Warning($"The name of file {file.Id} leaves the asset folder, so it was not deleted.");
            else if (File.Exists(path))
                File.Delete(path);
        }
    }

    private static void EmptyFolder(string path)
    {
        if (!Directory.Exists(path))
            return;

        Array.ForEach(Directory.GetFiles(path), File.Delete);
        foreach (var folder in Directory.GetDirectories(path))
            Directory.Delete(folder, recursive: true);
    }

    private static bool TryDelete(Action delete, string doneMessage)
    {
        try
        {
            delete();
            VWRDebug.Log(doneMessage);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
