/*
 * Keeps in supportingEnergy what the room supplies to the ship's pool. PrepareForBattle takes the
 * first amount from the record; afterwards damage, repair and protection work it out from hit
 * points.
 */
namespace Voidwright.Game;

/// <summary>Feeds the ship's pool with a unit of power for each whole hit point that it has left.</summary>
public sealed class ReactorRoomEntity : RoomBattleEntity
{
    private int supportingEnergy;

    public override int TotalPowerGenerated => supportingEnergy;

    /// <summary>A protected reactor supplies nothing.</summary>
    public override int InvulnerableCount
    {
        set
        {
            if (IsInvulnerable && value == 0)
                Ship.ReadjustEnergyReactorAvailablePower(supportingEnergy = WholeHitPoints);
            else if (!IsInvulnerable && value >= 1)
                Supply(0);
            // Stored last, because the tests above compare the old state with the new value.
            base.InvulnerableCount = value;
        }
    }

    /// <summary>
    /// The cast drops the fraction: an Hp of 1,250 gives 12 units.
    /// </summary>
    private int WholeHitPoints => (int)(Hp / 100);

    public override void PrepareForBattle()
    {
        base.PrepareForBattle();
        if (Record.RoomStatus == RoomStatus.Building)
            return;
        supportingEnergy = Record.MaxPowerGeneratable / 100;
        Ship.ReportEnergyGenerated(supportingEnergy);
    }

    public override void ReceiveDamage(int totalDamage)
    {
        base.ReceiveDamage(totalDamage);
        UpdatePower();
    }

    public override void RepairRoom(int repair)
    {
        base.RepairRoom(repair);
        // Repairs made under protection count only once it ends, when the setter reads the hit
        // points afresh.
        if (!IsInvulnerable)
            UpdatePower();
    }

    public void UpdatePower() => Supply(WholeHitPoints);

    private void Supply(int units)
    {
        // Only the difference is passed, so a fall from 12 units to 9 sends -3.
        Ship.ReadjustEnergyReactorAvailablePower(units - supportingEnergy);
        supportingEnergy = units;
    }
}
