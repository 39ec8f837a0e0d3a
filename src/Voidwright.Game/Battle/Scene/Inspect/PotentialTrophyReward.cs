namespace Voidwright.Game;

/// <summary>How an unscanned opponent ranks against the player. The names are shown as they stand.</summary>
public enum PotentialTrophyReward
{
    EVEN,
    LOWER,
    HIGHER,
}
