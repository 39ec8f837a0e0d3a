namespace Voidwright.Game;

/// <summary>A hangar, which launches crafts from the ship's stock, as many at a time as its design's range.</summary>
public sealed class CarrierRoomEntity : WeaponRoomEntity
{
    /// <summary>Those that are in flight.</summary>
    public readonly List<CraftEntity> crafts = [];

    /// <summary>Whether the room's orders choose the craft. The player's first choice ends that.</summary>
    public bool isCraftAI = true;

    /// <summary>How many crafts have been launched. Each takes the new count as its squad.</summary>
    public int launchIndex;

    public override int DeployCount => crafts.Count;

    public override int MaxDeploy => Design.Range;

    public override bool BlockedByCloak => Ship.Cloaking;

    public override bool CanShoot =>
        TargetRoom is { Id: not 0 }
        && !Ship.Cloaking
        && DeployCount < MaxDeploy
        && (Craft is not null || Ammo is { Quantity: > 0 });

    /// <summary>The crafts in flight follow a new target, unless they are of a kind that picks its own.</summary>
    public override RoomBattleEntity? TargetRoom
    {
        get => base.TargetRoom;
        set
        {
            base.TargetRoom = value;
            if (value is null || Craft is not { CraftTargetType: not CraftTargetType.Random })
                return;
            foreach (var craft in crafts)
                craft.targetRoom = value;
        }
    }

    public void SetTargetRoom(RoomBattleEntity? room) => TargetRoom = room;

    public override int GetAmmoCount() => AmmoInStock;

    public override void AICheck()
    {
        base.AICheck();
        if (isCraftAI)
            AISetCraft();
    }

    public override void ManualSetAmmo(VWBattleItem? ammo)
    {
        isCraftAI = false;
        WieldCraft(ammo);
    }

    public void AISetCraft()
    {
        if (TryChooseAmmo(ItemType.Craft, Craft?.Volley, out var item))
            AIChangeCraft(item);
    }

    public void AIChangeCraft(VWItem? item)
    {
        var designId = item?.ItemDesign?.CraftDesignId;
        if (_isActivating || (designId is not null && designId == Ammo?.ItemDesign?.CraftDesignId))
            return;
        WieldCraft(designId is { } id ? Ship.VWShip?.GetCraftItemByCraftDesignId(id) as VWBattleItem : null);
    }

    public override void Attack()
    {
        for (var shots = ShotsDue; shots > 0; shots--, volley--)
        {
            if (
                CurrentAttackedRoom is not { Id: not NoRoomId } target
                || (Ammo?.ItemDesign?.CraftDesign ?? Craft) is not { } design
            )
                continue;
            launchIndex++;
            shotsInVolley++;
            if (BattleController.Effects is { } effects)
                crafts.Add(
                    effects.AttackFromRoomWithCraft(
                        this,
                        target,
                        design,
                        shotsInVolley,
                        maxVolley,
                        Ammo,
                        TakeDamageBonus()
                    )
                );
        }
    }
}
