namespace Voidwright.Game;

/// <summary>The chat window's channels, each of which loads its history once.</summary>
public enum ChatChannel
{
    Public,
    Alliance,
    Private,
    Market,
    Inbox,
}
