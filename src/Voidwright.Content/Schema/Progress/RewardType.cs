namespace Voidwright.Content;

/// <summary>Where a reward is offered.</summary>
public enum RewardType
{
    None,
    FrequentFlyer,
    Tournament,
    BattlePassStandard,
    BattlePassPremium,
}
