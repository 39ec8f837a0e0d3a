namespace Voidwright.Game;

/// <summary>Fades a hazard's overlay out, and switches it off, when its time is up.</summary>
public sealed class HazardEffectTimedLife : Component
{
    private const float FadeSeconds = 0.5f;

    public float lifetime = 1;
    public float timeRemaining = 1;

    private bool deactivating;

    /// <summary>Starts the countdown again. A fade that has begun goes on.</summary>
    public void Reset() => (timeRemaining, deactivating) = (lifetime, false);

    protected override void OnEnabled() => Reset();

    protected override void OnFrame()
    {
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.Delta;
        }
        else if (!deactivating)
        {
            deactivating = true;
            RunRoutine(SharedManager.FadeImageRoutine(SceneObject, 0, FadeSeconds, zeroHide: true));
        }
    }
}
