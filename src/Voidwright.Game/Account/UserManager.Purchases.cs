/*
 * Tells the server about a bought Glint pack and applies what the reply grants, and previews or
 * claims web store entitlements by their id. TestPurchaseGlint enters PurchaseGlintRoutine with an
 * empty receipt and a new GUID as transaction key. The routine sends the call and lets a
 * PackContents attach a reader to it for each kind of element it handles. Those readers change the
 * shared managers and the player's records and note totals, which the end callback then passes on.
 * The entitlement calls instead hand parsed rewards to the caller and leave the balances alone.
 */
using System.Text;

namespace Voidwright.Game;

// A store pack bought for Glint, and the purchases of a web store that arrive as entitlements.
public partial class UserManager
{
    /// <summary>
    /// The productId is the purchasedProduct given to the routine, not the key sent to the server.
    /// The glintGained is worked out from the balances in the reply, so it can differ from the
    /// pack's glint argument.
    /// </summary>
    public delegate void PurchaseGlintDelegate(
        VWServerMessage? error,
        string productId,
        int glintGained,
        ErrorCode errorCode,
        int promotionDesignId,
        List<VWPromotionDesign> promotions,
        bool refreshItems,
        bool refreshCrew,
        bool refreshRooms
    );

    /// <summary>Records a pack as bought without a store, as the store's test mode does. Each has a key of its own.</summary>
    public void TestPurchaseGlint(
        int glint,
        string productId,
        int promotionDesignId,
        bool isProduction,
        DeviceType deviceType,
        PurchaseGlintDelegate? endAction
    ) =>
        StartRoutine(
            PurchaseGlintRoutine(
                glint,
                productId,
                promotionDesignId,
                productId,
                "",
                Guid.NewGuid().ToString(),
                isProduction,
                deviceType,
                endAction
            )
        );

    /// <summary>Tells the server that a pack was bought, and takes everything that it granted.</summary>
    public IEnumerator PurchaseGlintRoutine(
        int glint,
        string purchasedProduct,
        int promotionDesignId,
        string productKey,
        string receipt,
        string transactionId,
        bool isProduction,
        DeviceType deviceType,
        PurchaseGlintDelegate? endAction
    )
    {
        // A store's receipt is ASCII; anything else in it travels as "?".
        var receiptBytes = Encoding.ASCII.GetBytes(receipt);
        // The call below carries the access token, so the routine yields frame by frame until a
        // login has filled it.
        while (string.IsNullOrEmpty(userLogin.accessToken))
            yield return null;

        // A new instance for each purchase, so the totals start at 0 and false and two purchases
        // can't mix their counts.
        var granted = new PackContents();
        var call = Post("UserManager:PurchaseGlint", "/UserService/PurchaseGlint4")
            .Secure()
            .With("productId", productKey)
            .With("glint", glint)
            .With("isProduction", isProduction)
            .With("transactionKey", transactionId)
            .With("deviceType", deviceType)
            .With("promotionDesignId", promotionDesignId)
            .WithToken()
            .FaultsInOwnWords();
        // An empty receipt, as a test purchase has, adds no body to the call.
        if (receiptBytes.Length > 0)
            call.WithBody(Encoding.ASCII.GetString(receiptBytes), "text/xml; charset=utf-8");
        // The callback reads the totals only when it runs, after the readers have filled them.
        // Without a transfer there is no server code to pass on, so CriticalError stands in and
        // the promotions are an empty list.
        yield return granted
            .ReadFrom(call, this)
            .AsRoutine(reply =>
                endAction?.Invoke(
                    reply.Error,
                    purchasedProduct,
                    granted.Glint,
                    reply.Transferred ? reply.ErrorCode : ErrorCode.CriticalError,
                    promotionDesignId,
                    reply.Transferred ? granted.Promotions : [],
                    granted.Items,
                    granted.Crew,
                    granted.Rooms
                )
            );
    }

    /// <summary>What a web store's entitlement would grant, without claiming it.</summary>
    public void GetPleyPurchaseItemInfo(
        string entitlementId,
        Action<VWServerMessage?, List<VWResourceGroup>?>? endAction
    ) => EntitlementCall("/UserService/GetPleyPurchaseItemInfo", entitlementId, endAction);

    /// <summary>
    /// Differs from the preview only in its path. The rewards are returned, not added to any
    /// balance here.
    /// </summary>
    public void ClaimPleyPurchase(string entitlementId, Action<VWServerMessage?, List<VWResourceGroup>?>? endAction) =>
        EntitlementCall("/UserService/ClaimPleyPurchase", entitlementId, endAction);

    /// <summary>
    /// A null list means that the transfer failed. A refusal that did arrive gives both an error
    /// and a list, because a missing RewardString is parsed as an empty string.
    /// </summary>
    private void EntitlementCall(
        string path,
        string entitlementId,
        Action<VWServerMessage?, List<VWResourceGroup>?>? endAction
    ) =>
        Post($"UserManager:{ServerCall.OperationIn(path)}", path)
            .With("entitlementId", entitlementId)
            .WithDate()
            .WithChecksum(Signed.Date, entitlementId, Signed.Token)
            .WithToken()
            .Send(reply =>
                endAction?.Invoke(
                    reply.Error,
                    reply.Transferred
                        ? [.. SharedManager.ParseRewardStrings(reply.Attribute("RewardString") ?? "", false)]
                        : null
                )
            );

    /// <summary>What a pack's reply granted: the Glint it added, and whether it brought items, crew or rooms.</summary>
    private sealed class PackContents
    {
        /// <summary>
        /// Stays 0 unless TakeFleet or TakeUser finds a balance to compare with.
        /// </summary>
        public int Glint;
        /// <summary>
        /// This flag and the two below tell that at least one such record came, not how many.
        /// </summary>
        public bool Items;
        public bool Crew;
        public bool Rooms;
        public List<VWPromotionDesign> Promotions = [];

        /// <summary>
        /// Attaches the readers and returns the call, so that the caller can go on chaining. The
        /// player's record is looked up when the User element is read, not when the reader is
        /// attached.
        /// </summary>
        public ServerCall ReadFrom(ServerCall call, UserManager users) =>
            call.On<VWAlliance>("Alliance", TakeFleet)
                .OnXml("Message", xml => WhenStation(() => MessageManager.Instance.ParseXMLMessage(xml, true)))
                .OnXml("Achievements", xml => WhenStation(() => AchievementManager.Instance.ParseAchievements(xml)))
                .On<VWUser>("User", fresh => TakeUser(users.user, fresh))
                .OnXml(
                    "PromotionDesigns",
                    xml => Promotions = PromotionManager.Instance.ParsePromotionDesigns(xml, false)
                )
                .On<VWMainCharacter>("Character", TakeCrew)
                .On<VWMainRoom>("Room", TakeRoom)
                .On<VWMainItem>("Item", TakeItem)
                .OnXml("Research", TakeResearch);

        /// <summary>
        /// Checks stationLogin at the moment the element is read; outside a station login the
        /// element is dropped.
        /// </summary>
        private static void WhenStation(Action read)
        {
            if (stationLogin)
                read();
        }

        private void TakeFleet(VWAlliance fleet)
        {
            // Without a station login or a fleet of the player's own there is no balance to
            // compare, so Glint is left as it is.
            if (!stationLogin || AllianceManager.Instance.PlayerVwAlliance is not { } own)
                return;
            // The difference must be taken before the next line overwrites the old balance: 500
            // before and 800 in the reply gives 300, while the reverse order would give 0.
            Glint = fleet.Credits - own.Credits;
            own.Credits = fleet.Credits;
        }

        // At a station the fleet's record tells the Glint gained; the player's own only at home.
        private void TakeUser(VWUser own, VWUser fresh)
        {
            if (!stationLogin)
                Glint = fresh.Credits - own.Credits;
            // Copies into the existing record, so code that holds it sees the new values. It has
            // to follow the subtraction above, since it replaces the old balance.
            own.MapAllDataFromUser(fresh);
        }

        private void TakeCrew(VWMainCharacter crew)
        {
            // The crew member is registered with the manager even when no player ship is loaded;
            // only the ship's own list depends on one.
            CharacterManager.Instance.AddCharacter(crew);
            ShipManager.Instance.PlayerShip?.AddCharacterToShip(crew);
            Crew = true;
        }

        private void TakeRoom(VWMainRoom room)
        {
            // Rooms and items go only to the player's ship, if there is one; the flag is set
            // either way, as it tells what the reply held.
            ShipManager.Instance.PlayerShip?.AddRoom(room);
            Rooms = true;
        }

        private void TakeItem(VWMainItem item)
        {
            ShipManager.Instance.PlayerShip?.AddItemToShip(item);
            Items = true;
        }

        private static void TakeResearch(string xml)
        {
            // Research that can't be parsed is passed over. No flag records it, so the end
            // callback doesn't hear of it.
            if (ResearchManager.Instance.ParseResearch(xml) is { } research)
                ResearchManager.Instance.UpdateAffectedItems(research, restartIfNew: false);
        }
    }
}
