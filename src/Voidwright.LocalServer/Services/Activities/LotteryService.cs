/*
 * Runs a captain's prize wheel from a WheelState that lasts one lottery week. Each operation
 * checks the token and then fetches the state through Wheel, which starts it over when the week
 * has changed. Draw takes the payment, picks slots and puts the prizes into the warehouse and the
 * history; Collect later sends the warehouse to the inbox. What a slot offers is its prize from
 * LotteryEdition adjusted by two dictionaries: Won lowers the stock and Replaced swaps the reward.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The player's prize wheel for the week: draws paid in Glint, each landing on a slot by its weight among the slots
/// with stock left; prizes wait in a warehouse until collected. A spent grand prize is replaced from the reserve.
/// </summary>
internal static class LotteryService
{
    /// <summary>
    /// A rank, compared with the prize's Rank, and not a slot number.
    /// </summary>
    private const int GrandPrize = 2;

    [Operation("/php/prizewheel/PrizeWheel-GetCurRewardDesigns.php")]
    private static JsonReply Pool(Call call)
    {
        call.CheckTokenSum();
        var wheel = Wheel(call);
        // Without the argument the pool is only shown. A refresh uses up the free ones first and
        // then costs Glint.
        if (call.Int("refresh", 0) == 1)
        {
            // Payment comes before the reset, so a refusal keeps the pool as it was. The reset
            // restores full stock and the first prizes but leaves Draws, Warehouse and History
            // alone, so refreshing does not win back spent draws.
            if (wheel.FreeRefreshes > 0)
                wheel.FreeRefreshes--;
            else
                ActivityRewards.PayGlint(call.Captain, LotteryEdition.RefreshPrice);
            (wheel.Won, wheel.Replaced) = ([], []);
        }
        return new(
            new
            {
                Msg = new
                {
                    ServerTime = Edition.Text(call.Now),
                    DrawInfo = DrawInfo(wheel),
                    RefreshInfo = new
                    {
                        FreeNum = $"{wheel.FreeRefreshes}",
                        GlintPrice = $"{LotteryEdition.RefreshPrice}",
                    },
                    Data = LotteryEdition.Wheel.ToDictionary(prize => $"{prize.Slot}", prize => Slot(wheel, prize)),
                },
            }
        );
    }

    [Operation("/php/prizewheel/PrizeWheel-Consume.php")]
    private static JsonReply Draw(Call call)
    {
        call.CheckTokenSum();
        var wheel = Wheel(call);
        var draw = LotteryDesigns.Draw(call.Text("argument"));
        // The weekly limit counts rounds, not calls. With a limit of 100 and 95 used, a ten-round
        // draw is refused whole rather than cut to five.
        Refuse.If(wheel.Draws + draw.Rounds > LotteryEdition.MaxDraws, "You have no draws left this week.");
        // Must stay ahead of the bonus and the counting, so that a captain who cannot pay gets
        // nothing and loses no draws.
        ActivityRewards.PayGlint(call.Captain, draw.Price);
        ActivityRewards.Give(call.Captain, draw.Bonus, "Stardust bought with your lottery draw.");
        wheel.Draws += draw.Rounds;

        // Keeps the reward's text beside the prize, because a later round may replace what that
        // slot offers.
        List<(LotteryEdition.Prize Prize, string Reward)> hits = [];
        List<object> refreshed = [];
        for (var round = 0; round < draw.Rounds; round++)
        {
            // Worked out anew each round, since the round before may have emptied a slot or
            // refilled one from the reserve.
            var open = LotteryEdition.Wheel.Where(prize => Left(wheel, prize) > 0).ToList();
            if (open.Count == 0)
                break;
            // Weights count against the open slots only: of 10, 30 and 60, once the 60 is sold
            // out, the others have one and three chances in four.
            var prize = call.World.Random.Weighted(open, prize => prize.Weight);
            // The hit, the warehouse and the history all read the reward before any replacement
            // below, so they record the prize that was actually won.
            hits.Add((prize, RewardOf(wheel, prize)));
            wheel.Won[prize.Slot] = wheel.Won.GetValueOrDefault(prize.Slot) + 1;
            wheel.Warehouse.Add(RewardOf(wheel, prize));
            wheel.History.Add(
                new()
                {
                    Reward = RewardOf(wheel, prize),
                    Date = call.Now,
                    Rank = prize.Rank,
                }
            );
            // Replacement needs a slot just emptied, of the grand rank, with reserve prizes still
            // to give. Other emptied slots stay closed until the pool is refreshed or the week
            // turns.
            if (
                Left(wheel, prize) == 0
                && prize.Rank == GrandPrize
                && wheel.Replaced.Count < LotteryEdition.Reserve.Length
            )
            {
                // The count is read before the new entry goes in, so the first slot replaced gets
                // reserve prize 0, and a different slot replaced next gets prize 1.
                wheel.Replaced[prize.Slot] = wheel.Replaced.Count;
                // Gives the slot its full stock again for the new prize.
                wheel.Won[prize.Slot] = 0;
                // Built after both changes, so the client receives the new reward with a won count
                // of zero.
                refreshed.Add(Slot(wheel, prize));
            }
        }

        // The log has one row per round, while the total merges equal rewards: three hits of the
        // same 50 become one entry of 150. The won counts are those after the last round, so a
        // slot just replaced can show 0.
        return new(
            new
            {
                Msg = new
                {
                    ServerTime = Edition.Text(call.Now),
                    Data = new
                    {
                        DrawInfo = DrawInfo(wheel),
                        RefreshReward = refreshed,
                        RewardedLog = hits.Select(hit => new
                        {
                            PrizeWheelRewardDesignID = $"{hit.Prize.Slot}",
                            RewardID = "0",
                            RewardString = hit.Reward,
                        }),
                        RewardedTotal = hits.GroupBy(hit => hit.Reward)
                            .Select(group => new
                            {
                                RewardID = "0",
                                RewardString = ActivityRewards.Times(group.Key, group.Count()),
                            }),
                        RewardDesigns = hits.Select(hit => hit.Prize)
                            .Distinct()
                            .Select(prize => new
                            {
                                PrizeWheelRewardDesignID = $"{prize.Slot}",
                                RewardID = "0",
                                RewardedNum = $"{wheel.Won.GetValueOrDefault(prize.Slot)}",
                            }),
                    },
                },
            }
        );
    }

    [Operation("/php/prizewheel/PrizeWheel-GetRewarded.php")]
    private static JsonReply History(Call call)
    {
        call.CheckTokenSum();
        var wheel = Wheel(call);
        // Newest first. AsEnumerable selects the Reverse that yields a new sequence; the list's
        // own Reverse would turn the stored history round and return nothing. The current week's
        // number fits every row, because the history is emptied when the week changes.
        return new(
            new
            {
                Msg = new
                {
                    ServerTime = Edition.Text(call.Now),
                    Data = wheel
                        .History.AsEnumerable()
                        .Reverse()
                        .Select(won => new
                        {
                            RewardString = won.Reward,
                            RewardDate = Edition.Shown(won.Date),
                            Rounds = "1",
                            round = $"{wheel.Week}",
                            Background = $"{won.Rank}",
                        }),
                },
            }
        );
    }

    /// <summary>Each slot's share of the draws, as a percentage of the weights in play.</summary>
    [Operation("/php/prizewheel/PrizeWheel-GetRewardProbability.php")]
    private static JsonReply Chances(Call call)
    {
        call.CheckTokenSum();
        var wheel = Wheel(call);
        // The divisor for each share: a weight of 5 in a total of 200 shows as "2.5%", and 50 as
        // "25%", since the format drops trailing zeros.
        var total = LotteryEdition.Wheel.Sum(prize => prize.Weight);
        return new(
            new
            {
                Msg = new
                {
                    ServerTime = Edition.Text(call.Now),
                    Data = LotteryEdition.Wheel.Select(prize => new
                    {
                        PrizeWheelRewardDesignID = $"{prize.Slot}",
                        RewardString = RewardOf(wheel, prize),
                        Probability = string.Create(
                            System.Globalization.CultureInfo.InvariantCulture,
                            $"{100.0 * prize.Weight / total:0.##}%"
                        ),
                    }),
                },
            }
        );
    }

    [Operation("/php/prizewheel/PrizeWheel-GetRewardedFromTemp.php")]
    private static JsonReply Warehouse(Call call)
    {
        call.CheckTokenSum();
        // Only lists the waiting prizes; Collect is what removes them.
        return new(
            new
            {
                Msg = new
                {
                    ServerTime = Edition.Text(call.Now),
                    Data = Wheel(call).Warehouse.Select(reward => new { RewardID = "0", RewardString = reward }),
                },
            }
        );
    }

    /// <summary>Empties the warehouse into the inbox, since this claim refreshes nothing.</summary>
    [Operation("/php/prizewheel/PrizeWheel-Reward.php")]
    private static JsonReply Collect(Call call)
    {
        call.CheckTokenSum();
        var wheel = Wheel(call);
        Refuse.If(wheel.Warehouse.Count == 0, "The warehouse is empty.");
        // Joins the rewards with the separator that goods strings use, so Give can parse them as
        // one list and send one message.
        ActivityRewards.Give(
            call.Captain,
            string.Join('|', wheel.Warehouse),
            "Your prizes from the starry sky.",
            allToInbox: true
        );
        // Emptied only after the hand-over, so a failure in Give does not reach this step.
        wheel.Warehouse = [];
        return new(new { Msg = new { ServerTime = Edition.Text(call.Now) } });
    }

    private static object DrawInfo(WheelState wheel) =>
        new
        {
            MaxDrawNum = $"{LotteryEdition.MaxDraws}",
            DrawNum = $"{wheel.Draws}",
            MustHitNum = "0",
        };

    private static object Slot(WheelState wheel, LotteryEdition.Prize prize) =>
        new
        {
            PrizeWheelRewardDesignID = $"{prize.Slot}",
            RewardID = "0",
            RewardString = RewardOf(wheel, prize),
            LimitRewardNum = $"{prize.Stock}",
            RewardedNum = $"{wheel.Won.GetValueOrDefault(prize.Slot)}",
            Background = $"{prize.Rank}",
        };

    /// <summary>
    /// What is left since the last refresh or replacement, as both set the slot's won count back to
    /// zero.
    /// </summary>
    private static int Left(WheelState wheel, LotteryEdition.Prize prize) =>
        prize.Stock - wheel.Won.GetValueOrDefault(prize.Slot);

    /// <summary>
    /// Replaced holds an index into the reserve, not a reward. Only the reward changes: the slot
    /// keeps its own weight, stock and rank.
    /// </summary>
    private static string RewardOf(WheelState wheel, LotteryEdition.Prize prize) =>
        wheel.Replaced.TryGetValue(prize.Slot, out var reserve) ? LotteryEdition.Reserve[reserve] : prize.Reward;

    /// <summary>
    /// Any operation may be the first of a new week, so all of them must get the state here rather
    /// than from the captain directly. Callers change the returned object in place.
    /// </summary>
    private static WheelState Wheel(Call call)
    {
        var number = LotteryDesigns.Week(call.Now).Number;
        var wheel = call.Captain.State<WheelState>();
        if (wheel.Week != number)
            wheel.Begin(number);
        return wheel;
    }

    internal sealed class WheelState
    {
        /// <summary>
        /// A number that no real week has, so a new state always goes through Begin and gets its
        /// free refreshes.
        /// </summary>
        public int Week { get; set; } = int.MinValue;
        public int Draws { get; set; }
        public int FreeRefreshes { get; set; }

        /// <summary>By slot, the times its prize was won since the pool was last refreshed.</summary>
        public Dictionary<int, int> Won { get; set; } = [];

        /// <summary>By slot, the reserve prize that took its place.</summary>
        public Dictionary<int, int> Replaced { get; set; } = [];

        public List<string> Warehouse { get; set; } = [];
        public List<WonPrize> History { get; set; } = [];

        /// <summary>
        /// Starts everything over, the warehouse and history included, and marks the state with the
        /// new week so that it happens once.
        /// </summary>
        public void Begin(int week)
        {
            (Week, Draws, FreeRefreshes) = (week, 0, LotteryEdition.FreeRefreshes);
            (Won, Replaced, Warehouse, History) = ([], [], [], []);
        }
    }

    /// <summary>
    /// Stores the reward and rank as they were when won, since the slot may offer something else
    /// later.
    /// </summary>
    internal sealed class WonPrize
    {
        public string Reward { get; set; } = "";
        public DateTime Date { get; set; }
        public int Rank { get; set; }
    }
}
