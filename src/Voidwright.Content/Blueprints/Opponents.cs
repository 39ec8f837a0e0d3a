using static Voidwright.Content.ActionIds;

namespace Voidwright.Content;

/// <summary>Other captains, made up from a seed: the same level and seed always give the same one.</summary>
public static class Opponents
{
    /// <summary>The hull on which generated captains take up a Fleet Council (see <see cref="OpensAt"/>).</summary>
    private const int GeneratedCouncilLevel = 3;

    private static readonly string[] FirstNames =
    [
        "Ada",
        "Bram",
        "Cleo",
        "Dax",
        "Edda",
        "Finn",
        "Greta",
        "Hugo",
        "Isa",
        "Juno",
        "Kito",
        "Lark",
        "Mako",
        "Nell",
        "Orin",
        "Pia",
        "Rafe",
        "Suki",
        "Tam",
        "Uma",
        "Vic",
        "Wren",
        "Yara",
        "Zed",
    ];

    private static readonly string[] LastNames =
    [
        "Ashby",
        "Brack",
        "Corvo",
        "Dusk",
        "Ember",
        "Flint",
        "Gale",
        "Hollow",
        "Ives",
        "Kestrel",
        "Loam",
        "Marsh",
        "Noon",
        "Oakum",
        "Pike",
        "Rivet",
        "Sable",
        "Tallow",
        "Vane",
        "Wick",
    ];

    private static readonly Command[][] Tactics =
    [
        [],
        [new(ConditionIds.None, TargetWeapons)],
        [new(ConditionIds.None, TargetReactor)],
        [new(ConditionIds.EnemyShieldUp, TargetShield), new(ConditionIds.None, TargetWeapons)],
        [new(ConditionIds.None, TargetEngine), new(ConditionIds.None, TargetReactor)],
    ];

    private static Catalog Catalog => Catalog.Starter;

    /// <summary>A captain of a ship level, whose rooms and crew are somewhat behind the best that the level allows.</summary>
    public static CaptainBlueprint Generate(int shipLevel, int seed, Faction? faction = null)
    {
        var level = Math.Clamp(shipLevel, 1, Pace.LastShipLevel);
        var chance = new Random(seed);
        var side = faction ?? chance.Pick(Enum.GetValues<Faction>());
        var hull = Catalog.Get<ShipRow>(ShipIds.Of(side, level));
        var rooms = Rooms(hull, chance);
        var researched = Catalog
            .All<ResearchRow>()
            .Where(research => research.RequiredLabLevel < level - 1 && research.AvailabilityMask != Availability.None)
            .Select(research => research.Id)
            .ToList();
        ItemStack[] items =
        [
            new(ItemIds.Mineral, Math.Min(hull.MineralCapacity, Pace.MineralsForWin(level) * chance.Next(2, 5))),
            new(ItemIds.Gas, Math.Min(hull.GasCapacity, Pace.GasForWin(level) * chance.Next(2, 5))),
            .. Outfitter.Ammunition(rooms, researched.Contains),
        ];
        var crew = Outfitter.Post(rooms, Crew(side, level, Outfitter.Bunks(rooms), chance), withOrders: level > 1);
        return new($"{chance.Pick(FirstNames)} {chance.Pick(LastNames)}", new(hull, rooms, crew, items))
        {
            Trophies = Pace.Trophies(level) + chance.Next(60 * level),
            TutorialStatus = SeededCaptains.AllTutorialsDone,
            CompletedResearchIds = researched,
        };
    }

    /// <summary>The boot camp's target: a reactor in a box, with no guns and nobody aboard.</summary>
    public static ShipBlueprint TargetSatellite()
    {
        var hull = Catalog.Get<ShipRow>(ShipIds.TargetSatellite);
        // The tutorial's aiming lesson points at the defender's first room and asks for the reactor, so it leads.
        var places = new DeckPlanner(hull)
            .Fit([Outfitter.Room(RoomIds.Reactor), Outfitter.Room(RoomIds.Quarters)])
            .Places(Outfitter.Room(RoomIds.Lift))
            .OrderBy(place => place.Design.RoomType != RoomType.Reactor);
        return new(hull, Outfitter.Commission(places, []), [], []);
    }

    private static List<RoomBlueprint> Rooms(ShipRow hull, Random chance)
    {
        // Captains still on the first hull have upgraded nothing yet. A player meets them in the tutorial's first
        // search, on that hull with a gunner aboard, and again fresh from it on the next: a second reactor level or
        // a second bunk would make them a match for either. The draw is made all the same, so that the rest of such
        // a captain stays as the seed gave it.
        RoomRow Upgraded(int rootId)
        {
            var behind = chance.Next(2);
            return hull.ShipLevel == 1 ? Outfitter.Room(rootId) : Outfitter.BestRoom(rootId, hull.ShipLevel - behind);
        }

        var allowed = Outfitter
            .AllowedRooms(hull)
            .Where(room => room.Id != RoomIds.FleetHall || hull.ShipLevel >= GeneratedCouncilLevel)
            .ToLookup(IsEssential, room => Upgraded(room.Id));
        var extras = allowed[false].Where(room => OpensAt(room) < hull.ShipLevel || chance.Next(3) > 0).ToList();
        var places = new DeckPlanner(hull)
            .Fit(allowed[true], chance)
            .Fit(extras.Where(room => room.MaxSystemPower > 0), chance)
            .Fit(extras.Where(room => room.MaxSystemPower == 0), chance)
            .Places(Upgraded(RoomIds.Lift), Upgraded(RoomIds.Armor), Outfitter.Allowance(RoomIds.Armor, hull));
        var rooms = Outfitter.Commission(places, hull.ShipLevel > 1 ? chance.Pick(Tactics) : []);
        return hull.ShipLevel > 1 ? rooms : rooms.ConvertAll(Hesitant);
    }

    /// <summary>
    /// A weapon of a captain on the first hull runs on one unit of power, and so charges at half speed: that captain
    /// still shoots back, but a player who is still learning where power goes gets the first word.
    /// </summary>
    private static RoomBlueprint Hesitant(RoomBlueprint room) =>
        room.Design.Flags.HasFlag(RoomFlags.RequireTarget)
            ? room with
            {
                Commands =
                [
                    .. room.Commands.Select(command =>
                        command.ActionId == FullPower ? command with { ActionId = OneUnitOfPower } : command
                    ),
                ],
            }
            : room;

    /// <summary>
    /// The ship level from which a generated captain may have built a room. The galaxy's captains were first drawn
    /// when the Fleet Council came with the third hull, and they keep to that: the same seed then gives the same
    /// captains, ships and fleets as it always has.
    /// </summary>
    private static int OpensAt(RoomRow room) =>
        room is { RootRoomDesignId: RoomIds.FleetHall, Level: 1 } ? GeneratedCouncilLevel : room.MinShipLevel;

    private static bool IsEssential(RoomRow room) =>
        room.Id is RoomIds.Bridge or RoomIds.Reactor or RoomIds.Engine or RoomIds.Quarters or RoomIds.MiningLaser;

    private static IEnumerable<(CharacterRow, int)> Crew(Faction faction, int shipLevel, int bunks, Random chance)
    {
        int Level() => Math.Max(1, (shipLevel - 1) * Pace.CrewLevelsPerShipLevel + chance.Next(-2, 3));

        var captain = Catalog.Get<CharacterRow>(
            CrewIds.Captain(faction, chance.Pick(Captains.Genders), chance.Pick(Captains.Looks))
        );
        var hands = Catalog
            .All<CharacterRow>()
            .Where(design => design.IsHireable && (int)design.Rarity <= Math.Max(0, shipLevel - 2))
            .ToArray();
        chance.Shuffle(hands);
        return [.. hands.Prepend(captain).Take(bunks).Select(design => (design, Level()))];
    }

    private static T Pick<T>(this Random chance, T[] choices) => choices[chance.Next(choices.Length)];
}
