namespace Voidwright.Game;

/// <summary>Trades a scene's light against the rooms' lamps as the outside of the ships fades in and out.</summary>
public sealed class LightingAdjuster : Component
{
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

        if (first != lastShip)
            (lastShip, controlGroup) = (first, first.shipExterior.GetComponent<ControlGroup>());
        if (controlGroup.Exists() && controlGroup.alpha != _lastAlpha)
            Balance(controlGroup.alpha);
    }

    private void Balance(float alpha)
    {
        _lastAlpha = alpha;
        foreach (var room in _shipEntities.SelectMany(ship => ship.OrNull()?.roomEntities ?? []))
            room.OrNull()?.roomLight.OrNull()?.Intensity = 1 - multiplier * alpha;
        light?.Intensity = startIntensity * (1 + multiplier * alpha);
    }
}
