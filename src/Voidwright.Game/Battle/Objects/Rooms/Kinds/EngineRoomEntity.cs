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

    /// <summary>That chance as a text, followed by the engine's share of the ship's chance where there are several.</summary>
    public string DisplayedDodge
    {
        get
        {
            var alone = IndividualDodge;
            if (Ship.TotalActiveEngines <= 1 || SettingsManager.Instance.settings.EngineEfficiencyLoss <= 0)
                return FormattableString.Invariant($"{Math.Floor(alone)}%");
            if (alone <= 0)
                return "0%";
            var share = Ship.TotalDodge * alone / Ship.TotalIndividualDodge;
            return FormattableString.Invariant($"{Math.Floor(alone)}(<color=yellow>{Math.Floor(share)}</color>)%");
        }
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
