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
            (lastShip, controlGroup) = (first, first.shipExterior.GetComponent<ControlGroup>());
        if (controlGroup.Exists() && controlGroup.alpha != _lastAlpha)
            Balance(controlGroup.alpha);
    }

    // Inside shown, every lamp is at full and the scene light at its own; outside shown, the reverse.
    private void Balance(float alpha)
    {
        _lastAlpha = alpha;
        foreach (var room in _shipEntities.SelectMany(ship => ship.OrNull()?.roomEntities ?? []))
            room.OrNull()?.roomLight.OrNull()?.Intensity = 1 - multiplier * alpha;
        light?.Intensity = startIntensity + multiplier * startIntensity * alpha;
    }
}
