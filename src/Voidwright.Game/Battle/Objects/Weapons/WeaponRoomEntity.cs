namespace Voidwright.Game;

/// <summary>A room that fires at the enemy: it turns each finished reload into a volley, and paces that volley's shots.</summary>
public partial class WeaponRoomEntity : RoomBattleEntity
{
    /// <summary>The id that a record of no real room has.</summary>
    protected const int NoRoomId = -1;

    /// <summary>What the running volley has been aimed at, so that a scattering one can spread its shots.</summary>
    public readonly List<GameEntity> targetedEntities = [];

    public int lastAttackFrame;

    /// <summary>Set by a volley's first shot and cleared by its last.</summary>
    public bool hasFired;

    /// <summary>The item design of each volley of ammunition, each followed by a comma.</summary>
    public string usedMissile = "";

    public int maxVolley;

    /// <summary>The number of the shot being fired, from 1.</summary>
    public int shotsInVolley;

    /// <summary>The frames between two shots. With none, the whole volley leaves at once.</summary>
    public int volleyDelay;

    /// <summary>The beam that accompanies the running volley, if its missile has one.</summary>
    public AnimationObjectNew? volleyAnimation;

    private bool _isCharging;

    public WeaponRoomEntity() => reloadFunction = true;

    /// <summary>The target as it was when the running volley began.</summary>
    public RoomBattleEntity? CurrentAttackedRoom { get; private set; }

    public override bool BlockedByCloak => Ship.Cloaking || Enemy.Cloaking;

    public virtual bool CanShoot
    {
        get
        {
            if (RequiresTarget && AimedRoom is null or { Id: 0 })
                return false;
            return volley > 0 || (FiresCharges ? Record.CapacityUsed > 0 : Ammo is not { Quantity: < 1 });
        }
    }

    protected ShipBattleEntity Enemy => Driver.OpponentOf(shipEntity);

    protected VWBattleItem? Ammo => VWBattleRoom?.AmmoItem;

    protected MissileDesign? Missile => Record.MissileDesign;

    protected CraftDesign? Craft => VWBattleRoom?.CraftDesign;

    protected int ShotsDue => volleyDelay > 0 ? 1 : volley;

    private bool RequiresTarget => Design.HasFlag(RoomFlags.RequireTarget);

    /// <summary>Whether a volley costs one of the room's own charges, and not an item.</summary>
    private bool FiresCharges => Design.RefillCost.Length > 0 || Design.ManufactureType == ItemType.Capacity;

    private RoomBattleEntity? AimedRoom => CurrentAttackedRoom ?? TargetRoom;

    private bool IsBlocked => BlockedByCloak || IsInvulnerable || AimedRoom is { CanFunction: false };

    private bool HasAmmunition =>
        Ammo is { } ammo
            ? ammo.Quantity >= 1
            : (Missile is not null || Craft is not null) && (!FiresCharges || Record.CapacityUsed >= 1);

    public override void PrepareForBattle()
    {
        base.PrepareForBattle();
        maxVolley = Craft?.Volley ?? Missile?.Volley ?? 1;
        volleyDelay = Craft?.VolleyDelay ?? Missile?.VolleyDelay ?? 1;
    }

    public override void RunActions()
    {
        if (!isWorking || CooldownRemaining >= 1)
        {
            Discharge();
            return;
        }

        if (volley < 1)
            UpdateProgress();
        BattleEvent();
        if (
            isSuperweapon
            && !_isCharging
            && !Record.constructing
            && !BattleController.IsSkippingFrames
            && BattleController.Effects is not null
        )
        {
            _isCharging = true;
            StartCharging();
        }
    }

    /// <summary>One frame of the firing cycle: loads a volley when the reload is done, and fires what is due of it.</summary>
    public void BattleEvent()
    {
        if (activateDelay >= 1)
        {
            activateDelay--;
            return;
        }
        if (!_isActivating && volley < 1 && AssignedPower > 0 && IsReloaded && HasAmmunition)
            AssignVolley();

        var isFirstShot = volley == maxVolley;
        if (volley < 1 || (!isFirstShot && Driver.currentFrame - lastAttackFrame < volleyDelay) || !CanShoot)
            return;
        if (isFirstShot && !TryBeginVolley())
            return;

        Ship.RecoilRoom(this);
        (hasFired, lastAttackFrame) = (true, Driver.currentFrame);
        Attack();
        if (volley == 0)
            (hasFired, Record.Progress, CurrentAttackedRoom, CooldownRemaining) = (false, 0, null, Design.CooldownTime);
    }

    public virtual void AssignVolley() => (volley, shotsInVolley) = (maxVolley, 0);

    /// <summary>Fires the shots of this frame. Those that have nothing to aim at are spent all the same.</summary>
    public virtual void Attack()
    {
        if (!RequiresTarget)
            CurrentAttackedRoom ??= Enemy.TargetableRoomEntities.Find(static room => room.CanFunction);
        for (var shots = ShotsDue; shots > 0; shots--, volley--)
        {
            if (CurrentAttackedRoom is not { Id: not NoRoomId } target || Missile is not { } missile)
                continue;
            shotsInVolley++;
            Fire(target, missile);
        }
        Discharge();
    }

    /// <summary>A running activation is lost, and starts over when the stun ends.</summary>
    public override void AffectedByEMP(int empLength)
    {
        if (!IsInvulnerable && PauseCount < empLength)
            ResetActivation();
        base.AffectedByEMP(empLength);
    }

    public override void StopWorking()
    {
        base.StopWorking();
        Record.Progress = 0;
        ResetActivation();
        RemoveVolley();
    }

    public void ResetActivation() => (activateDelay, _isActivating) = (0, false);

    public void RemoveVolley()
    {
        if (volley > 0 && hasFired)
            CooldownRemaining = Design.CooldownTime;
        volley = 0;
    }

    protected MissileEntity? Fire(GameEntity target, MissileDesign missile) =>
        missile.Metadata is { DisableFiring: true }
            ? null
            : BattleController.Effects?.AttackFromRoomWithMissile(
                this,
                target,
                missile,
                shotsInVolley,
                maxVolley,
                VWBattleRoom?.MissileSkin,
                TakeDamageBonus()
            );

    /// <returns>False while the volley is held back or its activation delay has yet to run.</returns>
    private bool TryBeginVolley()
    {
        // An activation that has run its course goes ahead whatever has happened since.
        if (!_isActivating && IsBlocked)
            return false;
        if (CurrentAttackedRoom is not { CanFunction: true })
            CurrentAttackedRoom = TargetRoom;
        if (!_isActivating && Design.ActivationDelay >= 1)
        {
            (_isActivating, activateDelay) = (true, Design.ActivationDelay);
            return false;
        }

        _isActivating = false;
        PayForVolley();
        RunActivateAnimation();
        Report?.activations += 1;
        return true;
    }

    private void PayForVolley()
    {
        if (Ammo is { } ammo)
        {
            if (Design.ManufactureType is ItemType.Missile or ItemType.Craft)
                ammo.Quantity--;
            usedMissile += $"{ammo.ItemDesignId},";
            RecordUserItemUsed(1);
        }
        else if (FiresCharges)
        {
            Record.CapacityUsed--;
            Report?.chargesUsed += 1;
        }
    }

    private void Discharge()
    {
        if (!_isCharging)
            return;
        _isCharging = false;
        EndCharging();
    }
}
