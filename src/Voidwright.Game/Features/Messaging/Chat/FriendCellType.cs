namespace Voidwright.Game;

/// <summary>What a cell of the friend list stands for, set by its template.</summary>
public enum FriendCellType
{
    Friend = 0,

    /// <summary>The cell that signs in to the social network.</summary>
    FacebookInvite = 1,

    /// <summary>The cell of a group conversation.</summary>
    GroupChat = 2,

    /// <summary>The cell that leads to finding captains by name.</summary>
    AddFriend = 3,

    /// <summary>A line between parts of the list.</summary>
    Separator = 4,
}
