namespace Voidwright.Game;

// The reload that weapons and the other acting rooms share. Progress is a decimal, which the record rounds to five places.
public partial class RoomBattleEntity
{
    /// <summary>The frames that are left between a finished reload and the action.</summary>
    public int activateDelay;

    /// <summary>Whether this kind of room reloads.</summary>
    public bool reloadFunction;

    /// <summary>The shots that are left of a weapon's loaded volley.</summary>
    public int volley;

    /// <summary>Whether the delay before the action has begun.</summary>
    protected bool _isActivating;

    /// <summary>The frames before the next reload may begin.</summary>
    public int CooldownRemaining { get; set; }

    public int CooldownTime => Design.CooldownTime;

    public double ReloadProgress => (double)Record.Progress;

    public double MaxReload => 1;

    protected bool IsReloaded => Record.Progress >= 1;

    /// <summary>How fast the crew make the room work, in percent.</summary>
    protected decimal CrewRate => CrewRateOf(CharacterBonus);

    /// <summary>What the last step of reloading was worked out from, and the step.</summary>
    private ReloadStep reloadStep;

    /// <summary>One frame of reloading. At full power and without crew, a reload takes the design's reload time.</summary>
    public void UpdateProgress()
    {
        if (IsReloaded)
            return;
        var reloadTime = Design.ReloadTime;
        var modifier = VWBattleRoom?.AmmoItem?.ItemDesign is { ReloadModifier: not 0 and var value } ? value : 0;
        if ((reloadStep.ReloadTime, reloadStep.Modifier, reloadStep.IsSet) != (reloadTime, modifier, true))
            reloadStep = ReloadStep.Taking(reloadTime, modifier);
        if (reloadStep.Frames <= 0)
            Record.Progress = 1;
        else if (AssignedPower != 0 && MaxHp > 0)
            Record.Progress += StepOfReload();
    }

    /// <summary>The same numbers make the same step, so it is worked out in decimals only when one of them has changed.</summary>
    private decimal StepOfReload()
    {
        var (power, bonus, maxHp) = (AssignedPower, CharacterBonus, MaxHp);
        if (!reloadStep.HasStepFor(power, bonus, maxHp))
            reloadStep = reloadStep with
            {
                Power = power,
                Bonus = bonus,
                MaxHp = maxHp,
                Step = FivePlaces(power * CrewRateOf(bonus) / ((decimal)maxHp * reloadStep.Frames)),
            };
        return reloadStep.Step;
    }

    /// <param name="argument">The ability of the crew member who hurries the room.</param>
    public void SpeedUpLoading(double argument)
    {
        if (MaxHp > 0)
            Record.Progress += (decimal)((argument / 50 + 1) * 100 / MaxHp);
    }

    /// <summary>Enters a use of the loaded ammunition in the report.</summary>
    public void RecordUserItemUsed(int quantity)
    {
        if (VWBattleRoom?.AmmoItem is not { } ammo)
            return;
        ammo.ItemReport?.quantityDeployed += 1;
        if (Report is not { } report)
            return;
        switch (ammo.ItemDesign?.ItemType)
        {
            case ItemType.Missile:
                report.missilesUsed += quantity;
                ammo.ItemReport?.quantityUsed += 1;
                break;
            case ItemType.Craft:
                report.craftsUsed += quantity;
                break;
            case ItemType.Android:
                report.androidsUsed += quantity;
                break;
        }
    }

    private static decimal CrewRateOf(double bonus) => FivePlaces((decimal)(100 + bonus));

    private static decimal FivePlaces(decimal value) => Math.Round(value, 5, MidpointRounding.AwayFromZero);

    /// <summary>The frames that a reload takes, and the step of one frame at the power, crew and hit points given.</summary>
    /// <param name="Power">None while no step has been worked out, since no step is taken without power.</param>
    private readonly record struct ReloadStep(
        bool IsSet,
        int ReloadTime,
        int Modifier,
        decimal Frames,
        int Power,
        double Bonus,
        double MaxHp,
        decimal Step
    )
    {
        /// <param name="modifier">The ammunition's reload modifier in percent, or 0 for none.</param>
        public static ReloadStep Taking(int reloadTime, int modifier)
        {
            decimal frames = reloadTime;
            if (modifier != 0)
                frames *= 100m / modifier;
            return new(true, reloadTime, modifier, frames, 0, 0, 0, 0);
        }

        public bool HasStepFor(int power, double bonus, double maxHp) =>
            Power != 0 && Power == power && Bonus.Equals(bonus) && MaxHp.Equals(maxHp);
    }
}
