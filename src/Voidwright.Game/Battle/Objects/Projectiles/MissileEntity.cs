namespace Voidwright.Game;

/// <summary>One shot of a room or a craft, from its launch until it is back in the pool. Each kind of flight derives from it.</summary>
public partial class MissileEntity : ProjectileEntity, IMemoryPoolObject, HitPointlessEntity
{
    public TargetType targetType;

    /// <summary>Null for the shot of a craft.</summary>
    public RoomBattleEntity? firingRoom;
    public CraftEntity? targetCraft;

    /// <summary>The steps that it has taken, which is 0 during the first.</summary>
    public int frameCounter;

    /// <summary>From 1.</summary>
    public int shotInVolley;

    /// <summary>How far away another craft may be, should the one that it was fired at be gone.</summary>
    public double remainingRange;

    public Vector2Double recordStartLocalPosition = new();
    public Vector2Double recordTargetLocalPosition = new();

    /// <summary>The muzzle, where the flight really starts.</summary>
    public Vector2Double shootStartLocation = new();
    public Vector2Double shootTargetLocation = new();

    // What the driver may read or write of any battle object. A missile keeps it, but nothing of its own follows from it.
    public double Speed { get; set; }
    public double Shield { get; set; }
    public double ActiveShield => Shield;
    public int BurningCount { get; set; }
    public int Stamina { get; set; }
    public int CooldownRemaining { get; set; }
    public int CloakingFrame { get; set; }
    public bool ShouldUpdateUI { get; set; }

    public string HitPointlessKind => "a missile";

    public string HitPointlessReason => "a missile has no hit points";

    public bool CanReuse => !InUse && (lastUseFrame == 0 || HasRested);

    public override Vector3 TargetLocation => recordTargetLocalPosition.ConvertToVector3();

    public BattleReport.ShipReport.MissileReport? MissileReport =>
        field ??= ShipBattleEntity?.VWBattleShip?.ShipReport?.missileReports.GetValueOrDefault(MissileId);

    protected ShipBattleEntity Enemy => Driver.OpponentOf(shipEntity);

    /// <summary>The ship whose shield stands in the way. Only a laser's kind of shot meets a shield.</summary>
    protected ShipBattleEntity? ShieldingShip =>
        Design.MissileType == MissileType.Laser && targetRoom?.ShipBattleEntity is { ActiveShield: > 0 } ship
            ? ship
            : null;

    /// <summary>Rolls for a dodge, which uses up one of the battle's counted numbers. A laser's kind of shot does not roll.</summary>
    public bool ShouldDodge() =>
        Design.MissileType != MissileType.Laser
        && targetRoom?.ShipBattleEntity is { } ship
        && Driver.GetRandomNumberWithCurrentFrameByGlobalIndex(100) < BattleMath.ToInt(ship.TotalDodge);

    /// <summary>Starts the flight of a room's shot.</summary>
    public virtual void ShootFrom(Vector2Double start, Vector2Double target)
    {
        SetStartLocation(start);
        SetTargetLocation(target);
        StartTrail();
    }

    public void SetStartLocation(Vector2Double start) => recordStartLocalPosition = new(start);

    public void SetTargetLocation(Vector2Double target) => recordTargetLocalPosition = new(target);

    public override void RunNextFrame()
    {
        if (!InUse)
            return;
        RunActions();
        frameCounter++;
    }

    /// <summary>One frame of flight.</summary>
    public virtual void RunActions() { }

    /// <param name="destroy">False leaves the picture to finish, which then calls this again.</param>
    public void RemoveAndCleanup(bool destroy)
    {
        StopLightFade();
        if (!destroy)
            return;
        if (trail is { Enabled: true })
            ResetAfterTrail();
        else
            ResetMissile();
    }

    /// <summary>Resets it without waiting for its trail to fade.</summary>
    public void ResetMissileImmediately()
    {
        StopAllRoutines();
        ResetMissile();
    }

    public void ResetMissile()
    {
        (MissileId, frameCounter, bonusDamage) = (0, 0, 1);
        (missileSkin, firingRoom, targetRoom, targetCraft) = (null, null, null, null);
        (recordStartLocalPosition, recordTargetLocalPosition, shootStartLocation, shootTargetLocation) = (
            new(),
            new(),
            new(),
            new()
        );
        (InUse, lastUseFrame) = (false, BattleController.CurrentFrame);
        ResetPicture();
    }
}
