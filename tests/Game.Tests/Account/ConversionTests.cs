/*
 * Buys resources with glint through UserManager and compares purse and stores with the price
 * SharedManager works out. Amounts are noted before each purchase, so the tests rest on
 * differences and not on what the captain starts with. A purchase that went through carries no
 * error, while a refused one does and must leave credits and gas alone.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class ConversionTests : VeteranTest
{
    [Fact]
    public void GasAndMineralsCostAsOneAmountAndMayOverfillTheStores()
    {
        var (glint, gas, minerals) = (User.Credits, PlayerShip.TotalGas, PlayerShip.TotalMinerals);
        // A whole capacity is bought on top of what is held, so any gas already there takes the
        // total over the limit.
        var lacking = PlayerShip.GasCapacity;

        var purchase = Await<ServerPurchase?>(done =>
            UserManager.Instance.BuyItemsWithGlint(
                ItemIds.Gas,
                lacking,
                ItemIds.Mineral,
                50,
                new(UserManager.Instance.SceneObject, done),
                null
            )
        );

        Assert.Null(purchase?.error);
        Assert.Equal((gas + lacking, minerals + 50), (PlayerShip.TotalGas, PlayerShip.TotalMinerals));
        // The price is asked for the sum of both amounts, not for each and then added up.
        Assert.Equal(glint - SharedManager.GetGlintRequiredToPurchaseResources(lacking + 50), User.Credits);
        Assert.Equal((User.Credits, PlayerShip.TotalGas), (OnServer.Credits, Stock(ItemIds.Gas)));
    }

    [Fact]
    public void AnIngredientCostsWhatTheClientShows()
    {
        var (glint, held) = (User.Credits, Held(ItemIds.ScrapPlate).Quantity);

        Await<ServerPurchase?>(done =>
            UserManager.Instance.BuyItemWithGlint(
                ItemIds.ScrapPlate,
                3,
                new(UserManager.Instance.SceneObject, done),
                null
            )
        );

        Assert.Equal(held + 3, Held(ItemIds.ScrapPlate).Quantity);
        Assert.Equal(
            glint
                - SharedManager.GetGlintRequiredToPurchaseResources(
                    VWResourceGroup.Parse($"item:{ItemIds.ScrapPlate}x3")
                ),
            User.Credits
        );
    }

    [Fact]
    public void RefusedPurchasesChangeNothing()
    {
        // A single credit is too little for either purchase below.
        EditOnServer(captain => captain.Credits = 1);
        var gas = PlayerShip.TotalGas;

        Assert.NotNull(
            Await<ServerPurchase?>(done =>
                UserManager.Instance.BuyItemWithGlint(
                    ItemIds.Gas,
                    9_000,
                    new(UserManager.Instance.SceneObject, done),
                    null
                )
            )?.error
        );
        Assert.NotNull(
            Await<ServerPurchase?>(done =>
                UserManager.Instance.BuySuppliesWithGlint(1, new(UserManager.Instance.SceneObject, done), null)
            )?.error
        );

        // Gas is compared twice, since both the server's stock and the client's must be unchanged.
        Assert.Equal((1, gas, gas), (OnServer.Credits, Stock(ItemIds.Gas), PlayerShip.TotalGas));
    }
}
