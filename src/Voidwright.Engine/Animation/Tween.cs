namespace Voidwright.Engine;

/// <summary>A running change of one value. <see cref="Tweens"/> starts them.</summary>
public abstract class Tween(SceneObject? target, TweenKind kind, float seconds, Ease ease, float delay) : IPollable
{
    private TweenStatus progress = TweenStatus.Delayed;
    private bool isPaused;
    private bool isUnscaled;
    private bool isBackward;
    private TweenLoop loop;
    private float elapsed = -delay;
    private Action? started;
    private Action? completed;

    public TweenStatus Status => isPaused && !IsDone ? TweenStatus.Paused : progress;
    public bool IsDone => progress is TweenStatus.Stopped or TweenStatus.Finished;

    /// <summary>From 0 to 1 within the present pass.</summary>
    public float Percentage => seconds > 0 ? Maths.Clamp01(elapsed / seconds) : 1;

    internal SceneObject? Target => target;
    internal TweenKind Kind => kind;

    public Tween Looping(TweenLoop mode = TweenLoop.Loop)
    {
        loop = mode;
        return this;
    }

    /// <summary>Runs on regardless of <see cref="Time.Scale"/>.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        isUnscaled = unscaled;
        return this;
    }

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action? callback)
    {
        started += callback;
        return this;
    }

    /// <summary>Called at the end, and at the end of every pass of a loop; never for a stopped tween.</summary>
    public Tween Then(Action? callback)
    {
        completed += callback;
        return this;
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Leaves the value where it is.</summary>
    public void Stop()
    {
        if (!IsDone)
            progress = TweenStatus.Stopped;
    }

    /// <summary>Jumps to the end value and calls back.</summary>
    public void Finish()
    {
        (loop, isPaused, isBackward, elapsed) = (TweenLoop.None, false, false, seconds);
        Advance();
    }

    internal void Advance()
    {
        if (target is { IsDestroyed: true })
            Stop();
        if (IsDone || isPaused)
            return;

        elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < 0)
            return;
        if (progress == TweenStatus.Delayed)
        {
            progress = TweenStatus.Running;
            Begin();
            started?.Invoke();
        }

        Apply(ease.At(isBackward ? 1 - Percentage : Percentage));
        if (elapsed >= seconds && !IsDone)
            EndPass();
    }

    private protected abstract void Begin();
    private protected abstract void Apply(float amount);

    private void EndPass()
    {
        if (loop == TweenLoop.None)
            progress = TweenStatus.Finished;
        else
            elapsed = seconds > 0 ? elapsed % seconds : 0;
        isBackward ^= loop == TweenLoop.PingPong;
        completed?.Invoke();
    }
}
