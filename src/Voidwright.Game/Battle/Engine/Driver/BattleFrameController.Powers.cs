using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Game;

// What the crew's special powers do.
public partial class BattleFrameController
{
    private const int TrapsDestroyedByBlast = 10;
    private const double SelfDestructDamage = 9999999;

    /// <summary>Uses the crew member's own power.</summary>
    public virtual bool CharacterCastSuperPower(CharacterBattleEntity thisCharacterEntity) =>
        thisCharacterEntity.HasReachedPowerLevel
        && CharacterCastSuperPower(thisCharacterEntity, thisCharacterEntity.PowerType, 0);

    /// <param name="abilityStat">In hit points or frames, depending on the power; 0 for the caster's own ability.</param>
    /// <returns>Whether the power counts as used.</returns>
    public virtual bool CharacterCastSuperPower(
        CharacterBattleEntity thisCharacterEntity,
        SpecialAbilityType abilityType,
        double abilityStat
    ) => new PowerCast(this, thisCharacterEntity, thisCharacterEntity.CurrentRoom, abilityStat).Use(abilityType);

    /// <summary>
    /// Whether <see cref="CharacterCastSuperPower(CharacterBattleEntity)"/> would find that the crew member's power does
    /// nothing now, asked without casting it. False where that cannot be told without the cast's own search for a foe.
    /// </summary>
    internal bool CastComesToNothing(CharacterBattleEntity member) =>
        new PowerCast(this, member, member.CurrentRoom, givenStat: 0).ComesToNothing(member.PowerType);

    public virtual bool CanCharacterCastSuperPower(CharacterBattleEntity thisCharacterEntity) =>
        CanCharacterCastSuperPower(thisCharacterEntity, thisCharacterEntity.PowerType);

    /// <summary>Whether the power is worth offering to the player now. A few work in more cases than these.</summary>
    public virtual bool CanCharacterCastSuperPower(
        CharacterBattleEntity thisCharacterEntity,
        SpecialAbilityType abilityType
    ) =>
        thisCharacterEntity.HasReachedPowerLevel
        && new PowerCast(this, thisCharacterEntity, thisCharacterEntity.CurrentRoom, givenStat: 0).IsUseful(
            abilityType
        );

    /// <summary>
    /// A power of some strength, about to be used in a room, or between rooms, where only the powers that work on the
    /// caster alone or on a room that it aims for can work.
    /// </summary>
    /// <remarks>
    /// Most casts are of the caster's own ability, which is worked out from its level, items and training. Most casts in a
    /// fight also find nothing to work on, many without reading the strength, so it is worked out where it is first read,
    /// and kept. Nothing that a cast asks before it acts changes the ability, and a cast that acts reads it first.
    /// </remarks>
    private struct PowerCast(
        BattleFrameController driver,
        CharacterBattleEntity caster,
        RoomBattleEntity? room,
        double givenStat
    )
    {
        private readonly RoomBattleEntity? room = room;
        private double? stat;

        /// <summary>The strength given, or else the caster's own ability.</summary>
        private double Stat => stat ??= givenStat > 0 ? givenStat : caster.Character.currentStats.ABL;

        /// <summary>The strength as hit points, in hundredths.</summary>
        private double Amount => Math.Round(Stat * 100, 10, MidpointRounding.AwayFromZero);

        private int Frames => BattleMath.ToInt(Stat);

        /// <summary>What some powers are measured by even when they are cast with another strength.</summary>
        private double OwnAbility => caster.Character.currentStats.ABL;

        [MemberNotNullWhen(true, nameof(room))]
        private bool IsAtHome => room is not null && caster.OwnerId == room.OwnerId;

        [MemberNotNullWhen(true, nameof(room))]
        private bool IsRoomOpenToAttack => room is { CanFunction: true } && caster.OwnerId != room.OwnerId;

        private List<CharacterBattleEntity> Targets =>
            room is null ? []
            : caster.IsOnAnotherShip ? room.AllTargetableFriendlyCharacterEntitiesInRoom
            : room.AllTargetableEnemyCharacterEntitiesInRoom;

        /// <summary>The first of <see cref="Targets"/>, found without making the list; asked of every caster in every frame.</summary>
        private CharacterBattleEntity? FirstTarget =>
            caster.IsOnAnotherShip ? room?.FirstTargetableFriendly : room?.FirstTargetableEnemy;

        private CharacterBattleEntity? Opponent => room?.GetAttackableCharacter(!IsAtHome) ?? FirstTarget;

        public bool IsUseful(SpecialAbilityType power) =>
            power switch
            {
                SpecialAbilityType.HealSelfHp => IsHurt(caster),
                SpecialAbilityType.HealSameRoomCharacters => caster.AlliesInRoom.Exists(IsHurt),
                SpecialAbilityType.RemoveDebuffsFromSameRoomCharacters => caster.AlliesInRoom.Count > 0,
                SpecialAbilityType.AddReload => IsAtHome && !room.IsDisabled && IsReloading(room.Room),
                SpecialAbilityType.HealRoomHp => IsAtHome && !room.IsDisabled && room.Hp < room.MaxHp,
                SpecialAbilityType.ProtectRoom => IsAtHome && !room.IsDisabled && Stat > room.InvulnerableCount,
                SpecialAbilityType.DeductReload => IsRoomOpenToAttack && OwnAbility > room.PauseCount && room.MaxHp > 0,
                SpecialAbilityType.DamageToRoom => IsRoomOpenToAttack && room.Hp > 0,
                SpecialAbilityType.SetFire => IsRoomOpenToAttack && room.Hp > 0 && OwnAbility > room.BurningCount,
                SpecialAbilityType.PoisonRoom => IsRoomOpenToAttack && OwnAbility > room.PoisonCount,
                SpecialAbilityType.DamageToCurrentEnemy or SpecialAbilityType.Freeze => Opponent is not null,
                SpecialAbilityType.DamageToSameRoomCharacters => FirstTarget is not null,
                // With a target at home there would be no room to arrive in.
                SpecialAbilityType.Teleport => caster is { TargetRoom: { } target, IsOnAnotherShip: false }
                    && target.OwnerId != caster.OwnerId,
                SpecialAbilityType.Invulnerability => Stat > caster.PhaseShiftCount,
                SpecialAbilityType.Bloodlust => Stat > caster.BloodlustCount,
                SpecialAbilityType.SelfDestruct => true,
                _ => false,
            };

        /// <summary>Whether <see cref="Use"/> would do nothing and say so, told without doing anything.</summary>
        /// <remarks>
        /// A power aimed at the room's current foe is told so only where the cast's search for that foe would find nobody
        /// who has come, dead or alive, since it strikes off the dead as it goes; then the foe is the room's first who can
        /// be hit, as for the powers that look for targets in the room, which are found without a list.
        /// </remarks>
        public bool ComesToNothing(SpecialAbilityType power) =>
            power == SpecialAbilityType.DamageToCurrentEnemy
                ? room?.HasArrived(!IsAtHome) != true && FirstTarget is null
                : !Works(power) && !CountsAsUsed(power);

        public bool Use(SpecialAbilityType power)
        {
            var works = Works(power);
            if (works)
            {
                _ = Stat;
                ApplyToCrew(power);
                ApplyToRoom(power);
            }
            return works || CountsAsUsed(power);
        }

        private static bool CountsAsUsed(SpecialAbilityType power) =>
            power
                is SpecialAbilityType.Invulnerability
                    or SpecialAbilityType.Bloodlust
                    or SpecialAbilityType.PoisonRoom;

        private bool Works(SpecialAbilityType power) =>
            power switch
            {
                SpecialAbilityType.AddReload => room is { CooldownRemaining: < 1 } && IsUseful(power),
                SpecialAbilityType.HealRoomHp => IsAtHome
                    && !room.IsDisabled
                    && (room.Hp < room.MaxHp || room.BurningCount > 0 || room.PauseCount > 0),
                SpecialAbilityType.Freeze => room is { CanFunction: true } && FirstTarget is not null,
                SpecialAbilityType.XmasExplosion => FirstTarget is not null,
                SpecialAbilityType.FireWalk or SpecialAbilityType.RemoveDebuffsFromSameRoomCharacters => true,
                _ => IsUseful(power),
            };

        private static bool IsHurt(CharacterBattleEntity member) => member.Hp < member.MaxHp;

        private static bool IsReloading(VWRoom? record) =>
            record is { AssignedPower: > 0, RoomDesign.ReloadTime: > 0 }
            && MathF.Abs(1 - (float)record.Progress) >= 1e-6f;

        private void ApplyToCrew(SpecialAbilityType power)
        {
            switch (power)
            {
                case SpecialAbilityType.HealSelfHp:
                    caster.ReceiveHealing(Amount, caster);
                    break;
                case SpecialAbilityType.HealSameRoomCharacters:
                    foreach (var ally in caster.AlliesInRoom.ToArray().Where(IsHurt))
                        ally.ReceiveHealing(Amount, caster);
                    break;
                case SpecialAbilityType.RemoveDebuffsFromSameRoomCharacters:
                    foreach (var ally in caster.AlliesInRoom)
                        ally.PauseCount = Math.Max(0, ally.PauseCount - Frames);
                    break;
                case SpecialAbilityType.DamageToCurrentEnemy:
                    Opponent?.TakeDamage(caster, Amount);
                    break;
                case SpecialAbilityType.DamageToSameRoomCharacters:
                    BlastTargets();
                    break;
                case SpecialAbilityType.SelfDestruct:
                    caster.TakeDamage(caster, SelfDestructDamage);
                    BlastTargets();
                    break;
                case SpecialAbilityType.Freeze:
                    foreach (var target in Targets)
                        target.TakeFreezeEffect(Frames, caster, ignoreCollection: false);
                    break;
                case SpecialAbilityType.Invulnerability:
                    caster.PhaseShiftCount = Math.Max(caster.PhaseShiftCount, Frames);
                    caster.ClearAllDebuffs();
                    break;
                case SpecialAbilityType.Bloodlust:
                    caster.BloodlustCount = Math.Max(caster.BloodlustCount, Frames);
                    break;
                case SpecialAbilityType.Teleport when caster.ShipBattleEntity is { } home:
                    home.CharacterReleaseLift(caster);
                    home.CharacterReleaseTeleportRoom(caster);
                    driver.TeleportToNotShip(home, caster);
                    break;
            }
        }

        private void ApplyToRoom(SpecialAbilityType power)
        {
            if (power == SpecialAbilityType.FireWalk)
                caster.SetFireToRoom(Frames);
            if (room is null)
                return;
            switch (power)
            {
                case SpecialAbilityType.AddReload
                or SpecialAbilityType.DeductReload
                or SpecialAbilityType.SetFire
                or SpecialAbilityType.PoisonRoom:
                    room.CharacterUsedSuperPower(caster, power, Stat);
                    break;
                case SpecialAbilityType.XmasExplosion:
                    room.CharacterUsedSuperPower(caster, power, Amount);
                    break;
                case SpecialAbilityType.HealRoomHp:
                    room.RepairRoom(Amount.RoundToInt());
                    (room.BurningCount, room.PauseCount) = (0, 0);
                    break;
                case SpecialAbilityType.ProtectRoom:
                    room.InvulnerableCount = Math.Max(room.InvulnerableCount, Frames);
                    break;
                case SpecialAbilityType.DamageToRoom:
                    room.DamageAllBarrierModules(Amount.RoundToInt());
                    room.DestroyRoomModules(TrapsDestroyedByBlast, ModuleType.Trap);
                    room.TakeDamage(Amount.RoundToInt(), 0, ignoreModules: true);
                    break;
                case SpecialAbilityType.SelfDestruct when room is { Hp: > 0, CanFunction: true }:
                    room.TakeDamage(Amount.RoundToInt(), 0, ignoreModules: false);
                    break;
            }
        }

        private void BlastTargets()
        {
            var targets = Targets;
            foreach (var target in targets)
                target.TakeDamage(caster, Amount);
            if (targets.Count > 0)
                room?.InteriorExplosionAnimation();
        }
    }
}
