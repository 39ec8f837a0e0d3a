using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Who a search finds, where the fight takes place, and what is at stake in it.</summary>
public static class Matchmaking
{
    /// <summary>A search draws from so many of those nearest in strength.</summary>
    private const int Shortlist = 5;

    /// <summary>How many times the seeker's strength an opponent may have while weaker ones are in range.</summary>
    private const double MostOdds = 1.3;

    /// <summary>So many of the last opponents are not offered again.</summary>
    private const int Remembered = 3;
    private const int FirstHazardLevel = 3;
    private const int LostShareOfLoot = 10;

    /// <summary>A captain of about the seeker's strength, who is neither of their fleet nor immune.</summary>
    public static Captain FindOpponent(this Captain seeker)
    {
        var (world, recent) = (seeker.World, seeker.State<BattleLog>().OpponentIds);
        var (level, strength) = (seeker.Ship.Design.ShipLevel, Strength(seeker.Ship));
        var inRange = world
            .GeneratedCaptains()
            .Where(other => other.Id != seeker.Id && !recent.Contains(other.Id) && !AreFleetmates(seeker, other))
            .Where(other =>
                Math.Abs(Designs.Get<ShipRow>(other.ShipDesignId).ShipLevel - level) <= 1
                && other.Ship.ImmunityDate <= world.Now
            )
            .Select(other => (Captain: other, Strength: Strength(other.Ship)))
            .ToList();

        // A captain far stronger than the seeker is offered only when nobody beatable is in range, so that a new
        // player is not sent against the next hull's full fit-out.
        var beatable = inRange.FindAll(other => other.Strength <= strength * MostOdds);
        var shortlist = (beatable is [] ? inRange : beatable)
            .OrderBy(other => Math.Abs(other.Strength - strength))
            .Take(Shortlist)
            .Select(other => other.Captain)
            .ToList();
        Refuse.If(shortlist is [], "Nobody is in range. Please try again later.");

        var opponent = shortlist[world.Random.Next(shortlist.Count)];
        BattleLog.File(recent, opponent.Id, Remembered);
        return opponent;
    }

    /// <summary>Stores a battle between two captains' ships, with nothing at stake yet.</summary>
    public static Battle Challenge(this Captain attacker, Captain defender, BattleType type)
    {
        Refuse.If(attacker.IsStarbase, "A starbase cannot attack.");
        Refuse.If(defender.Id == attacker.Id, "You cannot fight your own ship.");
        Refuse.Unless(defender.HasShip, "That captain has no ship.");
        var battle = Battle.Open(attacker, type);
        battle.Face(defender.Settle());
        battle.BackgroundId = PickBackground(attacker).Id;
        return battle;
    }

    /// <summary>A battle for loot and trophies, in which the defender's starbase joins in.</summary>
    public static Battle Attack(this Captain attacker, Captain defender)
    {
        var battle = attacker.Challenge(defender, BattleType.PVP);
        if (attacker.World.StarbaseOf(defender.AllianceId) is { } starbase)
            battle.Support(starbase.Ship);
        battle.OfferLoot(defender.Ship.Design.ShipLevel);

        // Up to half as many again for beating a captain who stands higher, and as many fewer for losing to one.
        var even = 10 + 12 * attacker.Ship.Design.ShipLevel;
        var edge = Math.Clamp((defender.Trophy - attacker.Trophy) / 20, -even / 2, even / 2);
        (battle.WinTrophyResult, battle.LoseTrophyResult) = (even + edge, even - edge);
        return battle;
    }

    /// <summary>
    /// Sets what a ship of that level yields, give or take a fifth and raised by the situations that hold for everyone or
    /// for the attacker, and what a defeat costs.
    /// </summary>
    public static void OfferLoot(this Battle battle, int level, params IEnumerable<Goods> extras)
    {
        int About(int amount) => amount * battle.World.Random.Next(80, 121) / 100;

        var (minerals, gas, ship) = (
            About(Pace.MineralsForWin(level)),
            About(Pace.GasForWin(level)),
            battle.Attacker.Ship
        );
        battle.AttackerWinRewards = battle.AttackerBaseWinRewards = Goods.Join(
            GlobalSituations.Raise(
                [Goods.Minerals(minerals), Goods.Gas(gas), new(GoodsKind.Xp, Pace.ExperienceForWin(level)), .. extras],
                battle.IsPvP,
                battle.World.Now,
                battle.Attacker
            )
        );
        battle.AttackerLoseRewards = Goods.Join([
            Goods.Minerals(Math.Min(minerals, ship.Minerals.Quantity) / LostShareOfLoot),
            Goods.Gas(Math.Min(gas, ship.Gas.Quantity) / LostShareOfLoot),
        ]);
    }

    public static Captain? StarbaseOf(this World world, int allianceId) =>
        allianceId == 0
            ? null
            : world
                .All<Captain>()
                .Find(captain => captain is { IsStarbase: true, HasShip: true } && captain.AllianceId == allianceId);

    private static bool AreFleetmates(Captain one, Captain other) =>
        one.AllianceId != 0 && one.AllianceId == other.AllianceId;

    /// <summary>A rough figure: the hull, the power that its rooms can make and use by their levels, and the crew's levels.</summary>
    internal static double Strength(this Ship ship) =>
        ship.MaxHp
        + ship.Rooms.Where(room => room.IsInService)
            .Sum(room => (room.Design.MaxSystemPower + room.Design.MaxPowerGenerated) * (1 + room.Design.Level / 4.0))
        + ship.Characters.Where(crew => crew.RoomId != 0).Sum(crew => 1 + crew.Level / 5.0);

    private static BackgroundRow PickBackground(Captain attacker)
    {
        var mayBeHazardous = attacker.Ship.Design.ShipLevel >= FirstHazardLevel;
        var skies = Designs
            .All<BackgroundRow>()
            .Where(sky =>
                sky.HazardType != HazardType.None ? mayBeHazardous : sky.BackgroundType != BackgroundType.Special
            );
        return attacker.World.Random.Weighted([.. skies], sky => sky.HazardType == HazardType.None ? 3 : 1);
    }
}
