namespace Voidwright.Game;

/// <summary>Makes its object swell and shrink a little, to draw the eye.</summary>
public sealed class PunchAnimator : Component
{
    private const float Swell = 0.1f;

    /// <summary>While it is set no pulse starts; clearing it ends a running one.</summary>
    public bool animating;
    public bool autoStart;

    private Routine? pulse;

    /// <param name="time">The seconds of one swelling.</param>
    public void StartAnimation(float time = 0.5f)
    {
        if (animating)
            return;
        StopRoutine(pulse);
        pulse = RunRoutine(PunchAnimation(time));
    }

    public void StopAnimation() => animating = false;

    public IEnumerator PunchAnimation(float time)
    {
        animating = true;
        for (var elapsed = 0f; animating; elapsed += Time.Delta)
        {
            Transform.LocalScale = Vector3.One * (1 + Swell * Maths.PingPong(elapsed / time, 1));
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnStarted()
    {
        if (autoStart)
            StartAnimation();
    }
}
