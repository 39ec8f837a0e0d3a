/*
 * Drives the full inventory grid inside the loaded main scene, and its controller and entries on
 * their own. The scene tests load a captain, wait until the game is ready, show the equipment bar
 * and only then open the grid, stepping time so that the interface can follow. The other tests
 * build components directly and watch what replacing, destroying or switching them off and on
 * does.
 */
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
        // The grid is inactive until it is opened, so the search has to include inactive objects.
        var grid = Scenes.FindAll<InventoryGridScrollController>(includeInactive: true).Single();
        var start = grid.gridLayoutGroup.Padding.Left;

        MainSceneController.Instance!.uiManager.ShowEquipmentInventory();
        Step(1);
        FullInventoryController.instance!.OpenFullInventoryClick();
        // The steps sample the padding 0.05, 0.15 and 0.25 seconds after opening: unchanged, one
        // more, and back to the start.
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
    public void ATapOnAGridCellIsTheCellsOwnClickAndOpensTheOptionsOfTheBarsEntry()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        var home = MainSceneController.Instance!.uiManager;
        // The greetings of an arrival come one after another, and the home scene takes no taps under them.
        var quiet = Time.Elapsed + 5;
        // Panels are closed on every check until five seconds have gone by and none is open,
        // because a single closing would miss the greetings still to come.
        StepUntil(
            () =>
            {
                MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
                return Time.Elapsed > quiet && !MenuPanelController.IsMenuPanelOpen;
            },
            withinSeconds: 20
        );
        home.ShowEquipmentInventory();
        Step(1);
        FullInventoryController.instance!.OpenFullInventoryClick();
        Step(0.5f);
        // Cells may be empty, and a tap needs one that holds an item.
        var cell = Scenes.FindAll<InventoryGridCellController>().First(shown => shown.equipmentItem.item is not null);
        var clicks = 0;
        cell.ClickedDelegate = _ => clicks++;

        InputFeed.MoveMouse(ScreenSpace.RectOf(cell.Transform).Center);
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        // Mouse input is queued, so the tap has been handled only once the feed is drained.
        StepUntil(() => InputFeed.IsDrained);
        Step(0.5f);

        Assert.Equal(1, clicks);
        var entry = home.GetEquipmentInventoryItemById(cell.equipmentItem.item!.ItemId);
        Assert.NotNull(entry);
        // The grid cell has an entry of its own, but the options must hold the very object from
        // the bar with the same item id, not a copy.
        Assert.Same(entry, ItemOptionsMenuPanel.selectedEquipmentItem);
    }

    /// <summary>
    /// The instance is set as soon as a component is added, while the older object goes a step
    /// later. Its going must not clear the instance, which by then belongs to the second
    /// controller.
    /// </summary>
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
        // The countdown shows only while the cooldown lies in the future, so the date is set
        // before the entry is shown.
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

        // Switching off and on within one step leaves it to the enabling alone to bring the
        // countdown back: the bar's entry does so, the grid's stays without it.
        entry.SceneObject.SetActive(false);
        entry.SceneObject.SetActive(true);
        Step(0.1f);
        Assert.Equal(counts, entry.notification.IsActiveSelf);
    }
}
