/*
 * Lists the zero-price gifts in two columns and buys the one that the player confirms. ShowPanel
 * reads the gifts, InitPanel builds a cell for each and hands it Buy, and a successful reply makes
 * that one cell read its gift again. RemoveAllChildren also serves the top-up and exchange panels,
 * so a change to it reaches them too.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The zero-price gifts: bought with Glint, whose price comes back some days after the purchase.</summary>
public sealed class NovicePanelFreeGift : NoviceActivityBasePanel
{
    [Wired]
    public Transform gridContainer1 = null!;

    [Wired]
    public Transform gridContainer2 = null!;

    public Template<NoviceFreeGiftItemButton> shopItemTemplate = Templates.Of<NoviceFreeGiftItemButton>();
    public NoviceFreeGiftData? panelData;

    public override void ShowPanel(SceneObject? parentObj)
    {
        panelData = Novice.GetNoviceFreeGiftData();
        InitPanel();
    }

    /// <summary>The gifts in two columns, the first, third and so on on the left.</summary>
    public void InitPanel()
    {
        // Old cells go before new ones are made, otherwise a second showing would repeat the
        // gifts.
        RemoveAllChildren(gridContainer1);
        RemoveAllChildren(gridContainer2);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var (index, gift) in panelData.Rows().Index())
        {
            var cell = shopItemTemplate.Create(ColumnOf(index, gridContainer1, gridContainer2));
            cell.SetDesign(gift);
            cell.UpdateUI(frame);
            cell.buttonAction = Buy;
        }
    }

    /// <summary>
    /// Goes from the last child to the first, so that removing one does not shift the indexes still
    /// to be visited. An empty parent is left as it is.
    /// </summary>
    public static void RemoveAllChildren(Transform parent)
    {
        for (var index = parent.ChildCount - 1; index >= 0; index--)
            parent.GetChild(index).SceneObject.Destroy();
    }

    private void Buy(NoviceFreeGiftItemButton cell) =>
        Novice.NoviceFreeGiftReceive(
            ActivityPanels.Int(cell._shopItemDesign?.Reg7ZeroGiftDesignID),
            ok =>
            {
                // The panel may have been destroyed while the request was under way; a failed
                // purchase leaves the cell unchanged.
                if (!ok || !SceneObject.Exists())
                    return;
                UpdateResources();
                // Comes after the success check, since the bought mark depends on the purchase
                // date that the manager now holds.
                cell.ResourcesUpdated();
            }
        );

    [Template("ChinaResources/NovicePanelFreeGift")]
    private void BuildView() =>
        Root(this)
            .Column(
                Paragraph("Buy a gift with Glint; every Glint of its price comes back to you a few days later.")
                    .Centered(),
                TwoColumns("There are no gifts.", out gridContainer1, out gridContainer2)
            )
            .Gap(4)
            .Pad(8)
            .Fill();
}
