namespace Voidwright.Game;

public partial class VWCharacter
{
    /// <summary>The level at which the special ability awakens.</summary>
    private const int FirstAbilityLevel = 10;

    /// <summary>In hundredths.</summary>
    public double MaxHp => currentStats.HP * 100;

    /// <summary>In hundredths.</summary>
    public int Attack => currentStats.ATK.ConvertTo3DigitInt();

    /// <summary>In hundredths.</summary>
    public int Repair => currentStats.RPR.ConvertTo3DigitInt();

    public int FireResistance => IsAvailable ? CharacterDesign?.FireResistance ?? 0 : 0;

    /// <summary>How far a level is along the curve from the base stats (0) to the final ones (1). It is not clamped.</summary>
    public double GetFinalPercentageForLevel(int level)
    {
        // A design with a single level has no curve, and keeps its base stats.
        if (CharacterDesign is not { MaxCharacterLevel: > 1 } design)
            return 0;
        double gained = level - 1;
        double span = design.MaxCharacterLevel - 1;
        return design.ProgressionType switch
        {
            ProgressionType.Linear => gained / span,
            ProgressionType.EaseIn => gained * gained / (span * span),
            ProgressionType.EaseOut => Math.Sqrt(gained) / Math.Sqrt(span),
            _ => 0,
        };
    }

    public double GetBasePercentageForLevel(int level) => 1 - GetFinalPercentageForLevel(level);

    /// <summary>A stat on the curve, raised by a bonus in percent and rounded to so many decimals.</summary>
    public double GetStatForLevel(int level, double basic, double final, double bonus, int digits)
    {
        var value = OnCurve(level, basic, final) * ((bonus + 100) / 100);
        return digits != 0 ? value.RoundToDigits(digits) : value.RoundToInt();
    }

    public double GetResearchStatForLevel(int level) =>
        CharacterDesign is { } design ? OnCurve(level, design.Research, design.FinalResearch).RoundToDigits(1) : 0;

    /// <summary>The strength of the special ability, raised by training and then by an enhancement in percent.</summary>
    public double GetSpecialAbilityPowerArgumentForLevel(int level, double enhance = 0, bool ignoreLevelReq = false)
    {
        if (CharacterDesign is not { } design || (level < FirstAbilityLevel && !ignoreLevelReq))
            return 0;
        var trained =
            OnCurve(level, design.SpecialAbilityArgument, design.SpecialAbilityFinalArgument)
            * (AbilityImprovement + 100)
            / 100;
        return ((enhance + 100) * trained / 100).RoundToDigits(1);
    }

    /// <summary>What the worn items add to a stat, by their designs and by their own bonuses.</summary>
    public double GetItemEnhancementValue(EnhancementType type)
    {
        var sum = 0.0;
        foreach (var item in EquippedItems)
        {
            if (item.ItemDesign is not { } design)
                continue;
            if (design.EnhancementType == type)
                sum += design.EnhancementValue;
            if (item.BonusEnhancementType == type)
                sum += item.BonusEnhancementValue;
        }
        return sum;
    }

    /// <summary>Adds to a stat for the rest of the battle.</summary>
    public void GainTempStats(EnhancementType type, double amount) => currentStats.AddTemporary(type, amount);

    private double OnCurve(int level, double basic, double final)
    {
        var progress = GetFinalPercentageForLevel(level);
        return (1 - progress) * basic + progress * final;
    }
}
