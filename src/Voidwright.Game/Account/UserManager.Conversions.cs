using PurchaseHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

// Buying resources and items with Glint. The replies bring the new balances, so callers deduct nothing.
public partial class UserManager
{
    private const int ItemConversionTimeout = 30;

    public void BuySuppliesWithGlint(int itemQuantity, PurchaseHandler? successAction, Action? endAction) =>
        SendConversion(
            Post("UserManager:BuySuppliesWithGlint", "/UserService/ConvertGlintToSupply")
                .With("itemQuantity", itemQuantity),
            reply =>
            {
                if (RecordXml.ReadEach<VWAlliance>(reply, "Alliance").FirstOrDefault() is { } fleet)
                    AllianceManager.Instance.PlayerVwAlliance?.Credits = fleet.Credits;
            },
            successAction,
            endAction
        );

    public void BuyItemWithGlint(
        int itemDesignId,
        int itemQuantity,
        PurchaseHandler? successAction,
        Action? endAction
    ) =>
        SendConversion(
            Post("UserManager:BuyItemWithGlint", "/UserService/ConvertGlintToItem")
                .With("itemDesignId", itemDesignId)
                .With("itemQuantity", itemQuantity)
                .Timeout(ItemConversionTimeout),
            reply =>
            {
                if (RecordXml.ReadEach<VWMainItem>(reply, "Item").FirstOrDefault() is { } stack)
                    TakeStack(stack);
            },
            successAction,
            endAction
        );

    public void BuyItemsWithGlint(
        int itemDesignId1,
        int itemQuantity1,
        int itemDesignId2,
        int itemQuantity2,
        PurchaseHandler? successAction,
        Action? endAction
    ) =>
        SendConversion(
            Post("UserManager:BuyItemsWithGlint", "/UserService/ConvertGlintToItems")
                .With("itemDesignId1", itemDesignId1)
                .With("itemQuantity1", itemQuantity1)
                .With("itemDesignId2", itemDesignId2)
                .With("itemQuantity2", itemQuantity2),
            reply =>
            {
                foreach (var stack in RecordXml.ReadEach<VWMainItem>(reply, "Item"))
                    TakeQuantity(stack);
            },
            successAction,
            endAction
        );

    /// <summary>Credits Glint picked up in the home scene, which the caller has added already. Nothing is reported.</summary>
    public void AddGlint(int quantity) =>
        Post("UserManager:AddGlint", "/UserService/AddGlint2")
            .With("quantity", quantity)
            .WithDate()
            .WithTimeChecksum()
            .InQuery("accessToken", userLogin.accessToken)
            .On<VWUser>(
                "User",
                fresh =>
                    (user.FreeGlintReceivedToday, user.UpdateDate) = (fresh.FreeGlintReceivedToday, fresh.UpdateDate)
            )
            .Send();

    /// <summary>
    /// Fills the boost gauge for Glint. The gauge and the balance follow the reply, also a refusal's; a reply that never
    /// came is told as a connection failure.
    /// </summary>
    public void RushRoomBoostGaugeConstruction(Action<VWServerMessage?>? endAction)
    {
        var call = Post("UserManager:RushBoostGauge", "/UserService/RushBoostGauge");
        // The query carries the moment of the call, the form the server time once more as it is built.
        call.InQuery("clientDateTime", call.ClientDate)
            .InForm("clientDateTime", SharedManager.CurrentTime())
            .WithToken()
            .FailureText(_ => "Connection Failure.".Translate())
            .On<VWUser>(
                "User",
                fresh =>
                    (user.BoostAmount, user.LastBoostDate, user.Credits, user.UpdateDate) = (
                        fresh.BoostAmount,
                        fresh.LastBoostDate,
                        fresh.Credits,
                        fresh.UpdateDate
                    )
            )
            .SendAndReport(endAction);
    }

    private static void TakeStack(VWMainItem stack) => ShipManager.Instance.PlayerShip?.AddItemToShip(stack);

    // Of a stack already held only the count changes, so that what the ship's views hold of it stays.
    private static void TakeQuantity(VWMainItem stack)
    {
        if (ShipManager.Instance.PlayerShip is not { } ship)
            return;
        if (ship.ItemsBelongingToShip.FirstOrDefault(held => held.ItemId == stack.ItemId) is { } held)
            held.Quantity = stack.Quantity;
        else
            ship.AddItemToShip(stack);
    }

    // The reply is read twice. The first reading ends at the first user record, whose balance counts only when the
    // server did not refuse; the second starts over for the goods, which count either way. A fault ends the reading
    // where it stands, and whatever was taken before it is kept.
    private void SendConversion(
        ServerCall call,
        Action<string> takeGoods,
        PurchaseHandler? successAction,
        Action? endAction
    )
    {
        VWUser? fresh = null;
        call.InQuery("accessToken", userLogin.accessToken)
            .On<VWUser>("User", record => fresh = record, thenStop: true)
            .ApplyEvenWhenRefused(reply =>
            {
                if (reply.Succeeded && fresh is not null)
                    (user.Credits, user.UpdateDate) = (fresh.Credits, fresh.UpdateDate);
                takeGoods(reply.Text);
            })
            .Send(reply =>
            {
                successAction?.Invoke(new() { error = reply.Error });
                endAction?.Invoke();
            });
    }
}
