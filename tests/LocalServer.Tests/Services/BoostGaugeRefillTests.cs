/*
 * Empties a captain's boost gauge, buys a refill and checks the Credits charged against the
 * membership discount that the purchase points earn.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class BoostGaugeRefillTests : ServerTest
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 5)]
    [InlineData(200, 10)]
    public void ARefillCostsTheTimeItLacksLessTheMembersSpeedUpDiscount(int purchasePoints, int discount)
    {
        var player = SignIn(SeededCaptains.Graduate());
        player.Edit(captain =>
        {
            (captain.Credits, captain.PurchaseRewardPoints) = (1000, purchasePoints);
            (captain.BoostAmount, captain.LastBoostDate) = (0, Now.AddHours(-2));
        });
        var cap = Controls.Transact(world => world.Settings.BoostGaugeMobile);
        // The gauge regains one unit a second, so the two hours since LastBoostDate have already
        // given back 7,200 and only the rest is paid for.
        var missing = cap - 2 * 3600;
        // A captain without a membership has no discount, which counts as 0.
        Assert.Equal(discount, player.Captain.Membership?.SpeedUpDiscountPercentage ?? 0);

        player.Ask("/UserService/RushBoostGauge");

        Assert.Equal(1000 - GlintPrices.OfTime(missing, false, discount), player.Captain.Credits);
        Assert.Equal(cap, player.Captain.BoostAmount);
    }
}
