namespace Voidwright.Game;

/// <summary>The event that a message reports; none for a line of chat.</summary>
public enum ActivityType
{
    None,
    Replay,
    Application,
    Joined,
    MembershipChanged,
    Invited,
    Donated,
    Reward,
    RewardCollected,
    DeviceLogin,
    MarketListed,
    MarketSold,
    MarketExpired,
    RewardPending,
    Unfriended,
    BattleMatched,
    BattleLoadProgress,
    AllianceSettingsUpdated,
    AllianceQualified,
    Actioned,
    ModelUpdate,
    FriendRequestDecline,
    FriendRequestAccept,
    AllianceAnnouncement,
    ReloadUserData,
    FriendRequestCancel,
    Gift,
    MessageOnHold,
}
