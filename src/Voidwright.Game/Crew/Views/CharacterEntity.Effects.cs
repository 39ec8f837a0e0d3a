namespace Voidwright.Game;

// The conditions that abilities put on a crew member, each counted in battle frames, and its end.
public partial class CharacterEntity
{
    protected const string FreezeAnimationKey = "iceEffectAnimation";
    protected const string InvulnerableAnimationKey = "self_invulnerability_Animation";

    private const int LevelUpEmitters = 5;

    public SceneObject? freezeAnimation;
    public SceneObject? poisonAnimation;
    public SceneObject? resurrectionAnimation;
    public SceneObject? invulnerableAnimation;
    public SceneObject? phaseShiftAnimation;
    public SceneObject? bloodlustAnimation;

    protected int _pauseCount;
    protected int _poisonCount;
    protected int _bloodlustCount;
    protected int _invulnerableCount;
    protected int _phaseShiftCount;

    [Wired]
    protected Template<ParticleEmitter> particleTemplate = null!;

    /// <summary>
    /// A rise freezes the figure anew, even while frames are skipped, so that the ice is there when they are shown again.
    /// A negative value is ignored.
    /// </summary>
    public virtual int PauseCount
    {
        get => _pauseCount;
        set
        {
            if (value > _pauseCount)
            {
                Remove(ref freezeAnimation);
                freezeAnimation = PlayEffect(FreezeAnimationKey, Transform.Position, Transform, destroy: false);
            }
            if (value >= 0)
                _pauseCount = value;
        }
    }

    /// <summary>A negative value is ignored.</summary>
    public virtual int PoisonCount
    {
        get => _poisonCount;
        set
        {
            if (value > _poisonCount)
                Remove(ref poisonAnimation);
            if (value >= 0)
                _poisonCount = value;
        }
    }

    public virtual int BloodlustCount
    {
        get => _bloodlustCount;
        set => Count(ref _bloodlustCount, value, ref bloodlustAnimation, "blood-lust-animation");
    }

    public virtual int InvulnerableCount
    {
        get => _invulnerableCount;
        set => Count(ref _invulnerableCount, value, ref invulnerableAnimation, InvulnerableAnimationKey);
    }

    public virtual int PhaseShiftCount
    {
        get => _phaseShiftCount;
        set => Count(ref _phaseShiftCount, value, ref phaseShiftAnimation, InvulnerableAnimationKey);
    }

    public virtual bool IsPaused => PauseCount > 0;
    public virtual bool IsInvulnerable => InvulnerableCount > 0;
    public bool IsPhaseShifted => PhaseShiftCount > 0;
    public bool HasBloodlust => BloodlustCount > 0;

    public void ClearAllDebuffs() => (PauseCount, PoisonCount) = (0, 0);

    public void DestroyAllAnimations()
    {
        Remove(ref freezeAnimation);
        Remove(ref invulnerableAnimation);
        Remove(ref bloodlustAnimation);
        Remove(ref resurrectionAnimation);
        Remove(ref phaseShiftAnimation);
    }

    /// <summary>Sends sparkles of five kinds up round the figure.</summary>
    public virtual void RunLevelUpEffect()
    {
        var reach = (float)Width / 2 + 5;
        for (var kind = 1; kind <= LevelUpEmitters; kind++)
        {
            var emitter = particleTemplate.Create(Transform);
            emitter.MaxParticles = 5 * kind;
            (emitter.Rate, emitter.Velocity) = (emitter.MaxParticles / emitter.Duration, new(0, 10));
            emitter.Sprite = Resources.Sprite($"Props/charactersUpgradeEffect{kind}") ?? emitter.Sprite;
            emitter.Transform.LocalPosition = new(Rng.Range(-reach, reach), Rng.Range(-5f, 5f), 0);
            emitter.SceneObject.AddComponent(new TimedLife { lifetime = 5 });
        }
    }

    public virtual void CharacterDie()
    {
        delegateRoomEntity.OrNull()?.CharacterDeath(this);
        HideWeapon();
        DestroyAllAnimations();
        accessory.SetActive(false);
        Burst(rise: HalfCell);
    }

    public void StartDestroyTimer(float time) => RunRoutine(DestroyTimer(time));

    public virtual IEnumerator DestroyTimer(float time)
    {
        yield return Yielders.Get(time);
        // The fade switches the object off, which ends this routine too.
        SceneObject.Destroy(delay: 1.5f);
        yield return IsUI
            ? SharedManager.FadePanelRoutine(SceneObject, 0, 0.5f, zeroHide: true)
            : SharedManager.FadeGroupRoutine(SceneObject, 0, 0.5f, zeroHide: true);
    }

    /// <summary>Plays the animation of that key at a point of the world, as a sprite or an image like the figure itself.</summary>
    protected SceneObject PlayEffect(
        string key,
        Vector3 position,
        Transform? parent,
        bool loop = false,
        bool destroy = true,
        Action? ended = null
    ) => PlayEffect(AnimationManager.Instance.GetAnimationByKey(key), position, parent, loop, destroy, ended);

    protected SceneObject PlayEffect(
        VWAnimation animation,
        Vector3 position,
        Transform? parent,
        bool loop = false,
        bool destroy = true,
        Action? ended = null
    )
    {
        var manager = AnimationManager.Instance;
        if (IsUI)
            return manager.CreateAnimationObject(animation, "AnimationObject", position, parent, loop, destroy, ended);

        var effect = manager.CreateAnimationObjectNew(
            animation,
            "AnimationObjectNew",
            position,
            parent,
            loop,
            destroy,
            ended
        );
        // Inside the ship, where the hull hides it as it hides the figure.
        if (effect.GetComponent<SpriteRenderer>() is { } renderer)
            (renderer.SortingLayerName, renderer.SortingOrder) = (DrawLayers.CharacterParts, CrewDrawOrder.Effect);
        return effect;
    }

    /// <summary>The steps of a death that every form shares. Only the legs are left standing.</summary>
    /// <param name="rise">How far above a part its burst is shown.</param>
    protected void Burst(float rise)
    {
        SetTouchable(false);
        DeactivateSuperPower();
        StopAllPartAnimations();
        StopTint();
        ApplyGroupColor();

        var showsEffects = !IsSkippingFrames;
        void BlowUp(CharacterPartObject part, string name)
        {
            part.Vanish();
            if (showsEffects)
                PlayEffect("CrewDeath", part.Transform.Position + new Vector3(0, rise, 0), Transform).Name = name;
        }

        if (Character.IsAvailable)
        {
            BlowUp(Body, "BodyExplodeAnimation");
            BlowUp(Head, "HeadExplodeAnimation");
        }
        else
            BlowUp(Legs, "LegExplodeAnimation");

        shipEntity.OrNull()?.CharacterDie(this);
        (IsAlive, Path) = (false, null);
        SetLegsToIdle();
        RevertParent();
        barContainer.SetActive(false);
        if (showsEffects)
            SoundManager.Instance.PlaySound("CharacterExplosion.ogg", Transform.Position, global: false);
    }

    protected static void Remove(ref SceneObject? effect)
    {
        effect.OrNull()?.Destroy();
        effect = null;
    }

    /// <summary>Stores a count whose effect begins with a rise and lasts for as long as the count is above 0.</summary>
    private void Count(ref int count, int value, ref SceneObject? effect, string key)
    {
        if (value <= 0)
            Remove(ref effect);
        else if (value > count && !effect.Exists())
            effect = PlayEffect(key, Transform.Position, Transform, loop: true, destroy: false);
        count = value;
    }
}
