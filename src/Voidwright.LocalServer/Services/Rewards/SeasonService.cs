using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The season pass, which begins anew each month, and the buying and collecting of rewards.</summary>
internal static class SeasonService
{
    private const Recurrence Length = Recurrence.Monthly;

    [Operation("/SeasonService/RushToNextTier")]
    private static Reply RushToNextTier(Call call)
    {
        var season = call.Captain.UserSeason;
        Refuse.Unless(IsPremium(season), "Only holders of the premium pass can rush a tier.");
        var next = Designs
            .All<RewardRow>()
            .Where(reward => reward.SeasonDesignId == season.SeasonDesignId)
            .Select(PointsFor)
            .Where(points => points > season.Points)
            .DefaultIfEmpty()
            .Min();
        Refuse.If(next == 0, "Every tier has been reached.");
        call.Captain.Pay(Goods.Glint((next - season.Points) * call.World.Settings.RushTierCost));
        season.Points = next;
        return new(call.Captain);
    }

    [Operation("/RewardService/BuyReward2")]
    private static Reply BuyReward(Call call)
    {
        var (captain, reward) = (call.Captain, call.Design<RewardRow>("rewardDesignId"));
        call.CheckDigest(call.Text("clientDateTime"));
        IEnumerable<object> paid = [];
        if (reward.SeasonDesignId == 0)
            paid = captain.Pay(MemberPrice(captain, reward));
        else
            Claim(captain.UserSeason, reward);
        return new(paid.Concat(captain.Grant(reward.ArgumentString)).Append(captain).Distinct());
    }

    /// <summary>A shop reward's price, less the member discount that the client takes off what it shows and asks.</summary>
    private static IEnumerable<Goods> MemberPrice(Captain captain, RewardRow reward)
    {
        var discount = captain.Membership?.RewardStoreDiscountPercentage ?? 0;
        return Goods
            .Parse(reward.PriceString)
            .Select(goods => goods with { Quantity = RewardShopPrices.LessDiscount(goods.Quantity, discount) });
    }

    /// <summary>A tier's points are a threshold, not a price: they stay.</summary>
    private static void Claim(UserSeason season, RewardRow reward)
    {
        Refuse.If(
            reward.SeasonDesignId != season.SeasonDesignId || season.Points < PointsFor(reward),
            "That tier has not been reached yet."
        );
        Refuse.If(
            reward.RewardType == RewardType.BattlePassPremium && !IsPremium(season),
            "That reward needs the premium pass."
        );
        Refuse.If(season.UnlockedRewardDesignIds.Contains(reward.Id), "That reward has been collected already.");
        season.UnlockedRewardDesignIds.Add(reward.Id);
    }

    private static bool IsPremium(UserSeason season) => season.PurchaseVIPStatus == PurchaseVIPStatus.VIP;

    private static int PointsFor(RewardRow reward) => Goods.Parse(reward.PriceString).FirstOrDefault().Quantity;

    /// <summary>The month in which the first season ran first; the seasons take turns in the order of their ids from then on.</summary>
    private static readonly DateTime FirstTurn = new(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The season whose month it is.</summary>
    internal static SeasonRow SeasonAt(DateTime moment) => Seasons[TurnAt(moment)];

    private static SeasonRow[] Seasons => [.. Designs.All<SeasonRow>().OrderBy(season => season.Id)];

    private static int TurnAt(DateTime moment)
    {
        var months = (moment.Year - FirstTurn.Year) * 12 + moment.Month - FirstTurn.Month;
        var count = Seasons.Length;
        return (months % count + count) % count;
    }

    [Settlement]
    private static void RollSeason(Captain captain)
    {
        var (progress, start) = (captain.State<SeasonProgress>(), Length.WindowAt(captain.World.Now).From);
        if (progress.Start != start && progress.Start != default)
            captain.UserSeason = new() { UserSeasonId = captain.UserSeason.UserSeasonId, UserId = captain.Id };
        (progress.Start, captain.UserSeason.SeasonDesignId) = (start, SeasonAt(captain.World.Now).Id);
    }

    /// <summary>Each season is dated to its next turn: this month for the running one, a later month for the others.</summary>
    [RewritesTable("SeasonDesigns")]
    private static void DateSeasons(XElement table, DateTime today)
    {
        var (seasons, now) = (Seasons, TurnAt(today));
        var thisMonth = Length.WindowAt(today).From;
        foreach (var row in table.Elements())
        {
            var turn = Array.FindIndex(seasons, season => season.Id == (int)row.Attribute("SeasonDesignId")!);
            var ahead = (turn - now + seasons.Length) % seasons.Length;
            Calendar.Stamp(
                row,
                nameof(SeasonRow.FromDate),
                nameof(SeasonRow.EndDate),
                Length.WindowAt(thisMonth.AddMonths(ahead))
            );
        }
    }
}
