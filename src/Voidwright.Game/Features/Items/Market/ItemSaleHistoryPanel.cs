/*
 * Draws a price graph for one item design and lists a few of its sales below it. UpdateUI is the
 * entry: it scales the records into graph points, then resets the list to its loading state and
 * asks MarketManager for sold and listed sales. The replies carry no cells themselves; they
 * trigger SaleHistoryOptionPressed, which redraws from the sales MarketManager holds. The Past and
 * Current buttons go through the same method, so currentFilter decides both what is drawn and
 * which replies may redraw.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>An item's price over the last days as a graph, and up to three of its recent or current sales.</summary>
public sealed class ItemSaleHistoryPanel : Component
{
    /// <summary>
    /// Limits both the request to the server and the cells drawn, since MarketManager may hold more
    /// sales of the design than one request brings.
    /// </summary>
    private const int MostSales = 3;

    [Wired]
    public Transform graphContainer = null!;

    /// <summary>
    /// Null until the first UpdateUI call that has records; later calls reuse the same graph.
    /// </summary>
    public LineGraphUI? lineGraph;

    [Wired]
    public TextLabel saleHistoryTitle = null!;

    [Wired]
    public Button pastButton = null!;

    [Wired]
    public Button currentButton = null!;

    [Wired]
    public TextLabel pastButtonText = null!;

    [Wired]
    public TextLabel currentButtonText = null!;

    [Wired]
    public Transform saleListContainer = null!;

    public Template<SaleHistoryCell> saleListCellTemplate = null!;

    [Wired]
    public TextLabel saleListInfoText = null!;

    public int itemDesignId;
    public SaleHistoryListFilter currentFilter = SaleHistoryListFilter.None;

    /// <summary>
    /// Kept so that a newer request or the panel's destruction can invalidate the handlers still
    /// waiting for a reply.
    /// </summary>
    private VWRDownloadCompletionHandler? soldHandler;
    private VWRDownloadCompletionHandler? listedHandler;

    /// <summary>Which sales the list shows.</summary>
    public enum SaleHistoryListFilter
    {
        /// <summary>
        /// The loading state before any list is chosen. The numbers of the other two are the ones
        /// the buttons in BuildView pass.
        /// </summary>
        None = -1,
        Past = 0,
        Current = 1,
    }

    public void UpdateUI(List<VWHistory> records, int designId)
    {
        itemDesignId = designId;
        // Min and Max below throw on an empty list, so without records the graph and the sales
        // list are left as they are.
        if (records.Count == 0)
            return;
        if (!lineGraph.Exists())
            lineGraph = Templates.Get("LineGraph").Create(graphContainer).GetComponent<LineGraphUI>();
        var values = records.Select(record => (int)record.Value).ToList();
        var (min, max) = (values.Min(), values.Max());
        lineGraph?.UpdateGuide(
            min,
            max,
            string.Format("Last {0} days".Translate(), records.Count),
            "Market Price History".Translate(),
            SpriteManager.GetSpriteByKey("iconCash")?.NativeSprite
        );
        // All points at one height sit in the middle, since a flat price has no range to place them in.
        var points = values
            .Select(
                (value, i) =>
                    new Vector2(
                        records.Count < 2 ? 0 : (float)i / (records.Count - 1),
                        max == min ? 0.5f : (float)(value - min) / (max - min)
                    )
            )
            .ToArray();
        // Both axes run from 0 to 1. Prices 10, 30, 20 give x of 0, 0.5, 1 and y of 0, 1, 0.5. A
        // single record becomes (0, 0.5), which also avoids dividing by zero on either axis.
        lineGraph?.GenerateGraph(points);
        DrawSaleHistoryList();
    }

    private void DrawSaleHistoryList()
    {
        saleHistoryTitle.Text = "Market Sales".Translate();
        pastButtonText.Text = "Past".Translate();
        currentButtonText.Text = "Current".Translate();
        // Goes to the loading state before the requests, so that the sold reply finds the filter
        // at None and may move it to Past.
        SaleHistoryOptionPressed((int)SaleHistoryListFilter.None);
        // The handlers read the panel's current fields, so a late reply for an earlier design
        // would act on the new one's list unless its handler is retired first.
        soldHandler?.Invalidate();
        listedHandler?.Invalidate();
        soldHandler = new(
            SceneObject,
            (_, success, _, _) =>
            {
                // The "is ... or ..." part is a single pattern, so success is required for both
                // filters. A player who has already moved to Current is not pulled back to Past.
                if (success && currentFilter is SaleHistoryListFilter.None or SaleHistoryListFilter.Past)
                    SaleHistoryOptionPressed((int)SaleHistoryListFilter.Past);
            }
        );
        listedHandler = new(
            SceneObject,
            (_, success, _, _) =>
            {
                // Redraws only if Current is being viewed; otherwise the listed sales wait in
                // MarketManager until the button is pressed.
                if (success && currentFilter == SaleHistoryListFilter.Current)
                    SaleHistoryOptionPressed((int)SaleHistoryListFilter.Current);
            }
        );
        MarketManager.Instance.ListSaleItemsFromServer(itemDesignId, SaleStatus.Sold, 0, MostSales, soldHandler);
        MarketManager.Instance.ListSaleItemsFromServer(itemDesignId, SaleStatus.Listed, 0, MostSales, listedHandler);
    }

    /// <summary>
    /// The shared path for button presses and replies. A value other than Past or Current takes the
    /// default branch, which disables both buttons and draws nothing.
    /// </summary>
    public void SaleHistoryOptionPressed(int filterIndex)
    {
        currentFilter = (SaleHistoryListFilter)filterIndex;
        var drawn = 0;
        switch (currentFilter)
        {
            case SaleHistoryListFilter.Current:
                (pastButton.Interactable, currentButton.Interactable) = (true, false);
                // The button of the list on show is disabled, which marks the choice and leaves
                // the other one to press.
                drawn = DrawList(SaleStatus.Listed);
                break;
            case SaleHistoryListFilter.Past:
                (pastButton.Interactable, currentButton.Interactable) = (false, true);
                drawn = DrawList(SaleStatus.Sold);
                break;
            default:
                (pastButton.Interactable, currentButton.Interactable) = (false, false);
                break;
        }
        UpdateInfoLabelText(drawn);
    }

    /// <summary>
    /// Rebuilds the list from the sales already held and returns the number of cells, which decides
    /// whether "No Listings" appears. With held sales Sold, Listed, Sold, Sold, Sold and the status
    /// Sold, it draws the first, third and fourth, then stops.
    /// </summary>
    private int DrawList(SaleStatus status)
    {
        CrewMenus.Clear(saleListContainer);
        var drawn = 0;
        foreach (var sale in MarketManager.Instance.GetSalesForItemDesign(itemDesignId))
        {
            if (drawn >= MostSales)
                break;
            // A null entry compares as unequal to the status and is skipped here, so the cell
            // below gets a real sale.
            if (sale?.SaleStatus != status)
                continue;
            saleListCellTemplate.Create(saleListContainer).UpdateUI(sale);
            drawn++;
        }
        return drawn;
    }

    private void UpdateInfoLabelText(int cells)
    {
        // None is tested first because it also comes with zero cells and would otherwise read as
        // "No Listings".
        var text =
            currentFilter == SaleHistoryListFilter.None ? "Loading".Translate() + "..."
            : cells == 0 ? "No Listings".Translate()
            : "";
        // The label fills the same box as the list, so it is switched off when it has nothing to
        // say.
        saleListInfoText.SceneObject.SetActive(text != "");
        saleListInfoText.Text = text;
    }

    protected override void OnDestroyed()
    {
        // A reply can arrive after the panel is gone; invalidating first keeps it from touching
        // destroyed buttons and cells.
        soldHandler?.Invalidate();
        listedHandler?.Invalidate();
        base.OnDestroyed();
    }

    [Template]
    private void BuildView()
    {
        // DrawList creates its cells from this template, so it has to be set before the first list
        // is drawn.
        saleListCellTemplate = Templates.Of<SaleHistoryCell>();
        Root(this)
            .Column(
                Box().Height(110).As(out graphContainer),
                Row(
                        Label("", TextStyle.Heading).Grow().As(out saleHistoryTitle),
                        TextButton("Past", () => SaleHistoryOptionPressed(0))
                            .Named("PastSales")
                            .As(out pastButton)
                            .PartAs("Text", out pastButtonText),
                        TextButton("Current", () => SaleHistoryOptionPressed(1))
                            .Named("CurrentSales")
                            .As(out currentButton)
                            .PartAs("Text", out currentButtonText)
                    )
                    .Gap(4),
                Box(
                        Column().Gap(2).Fill().As(out saleListContainer),
                        Label("", TextStyle.Hint).Centered().Fill().As(out saleListInfoText)
                    )
                    .Grow()
            )
            .Gap(4)
            .Pad(6)
            .Card();
    }
}
