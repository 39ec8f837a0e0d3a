/*
 * Names the events that a Message can carry, with None as the default; the members take their
 * numbers from their order, so inserting one shifts all that follow.
 */
namespace Voidwright.LocalServer;

/// <summary>What a message reports or asks for.</summary>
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
