/*
 * Shows the top-up tiers of the novice week and claims the reached ones together. ShowPanel reads
 * the data with ParseData and then builds the cells with InitPanel, which relies on the sorted
 * _listDesign: the last tier goes to highestReward and the others into the grid. A claim goes to
 * the manager, and a successful reply refreshes the existing cells in place through
 * GetPurchaseComplete. The history window is opened separately and is filled from the message that
 * ParseData stored.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The top-up goals of the novice week: the money charged so far, the tiers it reaches, and one button that claims
/// every reached tier at once; the highest tier has a cell of its own.
/// </summary>
public sealed class NovicePanelChargeTotal : NoviceActivityBasePanel
{
    /// <summary>
    /// One tier in this state is enough to enable the claim button.
    /// </summary>
    private const int ClaimableState = 1;

    [Wired]
    public Transform gridContainer = null!;

    [Wired]
    public NoviceChargeTotalItemButton highestReward = null!;

    [Wired]
    public TextLabel purchaseText = null!;

    [Wired]
    public Button receiveButton = null!;

    /// <summary>
    /// Optional: the template does not wire it, so SetClaimable allows for null.
    /// </summary>
    public SceneObject? unReceiveImage;

    public Template<NoviceChargeTotalItemButton> itemTemplate = Templates.Of<NoviceChargeTotalItemButton>();
    public NoviceChargeTotalData? panelData;
    public NoviceChargeTotalMessage? _panelInfoMsg;
    public List<ChargeTotalDesign> _listDesign = [];
    public ChargeTotalDesign? _highestDesign;

    public override void ShowPanel(SceneObject? parentObj)
    {
        ParseData();
        InitPanel();
    }

    public void ParseData()
    {
        panelData = Novice.GetNoviceChargeTotalData();
        _panelInfoMsg = Novice.GetNoviceChargeTotalInfo()?.Msg;
        // Sorted by the characters of GearType, not by numeric value. InitPanel takes the last
        // entry as the highest tier, so a change of this order also changes which tier gets the
        // separate cell.
        _listDesign = [.. panelData.Rows().OrderBy(tier => tier.GearType, StringComparer.Ordinal)];
    }

    public void InitPanel()
    {
        purchaseText.Text = HelpRebatePanel.Yuan(_panelInfoMsg?.Info?.TotalPurchase);
        RemoveAllChildren(gridContainer);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        // Leaves out the last tier, which has its own cell. Five tiers put four in the grid and
        // one puts none; an empty list asks for -1, which Take treats as nothing.
        foreach (var tier in _listDesign.Take(_listDesign.Count - 1))
        {
            var cell = itemTemplate.Create(gridContainer);
            cell.SetDesign(tier);
            cell.UpdateUI(frame);
        }
        // Null for an empty list, and the separate cell is then hidden.
        _highestDesign = _listDesign.LastOrDefault();
        SetClaimable(_listDesign.Any(tier => tier.state == ClaimableState));
        highestReward.SetActive(_highestDesign is not null);
        if (_highestDesign is { } highest)
        {
            highestReward.SetDesign(highest);
            highestReward.UpdateUI(frame);
        }
    }

    /// <summary>
    /// The button and the optional image are kept opposite: the image shows just when nothing can
    /// be claimed.
    /// </summary>
    private void SetClaimable(bool claimable)
    {
        receiveButton.Interactable = claimable;
        unReceiveImage?.SetActive(!claimable);
    }

    public static void RemoveAllChildren(Transform parent) => NovicePanelFreeGift.RemoveAllChildren(parent);

    /// <summary>
    /// Has the existing cells refresh themselves rather than building them again, and skips any
    /// child of the grid that is not a tier cell.
    /// </summary>
    public void UpdateMainUI()
    {
        for (var index = gridContainer.ChildCount - 1; index >= 0; index--)
            gridContainer.GetChild(index).SceneObject.GetComponent<NoviceChargeTotalItemButton>()?.ResourcesUpdated();
        highestReward.ResourcesUpdated();
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a variable of the base
    /// type runs only the base version and does not refresh the cells.
    /// </summary>
    public new void UpdateResources()
    {
        base.UpdateResources();
        UpdateMainUI();
    }

    public new void GetPurchaseComplete(bool b)
    {
        if (!b)
            return;
        UpdateResources();
        // One claim covers all reached tiers, so the button is switched off directly. It is not
        // worked out from _listDesign, which is only refilled by ParseData.
        SetClaimable(false);
        AlertController.HideWaitPanel();
    }

    /// <summary>Claims every tier that the total has reached.</summary>
    public void OnClickReceiveButton() =>
        Novice.NoviceChargeTotalReceive(
            0,
            ok =>
            {
                // The reply can come after the panel has been destroyed, and is then ignored.
                if (SceneObject.Exists())
                    GetPurchaseComplete(ok);
            }
        );

    public void OnClickGoPurchase() => MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();

    public void OnClickShowHelpPanel() => OpenHelp(ActivityID.NoviceChargeTotal);

    public void OnClickTopupHistory()
    {
        // The history window needs the menu root as its parent, so without one nothing opens.
        if (ActivityPanels.MenuRoot is not { } root)
            return;
        MenuPanelController.CreateChinaMenuPanel(NoviceChargeTotalRecordHelpPanel.WindowName, root, OpenPanelCompleted);
    }

    /// <summary>
    /// Runs when the window has been created. A null panel, or one without the record component, is
    /// left alone. If no message was stored the records are null, and the window shows its line for
    /// no records.
    /// </summary>
    public void OpenPanelCompleted(SceneObject? panel)
    {
        if (panel?.GetComponent<NoviceChargeTotalRecordHelpPanel>() is not { } records)
            return;
        panel.SetActive(true);
        records.ShowMenu();
        records.InitPanel(_panelInfoMsg?.recordPurchase);
    }

    /// <summary>
    /// highestReward is embedded beside the list and not inside gridContainer, so clearing the grid
    /// does not destroy it. The label before purchaseText already carries the yuan sign.
    /// </summary>
    [Template("ChinaResources/NovicePanelChargeTotal")]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Glint),
                        Label("Charged this week: ￥", TextStyle.Strong),
                        Label("", TextStyle.Strong).Tint(Tone.Amber).As(out purchaseText),
                        Spacer(),
                        IconButton(Glyph.Mail, OnClickTopupHistory, size: 20),
                        IconButton(Glyph.Help, OnClickShowHelpPanel, size: 20)
                    )
                    .Gap(4)
                    .Height(22),
                // The highest tier stands level with the tiers in the list, inset as far as the list insets them.
                Row(
                        ScrollRow("There are no goals.").ContentAs(out gridContainer).Grow(),
                        Column(Embed<NoviceChargeTotalItemButton>(out highestReward)).Pad(0, 3)
                    )
                    .Gap(6)
                    .Align(TextAlignment.TopLeft)
                    .Grow(),
                Row(
                        Spacer(),
                        TextButton("Top Up", OnClickGoPurchase, Tone.Teal, Glyph.Glint),
                        MainButton("Claim All", OnClickReceiveButton).As(out receiveButton),
                        Spacer()
                    )
                    .Gap(8)
                    .Height(Theme.ButtonHeight)
            )
            .Gap(6)
            .Pad(8)
            .Fill();
}
