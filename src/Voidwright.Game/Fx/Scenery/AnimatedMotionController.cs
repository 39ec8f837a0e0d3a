namespace Voidwright.Game;

/// <summary>Carries a piece of scenery once across the sky, spinning it if asked.</summary>
public sealed class AnimatedMotionController : Component
{
    private const float PassSeconds = 30;
    private const float PassStart = -1;
    private const float PassEnd = 1.1f;
    private const float OffScreen = 1.01f;
    private const float SlowestSpin = 0.25f;
    private const float FastestSpin = 0.4f;

    /// <summary>How far the pass has come, from -1 to 1.1, in units of <see cref="xScale"/>.</summary>
    public float position;

    /// <summary>1 for left to right, -1 for right to left.</summary>
    public int moveDir = 1;
    public float zPos = 200;

    /// <summary>Degrees a frame.</summary>
    public float rotation;

    /// <summary>Passes in thirty seconds. At 0 the object stands still.</summary>
    public float speed = 1;
    public bool rotates;
    public float xScale = 1000;
    public bool animating;

    /// <summary>Runs in every frame that the object is past the edge with this controller on, and again when the pass ends.</summary>
    public Action? OnCompletedAnim;

    private int _direction;
    private Vector3 _initialPosition;
    private Tween? speedTween;
    private Tween? rotationTween;

    public void Initialize()
    {
        StopTweens();
        _initialPosition = Transform.Position;
        _direction = Rng.Range(0, 2) * 2 - 1;
        Transform.LocalRotation += rotation * _direction;
        (position, animating) = (PassStart, true);
        StartAnimation();
    }

    public void StartAnimation()
    {
        if (speed <= 0)
            return;

        var seconds = PassSeconds / speed;
        speedTween ??= Tweens.Value(this, PassStart, PassEnd, seconds, value => position = value).Then(CompletionRoute);
        rotationTween ??= Tweens.Value(this, SlowestSpin, FastestSpin, seconds, value => rotation = value);
    }

    public void CompletionRoute()
    {
        if (!this.Exists())
            return;

        Complete();
        GetComponent<BackgroundObject>()?.DestroySelf();
    }

    protected override void OnLateFrame()
    {
        if (!animating)
            return;

        if (rotates)
            Transform.LocalRotation -= rotation * _direction;
        if (position > OffScreen)
            Complete();
        Transform.Position = new(xScale * position * moveDir, Transform.Position.Y, zPos);
    }

    protected override void OnDestroyed() => StopTweens();

    private void Complete()
    {
        Transform.Position = _initialPosition;
        OnCompletedAnim?.Invoke();
    }

    private void StopTweens()
    {
        Tweens.Stop(SceneObject);
        speedTween = rotationTween = null;
    }
}
