namespace Voidwright.Game;

// When the special power is used, and what follows. What it does is the driver's business.
public sealed partial class CharacterBattleEntity
{
    public bool SpecialUsed => usePowerFrame != 0 && Frame >= usePowerFrame;

    public bool HasReachedPowerLevel => Character.Level >= FirstAbilityLevel;

    public SpecialAbilityType PowerType => Character.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None;

    /// <summary>Most powers wait until it has arrived where it is going.</summary>
    private bool MayUsePowerHere =>
        !IsBetweenRooms
        || PowerType
            is SpecialAbilityType.Invulnerability
                or SpecialAbilityType.HealSelfHp
                or SpecialAbilityType.Teleport
                or SpecialAbilityType.FireWalk;

    /// <summary>Whether the order to use the power that it holds stands in the battle's log already.</summary>
    private bool isUsePowerOrderLogged;

    /// <summary>
    /// The player's order to use the power, kept until the power can be cast: a power that must wait for the crew member
    /// to arrive is cast when it arrives, and one that would do nothing now forgets the order and stays ready.
    /// </summary>
    /// <remarks>
    /// The command that replays repeat is written down in the frame of the cast that the order brings about. A replay
    /// hands the crew member the order in that frame, before it acts, and the order is carried out by the same steps as
    /// in the battle; until the cast, the power is as unused in the replay as it was then.
    /// </remarks>
    public void SuperPowerPressed()
    {
        if (BattleFrameController.battleRunning && touchAble && !(IsManualTargeting && SpecialUsed))
            isManualUsePower = true;
    }

    /// <summary>Lets the figure pulse while its power would have an effect.</summary>
    public void CheckSuperPowerEnable() =>
        TintToWhite(usePowerFrame == 0 && IsAlive && Driver.CanCharacterCastSuperPower(this));

    public void CheckUsePower()
    {
        if (!MayUsePowerHere || usePowerFrame != 0)
            return;
        if (!IsManualTargeting)
            SuperPowerAI();

        // A power that was ordered once is used again whenever it has been refreshed, but once in a frame: where its AI
        // has just used it, the order that it holds was carried out by that cast.
        if (isManualUsePower && usePowerFrame == 0)
            CastSuperPower();
    }

    public void CastSuperPower()
    {
        if (!HasReachedPowerLevel)
            return;
        if (!Driver.CharacterCastSuperPower(this))
        {
            isManualUsePower = isUsePowerOrderLogged = false;
            return;
        }

        if (isManualUsePower && !isUsePowerOrderLogged && !Driver.IsReplay)
            Driver.RecordCommand(this, TargetRoom, BattleCommandType.UseSpecialPower);
        isUsePowerOrderLogged = false;
        IsManualTargeting |= isManualUsePower;
        usePowerFrame = Frame;
        DeactivateSuperPower();
        Report?.abilityTriggered = true;
        CheckCollectionAbility(CollectionTriggerType.AbilityUsed);
        if (CurrentRoom is { } room)
        {
            foreach (
                var witness in (CharacterBattleEntity[])
                    [.. room.friendlyCharactersInRoom, .. room.enemyCharactersInRoom]
            )
                witness.CheckCollectionAbility(
                    IsOwn(witness) ? CollectionTriggerType.FriendlyAbilityUsed : CollectionTriggerType.EnemyAbilityUsed,
                    targetCharacter: this
                );
        }
        ShowEffect("SuperPower_Efx");
        PlaySound("LimitBreak.ogg");
    }

    public void RefreshSuperPower()
    {
        usePowerFrame = 0;
        superPowerIcon.OrNull()?.SetActive(true);
        UpdateFlashyBorder();
        ShowEffect("Skill_Fizzy", Head.Transform)?.Name = "RefreshAbilityAnimation";
    }

    /// <summary>What a power that has been used goes on doing in every frame.</summary>
    public void DoAbilityAura()
    {
        if (PowerType == SpecialAbilityType.FireWalk)
            SetFireToRoom(BattleMath.ToInt(Character.currentStats.ABL));
    }

    public void SetFireToRoom(int length) => CurrentRoom?.TakeBurningLength(length);
}
