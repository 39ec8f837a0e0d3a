namespace Voidwright.Game;

/// <summary>The stages of a month's fleet tournament.</summary>
public enum TournamentPhase
{
    Preseason = 1,
    Drafting,
    Qualify,
    Finals,
}
