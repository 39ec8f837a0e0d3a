namespace Voidwright.Game;

// What crew abilities leave behind in a room: gifts that go off later, armour, and stronger shots.
public partial class RoomBattleEntity
{
    private const int GiftFuseFrames = 20;

    // The multiplier of a weapon's next shots, and how many shots it has left. Every shot of a bonus has the same
    // multiplier, so a count stands for the queue of them.
    private double damageBonus = 1;
    private int damageBonusShots;

    private readonly List<RoomBattleEffect> battleEffects = [];

    private enum RoomBattleEffectType
    {
        None = 0,
        Explosion = 1,
    }

    /// <summary>The defence, in percent, that crew have added.</summary>
    public int TempDefense
    {
        get => Record.tempDefence;
        set
        {
            var wasReinforced = TempDefense > 0;
            Record.tempDefence = value;
            if (value > 0 != wasReinforced)
                UpdateStatusIcons();
        }
    }

    /// <summary>Strengthens the next few shots, unless at least as many are strengthened already.</summary>
    /// <param name="bonus">0.5 for half as much again.</param>
    public void AddDamageModToQueue(double bonus, int instances)
    {
        if (damageBonusShots >= instances)
            return;
        (damageBonus, damageBonusShots) = (bonus + 1, instances);
    }

    /// <summary>The multiplier of the shot that is fired now, which uses it up: 1 once the bonus has run out.</summary>
    protected double TakeDamageBonus()
    {
        if (damageBonusShots == 0)
            return 1;
        damageBonusShots--;
        return damageBonus;
    }

    /// <summary>Hurts those in the room who are not on the source's side.</summary>
    public void DamageEnemyCrewsOfCrewInRoom(CharacterBattleEntity source, double damage)
    {
        foreach (
            var enemy in source.IsOnAnotherShip
                ? AllTargetableFriendlyCharacterEntitiesInRoom
                : AllTargetableEnemyCharacterEntitiesInRoom
        )
            enemy.TakeDamage(source, damage);
    }

    private void PlaceGift(CharacterBattleEntity giver, double damage) =>
        battleEffects.Add(
            new(
                RoomBattleEffectType.Explosion,
                BattleController.CurrentFrame + GiftFuseFrames,
                giver,
                damage,
                ShowGift()
            )
        );

    private void CheckRoomBattleEffects()
    {
        // The entry that moves into a removed one's place waits for the next frame, on every peer.
        for (var i = 0; i < battleEffects.Count; i++)
        {
            var effect = battleEffects[i];
            if (effect.Frame > BattleController.CurrentFrame)
                continue;
            battleEffects.RemoveAt(i);
            RunBattleEffect(effect);
        }
    }

    private void RunBattleEffect(RoomBattleEffect effect)
    {
        if (effect.Type != RoomBattleEffectType.Explosion)
            return;
        DamageEnemyCrewsOfCrewInRoom(effect.SourceCharacter, effect.Value);
        ShowSkillExplosion(effect.AttachedObj.OrNull()?.Transform.LocalPosition.XY ?? default);
        effect.AttachedObj.Destroy();
    }

    /// <param name="AttachedObj">What shows until the effect runs.</param>
    private sealed record RoomBattleEffect(
        RoomBattleEffectType Type,
        int Frame,
        CharacterBattleEntity SourceCharacter,
        double Value,
        SceneObject AttachedObj
    );
}
