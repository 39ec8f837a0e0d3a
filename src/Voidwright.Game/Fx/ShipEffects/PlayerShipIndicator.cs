namespace Voidwright.Game;

/// <summary>The arrow that points to the player's ship on the galaxy map, with a bar for its hull.</summary>
public sealed class PlayerShipIndicator : DropshipIndicator
{
    private const float RefreshSeconds = 1;

    [Wired]
    public SceneObject hpBarFrame = null!;

    [Wired]
    public SceneObject hpBar = null!;

    public bool attachedToNode;

    private float _timeElapse;

    public Image HpBarImage => field ??= hpBar.RequireComponent<Image>();

    public Vector3 LastPosition { get; set; }

    public override void IndicatorClicked() =>
        (GameController.CurrentUIManager as GalaxySceneView)?.PlayerShipSelected();

    protected override void OnFrame()
    {
        base.OnFrame();
        _timeElapse += Time.Delta;
        if (_timeElapse <= RefreshSeconds)
            return;

        _timeElapse = 0;
        // The greatest hull is counted in hundredths of a point, the present one in points.
        if (ShipManager.Instance.PlayerShip is { } ship)
            HpBarImage.FillAmount = (float)(ship.ShipCurrentHP * 100.0 / ship.MaxHp);
    }
}
