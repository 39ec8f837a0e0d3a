namespace Voidwright.Journeys;

/// <summary>Getting about on the galaxy map.</summary>
public static class GalaxySteps
{
    private static readonly TimeSpan FindLook = TimeSpan.FromSeconds(1);

    /// <summary>From the ship to the map, until the ship's system has opened.</summary>
    public static void OpenGalaxy(this Player player)
    {
        player.Click("Galaxy");
        player.WaitForSystem(ShipManager.Instance.PlayerShip!.DestinationStarSystemId);
    }

    public static void ReturnToShip(this Player player)
    {
        player.Click("ReturnToShipButton");
        player.WaitFor("Galaxy");
    }

    public static void ClickSystem(this Player player, int starSystemId) =>
        player.Click(Target.Of<SystemNodeEntity>(node => node.Id == starSystemId));

    public static void SelectSystem(this Player player, int starSystemId)
    {
        player.ClickSystem(starSystemId);
        player.WaitForSystem(starSystemId);
    }

    /// <summary>Waits until the system's mission panel stands in its place and the planets have settled.</summary>
    public static void WaitForSystem(this Player player, int starSystemId)
    {
        player.WaitUntil(() =>
            GalaxySceneView.Instance?.selectedSystemNodeEntity is { IsActiveAndEnabled: false } node
            && node.Id == starSystemId
        );
        player.Wait(1.5f);
    }

    public static void TravelTo(this Player player, int starSystemId)
    {
        player.SelectSystem(starSystemId);
        player.Click("Travel");
        player.WaitUntil(() =>
            ShipManager.Instance.PlayerShip is { IsTraveling: true } ship
            && ship.DestinationStarSystemId == starSystemId
        );
        player.WaitForSystem(starSystemId);
    }

    /// <summary>
    /// Sits through an exploration a few seconds at a time, and stops as soon as what it found is on show, so that
    /// what comes with it can still be seen.
    /// </summary>
    public static void FastForwardToFind(this Player player, TimeSpan within)
    {
        for (var left = within; left > TimeSpan.Zero; left -= FindLook)
        {
            if (Scenes.FindAll<GSGiftBoxDetailPanel>().Count > 0)
                return;
            player.FastForward(FindLook);
        }
        throw new JourneyFailure($"After {within} nothing found by exploring is on show.");
    }

    /// <summary>
    /// Lets go of the selected system by a tap on empty space. After a pan, or after one system was selected over
    /// another, the first tap only marks the pan as seen, and a second one lets go.
    /// </summary>
    public static void Deselect(this Player player)
    {
        var spots = Enumerable.Range(3, 5).Select(tenth => Screen.Size * new Vector2(tenth / 10f, 0.1f));
        var space = spots.First(spot => Pointer.HitTest(spot).Target?.SceneObject.Name == "SpaceClickDetection");
        player.Click(space);
        player.Wait(0.1f);
        if (GalaxySceneView.Instance?.selectedSystemNodeEntity is not null)
            player.Click(space);
        player.WaitUntil(() => GalaxySceneView.Instance?.selectedSystemNodeEntity is null);
        player.Wait(0.6f);
    }
}
