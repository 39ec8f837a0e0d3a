/*
 * Publishes the lottery's draw options and prizes as two design sets, both dated by the current
 * run of the lottery. LotteryService uses the same Week to decide when a captain's wheel starts
 * over, and Draw to look up what a requested draw costs and gives.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The lottery's draw prices and its list of prizes, dated by the lottery's week.</summary>
internal static class LotteryDesigns
{
    /// <summary>
    /// The published dates and the stored wheel both depend on this, so they change over at the
    /// same moment.
    /// </summary>
    public static Edition Week(DateTime now) => Edition.Of(now, LotteryEdition.Days);

    [Operation("/php/prizewheel/PrizeWheel-GetConsumeDesigns.json", Open = true)]
    private static JsonReply Prices(Call call)
    {
        var week = Week(call.Now);
        return ActivitySet.Reply(
            ActivityIds.Lottery,
            "Starry Sky",
            week.From,
            week.To,
            ActivitySet.Rows(
                LotteryEdition.Draws,
                draw => draw.Id,
                draw => new
                {
                    PrizeWheelConsumeDesignID = $"{draw.Id}",
                    GlintPrice = $"{draw.Price}",
                    Rounds = $"{draw.Rounds}",
                    RewardString = draw.Bonus,
                    AvailableFrom = Edition.Text(week.From),
                    AvailableTo = Edition.Text(week.To),
                }
            )
        );
    }

    [Operation("/php/prizewheel/PrizeWheel-GetRewardDesigns.json", Open = true)]
    private static JsonReply Prizes(Call call)
    {
        var week = Week(call.Now);
        // Wheel prizes come first and reserve prizes after them, numbered from 1 by position: with
        // 12 on the wheel, the first reserve prize would be row 13.
        var rewards = LotteryEdition.Wheel.Select(prize => prize.Reward).Concat(LotteryEdition.Reserve);
        return ActivitySet.Reply(
            ActivityIds.Lottery,
            "Starry Sky",
            week.From,
            week.To,
            ActivitySet.Rows(
                rewards.Select((reward, index) => (reward, index)),
                entry => entry.index + 1,
                entry => new { PrizeWheelConsumeDesignID = "0", RewardString = entry.reward }
            )
        );
    }

    /// <summary>
    /// The draws are tuples, so a miss yields a tuple with Id 0 rather than null, and the pattern
    /// tests for that. A draw must therefore not have id 0. Ids are compared as text, so "01" does
    /// not find draw 1.
    /// </summary>
    public static (int Id, int Rounds, int Price, string Bonus) Draw(string id) =>
        LotteryEdition.Draws.FirstOrDefault(draw => $"{draw.Id}" == id) is { Id: not 0 } draw
            ? draw
            : throw new Refusal("There is no such draw.");
}
