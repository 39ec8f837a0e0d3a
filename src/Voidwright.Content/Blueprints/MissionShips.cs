/*
 * Turns a ship id into a complete opponent, built afresh on each lookup instead of being stored.
 * Find matches the id to a display name, hull level and faction, and Crewed passes these to the
 * seeded generator in Opponents, so an id gives the same ship each time as long as the catalog and
 * generator stay the same. Bounties repeats the faction and level of the wanted ships for callers
 * that need them without building a ship.
 */
namespace Voidwright.Content;

/// <summary>The opponents of mission events and enemy markers, by the ship id that those rows name.</summary>
public static class MissionShips
{
    /// <summary>
    /// The one opponent that bypasses Crewed: its ship has no crew, items or AI targets, and its
    /// captain keeps the record's defaults, such as zero trophies.
    /// </summary>
    public const int TargetSatellite = 1;
    public const int FreebooterRaider = 2;
    public const int Snuffer = 3;
    /// <summary>
    /// This and the next two fly first hulls, for which Opponents keeps rooms at their first level,
    /// turns full power on weapons down to one unit and gives the crew no orders.
    /// </summary>
    public const int DobsDinghy = 11;
    public const int WireHauler = 12;
    public const int Picket = 13;
    public const int RedRook = 14;
    public const int Cutter = 15;
    public const int Pruner = 16;
    public const int Collector = 17;
    public const int RooksRevenge = 18;
    public const int Bidder = 19;
    public const int FoundryGuard = 20;
    public const int IceSentry = 21;
    public const int Extinguisher = 22;
    public const int Straggler = 23;
    public const int Nightfall = 24;
    public const int TollDodger = 25;

    // The bounty board's wanted ships, in the order that they are hunted.
    public const int ScrapBaron = 31;
    /// <summary>
    /// A wanted ship's faction and level stand both in Bounties and in Find, with nothing to tie
    /// them, so change both together.
    /// </summary>
    public const int GildedMagpie = 32;
    public const int WidowsLantern = 33;
    public const int Undertow = 34;

    /// <summary>The bounty board's ships with their factions and hull levels.</summary>
    public static readonly (int ShipId, Faction Faction, int Level)[] Bounties =
    [
        (ScrapBaron, Faction.Pirate, 2),
        (GildedMagpie, Faction.Oskari, 3),
        (WidowsLantern, Faction.Federation, 4),
        (Undertow, Faction.Pirate, 5),
    ];

    /// <summary>Null for an id that no opponent has.</summary>
    public static CaptainBlueprint? Find(int shipId) =>
        shipId switch
        {
            TargetSatellite => new("Target Satellite", Opponents.TargetSatellite()),
            FreebooterRaider => Crewed("Freebooter Raider", 3, Faction.Pirate),
            Snuffer => Crewed("Nyx's Snuffer", 5, Faction.Federation),
            DobsDinghy => Crewed("Dob's Dinghy", 1, Faction.Pirate),
            WireHauler => Crewed("Wire Hauler", 1, Faction.Federation),
            Picket => Crewed("Nyx's Picket", 1, Faction.Pirate),
            RedRook => Crewed("Red Rook", 2, Faction.Pirate),
            Cutter => Crewed("Black Cutter", 2, Faction.Federation),
            Pruner => Crewed("The Pruner", 3, Faction.Pirate),
            Collector => Crewed("Debt Collector", 3, Faction.Federation),
            RooksRevenge => Crewed("Rook's Revenge", 3, Faction.Pirate),
            Bidder => Crewed("Silent Bidder", 3, Faction.Federation),
            FoundryGuard => Crewed("Foundry Guard", 4, Faction.Oskari),
            IceSentry => Crewed("Ice Sentry", 4, Faction.Federation),
            Extinguisher => Crewed("Extinguisher", 5, Faction.Federation),
            Straggler => Crewed("Straggler", 4, Faction.Pirate),
            Nightfall => Crewed("Nightfall", 6, Faction.Federation),
            TollDodger => Crewed("Toll Dodger", 2, Faction.Oskari),
            ScrapBaron => Crewed("Scrap Baron", 2, Faction.Pirate),
            GildedMagpie => Crewed("Gilded Magpie", 3, Faction.Oskari),
            WidowsLantern => Crewed("Widow's Lantern", 4, Faction.Federation),
            Undertow => Crewed("The Undertow", 5, Faction.Pirate),
            _ => null,
        };

    /// <summary>
    /// The display name is also the seed: rewording it, even by a letter, can change the rooms,
    /// crew and supplies. The generator's own name and trophies are overwritten, while its research
    /// and tutorial status stay.
    /// </summary>
    private static CaptainBlueprint Crewed(string name, int shipLevel, Faction faction) =>
        Opponents.Generate(shipLevel, StableHash.Id(name), faction) with
        {
            Name = name,
            Trophies = 0,
        };
}
