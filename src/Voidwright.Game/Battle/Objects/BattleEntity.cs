namespace Voidwright.Game;

/// <summary>The base of the battle objects that have no other view to derive from, such as missiles and crafts.</summary>
public abstract class BattleEntity : GameEntity, BattleEntityInterface
{
    public virtual bool IsAlive { get; set; } = true;
    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public List<VWCommand> Commands { get; set; } = [];
    public bool InBattle { get; set; }
    public virtual int PauseCount { get; set; }
    public int InvulnerableCount { get; set; }
    public int DisableCount { get; set; }

    public virtual ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    public abstract void RunNextFrame();
}
