namespace Voidwright.Game;

/// <summary>
/// The news window: a page to each news item that is current, with page dots. It remembers the highest news id that the
/// player has been shown, which decides whether the captain's log opens the news by itself.
/// </summary>
public sealed partial class WhatsNewMenuPanel : PagedMenuPanel
{
    public const string LastSeenNewsIndexKey = "LastSeenNewsIndex";
    private const float PageTurnSeconds = 0.15f;

    /// <summary>Opens the next window on the first page instead of the last; cleared when used.</summary>
    public static bool resetIndex;

    private readonly Dictionary<int, int> dicPageInfo = [];
    private int lastSeenNewsIndex = -1;

    static WhatsNewMenuPanel() => Runtime.Resetting += () => resetIndex = false;

    /// <summary>Records a news id as seen. The stored id only ever grows.</summary>
    public int CurrentNewsIndex
    {
        get;
        set
        {
            field = value;
            if (lastSeenNewsIndex >= value || value > GetHighestIndex())
                return;
            lastSeenNewsIndex = value;
            StoredSettings.SetInt(LastSeenNewsIndexKey, value);
            StoredSettingsHelper.Save();
        }
    }

    /// <summary>Rebuilds the shared table of the news that show now, in the order of the designs.</summary>
    public static void SetInfoItemsFromNewsDesigns()
    {
        infoItemsDictionary.Clear();
        var now = SharedManager.CurrentTime();
        foreach (var news in SettingsManager.Instance.NewsDesigns)
        {
            if (news.FromDate >= now || news.ExpiryDate <= now)
                continue;
            infoItemsDictionary[news.NewsDesignId] = new VWInfoItem
            {
                InfoItemId = news.NewsDesignId,
                Title = news.Title,
                SpriteId = news.SpriteId,
                Link = news.Link,
                Description = news.Description.Replace("\\n", "\n").Replace("\\ n", "\n"),
            };
        }
    }

    public override void SetTitleText() => titleText.Text = "What's New?".Translate();

    public override void ShowMenu()
    {
        animationMode = AnimationMode.Instant;
        base.ShowMenu();
        BuildDots();
        BuildPages();
        UpdateCurrentViewedPage();
        CheckAndUpdateButtonStates();
        RunRoutine(ShowChosenPage());
        ToggleBackButton(MenuPanelController.IsChildMenuPanel(this));
        pageView.onPageViewChangedDelegate = OnPageChanged;
    }

    public void ShowSpecificPage(int index, bool animate)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        CurrentNewsIndex = NewsIdAt(index);
        pageView.ScrollToPage(index + 1, animate, PageTurnSeconds);
    }

    public void OnPageChanged(int index)
    {
        CurrentItemIndex = index;
        CurrentNewsIndex = NewsIdAt(index);
        CheckAndUpdateButtonStates();
    }

    public void AnnouncementsButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MenuPanelController.GoBack();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetTitleText();
    }

    /// <summary>
    /// The last page, recording the first id above the stored one that the table holds; or, when asked, the first page.
    /// </summary>
    private void UpdateCurrentViewedPage()
    {
        lastSeenNewsIndex = StoredSettings.GetInt(LastSeenNewsIndexKey, -1);
        if (resetIndex)
        {
            CurrentItemIndex = 0;
            CurrentNewsIndex = GetLowestIndex();
            resetIndex = false;
            return;
        }

        var (lowest, highest) = (GetLowestIndex(), GetHighestIndex());
        CurrentItemIndex = infoItemsDictionary.Count - 1;
        var id = lastSeenNewsIndex;
        do
        {
            id = Math.Max(Math.Min(id + 1, highest), lowest);
            CurrentNewsIndex = id;
        } while (!infoItemsDictionary.ContainsKey(id) && id < highest);
    }

    private int NewsIdAt(int index) =>
        dicPageInfo.GetValueOrDefault(Math.Clamp(index, 0, Math.Max(0, dicPageInfo.Count - 1)), -1);

    private void BuildDots()
    {
        dicPageInfo.Clear();
        circleButtons.Clear();
        SharedManager.DestroyAllChildObjects(circleButtonsPanel.Transform);
        foreach (var (page, id) in infoItemsDictionary.Keys.Index())
        {
            var dot = pageButtonTemplate.Create(circleButtonsPanel.Transform);
            (dot.clickAction, dot.pageIndex, dot.ItemId) = (ShowSpecificPage, page, id);
            dot.Transform.LocalScale = Vector3.One;
            dicPageInfo[page] = id;
            circleButtons.Add(dot.SceneObject);
        }
    }

    private void BuildPages()
    {
        SharedManager.DestroyAllChildObjects(pageViewContent);
        foreach (var item in infoItemsDictionary.Values)
        {
            var cell = prefWhatsNewCell.Create(pageViewContent);
            (cell.InfoItem, cell.OnAnnoucementButtonClick) = (item, AnnouncementsButtonClicked);
            cell.Transform.LocalScale = Vector3.One;
        }
    }

    private IEnumerator ShowChosenPage()
    {
        yield return Yielders.EndOfFrame;
        ShowSpecificPage(CurrentItemIndex, false);
    }
}
