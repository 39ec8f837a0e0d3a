namespace Voidwright.Game;

/// <summary>An announcement to a fleet, optionally pushed to its devices.</summary>
public class SendAllianceAnnouncementMessageRequestApi : SendAllianceMessageRequestApi
{
    public bool IsPushNotification { get; set; }
}
