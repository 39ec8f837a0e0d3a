namespace Voidwright.Game;

/// <summary>A crate that can be handled as a battle object. It has no life and no step, so it is never registered.</summary>
public sealed class ItemBattleEntity : ItemEntity, BattleEntityInterface
{
    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public List<VWCommand> Commands { get; set; } = [];
    public bool InBattle { get; set; }
    public int PauseCount { get; set; }
    public int InvulnerableCount { get; set; }
    public int DisableCount { get; set; }

    /// <summary>In hundredths.</summary>
    public double Shield { get; set; }

    public double ActiveShield => Shield;

    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    public bool IsAlive
    {
        get => throw TakesNoPart;
        set => throw TakesNoPart;
    }

    public double Hp => throw TakesNoPart;

    public double MaxHp => throw TakesNoPart;

    private static NotSupportedException TakesNoPart => new("An item cannot take part in a battle.");

    public void RunNextFrame() => throw TakesNoPart;
}
