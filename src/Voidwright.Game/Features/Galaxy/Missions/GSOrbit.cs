namespace Voidwright.Game;

/// <summary>Carries its object round its parent's centre, at the distance from which it started.</summary>
public abstract class GSOrbit : Component
{
    protected const float RestingSpeed = 0.1f;

    private const float StepSeconds = 0.05f;
    private const float SlowingSeconds = 1.3f;

    /// <summary>Whether it waits two seconds before its first move.</summary>
    public bool delay;

    private bool _pause;

    /// <summary>Degrees to a step.</summary>
    public float Speed { get; set; } = RestingSpeed;

    /// <summary>From 0 to 360, anticlockwise from the right.</summary>
    public float Angle =>
        (float.RadiansToDegrees(MathF.Atan2(Transform.LocalPosition.Y, Transform.LocalPosition.X)) + 360) % 360;

    public bool IsOnRight => Angle is < 90 or > 270;

    public void Pause(bool pause) => _pause = pause;

    /// <summary>Whirls round, slowing to its resting pace.</summary>
    public Tween SpinDown(float initialSpeed) =>
        Tweens.Value(this, Speed = initialSpeed, RestingSpeed, SlowingSeconds, speed => Speed = speed, Ease.InOut);

    protected override void OnEnabled() => RunRoutine(Rotate());

    protected virtual void Moved() { }

    private IEnumerator Rotate()
    {
        var distance = Transform.LocalPosition.XY.Length;
        if (delay)
            yield return Yielders.Get(2);
        while (true)
        {
            if (!_pause)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle + Speed));
                Transform.LocalPosition = new(cos * distance, sin * distance, 0);
                Moved();
            }
            yield return Yielders.Get(StepSeconds);
        }
    }
}
