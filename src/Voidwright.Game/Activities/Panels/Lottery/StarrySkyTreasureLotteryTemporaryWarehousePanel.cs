using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The prizes won and not yet collected, eight to a row, with one button that collects them all.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehousePanel : MenuPanel
{
    [Wired]
    public SceneObject itemTrans = null!;

    [Wired]
    public Transform scrollViewViewportTrans = null!;

    [Wired]
    public SceneObject oneClickClaim = null!;

    public StarrySkyTreasureLotteryTemporaryWarehouse? starrySkyTreasureLotteryTemporaryWarehouse;

    /// <summary>The side of a cell, so that eight fit across the viewport with its margins.</summary>
    public static float CellSide(float viewportWidth) => (viewportWidth - 40 - 70) * 0.125f;

    protected override void OnStarted() => RunRoutine(Build());

    private IEnumerator Build()
    {
        yield return null;
        var side = CellSide(scrollViewViewportTrans.Rect.Width);
        if (itemTrans.GetComponent<GridLayoutGroup>() is { } grid)
        {
            // The margins that the cell size leaves: 20 at each side and 10 between the eight cells.
            grid.Padding = new Padding(20, 20, 4, 4);
            grid.Spacing = new(10, 10);
            grid.CellSize = new(side, side);
        }
        starrySkyTreasureLotteryTemporaryWarehouse = ActivityManager
            .Instance
            .starrySkyTreasureLotteryTemporaryWarehouse;
        var entries = starrySkyTreasureLotteryTemporaryWarehouse?.Msg?.Data ?? [];
        foreach (var entry in entries)
            Templates
                .Of<StarrySkyTreasureLotteryTemporaryWarehouseItem>()
                .Create<StarrySkyTreasureLotteryTemporaryWarehouseItem>(itemTrans.Transform)
                .SetData(entry);
        oneClickClaim.SetActive(entries.Count > 0);
    }

    /// <summary>Sends every prize to the inbox; the window closes once the backend agrees.</summary>
    public void OneClickClaim()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestStarrySkyTreasureLotteryTemporaryWarehouseReceivePrizeData(
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<StarrySkyTreasureLotteryTemporaryWarehouseReward>(result) is not null)
                        CloseMenu();
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    [Template("ChinaResources/StarrySkyTreasureLotteryTemporaryWarehousePanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Prize Warehouse",
            new(420, 260),
            ScrollGrid(new(72, 52), "The warehouse is empty.")
                .ContentAs(out itemTrans)
                .PartAs("Viewport", out scrollViewViewportTrans),
            Footer(MainButton("Collect All", OneClickClaim, Glyph.Gift).Hidden().As(out oneClickClaim))
        );
}
