namespace Voidwright.Game;

// What a missile does where it arrives: to a craft, a shield, or rooms and the hull behind them.
public partial class BattleFrameController
{
    private const double LeastShake = 0.1;

    /// <param name="destroy">False lets the missile's picture finish first.</param>
    public void MissileHit(MissileEntity missile, bool hitShield, bool destroy)
    {
        if (missile.targetType == TargetType.Craft && missile.targetCraft.Exists())
        {
            missile.MissileReport?.hitTarget = true;
            MissileHitCraftAtLocation(missile, destroy);
            return;
        }
        if (
            missile
                is not {
                    targetType: not TargetType.Craft,
                    missileDesign: { } design,
                    targetRoom: { ShipBattleEntity: { } hitShip } room
                }
            || OpponentOf(missile.shipEntity).Cloaking
        )
        {
            missile.MissileReport?.missed = true;
            Remove(missile, destroy);
            return;
        }

        if (hitShield)
        {
            hitShip.ShieldDamage(missile.ShieldDamage);
            BattleController.Effects?.ShowDamageText(missile.TargetLocation, missile.ShieldDamage);
            missile.MissileReport?.hitShield = true;
        }
        else
        {
            missile.MissileReport?.hitTarget = true;
            Strike(design, room, hitShip, missile, station: null);
            if (design.ExplosionType != ExplosionType.All && !frameSkipping)
                BattleController.Effects?.RoomBlast(missile, currentFrame);
        }
        Remove(missile, destroy);
        Hud?.UpdateStatusUI(hitShip);
    }

    /// <summary>Shields do not stop a station's missile.</summary>
    public void StationMissileHit(StationMissileEntity missileEntity)
    {
        var (missile, hitShip) = (missileEntity, missileEntity.targetShipEntity);
        if (
            !missile.ShouldDodge
            && hitShip is { Cloaking: false }
            && missile is { missileDesign: { } design, targetRoom: { } room }
        )
        {
            Strike(design, room, hitShip, null, missile);
            if (design.ExplosionType != ExplosionType.All && !frameSkipping)
                BattleController.Effects?.RoomBlast(missile, currentFrame);
            hitShip.CreateStationMissileExplosion(missile);
        }
        else if (!frameSkipping)
        {
            BattleController.Effects?.CreateMissText(missile.Transform).Name = $"{missile.SceneObject.Name}MissText";
        }
        RemoveFromSceneObjectRegister(missile);
        missile.ResetMissile();
        Hud?.UpdateStatusUI(hitShip);
    }

    public void MissileHitCraftAtLocation(MissileEntity missile, bool destroy)
    {
        missile.targetCraft?.HitByMissile(missile);
        Remove(missile, destroy);
    }

    /// <param name="shipBattleEntity">The ship that dodged it.</param>
    public void MissileMissed(MissileEntity missile, ShipBattleEntity shipBattleEntity, bool showMissText)
    {
        if (showMissText)
            BattleController.Effects?.MissEffect(missile);
        missile.MissileReport?.missed = true;
        Remove(missile, destroy: true);
        ReportOf(shipBattleEntity)?.missileDodges += 1;
    }

    /// <summary>A blast's shares are added up for each room that it reaches, which is then hit once.</summary>
    public static void DamageRoomWithMissile(
        MissileEntity missile,
        RoomBattleEntity targetRoom,
        ShipBattleEntity hitShip
    )
    {
        if (missile.missileDesign is not { } design)
            return;
        var damage = new CombinedRoomDamage(
            missile.SystemDamage,
            missile.CharacterDamage,
            missile.DirectSystemDamage,
            missile.HullDamage
        );
        if (design.ExplosionType != ExplosionType.Radius)
        {
            Damage(targetRoom, hitShip, design, damage.Share(1, 1));
            return;
        }

        // Every room is counted before the first is hurt, and they are hurt in the order of their first cells.
        var tally = RoomTally.Take();
        var cells = hitShip.CellsAround(targetRoom, design.ExplosionRadius, out var shares);
        foreach (var cell in cells)
        {
            if (ShipEntity.HoldsFullRoom(cell) && cell.Room is RoomBattleEntity room)
                tally.Count(room);
        }
        for (var i = 0; i < tally.Rooms.Count; i++)
            Damage(tally.Rooms[i], hitShip, design, damage.Share(shares, tally.Cells[i]));
        tally.Give();
    }

    /// <summary>The rooms that a blast reaches, each once in the order of its first cell, with the cells of each.</summary>
    private sealed class RoomTally
    {
        /// <summary>One for each thread that runs a battle. A blast that went off while another is being dealt takes a new one.</summary>
        [ThreadStatic]
        private static RoomTally? spare;

        public readonly List<RoomBattleEntity> Rooms = [];
        public readonly List<int> Cells = [];

        public static RoomTally Take()
        {
            var tally = spare ?? new();
            spare = null;
            return tally;
        }

        public void Count(RoomBattleEntity room)
        {
            for (var i = 0; i < Rooms.Count; i++)
            {
                if (ReferenceEquals(Rooms[i], room))
                {
                    Cells[i]++;
                    return;
                }
            }
            Rooms.Add(room);
            Cells.Add(1);
        }

        public void Give()
        {
            Rooms.Clear();
            Cells.Clear();
            spare = this;
        }
    }

    /// <summary>A blast hits a room once for each of its cells that it reaches.</summary>
    public static void DamageRoomWithStationMissile(
        StationMissileEntity missile,
        RoomBattleEntity targetRoom,
        ShipBattleEntity hitShip
    )
    {
        if (missile.missileDesign is not { } design)
            return;
        var damage = new CombinedRoomDamage(
            missile.SystemDamage,
            missile.CharacterDamage,
            missile.DirectSystemDamage,
            missile.HullDamage
        );
        foreach (var room in RoomOfEachCellHit(design, targetRoom, hitShip, out var shares))
            Damage(room, hitShip, design, damage.Share(shares, 1));
    }

    /// <summary>Hurts a room and its crew. The hull takes what the room passes on, unless that is breached or invulnerable.</summary>
    public static void DamageRoom(
        RoomBattleEntity targetRoom,
        ShipBattleEntity hitShip,
        ExplosionType explosionType,
        int systemDamage,
        int characterDamage,
        int directSystemDamage,
        int hullDamage
    )
    {
        targetRoom.CharactersTakeDamage(characterDamage);
        var isSpared = explosionType == ExplosionType.All && targetRoom.MaxHp <= 0;
        var passedOn = isSpared ? 0 : targetRoom.TakeDamage(systemDamage, directSystemDamage, ignoreModules: false);
        targetRoom.UpdateRoomStatusOverlay();
        if (isSpared || !targetRoom.CanFunction)
            return;
        var total = passedOn + BattleMath.Divide(hullDamage * 100, (targetRoom.Room?.TotalDefenceBonus ?? 0) + 100);
        if (total > 0)
            hitShip.TakeDamage(total);
    }

    private static void Damage(
        RoomBattleEntity room,
        ShipBattleEntity ship,
        MissileDesign design,
        CombinedRoomDamage damage
    )
    {
        room.AffectedByMissile(design);
        DamageRoom(
            room,
            ship,
            design.ExplosionType,
            damage.totalSystemDamage,
            damage.totalCharacterDamage,
            damage.totalDirectSystemDamage,
            damage.totalHullDamage
        );
    }

    /// <param name="shares">Into how many the damage is split. The share of a cell without a room is lost.</param>
    private static List<RoomBattleEntity> RoomOfEachCellHit(
        MissileDesign design,
        RoomBattleEntity target,
        ShipBattleEntity ship,
        out int shares
    )
    {
        shares = 1;
        return design.ExplosionType == ExplosionType.Radius
            ?
            [
                .. ship.GetGridsWithinRadiusOfPosition(target, design.ExplosionRadius, out shares)
                    .Select(cell => cell.Room)
                    .OfType<RoomBattleEntity>(),
            ]
            : [target];
    }

    private static void Shake(ShipBattleEntity ship, MissileDesign design)
    {
        var strength = Math.Max(LeastShake, design.SystemDamage + design.DirectSystemDamage + design.HullDamage);
        if (Math.Floor(2 * strength) + design.HullPercentageDamage >= 1)
            ship.ShipShake(BattleMath.ToInt(strength * 100));
    }

    /// <summary>Damages the target, or with the widest kind of blast all the full-sized rooms around it.</summary>
    /// <param name="missile">The missile that struck, or null for a station's.</param>
    private void Strike(
        MissileDesign design,
        RoomBattleEntity target,
        ShipBattleEntity ship,
        MissileEntity? missile,
        StationMissileEntity? station
    )
    {
        Shake(ship, design);
        if (design.ExplosionType == ExplosionType.All)
        {
            var rooms =
                design.ExplosionRadius < 1
                    ? [.. ship.roomEntities.OfType<RoomBattleEntity>()]
                    : ship.GetRoomsWithinRadiusOfPosition(target, design.ExplosionRadius, out _, getAllTargets: true);
            foreach (var room in rooms.FindAll(room => room.RoomDesign?.Rows > 1))
                DamageStruck(room, ship, missile, station);
            return;
        }

        DamageStruck(target, ship, missile, station);
        if (target is { Hp: <= 0, MaxHp: > 0 } && !IsReplay)
            TutorialManager.Instance.ShowTip(ship.IsPlayerShip ? TutorialTip.RepairReactor : TutorialTip.HullDamage);
    }

    private static void DamageStruck(
        RoomBattleEntity struck,
        ShipBattleEntity ship,
        MissileEntity? missile,
        StationMissileEntity? station
    )
    {
        if (missile is not null)
            DamageRoomWithMissile(missile, struck, ship);
        else if (station is not null)
            DamageRoomWithStationMissile(station, struck, ship);
    }

    private void Remove(MissileEntity missile, bool destroy)
    {
        RemoveFromSceneObjectRegister(missile);
        missile.RemoveAndCleanup(destroy);
    }

    /// <summary>The four kinds of damage that one room takes from one missile, in hundredths.</summary>
    private readonly record struct CombinedRoomDamage(
        int totalSystemDamage,
        int totalCharacterDamage,
        int totalDirectSystemDamage,
        int totalHullDamage
    )
    {
        /// <summary>Each share is rounded down before they are added up.</summary>
        public CombinedRoomDamage Share(int shares, int taken) =>
            new(
                BattleMath.Divide(totalSystemDamage, shares) * taken,
                BattleMath.Divide(totalCharacterDamage, shares) * taken,
                BattleMath.Divide(totalDirectSystemDamage, shares) * taken,
                BattleMath.Divide(totalHullDamage, shares) * taken
            );
    }
}
