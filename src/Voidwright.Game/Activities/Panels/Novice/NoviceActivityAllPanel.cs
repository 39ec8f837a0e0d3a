/*
 * Hosts the seven activity pages of a new account's first week behind a row of tabs. ShowMenu
 * makes the tabs, which opens the first page, and then starts the countdown that closes the
 * window. A choice goes through OnClickTitleButton: a page not yet made is created from its
 * template and passed to Open, while one already made goes through ReopenPage. Both lead to
 * ShowPage, directly or once the server has answered. The Pages table sets each page's template,
 * picture and fetching rule, and the pages dictionary keeps the objects made so far.
 */
namespace Voidwright.Game;

/// <summary>
/// The novice window: a new captain's seven activities of the first week, a tab for each whose design set has come,
/// the page of the chosen one below, and a countdown to the end of the week that closes the window when it ends.
/// </summary>
public sealed partial class NoviceActivityAllPanel : SoleActivityWindow<NoviceActivityAllPanel>
{
    private const int NoviceDays = 7;

    /// <summary>Each page: its template, its background, whether its state is fetched at every choice, and whether it
    /// is handed the window (the pages that pay freeze it).</summary>
    private static readonly Dictionary<
        ActivityID,
        (string Template, string Background, bool AlwaysAsks, bool GetsWindow)
    > Pages = new()
    {
        [ActivityID.NoviceTripleRecharge] = ("NovicePanelTripleRecharge", "bg1", true, false),
        [ActivityID.NoviceTask] = ("NovicePanelTask", "bg2", true, false),
        [ActivityID.NovicePasses] = ("NovicePanelPasses", "bg3", false, true),
        [ActivityID.NoviceSpecialOfferPack] = ("NovicePanelSpecialOfferPack", "bg4", false, true),
        [ActivityID.NoviceFreeGift] = ("NovicePanelFreeGift", "bg5", false, false),
        [ActivityID.NoviceChargeTotal] = ("NovicePanelChargeTotal", "bg6", true, false),
        [ActivityID.NoviceExchange] = ("NovicePanelExchange", "bg7", false, false),
    };

    [Wired]
    public SceneObject titleTabParentPanel = null!;

    [Wired]
    public SceneObject titleTabPanel = null!;

    [Wired]
    public Transform childPanelParent = null!;

    [Wired]
    public TextLabel timerCD = null!;

    [Wired]
    public Image pageBackground = null!;

    public Template<NoviceTitleButton> titleTabTemplate = Templates.Of<NoviceTitleButton>();
    public SceneObject[] titleTabButtons = [];
    /// <summary>
    /// ID of the chosen tab, set before its page is ready; OnClickTitleButton compares against it
    /// to ignore a second click on the same tab.
    /// </summary>
    public int cur_ActivityId;
    /// <summary>
    /// The page now in view, which ShowPage turns off before it shows another.
    /// </summary>
    public SceneObject? _lastTimePanel;
    /// <summary>
    /// Pages made in this window, by activity. An entry can outlive its object, so readers also
    /// check Exists.
    /// </summary>
    public readonly Dictionary<ActivityID, SceneObject> pages = [];

    private Routine? timerRoutine;

    private static NoviceActivityManager Novice => NoviceActivityManager.Instance;

    public SceneObject? _tripleRechargePanel => pages.GetValueOrDefault(ActivityID.NoviceTripleRecharge);
    public SceneObject? _taskPanel => pages.GetValueOrDefault(ActivityID.NoviceTask);
    public SceneObject? _passesPanel => pages.GetValueOrDefault(ActivityID.NovicePasses);
    public SceneObject? _specialOfferPackPanel => pages.GetValueOrDefault(ActivityID.NoviceSpecialOfferPack);
    public SceneObject? _freeGiftPanel => pages.GetValueOrDefault(ActivityID.NoviceFreeGift);
    public SceneObject? _chargeTotalPanel => pages.GetValueOrDefault(ActivityID.NoviceChargeTotal);
    public SceneObject? _exchangePanel => pages.GetValueOrDefault(ActivityID.NoviceExchange);

    public override void ShowMenu()
    {
        // When this returns true, no tabs are made and no countdown starts.
        if (WentAsSecond())
            return;
        RefreshNoviceButtons();
        base.ShowMenu();
        StartSaleTimer();
    }

    public override void HandleClose()
    {
        StopTimer();
        base.HandleClose();
    }

    /// <summary>Makes the row of tabs once, in the order of the headers, and opens the first page.</summary>
    public void RefreshNoviceButtons()
    {
        // Once tabs exist, later calls do nothing, including those through UpdateNovicePanle. If
        // no headers were there the array stays empty, and the next call tries again.
        if (titleTabButtons.Length > 0)
            return;
        var headers = Novice.acProfile.Values.OrderBy(header => header.orderIndex).ToList();
        var group = titleTabPanel.GetOrAddComponent<ToggleGroup>();
        var made = new List<NoviceTitleButton>();
        foreach (var header in headers)
        {
            var tab = titleTabTemplate.Create(titleTabPanel.Transform);
            tab.toggle.Group = group;
            // At this point the tab has no buttonAction yet, so the first page is opened by the
            // explicit call after the loop.
            if (made.Count == 0)
                tab.toggle.IsOn = true;
            tab.SetButtonProfile(
                header,
                ActivityManager.GetActivityRedPointNodeNameByID(header.activityId),
                ChinaActivityType.NovicePanel
            );
            tab.buttonAction = OnClickTitleButton;
            made.Add(tab);
        }
        titleTabButtons = [.. made.Select(tab => tab.SceneObject)];
        TabGrid.Fit(this);
        // Left until the row is complete and fitted. With no headers no page opens.
        if (made.Count > 0 && made[0]._activityProfile is { } first)
            OnClickTitleButton(first);
    }

    public void UpdateNovicePanle() => RefreshNoviceButtons();

    public void RefreshNoviceUI() { }

    /// <summary>Chooses a page: its red point is cleared, its state fetched when it needs one, and it is shown.</summary>
    public void OnClickTitleButton(ActivityProfile profile)
    {
        if (cur_ActivityId == profile.activityId)
            return;
        cur_ActivityId = profile.activityId;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        ActivityButtonPanel.ClearLoginRedPoint(ActivityManager.GetActivityRedPointNodeNameByID(profile.activityId));
        var id = (ActivityID)profile.activityId;
        if (!Pages.TryGetValue(id, out var page))
        {
            // An activity can have a header, and so a tab, without an entry in Pages. The wait
            // panel raised above must then be taken down here, as nothing further will run.
            Log.Error($"The novice window has no page for {profile.activityId}.");
            AlertController.HideWaitPanel();
            return;
        }
        // A page whose object has been destroyed counts as not made and is created again; Open
        // then replaces its entry.
        if (pages.TryGetValue(id, out var made) && made.Exists())
            ReopenPage(id);
        else
            MenuPanelController.OpenChinaMenuChildPanel(page.Template, childPanelParent, created => Open(id, created));
    }

    /// <summary>Runs the opener of a page made earlier in this window: the pages that ask every time ask again, the others
    /// show at once.</summary>
    private void ReopenPage(ActivityID id)
    {
        // The four cases named here are the pages with AlwaysAsks false in Pages, and they are
        // shown without a request. The default covers the three that always ask. A change to that
        // flag in Pages has to be matched here.
        switch (id)
        {
            case ActivityID.NovicePasses:
                OpenPassesPanel();
                break;
            case ActivityID.NoviceSpecialOfferPack:
                OpenSpecialOfferPackPanel();
                break;
            case ActivityID.NoviceFreeGift:
                OpenFreeGiftPanel();
                break;
            case ActivityID.NoviceExchange:
                OpenExchangePanel();
                break;
            default:
                // Null means that no new object was made, so Open keeps the one already in pages
                // and only asks for the state.
                Open(id, null);
                break;
        }
    }

    /// <summary>Shows a page, after fetching its state when it asks every time or has none yet.</summary>
    private void Open(ActivityID id, SceneObject? created)
    {
        // A new page is kept hidden until ShowPage, so it is not seen before its state has come.
        if (created is not null)
        {
            created.SetActive(false);
            pages[id] = created;
        }
        // NoviceTask asks at each choice; NovicePasses asks when the manager holds no state for it
        // yet, and otherwise shows at once.
        if (Pages[id].AlwaysAsks || !HasState(id))
            RequestState(
                id,
                ok =>
                {
                    // The answer can arrive after the window has been destroyed, and a failed
                    // request leaves the previous page in view.
                    if (ok && SceneObject.Exists())
                        ShowPage(id);
                }
            );
        else
        {
            ShowPage(id);
            AlertController.HideWaitPanel();
        }
    }

    /// <summary>
    /// Covers the pages that do not always ask. For the others Open never gets this far, as
    /// AlwaysAsks already decides.
    /// </summary>
    private static bool HasState(ActivityID id) =>
        id switch
        {
            ActivityID.NovicePasses => Novice.GetNovicePassesInfo() is not null,
            ActivityID.NoviceSpecialOfferPack => Novice.GetNoviceSpecialOfferPackInfo() is not null,
            ActivityID.NoviceFreeGift => Novice.GetNoviceFreeGiftInfo() is not null,
            ActivityID.NoviceExchange => Novice.GetNoviceExchangeInfo() is not null,
            _ => false,
        };

    /// <summary>
    /// Has a case for each activity in Pages. For an ID without one, done would never be called and
    /// the page would never show, so a new page needs a case here as well as its entry in the
    /// table.
    /// </summary>
    private static void RequestState(ActivityID id, Action<bool> done)
    {
        switch (id)
        {
            case ActivityID.NoviceTripleRecharge:
                Novice.RequestNoviceTripleRechargeInfo(done);
                break;
            case ActivityID.NoviceTask:
                Novice.RequestNoviceTaskInfo(done);
                break;
            case ActivityID.NovicePasses:
                Novice.RequestNovicePassesInfo(done);
                break;
            case ActivityID.NoviceSpecialOfferPack:
                Novice.RequestNoviceSpecialOfferPackInfo(done);
                break;
            case ActivityID.NoviceFreeGift:
                Novice.RequestNoviceFreeGiftInfo(done);
                break;
            case ActivityID.NoviceChargeTotal:
                Novice.RequestNoviceChargeTotalInfo(done);
                break;
            case ActivityID.NoviceExchange:
                Novice.RequestNoviceExchangeInfo(done);
                break;
        }
    }

    public void OpenTripleRechargePanel(SceneObject? obj) => Open(ActivityID.NoviceTripleRecharge, obj);

    public void OpenTaskPanel(SceneObject? obj) => Open(ActivityID.NoviceTask, obj);

    public void OpenChargeTotalPanel(SceneObject? obj) => Open(ActivityID.NoviceChargeTotal, obj);

    public void OpenPassesPanel(SceneObject? obj) => Open(ActivityID.NovicePasses, obj);

    public void OpenSpecialOfferPackPanel(SceneObject? obj) => Open(ActivityID.NoviceSpecialOfferPack, obj);

    public void OpenFreeGiftPanel(SceneObject? obj) => Open(ActivityID.NoviceFreeGift, obj);

    public void OpenExchangePanel(SceneObject? obj) => Open(ActivityID.NoviceExchange, obj);

    /// <summary>
    /// This form and the three after it reopen a page already made, without a request; the forms
    /// that take an object go through Open, which registers the object and may fetch the state.
    /// </summary>
    public void OpenPassesPanel() => ShowAtOnce(ActivityID.NovicePasses);

    public void OpenSpecialOfferPackPanel() => ShowAtOnce(ActivityID.NoviceSpecialOfferPack);

    public void OpenFreeGiftPanel() => ShowAtOnce(ActivityID.NoviceFreeGift);

    public void OpenExchangePanel() => ShowAtOnce(ActivityID.NoviceExchange);

    /// <summary>Shows a page made earlier in this window as it stands, without asking for its state again.</summary>
    private void ShowAtOnce(ActivityID id)
    {
        ShowPage(id);
        AlertController.HideWaitPanel();
    }

    private void ShowPage(ActivityID id)
    {
        // Covers a page that was never made or has since been destroyed; the page in view then
        // stays.
        if (!pages.TryGetValue(id, out var page) || !page.Exists())
            return;
        // Done before the new page is turned on. When the same page is shown again, it is turned
        // off here and on again below.
        if (_lastTimePanel.Exists())
            _lastTimePanel.SetActive(false);
        _lastTimePanel = page;
        page.SetActive(true);
        // The page is already active when ShowPanel runs. It receives the window if Pages says so,
        // and null otherwise.
        page.GetComponent<NoviceActivityBasePanel>()?.ShowPanel(Pages[id].GetsWindow ? SceneObject : null);
        SetMainBackGroundSprite(Pages[id].Background);
    }

    public void SetMainBackGroundSprite(string spritePath) =>
        ActivityPanels.LoadPicture(NoviceTitleButton.NovicePicture(spritePath), pageBackground);

    /// <summary>The novice week ends at the start of the seventh day after the account's creation day.</summary>
    public int GetCurrentimerCD(out TimeSpan remainingTime)
    {
        // The time of day of creation is dropped: an account made on 3 May at 15:00 has its week
        // end on 10 May at 00:00, measured against UTC. The result is negative once the week is
        // over.
        remainingTime = UserManager.Instance.user.CreationDate.Date.AddDays(NoviceDays) - Time.UtcNow;
        // The cast drops the fraction, so 0.9 seconds left returns 0. SaleTimer uses the exact
        // span from the out parameter instead.
        return (int)remainingTime.TotalSeconds;
    }

    public void StartSaleTimer()
    {
        // Stops any countdown already running, so that showing the window again does not leave two
        // of them.
        StopTimer();
        timerRoutine = RunRoutine(SaleTimer());
    }

    public void StopTimer()
    {
        // Does nothing when no countdown is running, so it can be called more than once.
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    private IEnumerator SaleTimer()
    {
        var wait = Yielders.Get(1);
        GetCurrentimerCD(out var left);
        while (true)
        {
            timerCD.Text = UtilVD.ConvertTimeToString(left);
            GetCurrentimerCD(out left);
            // Tested before the first wait, so a window opened after the week has ended closes on
            // the first pass instead of a second later.
            if (left <= TimeSpan.Zero)
            {
                // HandleClose also stops this routine through StopTimer; the yield break makes
                // sure that the loop does not go round again.
                HandleClose();
                yield break;
            }
            yield return wait;
        }
    }
}
