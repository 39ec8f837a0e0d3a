namespace Voidwright.Game;

/// <summary>How one player stands to another.</summary>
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
