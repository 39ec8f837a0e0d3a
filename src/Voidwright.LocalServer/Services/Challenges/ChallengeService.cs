/*
 * Runs a captain's way through a challenge event, from entry to prize. Join charges the fee and
 * zeroes the score, CreateBattle opens the next fight, CountResult adds its result when
 * ResultService raises BattleFinished, and Collect pays and closes the entry. The score and the
 * entered event live on the captain, while LiveMatch holds the one live battle being loaded.
 * Events take weekly turns in table order, and LatestWeek decides both the dates that clients are
 * shown and whether Join is open.
 */
using System.Globalization;
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The challenge events: entering one, fighting its battles and collecting its prizes. Every event opens anew each
/// Monday. A live challenge is fought against a generated captain, whose client is always ready at once.
/// </summary>
internal static class ChallengeService
{
    /// <summary>
    /// Each step of the win streak multiplies the entry fee by this.
    /// </summary>
    private const double FeeGrowth = 1.2;
    private const int Loaded = 100;

    [Operation("/ChallengeService/JoinChallenge2")]
    private static Reply Join(Call call)
    {
        var (captain, challenge) = Checked(call);
        Refuse.Unless(IsOpen(challenge, call.Now), "That challenge is not open.");
        // This must be read before the entry below overwrites LastChallengeDesignId. Only the last
        // event entered is remembered, so that alone decides who is returning.
        var returning = captain.LastChallengeDesignId == challenge.Id;
        // This works after the prize is collected because Collect leaves ChallengeWins and
        // LastChallengeDesignId in place.
        Refuse.If(
            challenge.Flags.HasFlag(ChallengeFlags.IsSinglePlay)
                && returning
                && captain.ChallengeWins >= challenge.ChallengeScoringArgument,
            "You have already completed this challenge. You can no longer participate again."
        );
        // Events on the galaxy map cost nothing at any entry; a first-free one costs nothing
        // unless it was also the last one entered.
        var free =
            challenge.ChallengeType == ChallengeType.GalaxyMap
            || (challenge.Flags.HasFlag(ChallengeFlags.IsFirstFree) && !returning);
        if (!free)
            captain.Pay(Goods.Glint(Fee(challenge, captain)));
        (captain.ChallengeDesignId, captain.LastChallengeDesignId) = (challenge.Id, challenge.Id);
        (captain.ChallengeWins, captain.ChallengeLosses) = (0, 0);
        captain.PushUpdate(captain);
        return new(captain);
    }

    [Operation("/ChallengeService/CreateChallengeBattle")]
    private static Reply CreateBattle(Call call)
    {
        var (captain, challenge) = Checked(call);
        Refuse.Unless(captain.ChallengeDesignId == challenge.Id, "You have not entered that challenge.");
        // Besides ending a finished run, this keeps the win count below the target, which the
        // opponent lookup below relies on. The week is not checked here, only on joining.
        Refuse.Unless(IsRunning(captain, challenge), "That challenge is over for you. Collect your reward.");
        switch (challenge.ChallengeType)
        {
            case ChallengeType.ShipChallenge:
                // The wins so far pick the ship: none gives the first, two give the third. The
                // list therefore needs at least as many ships as the target has wins.
                var wanted = call.World.MissionOpponent(challenge.OpponentShipIds[captain.ChallengeWins]);
                return new(Open(captain, wanted, challenge));
            case ChallengeType.AI:
                // The reply leaves the player waiting in the queue; the match is announced on the private channel.
                var battle = Open(captain, captain.FindOpponent(), challenge);
                // From here ReportLoading accepts this battle's id, with progress back at 0.
                captain.State<LiveMatch>().Start(battle.Id);
                captain.Push(
                    new()
                    {
                        MessageType = MessageType.System,
                        ActivityType = ActivityType.BattleMatched,
                        ActivityArgument = battle.Id.ToString(CultureInfo.InvariantCulture),
                    }
                );
                return new();
            default:
                throw new Refusal("That challenge is played on the galaxy map.");
        }
    }

    [Operation("/ChallengeService/CancelChallengeBattle")]
    private static Reply Cancel(Call call)
    {
        var (captain, _) = Checked(call);
        var match = captain.State<LiveMatch>();
        // Only a battle still waiting is removed; one that has begun stays stored, though the
        // match is cleared either way.
        if (call.World.Find<Battle>(match.BattleId) is { OutcomeType: OutcomeType.Waiting } waiting)
            call.World.Remove(waiting);
        match.Start(0);
        return new();
    }

    /// <summary>The player's loading progress, answered with both sides' on the battle's channel. None gives up.</summary>
    [Operation("/ChallengeService/UpdateLoadingPercentage")]
    private static Reply ReportLoading(Call call)
    {
        var captain = call.Captain;
        call.CheckTokenSum();
        var match = captain.State<LiveMatch>();
        var battleId = call.Int("battleId");
        // A cleared match has battle id 0, so without the second test a request for battle 0 would
        // pass as a match.
        Refuse.Unless(match.BattleId == battleId && battleId != 0, "That battle is not being loaded.");
        if (!call.Has("loadingPercentage"))
        {
            if (call.World.Find<Battle>(battleId) is { OutcomeType: OutcomeType.Waiting } dropped)
                call.World.Remove(dropped);
            match.Start(0);
            return new();
        }
        // Progress never falls within a match: after 70, a report of 40 leaves 70, and 130 counts
        // as 100.
        match.Percentage = Math.Max(match.Percentage, Math.Clamp(call.Int("loadingPercentage"), 0, Loaded));
        var battle = call.World.Find<Battle>(battleId).OrRefuse("That battle is gone.");

        // The generated captain's side is always ready, so the fight begins once the player's side is.
        if (match.Percentage >= Loaded && battle.OutcomeType == OutcomeType.Waiting)
            battle.Begin();
        // Each side is written as user id and percentage, attacker first, such as "7:40|9:100".
        call.World.Push(
            Channel.Battle(battleId),
            new Message
            {
                MessageType = MessageType.System,
                ActivityType = ActivityType.BattleLoadProgress,
                ActivityArgument = $"{battle.AttackingUserId}:{match.Percentage}|{battle.DefendingUserId}:{Loaded}",
                MessageDate = call.Now,
            }
        );
        return new();
    }

    [Operation("/ChallengeService/CollectReward")]
    private static Reply Collect(Call call)
    {
        var (captain, challenge) = Checked(call);
        // Collecting sets ChallengeDesignId to 0, so a second request for the same entry is
        // refused here and nothing is paid twice.
        Refuse.Unless(captain.ChallengeDesignId == challenge.Id, "There is no reward to collect.");
        var prizes = Prizes(challenge, captain.ChallengeWins);
        // Only a run that met its target lengthens the streak, which raises the fee of later
        // entries.
        if (captain.ChallengeWins >= challenge.ChallengeScoringArgument)
            captain.DailyChallengeWinStreak++;
        captain.Grant(prizes);
        (captain.LastChallengeDesignId, captain.ChallengeDesignId) = (challenge.Id, 0);
        captain.PushUpdate(captain);
        return new Reply(captain)
            .With("rewards", Goods.Join(prizes))
            .With("dailyChallengeWinStreak", captain.DailyChallengeWinStreak);
    }

    /// <summary>A ship challenge pays the bounty of each ship beaten; any other pays its prizes once the target is met.</summary>
    public static List<Goods> Prizes(ChallengeRow challenge, int wins)
    {
        // For a ship challenge the order of rewards must follow that of the ships: two wins pay
        // the first two. Other types pay the whole list or nothing.
        var rewards = Goods.Parse(challenge.RewardString);
        if (challenge.ChallengeType == ChallengeType.ShipChallenge)
            return [.. rewards.Take(wins)];
        return wins >= challenge.ChallengeScoringArgument ? rewards : [];
    }

    /// <summary>
    /// The fraction is cut off: an entry fee of 10 at a streak of 2 is 14.4, charged as 14. A
    /// streak of 0 leaves the fee as it is.
    /// </summary>
    public static int Fee(ChallengeRow challenge, Captain captain) =>
        (int)(challenge.EntryFee * Math.Pow(FeeGrowth, captain.DailyChallengeWinStreak));

    /// <summary>Counts a finished challenge battle for the captain who fought it, as the client counts it.</summary>
    [Listens]
    private static void CountResult(BattleFinished finished)
    {
        var (captain, battle) = (finished.Captain, finished.Battle);
        if (battle.ChallengeDesignId == 0 || Designs.Find<ChallengeRow>(battle.ChallengeDesignId) is not { } challenge)
            return;
        // A score that has already ended is zeroed before this battle counts, so with a target of
        // 3, a win on top of 3 leaves 1, not 4.
        if (!IsRunning(captain, challenge))
            captain.ChallengeWins = captain.ChallengeLosses = 0;
        // Any outcome but a win for the attacker, a draw included, costs a life.
        if (battle.OutcomeType == OutcomeType.AttackerWon)
            captain.ChallengeWins++;
        else
            captain.ChallengeLosses++;
        captain.State<LiveMatch>().Start(0);
    }

    /// <summary>The events take turns, a week each; one that is not on this week shows its last week, which is over.</summary>
    [RewritesTable("ChallengeDesigns")]
    private static void DateChallenges(XElement table, DateTime today)
    {
        var ids = table.Elements().Select(row => (int)row.Attribute("ChallengeDesignId")!).ToList();
        foreach (var row in table.Elements())
            Calendar.Stamp(
                row,
                nameof(ChallengeRow.StartDate),
                nameof(ChallengeRow.EndDate),
                LatestWeek(ids, (int)row.Attribute("ChallengeDesignId")!, today)
            );
    }

    /// <summary>The last week, up to this one, that belongs to the event.</summary>
    public static (DateTime From, DateTime To) LatestWeek(IReadOnlyList<int> turns, int challengeId, DateTime today)
    {
        var (monday, _) = Recurrence.Weekly.WindowAt(today);
        var week = (int)((monday - FirstMonday).TotalDays / 7);
        // Counts the weeks since the event's last turn. With 4 events, week 9 and index 3, 6 % 4
        // gives 2, so it last ran in week 7. Adding the count and taking the remainder again keeps
        // a negative difference in range. The list must not be empty, or this divides by zero.
        var behind = ((week - turns.ToList().IndexOf(challengeId)) % turns.Count + turns.Count) % turns.Count;
        var from = monday.AddDays(-7 * behind);
        return (from, from.AddDays(7));
    }

    /// <summary>
    /// Week 0 of the rotation, which belongs to the first event in the table. Moving it by a week
    /// shifts every event's turn, and it must stay a Monday for the week count to be whole.
    /// </summary>
    private static readonly DateTime FirstMonday = new(2024, 1, 8, 0, 0, 0, DateTimeKind.Utc);

    private static (Captain Captain, ChallengeRow Challenge) Checked(Call call)
    {
        call.CheckTokenSum();
        return (call.Captain, call.Design<ChallengeRow>("challengeDesignId"));
    }

    private static bool IsOpen(ChallengeRow challenge, DateTime now)
    {
        var turns = Designs.All<ChallengeRow>().Select(row => row.Id).ToList();
        var (from, to) = LatestWeek(turns, challenge.Id, now);
        // The end is exclusive, so at the moment one week closes the next event opens and the two
        // never overlap.
        return from <= now && now < to;
    }

    /// <summary>
    /// With a target of 5 and 3 lives, 4 wins and 2 losses still run; a fifth win or a third loss
    /// ends it.
    /// </summary>
    private static bool IsRunning(Captain captain, ChallengeRow challenge) =>
        captain.ChallengeWins < challenge.ChallengeScoringArgument && captain.ChallengeLosses < challenge.Lives;

    /// <summary>
    /// The challenge id set here is what lets CountResult recognise the battle later.
    /// </summary>
    private static Battle Open(Captain captain, Captain opponent, ChallengeRow challenge)
    {
        var battle = captain.Challenge(opponent, BattleType.Mission);
        battle.ChallengeDesignId = challenge.Id;
        return battle;
    }
}
