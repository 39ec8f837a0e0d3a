namespace Voidwright.Game;

// The pool that reactors fill and rooms draw from, in whole units.
public sealed partial class ShipBattleEntity
{
    private int _totalPowerAvailable;

    /// <summary>The power that no room holds. A shortfall is taken back from the rooms.</summary>
    public int TotalPowerAvailable
    {
        get => _totalPowerAvailable;
        set
        {
            _totalPowerAvailable = Math.Max(0, value);
            if (value < 0)
                RetrievePowerFromRooms(-value);
        }
    }

    /// <summary>What the reactors make now.</summary>
    public override int TotalPowerGenerated
    {
        get;
        set
        {
            field = value;
            _totalPowerAvailable = Math.Min(_totalPowerAvailable, value);
        }
    }

    public int AssignedPower => TotalPowerAvailable;

    public int MaxSystemPower => Record.MaxPower;

    public int MaxPowerGenerated => Record.MaxPower;

    public int PowerReduced => Record.MaxPower - TotalPowerGenerated;

    /// <summary>Adds a reactor, before the battle has begun.</summary>
    public void ReportEnergyGenerated(int power)
    {
        TotalPowerGenerated += power;
        TotalPowerAvailable = TotalPowerGenerated;
        VWBattleShip?.totalPowerForShip = TotalPowerGenerated;
    }

    /// <summary>Follows a change, up or down, in what a reactor makes.</summary>
    public void ReadjustEnergyReactorAvailablePower(int power)
    {
        TotalPowerAvailable += power;
        TotalPowerGenerated += power;
    }

    /// <returns>The units that were granted, which are fewer when the pool runs out.</returns>
    public int AcquireForPower(int power)
    {
        var granted = Math.Min(power, _totalPowerAvailable);
        _totalPowerAvailable -= granted;
        return granted;
    }

    public void ReleasePower(int power)
    {
        TotalPowerAvailable += power;
        if (TotalPowerAvailable > TotalPowerGenerated)
            TotalPowerAvailable = TotalPowerGenerated;
    }

    /// <summary>Takes units back one by one, each from the first of the rooms that hold the most.</summary>
    public void RetrievePowerFromRooms(int energy)
    {
        for (var unit = 0; unit < energy; unit++)
        {
            if (allRooms.MaxBy(static room => room.AssignedPower) is { } richest)
                richest.AssignPower(richest.AssignedPower - 1);
        }
    }
}
