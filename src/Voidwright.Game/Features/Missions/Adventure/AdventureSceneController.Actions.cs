/*
 * Chooses and stages what a fighter does in its turn. GiveCharacterRandomCommand picks defence,
 * charging, an ability or a strike for a fighter without orders. A strike passes through
 * MoveCharacterToAttackTarget, MoveCharacterToSlot and PrepareEntitiesForCombatAction, then the
 * BattleAction, whose return callback walks the attacker home and reports CharacterActionDone.
 * Steps are chained by callbacks, so a later step must read shared state such as playerDefender
 * and enemyDefender when it runs, not when it was set up. The slot entities in battleLines tell
 * where each fighter belongs.
 */
namespace Voidwright.Game;

// How a fighter's action is staged on the lines, the automatic choice of an action, and what each ability does.
public sealed partial class AdventureSceneController
{
    /// <summary>
    /// Divided by battleSpeed for each walk, so a speed of 2 makes it 0.25 seconds.
    /// </summary>
    private const float WalkSeconds = 0.5f;
    /// <summary>
    /// The lowest level at which the automatic choice will charge an ability.
    /// </summary>
    private const int ChargeLevel = 10;

    /// <summary>A strike that runs once the attacker has arrived, and then the given return.</summary>
    public delegate void BattleAction(GameEntity target, Action returnAction);

    /// <summary>
    /// Sides are told apart by ship id. A fighter whose character has no ship, or any fighter while
    /// playerShip is null, counts as an enemy.
    /// </summary>
    private bool IsPlayers(CharacterAdventureEntity entity) =>
        entity.Character is VWBattleCharacter { VWShip: { } ship }
        && playerShip is not null
        && ship.ShipId == playerShip.ShipId;

    /// <summary>
    /// The list holds the fighter itself too while it lives, so a count of 2 means one companion.
    /// </summary>
    private List<CharacterAdventureEntity> AlliesOf(CharacterAdventureEntity entity) =>
        IsPlayers(entity) ? LivingPlayerCharacters : LivingEnemyCharacters;

    private List<CharacterAdventureEntity> OpponentsOf(CharacterAdventureEntity entity) =>
        IsPlayers(entity) ? LivingEnemyCharacters : LivingPlayerCharacters;

    /// <summary>The turn of a fighter that nobody commands; the basic mode of auto battle only ever strikes the weakest.</summary>
    public void GiveCharacterRandomCommand(CharacterAdventureEntity entity, bool basicCommandsMode)
    {
        var (allies, opponents) = (AlliesOf(entity), OpponentsOf(entity));
        if (basicCommandsMode)
        {
            if (opponents.Count > 0)
                MakeCharacterAttackWeakestTarget(entity, opponents);
            else
                entity.AdventureWaitAction();
            return;
        }

        // Defending is considered only with a companion left to fight and nobody on this side
        // defending already.
        if (allies.Count >= 2 && !allies.Exists(ally => ally.defending))
        {
            var strongest = entity;
            // Where runs lazily and reads strongest afresh for each ally, so this finds the
            // maximum in one pass. The comparison is strict: a fighter that ties for the highest
            // Hp remains the strongest and may defend.
            foreach (var ally in allies.Where(ally => ally.Hp > strongest.Hp))
                strongest = ally;
            // Draw's upper bound is exclusive, as the list indexing below relies on, so this draws
            // 0 or 1. On a 0 the choice goes on to abilities and strikes.
            if (strongest == entity && Draw(0, 2) == 1)
            {
                SetCharacterToDefend(entity);
                return;
            }
        }

        var design = entity.Character.CharacterDesign;
        // An uncharged fighter may spend this turn charging; a charged one casts if AbilityTarget
        // finds somebody. When neither happens, control falls through to an ordinary strike.
        if (!entity.charged)
        {
            if (
                entity.Character.Level >= ChargeLevel
                && design?.SpecialAbilityArgument != 0
                && opponents.Count >= 2
                && Draw(0, 2) == 1
            )
            {
                uiManager.CommandClicked((int)AdventureCommandTypes.Ability);
                return;
            }
        }
        else if (
            AbilityTarget(entity, design?.SpecialAbilityType ?? SpecialAbilityType.None, allies, opponents) is
            { } target
        )
        {
            uiManager.CastCharacterAbility(entity, target);
            return;
        }

        // The strike needs at least one opponent, because it indexes into the list of candidates.
        if (opponents.Count == 0)
            entity.AdventureWaitAction();
        else
            MakeCharacterAttackRandomTarget(entity, opponents);
    }

    /// <summary>
    /// Null means that casting has no use now, for instance a self heal at full Hp, and the caller
    /// strikes instead.
    /// </summary>
    private static CharacterAdventureEntity? AbilityTarget(
        CharacterAdventureEntity entity,
        SpecialAbilityType ability,
        List<CharacterAdventureEntity> allies,
        List<CharacterAdventureEntity> opponents
    )
    {
        // The empty check keeps the index valid, since there is no position to draw from an empty
        // side.
        CharacterAdventureEntity? AnyOf(List<CharacterAdventureEntity> side) =>
            side.Count == 0 ? null : side[Draw(0, side.Count)];
        // For abilities that work on a whole team or on the caster, the fighter drawn here mainly
        // serves as a sign to cast: PerformCharacterAbility builds its own lists for them.
        return ability switch
        {
            SpecialAbilityType.HealSelfHp => entity.Hp < entity.MaxHp ? entity : null,
            SpecialAbilityType.HealSameRoomCharacters => allies.Exists(ally => ally.Hp < ally.MaxHp)
                ? AnyOf(allies)
                : null,
            SpecialAbilityType.AddReload or SpecialAbilityType.ProtectRoom => AnyOf(allies),
            SpecialAbilityType.DeductReload
            or SpecialAbilityType.DamageToRoom
            or SpecialAbilityType.DamageToSameRoomCharacters
            or SpecialAbilityType.DamageToCurrentEnemy
            or SpecialAbilityType.SetFire
            or SpecialAbilityType.Freeze
            or SpecialAbilityType.FireWalk => AnyOf(opponents),
            SpecialAbilityType.Invulnerability or SpecialAbilityType.Bloodlust => entity,
            _ => null,
        };
    }

    /// <summary>Those not invulnerable, or all when every one is.</summary>
    private static List<CharacterAdventureEntity> Candidates(List<CharacterAdventureEntity> opponents) =>
        opponents.FindAll(opponent => !opponent.IsInvulnerable) is { Count: > 0 } open ? open : opponents;

    /// <summary>
    /// Opponents must not be empty, since the first candidate is read at once. Among equals in Hp
    /// the earliest in the list is struck.
    /// </summary>
    public void MakeCharacterAttackWeakestTarget(
        CharacterAdventureEntity entity,
        List<CharacterAdventureEntity> opponents
    )
    {
        var candidates = Candidates(opponents);
        var weakest = candidates[0];
        foreach (var candidate in candidates.Where(candidate => candidate.Hp < weakest.Hp))
            weakest = candidate;
        MoveCharacterToAttackTarget(entity, weakest, entity.AdventureAttackAction);
    }

    /// <summary>
    /// Needs a non-empty list, as GiveCharacterRandomCommand ensures before calling.
    /// </summary>
    public void MakeCharacterAttackRandomTarget(
        CharacterAdventureEntity entity,
        List<CharacterAdventureEntity> opponents
    )
    {
        var candidates = Candidates(opponents);
        MoveCharacterToAttackTarget(entity, candidates[Draw(0, candidates.Count)], entity.AdventureAttackAction);
    }

    /// <summary>Walks to the target's line, or to the first line where a defender draws the attack.</summary>
    public void MoveCharacterToAttackTarget(
        CharacterAdventureEntity entity,
        GameEntity target,
        BattleAction battleAction
    )
    {
        // The target is looked up by reference in the slot entities. One that stands on no line
        // starts no walk, and battleAction is not run.
        foreach (var line in battleLines)
        {
            // A target in a player slot means the attacker is an enemy, so it goes to the enemy
            // attack slot and the player's defender may step in; the next test mirrors this.
            if (line.playerSlotEntity == target)
            {
                Approach(line.enemyAttackSlot, battleLines[0].enemyAttackSlot, () => playerDefender);
                return;
            }
            if (line.enemySlotEntity == target)
            {
                Approach(line.playerAttackSlot, battleLines[0].playerAttackSlot, () => enemyDefender);
                return;
            }
        }

        // A defender draws the attack to the first line, and takes it if it still stands there when the walk ends.
        void Approach(SceneObject own, SceneObject front, Func<CharacterAdventureEntity?> defender)
        {
            // The slot is settled when the walk starts. Somebody who takes up defence during a
            // walk to the target's own line does not draw that attack.
            if (defender() is null)
                MoveCharacterToSlot(entity, own, () => PrepareEntitiesForCombatAction(entity, target, battleAction));
            else
                MoveCharacterToSlot(
                    entity,
                    front,
                    () => PrepareEntitiesForCombatAction(entity, defender() ?? target, battleAction)
                );
        }
    }

    public void MoveCharacterToSlot(CharacterAdventureEntity entity, SceneObject slot, Action? endAction)
    {
        var seconds = WalkSeconds / battleSpeed;
        // A dead fighter does not move, but endAction still runs after the time the walk would
        // have taken, so the chain of callbacks is not broken.
        if (!entity.IsAlive)
        {
            if (endAction is not null)
                RunAfter(seconds, endAction);
            return;
        }

        // The parent changes before the walk with the world position kept, so the fighter does not
        // jump to the slot.
        entity.Transform.SetParent(slot.Transform, keepWorldPosition: true);
        var queue = new Queue<Action>();
        // Keeping the fighter's own Z means the walk does not alter its depth.
        var destination = slot.Transform.Position with { Z = entity.Transform.Position.Z };
        SharedManager.MoveToAction(queue, entity.SceneObject, destination, seconds);
        // Queued after MoveToAction has been given the queue, so it comes behind whatever the walk
        // puts there.
        queue.Enqueue(() => endAction?.Invoke());
    }

    /// <summary>
    /// Unlike MoveCharacterToSlot, this drops endAction for a dead fighter, and also for one that
    /// no line holds. Callers cannot count on the callback in those cases.
    /// </summary>
    public void ReturnCharacterToStartPosition(CharacterAdventureEntity entity, Action? endAction)
    {
        if (!entity.IsAlive)
            return;
        foreach (var line in battleLines)
        {
            if (line.playerSlotEntity == entity)
            {
                MoveCharacterToSlot(entity, line.playerStartSlot, endAction);
                return;
            }
            if (line.enemySlotEntity == entity)
            {
                MoveCharacterToSlot(entity, line.enemyStartSlot, endAction);
                return;
            }
        }
    }

    /// <summary>Lifts both onto the action layer for the strike, and puts them back afterwards.</summary>
    public void PrepareEntitiesForCombatAction(
        CharacterAdventureEntity attacker,
        GameEntity target,
        BattleAction combatAction
    )
    {
        // Changing parents with the world position kept can rewrite the local scale, so both
        // scales are noted first and set again. The target's parent is noted because it may be a
        // start slot or a defence slot.
        var (attackerScale, targetScale, targetParent) = (
            attacker.Transform.LocalScale,
            target.Transform.LocalScale,
            target.Transform.Parent
        );
        attacker.Transform.SetParent(actionLayer.Transform, keepWorldPosition: true);
        target.Transform.SetParent(actionLayer.Transform, keepWorldPosition: true);
        (attacker.Transform.LocalScale, target.Transform.LocalScale) = (attackerScale, targetScale);
        combatAction(
            target,
            () =>
            {
                ReturnCharacterToStartPosition(attacker, () => uiManager.CharacterActionDone(attacker));
                attacker.HideWeapon();
                // The strike may have destroyed the target, so it is put back only if it still
                // exists.
                if (target.Exists())
                {
                    target.Transform.SetParent(targetParent, keepWorldPosition: true);
                    target.Transform.LocalScale = targetScale;
                }
            }
        );
    }

    /// <summary>Sends the fighter to its side's defence slot, bringing back the defender already there.</summary>
    public void SetCharacterToDefend(CharacterAdventureEntity entity)
    {
        // Giving the order to the current defender cancels its defence. The field is cleared
        // before the walk home, so attacks that start meanwhile go to the target's own line.
        if (entity == playerDefender || entity == enemyDefender)
        {
            if (entity == playerDefender)
                playerDefender = null;
            else
                enemyDefender = null;
            entity.defending = false;
            entity.HideDefendShield();
            ReturnCharacterToStartPosition(
                entity,
                () =>
                {
                    // Leaving defence ends in a wait action instead of CharacterActionDone, and
                    // currentTurnCharacter is cleared only after it.
                    entity.AdventureWaitAction();
                    uiManager.currentTurnCharacter = null;
                }
            );
            return;
        }

        var isPlayers = playerCharacterEntities.Contains(entity);
        var slot = isPlayers ? battleLines[0].playerDefenseSlot : battleLines[0].enemyDefenseSlot;
        var former = isPlayers ? playerDefender : enemyDefender;
        // Set at once, so AI allies checking the flag see a defender even while the former one is
        // walking home. The defender field follows later, in MoveToDefence.
        entity.defending = true;
        void MoveToDefence()
        {
            if (isPlayers)
                playerDefender = entity;
            else
                enemyDefender = entity;
            entity.ShowDefendShield();
            MoveCharacterToSlot(entity, slot, () => uiManager.CharacterActionDone(entity));
        }

        if (former is null)
        {
            MoveToDefence();
            return;
        }
        former.defending = false;
        former.HideDefendShield();
        // The newcomer sets off from the former defender's end callback, so the two do not share
        // the slot. The callback needs a living former defender, which CharacterKilled supports by
        // clearing the fields on death.
        ReturnCharacterToStartPosition(former, MoveToDefence);
    }

    public void CharacterKilled(CharacterEntity dead)
    {
        // Clearing the field lets an attacker already on its way fall back to its first target,
        // because Approach asks for the defender again on arrival.
        if (dead == playerDefender)
            playerDefender = null;
        if (dead == enemyDefender)
            enemyDefender = null;
        if (dead is CharacterAdventureEntity fallen)
            uiManager.FighterFell(fallen);
    }

    /// <summary>Fire walk burns everyone on the field, the walker too, at each of their turn ends.</summary>
    public void DoPassiveAbility(CharacterAdventureEntity entity)
    {
        // The flag alone is not enough; the character's design must still carry the fire walk
        // ability.
        if (
            !entity.firewalkActivated
            || entity.Character.CharacterDesign?.SpecialAbilityType != SpecialAbilityType.FireWalk
        )
            return;
        foreach (var fighter in battleCharacterEntities)
        {
            // Each fighter gets its own modifier object, so their turn counts run separately. With
            // an ABL of 25 each one carries 25 damage for one turn.
            fighter.AddAbilityModifier(
                new()
                {
                    turnsLeft = 1,
                    damageReceived = entity.Character.currentStats.ABL,
                    abilityType = SpecialAbilityType.FireWalk,
                }
            );
        }
    }
}
