using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>
/// The arrows that point at visiting ships range over the whole canvas while the HUD keeps to the safe area, so on a
/// notched screen the edge that they keep clear of must count the notch as well as the bars.
/// </summary>
public sealed class VisitorArrowInsetTests : LocalServerTest
{
    [Fact]
    public void OnANotchedScreenAnArrowPushedToAnEdgeStopsClearOfTheBarsOnThatEdge()
    {
        VWRSafeArea.Sim = VWRSafeArea.SimDevice.iPhoneX;
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);

        var home = MainSceneController.Instance!;
        var units = home.uiCanvas.GetComponent<Canvas>()!.ScaleFactor;
        var safe = home.uiManager.uiLayer.GetComponent<VWRSafeArea>()!.GetSafeArea();
        Assert.True(safe.X > 0, "the simulated phone has a notch on the left");

        // The arrow's left edge, on the screen, when it is pushed as far left as it goes.
        var canvas = home.uiCanvas.Transform.Size;
        var arrow = new Vector2(10, 10);
        var leftmost = DropshipIndicator.ClampedToBorder(new(-canvas.X, 0), canvas, arrow);
        var arrowLeft = (leftmost.X - arrow.X / 2 + canvas.X / 2) * units;

        var bar = ScreenSpace.RectOf(home.uiManager.resourcePanel.frame.Transform);
        Assert.True(
            arrowLeft >= bar.Right,
            $"the arrow's edge {arrowLeft} lies over the bar, which ends at {bar.Right}"
        );
    }

    [Fact]
    public void TheResourceBarIsFramedWithEightPixelBordersAndItsCurrencyIconsStandAtTheirOwnSize()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);

        var panel = MainSceneController.Instance!.uiManager.resourcePanel;
        Assert.Equal(new SpriteBorder(8, 8, 8, 8), panel.frame.Sprite!.Border);
        Assert.Equal(ImageMode.Sliced, panel.frame.Mode);
        foreach (var icon in (Image[])[panel.glintIcon, panel.supplyIcon])
            Assert.Equal(icon.Sprite!.Size, icon.Transform.Size);
    }
}
