namespace Voidwright.Game;

/// <summary>Pulses its image, sounds the alarm at each peak, and stays dark for a while between pulses.</summary>
public sealed class AlarmEffect : Component
{
    /// <summary>The seconds from dark to bright.</summary>
    public float repeatInterval = 0.5f;

    /// <summary>Half of the seconds for which it stays dark.</summary>
    public float repeatDelay = 0.5f;

    private float timer;
    private bool increasing = true;

    protected override void OnFrame()
    {
        timer += increasing ? Time.Delta : -Time.Delta;
        if (increasing && timer >= repeatInterval)
            SoundManager.Instance.PlaySound("alarm.ogg");
        increasing = increasing ? timer < repeatInterval : timer <= -repeatDelay;
        SceneObject.FadePart(Maths.Clamp01(timer / repeatInterval));
    }
}
