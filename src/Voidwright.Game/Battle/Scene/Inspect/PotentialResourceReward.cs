namespace Voidwright.Game;

/// <summary>How rich an unscanned opponent looks. The names are shown as they stand.</summary>
public enum PotentialResourceReward
{
    BARREN,
    POOR,
    MEDIUM,
    WEALTHY,
    JACKPOT,
}
