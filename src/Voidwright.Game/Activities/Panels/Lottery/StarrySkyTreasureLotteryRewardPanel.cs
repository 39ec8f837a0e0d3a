/*
 * Shows the result of the last draw as a grid of reward cells, taken from the draw info that
 * ActivityManager holds when the window starts.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>What a draw won, each reward once with its total.</summary>
public sealed class StarrySkyTreasureLotteryRewardPanel : MenuPanel
{
    [Wired]
    public SceneObject itemTrans = null!;

    public StarrySkyTreasureLotteryDrawInfo? starrySkyTreasureLotteryDrawInfo;

    /// <summary>
    /// The draw info has to be stored before this window starts, since it is read only here; a null
    /// on the way to the totals gives an empty grid.
    /// </summary>
    protected override void OnStarted()
    {
        starrySkyTreasureLotteryDrawInfo = ActivityManager.Instance.starrySkyTreasureLotteryDrawInfo;
        // Each total contributes its first reward alone, and one without rewards gets no cell.
        foreach (var entry in starrySkyTreasureLotteryDrawInfo?.Msg?.Data?.RewardedTotal ?? [])
            if (entry.Rewards.FirstOrDefault() is { } reward)
                Templates
                    .Of<StarrySkyTreasureLotteryRewardItem>()
                    .Create<StarrySkyTreasureLotteryRewardItem>(itemTrans.Transform)
                    .SetData(reward);
    }

    [Template("ChinaResources/StarrySkyTreasureLotteryRewardPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "You Won",
            new(320, 230),
            Paragraph("Your prizes wait in the warehouse until you collect them.", TextStyle.Small).Centered(),
            ScrollGrid(new(48, 60)).ContentAs(out itemTrans),
            Footer(MainButton("OK", HandleClose))
        );
}
