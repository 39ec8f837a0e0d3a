/*
 * Reduces a battle's state to values that two runs can be compared by. Stepped flattens the
 * driver's lists, and Shared and Own turn each object into tuples. Of hashes those together with
 * missileId, so a changed missileId alters every entry, while Describe writes them as text with
 * missileId on one last line.
 */
using System.Globalization;

namespace Voidwright.Game.Tests;

/// <summary>The state of one object of a battle, as a hash that is comparable within one process.</summary>
public readonly record struct BattleHash(Type Kind, int Id, int Hash)
{
    /// <summary>Every object that the driver steps, in its order.</summary>
    public static BattleHash[] Of(BattleFrameController driver) =>
        [
            .. Stepped(driver)
                .Select(entity => new BattleHash(
                    entity.GetType(),
                    ((GameEntity)entity).Id,
                    HashCode.Combine(Shared(entity), Own(entity), driver.missileId)
                )),
        ];

    /// <summary>The same state written out, which is the same in every process and on every machine.</summary>
    public static string Describe(BattleFrameController driver)
    {
        var culture = CultureInfo.CurrentCulture;
        // Tuples format their numbers by the current culture, so 1.5 could otherwise come out as
        // "1,5".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // The query is lazy. Join runs it here, before the finally block puts the old culture
            // back.
            return string.Join(
                '\n',
                Stepped(driver)
                    .Select(entity =>
                        $"{entity.GetType().Name} {((GameEntity)entity).Id} {Shared(entity)} {Own(entity)}"
                    )
                    .Append($"missile {driver.missileId}")
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The order of the lists sets the order of the entries, so moving one changes both outputs.
    /// </summary>
    private static IEnumerable<BattleEntityInterface> Stepped(BattleFrameController driver) =>
        new[]
        {
            driver.shipObjects,
            driver.roomObjects,
            driver.characterObjects,
            driver.liftObjects,
            driver.craftObjects,
            driver.missileObjects,
        }.SelectMany(objects => objects);

    private static object Shared(BattleEntityInterface entity)
    {
        var place = ((GameEntity)entity).Position;
        // For lifts and missiles the four properties are not read; default fills the tuple with
        // zero values of the same shape.
        return (
            (place.x, place.y, entity.IsAlive),
            (entity.PauseCount, entity.DisableCount, entity.InvulnerableCount),
            entity is LiftBattleEntity or MissileEntity or StationMissileEntity
                ? default
                : (entity.Hp, entity.ActiveShield, entity.AssignedPower, entity.ReloadProgress),
            (entity.CooldownRemaining, entity.CloakingFrame, entity.BurningCount, entity.Stamina, entity.SpecialUsed)
        );
    }

    /// <summary>
    /// A missing room gives null, which prints as nothing: a member with no rooms and
    /// lastAttackFrame 40 gives "(, , 40)". A type without its own arm adds 0, so only Shared tells
    /// its states apart.
    /// </summary>
    private static object Own(BattleEntityInterface entity) =>
        entity switch
        {
            LiftBattleEntity => 0,
            RoomBattleEntity room => (
                room.TargetRoom?.Id,
                room.volley,
                room.activateDelay,
                room.GetAmmoCount(),
                room.PoisonCount,
                room.Room?.CapacityUsed,
                room.TotalDefenceBonus
            ),
            CharacterBattleEntity member => (member.CurrentRoom?.Id, member.TargetRoom?.Id, member.lastAttackFrame),
            CraftEntity craft => (craft.targetRoom?.Id, craft.VWCraft.Progress, craft.SlowCount, craft.volley),
            ProjectileEntity missile => (missile.targetRoom?.Id, missile.bonusDamage),
            _ => 0,
        };
}
