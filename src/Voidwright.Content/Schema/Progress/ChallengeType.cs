namespace Voidwright.Content;

/// <summary>The kind of a challenge's opponents.</summary>
public enum ChallengeType
{
    AI,
    GalaxyMap,
    ShipChallenge,
}
