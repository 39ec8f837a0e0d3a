namespace Voidwright.Game;

/// <summary>Offers or withholds the rush of an exploration, by whether a free rush is allowed.</summary>
public sealed class GSExplorationRushController : Component
{
    [Wired]
    public Button gsRushButton = null!;

    [Wired]
    public SceneObject gsRushContainer = null!;

    [Wired]
    public SceneObject gsNonRushContainer = null!;

    [Wired]
    public TextLabel txtExploring = null!;

    public void UpdateRushUIWithAbTest()
    {
        var left = GalaxyManager.Instance.GetStarSystemExplorationTimeRemaining(
            ShipManager.Instance.PlayerShip?.DestinationStarSystemId ?? 0
        );
        var mayRush =
            FeatureManager.galaxyFreeRush || SharedManager.GetSpeedUpCostWithConstructionTime(left, freeTime: true) > 0;
        gsRushContainer.SetActive(mayRush);
        gsNonRushContainer.SetActive(!mayRush);
        gsRushButton.Interactable = mayRush;
        if (GalaxySceneView.Instance.OrNull()?.galaxyMapRushExplorationButton is { } gsTopLeftRushButton)
            gsTopLeftRushButton.Interactable = mayRush;
    }

    protected override void OnCreated() => txtExploring.Text = "Exploring".Translate();

    protected override void OnEnabled() => UpdateRushUIWithAbTest();
}
