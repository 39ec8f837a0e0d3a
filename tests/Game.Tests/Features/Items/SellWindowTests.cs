using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>What the sell window offers a ship of each level, and what the market lets that ship list.</summary>
public sealed class SellWindowTests : VeteranTest
{
    /// <summary>
    /// Levels 1 and 2 may ask no gas or minerals, level 3 at most 6250, level 6 at most 375000 and level 10, the last
    /// hull, 2500000. The window offers all three currencies at every level, within its own limits; the market refuses a
    /// listing over the ship's cap with the reason, takes one at the cap, and holds Glint to no such cap.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "cannot ask gas or minerals yet: they can be asked from ship level 3")]
    [InlineData(3, 6250, "may ask at most 6250 Minerals")]
    [InlineData(6, 375000, "may ask at most 375000 Minerals")]
    [InlineData(10, 2500000, "may ask at most 2500000 Minerals")]
    public void TheWindowOffersEveryCurrencyAndTheMarketHoldsResourcesToTheShipsCap(int level, int cap, string reason)
    {
        var stage = LoadEverything();
        Arrange(ship =>
        {
            ship.Refit(Catalog.Starter.Get<ShipRow>(ShipIds.Of(Content.Faction.Federation, level)));
            ship.Stack(ItemIds.ScrapPlate).Quantity = 4;
        });
        Assert.Equal(level, PlayerShip.ShipDesign!.ShipLevel);
        var plates = Assert.IsType<VWMainItem>(PlayerShip.GetItemByItemDesignId(ItemIds.ScrapPlate));

        SellItemMenuPanel.itemForSale = plates;
        var panel = Templates
            .Get("MenuTemplates/SellItemMenuPanel")
            .Create(stage.GetUICanvas().Transform)
            .RequireComponent<SellItemMenuPanel>();
        panel.ShowMenu();
        Step();
        Assert.Equal(CurrencyType.Glint, panel.saleType);
        Assert.Equal((true, true), (panel.mineralPriceButton.Interactable, panel.gasPriceButton.Interactable));
        panel.SetSaleType((int)CurrencyType.Mineral);
        Assert.Equal(CurrencyType.Mineral, panel.saleType);
        Assert.False(panel.mineralPriceButton.Interactable);
        panel.InputNumber("9999999");
        Assert.Equal(SellItemMenuPanel.MAX_NON_GLINT_PRICE, panel.salePrice);
        panel.SceneObject.Destroy();

        // The client's check and the market's refusal fall at the same amount.
        Assert.Equal(
            (true, false),
            (
                MarketHelper.PassMineralGasListingCheck(level, cap),
                MarketHelper.PassMineralGasListingCheck(level, cap + 1)
            )
        );
        var market = MarketManager.Instance;
        Refused(reason, done => market.SellItem(plates.ItemId, 1, CurrencyType.Mineral, cap + 1, done));
        Refused(
            reason.Replace("Minerals", "Gas"),
            done => market.SellItem(plates.ItemId, 1, CurrencyType.Gas, cap + 1, done)
        );
        Assert.Equal(4, Stock(ItemIds.ScrapPlate));
        if (cap > 0)
            Accepted(done => market.SellItem(plates.ItemId, 1, CurrencyType.Gas, cap, done));
        Accepted(done =>
            market.SellItem(plates.ItemId, 1, CurrencyType.Glint, SellItemMenuPanel.MAX_GLINT_PRICE, done)
        );
        Assert.Equal(cap > 0 ? 2 : 3, Stock(ItemIds.ScrapPlate));
    }
}
