namespace Voidwright.Game;

// A council room's badge depends on whether the player is in a fleet; and what a room leaves behind when it goes.
public partial class RoomEntity
{
    private bool followsFleet;

    protected void FollowFleetChanges()
    {
        if (followsFleet || RoomDesign?.RoomType != RoomType.Council)
            return;
        followsFleet = true;
        AllianceManager.Instance.joinedAllianceDelegate += CheckNotifications;
        AllianceManager.Instance.leaveAllianceDelegate += CheckNotifications;
    }

    protected override void OnDestroyed()
    {
        DestroyKeptParts();
        if (!followsFleet || !AllianceManager.HasInstance)
            return;
        AllianceManager.Instance.joinedAllianceDelegate -= CheckNotifications;
        AllianceManager.Instance.leaveAllianceDelegate -= CheckNotifications;
    }
}
