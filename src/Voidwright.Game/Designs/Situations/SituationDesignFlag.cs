namespace Voidwright.Game;

/// <summary>The battles and sides that a situation affects.</summary>
[Flags]
public enum SituationDesignFlag
{
    None = 0,
    AffectAttackingShip = 1,
    AffectDefendingShip = 2,
    AffectPvP = 4,
    AffectPvE = 8,
    Votes = 16,
    AffectTournament = 32,
}
