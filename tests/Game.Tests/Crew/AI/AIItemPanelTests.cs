/*
 * Opens the AI item panel three times and closes it by Escape, by code and by its Close button,
 * checking that each way reports false once and that no alert is left open.
 */
namespace Voidwright.Game.Tests;

public sealed class AIItemPanelTests : GameTest
{
    private readonly List<bool> closings = [];

    public AIItemPanelTests() => Stage.Load();

    private void Show() => AlertController.ShowAIItemPanel(new VWItem(), null, 0, AIEntityType.Room, closings.Add);

    [Fact]
    public void ClosingWithoutApplyingReportsNoPaste()
    {
        Show();
        Step(0.3f);
        Assert.Contains("Copy AI", ShownTexts);
        Press(KeyCode.Escape);
        Show();
        Step(0.3f);
        AlertController.HideAIItemPanel();
        Show();
        Step(0.3f);
        Click("Close");

        Assert.Equal([false, false, false], closings);
        Assert.False(AlertController.IsAnyAlertOpen);
    }
}
