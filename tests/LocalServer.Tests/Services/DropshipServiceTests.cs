/*
 * Checks the two uses of the daily reward call: opening the day's crate and hiring the day's
 * common crew. Each test notes the captain's holdings, makes the call, compares the holdings with
 * what the day's record promises, and then repeats the call to see it refused.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class DropshipServiceTests : ServerTest
{
    private const string Collect = "/UserService/CollectDailyReward2";

    private LiveOps Today => Controls.Transact(LiveOps.Today);

    [Fact]
    public void TheCrateGivesTheDaysCurrencyAndItemsOnceAndAMembersScratchCardsGoToTheInbox()
    {
        var player = SignIn(SeededCaptains.Graduate());
        // The last claim lies 45 days back with membership still running, and the inbox is later
        // expected to hold 30 crates, not 45. Empty stores leave room for the day's minerals or
        // gas.
        player.Edit(captain =>
        {
            (captain.VipExpiryDate, captain.LastVipClaimDate) = (Now.AddDays(5), Now.AddDays(-45));
            (captain.Ship.Minerals.Quantity, captain.Ship.Gas.Quantity) = (0, 0);
        });
        var before = (player.Captain.Glint, player.Ship.Minerals.Quantity, player.Ship.Gas.Quantity);
        var today = Today;

        player.Ask(Collect, new { dailyRewardStatus = "Box", argument = today.DailyRewardArgument });
        var after = (player.Captain.Glint, player.Ship.Minerals.Quantity, player.Ship.Gas.Quantity);
        // Turns the reward's kind into a gain in the order Glint, minerals, gas; any kind other
        // than Mineral or Gas counts as Glint.
        var gained = today.DailyRewardType switch
        {
            "Mineral" => (0, today.DailyRewardArgument, 0),
            "Gas" => (0, 0, today.DailyRewardArgument),
            _ => (today.DailyRewardArgument, 0, 0),
        };
        Assert.Equal((before.Item1 + gained.Item1, before.Item2 + gained.Item2, before.Item3 + gained.Item3), after);
        Assert.Contains(
            Controls.Transact(world => world.Captain(player.Id).Inbox),
            message => message.ActivityArgument == $"item:{ItemIds.DailyCrate}x30"
        );
        Assert.Contains("already", player.Refusal(Collect, new { dailyRewardStatus = "Box", argument = 0 }));
    }

    [Fact]
    public void CrewForHireCostWhatTheBandAlreadyAboardMakesThem()
    {
        var player = SignIn(SeededCaptains.Graduate());
        // Enough minerals that the price cannot be what stops the hire.
        player.Edit(captain => captain.Ship.Minerals.Quantity = 5_000_000);
        var design = Designs.Get<CharacterRow>(Today.CommonCrewId);
        // Counted before hiring, since the price depends on the low-band crew already aboard and
        // the newcomer must not count towards it.
        var owned = player.Ship.Characters.Count(crew => CrewForHire.IsLowBand((int)crew.Design.Rarity));
        var (minerals, crew) = (player.Ship.Minerals.Quantity, player.Ship.Characters.Count);

        player.Ask(Collect, new { dailyRewardStatus = "CommonCrew", argument = design.Id });

        Assert.Equal(minerals - CrewForHire.Price(false, owned, (int)design.Rarity), player.Ship.Minerals.Quantity);
        Assert.Equal(crew + 1, player.Ship.Characters.Count);
        Assert.Contains(
            "already",
            player.Refusal(Collect, new { dailyRewardStatus = "CommonCrew", argument = design.Id })
        );
    }
}
