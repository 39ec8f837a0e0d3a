namespace Voidwright.Game;

// Hit points, freezing, invulnerability, burning and death, as the ground battle counts them.
public partial class CharacterAdventureEntity
{
    private const int FireInterval = 20;
    private const double FireDamage = 50;

    /// <summary>The share of the figure's width that its flames cover.</summary>
    private const float FlameCover = 0.8f;

    private const float FadeSeconds = 0.5f;
    private const int HealEmitters = 3;

    private static readonly Color Frozen = new(0, 0, 1);

    /// <summary>In hundredths. A sliver of life reads as one hundredth, so that it still shows.</summary>
    public override double Hp
    {
        get => Character.Hp is > 0 and < 1 ? 1 : Character.Hp;
        set => SetHP(value);
    }

    public override double MaxHp => Character.MaxHp;

    public double StartingHp => MaxHp;

    public override bool InBattle { get; set; }

    /// <summary>A rise plays the freeze; the rings turn blue while it lasts. Negative values are kept as they are.</summary>
    public override int PauseCount
    {
        get => _pauseCount;
        set
        {
            if (value > _pauseCount)
                PlayEffect(FreezeAnimationKey, Transform.Position, Transform);
            if (value < 1)
                ResetColors();
            else
                SetGroundCircleColor(Frozen);
            _pauseCount = value;
        }
    }

    public override int InvulnerableCount
    {
        get => _invulnerableCount;
        set
        {
            if (value <= 0)
                Remove(ref invulnerableAnimation);
            else if (value > _invulnerableCount && !invulnerableAnimation.Exists())
            {
                invulnerableAnimation = PlayEffect(
                    InvulnerableAnimationKey,
                    Transform.Position,
                    Transform,
                    loop: true,
                    destroy: false
                );
                invulnerableAnimation.Transform.SetRectangle(
                    Vector2.Half,
                    Vector2.Half,
                    Vector2.Half,
                    Vector2.Zero,
                    invulnerableAnimation.Transform.Size
                );
            }
            _invulnerableCount = value;
        }
    }

    /// <summary>Flashes on a loss; at 0 or below the fighter dies, once.</summary>
    public void SetHP(double newHP)
    {
        if (newHP < Character.Hp)
            SceneObject.RequireComponent<SpriteOutline>().Bleed();
        if (newHP <= 0)
        {
            // A dead fighter can be hit again by a burn or a blast, and must not die a second time.
            if (IsAlive)
                CharacterDie();
            newHP = 0;
        }
        Character.Hp = newHP;
        UpdateUI();
    }

    public void RunTimers()
    {
        if (IsInvulnerable)
            InvulnerableCount--;
        if (IsPhaseShifted)
            PhaseShiftCount--;
    }

    /// <summary>Burns while the fire lasts, and puts the flames out after it.</summary>
    public void PassiveStatusCheck()
    {
        if (fireLength > 0)
        {
            fireLength--;
            fireCounter++;
        }
        else
            PutOutFlames();

        if (fireCounter != FireInterval)
            return;
        TakeFireDamage(FireDamage);
        fireCounter = 0;
    }

    /// <summary>A freeze that has run out fades away.</summary>
    public void SetStunAnimation(bool state)
    {
        if (state || !freezeAnimation.Exists())
            return;
        var effect = freezeAnimation;
        freezeAnimation = null;
        SharedManager.DoFadeImage(effect, 0, FadeSeconds, zeroHide: true);
        effect.Destroy(delay: FadeSeconds);
    }

    /// <summary>Softened by fire resistance; nothing while invulnerable or phase-shifted.</summary>
    public void TakeFireDamage(double damage)
    {
        if (IsInvulnerable || IsPhaseShifted)
            return;
        var burnt = (100 - (int)Character.currentStats.RST) * damage / 100;
        VWRDebug.LogWarning($"{SceneObject.Name} takes fire damage: {burnt}");
        Hp -= burnt;
        UpdateUI();
    }

    /// <summary>The turn-end damage of a modifier: no resistance and no protection keep it off.</summary>
    public void TakeBurnDamage(double damage)
    {
        Hp -= damage;
        var burn = PlayEffect("Fire2", container.Transform.Position, Transform.Parent);
        burn.Name = $"{SceneObject.Name}FireWalkBurn";
        burn.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Lays flames side by side from the figure's right edge, over most of its width.</summary>
    public void ApplyFireAnimation()
    {
        if (fireAnimations.Count > 0 || !container.Exists())
            return;
        var animation = AnimationManager.Instance.GetAnimationByKey("Fire1");
        for (var length = 0; FlameCover * container.Transform.Width > length; )
            length = CreateFireAnimation(animation, length);
    }

    /// <returns>The length covered with this flame.</returns>
    public int CreateFireAnimation(VWAnimation? animation, int currentLength)
    {
        var (flameWidth, coverWidth) = (1f, 25f);
        SceneObject? flame = null;
        try
        {
            flame = AnimationManager.Instance.CreateAnimationObject(
                animation,
                "AnimationObject",
                Vector3.Zero,
                container.Transform,
                loop: true,
                destroy: false
            );
            flame.Name = $"{SceneObject.Name}Fire";
            flame.Transform.LocalScale = Vector3.One;
            flameWidth = MathF.Max(flame.Transform.Width, 1);
            coverWidth = MathF.Max(container.Transform.Width, 25);
            flame.Transform.SetRectangle(
                Vector2.Zero,
                Vector2.Zero,
                new(0.5f, 0),
                new(coverWidth - (flameWidth * 0.5f + currentLength), 0),
                flame.Transform.Size
            );
        }
        catch (Exception error)
        {
            Log.Error($"{error}\nCreate Fire Animation failed.");
        }

        var reached = currentLength + (int)flameWidth;
        if (coverWidth < reached)
            flame.OrNull()?.Destroy();
        else if (flame.Exists())
            fireAnimations.Add(flame);
        return reached;
    }

    /// <summary>Sparkles of three kinds rise from under the figure.</summary>
    public void HealAnimation()
    {
        for (var kind = 1; kind <= HealEmitters; kind++)
        {
            var emitter = Templates.Get("ParticleObject").Create<ParticleEmitter>(Transform);
            emitter.MaxParticles = 5 * kind;
            (emitter.Rate, emitter.Velocity) = (emitter.MaxParticles / emitter.Duration, new(0, 30));
            emitter.Sprite = Resources.Sprite($"Props/charactersUpgradeEffect{kind}") ?? emitter.Sprite;
            emitter.Transform.LocalPosition = new(Rng.Range(0, (int)Width), 0, 0);
            emitter.SceneObject.AddComponent(new TimedLife { lifetime = 1 });
        }
    }

    /// <summary>Drops its shield and its effects, bursts, and only then tells the scene.</summary>
    public override void CharacterDie()
    {
        defending = false;
        HideDefendShield();
        var group = SceneObject.RequireComponent<CanvasGroup>();
        (group.BlocksRaycasts, group.Interactable) = (false, false);
        superPowerIcon.OrNull()?.SetActive(false);
        groundCircle.SetActive(false);
        Remove(ref freezeAnimation);
        StopAllPartAnimations();
        tinting = false;
        StopTint();
        Tweens.Stop(SceneObject);
        ApplyGroupColor();

        foreach (
            var (part, name) in Character.IsAvailable
                ? [(Body, "BodyExplodeAnimation"), (Head, "HeadExplodeAnimation")]
                : new[] { (Legs, "LegExplodeAnimation") }
        )
        {
            part.active = false;
            part.SetActive(false);
            PlayEffect("CrewDeath", part.Transform.Position, Transform).Name = name;
        }

        characterDeathDelegate?.Invoke(this);
        IsAlive = false;
        Legs.active = false;
        barContainer.SetActive(false);
        SoundManager.Instance.PlaySound("CharacterExplosion.ogg", Transform.Position, global: false);
    }

    public override void ResetToDefault()
    {
        barColor = (Character.CharacterDesign?.Rarity ?? Rarity.None).RarityColor();
        SetBarColor(barColor);
        groundCircle.SetActive(false);
        foreach (var part in parts)
        {
            part.ShowRestFrame();
            part.active = false;
        }
        ResizeSceneObject();
    }

    private void PutOutFlames()
    {
        foreach (var flame in fireAnimations)
        {
            if (flame.GetComponent<Image>() is not { } image)
                continue;
            Tweens.Tint(image, Color.Clear, FadeSeconds).Then(flame.Destroy);
        }
        fireAnimations.Clear();
    }
}
