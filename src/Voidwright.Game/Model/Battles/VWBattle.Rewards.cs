namespace Voidwright.Game;

public partial class VWBattle
{
    [XmlIgnore]
    public VWResourceGroup[] AttackerWinRewards
    {
        get;
        set
        {
            field = value;
            HasAttackerWinRewards = true;
            AttackerWinXPResult = Total(value, CurrencyType.XP);
        }
    } = [];

    /// <summary>
    /// Whether the battle came with a reward text for the attacker's win at all. A text whose entries were all of
    /// nothing still counts, though it leaves the list empty.
    /// </summary>
    [XmlIgnore]
    public bool HasAttackerWinRewards { get; private set; }

    public int AttackerWinMineralsResult => Total(AttackerWinRewards, CurrencyType.Mineral);
    public int AttackerWinGasResult => Total(AttackerWinRewards, CurrencyType.Gas);
    public int AttackerWinGlintResult => Total(AttackerWinRewards, CurrencyType.Glint);
    public int AttackerWinSupplyResult => Total(AttackerWinRewards, CurrencyType.Supply);
    public int AttackerWinScoreResult => Total(AttackerWinRewards, CurrencyType.Score);

    /// <summary>The one total that can be set, because a member's bonus is added to it after the battle.</summary>
    [XmlIgnore]
    public int AttackerWinXPResult { get; set; }

    [XmlIgnore]
    public VWResourceGroup[] AttackerBaseWinRewards { get; set; } = [];

    public int AttackerBaseWinMineralsResult => Total(AttackerBaseWinRewards, CurrencyType.Mineral);
    public int AttackerBaseWinGasResult => Total(AttackerBaseWinRewards, CurrencyType.Gas);
    public int AttackerBaseWinGlintResult => Total(AttackerBaseWinRewards, CurrencyType.Glint);
    public int AttackerBaseWinSupplyResult => Total(AttackerBaseWinRewards, CurrencyType.Supply);
    public int AttackerBaseWinScoreResult => Total(AttackerBaseWinRewards, CurrencyType.Score);
    public int AttackerBaseWinXPResult => Total(AttackerBaseWinRewards, CurrencyType.XP);

    [XmlIgnore]
    public VWResourceGroup[] AttackerLoseRewards { get; set; } = [];

    public int AttackerLoseMineralsResult => Total(AttackerLoseRewards, CurrencyType.Mineral);
    public int AttackerLoseGasResult => Total(AttackerLoseRewards, CurrencyType.Gas);
    public int AttackerLoseGlintResult => Total(AttackerLoseRewards, CurrencyType.Glint);
    public int AttackerLoseSupplyResult => Total(AttackerLoseRewards, CurrencyType.Supply);
    public int AttackerLoseScoreResult => Total(AttackerLoseRewards, CurrencyType.Score);
    public int AttackerLoseXPResult => Total(AttackerLoseRewards, CurrencyType.XP);

    [XmlIgnore]
    public VWResourceGroup[] DefenderWinRewards { get; set; } = [];

    public int DefenderWinMineralsResult => Total(DefenderWinRewards, CurrencyType.Mineral);
    public int DefenderWinGasResult => Total(DefenderWinRewards, CurrencyType.Gas);
    public int DefenderWinGlintResult => Total(DefenderWinRewards, CurrencyType.Glint);
    public int DefenderWinSupplyResult => Total(DefenderWinRewards, CurrencyType.Supply);
    public int DefenderWinScoreResult => Total(DefenderWinRewards, CurrencyType.Score);
    public int DefenderWinXPResult => Total(DefenderWinRewards, CurrencyType.XP);

    [XmlIgnore]
    public VWResourceGroup[] DefenderLoseRewards { get; set; } = [];

    public int DefenderLoseMineralsResult => Total(DefenderLoseRewards, CurrencyType.Mineral);
    public int DefenderLoseGasResult => Total(DefenderLoseRewards, CurrencyType.Gas);
    public int DefenderLoseGlintResult => Total(DefenderLoseRewards, CurrencyType.Glint);
    public int DefenderLoseSupplyResult => Total(DefenderLoseRewards, CurrencyType.Supply);
    public int DefenderLoseScoreResult => Total(DefenderLoseRewards, CurrencyType.Score);
    public int DefenderLoseXPResult => Total(DefenderLoseRewards, CurrencyType.XP);

    /// <summary>Made on the device at the end of a battle of the legendary league.</summary>
    [XmlIgnore]
    public LegendaryResult? LegendaryResult { get; set; }

    /// <summary>Multiplies the league's minerals and gas on a win; 1 leaves them whole.</summary>
    [XmlIgnore]
    public double LeagueBonusPercentage { get; set; } = 1;

    /// <summary>Scales the trophies and rewards of a legendary battle by how it ended.</summary>
    /// <param name="defenderHpFraction">What is left of the defending ship's hull, from 0 to 1.</param>
    public void InitializeLegendaryResult(double defenderHpFraction)
    {
        var result = LegendaryResult = new()
        {
            AttackerWinRewards = AttackerWinRewardsString ?? "",
            OutcomeType = OutcomeType,
            WinTrophyResult = WinTrophyResult,
            DefendingShipHpPercentage = defenderHpFraction * 100,
        };
        // The record of a replay already holds the scaled figures.
        if (!isReplay)
        {
            var settings = SettingsManager.Instance.settings;
            result.UpdateLegendaryBattleRewards(
                settings.LegendaryResultTrophyModifiers,
                settings.LegendaryResultRewardModifiers,
                escapeOrTimeOut: false
            );
        }

        var rewards = SharedManager.ParseRewardStrings(result.AttackerWinRewards);
        result.AttackerWinMineralsResult = Total(rewards, CurrencyType.Mineral);
        result.AttackerWinGasResult = Total(rewards, CurrencyType.Gas);
        result.AttackerWinGlintResult = Total(rewards, CurrencyType.Glint);
        result.AttackerWinXPResult = Total(rewards, CurrencyType.XP);

        AttackerWinRewardsString = result.AttackerWinRewards;
        WinTrophyResult = result.WinTrophyResult;
        LeagueBonusPercentage = result.LeagueBonusPercentage / 100;
    }

    /// <summary>An empty text gives none, which leaves a list and its totals as they were.</summary>
    private static VWResourceGroup[]? ReadRewards(string? text) =>
        string.IsNullOrEmpty(text) ? null : SharedManager.ParseRewardStrings(text);

    private static int Total(VWResourceGroup[] rewards, CurrencyType type) =>
        rewards.Sum(reward => reward.resourceType == type ? reward.quantity : 0);
}
