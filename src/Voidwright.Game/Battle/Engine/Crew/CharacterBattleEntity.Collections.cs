namespace Voidwright.Game;

// The bonus of a complete collection: when it is set off, and who it works on.
public sealed partial class CharacterBattleEntity
{
    private int lastPassiveUseFrame;

    private CollectionDesign? Collection =>
        Character.CharacterDesign is { CollectionDesignId: not 0 } design ? design.CollectionDesign : null;

    private bool CanResurrect => Collection?.EnhancementType == EnhancementType.ResurrectSkill;

    /// <inheritdoc cref="CheckCollectionAbility(CollectionTriggerType, ref double, double, CharacterBattleEntity, RoomBattleEntity)"/>
    public bool CheckCollectionAbility(
        CollectionTriggerType triggerType,
        double argument = 0,
        CharacterBattleEntity? targetCharacter = null,
        RoomBattleEntity? targetRoom = null
    )
    {
        var unread = argument;
        return CheckCollectionAbility(triggerType, ref unread, argument, targetCharacter, targetRoom);
    }

    /// <summary>Gives the bonus its chance, if this is what sets it off.</summary>
    /// <param name="result">Becomes what is left of the damage, for a bonus that lessens it.</param>
    /// <param name="argument">The damage or the frames that the trigger is about.</param>
    /// <param name="targetRoom">The room that it is about, where that is not the one that it stands in.</param>
    /// <returns>Whether the bonus took effect.</returns>
    public bool CheckCollectionAbility(
        CollectionTriggerType triggerType,
        ref double result,
        double argument,
        CharacterBattleEntity? targetCharacter = null,
        RoomBattleEntity? targetRoom = null
    )
    {
        var bonus = Character.collectionBonus;
        if (bonus.usesRemaining < 1 || Collection is not { } design || design.TriggerType != triggerType)
            return false;
        var isCoolingDown = lastPassiveUseFrame >= 2 && Frame - lastPassiveUseFrame < design.CooldownTime;
        if (
            isCoolingDown
            || Driver.GetRandomNumberWithCurrentFrame(100) >= bonus.activationChance
            || (targetRoom ?? CurrentRoom) is not { } room
        )
            return false;

        var effect = new CollectionEffect(this, design, argument, targetCharacter, room) { Result = result };
        var tookEffect = effect.Apply();
        result = effect.Result;
        // The room heals the bars of those that a medical bonus reaches.
        if (tookEffect && design.EnhancementType == EnhancementType.MedicalSkill)
            return true;
        ShouldUpdateUI = true;
        effect.Target?.ShouldUpdateUI = true;
        return tookEffect;
    }

    /// <summary>Counts a use before its effect, which may set the bonus off again.</summary>
    private void SpendCollectionUse() =>
        (Character.collectionBonus.usesRemaining, lastPassiveUseFrame) = (
            Character.collectionBonus.usesRemaining - 1,
            Frame
        );
}
