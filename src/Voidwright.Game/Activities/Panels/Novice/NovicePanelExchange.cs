/*
 * Runs the star shop: it shows the coin balance, builds a cell for each good in two columns and
 * carries out purchases. ShowPanel reads the goods and InitPanel creates the cells, giving each
 * one Buy as its action. A confirmed cell comes back to Buy, which passes HandlePayment's balance
 * check before it asks the manager. After a successful reply the balance and the bought cell are
 * refreshed without rebuilding the grid.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The star shop of the novice week: goods bought with the exchange coins, each with a purchase limit.</summary>
public sealed class NovicePanelExchange : NoviceActivityBasePanel
{
    [Wired]
    public TextLabel fiatCurrencyText = null!;

    [Wired]
    public Transform gridContainer1 = null!;

    [Wired]
    public Transform gridContainer2 = null!;

    public Template<NoviceExchangeItemButton> shopItemTemplate = Templates.Of<NoviceExchangeItemButton>();
    public NoviceExchangeData? panelData;
    /// <summary>
    /// Set when the panel is disabled, so the first enabling skips the refresh and each later one
    /// reads the coins again. The goods are not rebuilt then.
    /// </summary>
    public bool isNeedReOpen;

    protected override void OnEnabled()
    {
        if (!isNeedReOpen)
            return;
        UpdateMainUI();
        isNeedReOpen = false;
    }

    protected override void OnDisabled() => isNeedReOpen = true;

    public override void ShowPanel(SceneObject? parentObj)
    {
        panelData = Novice.GetNoviceExchangeData();
        InitPanel();
    }

    public void InitPanel()
    {
        UpdateMainUI();
        // Both columns are emptied first, so showing the panel again does not list the goods
        // twice.
        NovicePanelFreeGift.RemoveAllChildren(gridContainer1);
        NovicePanelFreeGift.RemoveAllChildren(gridContainer2);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var (index, good) in panelData.Rows().Index())
        {
            var cell = shopItemTemplate.Create(ColumnOf(index, gridContainer1, gridContainer2));
            cell.SetDesign(good);
            cell.UpdateUI(frame);
            cell.buttonAction = Buy;
        }
    }

    /// <summary>
    /// Missing user information shows as 0 coins.
    /// </summary>
    public void UpdateMainUI() =>
        fiatCurrencyText.Text = (Novice.GetNoviceUserInfo()?.Coin ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Too few coins stop the purchase here: it never reaches the server.</summary>
    public void HandlePayment(int argument, Action serverProcess)
    {
        // A balance equal to the price is enough: 50 coins buy a good for 50, while 49 bring the
        // alert. Missing user information counts as 0.
        if ((Novice.GetNoviceUserInfo()?.Coin ?? 0) >= argument)
            serverProcess();
        else
            AlertController.ShowAlert("兑换失败", "星耀之石不足");
    }

    /// <summary>
    /// The price and id are text in the design and are turned into integers when the player
    /// confirms, so they come from the design the cell holds at that moment.
    /// </summary>
    private void Buy(NoviceExchangeItemButton cell) =>
        HandlePayment(
            ActivityPanels.Int(cell._shopItemDesign?.CoinPrice),
            () =>
                Novice.NoviceExchangeReceive(
                    ActivityPanels.Int(cell._shopItemDesign?.Reg7ShopDesignID),
                    ok =>
                    {
                        // A refused purchase, or a reply after the panel is gone, changes nothing
                        // here.
                        if (!ok || !SceneObject.Exists())
                            return;
                        UpdateResources();
                        UpdateMainUI();
                        AlertController.HideWaitPanel();
                        // Has the cell fetch its good again, so that its limit text and sold-out
                        // mark follow the purchase.
                        cell.ResourcesUpdated();
                    }
                )
        );

    [Template("ChinaResources/NovicePanelExchange")]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Star),
                        Label("星耀之石", TextStyle.Strong),
                        Label("", TextStyle.Strong).Tint(Tone.Amber).As(out fiatCurrencyText),
                        Spacer(),
                        IconButton(Glyph.Help, () => OpenHelp(ActivityID.NoviceExchange), size: 20)
                    )
                    .Gap(4)
                    .Height(22),
                TwoColumns("The shop is empty.", out gridContainer1, out gridContainer2)
            )
            .Gap(4)
            .Pad(8)
            .Fill();
}
