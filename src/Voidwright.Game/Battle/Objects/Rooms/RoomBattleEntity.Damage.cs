namespace Voidwright.Game;

// Hit points lost and regained, and all else that can befall a room: fire, gas, stun, breach and hazards.
public partial class RoomBattleEntity
{
    /// <summary>The length of a breach that never closes.</summary>
    public const int EndlessBreach = 9_999_999;

    /// <param name="amount">System damage, which defence reduces.</param>
    /// <param name="APDamage">Damage that ignores defence. It takes hit points first, and none of it passes on.</param>
    /// <param name="ignoreModules">Lets the damage past the room's barriers.</param>
    /// <returns>What the room could not hold, for the hull.</returns>
    public int TakeDamage(int amount, int APDamage, bool ignoreModules)
    {
        var reduced = AfterDefence(amount);
        if (IsDisabled)
            return reduced;
        if (IsInvulnerable)
            return 0;
        foreach (var barrier in ignoreModules ? [] : Barriers())
        {
            if (APDamage > 0 && barrier.HpRemaining > 0)
                APDamage = barrier.AbsorbDamage(APDamage);
            if (reduced > 0 && barrier.HpRemaining > 0)
                reduced = barrier.AbsorbDamage(reduced);
        }
        if (APDamage + reduced <= 0)
            return 0;

        var overflow = Math.Max(0, reduced - Math.Max(0, (int)Hp - APDamage));
        ReceiveDamage(APDamage + reduced);
        BattleController.Effects?.ShowDamageText(Transform.Position, APDamage + reduced);
        return overflow;
    }

    /// <summary>Loses hit points, those of the systems before those of the generator, and the power that they carried.</summary>
    public virtual void ReceiveDamage(int totalDamage)
    {
        var room = Record;
        room.TotalDamage += totalDamage;
        if (totalDamage < room.SystemPower)
        {
            room.SystemPower -= totalDamage;
            Report?.damageHp += totalDamage;
        }
        else
        {
            // Of a hit that ends the systems, peers report only what went beyond them.
            var rest = totalDamage - room.SystemPower;
            (room.SystemPower, room.PowerGenerated) = (0, Math.Max(0, room.PowerGenerated - rest));
            Report?.damageHp += rest;
        }

        Hp = room.SystemPower + room.PowerGenerated;
        if ((int)Hp / 100 < AssignedPower)
            LowerPowerTo((int)Hp / 100);
        if (Hp <= 0)
            Destroyed();
        UpdateHPBars();
    }

    public virtual void Destroyed()
    {
        IsAlive = false;
        Hp = 0;
        LowerPowerTo(0);
        Report?.isDestroyed = true;
    }

    /// <summary>Mends the generator first and then the systems. The room's power does not come back by itself.</summary>
    public virtual void RepairRoom(int repair)
    {
        if (IsDisabled)
            return;
        var room = Record;
        Report?.repairedHp += Math.Min(repair, MaxHp - Hp);
        Hp = Math.Min(Hp + repair, MaxHp);
        var excess = room.PowerGenerated + repair - Design.MaxPowerGenerated;
        if (excess > 0)
            (room.PowerGenerated, room.SystemPower) = (
                Design.MaxPowerGenerated,
                Math.Min(room.SystemPower + excess, Design.MaxSystemPower)
            );
        else
            room.PowerGenerated += repair;

        if (!IsAlive)
        {
            Respawned();
            IsAlive = true;
        }
        UpdateHPBars();
        UpdateRoomStatusOverlay();
    }

    public virtual void Respawned() => DestroyRoom(false);

    /// <summary>Turns the room into a wreck, or back.</summary>
    public void DestroyRoom(bool destroy)
    {
        if (Room is not { } room || room.destroyed == destroy)
            return;
        room.destroyed = destroy;
        if (!destroy)
        {
            ShowRestored();
            return;
        }

        ShowWreck();
        foreach (var member in EveryoneInRoom())
            member.CheckCollectionAbility(CollectionTriggerType.RoomDestruction);
    }

    /// <summary>All that a missile does to the room besides damage. It comes before the damage.</summary>
    public void AffectedByMissile(MissileDesign design)
    {
        if (IsInvulnerable)
            return;
        if (design.BreachChance >= 100 || design.BreachChance > Driver.GetRandomNumberWithCurrentFrame(100))
            AffectedByBreach(design.BreachLength);
        AffectedByEMP(design.EMPLength);
        if (BurningCount < design.FireLength)
            TakeBurningLength(design.FireLength);
        if (design.StunLength < 1)
            return;
        foreach (var member in EveryoneInRoom())
            member.TakeFreezeEffect(design.StunLength, null, ignoreCollection: false);
    }

    /// <summary>Wrecks the room with all its modules, and keeps it from being repaired.</summary>
    /// <param name="breachDuration">0 for the rest of the battle.</param>
    public void AffectedByBreach(int breachDuration)
    {
        ReceiveDamage((int)(Hp * 100 + 1));
        DisableCount = breachDuration < 1 ? EndlessBreach : Math.Max(DisableCount, breachDuration);
        DestroyAllRoomModules(destroySandbags: true);
    }

    public virtual void AffectedByEMP(int empLength)
    {
        if (IsInvulnerable || PauseCount >= empLength)
            return;
        PauseCount = empLength;
        ModulesEMP(empLength);
        Report?.empDuration += empLength;
    }

    /// <summary>Catches fire, less so under sprinklers. Fires do not add up: the fiercer one burns.</summary>
    public void TakeBurningLength(int fireLength)
    {
        if (IsInvulnerable)
            return;
        BurningCount = Math.Max(BurningCount, BattleMath.Divide(fireLength * 100, SprinklerStrength() + 100));
        if (BurningCount > 0)
            FireAnimation();
    }

    public void TakePoisonLength(int poisonLength)
    {
        if (!IsInvulnerable)
            PoisonCount = Math.Max(PoisonCount, poisonLength);
    }

    /// <summary>Hurts everybody in the room. What one crew member's collection takes off the hit is spared those after them too.</summary>
    public void CharactersTakeDamage(double damage)
    {
        if (IsInvulnerable)
            return;
        foreach (var member in EveryoneInRoom())
        {
            var softensFirst =
                member.Character.CharacterDesign?.CollectionDesign?.EnhancementType
                == EnhancementType.PreventDamageSkill;
            if (!softensFirst)
                member.TakeDamage(this, damage);
            member.CheckCollectionAbility(CollectionTriggerType.TakeDamageFromRoom, ref damage, damage);
            if (softensFirst)
                member.TakeDamage(this, damage);
        }
    }

    public void PassiveStatusCheck()
    {
        if (BurningCount < 1)
        {
            PutOutFlames();
        }
        else if (BattleController.CurrentFrame % BattleFrameController.FRAME_SIZE == 0)
        {
            FireDamage();
            FireAnimation();
        }
        BurningCount = Math.Max(0, BurningCount - 1);
        PoisonCount = Math.Max(0, PoisonCount - 1);
        if (CooldownRemaining > 0)
            CooldownRemaining--;
    }

    public void ApplyHazard(VWBattle battle)
    {
        if (
            !FeatureManager.hazardsEnabled
            || battle.Background is not { HazardType: HazardType.Fire or HazardType.EMP } sky
        )
            return;
        var frame = BattleController.CurrentFrame;
        var isDue =
            sky.HazardCategory == HazardCategory.Initial
                ? frame == 1
                : frame >= 1 && BattleMath.Remainder(frame, BattleFrameController.HazardIntervalFrames) == 0;
        if (!isDue || sky.HazardChance < Driver.GetRandomNumberWithCurrentFrame(100, Id) + 1)
            return;
        if (sky.HazardType == HazardType.Fire)
            TakeBurningLength(sky.HazardArgument);
        else
            AffectedByEMP(sky.HazardArgument);
    }

    /// <summary>The part that the room itself plays in a special power that is aimed at it.</summary>
    public void CharacterUsedSuperPower(CharacterBattleEntity member, SpecialAbilityType type, double abilityStat)
    {
        switch (type)
        {
            case SpecialAbilityType.AddReload:
                SpeedUpLoading(abilityStat);
                RushCommandAnimation();
                break;
            case SpecialAbilityType.DeductReload:
                AffectedByEMP((int)abilityStat);
                break;
            case SpecialAbilityType.SetFire:
                TakeBurningLength((int)abilityStat);
                break;
            case SpecialAbilityType.PoisonRoom:
                TakePoisonLength((int)abilityStat);
                break;
            case SpecialAbilityType.XmasExplosion:
                PlaceGift(member, abilityStat);
                break;
        }
    }

    private int AfterDefence(int damage) => BattleMath.Divide(damage * 100, TotalDefenceBonus + 100);

    /// <summary>A second of burning. Protection spares the room, but not its crew.</summary>
    private void FireDamage()
    {
        if (!IsInvulnerable)
            TakeDamage(0, BurningCount / 5, ignoreModules: false);
        foreach (var member in EveryoneInRoom())
            member.TakeFireDamage(BurningCount / 2, this);
    }
}
