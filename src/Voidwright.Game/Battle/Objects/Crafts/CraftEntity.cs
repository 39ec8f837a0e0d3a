namespace Voidwright.Game;

/// <summary>A small ship out of a carrier, which circles the enemy and fires at one room, or else rams it.</summary>
public sealed partial class CraftEntity : BattleEntity, BattleEntityInterface, IMemoryPoolObject
{
    /// <summary>How many times slower it flies and reloads after an EMP.</summary>
    private const int SlowFactor = 3;

    /// <summary>What its missiles have been aimed at, so that a scattering volley can spread its shots.</summary>
    public readonly List<GameEntity> targetedRooms = [];

    public VWCraft VWCraft = new();

    /// <summary>What the carrier was loaded with.</summary>
    public VWBattleItem? item;

    /// <summary>The carrier.</summary>
    public RoomBattleEntity? firingRoom;
    public RoomBattleEntity? targetRoom;

    /// <summary>Odd squads fly the mirror image of the even ones' path.</summary>
    public int squadId;
    public int lastAttackFrame;

    /// <summary>The shots that are left of the loaded volley.</summary>
    public int volley;
    public int shotsInVolley;

    /// <summary>The carrier's multiplier at the launch, which its missiles do not use.</summary>
    public double bonusDamage = 1;

    /// <summary>The battle frame of the last reset; 0 before the first.</summary>
    public int lastUseFrame;

    /// <summary>A beam is being charged, for <see cref="activateDelay"/> more frames.</summary>
    private bool _isActivating;
    private int activateDelay;
    private decimal _fireRate;

    /// <summary>The frames of reload that <see cref="_fireRate"/> was worked out for; 0 before the first.</summary>
    private int fireRateFrames;

    public CraftEntity() => (gameEntityType, IsAlive) = (GameEntityType.Craft, false);

    public override int Id => VWCraft.CraftId;

    public CraftDesign Design =>
        VWCraft.CraftDesign ?? throw new InvalidOperationException("The craft has not been launched.");

    public bool InUse { get; set; }

    public bool CanReuse =>
        !InUse
        && (lastUseFrame == 0 || BattleController.CurrentFrame - lastUseFrame > BattleFrameController.FRAME_SIZE);

    /// <summary>In hundredths.</summary>
    public double Hp
    {
        get => VWCraft.Hp;
        set => VWCraft.Hp = value;
    }

    /// <summary>In whole points, unlike <see cref="Hp"/>. Conditions compare the two as they are.</summary>
    public double MaxHp => Design.Hp;

    public int CurrentSpeed => (int)_moveRate;

    public int MaxSpeed => (int)Design.FlightSpeed;

    /// <summary>The frames for which an EMP still slows it.</summary>
    public int SlowCount { get; set; }

    public bool IsSlowed => SlowCount > 0;

    public BattleReport.ShipReport.CraftReport? CraftReport => ShipReport?.craftReports.GetValueOrDefault(Id);

    private static BattleFrameController Driver => BattleController.Driver;

    private BattleReport.ShipReport? ShipReport => ShipBattleEntity?.VWBattleShip?.ShipReport;

    private bool IsKamikaze => Design.CraftAttackType == CraftAttackType.Kamikaze;

    /// <summary>Launches it from its carrier. Nothing is carried over from the object's last flight.</summary>
    public void Initialize()
    {
        IsAlive = true;
        ClearFlight();
        TakeOff();
        ShowLaunch();
        ShipReport?.AddNewCraftReport(Id, Design.CraftName, firingRoom?.Id ?? 0);
        SetHP(Design.Hp * 100);
    }

    public void RunTimers()
    {
        if (InvulnerableCount > 0)
            InvulnerableCount--;
        if (IsSlowed)
            SlowCount--;
    }

    public override void RunNextFrame()
    {
        if (IsAlive && InUse)
            RunActions();
    }

    public void RunActions()
    {
        var slowness = IsSlowed ? SlowFactor : 1;
        // The same frames of reload give the same rate, so the decimal division is made only when they change.
        var reloadFrames = slowness * Math.Max(1, Design.Reload);
        if (reloadFrames != fireRateFrames)
            (_fireRate, fireRateFrames) = (1m / reloadFrames, reloadFrames);
        _moveRate = Design.FlightSpeed / slowness;
        ProgressReload();
        if (targetRoom is not { ShipBattleEntity: { } targetShip } room)
            return;

        var (outward, towards) = (!IsKamikaze && states == CraftStates.Fly, targetLocation.x - Position.x);
        if (IsKamikaze)
            Dive(room, targetShip);
        else if (!outward)
            Circle(targetShip);
        else
            Approach(room);
        if (IsAlive)
            ShowPlace(outward, states == CraftStates.Fly ? towards : null);
    }

    public void StopWorking() => (activateDelay, _isActivating) = (0, false);

    /// <summary>One frame of reloading, which stands still while the target is cloaked.</summary>
    public void ProgressReload()
    {
        if (volley > 0 || targetRoom?.ShipBattleEntity is not { Cloaking: false })
            return;
        VWCraft.Progress += _fireRate;
        if (VWCraft.Progress >= 1)
            (volley, shotsInVolley) = (Design.MissileDesign is { Volley: not 0 and var shots } ? shots : 1, 0);
    }

    /// <summary>Fires what is due of the loaded volley. A beam is first charged for as many frames as its speed.</summary>
    public void BattleEvent()
    {
        if (activateDelay >= 1)
        {
            activateDelay--;
            return;
        }
        if (volley < 1 || Design.MissileDesign is not { } missile)
            return;
        if (!_isActivating)
        {
            if (Driver.currentFrame - lastAttackFrame < missile.VolleyDelay)
                return;
            if (missile is { FlightType: FlightType.Immediate, Speed: >= 1 })
            {
                (_isActivating, activateDelay) = (true, missile.Speed);
                return;
            }
        }

        _isActivating = false;
        if (!Driver.OpponentOf(shipEntity).Cloaking)
            Fire(missile, missile.VolleyDelay > 0 ? 1 : volley);
        if (volley == 0)
            VWCraft.Progress = 0;
        lastAttackFrame = Driver.currentFrame;
    }

    /// <summary>It is lost whether or not it gets its shots off.</summary>
    public void KamikazeAttack()
    {
        volley = Design.MissileDesign?.Volley ?? 0;
        BattleEvent();
        SetHP(0);
    }

    /// <summary>A shot that arrives after the craft's end does not destroy it a second time.</summary>
    public void HitByMissile(MissileEntity missile)
    {
        if (!IsAlive)
            return;
        TakeDamage(missile.SystemDamage);
        AffectedByEMP(missile.missileDesign?.EMPLength ?? 0);
    }

    public void TakeDamage(double damage)
    {
        if (InvulnerableCount > 0)
            return;
        var taken = Math.Min(Hp, damage);
        CraftReport?.damageHp += taken;
        BattleController.Effects?.ShowDamageText(Transform.Position, taken);
        SetHP(Hp - damage);
    }

    public void AffectedByEMP(int length)
    {
        if (InvulnerableCount <= 0)
            SlowCount = Math.Max(SlowCount, length);
    }

    public void SetHP(double newHP)
    {
        if (newHP > 0)
            Hp = newHP;
        else
            Die();
        UpdateUI();
    }

    public void Die()
    {
        Hp = 0;
        BattleController.Effects?.CraftDie(this);
        IsAlive = false;
        CraftReport?.isDestroyed = true;
        item?.ItemReport?.quantityUsed += 1;
        ResetCraft();
    }

    /// <summary>Gives the object back to its pool.</summary>
    public void ResetCraft()
    {
        ClearFlight();
        (InUse, lastUseFrame) = (false, BattleController.CurrentFrame);
        Park();
        if (BattleController.Effects is { HasCraftPoolReachThreshold: true } effects)
            effects.RemoveCraftFromPool(SceneObject);
    }

    private void ClearFlight()
    {
        (VWCraft.Progress, VWCraft.ArrivedFrame, lastAttackFrame, volley, shotsInVolley, SlowCount) = (
            0,
            0,
            0,
            0,
            0,
            0
        );
        (states, startLocation, targetLocation) = (CraftStates.Fly, new(), new());
        targetedRooms.Clear();
        StopWorking();
    }

    private void Fire(MissileDesign missile, int shots)
    {
        for (; shots > 0; shots--, volley--)
        {
            shotsInVolley++;
            if (missile.Metadata is not { DisableFiring: true } && targetRoom is { } room)
                BattleController.Effects?.AttackFromCraft(
                    this,
                    room,
                    missile,
                    shotsInVolley,
                    item?.SkinId ?? 0,
                    damageMod: 1
                );
            CraftReport?.attacks += 1;
        }
    }
}
