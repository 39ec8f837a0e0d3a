/*
 * Checks when promotions are on offer, how long their timers run, which ones a player sees, how
 * VIP ranks follow from points, and which store product a key selects. Fill sends designs through
 * the same XML parsing that PromotionManager applies to its data, and Offer builds one dated
 * relative to StartTime. The list of valid offers is cached, so a change to the user shows only
 * after ResetPromotionCache.
 */
namespace Voidwright.Game.Tests;

public sealed class PromotionTests : GameTest
{
    private const double Day = TimeSpan.SecondsPerDay;

    private static PromotionManager Manager => PromotionManager.Instance;

    /// <summary>
    /// The days since the start, modulo the cycle, must be below the days on offer: 8.9 mod 7 is
    /// 1.9 and holds, 9 mod 7 is 2 and does not. The exact start, a cycle of 0 and a length of 0
    /// all give no offer.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, false)]
    [InlineData(0.5, 0, 1, false)]
    [InlineData(0.5, 1, 0, false)]
    [InlineData(3.5, 1, 1, true)]
    [InlineData(8.9, 7, 2, true)]
    [InlineData(9, 7, 2, false)]
    public void AnOfferHoldsOnTheFirstDaysOfEachCycle(double daysSinceStart, int every, int days, bool isAvailable) =>
        Assert.Equal(
            isAvailable,
            Offer(1, daysSinceStart, every, days).IsAvailable(UserManager.Instance.user, new VWMainShip())
        );

    /// <summary>
    /// At 8.5 days the cycle is 1.5 days old, leaving 0.5 of its 2. An offer that is on every day
    /// runs to the end of its window, 30 days off, and so does one whose cycle would outlast that
    /// window.
    /// </summary>
    [Theory]
    [InlineData(8.5, 7, 2, 0.5)]
    [InlineData(10, 7, 2, 0)]
    [InlineData(8.5, 1, 1, 30)]
    [InlineData(1, 90, 60, 30)]
    public void TheTimerRunsToTheEndOfTheCycleOrOfTheWindow(
        double daysSinceStart,
        int every,
        int days,
        double daysLeft
    ) => Assert.Equal(daysLeft * Day, Offer(1, daysSinceStart, every, days).PromotionTimeRemaining);

    [Fact]
    public void ValidOffersSkipTheTakenAndTheLockedAndStayUntilReset()
    {
        VWPromotionDesign[] offers = [Offer(1), Offer(2), Offer(3), Offer(4), Offer(5)];
        offers[0].RequiredPromotionDesignId = 4;
        offers[4].OrderIndex = -1;
        offers[4].ProductKey = "500glint";
        Fill(offers);
        UserManager.Instance.user.ActivatedPromotionsString = "2";
        // Offer 5 leads through its lower OrderIndex, 1 waits for 4, and 2 is already taken.
        Assert.Equal([5, 3, 4], ValidIds());
        Assert.Equal(5, Manager.GetValidSpecialPromotion()?.PromotionDesignId);
        Assert.Equal(3, Manager.GetAnnoucementsValidSpecialPromotion()?.PromotionDesignId);

        Server.Reply("<FixUserPromotions><User ActivatedPromotions='2,4' /></FixUserPromotions>");
        Assert.True(AwaitHandler(Manager.FixUserPromotions).Success);
        // The server has now marked 4 as taken, but the cached list still holds it.
        Assert.Equal([5, 3, 4], ValidIds());

        Manager.ResetPromotionCache();
        // After the reset 4 is gone, and having been taken it unlocks 1.
        Assert.Equal([5, 1, 3], ValidIds());

        static IEnumerable<int> ValidIds() => Manager.GetAllValidPromotions().Select(offer => offer.PromotionDesignId);
    }

    [Fact]
    public void TheVipRankIsTheHighestReachedAndNeedsAShip()
    {
        Fill(
            Rank(3, "purchaserewardpoints>500"),
            Rank(1, "purchaserewardpoints>=0"),
            Rank(2, "purchaserewardpoints>=100"),
            Rank(4, "purchaserewardpoints>=900")
        );
        UserManager.Instance.user.PurchaseRewardPoints = 500;
        Assert.Null(Manager.GetCurrentVipLevel());

        ShipManager.Instance.PlayerShip = new() { ShipDesign = new() };

        // The ranks are filled out of order. 500 points meet >=100 but not >500, which counts as
        // needing 501 and is therefore the next rank.
        Assert.Equal(100, Manager.GetCurrentVipLevel()?.RequiredPromotionPoints);
        Assert.Equal(501, Manager.GetNextVipLevel()?.RequiredPromotionPoints);

        static VWPromotionDesign Rank(int order, string requirement) =>
            new()
            {
                PromotionType = PromotionType.VIP,
                OrderIndex = order,
                RequirementString = requirement,
            };
    }

    [Fact]
    public void AProductIsTheLowestNumberedOneOfThisPlatform()
    {
        var platform = BaseChannelSDK.Instance.GetPlatformType();
        ProductManager.Instance.ParseProductDesigns(
            $"""
            <ProductDesigns>
              <ProductDesign ProductDesignId="1" ProductKey="sale1" PlatformType="Twitter" />
              <ProductDesign ProductDesignId="9" ProductKey="sale1" PlatformType="{platform}" />
              <ProductDesign ProductDesignId="4" ProductKey="sale1" PlatformType="{platform}" />
            </ProductDesigns>
            """
        );

        // Product 1 is for another platform, and 4 beats 9 although it comes later in the list.
        Assert.Equal(4, ProductManager.Instance.GetProductDesignByKEY("sale1")?.ProductDesignId);
        Assert.Null(ProductManager.Instance.GetProductDesignByKEY("Sale1"));
    }

    private static void Fill(params VWPromotionDesign[] promotions)
    {
        Manager.ParsePromotionDesigns(new PromotionDesignContainer { promotionDesigns = [.. promotions] }.Serialize());
    }

    /// <summary>
    /// With the defaults the offer began a day ago and is on every day, so tests set only what they
    /// are about.
    /// </summary>
    private static VWPromotionDesign Offer(int id, double daysSinceStart = 1, int every = 1, int days = 1) =>
        new()
        {
            PromotionDesignId = id,
            PromotionType = PromotionType.Offer,
            FromDate = StartTime.AddDays(-daysSinceStart),
            ToDate = StartTime.AddDays(30),
            AvailableEveryXDays = every,
            AvailableForDays = days,
        };
}
