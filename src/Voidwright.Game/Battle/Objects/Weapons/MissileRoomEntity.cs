namespace Voidwright.Game;

/// <summary>A launcher or cannon, which fires missiles from the ship's stock.</summary>
public sealed class MissileRoomEntity : WeaponRoomEntity
{
    /// <summary>Whether the room's orders choose the missile. The player's first choice ends that.</summary>
    public bool isMissileAI = true;

    public override int GetAmmoCount() => AmmoInStock;

    public override void AICheck()
    {
        if (isMissileAI)
            AISetMissile();
        base.AICheck();
    }

    public override void ManualSetAmmo(VWBattleItem? ammo)
    {
        isMissileAI = false;
        WieldMissile(ammo);
    }

    public void AISetMissile()
    {
        if (TryChooseAmmo(ItemType.Missile, Missile?.Volley, out var item))
            AIChangeMissile(item);
    }

    public void AIChangeMissile(VWItem? item)
    {
        var isLoaded = item?.ItemDesign is { } design && design.MissileDesignId == Ammo?.ItemDesign?.MissileDesignId;
        if (!_isActivating && !isLoaded)
            WieldMissile(item as VWBattleItem);
    }

    /// <summary>Loads the cheapest or the dearest missile in stock.</summary>
    public void SetMissileByValue(bool cheapest) =>
        AIChangeMissile(Ship.VWShip?.FindItemByValue(cheapest, Design.ManufactureType, Design.ItemRank));
}
