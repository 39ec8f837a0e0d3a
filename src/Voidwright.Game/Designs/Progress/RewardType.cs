namespace Voidwright.Game;

/// <summary>The shop or pass track that offers a reward.</summary>
public enum RewardType
{
    None = 0,
    FrequentFlyer = 1,
    Tournament = 2,
    BattlePassStandard = 3,
    BattlePassPremium = 4,
}
