using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class FullInventoryGridTests : LocalServerTest
{
    [Fact]
    public void TheGridNudgesItsLeftPaddingOutAndBackEachTimeItIsSwitchedOn()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        var grid = Scenes.FindAll<InventoryGridScrollController>(includeInactive: true).Single();
        var start = grid.gridLayoutGroup.Padding.Left;

        MainSceneController.Instance!.uiManager.ShowEquipmentInventory();
        Step(1);
        FullInventoryController.Instance!.OpenFullInventoryClick();
        Step(0.05f);
        Assert.True(FullInventoryController.Instance!.IsOn);
        Assert.True(grid.IsActiveAndEnabled);
        Assert.Equal(start, grid.gridLayoutGroup.Padding.Left);
        Step(0.1f);
        Assert.Equal(start + 1, grid.gridLayoutGroup.Padding.Left);
        Step(0.1f);
        Assert.Equal(start, grid.gridLayoutGroup.Padding.Left);
    }
}
