namespace Voidwright.Game;

/// <summary>A room while a battle runs: its power, its counters and its share of each frame. Every kind derives from it.</summary>
/// <remarks>Hit points, damage and repair are in hundredths, power is in whole units, and a count is in frames.</remarks>
public partial class RoomBattleEntity : RoomEntity, BattleEntityInterface
{
    /// <summary>False from when the last unit of power is taken away until one comes back.</summary>
    public bool isWorking = true;
    public bool isSuperweapon;

    /// <summary>The last frame in which a hit was shown on the room.</summary>
    public int lastFrameHit = -1;

    /// <summary>The rooms that its last targeting query found, refilled by the next.</summary>
    internal List<RoomBattleEntity>? targetableRooms;

    public bool InBattle { get; set; }
    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public List<VWCommand> Commands { get; set; } = [];

    public bool IsAlive
    {
        get;
        set
        {
            field = value;
            DestroyRoom(!value);
        }
    } = true;

    /// <summary>Frames of stun.</summary>
    public int PauseCount
    {
        get;
        set
        {
            if ((field != 0) != (value != 0))
                Ship.stalledRooms += value != 0 ? 1 : -1;
            field = value;
            Ship.RefreshStatusPanel();
        }
    }

    /// <summary>Frames of breach.</summary>
    public int DisableCount
    {
        get;
        set
        {
            field = value;
            ShowBreach(value > 0);
            Ship.RefreshStatusPanel();
        }
    }

    /// <summary>Frames in which the room can neither be harmed nor act.</summary>
    public virtual int InvulnerableCount
    {
        get;
        set
        {
            field = value;
            ShowInvulnerability(value > 0);
            Ship.RefreshStatusPanel();
        }
    }

    /// <summary>Frames of gas, which poisons whoever comes in.</summary>
    public int PoisonCount
    {
        get;
        set
        {
            var old = field;
            field = value;
            ShowPoison(old, value);
            Ship.RefreshStatusPanel();
        }
    }

    /// <summary>Frames of fire, and also how fiercely it burns. Put out by more than it had, it goes below 0.</summary>
    public int BurningCount
    {
        get;
        set
        {
            if ((field != 0) != (value != 0) && ShipBattleEntity is { } ship)
                ship.burningRooms += value != 0 ? 1 : -1;
            field = value;
        }
    }

    public virtual RoomBattleEntity? TargetRoom { get; set; }

    /// <summary>A target that waits for the room to be able to aim.</summary>
    public RoomBattleEntity? DesiredTargetRoom { get; set; }

    public double Hp
    {
        get => Record.Hp;
        set => Record.Hp = value;
    }

    public double MaxHp => Record.MaxHp;

    public double StartingHp => MaxHp;

    /// <summary>In the points that the player sees.</summary>
    public double VisualHp => Math.Max(0, Hp) / 100;

    public bool IsPaused => PauseCount > 0;

    public bool IsDisabled => DisableCount > 0;

    public bool IsInvulnerable => InvulnerableCount > 0;

    /// <summary>Neither protected nor breached. A room that is merely wrecked counts as able.</summary>
    public bool CanFunction => !IsInvulnerable && !IsDisabled;

    /// <summary>Whether the player can pick the room to set its power.</summary>
    public bool CanBeSelected =>
        Record.RoomStatus == RoomStatus.Normal
        && Design.RoomType != RoomType.Reactor
        && (MaxPowerGenerated >= 1 || MaxSystemPower >= 1);

    public virtual bool BlockedByCloak => false;

    public virtual int DeployCount => 0;

    public virtual int MaxDeploy => 0;

    public int AssignedPower => Record.AssignedPower;

    public virtual int TotalPowerGenerated => Record.MaxPowerGeneratable / 100;

    public int TotalDefenceBonus => Record.TotalDefenceBonus;

    public sealed override double DamageReduction => (1 - 100.0 / (TotalDefenceBonus + 100)) * 100;

    public int TypeInt => (int)Design.RoomType;

    public int CategoryInt => (int)Design.CategoryType;

    public VWBattleRoom? VWBattleRoom => Room as VWBattleRoom;

    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    protected static BattleFrameController Driver => BattleController.Driver;

    // The factory makes no battle room without these three.
    protected VWRoom Record => Room ?? throw new InvalidOperationException("The room has no record.");

    protected RoomDesign Design => RoomDesign ?? throw new InvalidOperationException("The room has no design.");

    protected ShipBattleEntity Ship =>
        ShipBattleEntity ?? throw new InvalidOperationException("The room is on no battle ship.");

    protected BattleReport.ShipReport.RoomReport? Report => VWBattleRoom?.RoomReport;

    public virtual void PrepareForBattle()
    {
        if (Design.CategoryType == CategoryType.Superweapon)
            InitializeAsSuperweapon();
        foreach (var module in modules.OfType<ModuleBattleEntity>())
            module.PrepareForBattle();
    }

    /// <summary>The only way in which the room's power changes. Settling with the ship's pool is the caller's part.</summary>
    public virtual void AssignPower(int value)
    {
        if (value < 1 && AssignedPower >= 1)
            StopWorking();
        else if (value >= 1 && AssignedPower < 1)
            KeepWorking();
        Record.AssignedPower = value;
    }

    /// <summary>The third step of every frame, as for every battle object.</summary>
    public void RunTimers()
    {
        if (InvulnerableCount > 0)
            InvulnerableCount--;
    }

    public void KeepWorking() => isWorking = true;

    public virtual void StopWorking() => isWorking = false;

    public virtual int GetAmmoCount() => 0;

    public void RunNextFrame()
    {
        CheckTutorial();
        CheckRoomBattleEffects();
        if (Record.RoomStatus == RoomStatus.Normal)
        {
            skipPowerCommands = skipTargetCommands = skipItemCommands = 0;
            RunCommands();
            AICheck();
        }
        RunModulesActions();
        RunActions();
        if (Design.ReloadTime > 0)
            DisplayProgress();
    }

    /// <summary>The work of this kind of room.</summary>
    public virtual void RunActions() { }

    /// <summary>Asks the pool for more power, and takes what there is.</summary>
    private void RaisePower(int units) => AssignPower(AssignedPower + Ship.AcquireForPower(units));

    /// <summary>Hands back the power above that level.</summary>
    private void LowerPowerTo(int level)
    {
        Ship.ReleasePower(AssignedPower - level);
        AssignPower(level);
    }
}
