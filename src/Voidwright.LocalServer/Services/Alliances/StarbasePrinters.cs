using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The printer rooms of a fleet's starbase. Each prints for every approved member on their own clock: what the next
/// print holds is decided when the last one is taken, and a print is ready once the room has run a full print since.
/// </summary>
internal static class StarbasePrinters
{
    /// <summary>A printer's rate counts percent of one print a second.</summary>
    public const double WholePrint = 100;

    /// <summary>The parts that a fabricator prints, the finer ones only from its higher levels.</summary>
    private static readonly int[] Parts =
    [
        ItemIds.ScrapPlate,
        ItemIds.CopperCoil,
        ItemIds.FocusLens,
        ItemIds.PowerCell,
        ItemIds.Starsilk,
    ];

    [Operation("/AllianceService/InteractWithStarbaseRoom")]
    private static Reply Collect(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"));
        var captain = call.Captain;
        Refuse.If(captain.IsStarbase, "A starbase does not collect from its own printers.");
        var fleet = captain.ApprovedFleet();
        var starbase = call.World.StarbaseOf(fleet.Id).OrRefuse("Your fleet has no starbase.").Settle();
        var roomId = call.Int("roomId");
        var room = starbase
            .Ship.Rooms.Find(room => room.RoomId == roomId)
            .OrRefuse("That room is not on your fleet's starbase.");
        Refuse.Unless(room.Design.RoomType == RoomType.Printer, "That room does not print.");
        Refuse.Unless(room.RoomStatus == RoomStatus.Normal, "The printer is not working while it is being built.");

        var collection = CollectionOf(captain, room);
        Refuse.Unless(IsReady(room, collection, call.Now), "Nothing has been printed for you yet. Come back later.");
        var print = Goods.Parse(collection.RewardsString);
        var ship = call.Ship;
        var space = print
            .Where(goods => goods.Kind == GoodsKind.Item)
            .Sum(goods =>
                Designs.Get<ItemRow>(goods.Id) is { ItemType: ItemType.Equipment } part
                    ? goods.Quantity * part.ItemSpace
                    : 0
            );
        Refuse.If(
            space > ship.ItemCapacity - ship.ItemSpaceUsed,
            "Please build or upgrade the required storage rooms to collect."
        );

        var receipt = captain.Grant(print);
        (collection.StartDate, collection.CollectionDate) = (call.Now, call.Now);
        collection.RewardsString = Print(room, call.World.Random);
        // The client reads no further than the player's record, which therefore comes last.
        return new(receipt.Where(record => record is not Captain), collection, captain);
    }

    /// <summary>A member who visits the starbase is shown what each of its printers holds for them.</summary>
    [Listens]
    private static void Show(StarbaseInspected visit)
    {
        var (captain, starbase) = (visit.Captain, visit.Starbase);
        var isMember =
            !captain.IsStarbase
            && captain.AllianceId == starbase.AllianceId
            && captain.AllianceMembership > AllianceMembership.Candidate;
        var printers = isMember ? starbase.Ship.Rooms.Where(IsPrinter) : [];
        visit.Reply.List("UserFleetCollections", printers.Select(room => CollectionOf(captain, room)).ToList());
    }

    /// <summary>A printer that works is stocked to its capacity, which is what the client looks for before it shows a print.</summary>
    [Settlement]
    private static void Stock(Captain captain)
    {
        if (!captain.IsStarbase)
            return;
        foreach (var printer in captain.Ship.Rooms.Where(IsPrinter))
            printer.CapacityUsed = printer.Design.Capacity;
    }

    /// <summary>Has the printers of a new starbase run for a while already, as those of a fleet that was there before the player.</summary>
    public static void HaveRun(Ship starbase, TimeSpan time)
    {
        foreach (var printer in starbase.Rooms.Where(room => room.Design.RoomType == RoomType.Printer))
            printer.ManufactureStartDate = starbase.World.Now - time;
    }

    /// <summary>
    /// Gives a starbase that was anchored before starbases had printers those of the first starbase's plan, each at its
    /// place in the plan or else at the first free place on one of the plan's decks, and leaves out one that finds none.
    /// </summary>
    public static void FitMissing(Captain starbase)
    {
        var (ship, plan) = (starbase.Ship, StarterShips.Starbase());
        if (ship.Design.Id != plan.Design.Id)
            return;
        var decks = plan.Rooms.Select(room => room.Row).Distinct().Order().ToList();
        foreach (var printer in plan.Rooms.Where(room => room.Design.RoomType == RoomType.Printer))
        {
            if (ship.Rooms.Exists(room => room.Design.RootRoomDesignId == printer.Design.RootRoomDesignId))
                continue;
            var room = ship.AddRoom(printer.Design, RoomStatus.Normal, printer.Row, printer.Column);
            var places = decks
                .SelectMany(row => Enumerable.Range(0, ship.Design.Columns).Select(column => (row, column)))
                .Prepend((printer.Row, printer.Column));
            if (!places.Any(place => Fits(ship, room, place.Item1, place.Item2)))
                ship.Rooms.Remove(room);
        }
    }

    private static bool Fits(Ship ship, Room room, int row, int column)
    {
        (room.Row, room.Column) = (row, column);
        try
        {
            ship.CheckPlace(room);
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }

    /// <summary>Whether the room has printed a whole print since both it and the member's last collection began.</summary>
    public static bool IsReady(Room room, UserFleetCollection collection, DateTime now)
    {
        var start = collection.StartDate > room.ManufactureStartDate ? collection.StartDate : room.ManufactureStartDate;
        return room.CapacityUsed > 0 && (now - start).TotalSeconds * room.Design.ManufactureRate >= WholePrint;
    }

    /// <summary>What one print holds: between the room's least and most production of Glint, or of one kind of part.</summary>
    public static string Print(Room room, Random random)
    {
        var design = room.Design;
        var least = Math.Max(1, design.MinRange);
        var quantity = random.Next(least, Math.Max(least, design.Range) + 1);
        if (design.ManufactureType != ItemType.Equipment)
            return Goods.Glint(quantity).ToString();
        var kinds = Parts.Take(Math.Clamp(design.Level + 1, 1, Parts.Length)).ToArray();
        return Goods.Item(kinds[random.Next(kinds.Length)], quantity).ToString();
    }

    private static bool IsPrinter(Room room) =>
        room is { Design.RoomType: RoomType.Printer, RoomStatus: RoomStatus.Normal };

    /// <summary>The member's record for a printer, made on first sight with the print that the room has been working on.</summary>
    private static UserFleetCollection CollectionOf(Captain captain, Room room) =>
        captain.World.OwnedBy<UserFleetCollection>(captain.Id).Find(collection => collection.RoomId == room.RoomId)
        ?? captain.World.Add(
            new UserFleetCollection
            {
                OwnerId = captain.Id,
                RoomId = room.RoomId,
                StartDate = room.ManufactureStartDate,
                RewardsString = Print(room, captain.World.Random),
            }
        );
}

/// <summary>What a starbase's printer holds for one member, and when their print began and was last taken.</summary>
public sealed class UserFleetCollection : StoredRecord
{
    public int UserFleetCollectionId => Id;
    public int UserId => OwnerId;
    public int RoomId { get; set; }
    public string RewardsString { get; set; } = "";
    public DateTime StartDate { get; set; }
    public DateTime CollectionDate { get; set; }
}
