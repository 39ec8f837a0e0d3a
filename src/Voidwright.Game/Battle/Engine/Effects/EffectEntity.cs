namespace Voidwright.Game;

/// <summary>Marks a pooled explosion or beam as busy or free.</summary>
public sealed class EffectEntity : PooledComponent
{
    private const int RestFrames = 10;

    public override bool CanReuse =>
        !InUse && (lastUseFrame == 0 || BattleController.CurrentFrame - lastUseFrame > RestFrames);

    public void Release() => MarkReleased();
}
