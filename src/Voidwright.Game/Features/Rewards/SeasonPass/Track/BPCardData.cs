namespace Voidwright.Game;

/// <summary>One card of the season pass: one reward of the season.</summary>
public sealed class BPCardData(RewardDesign rewardDesign)
{
    public RewardDesign RewardDesign { get; } = rewardDesign;
}
