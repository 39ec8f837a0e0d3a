namespace Voidwright.LocalServer;

/// <summary>An AI command of a room.</summary>
public sealed class RoomAction : AiCommand
{
    public int RoomActionId => Id;
    public int RoomId => HolderId;
    public int RoomActionIndex => Index;
}
