/*
 * Handles lending and borrowing crew, gifts of items and Glint, and the building and control of a
 * fleet's starbase. Most calls start from Member, which gives the captain and the fleet they are
 * approved in, then run their checks before changing anything. A loan lives in two places, as a
 * guest on the borrower's ship and as an entry in the fleet's Loans: Borrow writes both, and
 * EndLoans clears them once the crew member is no longer deployed. Lent is the shared source for
 * listing and borrowing, while gifts go to the starbase or to the fleet's treasury and are added
 * to the giver's donation totals.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The fleet service's calls that move crew, items and Glint into a fleet, and the starbase's.</summary>
internal static class DonationService
{
    /// <summary>
    /// The upper limit for one gift, used for both items and Glint.
    /// </summary>
    private const int MostAtOnce = 1_000_000;

    [Operation("/AllianceService/GiveCharacter")]
    private static Reply Lend(Call call)
    {
        var (captain, fleet) = Member(call);
        var crew = call.OwnCharacter();
        Refuse.If(crew.Design.Flags.HasFlag(CharacterFlags.IsCaptain), "The captain stays with the ship.");
        // The crew member must be free and must not leave the ship empty. Both checks have to pass
        // before GeneratedFleets.Lend sends them away.
        call.Ship.CheckIdle(crew);
        call.Ship.CheckNotLastAboard(crew);
        GeneratedFleets.Lend(call.Ship, crew);
        // While away with the fleet, a crew member waits in the inventory, as the client shows.
        crew.RoomId = 0;
        fleet.Post(captain, ActivityType.Donated, $"{captain.Name} has lent {crew.CharacterName} to the fleet.");
        return new();
    }

    [Operation("/AllianceService/ListCharactersGivenInAlliance")]
    private static Reply ListLent(Call call)
    {
        var fleet = call.World.Generate().Fleet(call.Int("allianceId"));
        Refuse.If(call.Captain.AllianceId != fleet.Id, "You can only see the crew lent to your own fleet.");
        // Called for its check alone: having the same fleet id is not enough, as an applicant
        // carries it too.
        call.Captain.ApprovedFleet();
        // Runs before Lent is read, so that the list includes whatever it changes.
        GeneratedFleets.KeepLending(fleet);
        var take = call.Count("take", 0);
        var lent = Lent(fleet).Skip(call.Count("skip", 0));
        // A take of 0 means no limit: skip 20 with take 0 gives everything from the 21st on, and
        // with take 10 gives the 21st to the 30th.
        return new Reply().List("Characters", take == 0 ? lent : lent.Take(take));
    }

    [Operation("/AllianceService/BorrowCharacter")]
    private static Reply Borrow(Call call)
    {
        var (captain, fleet) = Member(call);
        var (ship, crewId) = (call.Ship, call.Int("characterId"));
        // Looked up among the crew lent at this moment, so an id whose loan has ended since the
        // client listed it is refused.
        var lent = Lent(fleet)
            .FirstOrDefault(crew => crew.CharacterId == crewId)
            .OrRefuse("That crew member is no longer lent to the fleet.");
        Refuse.If(lent.ShipId == ship.Id, "You cannot borrow your own crew.");
        // Loans is keyed by the crew member's id, which lets a crew member have one borrower at a
        // time.
        Refuse.If(fleet.Loans.ContainsKey(crewId), $"{lent.CharacterName} has already been borrowed.");
        var hall = ship.InService(RoomType.Council)
            .FirstOrDefault()
            .OrRefuse("You need a council room to host borrowed crew.");
        // Guests are recognised by an OwnerShipId other than this ship's. With a capacity of 2, a
        // ship hosting 1 guest may borrow another and a ship hosting 2 may not. The limit comes
        // from the first council room in service, which is also the room the guest is put in.
        Refuse.If(
            ship.Characters.Count(crew => crew.OwnerShipId != ship.Id) >= hall.Design.Capacity,
            "You can't borrow anymore Crew from your Fleet as you have reached maximum capacity for this room!"
        );

        var guest = Guest(lent, ship, hall);
        // The guest and the loan entry belong together. Without the entry others could borrow the
        // same crew member, and EndLoans finds what to remove from Loans by the guests aboard.
        ship.Characters.Add(guest);
        fleet.Loans[crewId] = ship.Id;
        captain.CrewReceived++;
        return new(guest);
    }

    [Operation("/AllianceService/DonateItems")]
    private static Reply GiveItems(Call call)
    {
        var (captain, fleet) = Member(call);
        Refuse.If(captain.IsStarbase, "A starbase cannot give its own items.");
        var item = call.Item();
        var quantity = call.Count("quantity", 1, MostAtOnce);
        Refuse.Unless(item.Design.Flags.HasFlag(ItemFlags.AllowDonation), "That item cannot be given to the fleet.");
        // Found before anything is taken, so a captain whose fleet has no starbase keeps the
        // items.
        var starbase = call
            .World.Find<Captain>(fleet.AllianceShipUserId)
            .OrRefuse("Your fleet has no starbase to keep items in.");
        var design = item.Design;
        call.Ship.Take(item, quantity);
        // Given items become the starbase's supply: each is worth its design's value in hundredths of a supply, and
        // the whole gift is rounded down, as the client counts it.
        var supply = (int)Math.Min(int.MaxValue, (long)design.EnhancementValue * quantity / 100);
        // The product above is worked out as a long because a large gift can pass the range of
        // int: 1,000,000 items of value 5,000 make 5,000,000,000, which becomes 50,000,000 supply.
        // Small gifts can come to nothing: 3 items of value 30 make 90, which rounds down to 0,
        // though the items are still taken.
        starbase.Grant(Goods.Supply(supply));
        (captain.AllianceSupplyDonation, captain.TotalSupplyDonation) = (
            captain.AllianceSupplyDonation + supply,
            captain.TotalSupplyDonation + supply
        );
        fleet.Post(
            captain,
            ActivityType.Donated,
            $"{captain.Name} has given the fleet {quantity} x {design.ItemDesignName}."
        );
        return new();
    }

    [Operation("/AllianceService/DonateGlint")]
    private static Reply GiveGlint(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"));
        var (captain, fleet) = Member(call);
        Refuse.If(captain.IsStarbase, "A starbase cannot give its own Glint.");
        var quantity = call.Count("quantity", 1, MostAtOnce);
        captain.Pay(Goods.Glint(quantity));
        // The treasury is world state kept under the fleet's id. Glint counts one for one in the
        // giver's donation totals, the same totals that supply from items goes into, so 500 Glint
        // adds 500 to each.
        call.World.State<FleetTreasury>(fleet.Id).Glint += quantity;
        (captain.AllianceSupplyDonation, captain.TotalSupplyDonation) = (
            captain.AllianceSupplyDonation + quantity,
            captain.TotalSupplyDonation + quantity
        );
        fleet.Post(captain, ActivityType.Donated, $"{captain.Name} has given the fleet {quantity} Glint.");
        return new(fleet);
    }

    [Operation("/AllianceService/CreateStarbase")]
    private static Reply BuildStarbase(Call call)
    {
        var (captain, fleet) = Member(call);
        Refuse.If(
            captain.AllianceMembership != AllianceMembership.FleetAdmiral,
            "Only the Fleet Admiral can build a starbase."
        );
        // An AllianceShipUserId of 0 means that the fleet has no starbase.
        Refuse.If(fleet.AllianceShipUserId != 0, "Your fleet already has a starbase.");
        Refuse.If(
            fleet.Approved.Count() < StarbaseCrew,
            $"You need at least {StarbaseCrew} approved members in your Fleet to build a Starbase."
        );
        var design = call.Design<ShipRow>("shipDesignId");
        // A design that requires another ship design cannot be built outright, even if it is of
        // the starbase type.
        Refuse.If(
            design.ShipType != ShipType.Alliance || design.RequiredShipDesignId != 0,
            "That is not a starbase one can build."
        );
        var name = call.Text("shipName");
        Refuse.If(name.Length == 0, "Please input a name for this Starbase.");

        // Reached only after the checks on rank, members, design and name, so a refused request
        // costs nothing.
        var price = Goods.Parse(design.UnlockCost);
        // With "Glint" the captain may be short of minerals or gas and makes up the difference;
        // any other value asks for the price exactly as it stands.
        if (call.Text("currencyType") == "Glint")
            PayWithGlint(captain, price);
        else
            captain.Pay(price);
        var starbase = GeneratedFleets.Anchor(call.World, fleet, name, StarterShips.Starbase());
        StarbaseConstruction.LayDown(starbase.Ship);
        // A new starbase is spared raids for a day.
        fleet.ImmunityDate = call.Now.AddDays(1);
        fleet.Post(
            captain,
            ActivityType.AllianceSettingsUpdated,
            $"{captain.Name} has built the starbase {starbase.Name}."
        );
        // The stores that paid travel as items, which the client puts in place of its own.
        return new(captain, fleet, call.Ship.Minerals, call.Ship.Gas);
    }

    /// <summary>
    /// The reply is empty, not refused, when nobody controls the starbase, when the controller's
    /// captain cannot be found, or when that captain is in another fleet now.
    /// </summary>
    [Operation("/AllianceService/GetControllingStarbaseUser")]
    private static Reply Controller(Call call)
    {
        var starbase = call.World.Captain(call.Int("starbaseUserId"));
        Refuse.Unless(starbase.IsStarbase, "That captain is not a starbase.");
        var controller = call.World.State<StarbaseControl>(starbase.Id);
        // One who has since left the fleet commands its starbase no more.
        return
            controller.UserId != 0
            && call.World.Find<Captain>(controller.UserId) is { } user
            && user.AllianceId == starbase.AllianceId
            ? new(user.PublicRecord())
            : new();
    }

    /// <summary>
    /// The least number that will do: 10 approved members are enough, 9 are not. Applicants do not
    /// count, as the check reads fleet.Approved.
    /// </summary>
    public const int StarbaseCrew = 10;

    /// <summary>The crew that the fleet's members have lent it and that are still away, oldest loan first.</summary>
    private static IEnumerable<Character> Lent(Fleet fleet) =>
        fleet
            .Approved.Where(member => member.HasShip)
            .SelectMany(member => member.Ship.OwnCrew().Where(member.Ship.IsDeployed).Select(crew => (member, crew)))
            .OrderBy(pair => pair.crew.DeploymentDate)
            .Select(pair =>
            {
                // Reading the list writes the lender's name onto the lender's own crew record. The
                // list shows it, and Guest copies it to the borrower's ship, so the name must be
                // set before the crew member is handed on.
                pair.crew.OwnerUsername = pair.member.Name;
                return pair.crew;
            });

    /// <summary>The borrower's copy of a lent crew member, who goes home when the loan ends.</summary>
    private static Character Guest(Character lent, Ship ship, Room hall) =>
        new()
        {
            CharacterId = lent.CharacterId,
            CharacterDesignId = lent.CharacterDesignId,
            CharacterName = lent.CharacterName,
            Level = lent.Level,
            Xp = lent.Xp,
            Stamina = lent.Stamina,
            RoomId = hall.RoomId,
            ShipId = ship.Id,
            OwnerShipId = lent.ShipId,
            OwnerUsername = lent.OwnerUsername,
            DeploymentDate = lent.DeploymentDate,
            HpImprovement = lent.HpImprovement,
            PilotImprovement = lent.PilotImprovement,
            RepairImprovement = lent.RepairImprovement,
            WeaponImprovement = lent.WeaponImprovement,
            ScienceImprovement = lent.ScienceImprovement,
            EngineImprovement = lent.EngineImprovement,
            AttackImprovement = lent.AttackImprovement,
            AbilityImprovement = lent.AbilityImprovement,
            StaminaImprovement = lent.StaminaImprovement,
        };

    /// <summary>Borrowed crew go home when their loan ends.</summary>
    [Settlement]
    private static void EndLoans(Captain captain)
    {
        var ship = captain.Ship;
        // Picks guests only; the ship's own crew are left alone even when not deployed. ToList
        // fixes the selection before the ship's list is changed, and the same selection then
        // clears the loans.
        var ended = ship.Characters.Where(crew => crew.OwnerShipId != ship.Id && !ship.IsDeployed(crew)).ToList();
        if (ended.Count == 0)
            return;
        ship.Characters.RemoveAll(ended.Contains);
        // A captain may have no fleet by now. The guests still go home, and only the clearing of
        // loan entries is passed over.
        if (captain.FindFleet() is { } fleet)
            foreach (var crew in ended)
                fleet.Loans.Remove(crew.CharacterId);
    }

    /// <summary>What the ship holds goes first; the Glint part and the Glint for what is missing follow.</summary>
    private static void PayWithGlint(Captain captain, List<Goods> price)
    {
        var ship = captain.Ship;
        // Adds up all entries of one kind, so a price that lists minerals twice is charged for
        // both, and a kind that is missing costs 0.
        int Cost(string kind) => price.Where(goods => goods.Kind == kind).Sum(goods => goods.Quantity);
        var (minerals, gas) = (Cost(GoodsKind.Mineral), Cost(GoodsKind.Gas));
        // Without a Glint entry the default has quantity 0, so the Glint to pay starts from
        // nothing.
        var glint = price.LastOrDefault(goods => goods.Kind == GoodsKind.Glint).Quantity;
        // Never below 0. For a price of 1,000 minerals, a ship holding 600 misses 400 and a ship
        // holding 1,500 misses none.
        var (missingMinerals, missingGas) = (
            Math.Max(0, minerals - ship.Minerals.Quantity),
            Math.Max(0, gas - ship.Gas.Quantity)
        );
        var discount = captain.Membership?.ResourceConversionDiscountPercentage ?? 0;
        // Each shortage is converted on its own, with the same discount, which is 0 for a captain
        // without a membership.
        glint += GlintPrices.OfResources(missingMinerals, captain.IsStarbase, discount);
        glint += GlintPrices.OfResources(missingGas, captain.IsStarbase, discount);
        // Charges what the ship can cover and the Glint in one call. In the case of 1,000 minerals
        // with 600 held, that is 600 minerals and the Glint for 400.
        captain.Pay(Goods.Minerals(minerals - missingMinerals), Goods.Gas(gas - missingGas), Goods.Glint(glint));
    }

    private static (Captain Captain, Fleet Fleet) Member(Call call) => (call.Captain, call.Captain.ApprovedFleet());
}

/// <summary>Who is signed in as a starbase now, kept under the starbase's id.</summary>
public sealed class StarbaseControl
{
    /// <summary>
    /// The captain's id, or 0 for nobody. It can outlast that captain's stay in the fleet, which is
    /// why Controller compares the fleets again.
    /// </summary>
    public int UserId { get; set; }
}
