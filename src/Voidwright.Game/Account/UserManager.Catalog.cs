namespace Voidwright.Game;

// The shop's limited offer.
public partial class UserManager
{
    /// <param name="argument">The design on offer.</param>
    public void PurchaseCatalog(int argument, VWRTypedActionCompletionHandler<ServerPurchase>? successAction) =>
        Post("UserManager:PurchaseCatalog", "/UserService/PurchaseCatalog2")
            .With("argument", argument)
            .WithDate()
            .WithTimeChecksum()
            .WithToken()
            .On<VWUser>(
                "User",
                buyer =>
                    (user.LastCatalogPurchaseDate, user.UpdateDate) = (buyer.LastCatalogPurchaseDate, buyer.UpdateDate)
            )
            .Send(reply => successAction?.Invoke(new() { error = reply.Error }));
}
