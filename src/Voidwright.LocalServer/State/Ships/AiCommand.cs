namespace Voidwright.LocalServer;

/// <summary>One line of a room's or crew member's AI: when a condition holds, take an action.</summary>
public abstract class AiCommand
{
    [ServerOnly]
    public int Id { get; set; }

    /// <summary>The room or crew member that follows the command.</summary>
    [ServerOnly]
    public int HolderId { get; set; }

    public int ConditionTypeId { get; set; }

    public int ActionTypeId { get; set; }

    /// <summary>The place in the list, which <see cref="CommandList{T}"/> keeps.</summary>
    internal int Index { get; set; }
}
