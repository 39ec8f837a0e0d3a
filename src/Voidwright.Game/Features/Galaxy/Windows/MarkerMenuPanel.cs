namespace Voidwright.Game;

/// <summary>A window about a marker's ship: it counts down the ship's stay, and fetches its next trip when it arrives.</summary>
public abstract class MarkerMenuPanel : MenuPanel
{
    /// <summary>A stay of more seconds than this is not counted down.</summary>
    protected const double LongestCountdown = 2_500_000;

    public GalaxyShipEntity? markerShipEntity;

    [Wired]
    protected TextLabel expiryTimerText = null!;

    private Routine? expiryTimerRoutine;
    private bool updatingData;

    protected VWSystemMarker? Marker => markerShipEntity.OrNull()?.SystemMarker;

    public void SetGalaxyShipEntity(GalaxyShipEntity ship) => markerShipEntity = ship;

    public override void ShowMenu()
    {
        if (!markerShipEntity.Exists())
        {
            Withdraw();
            return;
        }
        base.ShowMenu();
        Reload();
    }

    public void GetUpdatedMarkerDataFromServer()
    {
        if (Marker is not { IsDueForNextTrip: true } marker)
        {
            Reload();
        }
        else if (!updatingData)
        {
            updatingData = true;
            GalaxyManager.Instance.UpdateMarkerMovement(marker.StarSystemMarkerId, MarkerDataUpdated);
        }
    }

    /// <summary>Shows the marker as it is now.</summary>
    protected abstract void Reload();

    /// <summary>The ship has left the map while the window was open.</summary>
    protected abstract void OnMarkerExpired();

    protected void RestartExpiryTimer(VWSystemMarker marker, bool runs)
    {
        StopRoutine(expiryTimerRoutine);
        if (runs)
            expiryTimerRoutine = RunRoutine(ExpiryTimerRoutine(marker));
    }

    private IEnumerator ExpiryTimerRoutine(VWSystemMarker marker)
    {
        while (!marker.IsExpired)
        {
            expiryTimerText.Text = GalaxyAlerts.Countdown(marker.ExpiryTimeRemaining);
            yield return Yielders.Get(1);
        }
        OnMarkerExpired();
    }

    private void MarkerDataUpdated(VWServerMessage? error, VWSystemMarker? marker)
    {
        updatingData = false;
        GalaxyAlerts.ShowAndDisconnect(error);
        if (error is not null || marker is null)
            return;
        markerShipEntity.OrNull()?.FollowMarker(marker);
        if (this.Exists())
            Reload();
    }
}
