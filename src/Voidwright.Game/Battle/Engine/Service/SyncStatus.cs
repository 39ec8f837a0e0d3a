namespace Voidwright.Game;

/// <summary>How the verification of a battle stands.</summary>
public enum SyncStatus
{
    None,
    Untested,
    Testing,
    Passed,
    Failed,
}
