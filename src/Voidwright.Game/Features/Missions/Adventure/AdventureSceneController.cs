namespace Voidwright.Game;

/// <summary>Drives a ground adventure: up to three of the player's crew on foot against waves of enemies and a boss.</summary>
/// <remarks>
/// The battle is the client's alone: its waves and automatic choices come from the general random numbers, hit points
/// are doubles and it keeps its own clock. Only the frame counter and the command list of the battle driver are used.
/// </remarks>
public sealed partial class AdventureSceneController : TempSingleton<AdventureSceneController>, SceneControllerInterface
{
    /// <summary>The scenery of an adventure whose event names none.</summary>
    public const int DefaultBackgroundSpriteId = 2364;

    private const int ParallelDownloads = 20;
    private const float FadeSeconds = 0.5f;

    /// <summary>The pace of the battle, stepped through 1, 2, 3 and 5.</summary>
    public static float battleSpeed = 1;

    [Wired]
    public SceneObject[] canvas = null!;

    [Wired]
    public AdventureSceneUIManager uiManager = null!;

    /// <summary>The scenery, whose animator's speed makes it scroll.</summary>
    [Wired]
    public SceneObject background = null!;

    [Wired]
    public SceneObject viewPort = null!;

    /// <summary>An attacker and its target stand on it while they fight, above everyone else.</summary>
    [Wired]
    public SceneObject actionLayer = null!;

    [Wired]
    public AdventureBattleLines[] battleLines = null!;

    public readonly List<CharacterAdventureEntity> playerCharacterEntities = [];
    public readonly List<CharacterAdventureEntity> selectedCharacterEntities = [];
    public readonly List<CharacterAdventureEntity> enemyCharacterEntities = [];

    /// <summary>The chosen crew in the order they were placed, then each wave's enemies as they come.</summary>
    public readonly List<CharacterAdventureEntity> battleCharacterEntities = [];

    public List<CharacterAdventureEntity>? enemyPreviewEntities = [];
    public readonly List<CharacterAdventureEntity> defeatedEntities = [];
    public readonly List<AdventureEntityInterface> battleEntities = [];

    public CharacterAdventureEntity? playerDefender;
    public CharacterAdventureEntity? enemyDefender;

    public bool battleStarted;
    public bool transitioningWave;
    public bool enemiesScanned;
    public bool changingScenes;
    public bool downloadingBattleData;

    /// <summary>The waves not yet fought, the boss's last.</summary>
    public readonly Queue<List<VWBattleCharacter>> enemyWaves = [];

    public List<VWBattleCharacter> bossWave = [];
    public List<VWBattleCharacter>? enemyCharacters = [];

    public float characterScale = 1.3f;
    public float bossScale = 1.5f;
    public int frameSpeedUpLimit = 1;
    public int frameSpeedUpCount;

    public readonly HashSet<int> requiredFileIDs = [];
    public readonly Stack<int> requiredSpriteIDs = [];

    public VWShip? playerShip;

    private readonly List<VWRDownloadCompletionHandler> downloadHandlers = [];

    static AdventureSceneController() => Runtime.Resetting += () => battleSpeed = 1;

    /// <summary>The battle that the server made for the event; none when the scene was opened without one.</summary>
    private static VWBattle? CurrentBattle => BattleManager.Instance.currentBattle;

    private static VWMissionEvent? MissionEvent => BattleManager.Instance.missionEvent;

    private static BattleFrameController? Frames => BattleController.Instance?.CurrentBattleFrameController;

    public SceneObject GetMenuPanel() => GetUICanvas();

    public SceneObject GetUICanvas() => canvas[2];

    public SceneObject? GetCamera(CameraType cameraType) => null;

    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException($"{nameof(PanCameraToTarget)} is not supported by the ground adventure scene.");

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        BattleManager.Instance.ClearBattleData();
        InvalidateDownloadHandlers();
        SharedManager.GoToSceneAsync(scene, "Returning from mission...".Translate(), "", operation: operation);
    }

    public void GoToScene(string scene) => LoadNextScene(scene);

    public void ReturnToMainScene()
    {
        BattleManager.Instance.missionEvent = null;
        GoToScene(nameof(GameSceneName.MainScene));
    }

    public void InvalidateDownloadHandlers()
    {
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
    }

    /// <summary>Fetches the player's whole state anew, and then lets the display end its wait.</summary>
    public void EndBattleRedownloadUserData()
    {
        if (downloadingBattleData)
            return;
        downloadingBattleData = true;
        ResearchManager.Instance.DownloadResearches(null);
        AchievementManager.Instance.DownloadAchievements(null);
        // A step here is tried three more times before giving up, and only the ship's and the user's own successes
        // leave the count of failures as it was.
        new ShipRefresh(
            SceneObject,
            uiManager.SyncEnd,
            repeats: 3,
            failureText: "Failed to download data from server."
        ).StartWithUser();
    }

    protected override void OnEnabled()
    {
        if (Frames is { } frames)
            (frames.currentFrame, frames.escapeFrame) = (0, -1);
    }

    protected override void OnStarted()
    {
        SoundManager.Instance.PlayMusic("Story");
        requiredFileIDs.Clear();
        requiredSpriteIDs.Clear();
        if (CurrentBattle is { } battle)
            Frames?.InitAdventureFrameController(battle);
        uiManager.InitializeUI();
        try
        {
            SetupEnemyWaves(MissionEvent is null);
        }
        catch (FormatException error)
        {
            Log.Error($"The adventure's waves cannot be read: {error.Message}");
            AlertController.ShowAlert("Oops".Translate(), MissionRun.UnexpectedError, isError: true, ReturnToMainScene);
            return;
        }
        RunRoutine(CheckSceneActive());
    }

    private IEnumerator CheckSceneActive()
    {
        yield return null;
        while (Scenes.Current != nameof(GameSceneName.AdventureScene) || enemyWaves.Count == 0)
            yield return null;

        playerShip = CurrentBattle?.AttackingVWShip ?? ShipManager.Instance.TestPlayerShip;
        foreach (var member in playerShip?.Characters ?? [])
            member.InitializeCharacter();
        playerShip?.InitializeCharacterItems();
        if (CurrentBattle is { } battle)
        {
            var (items, error) = ItemManager.ReadItemXML<VWBattleItem>(battle.AttackingShipXml ?? "", "Item");
            AttackingShipItemsLoaded(items, error ?? "", error is null);
        }
        else
            DownloadAssets();
    }

    private void AttackingShipItemsLoaded(List<VWBattleItem>? items, string message, bool success)
    {
        if (!success || playerShip is not VWBattleShip ship)
        {
            AlertController.ShowAlert("Oops".Translate(), message, isError: true);
            return;
        }
        ship.VWBattleItems = [.. items ?? []];
        ship.InitializeCharacterItems();
        DownloadAssets();
    }

    private int BackgroundSpriteId =>
        MissionEvent is { BackgroundSpriteId: not 0 } step ? step.BackgroundSpriteId : DefaultBackgroundSpriteId;

    private void DownloadAssets()
    {
        requiredSpriteIDs.Push(BackgroundSpriteId);
        if (MissionEvent is { } step)
        {
            foreach (var group in step.CostItems.Concat(step.RewardItems))
                AssetDownloadHelper.ExtractFileIds(requiredFileIDs, group);
        }
        foreach (var spriteId in requiredSpriteIDs)
            AssetDownloadHelper.ExtractFileIds(requiredFileIDs, SpriteManager.Instance.GetSpriteById(spriteId));
        if (CurrentBattle is { } battle)
        {
            foreach (
                var rewards in new[]
                {
                    battle.AttackerWinRewards,
                    battle.AttackerLoseRewards,
                    battle.DefenderWinRewards,
                    battle.DefenderLoseRewards,
                }
            )
            foreach (var reward in rewards ?? [])
                AssetDownloadHelper.ExtractFileIds(requiredFileIDs, reward);
        }
        AssetDownloadHelper.ExtractFileIds(requiredFileIDs, FileDownloadCategory.BattleScene);
        AlertController.StartAssetDownload(requiredFileIDs, ParallelDownloads, null, AssetsLoaded);
    }

    private void AssetsLoaded(bool success)
    {
        if (!success || !this.Exists())
            return;
        CreateBackground();
        CreateAvailableCrew();
        enemyCharacters = enemyWaves.Dequeue();
        CreateBossPreview();
    }

    private void CreateBackground()
    {
        var sprite = SpriteManager.Instance.GetSpriteById(BackgroundSpriteId);
        foreach (var picture in background.GetComponentsInChildren<Image>(includeInactive: true))
            picture.SetImageSprite(sprite);
        background.SetActive(true);
        background.RequireComponent<Animator>().Speed = 0;
    }

    private void CreateAvailableCrew()
    {
        if (playerShip is null)
            return;
        CharacterManager.Instance.InitializeAdventureCrew(
            uiManager.CrewInputEvent,
            playerShip,
            uiManager.inventoryCharacterList,
            CrewCreated,
            CharacterKilled
        );
    }

    private void CrewCreated(List<CharacterAdventureEntity> crew)
    {
        playerCharacterEntities.Clear();
        playerCharacterEntities.AddRange(crew);
        SharedManager.DoFadePanel(viewPort, 1, FadeSeconds, zeroAlpha: true);
        uiManager.CrewCreated();
    }
}
