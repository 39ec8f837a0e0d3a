/*
 * Credits a room's salvage and a starbase printer's output to the player's ship at once, and
 * settles with the server afterwards. CheckSalvage puts a crate on the room; CollectSalvage
 * empties the room's salvage, credits each entry and sends the request. If a store overflows or
 * the request fails, ItemsDownloaded replaces the local guess with the server's counts. The
 * parameterless CreditSalvage sends nothing and goes by item design rather than by the entry's own
 * type. CollectPrintedItems keeps an undo action for each reward and runs them if the server
 * refuses, while CollectPrintedGlint changes no balance itself.
 */
namespace Voidwright.Game;

// What is left over from scrapped ammunition, and what a starbase's printers make. Both are credited at once.
public partial class RoomMainEntity
{
    public void CheckSalvage()
    {
        // The pattern asks for at least one entry, so a missing room, a missing list and an empty
        // list all end here.
        if (VWMainRoom?.SalvageItems is not [_, ..])
            return;
        // Repeated calls reuse the standing crate; a new one is made only once resourceObject is
        // gone.
        if (!resourceObject.Exists())
            CreateCrate(
                "SalvageCrate",
                "AmmoRecycleBoxIcon",
                "SalvageCrate"
            )?.RequireComponent<SalvageEntity>().sourceRoom = this;
        ShowCrate();
    }

    /// <param name="updateItems">Credits the salvage and tells the server. Without it, the caller's own request does both.</param>
    public void CollectSalvage(bool updateItems)
    {
        // The entries are taken out before SalvageString is emptied. Letting go of resourceObject
        // makes the next CheckSalvage build a new crate.
        if (VWMainRoom is not { SalvageItems: var salvage } room || ShipManager.Instance.PlayerShip is not { } ship)
            return;
        (room.SalvageString, resourceObject) = ("", null);
        if (!updateItems)
            return;

        // Only the server knows what it kept of a stock that overflows, so the items are then fetched again.
        var overflows = false;
        // The operator does not short-circuit, so the remaining entries are still credited after
        // one has overflowed.
        foreach (var entry in salvage)
            overflows |= CreditSalvage(ship, entry);
        // Items count against the ship's shared space, which CreditSalvage does not report on, so
        // it is checked once after all the entries are in.
        overflows |= ship.ItemSpaceRemaining < 0;
        if (overflows)
            AlertController.ShowWaitPanel("Please wait...".Translate());
        else
            RefreshStock();
        // With no error and no overflow, the amounts credited above stand and nothing is fetched.
        RoomManager.Instance.CollectSalvage(
            room.RoomId,
            error =>
            {
                if (error is not null || overflows)
                    ItemManager.Instance.DownloadItems(
                        new VWRDownloadObjectCompletionHandler<List<VWMainItem>>(
                            ItemManager.Instance.SceneObject,
                            ItemsDownloaded
                        )
                    );
            }
        );
    }

    /// <summary>
    /// Adds the salvage to the ship's records as far as it fits, for the rebuild, whose own request collects it.
    /// What an entry is, and so where it is stored, is told by its item design.
    /// </summary>
    public void CreditSalvage()
    {
        // The room keeps its SalvageString and crate here; only the ship's records change.
        if (ShipManager.Instance.PlayerShip is { } ship)
            VWMainRoom?.SalvageItems.ForEach(entry => CreditByDesign(ship, entry));
    }

    /// <summary>
    /// Chooses the store by the design's item type and falls back on the entry's currency only when
    /// there is no design. Ammunition and equipment are cut down to the free space, and other
    /// designs are credited in full.
    /// </summary>
    private static void CreditByDesign(VWMainShip ship, VWResourceGroup entry)
    {
        var design = ItemManager.Instance.GetItemDesignByID(entry.resourceId);
        // An entry written as plain gas, minerals or premium currency names no design.
        var kind =
            design?.ItemType
            ?? entry.resourceType switch
            {
                CurrencyType.Gas => ItemType.Gas,
                CurrencyType.Mineral => ItemType.Mineral,
                CurrencyType.Glint => ItemType.Glint,
                _ => ItemType.None,
            };
        var amount = entry.quantity;
        switch (kind)
        {
            case ItemType.Mineral or ItemType.Gas:
                AddStock(ship, kind == ItemType.Gas, amount);
                return;
            // Only an entry without a design is currency here. One that has a design goes on to be
            // stacked as an item below.
            case ItemType.Glint when design is null:
                UserManager.Instance.user.Credits += amount;
                return;
            // Whole units only: with 10 units of space 3 and 20 free, 20 < 30, so 20 / 3 = 6 are
            // taken; with 30 free all 10 are. The guard on ItemSpace keeps Fitting from dividing
            // by zero.
            case ItemType.Missile when design is { ItemSpace: > 0 }:
                amount = Fitting(ship.GetMaxStorageSpaceForAmmo(design) - ship.GetTotalStorageSpaceUsedForAmmo(design));
                break;
            case ItemType.Equipment when design is { ItemSpace: > 0 }:
                amount = Fitting(ship.ItemCapacity - ship.TotalItemSpaceUsed);
                break;
        }
        // Without a design there is nothing to stack, so an entry of an unknown currency is
        // dropped.
        if (design is null)
            return;
        if (PlainStack(ship, entry.resourceId) is { } held)
            held.Quantity += amount;
        else
            ship.AddItemToShip(NewItem(ship, entry, amount));

        // A store that is already over its space takes nothing, rather than giving some back.
        int Fitting(int free) => free < amount * design.ItemSpace ? Math.Max(0, free / design.ItemSpace) : amount;
    }

    public void CollectPrintedItems()
    {
        if (ShipManager.Instance.PlayerShip is not { } ship)
            return;
        // With no collection for this room the list is empty: nothing is credited, but the request
        // still goes out.
        var rewards = UserManager.Instance.GetUserFleetCollectionByRoomId(Id)?.Rewards ?? [];
        // ConvertAll credits every reward right here, before the request is sent, and collects
        // what undoes each.
        var takeBack = rewards.ConvertAll(reward => CreditPrinted(ship, reward));
        InteractWithPrinter(refused: () => takeBack.ForEach(undo => undo()));
    }

    public void CollectPrintedGlint(int glintGained)
    {
        // Sent before the crate is looked for, since a missing crate should cost only the
        // animation. Nothing was credited here, so there is nothing to undo.
        InteractWithPrinter(refused: null);
        if (resourceObject.OrNull()?.Transform is not { Parent: { } parent } crate)
            return;
        // The label hangs from the crate's parent, not from the crate, which fades away below.
        var label = parent.SceneObject.AddPart("GenericTextTemplateNew");
        var start = label.Transform.LocalPosition = crate.LocalPosition + (Vector3)(Transform.Size / 2);
        var amount = label.RequireComponent<WorldText>();
        (amount.Text, amount.Color, amount.FontSize) = ($"{glintGained}", new(0, 1, 0), 20);
        label.AddComponent<ControlGroup>().RunRoutine(SharedManager.FadeGroupRoutine(label, 0, 0.5f, delay: 0.5f));
        // The label lives for 2 seconds, as long as its 40-unit climb takes.
        label.AddComponent(new TimedLife { lifetime = 2 });
        Tweens.LocalPosition(label.Transform, start + 40 * Vector3.Up, 2);
        FadeCrateAway();
    }

    /// <returns>Whether the entry has overfilled the store for its kind of ammunition.</returns>
    private static bool CreditSalvage(VWMainShip ship, VWResourceGroup entry)
    {
        // Looked up before anything is credited, because a null here decides between a new record
        // and a larger stack.
        var held = PlainStack(ship, entry.resourceId);
        switch (entry.resourceType)
        {
            case CurrencyType.Gas or CurrencyType.Mineral:
                AddStock(ship, entry.resourceType == CurrencyType.Gas, entry.quantity);
                return false;
            case CurrencyType.Glint:
                UserManager.Instance.user.Credits += entry.quantity;
                return false;
            case CurrencyType.Item when held is null:
                ship.AddItemToShip(NewItem(ship, entry, Math.Clamp(ship.ItemSpaceRemaining, 0, entry.quantity)));
                return false;
            case CurrencyType.Item:
                // UnitsThatFit can be negative in an overfull store; the clamp turns that into 0
                // and caps the rest at the entry's quantity.
                held.Quantity += Math.Clamp(UnitsThatFit(ship, held.ItemDesign), 0, entry.quantity);
                return false;
            default:
                held?.Quantity += entry.quantity;
                // Compared after the quantity is added, and queued ammunition counts too: a
                // capacity of 100 with 90 stored and 15 queued gives 100 < 105, an overflow.
                return held?.ItemDesign is { } ammo
                    && ship.GetMaxCapacityByItemDesign(ammo)
                        < ship.GetTotalItemsStorageUsedByItemDesign(ammo)
                            + ship.GetTotalItemsQueuedStorageUsedByItemDesign(ammo);
        }
    }

    /// <summary>The record that the server credits salvage to: the stack of the design without a rolled bonus.</summary>
    private static VWItem? PlainStack(VWShip ship, int designId) =>
        ship.GetAllItemsByItemDesignId(designId).Find(item => item.BonusEnhancementType == EnhancementType.None);

    /// <summary>
    /// Free space divided by the size of a unit, rounded towards zero: 25 free at 10 each gives 2.
    /// A design that takes no space, or none at all, has no limit. The result may be negative, so
    /// callers must clamp it.
    /// </summary>
    private static int UnitsThatFit(VWShip ship, ItemDesign? design) =>
        design switch
        {
            null or { ItemSpace: < 1 } => int.MaxValue,
            { ItemType: ItemType.Equipment } => ship.ItemSpaceRemaining / design.ItemSpace,
            _ => (ship.GetMaxStorageSpaceForAmmo(design) - ship.GetTotalStorageSpaceUsedForAmmo(design))
                / design.ItemSpace,
        };

    /// <returns>What takes the reward away again.</returns>
    private static Action CreditPrinted(VWMainShip ship, VWResourceGroup reward)
    {
        switch (reward.resourceType)
        {
            case CurrencyType.Gas or CurrencyType.Mineral:
                var isGas = reward.resourceType == CurrencyType.Gas;
                // The undo takes back what AddStock says it added, not the reward's quantity, so
                // the stock does not drop too far if the two differ.
                var gain = AddStock(ship, isGas, reward.quantity);
                return () => AddStock(ship, isGas, -gain);
            case CurrencyType.Glint:
                UserManager.Instance.user.Credits += reward.quantity;
                return () => UserManager.Instance.user.Credits -= reward.quantity;
            // A reward that already points at a held item enlarges that stack; otherwise a new
            // record is added, and the undo removes that same instance.
            case CurrencyType.Item when reward.VwItem is { } held:
                held.Quantity += reward.quantity;
                return () => held.Quantity -= reward.quantity;
            case CurrencyType.Item:
                var added = NewItem(ship, reward, reward.quantity);
                ship.VWMainItems.Add(added);
                return () => ship.VWMainItems.Remove(added);
            // An action that does nothing, so the caller can run the whole list without checking
            // for null.
            default:
                return () => { };
        }
    }

    /// <summary>
    /// The entry's resourceId is the item design, as in PlainStack, while its databaseId becomes
    /// the item's own id.
    /// </summary>
    private static VWMainItem NewItem(VWShip ship, VWResourceGroup entry, int quantity) =>
        new()
        {
            ItemId = entry.databaseId,
            ItemDesignId = entry.resourceId,
            Quantity = quantity,
            ShipId = ship.ShipId,
        };

    /// <summary>
    /// The refused action runs only on an error, and before the alert, so the credit is already
    /// gone when the player reads the message.
    /// </summary>
    private void InteractWithPrinter(Action? refused) =>
        AllianceManager.Instance.InteractWithStarbaseRoom(
            Id,
            error =>
            {
                if (error is null)
                {
                    Scenes.Find<InspectUI>()?.UpdateDonationsPanel();
                    return;
                }

                refused?.Invoke();
                AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            }
        );

    // Not bound to the room, since the wait panel must go even if the room has.
    private void ItemsDownloaded(List<VWMainItem>? items, string message, bool success, ErrorCode errorCode)
    {
        // Comes before the early return, so that a failed download does not leave the panel up.
        AlertController.HideWaitPanel();
        if (!success || items is null || ShipManager.Instance.PlayerShip is not { } ship)
        {
            AlertAndReload(message);
            return;
        }

        // The server's counts replace the local ones before RefreshStock shows them. The stock
        // belongs to the ship, so it is refreshed even if this room no longer exists.
        ship.TakeItemCounts(items);
        if (this.Exists())
            CheckNotifications();
        RefreshStock();
    }
}
