namespace Voidwright.Game;

// The glow that gathers at a superweapon's muzzle while it reloads.
public partial class RoomBattleEntity
{
    private const string ChargingTemplatePath = "Templates/WeaponCharging";

    private Template? _chargingEffectTemplate;
    private SceneObject? _chargingEffect;
    private float gunWidth;

    public void InitializeAsSuperweapon() =>
        (isSuperweapon, _chargingEffectTemplate) = (true, Templates.Get(ChargingTemplatePath));

    public void StartCharging()
    {
        if (_chargingEffectTemplate is null)
            return;
        gunWidth = exteriorSprite?.Width ?? 0;

        // It rides on the ship, and so keeps up with the hover by itself.
        _chargingEffect ??= Ship.particleLayer.AddPart(_chargingEffectTemplate);
        UpdateEffectPosition();
        foreach (var emitter in _chargingEffect.GetComponentsInChildren<ParticleEmitter>())
            emitter.Play();
    }

    public void EndCharging()
    {
        foreach (var emitter in _chargingEffect?.GetComponentsInChildren<ParticleEmitter>() ?? [])
            emitter.Stop();
    }

    public void UpdateEffectPosition() =>
        _chargingEffect?.Transform.LocalPosition =
            Transform.LocalPosition.XY + new Vector2(gunWidth * (Ship.isFlipped ? -0.5f : 0.5f), 0);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _chargingEffect?.Destroy();
    }

    /// <summary>Rings that close in on a flickering core.</summary>
    [Template(ChargingTemplatePath)]
    private static void BuildChargingEffect(SceneObject root)
    {
        Add(FxPicture.Ring.Sprite(), rate: 3, seconds: 0.8f, size: 60, endScale: 0.1f);
        Add(Sprite.Glow, rate: 7, seconds: 0.45f, size: 16, endScale: 1.8f);

        void Add(Sprite? picture, float rate, float seconds, float size, float endScale) =>
            ParticleTemplates.AddEmitter(
                new("Glow", root.Transform),
                inCanvas: false,
                new()
                {
                    Rate = rate,
                    Lifetime = seconds,
                    StartSize = size,
                    EndScale = endScale,
                    ColorOverLifetime = ColorRamp.Through(
                        Tone.Teal.Ink(2).WithAlpha(0),
                        Tone.Teal.Ink(3),
                        Color.White.WithAlpha(0.3f)
                    ),
                    Sprite = picture,
                    SharedMaterial = Material.Additive(),
                }
            );
    }
}
