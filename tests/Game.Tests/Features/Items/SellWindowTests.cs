using Voidwright.Content;
using SeededCaptains = Voidwright.Content.SeededCaptains;

namespace Voidwright.Game.Tests;

/// <summary>What the sell window offers and proposes to a ship of each level.</summary>
public sealed class SellWindowTests : LocalServerTest
{
    /// <summary>
    /// Levels 1 and 2 may ask no gas or minerals, level 3 at most 6250, level 6 at most 375000 and level 10, the last hull, 2500000:
    /// the resource keys are offered where the cap is above 0, and a proposal keeps within it.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(3, true, 6250)]
    [InlineData(6, true, 375000)]
    [InlineData(10, true, 2500000)]
    public void ResourcesAreOfferedAndProposedWithinTheShipsCap(int level, bool offered, int cap)
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var ship = ShipManager.Instance.PlayerShip!;
        ship.ShipDesignId = ShipIds.Of(Content.Faction.Federation, level);
        Assert.Equal(level, ship.ShipDesign!.ShipLevel);
        // The dearest item there is, so that its price in minerals stands above the smaller caps.
        var item = ship
            .ItemsBelongingToShip.OfType<VWMainItem>()
            .Where(found => found.ItemDesign is { IsTradable: true } && found.QuantityAvailable > 0)
            .MaxBy(found => found.ItemDesign!.MarketPrice)!;
        var worth = SharedManager.ConvertGlintCostToResourceCost(item.ItemDesign!.MarketPrice);
        Assert.True(worth > 6250, $"{worth}");

        SellItemMenuPanel.itemForSale = item;
        var panel = Templates
            .Get("MenuTemplates/SellItemMenuPanel")
            .Create(stage.GetUICanvas().Transform)
            .RequireComponent<SellItemMenuPanel>();
        panel.ShowMenu();
        Step();
        Assert.Equal(CurrencyType.Glint, panel.saleType);
        Assert.Equal((offered, offered), (panel.mineralPriceButton.Interactable, panel.gasPriceButton.Interactable));

        panel.SetSaleType((int)CurrencyType.Mineral);
        if (!offered)
        {
            Assert.Equal(CurrencyType.Glint, panel.saleType);
            return;
        }
        Assert.Equal(CurrencyType.Mineral, panel.saleType);
        Assert.InRange(panel.salePrice, 1, cap);
        Assert.True(MarketHelper.PassMineralGasListingCheck(level, panel.salePrice));

        // More units keep the proposal within the cap too.
        panel.quantitySlider.MaxValue = 1000;
        panel.AddSaleQuantity(999);
        Assert.InRange(panel.salePrice, 1, cap);
    }
}
