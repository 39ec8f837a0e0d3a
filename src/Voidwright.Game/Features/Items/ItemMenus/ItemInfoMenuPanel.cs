/*
 * Fills the item window from a static hand-over that must be set before ShowMenu runs. ShowMenu
 * reads it through ShownItem, lets UpdateSelectionPanel write what the design says, then lets
 * ShowOwnBonus correct the bonus with the item's own, and ends with the contents. Derived windows
 * change the source of the item and the edition's rules by overriding ShownItem, ForgetShownItem
 * and IsChinaEdition. Closing the window clears the hand-over.
 */
namespace Voidwright.Game;

/// <summary>
/// Tells about one item of the player: its name in its rarity's colour, its kind, picture, main and bonus stats,
/// description, what it takes to use it and what a pack holds. The item options window builds on it.
/// </summary>
public partial class ItemInfoMenuPanel : MenuPanel
{
    private const string ScratchOddsPage = "scratch-odds";

    public static VWMainItem? selectedItem;

    static ItemInfoMenuPanel() => Runtime.Resetting += () => selectedItem = null;

    /// <summary>The item that the window shows: the standard window's hand-over, or its edition twin's.</summary>
    protected virtual VWMainItem? ShownItem => selectedItem;

    /// <summary>The edition of the operator's activities, whose item windows differ in a few rules.</summary>
    protected virtual bool IsChinaEdition => false;

    /// <summary>
    /// Must clear the same field that ShownItem reads, so a window that overrides one has to
    /// override the other; otherwise CloseMenu leaves its item behind.
    /// </summary>
    protected virtual void ForgetShownItem() => selectedItem = null;

    public override void ShowMenu()
    {
        // The pattern fails for a missing item and also for an item without a design, so
        // everything below can rely on both.
        if (ShownItem is not { ItemDesign: { } design } item)
        {
            Withdraw();
            return;
        }
        base.ShowMenu();
        itemHelpButton.SetActive(design.ItemSubType == ItemSubType.Scratchy);
        // This has to come before ShowOwnBonus, because it writes the same bonus widgets and would
        // put the design's general text back over the item's own bonus.
        UpdateSelectionPanel(design);
        ShowOwnBonus(item, design);
        ShowContents(design);
    }

    /// <summary>
    /// Decides whether the bonus that UpdateSelectionPanel wrote may stay. A turret that passes its
    /// edition's test keeps it. Any other item shows its own bonus instead, which also replaces the
    /// question marks of rare gear, or hides the container if it has none.
    /// </summary>
    private void ShowOwnBonus(VWMainItem item, ItemDesign design)
    {
        var turretBonus = IsChinaEdition ? design.ModuleArgument > 0 : design.EnhancementValue > 0;
        if (design.ModuleType == ModuleType.Turret && turretBonus)
        {
            bonusContainer.SetActive(true);
            return;
        }
        if (item.BonusEnhancementType == EnhancementType.None)
        {
            bonusContainer.SetActive(false);
            return;
        }
        bonusContainer.SetActive(true);
        ShowStat(bonusIcon, txtBonusValue, txtIconBonusValue, item.BonusEnhancementType, item.BonusEnhancementValue);
    }

    protected void ShowContents(ItemDesign design)
    {
        // AI books are turned away here and not in PopulateRewardsList, so a direct call to that
        // method would list their content.
        var content = design.Content;
        if (!design.ShowReward || design.ItemSubType == ItemSubType.AIBook || content.Length == 0)
        {
            rewardPanel.SetActive(false);
            return;
        }
        // The argument is the number of rewards given. With five entries, 2 gives "Receive 2
        // rewards", 1 gives the single reward text, and 0 or 6 hides the sentence while the list
        // still shows.
        var picks = design.ModuleArgument;
        var explains = content.Length >= 2 && picks >= 1 && picks <= content.Length;
        rewardListDescriptionText.SceneObject.SetActive(explains);
        if (explains)
            rewardListDescriptionText.Text =
                picks > 1
                    ? string.Format(
                        "Receive {0} rewards from the following:".Translate(),
                        $"<color=yellow>{picks}</color>"
                    )
                    : "Receive a reward from the following:".Translate();
        PopulateRewardsList(design);
    }

    public void PopulateRewardsList(ItemDesign itemDesign)
    {
        // Old rows go first, even when nothing is to be listed, so that showing another item does
        // not add to the previous item's rows.
        SharedManager.DestroyAllChildObjects(rewardListPanel);
        if (!itemDesign.ShowReward || itemDesign.Content.Length == 0)
        {
            rewardPanel.SetActive(false);
            return;
        }
        foreach (var entry in itemDesign.Content)
            rewardListItemTemplate.Create(rewardListPanel).UpdateUI(entry);
        rewardPanel.SetActive(true);
    }

    /// <summary>Shows what a design alone says: for the item itself, and for what an upgrade would make.</summary>
    public virtual void UpdateSelectionPanel(ItemDesign itemDesign)
    {
        titleText.Text = itemDesign.ItemDesignName ?? "";
        itemTypeText.Text = itemDesign.ItemSubType.ToReadableString().Translate();
        itemIcon.SetImageSprite(itemDesign.ImageSprite, nativeSize: true);

        var enhancement = itemDesign.EnhancementType;
        enhanceContainer.SetActive(enhancement != EnhancementType.None);
        if (enhancement != EnhancementType.None)
        {
            // Outside the China edition a turret's attack is held in hundredths, so 250 is shown
            // as 2.5. Other values are shown as they stand.
            var value =
                enhancement == EnhancementType.Attack && itemDesign.ModuleType == ModuleType.Turret && !IsChinaEdition
                    ? itemDesign.EnhancementValue / 100
                    : itemDesign.EnhancementValue;
            ShowStat(enhanceIcon, txtEnhanceValue, txtIconEnhanceValue, enhancement, value);
        }

        if (itemDesign.ModuleType == ModuleType.Turret && IsChinaEdition)
        {
            // This edition's turrets carry their attack bonus, in hundredths, as the module's argument.
            if (itemDesign.ModuleArgument > 0)
            {
                var attack = itemDesign.ModuleArgument / 100f;
                bonusIcon.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.Attack));
                txtBonusValue.Text = Invariant("{0} +{1:##.#}", EnhancementType.Attack.ToShortString(), attack);
                txtIconBonusValue.Text = Invariant(" +{0:##.#}", attack);
            }
            bonusContainer.SetActive(itemDesign.ModuleArgument > 0);
        }
        else if (itemDesign.ModuleType == ModuleType.Turret)
        {
            // An argument below 2 counts as 1, so 0 and 1 both show +1, while 3 shows +3.
            var hp = itemDesign.ModuleArgument >= 2 ? itemDesign.ModuleArgument : 1f;
            bonusIcon.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.Hp));
            txtBonusValue.Text = Invariant("{0} +{1:##.#}", EnhancementType.Hp.ToShortString(), hp);
            txtIconBonusValue.Text = Invariant(" +{0:##.#}", hp);
            bonusContainer.SetActive(true);
        }
        else if (itemDesign.IsGear && itemDesign.Rarity > Rarity.Epic)
        {
            // The design alone does not tell which bonus a piece of gear above Epic has, so
            // question marks stand in until ShowOwnBonus, which knows the item, replaces them.
            bonusIcon.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.None));
            (txtBonusValue.Text, txtIconBonusValue.Text) = ("?? +??", " +??");
            bonusContainer.SetActive(true);
        }
        else
            bonusContainer.SetActive(false);

        itemDescriptionText.Text = itemDesign.IsTradable
            ? itemDesign.ItemDesignDescription ?? ""
            : $"{itemDesign.ItemDesignDescription}\n<color=red>{"Contraband".Translate()} - {"This item cannot be traded in the market.".Translate()}</color>";
        titleText.Color = itemDesign.Rarity.RarityColor();
        if (!IsChinaEdition)
            ShowRequirements(itemDesign);
    }

    /// <summary>What it takes to use the item; this edition's twin shows it for the item alone, not for upgrades.</summary>
    protected void ShowRequirements(ItemDesign itemDesign)
    {
        // A blank requirement string hides the container, and the sets are then not laid out.
        requirementsContainer.SetActive(!string.IsNullOrWhiteSpace(itemDesign.RequirementString));
        if (requirementsContainer.IsActiveSelf)
            requirementsPanel.InitializeRequirementsDisplay(itemDesign.RequirementSets);
        requirementsTitleText.Text = "Requirements".Translate() + ":";
    }

    private static void ShowStat(Image icon, TextLabel line, TextLabel value, EnhancementType type, double amount)
    {
        icon.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(type));
        // The percent sign stands outside the format's braces, so it is plain text and does not
        // multiply: 12.5 becomes "+12.5%", not "+1250%".
        var percent = type == EnhancementType.Ability ? "%" : "";
        line.Text = Invariant("{0} +{1:##.##}" + percent, type.ToShortString(), amount);
        value.Text = Invariant(" +{0:##.##}" + percent, amount);
    }

    /// <summary>
    /// Keeps the decimal separator a point whatever the player's culture is.
    /// </summary>
    private static string Invariant(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    public void ShowItemHelp()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The trailing slash is trimmed so that the address has a single slash before the page,
        // whether or not the configured one ends with it.
        UrlOpener.Open($"{BaseChannelSDK.Instance.officialUrl.TrimEnd('/')}/{ScratchOddsPage}");
    }

    public override void CloseMenu()
    {
        ForgetShownItem();
        base.CloseMenu();
    }
}
