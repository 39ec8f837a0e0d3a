namespace Voidwright.Game;

// Damage, healing, stuns and death. Hit points are in hundredths.
public sealed partial class CharacterBattleEntity
{
    private const int LeastStaminaRegained = 40;

    /// <summary>The rests in which the whole stamina comes back, where that is quicker.</summary>
    private const int RestsToFullStamina = 25;

    /// <summary>Each hit uses up one charge, the oldest first.</summary>
    private readonly Queue<DamageReduction> damageReductionQueue = [];

    public override double Hp
    {
        set
        {
            var (before, capped) = (Hp, Math.Min(value, MaxHp));
            if (before > 0 && capped > before)
                Report?.healedHp += capped - before;
            if (value < before)
                Bleed();
            SetHP(capped);
        }
    }

    public override int InvulnerableCount
    {
        set
        {
            if (IsInvulnerable && value <= 0 && IsOnAnotherShip)
                CurrentRoom?.TriggerModules(this);
            base.InvulnerableCount = value;
        }
    }

    /// <summary>The frames for which enemies cannot see it.</summary>
    public int CloakingFrame
    {
        get;
        set
        {
            var wasCloaked = field > 0;
            field = Math.Max(0, value);
            if (wasCloaked != field > 0)
                ShowCloak(field > 0);
        }
    }

    private BattleReport.ShipReport.CharacterReport? Report => VWBattleCharacter?.CharacterReport;

    private bool IsBeyondStatuses => IsInvulnerable || IsPhaseShifted;

    /// <summary>A hit from a battle object, which collections on either side may react to.</summary>
    /// <returns>The damage as it came in, or 0 when it was blocked.</returns>
    public double TakeDamage(GameEntity? source, double damage)
    {
        var attacker = source as CharacterBattleEntity;
        var result = TakeDamage(damage);
        CheckCollectionAbility(CollectionTriggerType.DamageTaken, result, attacker);
        if (attacker is null)
            return result;
        if (result > 0)
            CheckCollectionAbility(CollectionTriggerType.TakeCrewDamage, result, attacker);
        if (!IsAlive)
            attacker.CheckCollectionAbility(CollectionTriggerType.Kill);
        return result;
    }

    /// <returns>The damage as it came in, or 0 when it was blocked.</returns>
    public double TakeDamage(double damage)
    {
        DamageReduction charge = default;
        if (
            IsInvulnerable
            || (damageReductionQueue.TryDequeue(out charge) && charge.modifier >= 1 && damage > charge.direct)
        )
        {
            ShowDamage(0);
            return 0;
        }

        // There is no lower bound: a flat charge that is larger than the hit heals.
        var taken = Math.Min(Hp, (1 - charge.modifier) * damage * (1 - Record.DamageReduction) - charge.direct);
        Hp -= taken;
        ShowDamage(taken);
        Report?.damageHp += taken;
        return damage;
    }

    public void TakeFireDamage(int damage, GameEntity? source)
    {
        if (
            IsBeyondStatuses
            || SpendPreventionCharge()
            || IsPreventedByCollection(CollectionTriggerType.TakeFireDamage, damage, source)
        )
            return;
        TakeDamage(damage * (100 - BattleMath.ToInt(Character.currentStats.RST)) / 100);
        ShouldUpdateUI = true;
    }

    public void TakeFreezeEffect(int frames, GameEntity? source, bool ignoreCollection)
    {
        if (IsBeyondStatuses || PauseCount >= frames || SpendPreventionCharge())
            return;
        if (
            !ignoreCollection
            && (IsPreventedByCollection(CollectionTriggerType.Stun, frames, source) || IsBeyondStatuses)
        )
            return;
        PauseCount = Math.Max(PauseCount, frames);
    }

    public void PoisonDamage()
    {
        if (!IsInvulnerable)
            TakeDamage(PoisonCount / 2);
    }

    public void ReceiveHealing(double amount, GameEntity? source)
    {
        Hp = Math.Min(MaxHp, Hp + amount);
        CheckCollectionAbility(CollectionTriggerType.HealingReceived, targetCharacter: source as CharacterBattleEntity);
    }

    public void SetHP(double newHP)
    {
        if (newHP > 0)
        {
            Character.Hp = newHP;
        }
        else if (!IsResurrected(newHP))
        {
            Character.Hp = 0;
            CharacterDie();
        }
        ShouldUpdateUI = true;
    }

    public void RegenerateStamina()
    {
        Stamina += Math.Max(LeastStaminaRegained, MaxStamina / RestsToFullStamina);
        ShouldUpdateUI = true;
    }

    /// <param name="direct">Taken off each hit, in hundredths.</param>
    /// <param name="modifier">The percentage of each hit that is taken off.</param>
    public void AddDamageReductionToQueue(int direct, double modifier, int instances)
    {
        while (instances-- > 0)
            damageReductionQueue.Enqueue(new(direct, modifier / 100));
    }

    public override void CharacterDie()
    {
        // A blast can reach somebody whom its first part has killed.
        if (!IsAlive)
            return;
        HideDialogPanel();
        currentShip?.CharacterReleaseLift(this);
        base.CharacterDie();
        SetPartsAlpha(1, includeSubPart: true, includeAccessory: true);
        PetDoes(PetEntity.AnimationState.Die);
        Report?.isDead = true;
        VWBattleCharacter?.AndroidItem?.ItemReport?.quantityUsed += 1;
        IsHealing = false;
    }

    public void ApplyHazard(VWBattle battle)
    {
        if (!FeatureManager.hazardsEnabled || battle.Background is not { HazardType: HazardType.Freeze } space)
            return;
        var isDue =
            space.HazardCategory == HazardCategory.Initial
                ? Frame == 1
                : Frame >= 1 && BattleMath.Remainder(Frame, BattleFrameController.HazardIntervalFrames) == 0;
        if (isDue && Driver.GetRandomNumberWithCurrentFrame(100, Id) < space.HazardChance)
            PauseCount = Math.Max(PauseCount, BattleMath.ToInt(space.HazardArgument));
    }

    public void PassiveStatusCheck()
    {
        if (!CanAct)
            return;
        var isWholeSecond = Frame % BattleFrameController.FRAME_SIZE == 0;
        if (isWholeSecond && PoisonCount > 0)
            PoisonDamage();
        if (HasReachedPowerLevel && SpecialUsed)
            DoAbilityAura();
        if (isWholeSecond && IsAlive)
            CheckCollectionAbility(CollectionTriggerType.Constant);
        if (HasBloodlust)
            BloodlustCount--;
    }

    public void RunTimers()
    {
        if (Record._damageReductionTimeCount > 0)
            Record._damageReductionTimeCount--;
        if (IsInvulnerable)
            InvulnerableCount--;
        if (IsPhaseShifted)
            PhaseShiftCount--;
        if (CloakingFrame > 0)
            CloakingFrame--;
    }

    private bool SpendPreventionCharge()
    {
        if (Record._preventStatusCount < 1)
            return false;
        Record._preventStatusCount--;
        return true;
    }

    private bool IsPreventedByCollection(CollectionTriggerType trigger, int strength, GameEntity? source) =>
        CheckCollectionAbility(trigger, strength, source as CharacterBattleEntity)
        && Collection?.EnhancementType == EnhancementType.PreventStatusSkill;

    /// <summary>Tells itself and then its allies of its death. No resurrection is spent once one has worked.</summary>
    private bool IsResurrected(double newHP)
    {
        var isSaved = CheckCollectionAbility(CollectionTriggerType.Death, newHP, this) && CanResurrect;
        foreach (var ally in AlliesInRoom.ToArray())
        {
            if (!(ally.CanResurrect && isSaved))
                isSaved |=
                    ally.CheckCollectionAbility(CollectionTriggerType.AllyDeath, newHP, this) && ally.CanResurrect;
        }
        return isSaved;
    }

    /// <param name="direct">Taken off the hit, in hundredths.</param>
    /// <param name="modifier">The share of the hit that is taken off.</param>
    private readonly record struct DamageReduction(int direct, double modifier);
}
