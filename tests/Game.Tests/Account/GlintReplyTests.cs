/*
 * Drives UserManager's Glint purchase and conversion calls against the scripted Server. Each test
 * queues one reply with Server.Reply, starts the call inside Await, which returns what the
 * completion callback received, and then looks at the recorded request or at the client's state.
 * The first test covers the outgoing side; the other two cover replies that are refused, malformed
 * or cut short. Where a reply can cause a logged error, the test ends by collecting it with
 * TakeErrors.
 */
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
        // AllKeys is compared as a list, so this pins the names and the order of the form fields,
        // and fails if accessToken turns up among them. The values sent are not compared.
        Assert.Equal(formKeys.Split(' '), request.Form.AllKeys!);
        Assert.Equal(Token, request.Query["accessToken"]);
        // The leading ampersand makes the token the last query parameter, behind at least one
        // other.
        Assert.EndsWith("&accessToken=" + Token, request.PathAndQuery);
    }

    /// <summary>
    /// The two records fail at different stages. 'lots' is well-formed XML that cannot be read as a
    /// number, so the serializer's message comes through; the User tag without its closing bracket
    /// breaks the XML itself and gives ParseErrorText.
    /// </summary>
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

        // Only the beginning is compared, since the serializer adds the position of the fault to
        // its message.
        Assert.StartsWith(message, error?.Message);
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// The client starts with 7 Glint, 3 in the alliance and a stack of 30, so an expected value
    /// equal to one of these means that it was left alone. The refusal, for example, expects 7 and
    /// 4: the player's 50 is ignored while the alliance's 4 is taken.
    /// </summary>
    [Theory]
    // Only the first user record counts.
    [InlineData(
        "<ConvertGlintToSupply><User Credits='50' /><User Credits='70' /><Alliance Credits='4' /></ConvertGlintToSupply></UserService>",
        50,
        4,
        30,
        null
    )]
    // A refusal keeps the balance but not the fleet's.
    [InlineData(
        "<ConvertGlintToSupply errorMessage='No.'><User Credits='50' /><Alliance Credits='4' /></ConvertGlintToSupply></UserService>",
        7,
        4,
        30,
        "No."
    )]
    // What came before a fault stays: the balance and the first stack.
    [InlineData(
        "<ConvertGlintToItems><User Credits='50' /><Item ItemId='1' ItemDesignId='9' Quantity='12' /><Rooms /><Item",
        50,
        3,
        12,
        SimpleManager.ParseErrorText
    )]
    // A fault before the user record leaves everything as it was.
    [InlineData(
        "<ConvertGlintToItems><Item ItemId='1' ItemDesignId='9' Quantity='12' /><User",
        7,
        3,
        30,
        SimpleManager.ParseErrorText
    )]
    public void AConversionTakesTheFirstUserAndKeepsWhatCameBeforeAFault(
        string reply,
        int glint,
        int fleetGlint,
        int stack,
        string? error
    )
    {
        Users.user = new() { Credits = 7 };
        AllianceManager.Instance.PlayerVwAlliance = new() { Credits = 3 };
        var ship = ShipManager.Instance.PlayerShip = new();
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 1,
                ItemDesignId = 9,
                Quantity = 30,
            }
        );
        // The first two replies close the root element themselves. The last two stop inside a tag,
        // so the reader meets the fault only after it has gone through the earlier records.
        Server.Reply($"<UserService>{reply}");

        var purchase = Await<ServerPurchase?>(done =>
        {
            var handler = new VWRTypedActionCompletionHandler<ServerPurchase>(Users.SceneObject, done);
            // The call has to match the element name in the reply, so the prefix picks it.
            if (reply.StartsWith("<ConvertGlintToSupply"))
                Users.BuySuppliesWithGlint(5, handler, null);
            else
                Users.BuyItemsWithGlint(9, 5, 8, 6, handler, null);
        });

        // The reply's ItemId 1 is the stack already on the ship: 12 replaces 30 and is not added
        // to it. Single also fails if a second stack was created.
        Assert.Equal(
            (glint, fleetGlint, stack, error),
            (
                Users.user.Credits,
                AllianceManager.Instance.PlayerVwAlliance.Credits,
                ship.ItemsBelongingToShip.Single().Quantity,
                purchase?.error?.Message
            )
        );
        // Only the cut-off replies are faulty, so the errors are collected without requiring any.
        TakeErrors();
    }
}
