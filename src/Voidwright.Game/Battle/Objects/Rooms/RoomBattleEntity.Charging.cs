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

    /// <summary>How often the glow is put back at the muzzle while it gathers.</summary>
    private const float ChargingFollowSeconds = 0.05f;

    public void StartCharging()
    {
        if (_chargingEffectTemplate is null)
            return;
        gunWidth = exteriorSprite?.Width ?? 0;

        _chargingEffect ??= Ship.particleLayer.AddPart(_chargingEffectTemplate);
        foreach (var emitter in _chargingEffect.GetComponentsInChildren<ParticleEmitter>())
            emitter.Play();
        UpdateEffectPosition();
        RunRoutine(FollowTheMuzzle());
    }

    /// <summary>Stops the glow, and with it every routine that the room's view has running.</summary>
    public void EndCharging()
    {
        foreach (var emitter in _chargingEffect?.GetComponentsInChildren<ParticleEmitter>() ?? [])
            emitter.Stop();
        StopAllRoutines();
    }

    /// <summary>
    /// Puts the glow half the gun's width beside the room: to the right for a room of the player's own, to the left for
    /// anybody else's.
    /// </summary>
    public void UpdateEffectPosition()
    {
        if (_chargingEffect is null)
            return;
        var at = Transform.Position;
        var side = IsPlayersOwn ? 0.5f : -0.5f;
        _chargingEffect.Transform.Position = new(at.X + gunWidth * side, at.Y, 0);
    }

    private bool IsPlayersOwn => Ship.VWShip is { } record && record.UserId == UserManager.Instance.user.Id;

    private IEnumerator FollowTheMuzzle()
    {
        while (true)
        {
            yield return Yielders.Get(ChargingFollowSeconds);
            UpdateEffectPosition();
        }
    }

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
