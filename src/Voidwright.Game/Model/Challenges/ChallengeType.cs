namespace Voidwright.Game;

/// <summary>The kind of opponent that a challenge uses.</summary>
public enum ChallengeType
{
    AI,
    GalaxyMap,
    ShipChallenge,
}
