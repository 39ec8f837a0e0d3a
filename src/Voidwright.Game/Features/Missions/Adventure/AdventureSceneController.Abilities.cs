/*
 * Turns a caster's special ability and its ABL into healing, modifiers, raised counters, damage or
 * a strike. PerformCharacterAbility first sorts the living fighters by team, then picks one case.
 * A case that breaks applies its effect and falls to the shared tail, which ends the turn and
 * reports to uiManager; a case that returns has done both through EndFirst, or has handed the turn
 * to a strike. Every path must report just once. Poison and frost visuals go through
 * PlayAbilityEffect, which leaves frost on the victim's freezeAnimation.
 */
namespace Voidwright.Game;

// What each special ability does on the ground. Modifiers count the caster's turns unless they say otherwise.
public sealed partial class AdventureSceneController
{
    private const int ModifierTurns = 3;
    private const float CryoAlpha = 0.5f;

    /// <summary>Carries out a charged ability, ending the caster's turn before or after its effect as the ability asks.</summary>
    public void PerformCharacterAbility(CharacterAdventureEntity caster, CharacterAdventureEntity target)
    {
        var ability = caster.Character.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None;
        var abl = caster.Character.currentStats.ABL;
        // An ABL of 25 gives whole 25, used for counters, and gain 1.25, used as a multiplier;
        // whole drops any fraction.
        var (whole, gain) = ((int)abl, 1 + abl / 100);
        // FindAll builds new lists, so a fighter dying from an effect below does not disturb the
        // loop that is running.
        var team = battleCharacterEntities.FindAll(entity =>
            entity.IsAlive && entity.adventureTeam == caster.adventureTeam
        );
        var others = battleCharacterEntities.FindAll(entity =>
            entity.IsAlive && entity.adventureTeam != caster.adventureTeam
        );
        // Only fire and frost go by this narrower list; poison goes through all living opponents.
        var open = others.FindAll(entity => !entity.IsInvulnerable && !entity.IsPhaseShifted);
        // The defaults of 1 and 0 are neutral, so each case names just the value it changes.
        AdventureAbilityModifiers Lasting(bool positive, double speed = 1, double defense = 1, int frames = 0) =>
            new()
            {
                turnsLeft = ModifierTurns,
                positive = positive,
                speedModifier = speed,
                defenseModifier = defense,
                frameModifier = frames,
                abilityType = ability,
            };

        switch (ability)
        {
            case SpecialAbilityType.HealSelfHp:
                Heal(target, caster.Character.currentStats.BigABL);
                break;
            case SpecialAbilityType.HealSameRoomCharacters:
                team.ForEach(ally => Heal(ally, caster.Character.currentStats.BigABL * 0.5));
                break;
            // The modifier is added after TurnEnd, so that call does not meet it yet.
            case SpecialAbilityType.AddReload:
                EndFirst(() => target.AddAbilityModifier(Lasting(true, speed: gain)));
                return;
            case SpecialAbilityType.DeductReload:
                EndFirst(() =>
                {
                    // Tested inside the effect, so it reads the target as TurnEnd has left it. The
                    // frame count is cut to a whole number: an ABL of 25 gives 2, and one below 10
                    // gives 0.
                    if (!target.IsInvulnerable && !target.IsPhaseShifted)
                        target.AddAbilityModifier(Lasting(false, frames: (int)(abl / 10)));
                });
                return;
            case SpecialAbilityType.HealRoomHp:
                foreach (var ally in team)
                {
                    // Clearing has to come first, or it could meet the modifier added on the next
                    // line.
                    ally.ClearAbilityModifiers(false);
                    // An ABL of 25 gives a defense modifier of 0.75; from 99 upwards the floor of
                    // 0.01 holds, so it cannot reach zero or turn negative.
                    ally.AddAbilityModifier(Lasting(true, defense: Math.Max(0.01, 1 - abl / 100)));
                }
                break;
            case SpecialAbilityType.DamageToRoom:
                EndFirst(() => target.AddAbilityModifier(Lasting(false, defense: Math.Max(0.01, gain))));
                return;
            case SpecialAbilityType.DamageToSameRoomCharacters:
                foreach (var victim in others)
                {
                    PlayAbilityEffect(caster, victim, "PoisonGas", "PoisonGasAbilityEffect", stays: false);
                    caster.DealDamage(victim, abl * 0.5, ignoreDefense: false);
                }
                break;
            // Breaking out to the tail would report the action twice, since the return made in
            // PrepareEntitiesForCombatAction also calls CharacterActionDone.
            case SpecialAbilityType.DamageToCurrentEnemy:
                // The turn ends through the strike's own return.
                MoveCharacterToAttackTarget(caster, target, caster.AdventureCriticalAttackAction);
                return;
            case SpecialAbilityType.SetFire:
                foreach (var victim in open)
                {
                    // Counters take the larger value and do not add up: 40 left and a new 25 stays
                    // 40, so a weaker cast cannot shorten a burn.
                    victim.fireLength = Math.Max(victim.fireLength, whole);
                    victim.ApplyFireAnimation();
                }
                break;
            case SpecialAbilityType.Freeze:
                foreach (var victim in open)
                {
                    PlayAbilityEffect(caster, victim, "iceEffectAnimation", "CryoBlastAbilityEffect", stays: true);
                    // Both counts end at the same value: with 30 left and a new 25, each becomes
                    // 30.
                    victim.maxPauseCount = victim.PauseCount = Math.Max(victim.PauseCount, whole);
                }
                break;
            case SpecialAbilityType.FireWalk:
                // A toggle, so a second cast puts the fire out. DoPassiveAbility reads this flag.
                EndFirst(() => caster.firewalkActivated = !caster.firewalkActivated);
                return;
            case SpecialAbilityType.Invulnerability:
                // This raises PhaseShiftCount, while ProtectRoom raises InvulnerableCount; the
                // open list above leaves out fighters with either state.
                EndFirst(() => target.PhaseShiftCount = Math.Max(target.PhaseShiftCount, whole));
                return;
            case SpecialAbilityType.ProtectRoom:
                foreach (var ally in team.Where(ally => ally != caster))
                    ally.InvulnerableCount = Math.Max(ally.InvulnerableCount, whole);
                break;
            case SpecialAbilityType.Bloodlust:
                // Built without Lasting because it runs for a number of frames, taken from ABL,
                // instead of ModifierTurns.
                EndFirst(() =>
                    target.AddAbilityModifier(
                        new()
                        {
                            positive = true,
                            useFramesDuration = true,
                            framesRemaining = whole,
                            speedModifier = 2,
                            abilityType = ability,
                        }
                    )
                );
                return;
        }

        // Reached by the cases that break and by an ability without a case, such as None, which
        // just uses up the turn.
        caster.TurnEnd();
        uiManager.CharacterActionDone(caster);

        // A case that calls this must return afterwards, or the tail would end the turn a second
        // time.
        void EndFirst(Action effect)
        {
            caster.TurnEnd();
            effect();
            uiManager.CharacterActionDone(caster);
        }
    }

    private static void Heal(CharacterAdventureEntity entity, double amount)
    {
        entity.Hp += amount;
        entity.HealAnimation();
        entity.UpdateUI();
    }

    /// <summary>Poison plays once; frost stays on its victim, at half strength, until the freeze is over.</summary>
    private void PlayAbilityEffect(
        CharacterAdventureEntity caster,
        CharacterAdventureEntity victim,
        string key,
        string suffix,
        bool stays
    )
    {
        var animation = AnimationManager.Instance.GetAnimationByKey(key);
        var effect = AnimationManager.Instance.CreateAnimationObject(
            animation,
            "AnimationObject",
            victim.Transform.Position,
            actionLayer.Transform,
            loop: false,
            destroy: !stays
        );
        effect.Name = $"{caster.SceneObject.Name}{suffix}";
        effect.Transform.LocalScale = Vector3.One;
        // An effect that does not stay was created with destroy set, so no reference to it is
        // kept.
        if (!stays)
            return;
        if (effect.GetComponent<Image>() is { } image)
            image.Color = image.Color with { A = CryoAlpha };
        // A victim frozen again loses its earlier frost first; otherwise the old object would stay
        // on the layer with nothing pointing to it.
        victim.freezeAnimation.OrNull()?.Destroy();
        victim.freezeAnimation = effect;
    }
}
