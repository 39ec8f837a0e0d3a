/*
 * Decorates a hull with standing flares that flash at random, small flares at random spots, and
 * particles that run between fixed points of the skin. AddTo builds the standing flares, and
 * enabling the object starts two routines: one fires flares, the other rebuilds the lines at the
 * end of the frame. Init has to come before that, because the texture size places the lines and
 * the skin's scale sets their speed. Emitters are made through Add, which gives them the current
 * alpha.
 */
namespace Voidwright.Game;

/// <summary>The flares and running lights of a hull that wears the galaxy skin.</summary>
public sealed class GSShipSkinGalaxy : Component
{
    public const float DEFAULT_RATIO = 2.1f;

    private const int EffectOrder = 5;

    /// <summary>Pairs of a start and an end in the skin's pixels, y downward. A start's z is its particles' life in seconds.</summary>
    public List<Vector3> colStartEndPos =
    [
        new(60, 44, 1.6f),
        new(150, 30, 0),
        new(96, 92, 2),
        new(200, 70, 0),
        new(40, 76, 1.2f),
        new(104, 58, 0),
    ];

    /// <summary>
    /// Runs parallel to flareLineEffect: the flare and the ripple of one place share an index, so
    /// add to both or to neither.
    /// </summary>
    private readonly List<ParticleEmitter> flareEffect = [];
    private readonly List<ParticleEmitter> flareLineEffect = [];
    private readonly List<ParticleEmitter> particleLines = [];
    private bool inCanvas;
    private Vector2 _textureSize;
    private SceneObject? _exteriorSkin;
    private float _curAlpha = 1;

    /// <summary>Adds the effect, with its standing flares, to an inactive object that covers the hull.</summary>
    public static void AddTo(SceneObject holder, bool inCanvas)
    {
        // On an active holder OnEnabled could run before the flares are listed, and
        // SchedulePlayEffect ends at once when it finds none.
        var effect = holder.AddComponent(new GSShipSkinGalaxy { inCanvas = inCanvas });
        foreach (var place in new Vector2[] { new(-70, 18), new(10, -22), new(80, 10) })
        {
            effect.flareEffect.Add(effect.Add("Flare", Twinkle(34), place, plays: false));
            effect.flareLineEffect.Add(effect.Add("FlareLine", Bursts.Shockwave(Tone.Violet, 60), place, plays: false));
        }
    }

    public void Init(Vector2 textureSize, SceneObject exteriorSkin) =>
        (_textureSize, _exteriorSkin) = (textureSize, exteriorSkin);

    public void SetParticleAlphaPercentage(float alpha)
    {
        // Kept for emitters that are made later, which take it in Add.
        _curAlpha = alpha;
        GetComponentsInChildren<ParticleEmitter>(includeInactive: true).ForEach(ApplyAlpha);
    }

    protected override void OnEnabled()
    {
        RunRoutine(SchedulePlayEffect());
        RunRoutine(BuildLinesAtFrameEnd());
    }

    private static ParticleEmitter Twinkle(float size) =>
        new()
        {
            Burst = 1,
            Lifetime = 0.7f,
            StartSize = size,
            EndScale = 0.2f,
            Spin = 60,
            Sprite = FxPicture.Twinkle.Sprite(),
            SharedMaterial = Material.Additive(),
        };

    private IEnumerator SchedulePlayEffect()
    {
        while (flareEffect.Count > 0)
        {
            yield return Yielders.Get(1);
            var pair = Rng.Range(0, flareEffect.Count);
            flareEffect[pair].Play();
            flareLineEffect[pair].Play();
            // The limit is rolled again at each check. The first flare is certain, as the lowest
            // roll is 1; the second needs a roll above 1, the third one above 2.
            for (var spawned = 0; spawned < Rng.Range(1, 5); spawned++)
            {
                var half = (Transform.Parent?.Size ?? Vector2.Zero) / 2;
                var flare = Add(
                    "SpecialFlare",
                    Twinkle(16),
                    new(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y)),
                    plays: true
                );
                (flare.Transform.LocalScale, flare.DestroysWhenDone) = (Vector3.One * Rng.Range(0.35f, 1.25f), true);
                yield return Yielders.GetRandomFloat(0, 10);
            }
        }
    }

    // The skin is scaled to its hull later in the frame that switches the effect on.
    private IEnumerator BuildLinesAtFrameEnd()
    {
        yield return Waits.EndOfFrame;
        // The lines are rebuilt each time the object is enabled, so the old ones go first or they
        // would pile up.
        particleLines.ForEach(line => line.DestroyObject());
        particleLines.Clear();
        // With an odd count the last start has no end, and pair[1] would fail; no lines are drawn
        // then.
        if (colStartEndPos.Count % 2 != 0)
            yield break;
        var ratio = _exteriorSkin.OrNull()?.Transform.LocalScale.X ?? DEFAULT_RATIO;
        foreach (var pair in colStartEndPos.Chunk(2))
        {
            var (start, end, life) = (OnHull(pair[0]), OnHull(pair[1]), pair[0].Z);
            var line = Add($"FlareMicroLine ({start})", Twinkle(6), start, plays: true);
            (line.Loops, line.Lifetime, line.TrailSeconds) = (true, life, 0.3f);
            // The speed divides by life, so a start's z must be above zero. At the default ratio
            // the first pair is (189, 29.4) apart with a life of 1.6, which gives 0.85 / 6.72 of
            // that, about (23.9, 3.7) a second.
            line.Velocity = (end - start) * (ratio / DEFAULT_RATIO * 0.85f / (2 * life * DEFAULT_RATIO));
            ApplyAlpha(line);
            particleLines.Add(line);
        }
    }

    /// <summary>
    /// Moves the origin from the skin's top left corner to its middle and turns y upward. On a 240
    /// by 120 texture, pixel (60, 44) becomes (-60, 16) and then (-126, 33.6).
    /// </summary>
    private Vector2 OnHull(Vector3 pixel) =>
        new Vector2(pixel.X - _textureSize.X / 2, _textureSize.Y / 2 - pixel.Y) * DEFAULT_RATIO;

    private ParticleEmitter Add(string name, ParticleEmitter emitter, Vector2 place, bool plays)
    {
        var target = Transform.Child(name, x: place.X, y: place.Y);
        // The ship's opacity comes through SetParticleAlphaPercentage, so its control group must not apply it again.
        target.Tag = ControlGroup.IgnoreMaterialTag;
        (emitter.PlaysWhenEnabled, emitter.SortingOrder) = (plays, EffectOrder);
        ApplyAlpha(emitter);
        Bursts.Add(target, emitter, inCanvas).SortingLayerName = DrawLayers.Exterior;
        return emitter;
    }

    private void ApplyAlpha(ParticleEmitter emitter)
    {
        emitter.TrailColor = emitter.TrailColor.WithAlpha(_curAlpha);
        // An emitter with a trail fades by its trail alone; its StartColor stays as it is.
        if (emitter.TrailSeconds == 0)
            emitter.StartColor = Color.White.WithAlpha(_curAlpha);
    }
}
