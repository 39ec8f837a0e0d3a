namespace Voidwright.Game;

/// <summary>What the canvas and world players share: stepping an animation through its frames, and ending the play.</summary>
public abstract class AnimationPlayer : PooledComponent
{
    /// <summary>The bound design. Stopping unbinds it.</summary>
    public VWAnimation? anim;
    public bool animating;
    public bool isLoop;
    public bool destroyWhenEnd;
    public bool isInMemoryPool;

    /// <summary>The seconds for which each frame shows.</summary>
    public float delay;
    public int currentSprite;

    /// <summary>Shown in place of every frame.</summary>
    public Sprite? overrideSprite;
    public Action? animationEndAction;

    protected int FrameCount => anim?.AnimationSprites.Count ?? 0;

    /// <summary>Plays the bound design from its first frame, which is taken to be on show already.</summary>
    public abstract void PlayAnimation(bool loop, bool destroy = false, Action? endAction = null);

    /// <summary>Unbinds the design. A running play ends as if it had reached its last frame.</summary>
    public void StopAnimation()
    {
        var wasPlaying = animating;
        animating = false;
        if (wasPlaying)
            RunEndAction();
        (anim, animationEndAction) = (null, null);
        SafeStopRoutines();
        if (wasPlaying && destroyWhenEnd)
            RecycleOrDestroy();
    }

    public void SafeStopRoutines() => StopAllRoutines();

    protected abstract void Show(Sprite? frame);

    protected abstract void ReturnToPool();

    /// <summary>Only the newest play steps the frames; the one that it replaces ends without a word.</summary>
    protected void Begin(IEnumerator play)
    {
        SafeStopRoutines();
        if (SceneObject.IsActiveInHierarchy)
            RunRoutine(play);
    }

    protected void ShowFrame(int index)
    {
        currentSprite = index;
        Show(overrideSprite.OrNull() ?? anim?.AnimationSprites.ElementAtOrDefault(index)?.NativeSprite);
    }

    /// <summary>Steps on from the frame on show, and is done the moment the last one appears.</summary>
    protected IEnumerator StepToLastFrame()
    {
        while (animating && currentSprite + 1 < FrameCount)
        {
            yield return Yielders.Get(delay);
            if (animating && FrameCount > 0)
                ShowFrame(Math.Min(currentSprite + 1, FrameCount - 1));
        }
    }

    protected void Finish(Action dispose)
    {
        // The end action may start another play, whose settings are not this one's.
        var destroy = destroyWhenEnd;
        animating = false;
        RunEndAction();
        if (destroy && this.Exists())
        {
            SafeStopRoutines();
            dispose();
        }
    }

    protected void RecycleOrDestroy()
    {
        if (InUse && this.Exists())
            ReturnToPool();
        else
            SceneObject.Destroy();
    }

    protected void ResetForPool()
    {
        MarkReleased();
        SafeStopRoutines();
        (anim, animationEndAction) = (null, null);
        animating = destroyWhenEnd = false;
        (delay, currentSprite) = (0, 0);
    }

    private void RunEndAction()
    {
        var action = animationEndAction;
        animationEndAction = null;
        action?.Invoke();
    }
}
