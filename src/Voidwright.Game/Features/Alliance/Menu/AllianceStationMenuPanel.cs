/*
 * Sells the fleet its starbase. ShowMenu looks up the ship design and shows its picture and price,
 * and BuyStation checks the name and compares the price with what the player holds. If resources
 * are short but the Glint price is covered, the player is offered to pay for the difference in
 * Glint. Both ways lead to ConfirmBuyStation, which sends the purchase, and StationPurchased
 * handles the reply. On success the window closes, and closing the alert takes the player to the
 * new starbase.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Where a fleet admiral names and buys the fleet's starbase, with resources or with Glint for what is missing.</summary>
public sealed class AllianceStationMenuPanel : MenuPanel
{
    /// <summary>
    /// Used to look up the design, and sent with the purchase itself when that lookup gave nothing.
    /// </summary>
    private const int StarbaseDesignId = 84;
    /// <summary>
    /// The number of slots built in the view. ShowMenu hides those the price does not need, and a
    /// price entry beyond the third has no slot.
    /// </summary>
    private const int CostSlots = 3;

    [Wired]
    private TextField nameTextField = null!;

    [Wired]
    private Image starbasePicture = null!;

    /// <summary>
    /// This list and the two after it run in parallel: the same index in each belongs to the same
    /// cost slot. CostSlot fills them while the view is built.
    /// </summary>
    private readonly List<Image> costIcon = [];
    private readonly List<TextLabel> costText = [];
    private readonly List<SceneObject> costSlots = [];

    private ShipDesign? starbaseShipDesign;

    /// <summary>
    /// Opens the window without the menus' opening steps: no opening animation and no word to the UI manager. It
    /// stands at once over the window that opened it.
    /// </summary>
    public override void ShowMenu()
    {
        SoundManager.Instance.PlaySound(FleetMenus.MenuOpenSound);
        ShowAtOnce();
        starbaseShipDesign = ShipManager.Instance.GetShipDesignById(StarbaseDesignId);
        // The exterior picture is preferred, and the logo stands in when the design has none.
        starbasePicture.SetImageSprite(starbaseShipDesign?.ExteriorSprite ?? starbaseShipDesign?.LogoSprite);
        var cost = starbaseShipDesign?.UnlockCost ?? [];
        // Goes through the slots and not the price entries, so slots left over are hidden: with
        // two entries, slots 0 and 1 are filled and slot 2 is switched off. Without a design the
        // price is empty and all slots are hidden.
        for (var slot = 0; slot < costSlots.Count; slot++)
        {
            var shown = slot < cost.Length;
            costSlots[slot].SetActive(shown);
            if (!shown)
                continue;
            costIcon[slot].SetImageSprite(cost[slot].GetSpriteForReward(), nativeSize: true);
            costText[slot].Text = cost[slot].quantity.ToFormattedString(roundUp: true);
        }
    }

    /// <summary>
    /// Sets by hand the state that the skipped opening steps would otherwise leave unset. The
    /// dimmer is found by its name among the direct children, so renaming that object would leave
    /// it as it was.
    /// </summary>
    private void ShowAtOnce()
    {
        isShown = true;
        shouldUseNativeAnimator = false;
        if (Transform.Children.FirstOrDefault(child => child.SceneObject.Name == "Dimmer") is { } dimmer)
            dimmer.SceneObject.SetActive(MenuPanelController.IsChildMenuPanel(this));
    }

    /// <summary>
    /// Checks the name, then the price, and picks the currency for the purchase. Nothing is sent
    /// from here directly; that is left to ConfirmBuyStation.
    /// </summary>
    public void BuyStation()
    {
        if (string.IsNullOrEmpty(nameTextField.Text))
        {
            AlertController.ShowAlert(
                "Starbase".Translate(),
                "Please input a name for this Starbase.".Translate(),
                isError: true
            );
            return;
        }
        var cost = starbaseShipDesign?.UnlockCost ?? [];
        // Gas and minerals are summed over their entries, so two gas entries of 100 and 50 count
        // as 150. For Glint only the last entry is taken.
        var gas = cost.Where(entry => entry.resourceType == CurrencyType.Gas).Sum(entry => entry.quantity);
        var minerals = cost.Where(entry => entry.resourceType == CurrencyType.Mineral).Sum(entry => entry.quantity);
        var glint = cost.LastOrDefault(entry => entry.resourceType == CurrencyType.Glint)?.quantity ?? 0;
        var ship = ShipManager.Instance.PlayerShip;
        // Without a player ship the minerals and gas count as 0, while Glint is read from the
        // user's account.
        var (heldMinerals, heldGas, heldGlint) = (ship?.TotalMinerals ?? 0, ship?.TotalGas ?? 0, UserManager.Glint);

        // Everything is covered, so the purchase goes out as a Mineral one. With that currency
        // ConfirmBuyStation makes no Glint check, and the 0 is not used.
        if (heldMinerals >= minerals && heldGas >= gas && heldGlint >= glint)
        {
            ConfirmBuyStation(null, CurrencyType.Mineral, 0);
            return;
        }
        // The part of the price that is itself in Glint cannot be made up from anything else, so
        // the purchase stops here.
        if (heldGlint < glint)
        {
            SharedManager.ShowInsufficientGlintDialogue(glint.ToGlintObject());
            return;
        }
        // Each shortage is held at 0 or above, so a surplus of one resource does not hide a lack
        // of the other. With 500 minerals due and 300 held, 200 are missing; with 100 gas due and
        // 400 held, the result is 0 and not -300.
        var (missingMinerals, missingGas) = (Math.Max(0, minerals - heldMinerals), Math.Max(0, gas - heldGas));
        var extra =
            SharedManager.GetGlintRequiredToPurchaseResources(missingMinerals)
            + SharedManager.GetGlintRequiredToPurchaseResources(missingGas);
        // The text names the Glint for the missing resources alone, while the confirmation carries
        // that plus the Glint price. With a price of 50 and 20 extra, the text says 20 and the
        // check uses 70.
        AlertController.ShowOptionPanel(
            "Not enough resources".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "Acquire {0} {1} using {2} {3}?".Translate(),
                missingMinerals + missingGas,
                "Resources".Translate(),
                extra,
                "Glint".Translate()
            ),
            () => ConfirmBuyStation(null, CurrencyType.Glint, glint + extra)
        );
    }

    /// <summary>
    /// Sends the purchase after a last check. The glintCost serves only that check; the request
    /// carries the design, the name and the currency type.
    /// </summary>
    public void ConfirmBuyStation(VWServerMessage? error, CurrencyType currencyType, int glintCost)
    {
        if (error is not null)
        {
            AlertController.HideWaitPanel();
            FleetMenus.ShowOops(error.Message);
            return;
        }
        // The balance is looked at again because it can change while the option panel is open.
        if (currencyType == CurrencyType.Glint && UserManager.Glint < glintCost)
        {
            AlertController.HideWaitPanel();
            SharedManager.ShowInsufficientGlintDialogue(glintCost.ToGlintObject());
            return;
        }
        AlertController.ShowWaitPanel("Please wait...".Translate());
        AllianceManager.Instance.PurchaseAllianceStation(
            starbaseShipDesign?.ShipDesignId ?? StarbaseDesignId,
            nameTextField.Text,
            currencyType,
            StationPurchased
        );
    }

    /// <summary>
    /// Hides the waiting panel for either outcome. On an error the window stays open, so the player
    /// can try again with the same name.
    /// </summary>
    public void StationPurchased(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            FleetMenus.ShowOops(error.Message);
            return;
        }
        // The visit starts when the alert is closed, by which time this window has gone.
        // VisitStarbase is static and needs nothing from it.
        AlertController.ShowAlert(
            "Starbase".Translate(),
            "You have successfully purchased a Starbase for your Fleet!".Translate(),
            closeAction: VisitStarbase
        );
        ResourcePanel.UpdateAllResourcePanels();
        if (this.Exists())
            HandleClose();
    }

    /// <summary>
    /// Both values are set before the scene is loaded, so the inspect scene can find them when it
    /// starts. Without a loaded fleet the user id is 0.
    /// </summary>
    private static void VisitStarbase()
    {
        MatchmakingController.inspectedUserId = AllianceManager.Instance.PlayerVwAlliance?.AllianceShipUserId ?? 0;
        MatchmakingController.isInspectingStarbase = true;
        GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.InspectScene));
    }

    [Template("MenuTemplates/AllianceStationMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Starbase",
                new(320, 0),
                Row(
                        Slot(72, Tone.Teal).ContentAs(out starbasePicture),
                        Paragraph(
                                "A starbase of your fleet's own: members command it, lend it crew and items, and other fleets can raid it."
                            )
                            .Grow()
                    )
                    .Gap(8),
                Row(Label("Name:", TextStyle.Small).Width(50), InputBox("Starbase name").Grow().As(out nameTextField))
                    .Gap(6),
                Row(
                        Label("Cost:", TextStyle.Small).Width(50),
                        Row(Enumerable.Range(0, CostSlots).Select(_ => CostSlot())).Gap(10)
                    )
                    .Gap(6),
                Footer(MainButton("Build", BuyStation, Glyph.Ship))
            )
            .Clicks();

    /// <summary>
    /// Each call adds one entry to costIcon, costText and costSlots, which keeps their indexes in
    /// step. A slot that filled only some of them would shift the pictures against the amounts.
    /// </summary>
    private View CostSlot() =>
        // The cost's picture keeps its own size, so the row does not size it.
        Row(
                Box(Figure().At(TextAlignment.Center).NativeSize().Into(costIcon)).Size(Theme.IconSize),
                Label("", TextStyle.Strong).Into(costText)
            )
            .Gap(2)
            .Into(costSlots);
}
