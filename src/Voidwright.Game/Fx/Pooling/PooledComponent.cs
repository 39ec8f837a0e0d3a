namespace Voidwright.Game;

/// <summary>A pool member that rests for a second of battle time between uses.</summary>
public abstract class PooledComponent : Component, IMemoryPoolObject
{
    /// <summary>The battle frame of the last release; 0 before the first.</summary>
    public int lastUseFrame;

    public bool InUse
    {
        get;
        set
        {
            field = value;
            if (!value)
                PoolReleases.LetGo(this);
        }
    }

    public virtual bool CanReuse => !InUse && (lastUseFrame == 0 || HasRested);

    protected bool HasRested => BattleFrame - lastUseFrame > BattleFrameController.FRAME_SIZE;

    /// <summary>The owner of the pools, while a battle is shown.</summary>
    protected static BattleEffectsController? Pools => BattleEffectsController.Instance.OrNull();

    private static int BattleFrame => BattleController.Instance?.CurrentBattleFrameController?.currentFrame ?? 0;

    protected void MarkReleased() => (InUse, lastUseFrame) = (false, BattleFrame);
}
