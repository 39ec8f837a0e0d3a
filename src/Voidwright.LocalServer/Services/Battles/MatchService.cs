/*
 * Serves the calls that create, accept, reject, scan and resume battles. Each creating operation
 * checks the client's date digest, picks an enemy, makes the battle through Attack or Challenge
 * and may set its loot. Most only return an offer, which Accept later passes to Begin, while a
 * Legend League battle is begun in the same call. The battle's OutcomeType carries the state
 * between calls: Waiting can be rejected, and Playing is handed back by Accept or at the next
 * login.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Offering battles, and starting or dropping the one that was offered.</summary>
internal static class MatchService
{
    private const int SuppliesForEachStarbaseLevel = 25;

    [Operation("/BattleService/CreateBattle8")]
    private static Reply Search(Call call)
    {
        CheckDate(call);
        return new(call.Captain.Attack(call.Captain.FindOpponent()));
    }

    /// <summary>A tournament battle, which also wins stars for the fleet.</summary>
    [Operation("/BattleService/CreateStarBattle2")]
    private static Reply SearchForStars(Call call)
    {
        CheckDate(call);
        Refuse.If(call.Captain.AllianceId == 0, "You must be in a fleet to fight for stars.");
        Refuse.If(
            call.Captain.TournamentBonusScore >= call.World.Settings.TournamentBonusScore,
            "You have no tournament attempts left today."
        );
        // The attempt is spent on the offer, and Reject does not give it back.
        call.Captain.TournamentBonusScore++;
        var opponent = call.Captain.FindOpponent();
        var (battle, level) = (call.Captain.Attack(opponent), opponent.Ship.Design.ShipLevel);
        battle.IsStarBattle = true;
        // The opponent's ship level sets both the loot and the stars, so a level 8 opponent is
        // worth 8 stars.
        battle.OfferLoot(level, new Goods(GoodsKind.Score, level));
        return new Reply(battle).With("ChanceToFindStarBattles", 100);
    }

    /// <summary>
    /// No separate accept follows, so this call may itself name the item to take along, which Begin
    /// reads.
    /// </summary>
    [Operation("/BattleService/CreateAndAcceptBattle3", Element = "CreateBattle")]
    private static Reply FightLegend(Call call)
    {
        var captain = call.Captain;
        CheckDate(call);
        Refuse.Unless(captain.LeagueType == LeagueType.Legendary, "You are not in the Legend League.");
        Refuse.If(
            captain.DailyPVPAttacks >= call.World.Settings.LegendaryBattleCount,
            "You have no Legend League battles left today."
        );
        captain.DailyPVPAttacks++;
        // The Legendary mark sends the settlement down BattleSpoils' own path, which pays even a
        // defeat and does not read AttackerLoseRewards.
        var battle = captain.Attack(captain.FindOpponent());
        (battle.LeagueType, battle.AttackerLoseRewards) = (LeagueType.Legendary, "");
        return Begin(call, battle);
    }

    /// <summary>
    /// The Friendly type also rules out revenge, since MayRevenge accepts PVP battles only.
    /// </summary>
    [Operation("/BattleService/CreateFriendlyBattle5")]
    private static Reply Spar(Call call)
    {
        CheckDate(call);
        return new(call.Captain.Challenge(call.World.Captain(call.Int("friendUserId")), BattleType.Friendly));
    }

    [Operation("/BattleService/CreateRaidBattle4")]
    private static Reply Raid(Call call)
    {
        var allianceId = call.Int("allianceId");
        CheckDate(call);
        // A captain without a fleet has the id 0, so a call naming fleet 0 is refused here too.
        Refuse.If(allianceId == call.Captain.AllianceId, "You cannot raid your own fleet.");
        var starbase = call.World.StarbaseOf(allianceId).OrRefuse("That fleet has no starbase.");
        var battle = call.Captain.Challenge(starbase, BattleType.Raid);
        // The ordinary loot follows the attacker's own ship level and the supplies follow the
        // raided starbase: level 4 offers 100. BattleSpoils later grants the supplies to the
        // attacker's fleet.
        battle.OfferLoot(
            call.Ship.Design.ShipLevel,
            new Goods(GoodsKind.Supply, SuppliesForEachStarbaseLevel * starbase.Ship.Design.ShipLevel)
        );
        return new(battle);
    }

    /// <summary>The marker's own reward is collected on the map, so the fight only yields what a smaller ship would.</summary>
    [Operation("/BattleService/CreateBattleFromMarker")]
    private static Reply FightMarker(Call call)
    {
        CheckDate(call);
        var marker = call.Marker();
        call.Captain.RequireMeeting(marker);
        // An empty ship list must be refused here, because the enemy is taken from its first entry
        // below.
        Refuse.If(
            marker.Generator.ShipIds.Count == 0 || marker.IsCompletedBy(call.Now),
            "There is nobody left to fight there."
        );
        var enemy = call.World.MissionOpponent(marker.Generator.ShipIds[0]);
        var battle = call.Captain.Challenge(enemy, BattleType.PVE);
        battle.StarSystemMarkerId = marker.StarSystemMarkerId;
        battle.OfferLoot(enemy.Ship.Design.ShipLevel - 1);
        return new(battle);
    }

    /// <summary>
    /// Uses Battle instead of OpenBattle, because the defeat to avenge belongs to the attacker and
    /// is over. RevengeFor checks that the caller was its defender.
    /// </summary>
    [Operation("/BattleService/RevengeBattle6")]
    private static Reply Revenge(Call call) => RevengeFor(call.Captain, call.Battle());

    /// <summary>Staff may attack anybody. Others may only pay back a defeat.</summary>
    [Operation("/BattleService/RevengeBattleById", Element = "RevengeBattle")]
    private static Reply RevengeOn(Call call)
    {
        var (captain, opponent) = (call.Captain, call.World.Captain(call.Int("opponentUserId")));
        // This attack skips RevengeFor, so no avenged battle is recorded on it.
        if (captain.UserType == UserType.Administrator)
            return new(captain.Attack(opponent));
        // A logged id may no longer lead to a battle, hence the null test below. The first match
        // in the log's order is taken, and if none fits RevengeFor refuses the null.
        var battles = captain.State<BattleLog>().PvPBattleIds.Select(call.World.Find<Battle>);
        return RevengeFor(
            captain,
            battles.FirstOrDefault(battle => battle?.AttackingUserId == opponent.Id && MayRevenge(captain, battle))
        );
    }

    [Operation("/BattleService/AcceptBattle4")]
    private static Reply Accept(Call call)
    {
        CheckAnswer(call);
        var battle = call.OpenBattle();
        Refuse.Unless(battle.IsBetweenShips, "That battle has no opponent.");
        // A client whose first answer was lost is given the same battle again.
        return battle.OutcomeType == OutcomeType.Playing ? new(battle) : Begin(call, battle);
    }

    /// <summary>An offer that a newer one has already replaced needs no rejecting.</summary>
    [Operation("/BattleService/RejectBattle2")]
    private static Reply Reject(Call call)
    {
        CheckAnswer(call);
        // Looks the battle up directly, because Battle would refuse a missing one, while here that
        // counts as success.
        if (call.World.Find<Battle>(call.Int("battleId")) is null)
            return new();
        var battle = call.OpenBattle();
        // Only an offer may be removed. A battle under way has to be played to its end.
        Refuse.Unless(battle.OutcomeType == OutcomeType.Waiting, "That battle has begun.");
        call.World.Remove(battle);
        return new();
    }

    [Operation("/BattleService/ScanBattle")]
    private static Reply Scan(Call call)
    {
        // Called only for its refusals, and before the payment, so that no Glint is taken for a
        // battle that is missing, over or somebody else's.
        call.OpenBattle();
        call.Captain.Pay(Goods.Glint(InspectionService.ScanPrice));
        return new();
    }

    /// <summary>Hands back a battle that was cut off, which the client then plays to its end.</summary>
    [Listens]
    private static void ResumeBattle(LoggedIn login)
    {
        // An offer still waiting is not handed back, only a battle that has begun.
        if (
            login.Captain.World.Find<Battle>(login.Captain.State<BattleLog>().RunningBattleId) is
            { OutcomeType: OutcomeType.Playing } battle
        )
            login.Reply.And(battle);
    }

    private static void CheckDate(Call call) => call.CheckDigest(call.Text("clientDateTime"));

    /// <summary>
    /// The token, battle id and date are joined in this order with nothing between them, and the
    /// client has to digest the same text.
    /// </summary>
    private static void CheckAnswer(Call call) =>
        call.CheckChecksum(
            Checksums.Digest(call.World.Keys, $"{call.AccessToken}{call.Int("battleId")}{call.Text("clientDateTime")}")
        );

    /// <summary>
    /// Allows revenge only for a standard PvP battle that this captain lost as the defender. Star
    /// battles, Legend League battles and challenges do not count.
    /// </summary>
    private static bool MayRevenge(Captain captain, Battle battle) =>
        battle
            is {
                BattleType: BattleType.PVP,
                OutcomeType: OutcomeType.AttackerWon,
                LeagueType: LeagueType.Standard,
                IsStarBattle: false,
                ChallengeDesignId: 0
            }
        && battle.DefendingUserId == captain.Id;

    private static Reply RevengeFor(Captain captain, Battle? defeat)
    {
        // RevengeOn has already filtered its battles, but Revenge passes on whatever battle the
        // call names, so the rule is applied here for both.
        if (defeat is null || !MayRevenge(captain, defeat))
            throw new Refusal("There is nothing to take revenge for.");
        var battle = captain.Attack(defeat.Attacker);
        battle.RevengedBattleId = defeat.Id;
        return new(battle);
    }

    /// <summary>
    /// Must run once for each battle, since it uses up the item. Accept therefore returns a battle
    /// that is already Playing without coming here.
    /// </summary>
    private static Reply Begin(Call call, Battle battle)
    {
        // An id of 0 means that no item was chosen, and a practice battle ignores the item without
        // using it up. A useless item is refused before the battle begins.
        if (call.Int("itemDesignId") != 0 && !battle.IsPractice)
            TakeAlong(call.Ship, call.Design<ItemRow>("itemDesignId"), battle);
        battle.Begin();
        return new(battle);
    }

    /// <summary>Uses up an item that raises one battle's rewards.</summary>
    private static void TakeAlong(Ship ship, ItemRow item, Battle battle)
    {
        string[] raised = item.ItemSubType switch
        {
            ItemSubType.IncreaseXPReward => [GoodsKind.Xp],
            ItemSubType.IncreaseMineralReward => [GoodsKind.Mineral],
            ItemSubType.IncreaseGasReward => [GoodsKind.Gas],
            ItemSubType.IncreaseLootReward => [GoodsKind.Mineral, GoodsKind.Gas],
            _ => throw new Refusal("That item is of no use in a battle."),
        };
        // Comes after the switch, so an item that raises nothing is refused before it is spent.
        ship.UseUp(ship.Stack(item.Id));
        // Works from the base rewards, so the raise replaces the current rewards and does not
        // build on them. Fractions are dropped: 33 experience raised by 50 percent becomes 49.
        battle.AttackerWinRewards = Goods.Join(
            Goods
                .Parse(battle.AttackerBaseWinRewards)
                .Select(goods =>
                    raised.Contains(goods.Kind)
                        ? goods with
                        {
                            Quantity = (int)(goods.Quantity * (100 + item.EnhancementValue) / 100),
                        }
                        : goods
                )
        );
    }
}
