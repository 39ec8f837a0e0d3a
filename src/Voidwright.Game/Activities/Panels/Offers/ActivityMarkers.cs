namespace Voidwright.Game;

/// <summary>The three markers of a task row, of which exactly one shows.</summary>
internal static class ActivityMarkers
{
    /// <param name="shown">0 not claimable, 1 claimed, 2 claimable.</param>
    public static void Show(
        this (SceneObject NotClaimable, SceneObject Received, SceneObject CanReceived) markers,
        int shown
    )
    {
        markers.NotClaimable.SetActive(shown == 0);
        markers.Received.SetActive(shown == 1);
        markers.CanReceived.SetActive(shown == 2);
    }
}
