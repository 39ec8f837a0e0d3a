namespace Voidwright.LocalServer;

/// <summary>What another captain is to the owner of a friend entry.</summary>
public enum FriendType
{
    Friend,
    Ignore,
    Invited,
    Approval,
    Abuse,
    FacebookFriend,
    Unfriended,
}
