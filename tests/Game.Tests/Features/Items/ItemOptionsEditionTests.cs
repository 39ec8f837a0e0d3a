/*
 * Compares the standard item options window with the one of the other edition, on the same items
 * and the same seeded captain. The tests load the captain into the stage, then let Open hand over
 * the item, create the matching window and show it. The windows take their item from static
 * members, so these are set before a window is created, and the buttons and texts are read once it
 * has been shown.
 */
using ItemIds = Voidwright.Content.ItemIds;
using SeededCaptains = Voidwright.Content.SeededCaptains;

namespace Voidwright.Game.Tests;

/// <summary>The rules in which the options window of the edition with the operator's activities differs.</summary>
public sealed class ItemOptionsEditionTests : LocalServerTest
{
    private const int FlagOfTruce = 104;

    /// <summary>
    /// Set at the start of a test, since Open places its windows on this stage's canvas.
    /// </summary>
    private Stage stage = null!;

    /// <summary>
    /// Fails the test when the ship holds no such item or when its record is of another type, even
    /// a derived one.
    /// </summary>
    private static VWMainItem Held(int designId) =>
        Assert.IsType<VWMainItem>(ShipManager.Instance.PlayerShip!.GetItemByItemDesignId(designId));

    private ItemOptionsMenuPanel Open(VWItem item, bool edition)
    {
        string path;
        // The edition needs both the item and the offered resource. The standard window accepts
        // only a VWMainItem, so the cast throws for a plain VWItem.
        if (edition)
        {
            (ItemInfoMenuPanelChina.selectedItem, ItemOptionsMenuPanelChina.vwResourceItem) = (
                item,
                new VWResourceGroup
                {
                    resourceType = CurrencyType.Item,
                    resourceId = item.ItemDesignId,
                    quantity = 1,
                }
            );
            path = "ChinaResources/ItemOptionsMenuPanelWithChinaStat";
        }
        else
        {
            ItemInfoMenuPanel.selectedItem = (VWMainItem)item;
            path = "MenuTemplates/ItemOptionsMenuPanelWithStat";
        }
        var panel = Templates.Get(path).Create(stage.GetUICanvas().Transform).RequireComponent<ItemOptionsMenuPanel>();
        // Both classes are found through the base type, so this makes sure that the template
        // really carries the wanted one.
        Assert.Equal(edition, panel is ItemOptionsMenuPanelChina);
        panel.ShowMenu();
        Step();
        return panel;
    }

    [Fact]
    public void TheEditionReadsATurretsBonusFromItsArgumentAndOffersNoEquipOrTrade()
    {
        stage = LoadEverything(SeededCaptains.Veteran());
        var (attack, hp) = (EnhancementType.Attack.ToShortString(), EnhancementType.Hp.ToShortString());

        // For the same gun the standard window shows an attack of +.7 and a bonus in hit points,
        // while the edition shows +70 and gives its bonus as attack too.
        var standard = Open(Held(ItemIds.SentryGun), edition: false);
        Assert.Equal(($"{attack} +.7", $"{hp} +2"), (standard.txtEnhanceValue.Text, standard.txtBonusValue.Text));
        // The window is removed before the next one opens, so two never stand on the canvas
        // together.
        standard.SceneObject.DestroyNow();

        var offered = Open(Held(ItemIds.SentryGun), edition: true);
        Assert.Equal($"{attack} +70", offered.txtEnhanceValue.Text);
        Assert.StartsWith($"{attack} +", offered.txtBonusValue.Text);
        Assert.False(offered.requirementsContainer.IsActiveSelf);
        offered.SceneObject.DestroyNow();

        var gear = ShipManager
            .Instance.PlayerShip!.ItemsBelongingToShip.OfType<VWMainItem>()
            .First(item => item.ItemDesign is { IsGear: true } && item.CanBeWorn && item.Quantity > 0);
        var plain = Open(gear, edition: false);
        Assert.True(plain.equipButton.IsActiveSelf);
        // The states are kept before the window is destroyed, because the edition's are compared
        // with them.
        var (gift, recycle) = (plain.giftButton.IsActiveSelf, plain.recycleButton.IsActiveSelf);
        plain.SceneObject.DestroyNow();
        var edition = Open(gear, edition: true);
        Assert.False(edition.equipButton.IsActiveSelf);
        // The same steps decide the trade keys; pressed, they say why the entry cannot be traded from here.
        Assert.Equal((gift, recycle), (edition.giftButton.IsActiveSelf, edition.recycleButton.IsActiveSelf));
        // The gift key may be shown, but pressing it only opens an alert.
        edition.GiftButtonClicked();
        Step();
        Assert.True(AlertController.IsAnyAlertOpen);
    }

    [Fact]
    public void TheEditionShowsAnOfferedItemWhoseRecordIsNotOfThePlayersKind()
    {
        stage = LoadEverything(SeededCaptains.Veteran());
        var held = Held(ItemIds.SentryGun);
        // Has the ids of the held gun but is a plain VWItem, so the texts must come from its
        // design and not from the player's own record.
        var offered = new VWItem
        {
            ItemId = held.ItemId,
            ShipId = held.ShipId,
            ItemDesignId = held.ItemDesignId,
            Quantity = 1,
        };

        var panel = Open(offered, edition: true);

        Assert.Equal($"{EnhancementType.Attack.ToShortString()} +70", panel.txtEnhanceValue.Text);
        Assert.Equal(held.ItemDesign!.ItemDesignName, panel.titleText.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedResearchSpeedUpOnlyTakesTheWaitAway(bool edition)
    {
        stage = LoadEverything(SeededCaptains.Veteran());
        var eureka = ShipManager
            .Instance.PlayerShip!.GetAllItemsBySubType(ItemSubType.SpeedUpResearch)
            .OfType<VWMainItem>()
            .First();
        // Read before the attempt, because the item object is shared with the ship and would show
        // a used unit.
        var quantity = eureka.Quantity;
        Controls.Refuse("ActivateItem", "Nothing is being researched.");

        // The refusal opens no alert and uses up nothing; it only removes the waiting text. Both
        // editions must behave alike.
        Open(eureka, edition).ActivateItem();
        Step(0.5f);

        Assert.False(AlertController.IsAnyAlertOpen);
        Assert.DoesNotContain("Please wait...", ShownTexts);
        Assert.Equal(quantity, eureka.Quantity);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void TheEditionOffersAnImmunityItemOnlyOnceItsCooldownIsOver(int hoursToCooldownEnd, bool offered)
    {
        stage = LoadEverything(SeededCaptains.Veteran());
        // The cooldown is set before the windows open, as they decide on the use button when
        // shown. An hour ago means that it is over, an hour ahead that it still runs; the standard
        // window offers the item in both cases.
        UserManager.Instance.user.CooldownExpiryDate = SharedManager.CurrentTime().AddHours(hoursToCooldownEnd);

        Assert.True(Open(Held(FlagOfTruce), edition: false).useButton.IsActiveSelf);
        Assert.Equal(offered, Open(Held(FlagOfTruce), edition: true).useButton.IsActiveSelf);
    }
}
