namespace Voidwright.Game;

/// <summary>How a battle ended, or where it stands on the way there.</summary>
public enum OutcomeType
{
    Playing,

    [XmlEnum("Attacker Won")]
    AttackerWon,

    [XmlEnum("Defender Won")]
    DefenderWon,

    [XmlEnum("Attacker Retreated")]
    AttackerRetreated,
    Draw,
    Waiting,
    Processing,
    WaitingForResultToFinalse,
    Reviewing,
}
