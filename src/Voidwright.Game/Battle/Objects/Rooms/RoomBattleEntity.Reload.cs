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
    protected decimal CrewRate => FivePlaces((decimal)(100 + CharacterBonus));

    /// <summary>One frame of reloading. At full power and without crew, a reload takes the design's reload time.</summary>
    public void UpdateProgress()
    {
        if (IsReloaded)
            return;
        decimal frames = Design.ReloadTime;
        if (VWBattleRoom?.AmmoItem?.ItemDesign is { ReloadModifier: not 0 and var modifier })
            frames *= 100m / modifier;
        if (frames <= 0)
            Record.Progress = 1;
        else if (AssignedPower != 0 && MaxHp > 0)
            Record.Progress += FivePlaces(AssignedPower * CrewRate / ((decimal)MaxHp * frames));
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

    private static decimal FivePlaces(decimal value) => Math.Round(value, 5, MidpointRounding.AwayFromZero);
}
