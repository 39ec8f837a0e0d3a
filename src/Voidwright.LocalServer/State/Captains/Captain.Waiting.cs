using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

// The two ways of not waiting for a timer: Glint and the boost gauge.
public sealed partial class Captain
{
    /// <summary>The highest membership level that the captain has reached, whose discounts apply.</summary>
    public PromotionRow? Membership =>
        Designs
            .All<PromotionRow>()
            .Where(level => level.PromotionType == PromotionType.VIP)
            .OrderByDescending(level => level.OrderIndex)
            .FirstOrDefault(level => Meets(level.RequirementString));

    /// <summary>Takes the Glint for finishing now what would finish at <paramref name="finish"/>.</summary>
    /// <param name="freeTime">Whether the last five minutes cost nothing.</param>
    public Receipt PayToRush(DateTime finish, bool freeTime)
    {
        // The client drops the second that has begun, and the price must never be above the one that it showed.
        var seconds = (finish - World.Now).TotalSeconds - 1;
        return freeTime && seconds <= GlintPrices.FreeSeconds ? new() : PayForTime(seconds);
    }

    public Receipt PayForTime(double seconds) =>
        Pay(Goods.Glint(GlintPrices.OfTime(seconds, IsStarbase, Membership?.SpeedUpDiscountPercentage ?? 0)));

    /// <summary>Takes from the boost gauge as much of the time until <paramref name="finish"/> as it holds.</summary>
    /// <returns>How much sooner the timer ends.</returns>
    public TimeSpan SpendBoostGauge(DateTime finish)
    {
        var level = ShipTimers.BoostGauge(BoostAmount, LastBoostDate, World.Now, World.Settings.BoostGaugeMobile);
        Refuse.If(level < ShipTimers.LeastBoostSeconds, "The boost gauge does not hold enough time.");

        var spent = (int)Math.Clamp((finish - World.Now).TotalSeconds, 0, level);
        (BoostAmount, LastBoostDate) = (level - spent, World.Now);
        return TimeSpan.FromSeconds(spent);
    }
}
