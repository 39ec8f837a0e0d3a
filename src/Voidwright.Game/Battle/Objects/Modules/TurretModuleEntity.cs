namespace Voidwright.Game;

/// <summary>A barrier that shoots at a boarder once a second.</summary>
public sealed class TurretModuleEntity : SandbagModuleEntity
{
    public const int ACTION_FRAME = 40;

    /// <summary>The frames since its last shot. They go on counting without a target, so that the first shot comes at once.</summary>
    private int actionCounter;
    private bool attacking;

    public override void RunNextFrame()
    {
        base.RunNextFrame();
        if (CanFunction && ++actionCounter >= ACTION_FRAME)
            Attack();
    }

    public override void Trigger(CharacterBattleEntity? triggeringCharacter)
    {
        base.Trigger(triggeringCharacter);
        if (IsAlive)
            triggeringCharacter?.CheckCollectionAbility(CollectionTriggerType.ModuleTrigger, targetRoom: Room);
    }

    /// <summary>Shoots at a boarder who has come for the room, or else at one who is passing through.</summary>
    public void Attack()
    {
        var target = Room.GetAttackableCharacter(sameSideWithRoom: false);
        if (target is null && Room.enemyCharactersInRoom.Count > 0)
            target = Room.FirstTargetableEnemy;
        if (target is not null)
        {
            AttackEnemy(target);
        }
        else if (attacking)
        {
            attacking = false;
            PlayIdleAnimation();
        }
    }

    public void AttackEnemy(CharacterBattleEntity enemy)
    {
        attacking = true;
        enemy.TakeDamage(this, Design.EnhancementValue);
        image.GetComponent<SpriteRenderer>()?.FlipX = enemy.Transform.Position.X < Transform.Position.X;
        PlayTriggerAnimation();
        actionCounter = 0;
    }
}
