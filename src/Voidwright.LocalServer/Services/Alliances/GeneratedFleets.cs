using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The made-up fleets of the generated captains, the same in every data folder. Their officers answer applications,
/// their members lend crew, and the captains left outside them ask to join the fleets that players found.
/// </summary>
internal static class GeneratedFleets
{
    private static readonly TimeSpan ReviewDelay = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ApplicationInterval = TimeSpan.FromMinutes(2);

    /// <summary>A player's fleet draws applicants until it has this many, enough for a starbase.</summary>
    private const int ApplicantsWanted = 10;

    private static readonly (string Name, string Description, int Size, bool Private, int MinTrophies)[] Founded =
    [
        ("Copper Comets", "Twelve ships, one anchorage and a standing order to be back by supper.", 12, true, 0),
        ("Lantern Wardens", "We keep the lights on along the outer lanes. Newcomers welcome.", 8, false, 0),
        ("Ninth Tide", "Patient, loud and usually right about the weather.", 6, true, 0),
        ("Quiet Anchor", "A slow fleet for captains with other things to do.", 5, false, 0),
        ("Starling Guild", "We fly in formation. Mostly.", 4, false, 0),
        ("Red Meridian", "Raiders by trade, poets by necessity.", 4, true, 0),
        ("Ashfall Pact", "Veterans only. Bring your own repair crew.", 3, true, 1000),
        ("Gull Harbour Company", "Traders and tinkerers from the harbour worlds.", 3, false, 0),
    ];

    private static readonly AllianceMembership[] Ranks =
    [
        AllianceMembership.FleetAdmiral,
        AllianceMembership.ViceAdmiral,
        AllianceMembership.Commander,
        AllianceMembership.Major,
        AllianceMembership.Lieutenant,
    ];

    /// <summary>Makes the generated fleets the first time that any fleet is asked about.</summary>
    public static World Generate(this World world)
    {
        var captains = world.GeneratedCaptains();
        if (!world.Once("generated fleets"))
        {
            // A data folder from before starbases printed: its made-up fleets' starbases get their printers once.
            if (world.Once("printers of the generated starbases"))
                foreach (var fleet in world.All<Fleet>().Where(fleet => fleet.IsGenerated))
                    if (world.Find<Captain>(fleet.AllianceShipUserId) is { HasShip: true } starbase)
                    {
                        StarbasePrinters.FitMissing(starbase);
                        StarbasePrinters.HaveRun(starbase.Ship, TimeSpan.FromDays(1));
                    }
            return world;
        }

        var shuffled = captains.ToArray();
        new Random(24).Shuffle(shuffled);
        var next = 0;
        foreach (var (index, founded) in Founded.Index())
        {
            var fleet = world.Add(
                new Fleet
                {
                    AllianceName = founded.Name,
                    AllianceDescription = founded.Description,
                    AllianceSpriteId = FleetBadges.SpriteIds[index % FleetBadges.SpriteIds.Count],
                    RequiresApproval = founded.Private,
                    MinTrophyRequired = founded.MinTrophies,
                    IsGenerated = true,
                    CreationDate = world.Now,
                    ChampionshipScore = 40 * (Founded.Length - index),
                }
            );
            foreach (var (place, member) in shuffled.Skip(next).Take(founded.Size).Index())
            {
                fleet.Enlist(member, place < Ranks.Length ? Ranks[place] : AllianceMembership.Ensign);
                // Old hands, who joined in the fleet's first months.
                member.AllianceJoinDate = world.Now.AddDays(-(200 - 12 * place - index));
            }
            next += founded.Size;
            world.State<FleetTreasury>(fleet.Id).Glint = 250 * founded.Size;
        }
        Anchor(world, world.FleetsByTrophies().First(fleet => fleet.AllianceName == Founded[0].Name));
        return world;
    }

    /// <summary>Gives a fleet a starbase, which can be raided at once.</summary>
    public static Captain Anchor(World world, Fleet fleet, string? name = null, ShipBlueprint? blueprint = null)
    {
        var starbase = world.AddCaptain(
            new(name ?? $"{fleet.AllianceName} Anchorage", blueprint ?? StarterShips.Starbase())
        );
        (starbase.UserType, starbase.AllianceMembership, starbase.IsGenerated) = (
            UserType.UserTypeAlliance,
            AllianceMembership.Starbase,
            fleet.IsGenerated
        );
        (starbase.AllianceId, starbase.AllianceName, starbase.AllianceSpriteId) = (
            fleet.Id,
            fleet.AllianceName,
            fleet.AllianceSpriteId
        );
        starbase.LastLoginDate = world.Now;
        starbase.IconSpriteId = fleet.AllianceSpriteId;
        fleet.AllianceShipUserId = starbase.Id;
        fleet.ImmunityDate = world.Now;
        // A made-up fleet has kept its starbase for long: its printers have something for whoever joins.
        if (fleet.IsGenerated)
            StarbasePrinters.HaveRun(starbase.Ship, TimeSpan.FromDays(1));
        return starbase;
    }

    /// <summary>Each generated member of a fleet keeps one crew member lent to it.</summary>
    public static void KeepLending(Fleet fleet)
    {
        foreach (var member in fleet.Approved.Where(member => member is { IsGenerated: true, HasShip: true }))
        {
            var ship = member.Ship;
            var own = ship.OwnCrew().ToList();
            if (own.Any(ship.IsDeployed))
                continue;
            if (
                own.Where(crew => !crew.Design.Flags.HasFlag(CharacterFlags.IsCaptain)).MaxBy(crew => crew.Level) is
                { } lent
            )
                Lend(ship, lent);
        }
    }

    /// <summary>Lends a crew member to the fleet for a day.</summary>
    public static void Lend(Ship ship, Character crew)
    {
        crew.DeploymentDate = ship.World.Now;
        crew.OwnerUsername = ship.Captain.Name;
        ship.Captain.CrewDonated++;
    }

    /// <summary>Once a day a generated member buys the fleet a batch of gifts, a salvage crate for each member who collects.</summary>
    [Settlement]
    private static void SendGifts(Captain captain)
    {
        if (captain.AllianceMembership <= AllianceMembership.Candidate || captain.FindFleet() is not { } fleet)
            return;
        if (fleet.LastGiftDate.Date >= captain.World.Now.Date)
            return;
        if (fleet.Approved.FirstOrDefault(member => member.IsGenerated) is not { } giver)
            return;
        fleet.LastGiftDate = captain.World.Now;
        fleet.Post(giver, ActivityType.Gift, "", Goods.Item(ItemIds.SalvageCrate, GiftsInBatch).ToString());
    }

    private const int GiftsInBatch = 10;

    /// <summary>A generated fleet's officers answer an application half a minute after it.</summary>
    [Settlement]
    private static void Review(Captain captain)
    {
        if (
            captain.AllianceMembership != AllianceMembership.Candidate
            || captain.FindFleet() is not { IsGenerated: true } fleet
            || !captain.World.HasPassed(captain.AllianceJoinDate + ReviewDelay)
        )
            return;
        captain.AllianceMembership = AllianceMembership.Ensign;
        fleet.TellRank(captain);
        var admiral = fleet.Admiral ?? captain;
        fleet.PostRank(
            admiral,
            captain,
            AllianceMembership.Ensign,
            $"{admiral.Name} approved {captain.Name}'s application."
        );
        fleet.Post(admiral, ActivityType.Joined, $"{captain.Name} has joined the fleet.");
    }

    /// <summary>Captains outside a fleet ask to join a player's, one every two minutes, until it could build a starbase.</summary>
    [Settlement]
    private static void DrawApplicants(Captain captain)
    {
        if (
            captain.FindFleet() is not { IsGenerated: false } fleet
            || captain.AllianceMembership <= AllianceMembership.Candidate
        )
            return;
        var world = captain.World;
        var free = world
            .GeneratedCaptains()
            .Where(other => other.AllianceId == 0 && other.Trophy >= fleet.MinTrophyRequired)
            .ToList();
        while (
            world.HasPassed(fleet.LastApplicationDate + ApplicationInterval)
            && fleet.NumberOfMembers < ApplicantsWanted
            && free.Count > 0
        )
        {
            fleet.LastApplicationDate += ApplicationInterval;
            var applicant = free[0];
            free.RemoveAt(0);
            if (fleet.RequiresApproval)
            {
                fleet.Enlist(applicant, AllianceMembership.Candidate);
                fleet.Post(applicant, ActivityType.Application, $"{applicant.Name} would like to join the fleet.");
            }
            else
            {
                fleet.Enlist(applicant, AllianceMembership.Ensign);
                fleet.Post(applicant, ActivityType.Joined, $"{applicant.Name} has joined the fleet.");
            }
        }
        if (fleet.NumberOfMembers >= ApplicantsWanted || free.Count == 0)
            fleet.LastApplicationDate = world.Now;
    }
}
