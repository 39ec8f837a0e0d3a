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

    private static bool IsAnythingUp => MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen;
}
