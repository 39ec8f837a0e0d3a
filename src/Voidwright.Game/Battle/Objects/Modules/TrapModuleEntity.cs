namespace Voidwright.Game;

/// <summary>A mine, which goes off a second after a boarder has armed it.</summary>
public sealed class TrapModuleEntity : ModuleBattleEntity
{
    private const int FuseFrames = BattleFrameController.FRAME_SIZE;

    /// <summary>The frame in which it was armed; 0 before that.</summary>
    public int triggerFrame;

    /// <summary>A stunned trap is armed all the same.</summary>
    public override void Trigger(CharacterBattleEntity? triggeringCharacter)
    {
        base.Trigger(triggeringCharacter);
        if (triggerFrame != 0 || !IsAlive)
            return;
        triggeringCharacter?.CheckCollectionAbility(CollectionTriggerType.ModuleTrigger, targetRoom: Room);
        triggerFrame = BattleController.CurrentFrame;
        this.Sound("Beep.ogg");
    }

    public override void RunNextFrame()
    {
        base.RunNextFrame();
        if (!jobDone && triggerFrame != 0 && CanFunction && BattleController.CurrentFrame >= triggerFrame + FuseFrames)
            Explode();
    }

    /// <summary>A stun also lengthens a burning fuse.</summary>
    public override void ApplyEMP(int empCount)
    {
        if (jobDone)
            return;
        base.ApplyEMP(empCount);
        if (triggerFrame > 0)
            triggerFrame += empCount;
    }

    public void Explode()
    {
        Room.ModuleMakeEffect(this);
        jobDone = true;
    }
}
