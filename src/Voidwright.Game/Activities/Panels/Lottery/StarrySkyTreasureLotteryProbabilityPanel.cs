using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The chance of each prize of the wheel, one row to each name.</summary>
public sealed class StarrySkyTreasureLotteryProbabilityPanel : MenuPanel
{
    [Wired]
    public SceneObject itemTrans = null!;

    public bool b;
    public int index;
    public StarrySkyTreasureLotteryProbability? starrySkyTreasureLotteryProbability;

    /// <summary>Each reward's name with its row's chance, in order; a name met again keeps its first chance.</summary>
    public static OrderedDictionary<string, string> Chances(IEnumerable<StarrySkyTreasureLotteryProbabilityDesign> rows)
    {
        var chances = new OrderedDictionary<string, string>();
        foreach (var row in rows)
        foreach (var reward in row.Rewards)
            chances.TryAdd(reward.GetRewardName(), row.Probability ?? "");
        return chances;
    }

    protected override void OnStarted()
    {
        starrySkyTreasureLotteryProbability = ActivityManager.Instance.starrySkyTreasureLotteryProbability;
        foreach (var (name, chance) in Chances(starrySkyTreasureLotteryProbability?.Msg?.Data ?? []))
        {
            var row = Templates
                .Of<StarrySkyTreasureLotteryProbabilityItem>()
                .Create<StarrySkyTreasureLotteryProbabilityItem>(itemTrans.Transform);
            index++;
            row.SetData(name, chance, b);
            // Two rows share a shade, then the shade changes.
            if (index % 2 == 0)
                b = !b;
        }
    }

    [Template("ChinaResources/StarrySkyTreasureLotteryProbabilityPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Prize Chances",
            new(300, 240),
            ScrollList("No prizes on the wheel.").ContentAs(out itemTrans)
        );
}
