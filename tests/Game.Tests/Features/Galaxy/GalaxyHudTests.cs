using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The map's heads-up display, on a veteran's map with nothing open over it.</summary>
public sealed class GalaxyHudTests : LocalServerTest
{
    private static MainSceneController Home => MainSceneController.Instance!;

    private static GalaxySceneView Map => Assert.IsType<GalaxySceneView>(GameController.CurrentUIManager);

    [Fact]
    public void TheResourceBarMakesWayForAnOpenedSystemPanelAndComesBackWhenItCloses()
    {
        OpenMap();
        var bar = Map.resourcePanel.frame.Transform;
        Map.SystemInfoPanelDropdownToggle(true);
        Step(0.5f);
        Assert.True(bar.AnchoredPosition.X < -ResourcePanel.Width, $"the bar stands at {bar.AnchoredPosition}");

        Map.SystemInfoPanelDropdownToggle(false);
        Step(0.5f);
        Assert.True(bar.AnchoredPosition.X > 0, $"the bar stands at {bar.AnchoredPosition}");
    }

    [Fact]
    public void AFullyExploredSystemReadsItsProgressLineAgainInGold()
    {
        OpenMap();
        Map.SystemInfoPanelDropdownToggle(true);
        Step(1);

        var lines = Map.GetComponentsInChildren<TextLabel>()
            .Where(label => label.SceneObject.IsActiveInHierarchy && label.Text == "Explored: 100%")
            .ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, label => label.Color == Tone.Amber.Ink(3));
    }

    /// <summary>
    /// Let go of, a system leaves the panel folded under the translated name of where the ship rests, with nothing more
    /// to read and the marker rows as they were; unfolded, it reads that system's own texts and rows.
    /// </summary>
    [Fact]
    public void WithNothingChosenAtRestThePanelFoldsUnderTheTranslatedNameOfTheShipsSystem()
    {
        OpenMap();
        var here = Galaxy.GetStarSystemDesignById(ShipManager.Instance.PlayerShip!.DestinationStarSystemId)!;
        LocalizationManager.Instance.ParseTranslation(
            $"<Translation SentenceKey=\"{here.StarSystemTitle}\" TranslatedValue=\"Lumen\" />"
        );
        var other = GalaxySceneController.Instance!.systemNodeEntitiesDictionary.Values.First(node =>
            node.Id != here.StarSystemId && Galaxy.GetAllSystemMarkersForStarSystem(node.Id).Count == 0
        );
        Map.SystemNodeSelected(other);
        Step(1);
        Assert.Empty(Map.galaxyMapInfoPanelMarkersContainer.Children);

        Map.SystemNodeDeselected();
        Step(0.5f);
        Assert.Equal(("Lumen", ""), (Map.galaxyMapInfoNameText.Text, Map.galaxyMapInfoDescriptionText.Text));
        Assert.False(Map.galaxyMapSystemInfoPanel.GetBool("isShown"));
        Assert.Empty(Map.galaxyMapInfoPanelMarkersContainer.Children);

        Map.SystemInfoPanelDropdownToggle(true);
        Step(0.5f);
        Assert.Equal(
            (here.StarSystemTitle, here.StarSystemDescription),
            (Map.galaxyMapInfoNameText.Text, Map.galaxyMapInfoDescriptionText.Text)
        );
        Assert.NotEmpty(Map.galaxyMapInfoPanelMarkersContainer.Children);
    }

    /// <summary>
    /// The passage to a fully explored system marks it at once, but its progress line waits for its next half-second
    /// like any other change of the share.
    /// </summary>
    [Fact]
    public void TheProgressLineKeepsItsHalfSecondOnTheFrameThatASystemIsFullyExplored()
    {
        OpenMap();
        var node = OtherEmptySystem();
        Map.SystemNodeSelected(node);
        Step(1);
        var record = new VWUserStarSystem { StarSystemId = node.Id, ExplorationPercentage = 60 };
        Galaxy.StoreUserStarSystem(record);
        node.systemNode.isMarkedAsExplored = false;
        Step(1);
        Assert.Equal("Explored: 60%", Map.galaxyMapInfoExploredText.Text);

        // Drawn just now, so the line is not due again for half a second.
        while (Map.galaxyMapInfoExploredText.Text != "Explored: 42%")
            Map.UpdateProgressUI(42, "Explored", throttled: true);
        record.ExplorationPercentage = 100;
        Map.UpdateExplorationProgress(forced: false);
        Assert.True(node.systemNode.isMarkedAsExplored);
        Assert.Equal("Explored: 42%", Map.galaxyMapInfoExploredText.Text);

        Step(0.6f);
        Assert.Equal("Explored: 100%", Map.galaxyMapInfoExploredText.Text);
    }

    /// <summary>
    /// The exploration countdown counts from the time left when the system is chosen: its first second still reads that
    /// time, and every other tick after it ends in a dot.
    /// </summary>
    [Fact]
    public void TheExplorationCountdownReadsItsStartingTimeThroughItsFirstSecond()
    {
        OpenMap();
        var ship = ShipManager.Instance.PlayerShip!;
        var here = ship.DestinationStarSystemId;
        Galaxy.GetStarSystemDesignById(here)!.ExplorationDuration = 20;
        Galaxy.StoreUserStarSystem(new VWUserStarSystem { StarSystemId = here, ExplorationPercentage = 0 });
        ship.NextStarSystemArrivalDate = SharedManager.CurrentTime().AddSeconds(-0.5);
        var node = GalaxySceneController.Instance!.systemNodeEntitiesDictionary.Values.Single(node => node.Id == here);
        node.UpdateDisplayFromExplorationProgress(0);

        var left = Galaxy.GetStarSystemExplorationTimeRemaining(here);
        Map.ShowGalaxyMissionPanelUI(node);
        var timer = Assert.Single(Scenes.FindAll<GSMissionPanelCanvas>()).TxtExplorationTimer;
        List<string> read = [timer.Text];
        Step(1.5f);
        read.Add(timer.Text);
        Step(1);
        read.Add(timer.Text);

        Assert.Equal(
            [GalaxyAlerts.Countdown(left), GalaxyAlerts.Countdown(left), GalaxyAlerts.Countdown(left - 1) + " ."],
            read
        );
    }

    /// <summary>
    /// A journey that ends where it began leads its origin key to that system and leaves the destination key as the
    /// panel made it, one that only clicks.
    /// </summary>
    [Fact]
    public void OnAJourneyBackToItsStartTheDestinationKeyOnlyClicks()
    {
        OpenMap();
        // No system's planets go round over the panel's drop-down.
        Map.OnFakeSpaceClicked();
        Map.SystemNodeDeselected();
        Step(0.5f);
        var ship = ShipManager.Instance.PlayerShip!;
        ship.OriginStarSystemId = ship.DestinationStarSystemId;
        ship.NextStarSystemArrivalDate = SharedManager.CurrentTime().AddHours(1);
        Map.RefreshSystemInfoPanel(clear: true, dontShowDescription: false);
        var title = Galaxy.GetStarSystemDesignById(ship.DestinationStarSystemId)!.StarSystemTitle;
        Assert.Equal($"Currently travelling to <color=yellow>{title}</color>.", Map.galaxyMapInfoDescriptionText.Text);
        Step(0.5f);
        Assert.True(Map.galaxyMapInfoButtonPanel.IsActiveInHierarchy);

        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            Map.galaxyMapInfoDestinationButton.Click();
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }
        Assert.Equal(["Click.ogg"], heard);
        Assert.Null(Map.selectedSystemNodeEntity);
    }

    private SystemNodeEntity OtherEmptySystem()
    {
        var here = ShipManager.Instance.PlayerShip!.DestinationStarSystemId;
        return GalaxySceneController.Instance!.systemNodeEntitiesDictionary.Values.First(node =>
            node.Id != here && Galaxy.GetAllSystemMarkersForStarSystem(node.Id).Count == 0
        );
    }

    [Fact]
    public void TheMapsCameraIsNotPannedToAnObjectOfTheScene()
    {
        OpenMap();
        SceneControllerInterface controller = GalaxySceneController.Instance!;
        Assert.Throws<NotSupportedException>(() => controller.PanCameraToTarget(Map.SceneObject));
    }

    [Fact]
    public void TheShipsArrowShowsAtTheEdgeWhileTheShipIsOutOfSightAndWaitsUnseenOnItOtherwise()
    {
        OpenMap();
        // A system's mission panel keeps the arrow out of sight, so none is open.
        Map.OnFakeSpaceClicked();
        Step(1);
        var arrow = Scenes.Find<PlayerShipIndicator>()!;
        var group = arrow.GetComponent<CanvasGroup>()!;
        Assert.True(arrow.attachedToNode);
        Assert.Equal(0, group.Alpha);

        var camera = GalaxySceneController.Instance!.gameCamera.Transform;
        var home = camera.Position;
        camera.Position = home + new Vector3(3000, 0, 0);
        Step(0.5f);
        Assert.False(arrow.attachedToNode);
        Assert.Equal(1, group.Alpha);
        var edge = (arrow.Transform.Parent!.Size.X / 2) - 1.5f * arrow.Transform.Size.X;
        Assert.Equal(-edge, arrow.Transform.AnchoredPosition.X, 0.5f);

        camera.Position = home;
        Step(0.5f);
        Assert.True(arrow.attachedToNode);
        Assert.Equal(0, group.Alpha);
    }

    private void OpenMap()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => Home is { gameReady: true }, withinSeconds: 60);
        Home.uiManager.StopRoutine("GreetInTurn");
        for (var quiet = 0; quiet < 5; quiet = IsAnythingUp ? 0 : quiet + 1)
        {
            MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
            AlertController.CloseAllAlertPanels();
            Step(1);
        }
        GalaxyTransitionController.Instance!.ToggleTransition();
        StepUntil(() => Home.currentMainSceneState == MainSceneController.MainSceneState.GalaxyMap);
        Step(2);
    }

    private static GalaxyManager Galaxy => GalaxyManager.Instance;

    private static bool IsAnythingUp => MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen;
}
