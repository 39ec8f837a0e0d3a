namespace Voidwright.Game;

/// <summary>A module during a battle. Its room steps it, triggers it and lets it soak up damage, which is in hundredths.</summary>
public partial class ModuleBattleEntity : ModuleEntity, HitPointlessEntity
{
    /// <summary>Called when a stun ends.</summary>
    public Action? reviveAction;

    private int _pauseCount;
    private int _damageTaken;

    public override bool IsAlive { get; set; } = true;
    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public List<VWCommand> Commands { get; set; } = [];
    public bool InBattle { get; set; }
    public int InvulnerableCount { get; set; }
    public int DisableCount { get; set; }

    public string HitPointlessKind => "a module";

    public string HitPointlessReason =>
        "a module has no hit points of the battle's kind: its own are counted by its room";

    /// <summary>A dead module that still has hit points comes back to life when its stun ends.</summary>
    public int PauseCount
    {
        get => _pauseCount;
        set
        {
            if (value >= 1 && IsAlive && !IsPaused)
            {
                ShowStunned();
            }
            else if (value < 1 && IsPaused)
            {
                // The room's answer must find the module still stunned, so the count is stored last.
                ShowRecovered();
                reviveAction?.Invoke();
                IsAlive |= HpRemaining > 0;
                ReplayOnce();
            }
            _pauseCount = value;
        }
    }

    public bool IsPaused => _pauseCount > 0;

    public bool CanFunction => IsAlive && !IsPaused && DisableCount < 1;

    public virtual int ModuleMaxHp => 1;

    public virtual int HpRemaining => Math.Max(0, ModuleMaxHp - _damageTaken);

    public ItemDesign Design => Item?.ItemDesign ?? throw new InvalidOperationException("The module has no design.");

    public ModuleType ModuleType => Design.ModuleType;

    /// <summary>Worn out in an earlier battle, and waiting for repair.</summary>
    public bool IsUsedUp => Design.HasFlag(ItemDesignFlagType.UsedItem);

    /// <summary>Whether it takes damage in the room's stead.</summary>
    public bool IsBarrier => Design.Priority >= 1;

    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    public VWBattleItem? VWBattleItem => Item as VWBattleItem;

    public BattleReport.ShipReport.ModuleReport? ModuleReport =>
        field ??= ShipBattleEntity?.VWBattleShip?.ShipReport?.moduleReports.GetValueOrDefault(
            FormattableString.Invariant($"{roomEntity?.Id}-{Id}")
        );

    protected int DamageTaken => _damageTaken;

    protected RoomBattleEntity Room =>
        roomEntity as RoomBattleEntity ?? throw new InvalidOperationException("The module is in no battle room.");

    public void PrepareForBattle() => VWBattleItem?.ItemReport?.quantityDeployed += 1;

    public void ReceiveDamage(int damage)
    {
        _damageTaken += damage;
        ModuleReport?.damageHp = _damageTaken;
    }

    /// <returns>The part of the damage that was too much for it.</returns>
    public int AbsorbDamage(int damage)
    {
        var leftover = Math.Max(0, damage - HpRemaining);
        ReceiveDamage(damage);
        if (HpRemaining >= 1)
            ShowHpBar();
        else
            GiveWay();
        return leftover;
    }

    public void Repair(int repairedDamage)
    {
        ReceiveDamage(-Math.Min(repairedDamage, _damageTaken));
        ShowHpBar();
    }

    /// <summary>Ends the module in a way that uses its item up.</summary>
    public void DestroyModule()
    {
        IsAlive = false;
        ModuleReport?.isDestroyed = true;
        VWBattleItem?.ItemReport?.quantityUsed += 1;
    }

    /// <summary>Ends the module for this battle only: its item is not used up.</summary>
    public void DisableModulePermanently()
    {
        (_pauseCount, IsAlive, visible) = (0, false, true);
        ShowBlownUp();
    }

    public virtual void ApplyEMP(int empCount) => PauseCount = Math.Max(_pauseCount, empCount);

    /// <summary>A boarder has come within its reach.</summary>
    public virtual void Trigger(CharacterBattleEntity? triggeringCharacter)
    {
        visible = true;
        if (CanFunction)
            PlayTriggerAnimation();
    }

    public void RunTimers()
    {
        if (InvulnerableCount > 0)
            InvulnerableCount--;
        if (IsPaused)
            PauseCount--;
        if (DisableCount > 0)
            DisableCount--;
    }

    public virtual void RunNextFrame()
    {
        RunTimers();
        FadeHpBar();
    }

    /// <summary>The last hit point has gone. A plain module works on, though it holds nothing more.</summary>
    protected virtual void GiveWay() => ShowCollapse(BattleCues.StockExplosion);
}
