namespace Voidwright.Game;

/// <summary>Trades a scene's light against the rooms' lamps as the outside of the ships fades in and out.</summary>
public sealed class LightingAdjuster : Component
{
    // A global light never brightens past full, so a scene's light starts low enough that the balance can double it
    // by that share and end at full when the outside of the ship is shown.
    private const float SceneIntensity = 0.7f;
    private const float SceneMultiplier = (1 - SceneIntensity) / SceneIntensity;

    public AdjusterMode Mode;

    /// <summary>The scene whose ships it follows.</summary>
    public GameSceneName targetScene;
    public float multiplier = 1;

    private readonly List<ShipEntity?> _shipEntities = new(2);

    // Each lamp's strength follows its room's size, so the balance scales what the room gave it rather than putting
    // every lamp at one strength. A lamp whose strength is no longer the one set here was fitted again.
    private readonly Dictionary<Light2D, (float Fitted, float Set)> lamps = [];
    private ShipEntity? lastShip;
    private ControlGroup? controlGroup;
    private Light2D? light;
    private float startIntensity;
    private float? _lastAlpha;

    public enum AdjusterMode
    {
        Ship,
        Pointlight,
    }

    /// <summary>The ships of the scene. The first one's outside sets the balance.</summary>
    public List<ShipEntity?> Ships
    {
        get
        {
            _shipEntities.Clear();
            switch (targetScene)
            {
                case GameSceneName.BattleScene when BattleSceneController.Instance.OrNull() is { } battle:
                    _shipEntities.Add(battle.defendingShipEntity);
                    _shipEntities.Add(battle.attackingShipEntity);
                    break;
                case GameSceneName.InspectScene
                    when InspectSceneController.Instance.OrNull()?.matchmakingController is { } search:
                    _shipEntities.Add(
                        MatchmakingController.isScanning ? search.targetShipEntity : search.oldShipEntity
                    );
                    break;
                case GameSceneName.MainScene when MainSceneController.Instance.OrNull() is { } home:
                    _shipEntities.Add(home.playerShipEntity);
                    break;
            }
            return _shipEntities;
        }
    }

    /// <summary>Gives a scene its global light, balanced against the lamps of that scene's ships.</summary>
    public static Light2D AddSceneLight(SceneObject at, GameSceneName scene)
    {
        var sceneLight = at.AddComponent(new Light2D { IsGlobal = true, Intensity = SceneIntensity });
        at.AddComponent(new LightingAdjuster { targetScene = scene, multiplier = SceneMultiplier });
        return sceneLight;
    }

    protected override void OnStarted()
    {
        if (!Configuration.LightingFeatureEnabled)
            SceneObject.Destroy();
        light = GetComponent<Light2D>();
        startIntensity = light?.Intensity ?? 0;
    }

    protected override void OnFrame()
    {
        if (Mode != AdjusterMode.Ship || Ships is not [var first, ..] || !first.Exists())
            return;

        // A hull's group may be made only at its first fade, so a missing one is looked for again.
        if (first != lastShip || !controlGroup.Exists())
        {
            if (first != lastShip)
                lamps.Clear();
            (lastShip, controlGroup) = (first, first.shipExterior.GetComponent<ControlGroup>());
        }
        if (controlGroup.Exists() && controlGroup.alpha != _lastAlpha)
            Balance(controlGroup.alpha);
    }

    private void Balance(float alpha)
    {
        _lastAlpha = alpha;
        var share = 1 - multiplier * alpha;
        foreach (var room in _shipEntities.SelectMany(ship => ship.OrNull()?.roomEntities ?? []))
        {
            if (room.OrNull()?.roomLight.OrNull() is not { } lamp)
                continue;
            var fitted =
                lamps.TryGetValue(lamp, out var known) && known.Set == lamp.Intensity ? known.Fitted : lamp.Intensity;
            lamp.Intensity = fitted * share;
            lamps[lamp] = (fitted, lamp.Intensity);
        }
        light?.Intensity = startIntensity * (1 + multiplier * alpha);
    }
}
