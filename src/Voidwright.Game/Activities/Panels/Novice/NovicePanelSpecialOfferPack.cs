/*
 * Sells the packs whose day equals the current novice day, split over two tabs by how they are
 * paid. ShowPanel fetches the data and InitPanel rebuilds the cells, handing each one the purchase
 * method that suits it. Glint packs are bought through the novice manager, while money packs go
 * through ChinaPurchase with input held until it answers. After a success both ways refresh the
 * resources and tell the cell to mark itself bought. _curType holds the open tab, and ShowTab
 * compares against it to skip a repeated click.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The packs of the current novice day, on a Glint tab and a real-money tab.</summary>
public sealed class NovicePanelSpecialOfferPack : NoviceActivityBasePanel
{
    /// <summary>
    /// Also handed to each cell as its button type, where 1 means a price in Glint, so it must stay
    /// equal to the cell's GlintPack.
    /// </summary>
    private const int GlintTab = 1;
    private const int MoneyTab = 2;
    private static readonly Color Chosen = new(150 / 255f, 252 / 255f, 1f);

    [Wired]
    public SceneObject glintStoreContainer = null!;

    [Wired]
    public SceneObject rmbStoreContainer = null!;

    [Wired]
    public Transform glintStoreContainerPanel = null!;

    [Wired]
    public Transform rmbStoreContainerPanel = null!;

    [Wired]
    public SceneObject glintButtonImg = null!;

    [Wired]
    public SceneObject rmbButtonImg = null!;

    [Wired]
    public TextLabel glintButtonText = null!;

    [Wired]
    public TextLabel rmbButtonText = null!;

    public Template<NoviceSpecialOfferPackItemButton> itemTemplate = Templates.Of<NoviceSpecialOfferPackItemButton>();
    public NoviceSpecialOfferPackData? panelData;
    /// <summary>
    /// The tab now shown, or 0 before one has been chosen.
    /// </summary>
    public int _curType;

    public override void ShowPanel(SceneObject? parentObj)
    {
        if (parentObj is not null)
            _parentSceneObject = parentObj;
        panelData = Novice.GetNoviceSpecialOfferPackData();
        InitPanel();
    }

    /// <summary>Makes the cells of today's packs: those with a promotion are sold for money, the rest for Glint.</summary>
    public void InitPanel()
    {
        // Both lists are emptied first, because every showing makes the cells anew and the packs
        // would otherwise appear twice.
        SharedManager.DestroyAllChildObjects(glintStoreContainerPanel);
        SharedManager.DestroyAllChildObjects(rmbStoreContainerPanel);
        var day = Novice.GetNoviceDay();
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var pack in panelData.Rows().Where(pack => pack.day == day))
        {
            // A PromotionId of 0 means no promotion stands behind the pack, so it is priced in
            // Glint; any other value puts it on the money tab and later finds its promotion in
            // OnPurchasePack.
            var forMoney = pack.PromotionId != 0;
            var cell = itemTemplate.Create(forMoney ? rmbStoreContainerPanel : glintStoreContainerPanel);
            // The design has to be set before UpdateUI, which reads the title, rewards and price
            // from it.
            cell.SetDesign(pack, forMoney ? MoneyTab : GlintTab);
            cell.UpdateUI(frame);
            cell.buttonAction = forMoney ? OnPurchasePack : BuyWithGlint;
        }
        // Without this reset, ShowTab would return early when the Glint tab was the last one open.
        // It also means that each showing starts on the Glint tab, even if the money tab was open
        // before.
        _curType = 0;
        OnClickGlintButton();
    }

    public void OnClickGlintButton() => ShowTab(GlintTab);

    public void OnClickRmbButton() => ShowTab(MoneyTab);

    private void ShowTab(int type)
    {
        // Relies on _curType matching what is visible, which is why it is written only after both
        // tabs have been switched.
        if (_curType == type)
            return;
        var glint = type == GlintTab;
        // Both lists stay built and only their visibility changes, so switching tabs asks for no
        // data and makes no cells.
        glintStoreContainer.SetActive(glint);
        glintButtonImg.SetActive(glint);
        rmbStoreContainer.SetActive(!glint);
        rmbButtonImg.SetActive(!glint);
        glintButtonText.Color = glint ? Chosen : Color.White;
        rmbButtonText.Color = glint ? Color.White : Chosen;
        _curType = type;
    }

    /// <summary>
    /// Sends the pack's id to the server and changes nothing until it agrees; a refusal leaves the
    /// cell as it was.
    /// </summary>
    private void BuyWithGlint(NoviceSpecialOfferPackItemButton cell) =>
        Novice.NoviceSpecialOfferPackReceive(
            ActivityPanels.Int(cell._shopItemDesign?.Reg7SpecialOfferPackDesignID),
            ok =>
            {
                if (!ok || !SceneObject.Exists())
                    return;
                // The player's resources are refreshed before the cell, whose own update touches
                // only the pack's state and button.
                UpdateResources();
                cell.ResourcesUpdated();
            }
        );

    /// <summary>Pays for a pack through the channel; the novice window takes no input until the channel answers.</summary>
    public void OnPurchasePack(NoviceSpecialOfferPackItemButton itemButton)
    {
        // When several valid promotions carry the pack's promotion id, the last one in the list is
        // used.
        var promotion = PromotionManager
            .Instance.GetAllValidPromotions()
            .LastOrDefault(promotion => promotion.PromotionDesignId == itemButton._shopItemDesign?.PromotionId);
        // With no valid promotion the click ends here, before input is turned off, so nothing
        // needs to be turned on again.
        if (promotion is null)
            return;
        ChinaPurchase.Begin(
            promotion,
            promotion.ProductKey,
            () => SetPurchaseButtonState(false),
            ok =>
            {
                // Payment can end after the panel is destroyed, and then neither the cell nor the
                // button may be touched.
                if (!SceneObject.Exists())
                    return;
                if (ok)
                {
                    UpdateResources();
                    itemButton.ResourcesUpdated();
                }
                // Stands outside the success branch so that a failed or cancelled payment gives
                // input back as well.
                SetPurchaseButtonState(true);
            },
            // The pack's button has already clicked.
            clickSound: false
        );
    }

    [Template("ChinaResources/NovicePanelSpecialOfferPack")]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Tab("Glint Packs", OnClickGlintButton, out glintButtonImg, out glintButtonText),
                        Tab("Money Packs", OnClickRmbButton, out rmbButtonImg, out rmbButtonText),
                        Spacer()
                    )
                    .Gap(4)
                    .Height(24),
                Box(
                        ScrollRow("Nothing is for sale today.")
                            .ContentAs(out glintStoreContainerPanel)
                            .Fill()
                            .As(out glintStoreContainer),
                        ScrollRow("Nothing is for sale today.")
                            .ContentAs(out rmbStoreContainerPanel)
                            .Fill()
                            .Hidden()
                            .As(out rmbStoreContainer)
                    )
                    .Grow()
            )
            .Gap(4)
            .Pad(8)
            .Fill();

    /// <summary>
    /// Builds a tab with two parts that ShowTab drives: chosen, a backdrop that starts hidden, and
    /// caption, whose colour changes. The caption covers the whole box, so it lets clicks through
    /// to the handler on the box beneath it.
    /// </summary>
    private static View Tab(string text, Action clicked, out SceneObject chosen, out TextLabel caption) =>
        Box(
                Box().Skin("TabActive").Fill().Hidden().As(out chosen),
                Label(text, TextStyle.Strong).Centered().Fill().ClickThrough().As(out caption)
            )
            .Named(text)
            .OnClick(clicked)
            .Size(96, 22);
}
