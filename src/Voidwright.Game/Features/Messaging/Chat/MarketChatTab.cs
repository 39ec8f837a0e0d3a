/*
 * Shows the market as a chat tab whose rows come from one of three sources: the cached market
 * messages, a server query's answer, or designs found by name. A filter button leads through
 * ShowFilterPanel and the dropdown to FilterButtonPressed and then Applied, which starts a query
 * if a filter is set and otherwise falls back to the cache. ReloadChat rebuilds the rows for all
 * three sources, while NewMessage adds live listings at the bottom. The flags isInQueryMode and
 * isInItemSearchMode tell which source is in use, so they must be right before a reload.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The players' market: the newest listings, oldest at the top, with filters by type (or, in the advanced layout, by
/// category and a type within it), rarity, currency and one's own listings. A filtered view is a query to the server;
/// new listings, sales and expiries arrive in real time.
/// </summary>
public sealed class MarketChatTab : ChatTab
{
    /// <summary>
    /// Bounds the rows taken from the cache and is the count at which a live listing pushes out the
    /// oldest row. A query's answer is shown at whatever length it comes.
    /// </summary>
    public const int MaxCount = 40;

    /// <summary>The research whose first level opens the market.</summary>
    public const int TradeResearchDesignId = 80;

    /// <summary>
    /// Holds the filters, the search box and the list, so switching it off leaves the notice, which
    /// sits beside it, on show.
    /// </summary>
    [Wired]
    private SceneObject marketPanel = null!;

    [Wired]
    private TextLabel marketNoMessageText = null!;

    [Wired]
    private MarketChatFilterDropdownMenu filterDropdown = null!;

    [Wired]
    private TextLabel marketSubTypeFilterButtonText = null!;

    [Wired]
    private TextLabel marketRarityFilterButtonText = null!;

    [Wired]
    private SceneObject marketSubTypeFilterButton = null!;

    [Wired]
    private SceneObject marketCategoryFilterButton = null!;

    [Wired]
    private SceneObject marketTypeFilterButton = null!;

    [Wired]
    private TextLabel marketCategoryFilterButtonText = null!;

    [Wired]
    private TextLabel marketTypeFilterButtonText = null!;

    [Wired]
    private TextLabel marketCurrencyButtonText = null!;

    [Wired]
    private TextLabel marketMyListingButtonText = null!;

    [Wired]
    private Button marketResetFiltersButton = null!;

    [Wired]
    private Transform filterButtons = null!;

    /// <summary>
    /// Each filter has a value that means "not set": None, All, Unknown, 0 or false. IsFiltered,
    /// ResetFilters, Passes, StartMarketQuery and UpdateButtons all depend on these fields, so a
    /// new filter has to be added to each of them.
    /// </summary>
    public Rarity currentFilterRarity = Rarity.None;
    public ItemSubType currentFilterSubType = ItemSubType.None;
    public MarketFilterItemCategory currentFilterCategory = MarketFilterItemCategory.All;
    /// <summary>
    /// A row number within the current category, so it has a meaning only together with
    /// currentFilterCategory; 0 stands for no choice.
    /// </summary>
    public int currentFilterType;
    public CurrencyType currentFilterCurrencyType = CurrencyType.Unknown;
    public int currentFilterItemDesignId;
    public bool isMyListingView;
    /// <summary>
    /// While set, RefreshMarket repeats the server query instead of showing the cache, and
    /// NewMessage admits only what passes the filters.
    /// </summary>
    public bool isInQueryMode;
    public bool isInItemSearchMode;
    /// <summary>
    /// The id of the newest name search; an answer that carries another id is dropped.
    /// </summary>
    public int itemSearchId;
    public List<ItemDesign> itemDesignQueryResults = [];
    public string itemDesignSearchQuery = "";
    public bool noMessages;

    private const int SearchIds = 9999999;
    private const int MostFound = 10;

    [Wired]
    private SceneObject filterTextField = null!;

    [Wired]
    private TextField filterTextInput = null!;

    [Wired]
    private TextLabel marketItemDesignButtonText = null!;

    private static MessageManager Messages => MessageManager.Instance;

    /// <summary>The remote switch between the two layouts of the filters.</summary>
    private static bool IsAdvanced => FeatureManager.useAdvancedMarketFilters;

    /// <summary>
    /// Decides in Applied between a query and the cache, and whether the reset button shows. An
    /// open item search does not count, as it filters nothing until a design is chosen.
    /// </summary>
    private bool IsFiltered =>
        currentFilterRarity != Rarity.None
        || currentFilterSubType != ItemSubType.None
        || currentFilterCategory != MarketFilterItemCategory.All
        || currentFilterType != 0
        || currentFilterCurrencyType != CurrencyType.Unknown
        || currentFilterItemDesignId != 0
        || isMyListingView;

    protected override string PolledChannel => "market";

    protected override void CompleteMessagePolling() => RefreshMarket();

    public void RefreshMarket()
    {
        // A filtered view is not rebuilt from the cache; the query is sent again with the current
        // filters, also after each completed poll.
        if (isInQueryMode)
        {
            StartMarketQuery();
            return;
        }
        // OnEnabled hides the panel while the research is missing, so it has to be switched on
        // again here once the market is open.
        marketPanel.SetActive(true);
        ReloadChat(null);
    }

    /// <summary>
    /// Null asks for the tab's own content, either search results or cached listings; a list, even
    /// an empty one, is shown as given. StartMarketQuery relies on this: its empty list clears the
    /// rows without drawing on the cache.
    /// </summary>
    public void ReloadChat(List<VWMessage>? queryList)
    {
        RecycleAll();
        if (queryList is null && isInItemSearchMode)
        {
            foreach (var design in itemDesignQueryResults)
                CreateCell(design, itemDesignSearchQuery);
            // Lays out the new rows at once, so that the bottom is sought against their real
            // height.
            Layout.RebuildNow(chatListTemplate);
            ShowFromBottom();
            ShowNotice(
                itemDesignQueryResults.Count > 0 ? null
                : currentFilterItemDesignId == 0 || filterTextInput.Text.Length == 0 ? "Search for items below"
                : "No results"
            );
            return;
        }
        // Sorted by ascending id and cut to the last 40, so with 55 cached messages the 15 lowest
        // ids are left out and the newest listing stands at the bottom.
        var messages =
            queryList
            ?? [.. Messages.marketMessageDict.Values.OrderBy(message => message.MessageId).TakeLast(MaxCount)];
        foreach (var message in messages)
            CreateCell(message);
        ShowFromBottom();
        // The notice goes by what was handed over, also when none of it makes a row of its own.
        ShowNotice(messages.Count > 0 ? null : "No Messages");
    }

    // Every reload of an open tab starts from its newest row with nothing counted as new.
    private void ShowFromBottom()
    {
        if (!SceneObject.IsActiveInHierarchy)
            return;
        // CreateCell has counted each listing of the reload as new, so the count is cleared before
        // the list is scrolled.
        countNewMessages = 0;
        ResetToBottom();
    }

    /// <summary>
    /// Static, so the handler belongs to no single tab: it looks up the one on show through Live
    /// and ignores the message if there is none.
    /// </summary>
    public static void NewMessage(VWMessage vwMessage, bool isPusher)
    {
        if (vwMessage.MessageType != MessageType.Market || Live is not { } tab)
            return;
        // An open item search takes no live messages, as its rows are designs. A filtered view
        // takes those that pass its filters, and the plain view takes them all.
        if ((tab.isInQueryMode || tab.isInItemSearchMode) && (tab.isInItemSearchMode || !tab.Passes(vwMessage)))
            return;
        tab.ShowNotice(null);
        // Both are read before the list changes, because KeepInView works out the shift from the
        // old position and the old height.
        var (position, height) = (tab.scrollView.VerticalPosition, tab.chatListTemplate.Size.Y);
        if (tab.chatListTemplate.ChildCount >= MaxCount && tab.chatListTemplate.ChildCount > 0)
        {
            // Row 0 is the oldest. Its message leaves the cache along with the row, so a later
            // reload from the cache does not bring it back.
            var oldest = tab.chatListTemplate.GetChild(0).SceneObject;
            if (oldest.GetComponent<MarketChatCell>()?.VwMessageModel is { } gone)
                Messages.RemoveMessage(Messages.marketMessageDict, gone.MessageId);
            tab.RecycleCell(oldest);
        }
        tab.CreateCell(vwMessage);
        tab.KeepInView(position, height);
    }

    public override void OnScrollViewPositionChanged(Vector2 position)
    {
        base.OnScrollViewPositionChanged(position);
        TellNewListings();
    }

    /// <summary>
    /// Bound to the scroll view's moves: the new-listings button, whenever it shows, says how many listings came while the
    /// list was scrolled up. A listing that comes while the list is scrolled up moves the view, which brings it here.
    /// </summary>
    private void TellNewListings()
    {
        // Comparing the text keeps the label from being set and animated again on every scroll
        // move: with "3 new item(s)" shown and the count still 3, nothing happens.
        if (
            btnScrollToBottom.Exists()
            && btnScrollToBottom.SceneObject.IsActiveSelf
            && txtScrollTobottom.Exists()
            && txtScrollTobottom.Text != $"{countNewMessages} new item(s)".Translate()
        )
            ShowNewMessagesPopup();
    }

    /// <summary>
    /// Shows the newest listings. The cells of a list just filled, in a tab just shown, take their final heights only as
    /// the frame's layout runs, so the bottom is sought again once it has.
    /// </summary>
    public override void ResetToBottom()
    {
        base.ResetToBottom();
        if (SceneObject.IsActiveInHierarchy)
            RunRoutine(StayAtBottom());
    }

    private IEnumerator StayAtBottom()
    {
        yield return Waits.EndOfFrame;
        // Goes straight to the base, since the override would start this routine again at the end
        // of every frame.
        base.ResetToBottom();
    }

    /// <summary>A view at the bottom follows the new listing; one scrolled up keeps the listings it shows in place.</summary>
    private void KeepInView(float position, float height)
    {
        // Position 0 is the bottom of the list and 1 the top.
        if (position <= 0)
        {
            ResetToBottom();
            return;
        }
        Layout.RebuildNow(chatListTemplate);
        var grown = chatListTemplate.Size.Y;
        // A row added at the bottom leaves the same view relatively higher, so the share of the
        // growth is added: from a height of 1000 to 1100 at position 0.5, the result is 0.5 +
        // 100/1100, about 0.59. If dropping the oldest row makes up for the new one, the height
        // has not grown and the position is left alone. The test also keeps a zero height out of
        // the division.
        if (grown > height)
            scrollView.VerticalPosition = Math.Clamp(position + (grown - height) / grown, 0, 1);
    }

    /// <summary>The new-messages button shows only while no notice stands in for the list.</summary>
    protected override bool OffersNewMessages => !noMessages;

    /// <summary>Tells how many listings came while the list was scrolled up.</summary>
    public void ShowNewMessagesPopup()
    {
        if (!txtScrollTobottom.Exists())
            return;
        txtScrollTobottom.Text = $"{countNewMessages} new item(s)".Translate();
        var label = txtScrollTobottom.Transform;
        Tweens
            .LocalScale(label, new(1.2f, 1.2f, 1), 0.25f, Ease.Out)
            .Then(() => Tweens.LocalScale(label, Vector3.One, 0.25f));
    }

    /// <summary>
    /// Handed to each listing's row as its buyAction. A canvas group locks the whole list until the
    /// market manager answers, so no second purchase can be started from it meanwhile; the callback
    /// unlocks it first, whatever the outcome.
    /// </summary>
    public void PurchaseItem(
        VWMessage messageModel,
        VWResourceGroup currency,
        Action completeAction,
        Action errorAction,
        bool glintConversion
    )
    {
        var group = scrollView.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Interactable = false;
        MarketManager.Instance.PurchaseItem(
            messageModel.SaleId,
            error =>
            {
                group.Interactable = true;
                // A null error, or one without a message, goes on to the success steps below. An
                // email-verification error requests the mail instead of showing an alert.
                if (error is { Message.Length: > 0 })
                {
                    if (error.ErrorCode == ErrorCode.EmailVerification)
                    {
                        SharedManager.RequestVerificationEmail();
                        return;
                    }
                    errorAction();
                    AlertController.ShowAlert("Oops".Translate() + ":", error.Message, isError: true);
                    return;
                }
                completeAction();
                // The payment is booked before the resource panels are refreshed, so that they can
                // show what is left.
                PaymentHelper.MakeAPayment(currency);
                ResourcePanel.UpdateAllResourcePanels();
                SoundManager.Instance.PlaySound("glint.ogg");
            },
            glintConversion
        );
    }

    /// <summary>
    /// Two of the filters have no list: own listings flips at once and is applied, and item design
    /// opens or closes the search. The others open the dropdown at their button and wait for
    /// FilterButtonPressed.
    /// </summary>
    public void ShowFilterPanel(int filterType)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var filter = (MarketFilterType)filterType;
        switch (filter)
        {
            case MarketFilterType.Listings:
                isMyListingView = !isMyListingView;
                filterDropdown.currentFilterType = filter;
                Applied();
                return;
            case MarketFilterType.ItemDesign:
                ToggleItemSearch();
                return;
        }
        // Must come before OpenPanel, because the rows of the type list depend on the category.
        filterDropdown.currentFilterCategory = currentFilterCategory;
        var button = ButtonOf(filter).Transform;
        // The selected index is found differently for each list. A sub-type is looked up by
        // converting row after row until one matches, as rows and sub-types are ordered
        // differently. Category and type are already row numbers, and rarity is passed as its
        // plain value, which the dropdown shifts by one for "All".
        filterDropdown.OpenPanel(
            filter,
            button.WorldRect.Center,
            button.Rect,
            filter switch
            {
                MarketFilterType.SubType => Array.FindIndex(
                    Enum.GetValues<MarketFilterItemType>(),
                    row => ConvertMarketFilterItemTypeToItemSubType(row) == currentFilterSubType
                ),
                MarketFilterType.Category => (int)currentFilterCategory,
                MarketFilterType.Type => currentFilterType,
                MarketFilterType.Rarity => (int)currentFilterRarity,
                _ => IndexForCurrencyType(currentFilterCurrencyType),
            },
            -5
        );
    }

    /// <summary>A row of the open filter list was chosen.</summary>
    public void FilterButtonPressed(int index)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // What the index means depends on the list opened last, which the dropdown remembers.
        switch (filterDropdown.currentFilterType)
        {
            case MarketFilterType.SubType:
                // The conversion matches rows to sub-types by name, except for ShipWrap and
                // SituationItem, whose sub-types are named differently. Row 0 lies outside its
                // range of 1 to 28 and gives None, which clears the filter.
                currentFilterSubType = ConvertMarketFilterItemTypeToItemSubType((MarketFilterItemType)index);
                break;
            // Type rows are numbered within a category, so a new category sets the type back to 0.
            // Otherwise row 3 of the old category would be read as row 3 of the new one.
            case MarketFilterType.Category:
                (currentFilterCategory, currentFilterType) = ((MarketFilterItemCategory)index, 0);
                break;
            case MarketFilterType.Type:
                currentFilterType = index;
                break;
            case MarketFilterType.Rarity:
                // Undoes the shift for the "All" row: row 0 gives (Rarity)(-1) and row 3 gives
                // (Rarity)2.
                currentFilterRarity = (Rarity)(index - 1);
                break;
            case MarketFilterType.Currency:
                currentFilterCurrencyType = Currencies.ElementAtOrDefault(index);
                break;
            case MarketFilterType.ItemDesign:
                currentFilterItemDesignId = index;
                UpdateItemSearchUI(open: false);
                break;
        }
        Applied();
    }

    /// <summary>The sub-type that a row of the classic type list stands for; the rows are not in the sub-types' order.</summary>
    public static ItemSubType ConvertMarketFilterItemTypeToItemSubType(MarketFilterItemType type) =>
        type switch
        {
            MarketFilterItemType.ShipWrap => ItemSubType.ShipSkin,
            MarketFilterItemType.SituationItem => ItemSubType.Situation,
            _ when (int)type is >= 1 and <= 28 && Enum.TryParse(type.ToString(), out ItemSubType same) => same,
            _ => ItemSubType.None,
        };

    /// <summary>
    /// Gas gives row 2. A currency that is not in the array is found at -1, which is raised to 0,
    /// the "All" row. The same array turns rows back into currencies, so its order must agree with
    /// the dropdown's titles.
    /// </summary>
    public static int IndexForCurrencyType(CurrencyType currencyType) =>
        Math.Max(0, Array.IndexOf(Currencies, currencyType));

    /// <summary>
    /// Rarity and currency have no field for their buttons, which are found upwards from their
    /// labels; those labels must therefore stay inside a Button.
    /// </summary>
    private SceneObject ButtonOf(MarketFilterType filter) =>
        filter switch
        {
            MarketFilterType.SubType => marketSubTypeFilterButton,
            MarketFilterType.Category => marketCategoryFilterButton,
            MarketFilterType.Type => marketTypeFilterButton,
            MarketFilterType.Rarity => marketRarityFilterButtonText
                .SceneObject.GetComponentInParent<Button>()!
                .SceneObject,
            _ => marketCurrencyButtonText.SceneObject.GetComponentInParent<Button>()!.SceneObject,
        };

    public void ItemSearchPressed() => ShowFilterPanel((int)MarketFilterType.ItemDesign);

    /// <summary>Opens or closes the item search; either way every filter starts afresh.</summary>
    private void ToggleItemSearch()
    {
        // Read before ResetFilters, which closes an open search; read afterwards, it would be true
        // in both cases and the search could never be closed from here.
        var opening = !isInItemSearchMode;
        ResetFilters();
        if (opening)
            UpdateItemSearchUI(open: true);
        // Shows either the prompt of the empty search or the cached listings, by the mode just
        // set.
        ReloadChat(null);
        UpdateButtons();
    }

    /// <summary>
    /// Opening and closing both drop the results and the typed text. The filters stay as they are,
    /// so a design chosen from the results survives the closing of the search.
    /// </summary>
    public void UpdateItemSearchUI(bool open)
    {
        filterTextField.SetActive(open);
        isInItemSearchMode = open;
        itemSearchId = 0;
        itemDesignQueryResults = [];
        filterTextInput.Text = "";
    }

    /// <summary>Finds tradable designs by name away from the frame; only the newest search's answer counts.</summary>
    public void FilterTextFieldValueChanged(string queryString)
    {
        if (!isInItemSearchMode)
            return;
        // The id is kept in the field and also travels with the search. If "ir" and then "iron"
        // are typed and the answer for "ir" comes late, its id no longer matches the field and it
        // is ignored.
        var id = itemSearchId = Rng.Range(0, SearchIds);
        ItemManager.Instance.SearchForItemDesignByName(
            queryString,
            MostFound,
            id,
            (found, searchId) =>
            {
                // The search may have been closed, or the tab destroyed, before the answer
                // arrives; both are checked along with the id.
                if (searchId != itemSearchId || !isInItemSearchMode || !SceneObject.Exists())
                    return;
                (itemDesignQueryResults, itemDesignSearchQuery) = (found, queryString);
                ReloadChat(null);
            }
        );
    }

    public void MyListingsPressed() => ShowFilterPanel((int)MarketFilterType.Listings);

    public void ResetFiltersPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ResetFilters();
        ReloadChat(null);
        UpdateButtons();
    }

    /// <summary>
    /// Clears the state without redrawing, so callers must follow it with ReloadChat and
    /// UpdateButtons. It also ends query mode, and with it the reload draws on the cache again.
    /// </summary>
    public void ResetFilters()
    {
        filterDropdown.HideControlPanel();
        (currentFilterRarity, currentFilterSubType, currentFilterCurrencyType, currentFilterItemDesignId) = (
            Rarity.None,
            ItemSubType.None,
            CurrencyType.Unknown,
            0
        );
        (currentFilterCategory, currentFilterType) = (MarketFilterItemCategory.All, 0);
        isMyListingView = isInQueryMode = false;
        if (isInItemSearchMode)
            UpdateItemSearchUI(open: false);
    }

    public override void DisableTab()
    {
        base.DisableTab();
        MessageManager.newMessageDelegate -= NewMessage;
        RecycleAll();
    }

    public override void RecycleCell(SceneObject cell)
    {
        // CreateCell requires a MarketChatCell of whatever GetNewChatCell hands out, and a search
        // row is none. It is therefore destroyed here instead of going to the base's recycling.
        if (cell.GetComponent<MarketItemDesignSearchCell>() is not null)
        {
            cell.DestroyNow();
            return;
        }
        cell.GetComponent<MarketChatCell>()?.Recycled();
        base.RecycleCell(cell);
    }

    protected override void OnEnabled()
    {
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
        UpdateButtons();
        // Without a completed trade research the market stays closed: the panel is switched off
        // and a notice names the research that opens it.
        if (ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.TradeCapacity) is not null)
        {
            RefreshMarket();
            return;
        }
        marketPanel.SetActive(false);
        var research = ResearchManager.Instance.GetResearchDesignById(TradeResearchDesignId)?.ResearchName ?? "";
        // The sentence is translated before the name is filled in, so the notice must not
        // translate the finished text again.
        ShowNotice(
            string.Format(
                CultureInfo.InvariantCulture,
                "You need to research {0} in the Laboratory before you can access the Market.".Translate(),
                $"<color=lime>{research}</color>"
            ),
            translate: false
        );
    }

    /// <summary>
    /// Removing a handler that is not registered does nothing in C#, so DisableTab, OnDisabled and
    /// OnDestroyed can each do it, in whatever order they run.
    /// </summary>
    protected override void OnDisabled() => MessageManager.newMessageDelegate -= NewMessage;

    protected override void OnDestroyed() => MessageManager.newMessageDelegate -= NewMessage;

    /// <summary>The rows of the currency list, "All" first.</summary>
    private static readonly CurrencyType[] Currencies =
    [
        CurrencyType.Unknown,
        CurrencyType.Mineral,
        CurrencyType.Gas,
        CurrencyType.Glint,
    ];
    /// <summary>
    /// Null when there is no tab or it is hidden, so live messages reach only a tab on show.
    /// </summary>
    private static MarketChatTab? Live =>
        Scenes.Find<MarketChatTab>() is { } tab && tab.SceneObject.IsActiveInHierarchy ? tab : null;

    /// <summary>
    /// Puts a changed filter into effect. UpdateButtons has to come before the query: it sets which
    /// buttons can be pressed, and the query then locks them, while the reverse order would unlock
    /// some during loading. When the last filter has been cleared, query mode ends and the cache is
    /// shown.
    /// </summary>
    private void Applied()
    {
        filterDropdown.HideControlPanel();
        UpdateButtons();
        isInQueryMode = IsFiltered;
        if (isInQueryMode)
            StartMarketQuery();
        else
            RefreshMarket();
    }

    internal void StartMarketQuery()
    {
        isInQueryMode = true;
        // The empty list clears the rows but also raises "No Messages", so "Loading" has to be set
        // after it.
        ReloadChat([]);
        ShowNotice("Loading");
        SetFiltersInteractable(false);
        var done = new VWRDownloadCompletionHandler(
            SceneObject,
            (message, success, _, _) =>
            {
                // Unlocks the whole filter row, after which UpdateButtons locks again what the
                // current filters rule out, such as the type button while the category is "All".
                // In the reverse order those buttons would stay usable.
                SetFiltersInteractable(true);
                UpdateButtons();
                if (!success)
                    ShowNotice(message.Length > 0 ? message : "An error has occurred.".Translate(), translate: false);
            }
        );
        // The two layouts send different queries. The advanced answer is narrowed by type on this
        // side before it reaches Listed; the classic one goes there directly.
        if (IsAdvanced)
            Messages.ListActiveMarketplaceMessagesFromServerByCategory(
                currentFilterCategory,
                currentFilterType,
                currentFilterRarity,
                currentFilterCurrencyType,
                currentFilterItemDesignId,
                isMyListingView,
                done,
                listings => Listed(FilterMessageListByMarketCategoryAndType(listings))
            );
        else
            Messages.ListActiveMarketplaceMessagesFromServerBySubType(
                currentFilterSubType,
                currentFilterRarity,
                currentFilterCurrencyType,
                currentFilterItemDesignId,
                isMyListingView,
                done,
                Listed
            );
    }

    /// <summary>
    /// The tab may be gone by the time the answer comes. An empty list, which can also result from
    /// the narrowing by type, leaves the rows cleared and replaces "Loading" with its own notice.
    /// </summary>
    private void Listed(List<VWMessage> listings)
    {
        if (!SceneObject.Exists())
            return;
        if (listings.Count > 0)
            ReloadChat(listings);
        else
            ShowNotice("No market items for that query");
    }

    /// <summary>The server narrows by category; of its answer, the listings of the chosen type are kept.</summary>
    public List<VWMessage> FilterMessageListByMarketCategoryAndType(List<VWMessage> listings) =>
        [.. listings.Where(message => ListedDesign(message) is { } design && ItemIsInCurrentFilter(design))];

    /// <summary>
    /// Used for both a query's answer and live messages, so the two follow the same rule for
    /// category and type.
    /// </summary>
    public bool ItemIsInCurrentFilter(ItemDesign itemDesign) =>
        MarketCategoryFilter.Takes(currentFilterCategory, currentFilterType, itemDesign);

    /// <summary>
    /// Goes by the first reward in the message's argument. The result is null if there is none, if
    /// it is not an item or if no design is found for its id, and the listing is then left out of
    /// the filtered list.
    /// </summary>
    private static ItemDesign? ListedDesign(VWMessage message) =>
        SharedManager.ParseRewardStrings(message.Argument).FirstOrDefault() is { resourceType: CurrencyType.Item } first
            ? ItemManager.Instance.GetItemDesignByID(first.resourceId)
            : null;

    /// <summary>
    /// Applies the filters on this side to a live message, which no query has sifted. A filter that
    /// is not set lets everything through; those that are set must all hold.
    /// </summary>
    private bool Passes(VWMessage message)
    {
        var first = SharedManager.ParseRewardStrings(message.Argument).FirstOrDefault();
        if (first is null || ItemManager.Instance.GetItemDesignByID(first.resourceId) is not { } design)
            return false;
        // In the view of one's own listings only sales get through, and these mark a row already
        // there instead of adding one.
        if (isMyListingView && message.ActivityType != ActivityType.MarketSold)
            return false;
        // The currency is the text before the first colon, so "gas:500" is read as "gas"; a null
        // argument counts as empty text.
        var currency = VWResourceGroup.RewardItemTypeStringToEnum((message.ActivityArgument ?? "").Split(':')[0]);
        return (currentFilterRarity == Rarity.None || design.Rarity == currentFilterRarity)
            && (!IsAdvanced || ItemIsInCurrentFilter(design))
            && (currentFilterSubType == ItemSubType.None || design.ItemSubType == currentFilterSubType)
            && (currentFilterCurrencyType == CurrencyType.Unknown || currency == currentFilterCurrencyType)
            && (currentFilterItemDesignId == 0 || design.ItemDesignId == currentFilterItemDesignId);
    }

    /// <summary>
    /// Adds a row for a listing, unless its user is blocked. A sale adds none but marks the shown
    /// row with the same SaleId, and an expiry draws nothing. A listing must therefore have its row
    /// before its sale is handled, which the ascending order of a reload from the cache provides
    /// for.
    /// </summary>
    private void CreateCell(VWMessage message)
    {
        if (UserManager.Instance.IsUserBlocked(message.UserId))
            return;
        if (message.ActivityType is ActivityType.MarketSold or ActivityType.MarketExpired)
        {
            if (
                message.ActivityType == ActivityType.MarketSold
                && chatListTemplate
                    .SceneObject.GetComponentsInChildren<MarketChatCell>()
                    .FirstOrDefault(cell => cell.VwMessageModel?.SaleId == message.SaleId)
                    is { } listed
            )
                listed.showSoldMessageWithMessage(message);
            return;
        }
        var cell = GetNewChatCell().RequireComponent<MarketChatCell>();
        cell.Transform.SetParent(chatListTemplate, keepWorldPosition: false);
        (cell.Transform.LocalScale, cell.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        cell.SceneObject.SetActive(true);
        cell.VwMessageModel = message;
        // Set afresh because a recycled cell may have shown a sold listing before.
        cell.isSold = false;
        cell.buyAction = PurchaseItem;
        cell.UpdateUI();
        // Reached only when a row was really added, so sales, expiries and blocked users do not
        // raise the number on the new-listings button.
        countNewMessages++;
    }

    private void CreateCell(ItemDesign design, string query)
    {
        var row = Templates.Of<MarketItemDesignSearchCell>().Create<MarketItemDesignSearchCell>(chatListTemplate);
        // The search is closed before Applied runs, so that UpdateButtons already sees the normal
        // mode and live listings are admitted again. The chosen design then counts as a filter and
        // leads to a query.
        row.itemDesignSearchCellSelected = chosen =>
        {
            currentFilterItemDesignId = chosen.ItemDesignId;
            UpdateItemSearchUI(open: false);
            Applied();
        };
        row.Show(design, query);
    }

    /// <summary>
    /// Null takes the notice down. The flag set here also holds back the new-messages button while
    /// a notice shows. Text that is already translated or comes from the server is passed with
    /// translate off.
    /// </summary>
    private void ShowNotice(string? text, bool translate = true)
    {
        noMessages = text is not null;
        marketNoMessageText.SceneObject.SetActive(text is not null);
        if (text is not null)
            marketNoMessageText.Text = translate ? text.Translate() : text;
    }

    /// <summary>
    /// Brings the filter row in line with the fields: labels, layout, colours and what can be
    /// pressed. It reads the filters without changing them or starting a query, so it has to be
    /// called after each change to them.
    /// </summary>
    private void UpdateButtons()
    {
        marketSubTypeFilterButtonText.Text =
            currentFilterSubType == ItemSubType.None
                ? "Type".Translate()
                : ItemManager.SubTypeEnumString(currentFilterSubType, userReadable: true);
        marketSubTypeFilterButton.SetActive(!IsAdvanced);
        marketCategoryFilterButton.SetActive(IsAdvanced);
        marketTypeFilterButton.SetActive(IsAdvanced);
        marketCategoryFilterButtonText.Text =
            currentFilterCategory == MarketFilterItemCategory.All
                ? "Category".Translate()
                : ItemManager.MarketFilterItemCategoryEnumString(currentFilterCategory, userReadable: true);
        marketTypeFilterButtonText.Text =
            currentFilterType == 0
                ? "Type".Translate()
                : ItemManager.MarketFilterItemTypeEnumString(
                    currentFilterCategory,
                    currentFilterType,
                    userReadable: true
                );
        marketRarityFilterButtonText.Text =
            currentFilterRarity == Rarity.None
                ? "Rarity".Translate()
                : ItemManager.RarityEnumString(currentFilterRarity, userReadable: true);
        marketCurrencyButtonText.Text =
            currentFilterCurrencyType == CurrencyType.Unknown
                ? "Currency".Translate()
                : currentFilterCurrencyType.ToString().Translate();
        marketMyListingButtonText.Text = (isMyListingView ? "My Listings" : "All Users").Translate();
        marketItemDesignButtonText.Text = (isInItemSearchMode ? "Cancel" : "Search").Translate();
        // The key of a filter that is set turns green.
        foreach (
            var (label, set) in new[]
            {
                (marketSubTypeFilterButtonText, currentFilterSubType != ItemSubType.None),
                (marketCategoryFilterButtonText, currentFilterCategory != MarketFilterItemCategory.All),
                (marketTypeFilterButtonText, currentFilterType != 0),
                (marketRarityFilterButtonText, currentFilterRarity != Rarity.None),
                (marketCurrencyButtonText, currentFilterCurrencyType != CurrencyType.Unknown),
                (marketMyListingButtonText, isMyListingView),
                (marketItemDesignButtonText, isInItemSearchMode || currentFilterItemDesignId != 0),
            }
        )
            if (label.SceneObject.GetComponentInParent<Button>()?.SceneObject.GetComponent<Image>() is { } key)
                key.Color = set ? new Color(0, 1, 0, 1) : Color.White;

        // What can be combined: a chosen design or an open search leaves only the currency, and the search starts plain.
        var free = currentFilterItemDesignId == 0 && !isInItemSearchMode;
        // The type key waits for a category, since its rows depend on one. A set rarity, category
        // or sub-type locks the search key, but a chosen design does not, so another can be looked
        // for straight away.
        foreach (
            var (label, usable) in new[]
            {
                (marketSubTypeFilterButtonText, free),
                (marketCategoryFilterButtonText, free),
                (marketTypeFilterButtonText, free && currentFilterCategory != MarketFilterItemCategory.All),
                (marketRarityFilterButtonText, free),
                (marketMyListingButtonText, free),
                (marketCurrencyButtonText, !isInItemSearchMode),
                (
                    marketItemDesignButtonText,
                    currentFilterRarity == Rarity.None
                        && (
                            IsAdvanced
                                ? currentFilterCategory == MarketFilterItemCategory.All && currentFilterType == 0
                                : currentFilterSubType == ItemSubType.None
                        )
                ),
            }
        )
            if (label.SceneObject.GetComponentInParent<Button>() is { } button)
                button.Interactable = usable;
        marketResetFiltersButton.SceneObject.SetActive(IsFiltered);
    }

    /// <summary>Locks the filters while a query runs. The plain form keeps its sub-type and category keys usable.</summary>
    private void SetFiltersInteractable(bool interactable)
    {
        // Only the buttons of the filter row are touched; the search box and the list lie outside
        // it.
        foreach (var button in filterButtons.SceneObject.GetComponentsInChildren<Button>())
        {
            var keepsOpen =
                !IsAdvanced
                && (
                    button.SceneObject == marketSubTypeFilterButton || button.SceneObject == marketCategoryFilterButton
                );
            if (!keepsOpen)
                button.Interactable = interactable;
        }
    }

    /// <summary>
    /// Builds the tab's view and fills the wired fields through As, PartAs and ContentAs. The
    /// buttons of both layouts are created, and UpdateButtons later shows the set in use. The
    /// notice lies over the panel and lets clicks through to the list and filters beneath it.
    /// </summary>
    [Template]
    private void BuildView()
    {
        chatCellTemplate = Templates.Of<MarketChatCell>();
        // The filters belong to the market's content, so a captain who may not trade yet sees only the notice.
        Root(this)
            .Clicks()
            .Column(
                Box(
                        Column(
                                Row(
                                        FilterButton("Type", MarketFilterType.SubType, Glyph.Filter)
                                            .As(out marketSubTypeFilterButton)
                                            .PartAs("Text", out marketSubTypeFilterButtonText),
                                        FilterButton("Category", MarketFilterType.Category, Glyph.Filter)
                                            .Hidden()
                                            .As(out marketCategoryFilterButton)
                                            .PartAs("Text", out marketCategoryFilterButtonText),
                                        FilterButton("Type", MarketFilterType.Type, Glyph.Filter)
                                            .Hidden()
                                            .As(out marketTypeFilterButton)
                                            .PartAs("Text", out marketTypeFilterButtonText),
                                        FilterButton("Rarity", MarketFilterType.Rarity, Glyph.Star)
                                            .PartAs("Text", out marketRarityFilterButtonText),
                                        FilterButton("Currency", MarketFilterType.Currency, Glyph.Mineral)
                                            .PartAs("Text", out marketCurrencyButtonText),
                                        TextButton("All Users", MyListingsPressed, Tone.Teal, Glyph.Crew)
                                            .PartAs("Text", out marketMyListingButtonText),
                                        TextButton("Search", ItemSearchPressed, Tone.Teal, Glyph.Search)
                                            .PartAs("Text", out marketItemDesignButtonText),
                                        TextButton("Reset Filters", ResetFiltersPressed, Tone.Red, Glyph.Close)
                                            .As(out marketResetFiltersButton)
                                    )
                                    .Gap(4)
                                    .As(out filterButtons),
                                InputBox("Name of an item").As(out filterTextInput).Hidden().As(out filterTextField),
                                ScrollList().As(out scrollView).ContentAs(out chatListTemplate).Grow()
                            )
                            .Gap(4)
                            .Fill()
                            .As(out marketPanel),
                        Paragraph("", TextStyle.Body)
                            .Centered()
                            .Fill(new Padding(20))
                            .ClickThrough()
                            .As(out marketNoMessageText),
                        TextButton("", OnNewMessagesClicked, Tone.Amber, Glyph.Down)
                            .As(out Button newListings)
                            .PartAs("Text", out TextLabel newListingsText)
                            .At(TextAlignment.Bottom, 0, 6)
                            .Hidden(),
                        DropdownMenu.Build(out filterDropdown, width: 110)
                    )
                    .Grow()
            );
        (btnScrollToBottom, txtScrollTobottom) = (newListings, newListingsText);
        // These two callbacks lead back into the tab: a pressed dropdown row goes to
        // FilterButtonPressed, and each change of the search text starts a new search.
        filterDropdown.cellClickedDelegate = FilterButtonPressed;
        filterTextInput.ValueChanged = FilterTextFieldValueChanged;
    }

    /// <summary>
    /// The button carries its filter in the click handler, as the number that ShowFilterPanel turns
    /// back into the enum.
    /// </summary>
    private View FilterButton(string label, MarketFilterType filter, Glyph icon) =>
        TextButton(label, () => ShowFilterPanel((int)filter), Tone.Steel, icon);
}
