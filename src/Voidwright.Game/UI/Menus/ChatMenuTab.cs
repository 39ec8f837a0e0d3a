namespace Voidwright.Game;

/// <summary>The tabs of the chat window, in their order.</summary>
public enum ChatMenuTab
{
    Public,
    Alliance,
    Market,
    Friends,
    Inbox,
    Settings,
}
