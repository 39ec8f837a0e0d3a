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
        FullInventoryController.instance!.OpenFullInventoryClick();
        Step(0.05f);
        Assert.True(FullInventoryController.instance!.IsOn);
        Assert.True(grid.IsActiveAndEnabled);
        Assert.Equal(start, grid.gridLayoutGroup.Padding.Left);
        Step(0.1f);
        Assert.Equal(start + 1, grid.gridLayoutGroup.Padding.Left);
        Step(0.1f);
        Assert.Equal(start, grid.gridLayoutGroup.Padding.Left);
    }

    [Fact]
    public void ANewerControllerTakesThePlaceOfTheOneBeforeAndTheLastOneToGoClearsIt()
    {
        var first = new SceneObject("First").AddComponent<FullInventoryController>();
        Assert.Same(first, FullInventoryController.instance);

        var second = new SceneObject("Second").AddComponent<FullInventoryController>();
        Step(0.1f);
        Assert.False(first.SceneObject.Exists());
        Assert.Same(second, FullInventoryController.instance);
        Assert.True(second.SceneObject.Exists());

        // Taken off its object, the registered controller takes the object along.
        second.DestroyComponent();
        Step(0.1f);
        Assert.Null(FullInventoryController.instance);
        Assert.False(second.SceneObject.Exists());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyABarEntryRestartsItsImmunityCountdownWhenEnabledAgain(bool inGrid, bool counts)
    {
        const int Truce = 104;
        var stage = Kit.ScreenCanvas(LoadEverything(SeededCaptains.Veteran()).Transform, order: 1);
        UserManager.Instance.user.CooldownExpiryDate = SharedManager.CurrentTime().AddMinutes(5);
        var entry = inGrid
            ? Templates
                .Of<InventoryGridCellController>()
                .Create<InventoryGridCellController>(stage.Transform)
                .equipmentItem
            : Templates.Of<EquipmentInventoryItem>().Create<EquipmentInventoryItem>(stage.Transform);
        entry.Show(
            new VWMainItem
            {
                ItemId = 1,
                ItemDesignId = Truce,
                Quantity = 2,
            }
        );
        Step(0.1f);
        Assert.True(entry.notification.IsActiveSelf);

        entry.SceneObject.SetActive(false);
        entry.SceneObject.SetActive(true);
        Step(0.1f);
        Assert.Equal(counts, entry.notification.IsActiveSelf);
    }
}
