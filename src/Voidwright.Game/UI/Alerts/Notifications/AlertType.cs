namespace Voidwright.Game;

/// <summary>What a notification banner is about.</summary>
public enum AlertType
{
    Inbox,
    Task,
}
