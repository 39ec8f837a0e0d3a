namespace Voidwright.LocalServer;

/// <summary>How a battle stands or has ended. The client sends these by number.</summary>
public enum OutcomeType
{
    Playing,
    AttackerWon,
    DefenderWon,
    AttackerRetreated,
    Draw,

    /// <summary>Offered, and not yet accepted.</summary>
    Waiting,
    Processing,
    WaitingForResultToFinalse,
    Reviewing,
}
