/*
 * Shows the boosting gifts on offer and keeps menu, cards and page dots in step. UpdateView
 * gathers the valid gifts of each group, builds the menu and loads the first group; LoadGiftItem
 * then swaps the cards, fits them to the window and makes the dots. A dot turns the strip through
 * pagePanel.pageTo, and the end of a drag comes back through SelectPage. The static
 * currentInstance lets the page panel, the cards and PurchaseCompleted reach the open panel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The boosting gifts: a menu of the set's groups at the side, and for the chosen group its gifts on cards, one card to
/// a page, with a dot for each page.
/// </summary>
public sealed class BoostingGiftPanel : ActivityBasePanel
{
    public static BoostingGiftPanel? currentInstance;

    [Wired]
    public Transform BoostingGiftMenuItemTrans = null!;

    [Wired]
    public Transform GiftPageItemTrans = null!;

    [Wired]
    public Transform GiftItemTrans = null!;

    [Wired]
    public Transform GiftViewport = null!;

    [Wired]
    public BoostingGiftPagePanel pagePanel = null!;

    public Template<BoostingGiftMenuItem> BoostingGiftMenuItemTemplate = Templates.Of<BoostingGiftMenuItem>();
    public Template<BoostingGiftPageItem> GiftPageItem = Templates.Of<BoostingGiftPageItem>();
    public Template<BoostingGiftItem> GiftItem = Templates.Of<BoostingGiftItem>();

    public BoostingGiftData? boostingGiftData;
    public SceneObject[] menuButtons = [];
    public SceneObject[] pageButtons = [];
    /// <summary>
    /// Keyed by the group's number in the set, from 1, and kept in the set's order, so the first
    /// key is the first menu entry.
    /// </summary>
    public readonly OrderedDictionary<int, List<VWPromotionDesign>> allBoostingGiftData = [];

    static BoostingGiftPanel() => Runtime.Resetting += () => currentInstance = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        currentInstance = this;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (currentInstance == this)
            currentInstance = null;
    }

    /// <summary>
    /// Cards are already fitted when they are loaded, but the window may have no width yet at that
    /// point, so they are fitted once more a frame after the start.
    /// </summary>
    protected override void OnStarted() => RunRoutine(SizeCards());

    /// <summary>One card fills the visible window, once the window has its size.</summary>
    private IEnumerator SizeCards()
    {
        yield return null;
        FitCards();
    }

    private void FitCards()
    {
        var width = GiftViewport.Width;
        foreach (var card in GiftItemTrans.Children)
        {
            // The least and preferred widths are equal and nothing is flexible, so the row can
            // neither squeeze nor stretch a card away from one page.
            var element = card.SceneObject.GetOrAddComponent<LayoutElement>();
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0);
            card.Width = width;
        }
    }

    protected override void OnEnabled()
    {
        boostingGiftData = ActivityManager.Instance.boostingGiftData;
        GiftItemTrans.AnchoredPosition = Vector2.Zero;
        UpdateView();
    }

    public void UpdateView()
    {
        allBoostingGiftData.Clear();
        foreach (var (index, design) in (boostingGiftData?.Data ?? []).Index())
        {
            // Ids without a valid promotion give null and are dropped by OfType; the rest keep the
            // group's order.
            var found = design.PromotionDesignIDs.Select(GetBoostingGift).OfType<VWPromotionDesign>().ToList();
            // Groups with nothing to sell get no entry, but the numbers of the others do not close
            // up: if only groups 1 and 3 have gifts, the keys are 1 and 3 at places 0 and 1, and
            // SetData(3) still finds the right title.
            if (found.Count > 0)
                allBoostingGiftData[index + 1] = found;
        }
        SharedManager.DestroyAllChildObjects(BoostingGiftMenuItemTrans);
        SharedManager.DestroyAllChildObjects(GiftItemTrans);
        var group = BoostingGiftMenuItemTrans.SceneObject.GetOrAddComponent<ToggleGroup>();
        menuButtons = new SceneObject[allBoostingGiftData.Count];
        BoostingGiftMenuItem? first = null;
        foreach (var (place, key) in allBoostingGiftData.Keys.Index())
        {
            var entry = BoostingGiftMenuItemTemplate.Create(BoostingGiftMenuItemTrans);
            menuButtons[place] = entry.SceneObject;
            entry.SetData(key);
            entry.toggle.Group = group;
            if (place == 0)
            {
                // The first entry is switched on silently and lit by hand, so its gifts are loaded
                // just once, by the call after the loop.
                entry.toggle.SetWithoutNotify(true);
                entry.selectImage.SetActive(true);
                first = entry;
            }
            entry.buttonAction = LoadGiftItem;
        }
        if (first is not null)
            first.buttonAction?.Invoke(first.m_Index);
    }

    public VWPromotionDesign? GetBoostingGift(int promotionDesignId) =>
        PromotionManager
            .Instance.GetAllValidPromotions()
            .Find(promotion =>
                promotion.PromotionType == PromotionType.BoostingGift
                && promotion.PromotionDesignId == promotionDesignId
            );

    public void LoadGiftItem(int index)
    {
        SharedManager.DestroyAllChildObjects(GiftItemTrans);
        // A number without an entry gives no cards and no dots.
        var gifts = allBoostingGiftData.GetValueOrDefault(index) ?? [];
        foreach (var gift in gifts)
            GiftItem.Create(GiftItemTrans).SetData(gift);
        FitCards();
        LoadPageItem(gifts.Count);
        RunRoutine(ResetStrip());
    }

    private IEnumerator ResetStrip()
    {
        // ResetPost counts the strip's children to place the pages, so it waits a frame after the
        // cards were swapped. Three gifts then give the positions 0, 0.5 and 1.
        yield return null;
        GiftItemTrans.AnchoredPosition = Vector2.Zero;
        pagePanel.ResetPost();
    }

    public void LoadPageItem(int index)
    {
        SharedManager.DestroyAllChildObjects(GiftPageItemTrans);
        var group = GiftPageItemTrans.SceneObject.GetOrAddComponent<ToggleGroup>();
        pageButtons = new SceneObject[index];
        for (var page = 0; page < index; page++)
        {
            var dot = GiftPageItem.Create(GiftPageItemTrans);
            dot.SetData(page);
            dot.toggle.Group = group;
            // The first dot is lit without notice, because ResetStrip puts the strip on page 0
            // anyway.
            if (page == 0)
            {
                dot.toggle.SetWithoutNotify(true);
                dot.selectImage.SetActive(true);
            }
            dot.buttonAction = pagePanel.pageTo;
            pageButtons[page] = dot.SceneObject;
        }
    }

    /// <summary>
    /// Called at the end of a drag. Lighting another dot runs its ChangeSelectedState and so pageTo
    /// with the same index, which leaves the target as the drag set it; pageTo does not call back
    /// here, so the chain ends.
    /// </summary>
    public void SelectPage(int index)
    {
        if (index >= 0 && index < pageButtons.Length && pageButtons[index].Exists())
            pageButtons[index].RequireComponent<Toggle>().IsOn = true;
    }

    /// <summary>After a paid gift the list is drawn again, from the first group.</summary>
    public void PurchaseButtonSetActive()
    {
        // Must come before UpdateView, which asks the PromotionManager again which gifts are
        // valid.
        PromotionManager.Instance.ResetPromotionCache();
        // ResetPost would clear this only a frame later, and a drag that ends before then starts
        // from this index.
        pagePanel.curIndex = 0;
        UpdateView();
    }

    /// <summary>
    /// Does nothing when no panel is open.
    /// </summary>
    public static void PurchaseCompleted() => currentInstance?.PurchaseButtonSetActive();

    [Template]
    private void BuildView() =>
        Root(this)
            .Panes(
                Box(ScrollList("No boosting gifts are on offer.").ContentAs(out BoostingGiftMenuItemTrans).Fill())
                    .Width(112),
                Column(
                        Box(
                                ScrollRow()
                                    .Add(out pagePanel)
                                    .ContentAs(out GiftItemTrans)
                                    .Set<ScrollView>(view =>
                                    {
                                        (view.Inertia, GiftViewport) = (false, view.Viewport);
                                        // The page panel's OnEnabled, OnFrame and ResetPost read
                                        // the scroll view through this field. Inertia is off
                                        // because that panel moves the strip itself.
                                        pagePanel.rect = view;
                                    })
                                    .Fill()
                            )
                            .Grow(),
                        Row().Gap(4).Centered().Height(12).As(out GiftPageItemTrans)
                    )
                    .Gap(4)
                    .Grow()
            )
            .Pad(8)
            .Fill();
}
