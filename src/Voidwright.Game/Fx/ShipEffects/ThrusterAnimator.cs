namespace Voidwright.Game;

/// <summary>The flame behind a ship in the world, which is its object's first child, and the sparks that stream from it.</summary>
public sealed class ThrusterAnimator : ThrusterFlame
{
    private const string ParticleTemplatePath = "Thrusters/ThrusterParticles";

    /// <summary>How far the flame reaches into the engine.</summary>
    private const float Overlap = 10;

    public float particleSize;

    private Transform? parentTransform;
    private bool startAnimating;
    private bool stopAnimating;

    public SceneObject? ParticleEffect { get; private set; }

    private SpriteRenderer sprite => field ??= Transform.GetChild(0).SceneObject.RequireComponent<SpriteRenderer>();

    /// <param name="isIntroScene">Shows the first frame and leaves the flame still.</param>
    /// <param name="parent">Where the sparks go.</param>
    public void Initialize(bool isIntroScene, SceneObject? parent)
    {
        sprite.Sprite = anim?.FirstFrame?.NativeSprite;
        parentTransform = parent.OrNull()?.Transform ?? parentTransform;
        if (sprite.Sprite is { } flame)
            sprite.Transform.LocalPosition = new(Overlap - flame.Width / 2, 0, 0);
        if (isIntroScene)
            return;

        startAnimating = true;
        if (IsActiveAndEnabled)
            Restart();
    }

    /// <summary>Puts the flame out the next time that the object is switched on.</summary>
    public void StopAnimation() => stopAnimating = true;

    /// <param name="isIntroScene">Burns without sparks.</param>
    public IEnumerator StartAnimation(bool isIntroScene)
    {
        startAnimating = true;
        if (!isIntroScene && stopAnimating)
        {
            ParticleEffect.OrNull()?.Destroy();
            yield break;
        }

        if (!isIntroScene && !ParticleEffect.Exists())
            CreateParticleEffect();
        while (startAnimating)
        {
            if (FrameCount > 1)
                sprite.Sprite = NextFrame();
            Jitter();
            yield return null;
        }
    }

    protected override void OnEnabled()
    {
        if (startAnimating)
            Restart();
    }

    private void Restart()
    {
        StopAllRoutines();
        RunRoutine(StartAnimation(isIntroScene: false));
    }

    private void CreateParticleEffect()
    {
        var sparks = Templates.Get<ParticleEmitter>(ParticleTemplatePath).Create(parentTransform);
        (sparks.Sprite, sparks.StartSize, sparks.Scatter) = (particle, particleSize, 2 * animationDist);
        ParticleEffect = sparks.SceneObject;
        (ParticleEffect.Name, ParticleEffect.Layer) = ("ThrustParticle", SceneObject.Layer);
    }
}
