/*
 * Turns a press of the use button into an outcome in two stages. ShowActivatePanel looks at the
 * item's subtype and the ship's state, then refuses, opens another screen or asks a question, and
 * a yes to that question runs ActivateItem. ActivateItem reads the item again, makes the changes
 * that the client shows at once, and sends the request through ItemManager.UseItem, whose answer
 * goes to the handler for the subtype. Battle bonuses and crates leave before that request. A new
 * subtype may need a case in both stages, in the answer's switch and in HasOwnOutcome.
 */
namespace Voidwright.Game;

// What the use button means for each kind of item: a question, a refusal that says why not, or another screen.
public partial class ItemOptionsMenuPanel
{
    private const RoomType CommandRoom = (RoomType)13;

    /// <summary>
    /// The immunity cooldown and the revived ship's update date both take their time from this one
    /// clock.
    /// </summary>
    private static DateTime Now => SharedManager.CurrentTime();

    public void ShowActivatePanel()
    {
        PlayClick();
        if (ShownItem is not { ItemDesign: { } design } item || Ship is not { } ship)
            return;
        // Gear, and items of which none is available, cannot be used from here. A module still
        // gets its hint about dragging it onto a room; the others end without a message.
        if (design.IsGear || item.QuantityAvailable < 1)
        {
            if (design.ItemSubType == ItemSubType.Module)
            {
                PlayClick();
                ShowModuleHint(design);
            }
            return;
        }
        var activate = "Activate Item?".Translate();
        // Order matters in this switch: a case with a condition stands before the plain case of
        // the same subtype, which catches what the condition let through. A gas pack with 900 of
        // 1000 stored is offered, and with 1000 of 1000 it falls to the storage message.
        switch (design.ItemSubType)
        {
            case ItemSubType.GasPack when ship.TotalGas < ship.GasCapacity:
                OfferPack(((int)design.EnhancementValue).ToGasObject());
                break;
            case ItemSubType.GasPack:
                StorageFull("Gas Storage");
                break;
            case ItemSubType.MineralPack when ship.TotalMinerals < ship.MineralCapacity:
                OfferPack(((int)design.EnhancementValue).ToMineralObject());
                break;
            case ItemSubType.MineralPack:
                StorageFull("Mineral Storage");
                break;
            // This edition's window offers an immunity item only once the cooldown is over.
            case ItemSubType.Immunity when Now <= User.CooldownExpiryDate && !IsChinaEdition:
                Tell(
                    "Immunity On Cooldown",
                    "You cannot gain further immunity as it is currently on cooldown.",
                    isError: false
                );
                break;
            // Reached when the cooldown is over, and in the China edition whatever the cooldown
            // says.
            case ItemSubType.Immunity:
                var time = SharedManager.ConvertTimeToString((int)design.EnhancementValue, TimeFormat.Suffix, true);
                Confirm(activate, string.Format("Activate this pack to obtain {0} of Immunity?".Translate(), time));
                break;
            case ItemSubType.Revive when ship.ConvertedHp < ship.MaxHp:
                Confirm(activate, "Activate to repair ship to full Hp?".Translate());
                break;
            case ItemSubType.Revive:
                Tell("Ship HP Full", "You can't use this item currently as your ship's HP is full!", isError: true);
                break;
            case ItemSubType.Module:
                ShowModuleHint(design);
                break;
            case ItemSubType.Rename:
                ShowRenamePanel();
                break;
            // The condition covers both subtypes of the pattern, so the editions differ in which
            // skin opens the picker. Here a Skin falls to the default question and is used up
            // through ActivateItem; in the China edition that happens to a ShipSkin instead.
            case ItemSubType.Sticker or ItemSubType.ShipSkin when !IsChinaEdition:
                OpenColourPicker();
                break;
            case ItemSubType.Sticker or ItemSubType.Skin when IsChinaEdition:
                OpenColourPicker();
                break;
            case ItemSubType.InstantTraining
            or ItemSubType.ReduceFatigue
            or ItemSubType.ReducePrestige
            or ItemSubType.ResetTraining
            or ItemSubType.SpeedUpConstruction
            or ItemSubType.BlueprintRoom
            or ItemSubType.InstantXP:
                ShowUseItemPanel();
                break;
            // The room is checked before the panel opens, so a ship without one gets the
            // explanation below and the book is not touched.
            case ItemSubType.AIBook when ship.HasRoomOfType(CommandRoom):
                AlertController.ShowAIItemPanel(item, null, 0, AIEntityType.None);
                break;
            case ItemSubType.AIBook:
                Tell(
                    "Missing AI Room",
                    "You do not have a valid AI room on your ship. Place a Command Room on your ship to use this item.",
                    isError: false
                );
                break;
            // Any active situation blocks these bonuses, whatever its type. That is stricter than
            // the rule for Situation items, which looks only for a clash of the same kind.
            case ItemSubType.IncreaseXPReward
            or ItemSubType.IncreaseMineralReward
            or ItemSubType.IncreaseGasReward
            or ItemSubType.IncreaseLootReward:
                if (SituationManager.Instance.GetActiveSituations().Count == 0)
                    Confirm(
                        activate,
                        "Activate to apply item's bonus for the next battle? (Item will only be consumed when battle has started, regardless of outcome)".Translate()
                    );
                else
                    Tell(
                        "Active Situation Event",
                        "You cannot use this item while there is an active situation event.",
                        isError: false
                    );
                break;
            case ItemSubType.Rearm when ship.IsFullRearmAvailable():
                Confirm(activate, "Activate to rearm all ammo and modules?".Translate());
                break;
            case ItemSubType.Rearm:
                Tell("Nothing to rearm", "You have nothing to rearm!", isError: true);
                break;
            // A running situation with the same ChangeType blocks the item. The exception is the
            // item's own design running as a personal one; if that same design runs as a Global
            // one, the item is still refused.
            case ItemSubType.Situation when ConflictsWithASituation(design):
                Tell(
                    "Active Situation Event",
                    "You cannot use this item while there is another active situation event of the same type.",
                    isError: false
                );
                break;
            case ItemSubType.Situation:
                Confirm(activate, "Activate this item to apply the specified temporary situation?".Translate());
                break;
            case ItemSubType.BlueprintShip:
                // The ship shop gets the blueprint through this static field, so it is set before
                // the menu opens.
                ShipShopMenuPanel.linkedShipBlueprint = design;
                GameController.CurrentUIManager?.OpenMenuPanel("ShopShipMenuPanel");
                break;
            case ItemSubType.SpeedUpResearch when ResearchManager.Instance.GetCurrentResearch(false) is null:
                Tell("No Active Research", "You are not currently researching anything!", isError: false);
                break;
            // Catches every subtype not settled above, among them scratch cards, storage fillers
            // and research boosts while research is running. The question then shows only the
            // item's name, or nothing if it has none.
            default:
                Confirm(activate, design.ItemDesignName ?? "");
                break;
        }

        // Shared by all the questions: yes runs ActivateItem, no runs CancelActivate. Nothing is
        // spent or changed until the player answers.
        void Confirm(string title, string text) =>
            AlertController.ShowOptionPanel(title, text, ActivateItem, CancelActivate, sprite: design.ImageSprite);

        // The sentence is joined with the pack's own format string before it is translated, so
        // each kind of pack needs its own translation entry. The quantity is filled in afterwards.
        void OfferPack(VWResourceGroup pack) =>
            Confirm(
                activate,
                string.Format(
                    ("Unlock this pack and receive " + pack.GetFormatString() + "?").Translate(),
                    pack.quantity
                )
            );
    }

    private static void StorageFull(string storage) =>
        AlertController.ShowAlert(
            "Storage Full".Translate(),
            string.Format("Your {0} has reached maximum capacity!".Translate(), storage.Translate()),
            isError: true
        );

    /// <summary>
    /// Translates both texts itself, so callers pass the untranslated English. Text with values
    /// filled in must be translated before formatting, and so goes to ShowAlert directly.
    /// </summary>
    private static void Tell(string title, string text, bool isError) =>
        AlertController.ShowAlert(title.Translate(), text.Translate(), isError);

    private void ShowModuleHint(ItemDesign design) =>
        AlertController.ShowAlert(
            design.ItemDesignName,
            "This is a subsystem upgrade Module. You can use it by dragging it onto a Room.".Translate(),
            closeAction: CancelActivate,
            sprite: design.ImageSprite
        );

    private void OpenColourPicker()
    {
        // Only a station login needs the painting right. Comparing with true also refuses when
        // there is no original user to ask, since the value is then null.
        if (UserManager.stationLogin && UserManager.OriginalVwUser?.AlliancePermissions.canPaint != true)
        {
            Tell("Access Denied", "You don't have permission to perform this action!", isError: true);
            return;
        }
        MainSceneUIManager.Instance.OrNull()?.OpenShipColorPickerMenu();
        CloseMenu();
    }

    /// <summary>Another situation of the same kind of change is running; the item's own personal one may be renewed.</summary>
    private static bool ConflictsWithASituation(ItemDesign design) =>
        design.SituationDesign is { } wanted
        && SituationManager
            .Instance.GetActiveSituations()
            .Exists(active =>
                active.SituationDesign?.ChangeType == wanted.ChangeType
                && !(
                    active.SituationDesignId == design.SituationDesignId
                    && active.SituationCategory != SituationCategory.Global
                )
            );

    /// <summary>Applies what the client does by itself, then asks the server, or hands the item to another screen.</summary>
    public void ActivateItem()
    {
        // The question may be answered some time after it was asked, so the item and the ship are
        // read again rather than carried over.
        if (ShownItem is not { ItemDesign: { } design } item || Ship is not { } ship)
            return;
        // Read before the request, so that the answer is handled with the entry that was in use
        // when it was sent.
        var entry = UsedEntry;
        switch (design.ItemSubType)
        {
            // No request is sent for these: the item is only remembered for the next battle, and
            // the window closes with the alert.
            case ItemSubType.IncreaseXPReward
            or ItemSubType.IncreaseMineralReward
            or ItemSubType.IncreaseGasReward
            or ItemSubType.IncreaseLootReward:
                BattleManager.Instance.selectedBattleItem = item;
                AlertController.ShowAlert(
                    "Battle Bonus Applied!".Translate(),
                    "This item's bonus will be applied for the next ship battle that you initiate.".Translate(),
                    closeAction: CloseMenu
                );
                return;
            // Equal time is refused too: with 3600 left, an item worth 3600 is turned down, while
            // with 3599 left it goes ahead.
            case ItemSubType.Immunity when ship.ImmunityTimeRemaining >= design.EnhancementValue:
                Tell(
                    "Immunity",
                    "You can't use this item as you still have available immunity time more than the amount provided by the item!",
                    isError: true
                );
                return;
        }

        // The wait panel is up from here on, so the storage refusal below has to take it down
        // before showing its own alert.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        // Holds the research that was running when the request was sent, because it may no longer
        // be the current one when the answer comes.
        VWResearch? rushed = null;
        switch (design.ItemSubType)
        {
            // The ship is shown repaired before the server answers. Hp is set on a scale a hundred
            // times smaller than the other two: a MaxHp of 1200 gives ConvertedHp and InitialHP
            // 1200 and Hp 12.
            case ItemSubType.Revive:
                ship.UpdateDate = Now;
                ship.ConvertedHp = ship.InitialHP = ship.MaxHp;
                ship.Hp = ship.MaxHp / 100;
                break;
            case ItemSubType.Scratchy:
                MessageManager.BlockInboxAlertMessages = true;
                break;
            // The condition does work: Fill raises the stored amount while the case is being
            // tested. If it succeeds, the case does not match, no later case takes these subtypes,
            // and control goes on to the request below. Testing Fill a second time would fill the
            // storage twice.
            case ItemSubType.FillMineralStorage or ItemSubType.FillGasStorage when !Fill(ship, design):
                AlertController.HideWaitPanel();
                var name = design.ItemSubType == ItemSubType.FillGasStorage ? "Gas" : "Mineral";
                AlertController.ShowAlert(
                    "Storage Full".Translate(),
                    string.Format("Your {0} storage is full".Translate(), name.Translate()),
                    isError: true
                );
                return;
            case ItemSubType.SpeedUpResearch:
                rushed = ResearchManager.Instance.GetCurrentResearch(false);
                break;
            // Subtypes with their own outcome are kept out even if their content looks like a
            // crate's. For the rest, three possible contents with an argument of 1 open the crate
            // scene, while an argument of 2 goes on to the plain request.
            case var other when !HasOwnOutcome(other) && IsCrate(design):
                ActivateRewardCrate(item);
                return;
        }

        // The answer is sorted by the design captured above, not by what the window shows by then.
        // Each handler also gets the error, so a failed use has to be dealt with there.
        ItemManager.Instance.UseItem(
            item.ItemId,
            0,
            (rewards, error) =>
            {
                switch (design.ItemSubType)
                {
                    case ItemSubType.Immunity:
                        ImmunityActivated(rewards, error, entry);
                        break;
                    case ItemSubType.Revive:
                        ReviveCompleted(rewards, error, entry);
                        break;
                    case ItemSubType.Scratchy:
                        ScratchItemsReceived(rewards, error, entry);
                        break;
                    case ItemSubType.Rearm:
                        RearmCompleted(rewards, error, entry);
                        break;
                    case ItemSubType.Situation:
                        SituationItemUsed(rewards, error, entry);
                        break;
                    case ItemSubType.SpeedUpResearch:
                        SpeedUpResearchItemUsed(rewards, error, entry, rushed);
                        break;
                    case ItemSubType.Skin:
                        ActivateSkinComplete(rewards, error, entry);
                        break;
                    default:
                        RewardsReceived(rewards, false, entry, error);
                        break;
                }
            }
        );
    }

    /// <summary>
    /// Keeps these subtypes away from the crate scene, so that they reach UseItem and their
    /// handler. One that gets its own case in the answer's switch belongs here too, or a design
    /// with several contents would never arrive at that case.
    /// </summary>
    private static bool HasOwnOutcome(ItemSubType subType) =>
        subType
            is ItemSubType.GasPack
                or ItemSubType.MineralPack
                or ItemSubType.Immunity
                or ItemSubType.Revive
                or ItemSubType.Scratchy
                or ItemSubType.FillMineralStorage
                or ItemSubType.FillGasStorage
                or ItemSubType.Rearm
                or ItemSubType.Situation
                or ItemSubType.SpeedUpResearch
                or ItemSubType.Skin;

    /// <summary>A crate that shows its opening: more than one thing it may hold, of which it gives one.</summary>
    public static bool IsCrate(ItemDesign design) =>
        design.Content.Length >= 2 && design.ModuleArgument <= 1 && design.Metadata?.ShowPopupOnly != true;

    /// <summary>Fills a share of the store at once; false when it is full already.</summary>
    private static bool Fill(VWMainShip ship, ItemDesign design)
    {
        var gas = design.ItemSubType == ItemSubType.FillGasStorage;
        var (held, capacity) = gas ? (ship.TotalGas, ship.GasCapacity) : (ship.TotalMinerals, ship.MineralCapacity);
        if (held >= capacity)
            return false;
        // The share is taken from the capacity, not from what is held, then rounded down and
        // capped. With a capacity of 1000 and a value of 25, 600 becomes 850 and 900 becomes 1000.
        var filled = (int)Math.Min(capacity, held + Math.Floor(design.EnhancementValue * capacity / 100));
        if (gas)
            ship.TotalGas = filled;
        else
            ship.TotalMinerals = filled;
        return true;
    }

    /// <summary>
    /// Sends no use request itself: it hands the crate to the next scene through a static field,
    /// which must be set before that scene loads.
    /// </summary>
    public void ActivateRewardCrate(VWItem crateItem)
    {
        MessageManager.BlockInboxAlertMessages = true;
        CrateRewardSceneController.selectedItemCrate = crateItem;
        GameController.CurrentSceneController?.LoadNextScene("CrateRewardScene");
    }
}
