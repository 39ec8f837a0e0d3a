/*
 * Checks battle objects through BattleEntityInterface, the view the driver has of them, without
 * starting a battle. Values are written through the class and read back through the interface on
 * the same object, which shows that both reach the same state. Members without an answer must
 * throw NotSupportedException with a message that opens with the member's name. For missiles,
 * modules and stations the message must also name the concrete class.
 */
namespace Voidwright.Game.Tests;

/// <summary>
/// A battle object that is not stepped as others are keeps the values that the driver reads and writes, and refuses, by
/// name, what it has no answer to.
/// </summary>
public sealed class UnsteppedObjectTests : GameTest
{
    [Fact]
    public void An_item_keeps_its_values_and_refuses_a_step_and_hit_points_by_name()
    {
        // Both variables refer to one object: kept gives access to the setters, and item reads
        // what the driver would see.
        BattleEntityInterface item = new SceneObject("Crate", active: false).AddComponent<ItemBattleEntity>();
        var kept = (ItemBattleEntity)item;
        (kept.Stamina, kept.CooldownRemaining, kept.CloakingFrame, kept.BurningCount) = (3, 4, 5, 6);
        (kept.DeployCount, kept.TotalDefenceBonus, kept.AssignedPower, kept.ShouldUpdateUI) = (7, 8, 9, true);
        (kept.Shield, kept.InvulnerableCount, kept.IsHealing, kept.SpecialUsed) = (250, 2, true, true);

        // Shield is written as 250 and comes back under another name, ActiveShield, as a double.
        Assert.Equal(
            (3, 4, 5, 6, 7, 8, 9, true, 250.0, true, true),
            (
                item.Stamina,
                item.CooldownRemaining,
                item.CloakingFrame,
                item.BurningCount,
                item.DeployCount,
                item.TotalDefenceBonus,
                item.AssignedPower,
                item.ShouldUpdateUI,
                item.ActiveShield,
                item.IsHealing,
                item.SpecialUsed
            )
        );
        // RunTimers takes one off the protection count, from 2 to 1, so the item is still
        // invulnerable. ApplyHazard must be accepted without an exception, unlike the members in
        // the list below.
        item.RunTimers();
        item.ApplyHazard(new());
        Assert.Equal((1, true, 0.0), (item.InvulnerableCount, item.IsInvulnerable, item.ReloadProgress));

        // Each property is read inside a lambda, so that it throws under Assert.Throws and not
        // while the array is being built. The names come from nameof and follow a renaming.
        foreach (
            var (member, use) in new (string, Action)[]
            {
                (nameof(item.IsAlive), () => _ = item.IsAlive),
                (nameof(item.Hp), () => _ = item.Hp),
                (nameof(item.MaxHp), () => _ = item.MaxHp),
                (nameof(item.StartingHp), () => _ = item.StartingHp),
                (nameof(item.AICheck), item.AICheck),
                (nameof(item.KeepWorking), item.KeepWorking),
                (nameof(item.StopWorking), item.StopWorking),
                (nameof(item.PassiveStatusCheck), item.PassiveStatusCheck),
                (nameof(item.RunActions), item.RunActions),
                (nameof(item.RunCommand), () => item.RunCommand(new())),
                (nameof(item.RunCommands), item.RunCommands),
                (nameof(item.RunNextFrame), item.RunNextFrame),
                (nameof(item.SetHP), () => item.SetHP(1)),
                (nameof(item.SetStunAnimation), () => item.SetStunAnimation(true)),
                (nameof(item.UpdateUI), item.UpdateUI),
            }
        )
            Assert.StartsWith($"{member} ", Assert.Throws<NotSupportedException>(use).Message);
    }

    [Fact]
    public void A_missile_keeps_what_the_driver_writes_and_refuses_hit_points_by_name()
    {
        BattleEntityInterface shot = new SceneObject("Shot", active: false).AddComponent<RocketMissileEntity>();
        // The values are set through the base class, while the object itself is a
        // RocketMissileEntity.
        var kept = (MissileEntity)shot;
        (kept.Speed, kept.Shield, kept.BurningCount, kept.Stamina) = (12.5, 40, 2, 3);
        (kept.CooldownRemaining, kept.CloakingFrame, kept.ShouldUpdateUI) = (4, 5, true);

        // MaxShield is not among the values written and must read 0, even though the active shield
        // is 40.
        Assert.Equal(
            (40.0, 2, 3, 4, 5, true, 0.0),
            (
                shot.ActiveShield,
                shot.BurningCount,
                shot.Stamina,
                shot.CooldownRemaining,
                shot.CloakingFrame,
                shot.ShouldUpdateUI,
                shot.MaxShield
            )
        );
        foreach (
            var (member, use) in new (string, Action)[]
            {
                (nameof(shot.Hp), () => _ = shot.Hp),
                (nameof(shot.MaxHp), () => _ = shot.MaxHp),
                (nameof(shot.StartingHp), () => _ = shot.StartingHp),
            }
        )
        {
            var refusal = Assert.Throws<NotSupportedException>(use).Message;
            Assert.StartsWith($"{member} ", refusal);
            // The call goes through the interface, yet the message must name the class of the
            // object itself, so that a failure in a battle can be traced to its kind.
            Assert.Contains(nameof(RocketMissileEntity), refusal);
        }
    }

    /// <summary>
    /// Each name listed here needs an arm in the switch of the test below. One without an arm would
    /// get a StationMissileEntity from the last arm, and the check for the name in the message
    /// would then fail.
    /// </summary>
    public static TheoryData<string> WithoutHitPoints =>
        [nameof(ModuleBattleEntity), nameof(StationEntity), nameof(StationMissileEntity)];

    [Theory]
    [MemberData(nameof(WithoutHitPoints))]
    public void A_module_a_station_and_its_missile_refuse_hit_points_by_name(string kind)
    {
        var holder = new SceneObject(kind, active: false);
        BattleEntityInterface entity = kind switch
        {
            nameof(ModuleBattleEntity) => holder.AddComponent<ModuleBattleEntity>(),
            nameof(StationEntity) => holder.AddComponent<StationEntity>(),
            _ => holder.AddComponent<StationMissileEntity>(),
        };
        // The list is built anew for each kind, as its lambdas capture the entity made in that
        // run.
        foreach (
            var (member, use) in new (string, Action)[]
            {
                (nameof(entity.Hp), () => _ = entity.Hp),
                (nameof(entity.MaxHp), () => _ = entity.MaxHp),
                (nameof(entity.StartingHp), () => _ = entity.StartingHp),
            }
        )
        {
            var refusal = Assert.Throws<NotSupportedException>(use).Message;
            Assert.StartsWith($"{member} ", refusal);
            Assert.Contains(kind, refusal);
        }
    }
}
