/*
 * Applies the server's answers to item activations to the local state, with one handler for each
 * kind of effect. Each public handler takes down the wait panel and returns on an error before it
 * changes anything. On success it mostly lowers the used entry, redraws what shows it and closes
 * the window, either at once or when the player dismisses the alert. Under IsChinaEdition most
 * handlers skip the lowering. Lower, RefreshEntry and CloseIfOpen also serve the answers to
 * feeding.
 */
namespace Voidwright.Game;

// The server's answers to an activation. A refusal leaves the item as it was; most of them mean the two ends
// disagree, so closing the alert reloads the game.
public partial class ItemOptionsMenuPanel
{
    /// <summary>
    /// Codes from 200 to 299, both ends included, are only shown by RewardsReceived: 250 leaves the
    /// game running, 300 reloads it.
    /// </summary>
    private const ErrorCode LowestWarning = (ErrorCode)200;
    private const ErrorCode HighestWarning = (ErrorCode)299;

    /// <summary>
    /// Looked up at each use, because the home scene can go while an answer is awaited; it is null
    /// then and callers pass over it.
    /// </summary>
    private static MainSceneUIManager? Home => MainSceneUIManager.Instance.OrNull();

    /// <summary>Shows a refusal; true when there was one.</summary>
    private static bool Refused(VWServerMessage? error, bool reloads = true)
    {
        // Comes before the error check, so that the panel goes away on success as well as on
        // refusal.
        AlertController.HideWaitPanel();
        if (error is null)
            return false;
        if (reloads)
            CrewMenus.ShowErrorAndReload(error.Message);
        else
            CrewMenus.ShowError(error.Message);
        return true;
    }

    private static void Lower(EquipmentInventoryItem? entry)
    {
        if (entry?.item is not { } item)
            return;
        // The record is lowered even if the entry's view is gone, since the item itself has been
        // spent; only the text needs a living view.
        item.Quantity--;
        if (entry.Exists())
            entry.equipmentText.Text = item.Quantity.ToString(CultureInfo.InvariantCulture);
    }

    private static void RefreshEntry(EquipmentInventoryItem? entry)
    {
        if (entry?.item is { } item)
            Home?.RefreshEquipmentInInventory(item);
    }

    /// <summary>
    /// Also handed to alerts as their close action, so it may run long after the answer, when the
    /// window no longer exists.
    /// </summary>
    private void CloseIfOpen()
    {
        if (this.Exists())
            HandleClose();
    }

    public void RewardsReceived(
        List<VWResourceGroup>? rewards,
        bool inboxReward,
        EquipmentInventoryItem? usedItem,
        VWServerMessage? error
    )
    {
        // With no error the code is null and falls outside the range, but that does not matter, as
        // Refused then returns false before it looks at reloads.
        if (Refused(error, reloads: error?.ErrorCode is not (>= LowestWarning and <= HighestWarning)))
            return;
        Lower(usedItem);
        RefreshEntry(usedItem);
        var (items, crew, rooms) = (false, false, false);
        List<VWResourceGroup> shown = [];
        foreach (var reward in rewards ?? [])
        {
            // The alert gets a copy, so that changing the quantity shown leaves the server's
            // reward untouched.
            var copy = new VWResourceGroup(reward);
            switch (reward.resourceType)
            {
                // Inbox rewards of this kind are shown but not added to the balance here.
                case CurrencyType.Glint when !inboxReward:
                    UserManager.Glint += reward.quantity.ToGlintObject().quantity;
                    break;
                // Items are credited for inbox rewards too, but only with a ship to hold them. The
                // quantity shown is the one Credit returns, which may differ from the one sent.
                case CurrencyType.Item when Ship is { } ship:
                    copy.quantity = ItemRewards.Credit(reward, ship);
                    items = true;
                    break;
                case CurrencyType.Character when !inboxReward:
                    crew = true;
                    break;
                case CurrencyType.Room when !inboxReward:
                    rooms = true;
                    break;
            }
            // Reached for every reward, so kinds without a case above are still shown, though
            // nothing is credited for them.
            shown.Add(copy);
        }
        // An answer without rewards is valid and simply shows no alert.
        if (shown.Count > 0)
            AlertController.ShowRewardsAlert(
                "Rewards".Translate(),
                "You have received the following rewards:".Translate(),
                shown
            );
        Home?.UpdateInventories(items, crew, rooms, true);
        if (IsChinaEdition)
            Home?.UpdateResourcePanel();
        else
            ResourcePanel.UpdateAllResourcePanels();
        CloseIfOpen();
    }

    public void ImmunityActivated(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem
    )
    {
        if (Refused(error))
            return;
        if (IsChinaEdition)
        {
            CloseIfOpen();
            return;
        }
        // Both periods below come from the design, so without it nothing is set and the item is
        // not lowered.
        if (usedItem?.item?.ItemDesign is not { } design)
            return;
        Lower(usedItem);
        // Two periods start now: an EnhancementValue of 3600 and a BuildTime of 7200 give one hour
        // of immunity and a cooldown that ends after two.
        Ship?.ImmunityDate = Now.AddSeconds(design.EnhancementValue);
        User.CooldownExpiryDate = Now.AddSeconds(design.BuildTime);
        // Started after ImmunityDate is set, so that the timer has the new end to work from.
        Home?.StartScheduleImmunityTimer();
        RefreshEntry(usedItem);
        ResourcePanel.UpdateAllResourcePanels();
        CloseIfOpen();
    }

    public void ReviveCompleted(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem
    )
    {
        if (Refused(error))
            return;
        // The ship is whole again, so a pending notice about its healing would be wrong.
        NotificationController.Instance.CancelNotification(NotificationType.HealShip, 0);
        // The window closes when this alert is dismissed; the booking below does not wait for
        // that.
        AlertController.ShowAlert(
            "Ship Repairs".Translate(),
            "Your ship has been successfully restored to full hp!".Translate(),
            closeAction: CloseIfOpen
        );
        if (IsChinaEdition)
            return;
        Lower(usedItem);
        RefreshEntry(usedItem);
        ResourcePanel.UpdateAllResourcePanels();
    }

    public void ScratchItemsReceived(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem
    )
    {
        if (Refused(error))
            return;
        if (!IsChinaEdition)
        {
            Lower(usedItem);
            // The lottery scene gets its item and prize through static fields, so they are set
            // before the download that leads to loading it. Only the first reward is passed on, or
            // null when there is none.
            LotterySceneController.LotteryVwItem = usedItem?.item;
            LotterySceneController.lotteryRewardItem = rewards?.FirstOrDefault();
        }
        var files = new HashSet<int>();
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.ScratchyScene);
        // The scene is loaded from the completion handler, once its files have been dealt with.
        // The handler is tied to ItemManager's object, not to this window, which may close in the
        // meantime.
        AlertController.StartAssetDownload(
            files,
            20,
            null,
            new VWRTypedActionCompletionHandler<bool>(
                ItemManager.Instance.SceneObject,
                _ => GameController.CurrentSceneController?.LoadNextScene("LotteryScene")
            )
        );
    }

    public void RearmCompleted(List<VWResourceGroup>? rewards, VWServerMessage? error, EquipmentInventoryItem? usedItem)
    {
        if (Refused(error))
            return;
        AlertController.ShowAlert(
            "Rearm Complete".Translate(),
            "You have successfully completed rearming of all ammo and modules!".Translate(),
            closeAction: CloseIfOpen
        );
        Lower(usedItem);
        // The new records join the ship before the inventories are updated and CheckRearm runs, so
        // that both see the restocked items.
        AddRecords(rewards);
        Home?.UpdateInventories(true, false, false, true);
        Home?.CheckRearm();
    }

    public void SituationItemUsed(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem
    )
    {
        if (Refused(error))
            return;
        if (IsChinaEdition)
        {
            // Only the received items are taken in here: no alert, no lowering, and the window is
            // left open.
            AddRecords(rewards);
            return;
        }
        // A gap anywhere along this chain gives an empty name, and the alert is still shown.
        var situation = usedItem?.item?.ItemDesign?.SituationDesign?.SituationName ?? "";
        AlertController.ShowAlert(
            "Situation Created".Translate(),
            string.Format("The {0} Situation event has been successfully created!".Translate(), situation),
            closeAction: CloseIfOpen
        );
        Lower(usedItem);
        AddRecords(rewards);
        if (usedItem.Exists())
            Home?.RefreshEquipmentInInventory(usedItem);
    }

    /// <summary>A refused speed-up only takes the wait away: the item and the research stay as they were.</summary>
    public void SpeedUpResearchItemUsed(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem,
        VWResearch? researchRushed
    )
    {
        AlertController.HideWaitPanel();
        if (error is not null)
            return;
        // This edition's window keeps the count of its reward entry, and tells only of a research finished outright.
        if (!IsChinaEdition)
            Lower(usedItem);
        var research = researchRushed?.ResearchDesign?.ResearchName ?? "";
        if (IsChinaEdition && researchRushed?.ResearchTimeRemaining > 0)
            return;
        // Time still remaining means the research was only shortened, so the message names the
        // time taken off, from the item's EnhancementValue; otherwise it reports the research as
        // finished.
        var message =
            researchRushed?.ResearchTimeRemaining > 0
                ? string.Format(
                    "You have successfully sped up the research of {0} by {1}!".Translate(),
                    research,
                    SharedManager.ConvertTimeToString(
                        (int)(usedItem?.item?.ItemDesign?.EnhancementValue ?? 0),
                        TimeFormat.Suffix,
                        true
                    )
                )
                : string.Format("You have successfully instantly completed the research of {0}!".Translate(), research);
        AlertController.ShowAlert("Research Rushed".Translate(), message, closeAction: CloseIfOpen);
    }

    public void ActivateSkinComplete(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem
    )
    {
        // A refusal here is only shown and the game does not reload.
        if (Refused(error, reloads: false))
            return;
        // A success for an item without a design means that the client's data cannot be relied on,
        // so closing the alert disconnects.
        if (usedItem?.item?.ItemDesign is null)
        {
            AlertController.ShowAlert(
                "Error".Translate(),
                "An error has occurred.".Translate(),
                isError: true,
                closeAction: () => AlertController.ForceDisconnect()
            );
            return;
        }
        AlertController.ShowAlert(
            "Skin Set Unlocked".Translate(),
            "You have successfully unlocked this skin set!".Translate(),
            closeAction: () => this.OrNull()?.CloseMenu()
        );
        Lower(usedItem);
        RefreshEntry(usedItem);
        ResourcePanel.UpdateAllResourcePanels();
    }

    private static void AddRecords(List<VWResourceGroup>? rewards)
    {
        foreach (var reward in rewards ?? [])
        {
            // Only item rewards that carry a full record can be added; others are passed over, and
            // without a ship nothing is added.
            if (reward is { resourceType: CurrencyType.Item, vwItem: { } record })
                Ship?.AddItemToShip(record);
        }
    }
}
