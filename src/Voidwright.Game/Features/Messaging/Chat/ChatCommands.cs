namespace Voidwright.Game;

/// <summary>Names a chat command by its key. It holds the key only and does nothing by itself.</summary>
public sealed class ChatCommands : Component
{
    public string commandKey = "";
}
