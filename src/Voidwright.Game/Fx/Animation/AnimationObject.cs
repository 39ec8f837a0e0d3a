namespace Voidwright.Game;

/// <summary>Plays an animation on a canvas image.</summary>
public sealed class AnimationObject : AnimationPlayer
{
    /// <summary>An extra pause on the first frame, in seconds, each time a loop comes round.</summary>
    public float repeatDelay;
    public ImageMode imageType;

    /// <summary>Whether each frame gives the image its own size.</summary>
    public bool nativeSize = true;

    public Image? img => field = field.OrNull() ?? GetComponent<Image>();

    public override bool CanReuse => !InUse && HasRested;

    /// <inheritdoc/>
    /// <remarks>A loop has no end action. On an inactive object it waits for activation, and a single pass is dropped.</remarks>
    public override void PlayAnimation(bool loop, bool destroy = false, Action? endAction = null)
    {
        if (anim is null)
            return;

        (delay, currentSprite, isLoop) = (anim.FrameSeconds, 0, loop);
        if (!SceneObject.IsActiveInHierarchy)
            animating |= loop;
        else
            Begin(loop ? Loop(destroy) : PlayOnce(destroy, endAction));
    }

    public void Recycle()
    {
        ResetForPool();
        SceneObject.SetActive(false);
        if (isInMemoryPool && Pools is { HasAnimationCanvasPoolReachThreshold: true } pools)
            pools.RemoveAnimationCanvasObjectFromPool(SceneObject);
    }

    protected override void OnEnabled()
    {
        if (animating && anim is not null)
            Begin(isLoop ? Loop(destroyWhenEnd) : PlayOnce(destroyWhenEnd, null));
    }

    protected override void Show(Sprite? frame)
    {
        if (frame is null)
            img?.Sprite = null;
        else
            img.SetImageSprite(frame, nativeSize, imageType);
    }

    protected override void ReturnToPool() => Recycle();

    private IEnumerator PlayOnce(bool destroy, Action? endAction)
    {
        (animating, destroyWhenEnd, animationEndAction) = (true, destroy, endAction);
        yield return StepToLastFrame();
        Finish(RecycleOrDestroy);
    }

    private IEnumerator Loop(bool destroy)
    {
        if (FrameCount < 2)
        {
            if (FrameCount == 1)
                ShowFrame(0);
            yield break;
        }

        (animating, destroyWhenEnd, animationEndAction) = (true, destroy, null);
        yield return Yielders.Get(delay);
        while (animating)
        {
            var wraps = currentSprite + 1 >= FrameCount;
            ShowFrame(wraps ? 0 : currentSprite + 1);
            yield return Yielders.Get(wraps ? repeatDelay + delay : delay);
        }
        Finish(SceneObject.Destroy);
    }
}
