namespace Voidwright.LocalServer;

/// <summary>Packs bought in a store, which this server only takes from the store's test mode, and web-store entitlements.</summary>
internal static class StorePurchaseService
{
    private const int LargestTestPack = 100_000;

    /// <summary>A test server records a test purchase once for each transaction key; no other server takes one.</summary>
    [Operation("/UserService/PurchaseGlint4")]
    private static Reply PurchaseGlint(Call call)
    {
        var captain = call.Captain;
        Refuse.Unless(call.World.Settings.IsDebug, "This server takes no purchases: no real money moves here.");
        var key = call.Text("transactionKey");
        var bought = captain.State<TestPurchases>();
        Refuse.If(key.Length == 0 || bought.Keys.Contains(key), "That purchase has been recorded already.");
        bought.Keys.Add(key);
        // The receipt holds the captain, whose record tells the client the Glint gained.
        return new(captain.Grant(Goods.Glint(call.Count("glint", 1, LargestTestPack))));
    }

    [Operation("/UserService/GetPleyPurchaseItemInfo")]
    private static Reply EntitlementInfo(Call call) => NoWebStore(call);

    [Operation("/UserService/ClaimPleyPurchase")]
    private static Reply ClaimEntitlement(Call call) => NoWebStore(call);

    /// <summary>The messenger channel's payments need that channel, which this server cannot reach.</summary>
    [Operation("/UserService/UserOpenLoginAuthorize")]
    private static Reply MessengerLogin(Call call) => throw new Refusal(NoMessenger);

    [Operation("/UserService/UserOpenPaymentAuthorize")]
    private static Reply MessengerPayment(Call call) => throw new Refusal(NoMessenger);

    private const string NoMessenger = "This server cannot reach the messenger's payments.";

    private static Reply NoWebStore(Call call)
    {
        call.CheckDigest(call.Date("clientDateTime"), call.Text("entitlementId"), call.AccessToken);
        throw new Refusal("This server has no web store, so there is nothing to claim.");
    }

    private sealed class TestPurchases
    {
        public List<string> Keys { get; set; } = [];
    }
}
