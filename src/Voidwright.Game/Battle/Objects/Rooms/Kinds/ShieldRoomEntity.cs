namespace Voidwright.Game;

/// <summary>Holds a share of the ship's shield and, if it is of the kind that does, tops the shield up with each reload.</summary>
public sealed class ShieldRoomEntity : ReloadRoomEntity
{
    public bool isProducing;

    /// <summary>The design's range is how far it may charge the shield beyond full.</summary>
    public override bool CanDo => base.CanDo && Ship.ActiveShield < Ship.VWShip?.AvailableShield + Design.Range;

    public override void RunActions()
    {
        if (Design is { ReloadTime: > 0, ManufactureCapacity: > 0 })
            base.RunActions();
    }

    public override void RoomAction()
    {
        base.RoomAction();
        ProduceShieldProgress();
    }

    public void ProduceShieldProgress()
    {
        if (AssignedPower < 1)
            return;
        Ship.RegenerateShields(Design.ManufactureCapacity, Design.Range);
        (CooldownRemaining, Record.Progress) = (CooldownTime, 0);

        // The end of the cycle counts too. Peers report both.
        Report?.activations += 1;
    }

    public override void ReceiveDamage(int totalDamage)
    {
        base.ReceiveDamage(totalDamage);
        if (Hp <= 0)
            Ship.ShieldGeneratorDestroyed();
    }

    public override void Respawned()
    {
        base.Respawned();
        Ship.CheckShieldStatus();
    }
}
