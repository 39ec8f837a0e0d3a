namespace Voidwright.Content;

/// <summary>Which battles and sides a situation affects.</summary>
[Flags]
public enum SituationFlags
{
    None = 0,
    AffectAttackingShip = 1,
    AffectDefendingShip = 2,
    AffectPvP = 4,
    AffectPvE = 8,
    Votes = 16,
    AffectTournament = 32,
}
