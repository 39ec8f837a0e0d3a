namespace Voidwright.Game;

/// <summary>What a cell of the friend list stands for, set by its template.</summary>
public enum FriendCellType
{
    Friend = 0,

    /// <summary>The cell that leads to finding captains by name.</summary>
    AddFriend = 3,
}
