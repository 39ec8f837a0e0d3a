namespace Voidwright.Game;

/// <summary>Turns power and its crew's skill into a chance of dodging missiles.</summary>
public sealed class EngineRoomEntity : RoomBattleEntity
{
    private const double MostDodge = 99;

    /// <summary>As a share, before the crew's bonus.</summary>
    public double BaseDodge => (double)Design.Capacity * AssignedPower / Design.MaxSystemPower;

    /// <summary>In percent, before the curve that has each further engine count for less.</summary>
    public double Dodge => IsPaused || !CanFunction ? 0 : Math.Min(MostDodge, BaseDodge * (CharacterBonus + 100));

    /// <summary>The chance that this engine would give if it were the only one.</summary>
    public double IndividualDodge => BattleManager.DodgeFormulaDefault(Dodge);

    // The text last made, with the whole numbers that it shows (to the bit, so that -0 is not taken for 0), so that
    // the HUD, which asks for it in every frame, makes a text only when they change.
    private (bool WithShare, long Alone, long Share, string Text)? shownDodge;

    /// <summary>That chance as a text, followed by the engine's share of the ship's chance where there are several.</summary>
    public string DisplayedDodge
    {
        get
        {
            var alone = IndividualDodge;
            if (Ship.TotalActiveEngines <= 1 || SettingsManager.Instance.settings.EngineEfficiencyLoss <= 0)
                return Shown(Math.Floor(alone), share: null);
            if (alone <= 0)
                return "0%";
            return Shown(Math.Floor(alone), Math.Floor(Ship.TotalDodge * alone / Ship.TotalIndividualDodge));
        }
    }

    private string Shown(double alone, double? share)
    {
        var key = (
            share is not null,
            BitConverter.DoubleToInt64Bits(alone),
            BitConverter.DoubleToInt64Bits(share ?? 0)
        );
        if (shownDodge is { } last && (last.WithShare, last.Alone, last.Share) == key)
            return last.Text;
        var text = share is { } part
            ? FormattableString.Invariant($"{alone}(<color=yellow>{part}</color>)%")
            : FormattableString.Invariant($"{alone}%");
        shownDodge = (key.Item1, key.Item2, key.Item3, text);
        return text;
    }

    public override void AssignPower(int value)
    {
        base.AssignPower(value);
        Ship.RefreshStatusPanel();
    }

    public override void CharacterEnter(CharacterBattleEntity member)
    {
        base.CharacterEnter(member);
        Ship.RefreshStatusPanel();
    }

    public override void Destroyed()
    {
        base.Destroyed();
        if (TutorialManager.tutorialing && Ship.IsPlayerShip)
            TutorialManager.Instance.StepComplete((int)TutorialStep.AdvanceBattleReduceEngine);
    }
}
