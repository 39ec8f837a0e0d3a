using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The once-a-day rewards of the home scene, a VIP's production boost, gift codes and what a video would grant.</summary>
internal static class DailyRewardService
{
    private const int LongestCode = 32;
    private const int MostScratchCards = 30;
    private const int BoostRearmSeconds = 60;

    /// <summary>The bits of a captain's collected daily rewards, by the names that the client sends.</summary>
    [Flags]
    private enum DailyReward
    {
        Box = 1,
        CommonCrew = 2,
        HeroCrew = 4,
        Cargo1 = 8,
        Cargo2 = 16,
        Cargo3 = 32,
        Cargo4 = 64,
        StarbaseCash = 128,
        StarbaseRaid = 256,
    }

    /// <summary>Collects one of the day's rewards, each once a day, from what the live operations offer today.</summary>
    [Operation("/UserService/CollectDailyReward2")]
    private static Reply CollectDailyReward(Call call)
    {
        var (captain, kind) = (call.Captain, call.Enum<DailyReward>("dailyRewardStatus"));
        Refuse.If((captain.DailyRewardStatus & (int)kind) != 0, "You have already collected this today.");
        var today = LiveOps.Today(call.World);
        var receipt = kind switch
        {
            DailyReward.Box => OpenCrate(captain, today),
            DailyReward.CommonCrew => Hire(captain, Offered(today.CommonCrewId), glintSale: false),
            DailyReward.HeroCrew => Hire(captain, Offered(today.HeroCrewId), glintSale: true),
            >= DailyReward.Cargo1 and <= DailyReward.Cargo4 => BuyCargo(captain, today, kind),
            _ => throw new Refusal("This server does not offer that."),
        };
        captain.DailyRewardStatus |= (int)kind;
        return new Reply(receipt).And(captain);
    }

    /// <summary>The reward points that the legend league's attacks of an earlier day have earned.</summary>
    [Operation("/UserService/CollectDailyLegendaryRewards")]
    private static Reply CollectLegendaryRewards(Call call)
    {
        var captain = call.Captain;
        call.CheckDigest(call.Date("clientDateTime"), call.AccessToken);
        Refuse.If(captain.RewardsCollectableAmount <= 0, "There are no legendary rewards to collect.");
        captain.TournamentRewardPoints += captain.RewardsCollectableAmount;
        captain.RewardsCollectableAmount = 0;
        captain.PushUpdate(captain);
        return new(captain);
    }

    /// <summary>
    /// A VIP fills the production boost to its longest, as the client has already set it; the window offers it again
    /// once a minute of that has run out.
    /// </summary>
    [Operation("/UserService/VIPBoost")]
    private static Reply VipBoost(Call call)
    {
        var (captain, settings) = (call.Captain, call.World.Settings);
        call.CheckDigest(call.Date("clientDateTime"), captain.Id, call.AccessToken);
        Refuse.If(captain.VipExpiryDate <= call.Now, "Only a VIP can boost production for free.");
        var full = call.Now.AddSeconds(settings.MaxBoostDuration);
        Refuse.If(captain.BoostEndDate > full.AddSeconds(-BoostRearmSeconds), "Production is already boosted.");
        captain.BoostEndDate = full;
        return new(captain);
    }

    /// <summary>A gift code pays into the inbox, once for each captain, while it runs.</summary>
    [Operation("/UserService/RedeemCode")]
    private static Reply RedeemCode(Call call)
    {
        var code = call.Text("code", LongestCode);
        call.CheckDigest(call.Date("clientDateTime"), code, call.AccessToken);
        var gift = GiftCodes.Find(code, call.Now).OrRefuse("That code is not valid.");
        var redeemed = call.Captain.State<RedeemedCodes>().Codes;
        Refuse.If(redeemed.Contains(gift.Code), "You have already redeemed this code.");
        redeemed.Add(gift.Code);
        call.Captain.SendToInbox($"Your gift code {gift.Code} has been redeemed: {gift.Message}", gift.Reward);
        return new();
    }

    /// <summary>Videos are never shown here, so there is nothing for one to grant.</summary>
    [Operation("/UserService/SetRewardVideoIntention")]
    private static Reply SetRewardVideoIntention(Call call) => throw new Refusal("This server shows no videos.");

    /// <summary>The crate is free: the day's currency and items, and for a member the scratch cards since the last claim.</summary>
    private static Receipt OpenCrate(Captain captain, LiveOps today)
    {
        var receipt = captain.Grant([
            DropshipPlan.CrateCurrency(today),
            .. Goods.Parse(Offered(today.DailyItemRewards, "There is no crate today.")),
        ]);
        var days = (int)(captain.World.Now - captain.LastVipClaimDate).TotalDays;
        if (captain.VipExpiryDate > captain.World.Now && days >= 1)
        {
            captain.SendToInbox(
                "Your membership's scratch cards from the drop ship.",
                Goods.Item(ItemIds.DailyCrate, Math.Min(days, MostScratchCards)).ToString()
            );

            // Claims are dated by the day, so that tomorrow's card is due however early tomorrow's crate is opened.
            captain.LastVipClaimDate = captain.World.Now.Date;
        }
        return receipt;
    }

    /// <summary>Crew for hire cost more the more crew of their band the ship already has.</summary>
    private static Receipt Hire(Captain captain, int designId, bool glintSale)
    {
        var design = Designs.Get<CharacterRow>(designId);
        var ship = captain.Ship;
        var owned = ship.Characters.Count(crew =>
            crew.OwnerShipId == ship.Id
            && (
                glintSale
                    ? CrewForHire.IsHighBand((int)crew.Design.Rarity)
                    : CrewForHire.IsLowBand((int)crew.Design.Rarity)
            )
        );
        var price = CrewForHire.Price(glintSale, owned, (int)design.Rarity);
        captain.Pay(glintSale ? Goods.Glint(price) : Goods.Minerals(price));
        return captain.Grant(Goods.Character(designId));
    }

    private static Receipt BuyCargo(Captain captain, LiveOps today, DailyReward slot)
    {
        var index = (int)Math.Log2((int)slot / (int)DailyReward.Cargo1);
        var items = Goods.Parse(today.CargoItems);
        var prices = Goods.Parse(today.CargoPrices);
        Refuse.If(index >= items.Count || index >= prices.Count, "That cargo slot is empty today.");
        captain.Pay(prices[index]);
        return captain.Grant(items[index]);
    }

    private static string Offered(string reward, string otherwise)
    {
        Refuse.If(string.IsNullOrWhiteSpace(reward), otherwise);
        return reward;
    }

    private static int Offered(int designId)
    {
        Refuse.If(designId == 0, "Nobody is for hire today.");
        return designId;
    }
}
