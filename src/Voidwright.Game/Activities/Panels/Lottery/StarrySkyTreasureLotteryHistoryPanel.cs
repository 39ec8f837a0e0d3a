/*
 * Lists the draw history held by ActivityManager, one templated row to each entry.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The prizes the captain has won from the wheel, in order.</summary>
public sealed class StarrySkyTreasureLotteryHistoryPanel : MenuPanel
{
    [Wired]
    public SceneObject itemTrans = null!;

    /// <summary>
    /// The history is read once, at the start, so it must already be in ActivityManager by then; a
    /// null anywhere on the way to it leaves the list empty.
    /// </summary>
    protected override void OnStarted()
    {
        var index = 0;
        // The index is raised before use, so the first row gets 1 and takes the odd shade.
        foreach (var entry in ActivityManager.Instance.starrySkyTreasureLotteryHistory?.Msg?.Data ?? [])
            Templates
                .Of<StarrySkyTreasureLotteryHistoryItem>()
                .Create<StarrySkyTreasureLotteryHistoryItem>(itemTrans.Transform)
                .SetData(++index, entry);
    }

    [Template("ChinaResources/StarrySkyTreasureLotteryHistoryPanel")]
    private void BuildView() =>
        MenuWindow(this, "Draw History", new(320, 240), ScrollList("No draws yet.").ContentAs(out itemTrans));
}
