namespace Voidwright.Game;

/// <summary>Destroys its object once that has been on for its lifetime.</summary>
public sealed class TimedLife : Component
{
    public float lifetime = 1;
    public float timeRemaining = 1;

    protected override void OnStarted() => timeRemaining = lifetime;

    protected override void OnFrame()
    {
        if (timeRemaining > 0)
            timeRemaining -= Time.Delta;
        else
            SceneObject.Destroy();
    }
}
