/*
 * Steps a world sprite through the frames of the design bound to anim, which must be set before
 * PlayAnimation is called. PlayAnimation stores its settings in the fields, and Begin replaces any
 * running routine with PlayOnce or Loop. Both read those fields again after each wait, so clearing
 * animating or isLoop from outside steers a play that is under way. Recycle wipes the play state
 * before the object goes back to its pool.
 */
namespace Voidwright.Game;

/// <summary>Plays an animation on a sprite in the world.</summary>
public sealed class AnimationObjectNew : AnimationPlayer
{
    /// <summary>Whether a single pass is stopped when the object is switched off.</summary>
    public bool destroyOnDisable;

    public SpriteRenderer? img => field = field.OrNull() ?? GetComponent<SpriteRenderer>();

    /// <inheritdoc/>
    /// <remarks>With nothing to play, the end action runs at once.</remarks>
    public override void PlayAnimation(bool loop, bool destroy = false, Action? endAction = null)
    {
        if (anim is null || FrameCount == 0)
        {
            endAction?.Invoke();
            return;
        }

        (animationEndAction, destroyWhenEnd, animating, isLoop) = (endAction, destroy, true, loop);
        delay = anim.FrameSeconds;
        Begin(loop ? Loop() : PlayOnce());
    }

    /// <summary>Lets a loop end with its present cycle.</summary>
    public void StopAnimationLoop() => isLoop = false;

    public void SoftReset() => Recycle(keepActive: true);

    public void Recycle(bool keepActive = false)
    {
        ResetForPool();
        destroyOnDisable = false;
        SceneObject.SetActive(keepActive);
        if (isInMemoryPool && Pools is { HasAnimationSpacePoolReachThreshold: true } pools)
            pools.RemoveAnimationSpaceObjectFromPool(SceneObject);
    }

    protected override void OnEnabled()
    {
        if (!animating)
            return;

        delay = anim?.FrameSeconds ?? delay;
        // Begin runs nothing on an inactive object, so a loop asked for earlier starts here. A
        // single pass is not resumed.
        if (isLoop)
            Begin(Loop());
    }

    protected override void OnDisabled()
    {
        if (animating && !isLoop && destroyOnDisable)
            StopAnimation();
    }

    protected override void Show(Sprite? frame) => img?.Sprite = frame;

    protected override void ReturnToPool() => Recycle(keepActive: isInMemoryPool);

    private IEnumerator PlayOnce()
    {
        currentSprite = 0;
        yield return StepToLastFrame();
        // StepToLastFrame also returns when animating has been cleared, and such a pass must not
        // end a second time.
        if (animating)
            Finish(RecycleOrDestroy);
    }

    private IEnumerator Loop()
    {
        if (FrameCount == 1)
        {
            animating = false;
            ShowFrame(0);
        }
        if (FrameCount < 2)
            yield break;

        currentSprite = 0;
        while (true)
        {
            yield return Yielders.Get(delay);
            if (!animating)
                yield break;
            // With 3 frames, index 2 gives 3 >= 3, so the loop goes back to 0, or leaves with the
            // last frame on show once isLoop is false.
            var wraps = currentSprite + 1 >= FrameCount;
            if (wraps && !isLoop)
                break;
            ShowFrame(wraps ? 0 : currentSprite + 1);
        }
        Finish(SceneObject.Destroy);
    }
}
