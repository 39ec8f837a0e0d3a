namespace Voidwright.Game.Tests;

/// <summary>What the Glint calls send and how they read replies that the local server never gives.</summary>
public class GlintReplyTests : GameTest
{
    private static UserManager Users => UserManager.Instance;

    [Theory]
    [InlineData("ConvertGlintToSupply", "itemQuantity")]
    [InlineData("ConvertGlintToItem", "itemDesignId itemQuantity")]
    [InlineData("ConvertGlintToItems", "itemDesignId1 itemQuantity1 itemDesignId2 itemQuantity2")]
    public void TheTokenTravelsInTheQueryAlone(string operation, string formKeys)
    {
        Users.userLogin.accessToken = Token;
        Server.Reply($"<UserService><{operation} /></UserService>");

        Await<ServerPurchase?>(done =>
        {
            var handler = new VWRTypedActionCompletionHandler<ServerPurchase>(Users.SceneObject, done);
            switch (operation)
            {
                case "ConvertGlintToSupply":
                    Users.BuySuppliesWithGlint(5, handler, null);
                    break;
                case "ConvertGlintToItem":
                    Users.BuyItemWithGlint(7, 5, handler, null);
                    break;
                default:
                    Users.BuyItemsWithGlint(7, 5, 8, 6, handler, null);
                    break;
            }
        });

        var request = Assert.Single(Server.Requests);
        Assert.Equal(formKeys.Split(' '), request.Form.AllKeys!);
        Assert.Equal(Token, request.Query["accessToken"]);
        Assert.EndsWith("&accessToken=" + Token, request.PathAndQuery);
    }

    [Theory]
    [InlineData("<User Credits='lots' />", "There is an error in XML document")]
    [InlineData("<User Credits='1'", SimpleManager.ParseErrorText)]
    public void APackPurchaseTellsAFaultInApplyingTheReplyInItsOwnWords(string record, string message)
    {
        // The scripted server speaks plain HTTP; an upper-case scheme keeps the secure address on it.
        Restart(new() { ServerUrl = Server.Url.Replace("http:", "HTTP:") });
        Users.userLogin.accessToken = Token;
        Server.Reply($"<UserService><PurchaseGlint />{record}</UserService>");

        var error = Await<VWServerMessage?>(done =>
            Users.TestPurchaseGlint(
                100,
                "glint_pack_1",
                0,
                false,
                DeviceType.DeviceTypeAndroid,
                (error, _, _, _, _, _, _, _, _) => done(error)
            )
        );

        Assert.StartsWith(message, error?.Message);
        Assert.NotEmpty(TakeErrors());
    }
}
