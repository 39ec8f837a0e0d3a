namespace Voidwright.Content;

/// <summary>The ids of the hulls.</summary>
public static class ShipIds
{
    public const int TargetSatellite = 60;

    /// <summary>The starbase that a fleet builds.</summary>
    public const int FirstStarbase = 84;

    /// <summary>The starbase whose small picture the client shows beside the home ship.</summary>
    public const int SecondStarbase = 77;

    public const int ThirdStarbase = 78;

    /// <summary>The Federation's courier, which its plans make of the second hull.</summary>
    public const int Flint = 91;

    /// <summary>A faction's hull of a level: 1 to 10 for pirates, 21 to 30 for the Federation, 41 to 50 for the Oskari.</summary>
    public static int Of(Faction faction, int level) => ((int)faction - 1) * 20 + level;
}
