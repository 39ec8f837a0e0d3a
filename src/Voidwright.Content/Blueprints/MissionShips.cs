namespace Voidwright.Content;

/// <summary>The opponents of mission events and enemy markers, by the ship id that those rows name.</summary>
public static class MissionShips
{
    public const int TargetSatellite = 1;
    public const int FreebooterRaider = 2;
    public const int Snuffer = 3;

    /// <summary>Null for an id that no opponent has.</summary>
    public static CaptainBlueprint? Find(int shipId) =>
        shipId switch
        {
            TargetSatellite => new("Target Satellite", Opponents.TargetSatellite()),
            FreebooterRaider => Crewed("Freebooter Raider", 3, Faction.Pirate),
            Snuffer => Crewed("Nyx's Snuffer", 5, Faction.Federation),
            _ => null,
        };

    private static CaptainBlueprint Crewed(string name, int shipLevel, Faction faction) =>
        Opponents.Generate(shipLevel, StableHash.Id(name), faction) with
        {
            Name = name,
            Trophies = 0,
        };
}
