namespace Voidwright.Game;

/// <summary>Which failures of a call are shown to the player.</summary>
public enum AlertOn
{
    /// <summary>No reply came. A refusal or an unreadable reply passes in silence.</summary>
    FailedTransfer,
    AnyError,
}
