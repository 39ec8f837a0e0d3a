/*
 * Switches between the rush and non-rush containers and keeps the rush key of the galaxy display
 * in step. UpdateRushUIWithAbTest runs whenever the component is enabled: the free rush feature
 * offers the rush outright, and without it the cost of the remaining exploration time decides.
 */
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

    // The rush key at the head of the system panel and its icon belong to the galaxy display.
    private static Button? gsTopLeftRushButton => GalaxySceneView.Instance.OrNull()?.galaxyMapRushExplorationButton;

    /// <summary>
    /// The icon is the key's first child. The result is null when the display, the key or that
    /// child is missing, so callers must allow for it.
    /// </summary>
    private static SceneObject? gsTopLeftRushButtonIcon =>
        gsTopLeftRushButton?.Transform is { ChildCount: > 0 } key ? key.GetChild(0).SceneObject : null;

    public void UpdateRushUIWithAbTest()
    {
        var topLeft = gsTopLeftRushButton;
        if (FeatureManager.galaxyFreeRush)
        {
            gsNonRushContainer.SetActive(false);
            gsRushContainer.SetActive(true);
            if (topLeft.Exists())
                topLeft.Interactable = true;
            return;
        }
        var ship = GalaxySceneController.Instance?.playerShipEntity.OrNull()?.shipModel;
        // Without a ship the time is asked for system 0.
        var left = GalaxyManager.Instance.GetStarSystemExplorationTimeRemaining(ship?.DestinationStarSystemId ?? 0);
        var cost = SharedManager.GetSpeedUpCostWithConstructionTime(left, freeTime: true).ToGlintObject();
        // A quantity of 1 shows the rush container and enables its button, while 0 shows the
        // non-rush container instead.
        var mayRush = cost.quantity >= 1;
        gsRushContainer.SetActive(mayRush);
        gsTopLeftRushButtonIcon?.SetActive(mayRush);
        gsNonRushContainer.SetActive(!mayRush);
        gsRushButton.Interactable = mayRush;
        if (topLeft.Exists())
            topLeft.Interactable = mayRush;
    }

    protected override void OnCreated() => txtExploring.Text = "Exploring".Translate();

    protected override void OnEnabled() => UpdateRushUIWithAbTest();
}
