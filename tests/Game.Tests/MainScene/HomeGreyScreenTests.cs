using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>
/// The home scene's two views, the ship and the galaxy map, each dim themselves behind their windows with a grey screen
/// of their own, while one stack holds the windows of both. Whatever the order of a switch and a window's opening or
/// closing, no grey screen may stay up with no window of its own view over it, nor lie over the window it is for.
/// </summary>
public sealed class HomeGreyScreenTests : LocalServerTest
{
    private const float SwitchSeconds = 1;

    private MainSceneController Home => MainSceneController.Instance!;

    private SceneObject ShipGrey => Home.uiManager.menuPanel.Transform.Find("GreyScreen")!.SceneObject;

    [Fact]
    public void TheBarsAndWindowsKeepClearOfANotchWhileTheDimmingReachesTheEdges()
    {
        Arrive();
        var (bars, windows, grey) = (
            Home.uiManager.uiLayer.Transform,
            Home.uiManager.menuPanel.Transform,
            ShipGrey.Transform
        );
        Assert.Equal((Vector2.Zero, Vector2.One), (bars.AnchorMin, bars.AnchorMax));

        VWRSafeArea.Sim = VWRSafeArea.SimDevice.iPhoneX;
        Step();
        Assert.Equal(0.0542, bars.AnchorMin.X, 0.001);
        Assert.Equal(0.0542, windows.AnchorMin.X, 0.001);
        Assert.True(grey.OffsetMin.X < 0, "the dimming reaches over the notch");
        var screen = ScreenSpace.RectOf(grey);
        Assert.True(screen.Min.X <= 0.5f && screen.Max.X >= Screen.Width - 0.5f, $"dimming spans {screen}");

        VWRSafeArea.Sim = VWRSafeArea.SimDevice.None;
        Step();
        Assert.Equal((Vector2.Zero, Vector2.One), (bars.AnchorMin, bars.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (grey.OffsetMin, grey.OffsetMax));
    }

    [Fact]
    public void AWindowOverAnotherDimsItPastANotchToTheScreensEdges()
    {
        Arrive();
        Assert.NotNull(Home.uiManager.OpenMenuPanel(nameof(LeagueMenuPanel)));
        Step(0.3f);
        HelpMenuPanel.Open(HelpMenuType.LeagueMenu);
        var upper = MenuPanelController.GetVisibleMenuPanel()!;
        Step(0.3f);
        var dimmer = upper.Transform.Find("Dimmer")!;
        Assert.True(dimmer.SceneObject.IsActiveInHierarchy);

        VWRSafeArea.Sim = VWRSafeArea.SimDevice.iPhoneX;
        try
        {
            Step();
            var safe = Home.uiManager.menuPanel.RequireComponent<VWRSafeArea>().GetSafeArea();
            dimmer.SceneObject.RequireComponent<InvertedSafeArea>().ApplySafeArea(safe);
            var shade = ScreenSpace.RectOf(dimmer);
            Assert.True(shade.Min.X <= 0.5f && shade.Max.X >= Screen.Width - 0.5f, $"dimming spans {shade}");
        }
        finally
        {
            VWRSafeArea.Sim = VWRSafeArea.SimDevice.None;
        }
    }

    [Fact]
    public void AWindowLeftOpenOnTheShipClosesWithTheSwitchAndLeavesTheShipUndimmedOnReturn()
    {
        Arrive();
        Assert.NotNull(Home.uiManager.OpenMenuPanel(nameof(LeagueMenuPanel)));
        Step(0.3f);
        Assert.True(Home.uiManager.GreyScreenTakesTaps);

        // As a key may switch views with a window open: the window goes with the ship's view.
        SwitchViews();
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        Assert.Empty(UIHierarchyController.GetHierarchyElements<MenuPanel>());

        // Whatever the map then closes cannot reach the ship's grey screen, which is down when the ship comes back.
        MenuPanelController.CloseAllMenuPanels();
        SwitchViews();
        Step(0.5f);
        AssertShipUndimmed();
    }

    [Fact]
    public void TheMissionsWindowAskingForTheMapClosesAndTheMapOpensWithNothingLeftCoveringIt()
    {
        Arrive();
        var missions = Assert.IsType<MissionsMenuPanel>(
            Home.uiManager.OpenMenuPanel(nameof(MissionsMenuPanel))?.GetComponent<MissionsMenuPanel>()
        );
        Step(0.3f);

        missions.GoToMap();
        StepUntil(() => Home.currentMainSceneState == MainSceneController.MainSceneState.GalaxyMap);
        Step(SwitchSeconds);
        Assert.Equal(GameSceneName.MainScene, GameController.CurrentScene);
        Assert.IsType<GalaxySceneController>(GameController.CurrentSceneController);
        Assert.Empty(UIHierarchyController.GetHierarchyElements<MenuPanel>());
        Assert.Equal(0, AlertController.GetTransitionProgress());
        Assert.True(GalaxySceneView.Instance!.UILayer.Alpha > 0.99f);
    }

    [Fact]
    public void AWindowThatOpensOnTheMapWhileTheShipComesBackDoesNotFollowTheShip()
    {
        Arrive();
        SwitchViews();

        GalaxyTransitionController.Instance!.ToggleTransition();
        Assert.NotNull(GameController.CurrentUIManager?.OpenMenuPanel(nameof(LeagueMenuPanel)));
        StepUntil(() => Home.currentMainSceneState == MainSceneController.MainSceneState.Default);
        Step(SwitchSeconds);
        Assert.Empty(UIHierarchyController.GetHierarchyElements<MenuPanel>());

        // A window of the ship's own, opened and closed, leaves the ship as it found it.
        Assert.NotNull(Home.uiManager.OpenMenuPanel(nameof(LeagueMenuPanel)));
        Step(0.3f);
        MenuPanelController.GoBack();
        Step(0.8f);
        AssertShipUndimmed();
    }

    public enum Closing
    {
        /// <summary>The window under the top one closes, as a purchase's answer may close the window that asked.</summary>
        TheWindowUnderneath,

        /// <summary>A window is closed again while it plays its closing, under one that opened meanwhile.</summary>
        AClosingWindowAgain,
    }

    [Theory]
    [InlineData(Closing.TheWindowUnderneath, false)]
    [InlineData(Closing.AClosingWindowAgain, false)]
    [InlineData(Closing.TheWindowUnderneath, true)]
    [InlineData(Closing.AClosingWindowAgain, true)]
    public void TheGreyScreenStaysDirectlyBehindTheWindowThatRemains(Closing closing, bool onTheMap)
    {
        Arrive();
        if (onTheMap)
            SwitchViews();
        var view = GameController.CurrentUIManager!;
        var grey = onTheMap
            ? Assert.IsType<GalaxySceneView>(view).menuPanel.Transform.Find("GreyScreen")!.SceneObject
            : ShipGrey;
        var lower = view.OpenMenuPanel(nameof(LeagueMenuPanel))!.RequireComponent<MenuPanel>();
        Step(0.3f);
        if (closing == Closing.AClosingWindowAgain)
            lower.CloseMenu();
        HelpMenuPanel.Open(HelpMenuType.LeagueMenu);
        var upper = MenuPanelController.GetVisibleMenuPanel()!;
        Assert.NotSame(lower, upper);
        Step(0.1f);
        Assert.Equal(upper.Transform.SiblingIndex - 1, grey.Transform.SiblingIndex);

        lower.CloseMenu();
        Step(0.8f);

        Assert.Equal([upper], UIHierarchyController.GetHierarchyElements<MenuPanel>());
        Assert.Equal(upper.Transform.Parent, grey.Transform.Parent);
        Assert.True(grey.RequireComponent<Image>().IsRaycastTarget);
        Assert.True(grey.RequireComponent<Button>().Interactable);
        Assert.Equal(upper.Transform.SiblingIndex - 1, grey.Transform.SiblingIndex);

        // With the last window gone the grey screen lets taps through, by its button as well as its picture.
        upper.CloseMenu();
        Step(0.8f);
        Assert.False(grey.RequireComponent<Button>().Interactable);
        Assert.False(grey.RequireComponent<Image>().IsRaycastTarget);
    }

    [Fact]
    public void AWindowWithNothingToShowLeavesTheStackAtOnceAndTheGreyScreenGoesWithTheWindowUnderIt()
    {
        Arrive();
        Assert.NotNull(Home.uiManager.OpenMenuPanel(nameof(LeagueMenuPanel)));
        Step(0.3f);

        // As when the item that an options window was opened for is gone by the time it shows.
        ItemInfoMenuPanel.selectedItem = null;
        ItemOptionsMenuPanel.selectedEquipmentItem = null;
        Home.uiManager.OpenMenuPanel("ItemOptionsMenuPanelWithStat");
        Assert.Equal([nameof(LeagueMenuPanel)], MenuNames);

        MenuPanelController.GoBack();
        Step(0.8f);
        Assert.Empty(MenuNames);
        AssertShipUndimmed();
    }

    [Fact]
    public void TheBackKeyAtHomeAsksToQuitWithOnlyASelectionOpenAfterAWindowThatHadNothingToShow()
    {
        Arrive();
        ItemInfoMenuPanel.selectedItem = null;
        ItemOptionsMenuPanel.selectedEquipmentItem = null;
        Home.uiManager.OpenMenuPanel("ItemOptionsMenuPanelWithStat");
        Step(0.5f);
        var lab = Home.playerShipEntity!.roomEntities.OfType<RoomMainEntity>()
            .First(room => room.RoomDesign?.RootRoomDesignId == RoomIds.Laboratory);
        Home.uiManager.RoomSelected(lab);
        Step(0.5f);
        Assert.True(MainSceneController.selectionMenuOpened);

        InputFeed.KeyDown(KeyCode.Escape);
        Step();
        InputFeed.KeyUp(KeyCode.Escape);
        Step(0.5f);

        // With no window open the key offers to quit, whatever is selected on the ship.
        Assert.True(AlertController.IsAnyAlertOpen);
        Assert.True(MainSceneController.selectionMenuOpened);
    }

    private static List<string> MenuNames =>
        UIHierarchyController.GetHierarchyElements<MenuPanel>().ConvertAll(panel => panel.SceneObject.Name);

    /// <summary>Loads the home scene of a veteran, with nothing open over the ship.</summary>
    private void Arrive()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        // The news and offers of the start come one after another, each when nothing else is open; they go unseen here.
        Home.uiManager.StopRoutine("GreetInTurn");
        for (var quiet = 0; quiet < 5; quiet = IsAnythingUp ? 0 : quiet + 1)
        {
            MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
            AlertController.CloseAllAlertPanels();
            Step(SwitchSeconds);
        }
        AssertShipUndimmed();
    }

    /// <summary>Goes to the other view, and waits until that view has settled.</summary>
    private void SwitchViews()
    {
        var toMap = Home.currentMainSceneState == MainSceneController.MainSceneState.Default;
        GalaxyTransitionController.Instance!.ToggleTransition();
        StepUntil(() =>
            Home.currentMainSceneState
            == (toMap ? MainSceneController.MainSceneState.GalaxyMap : MainSceneController.MainSceneState.Default)
        );
        Step(SwitchSeconds);
    }

    private static bool IsAnythingUp => MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen;

    private void AssertShipUndimmed()
    {
        Assert.Equal(MainSceneController.MainSceneState.Default, Home.currentMainSceneState);
        Assert.False(Home.uiManager.GreyScreenTakesTaps);
        Assert.False(ShipGrey.RequireComponent<Image>().IsRaycastTarget);
        Assert.Equal(0, ShipGrey.RequireComponent<CanvasGroup>().Alpha);
    }
}
