namespace Voidwright.Content;

/// <summary>Captains at three points of the game, to start a test or a look around from.</summary>
public static class SeededCaptains
{
    /// <summary>The tutorial status once the main tutorial is over.</summary>
    public const int MainTutorialDone = 60;

    /// <summary>The tutorial status once the lesson on AI commands is over too.</summary>
    public const int AllTutorialsDone = 71;

    private const long AllTipsRead = long.MaxValue;

    /// <summary>The veteran's hull is the sixth: every kind of room is open by then, and four hulls are still ahead.</summary>
    private const int VeteranShipLevel = 6;
    private const int GraduateRecruit = 101;

    private static Catalog Catalog => Catalog.Starter;

    /// <summary>Has just chosen a ship in the intro.</summary>
    public static CaptainBlueprint New() =>
        new("Rookie", StarterShips.For(Faction.Federation, GenderType.Female, RaceType.Asian))
        {
            Glint = StarterShips.StartingGlint,
        };

    /// <summary>Fresh from the tutorial: the second hull, a laser, one recruit and decks to spare.</summary>
    public static CaptainBlueprint Graduate()
    {
        var hull = Catalog.Get<ShipRow>(ShipIds.Of(Faction.Federation, 2));
        RoomRow[] built =
        [
            Outfitter.Room(RoomIds.Bridge),
            Outfitter.Room(RoomIds.Engine),
            Outfitter.Room(RoomIds.Reactor),
            Outfitter.Room(RoomIds.Quarters, 2),
            Outfitter.Room(RoomIds.MiningLaser),
        ];
        var rooms = Outfitter.Commission(new DeckPlanner(hull).Fit(built).Places(Outfitter.Room(RoomIds.Lift)), []);
        var captain = Catalog.Get<CharacterRow>(CrewIds.Captain(Faction.Federation, GenderType.Male, RaceType.Black));
        var crew = Outfitter.Post(
            rooms,
            [(captain, 2), (Catalog.Get<CharacterRow>(GraduateRecruit), 1)],
            withOrders: false
        );
        return new("Graduate", new(hull, rooms, crew, [new(ItemIds.Mineral, 1_500), new(ItemIds.Gas, 600)]))
        {
            Glint = StarterShips.StartingGlint,
            Trophies = 20,
            TutorialStatus = MainTutorialDone,
            TipStatus = AllTipsRead,
            CompletedMissionIds = [BootCamp.MissionId],
        };
    }

    /// <summary>
    /// Has the sixth hull with one of every kind of room, most research, some of every item and money to spend. Each
    /// room can still be upgraded, and the research that needs the last laboratory is left to do.
    /// </summary>
    public static CaptainBlueprint Veteran()
    {
        var hull = Catalog.Get<ShipRow>(ShipIds.Of(Faction.Federation, VeteranShipLevel));
        var built = Outfitter
            .AllowedRooms(hull)
            .GroupBy(root => root.Id)
            .SelectMany(kind =>
                kind.Key is RoomIds.Reactor or RoomIds.Quarters or RoomIds.MiningLaser ? kind : kind.Take(1)
            )
            .Select(root => NearlyBest(root.Id));
        var places = new DeckPlanner(hull)
            .Fit(built)
            .Places(NearlyBest(RoomIds.Lift), NearlyBest(RoomIds.Armor), plates: 6)
            .ToList();

        // The last plate lies on a floor, where a crawlway belongs.
        places[^1] = places[^1] with
        {
            Design = Outfitter.Room(RoomIds.Crawlway),
        };
        var rooms = Outfitter.Commission(places, []);
        var labLevel = NearlyBest(RoomIds.Laboratory).Level;
        var researched = Catalog
            .All<ResearchRow>()
            .Where(research => research.RequiredLabLevel <= labLevel && research.AvailabilityMask != Availability.None)
            .Select(research => research.Id)
            .ToList();
        ItemStack[] items =
        [
            new(ItemIds.Mineral, 130_000),
            new(ItemIds.Gas, 200_000),
            .. Outfitter.Ammunition(rooms, researched.Contains),
            .. Keepsakes(),
        ];
        return new("Veteran", new(hull, rooms, Outfitter.Post(rooms, VeteranCrew(), withOrders: true), items))
        {
            Glint = 20_000,
            Trophies = Pace.Trophies(VeteranShipLevel),
            TutorialStatus = AllTutorialsDone,
            TipStatus = AllTipsRead,
            CompletedResearchIds = researched,
            CompletedMissionIds = [BootCamp.MissionId],
        };
    }

    private static RoomRow NearlyBest(int rootId) =>
        Outfitter.Room(rootId, Math.Max(1, Outfitter.BestRoom(rootId, VeteranShipLevel).Level - 1));

    /// <summary>The captain and every third of those who can be hired, which leaves a bunk free.</summary>
    private static IEnumerable<(CharacterRow, int)> VeteranCrew() =>
        Catalog
            .All<CharacterRow>()
            .Where(design => design.IsHireable)
            .Where((_, index) => index % 3 == 0)
            .Prepend(Catalog.Get<CharacterRow>(CrewIds.Captain(Faction.Federation, GenderType.Female, RaceType.White)))
            .Select(design => (design, 16));

    private static IEnumerable<ItemStack> Keepsakes() =>
        Catalog
            .All<ItemRow>()
            .Where(item => item.ItemType == ItemType.Equipment && !item.Flags.HasFlag(ItemFlags.UsedItem))
            .Select(item => new ItemStack(
                item.Id,
                item.ItemSpace == 0 ? 500
                    : item.ItemSubType == ItemSubType.None ? 8
                    : 1
            ));
}
