namespace Voidwright.Game.Tests;

/// <summary>The state of one object of a battle, as a hash that is comparable within one process.</summary>
public readonly record struct BattleHash(Type Kind, int Id, int Hash)
{
    /// <summary>Every object that the driver steps, in its order.</summary>
    public static BattleHash[] Of(BattleFrameController driver) =>
        [
            .. new[]
            {
                driver.shipObjects,
                driver.roomObjects,
                driver.characterObjects,
                driver.liftObjects,
                driver.craftObjects,
                driver.missileObjects,
            }
                .SelectMany(objects => objects)
                .Select(entity => new BattleHash(
                    entity.GetType(),
                    ((GameEntity)entity).Id,
                    HashCode.Combine(Shared(entity), Own(entity), driver.missileId)
                )),
        ];

    private static int Shared(BattleEntityInterface entity)
    {
        var place = ((GameEntity)entity).Position;
        return HashCode.Combine(
            (place.x, place.y, entity.IsAlive),
            (entity.PauseCount, entity.DisableCount, entity.InvulnerableCount),
            entity is LiftBattleEntity
                ? default
                : (entity.Hp, entity.ActiveShield, entity.AssignedPower, entity.ReloadProgress),
            (entity.CooldownRemaining, entity.CloakingFrame, entity.BurningCount, entity.Stamina, entity.SpecialUsed)
        );
    }

    private static int Own(BattleEntityInterface entity) =>
        entity switch
        {
            LiftBattleEntity => 0,
            RoomBattleEntity room => HashCode.Combine(
                room.TargetRoom?.Id,
                room.volley,
                room.activateDelay,
                room.GetAmmoCount(),
                room.PoisonCount,
                room.Room?.CapacityUsed,
                room.TotalDefenceBonus
            ),
            CharacterBattleEntity member => HashCode.Combine(
                member.CurrentRoom?.Id,
                member.TargetRoom?.Id,
                member.lastAttackFrame
            ),
            CraftEntity craft => HashCode.Combine(
                craft.targetRoom?.Id,
                craft.VWCraft.Progress,
                craft.SlowCount,
                craft.volley
            ),
            ProjectileEntity missile => HashCode.Combine(missile.targetRoom?.Id, missile.bonusDamage),
            _ => 0,
        };
}
