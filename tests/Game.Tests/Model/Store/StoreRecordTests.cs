/*
 * Checks what the shop takes from server text and from its helpers' tables: live offers, platform
 * names, product ids and listing limits. The tests are independent; the first two deserialise
 * records, and the others call static helpers with rows of inputs.
 */
namespace Voidwright.Game.Tests;

public class StoreRecordTests : GameTest
{
    /// <summary>
    /// Candy on the wire is read as Glint. A sale that has ended gives a negative time, here -30,
    /// and an empty end date makes the read fail, whereas an empty price list is just a list
    /// without entries.
    /// </summary>
    [Fact]
    public void ReadsTheLiveOperations()
    {
        const string xml =
            """<LiveOps DailyRewardType="Candy" SaleType="FleetGift" SaleEndDate="2027-03-01T10:20:00.9" LimitedCatalogCurrencyType="Gas" CargoItems="5x2|6x1" CargoPrices="" />""";
        var liveOps = Assert.IsType<LiveOps>(VWObject.Deserialize<LiveOps>(xml));

        Assert.True(
            liveOps
                is {
                    DailyRewardType: DailyRewardType.Glint,
                    SaleType: SaleType.FleetGift,
                    LimitedCatalogCurrencyType: CurrencyType.Gas
                }
        );
        Assert.True(liveOps is { SaleTimeRemaining: -30, CargoItems.Count: 2, CargoPrices.Count: 0 });
        Assert.ThrowsAny<Exception>(() => VWObject.Deserialize<LiveOps>("""<LiveOps SaleEndDate="" />"""));
    }

    [Theory]
    [InlineData("AggregatorChannel", 13)]
    [InlineData("AggregatorSDK", 13)]
    [InlineData("Eastgate_Hollin", 29)]
    public void AProductNamesItsPlatform(string name, int value) =>
        Assert.Equal(
            (PlatformType)value,
            VWObject.Deserialize<ProductDesign>($"""<ProductDesign PlatformType="{name}" />""")?.PlatformType
        );

    /// <summary>
    /// The number in an id is not always the glint it gives: 6500glint yields 5000. Costs are
    /// rounded up, so $0.20 becomes 1. An id inside a longer one still gives a bit and glint but no
    /// price, and an unknown id gives zeros.
    /// </summary>
    [Theory]
    [InlineData("500glint", 1, 500, "$4.99", 5)]
    [InlineData("6500glint", 8, 5000, "$49.99", 50)]
    [InlineData("store.pack.2500glint", 4, 2000, "$0.00", 0)]
    [InlineData("sale00", 4096, 20, "$0.20", 1)]
    [InlineData("SALE3", 128, 1000, "$9.99", 10)]
    [InlineData("pack.sale1.sale00", 32, 200, "$0.00", 0)]
    [InlineData("membership", 0, 0, "$0.00", 0)]
    public void KnowsTheProducts(string id, int bit, int glint, string label, int cost) =>
        Assert.Equal(
            (bit, glint, label, cost),
            (
                PurchaseMaskHelper.ConvertProductIdToInt(id),
                PurchaseMaskHelper.GetGlintValueForProductId(id),
                PurchaseMaskHelper.GetCostStringForProductId(id),
                PurchaseMaskHelper.GetRoundedCostForProductId(id)
            )
        );

    /// <summary>
    /// The limit itself still passes: at level 3 it is 6250. Level 0 fails even at 1, and level 15
    /// takes the largest int.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 6250, true)]
    [InlineData(3, 6251, false)]
    [InlineData(14, 3_000_001, false)]
    [InlineData(15, int.MaxValue, true)]
    public void CapsMarketListingsByShipLevel(int level, int value, bool passes) =>
        Assert.Equal(passes, MarketHelper.PassMineralGasListingCheck(level, value));
}
