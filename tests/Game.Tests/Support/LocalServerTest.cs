using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// Runs the game against a real local server that shares its clock. An operation that the server lacks, or one that
/// throws, fails the test.
/// </summary>
public abstract class LocalServerTest : GameTest
{
    protected LocalServerTest() => StartBoth();

    protected GameServer Local { get; private set; } = null!;

    protected ServerControls Controls => Local.Controls;

    /// <summary>The signed-in captain's id, or 0.</summary>
    protected int CaptainId { get; private set; }

    /// <summary>A copy of the signed-in captain as the server holds them now, with their ship.</summary>
    protected Captain OnServer => Controls.Read(CaptainId);

    public override void Dispose()
    {
        Runtime.Shutdown();
        var unanswered = Controls.Unanswered.ToList();
        Local.Dispose();
        base.Dispose();
        Assert.Empty(unanswered);
    }

    /// <summary>Signs in a captain who has no name and no ship.</summary>
    protected void SignInNew() => SignIn(Controls.Transact(world => world.AddCaptain().Id));

    /// <summary>Signs in a captain made from a blueprint, such as <see cref="SeededCaptains.Veteran"/>.</summary>
    protected void SignIn(CaptainBlueprint blueprint) => SignIn(Controls.Seed(blueprint));

    /// <summary>Leaves the client as the loading scene does: with a token, the user record, the tables and the ship.</summary>
    protected void SignIn(int captainId)
    {
        CaptainId = captainId;
        var users = UserManager.Instance;
        users.userLogin = new() { accessToken = Controls.SignIn(captainId), UserId = captainId };
        users.user = AsClientReads<VWUser>(Controls.Edit(captainId, Wire.Xml));
        if (!OnServer.HasShip)
            return;

        Download(SettingsManager.Instance.DownloadSettings);
        Download(DesignUnionManager.Instance.DownloadAllDesigns);
        Download(AIManager.Instance.DownloadActionTypes);
        Download(AIManager.Instance.DownloadConditionTypes);
        LoadShip();
    }

    /// <summary>
    /// Runs the real loading scene for a captain made from a blueprint, so that every table, list and asset file is there,
    /// and then opens a stage for windows in place of the home scene. No heartbeat runs.
    /// </summary>
    protected Stage LoadEverything(CaptainBlueprint blueprint, Action<Captain>? adjust = null)
    {
        CaptainId = Controls.Seed(blueprint);
        if (adjust is not null)
            EditOnServer(adjust);
        return LoadEverything();
    }

    /// <summary>The same for the captain who has been loaded before, as after <see cref="EditOnServer"/>.</summary>
    protected Stage LoadEverything()
    {
        // So that no download is large enough to be asked about.
        Configuration.LastDownloadSize = double.MaxValue;
        Scenes.LoadNow("LoadingScene");
        StepUntil(
            () => DownloadSceneController.assetDownloadComplete || AlertController.IsOptionalAlertOpen(),
            withinSeconds: 60
        );
        Assert.True(
            DownloadSceneController.assetDownloadComplete,
            $"Loading stopped at: {string.Join(" | ", ShownTexts)}"
        );

        SharedManager.Instance.StopRoutine(nameof(SharedManager.GoToSceneAsyncTask));
        Scenes.Find<DownloadSceneController>()?.DropNextScene();
        UserManager.Instance.StopHeartbeatCheck(true);
        AlertController.ToggleTransitionScreen(false);
        var stage = Stage.Load();
        StepUntil(() => AlertController.GetTransitionProgress() == 0);
        return stage;
    }

    /// <summary>Runs a download that must succeed.</summary>
    protected void Download(Action<VWRDownloadCompletionHandler> start)
    {
        var outcome = AwaitHandler(start);
        Assert.True(outcome.Success, outcome.Message);
    }

    /// <summary>Replaces the client's ship, with its rooms, crew, items and researches, by the server's.</summary>
    protected void LoadShip()
    {
        var ship = AsClientReads<VWMainShip>(Controls.Edit(CaptainId, captain => Wire.Xml(captain.Ship)));
        ShipManager.Instance.PlayerShip = ShipManager.Instance.InitShip(ship);
        Download(ResearchManager.Instance.DownloadResearches);
        ship.InitializeShip();
        CharacterManager.Instance.ClearCharacterCollection();
        foreach (var crew in ship.Characters)
            CharacterManager.Instance.AddCharacter(crew);
    }

    /// <summary>Changes the signed-in captain on the server. The client is not told.</summary>
    protected void EditOnServer(Action<Captain> change) => Controls.Edit(CaptainId, change);

    /// <summary>Quits the game and stops the server, moves the clock, starts both again and signs the captain back in.</summary>
    protected void RestartBoth(TimeSpan after = default)
    {
        Runtime.Shutdown();
        Assert.Empty(Controls.Unanswered);
        Local.Dispose();
        Clock.Advance(after);
        StartBoth();
        if (CaptainId != 0)
            SignIn(CaptainId);
    }

    protected override bool WaitForNetwork() => Controls.WaitUntilQuiet(() => Network.InFlight, Patience);

    private static T AsClientReads<T>(string xml)
        where T : VWObject => Assert.IsType<T>(VWObject.Deserialize<T>(xml));

    private void StartBoth()
    {
        Local = GameServer.Start(
            new(Folder)
            {
                Clock = Clock,
                RandomSeed = 1,
                OnFault = Log.Exception,
            }
        );
        Restart(Local.ClientSettings);
    }
}
