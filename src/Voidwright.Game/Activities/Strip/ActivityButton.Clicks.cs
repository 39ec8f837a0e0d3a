/*
 * Takes a strip button from the click to its window. ShowInfoButtonClicked puts up the wait panel
 * and picks a path by Type. The Glint store, theme and sphere go through OpenWhenCurrent, which
 * either opens the window or calls DownloadDataByActivityType; that download ends in
 * CompleteXMLDownload, which opens the window or removes the button. The other kinds open
 * directly. The wait panel is the shared state to watch: a path that opens nothing has to take it
 * down itself.
 */
namespace Voidwright.Game;

// The click: the category's designs are fetched again after a change of UTC day, then its window opens.
public sealed partial class ActivityButton
{
    private const string FirstPurchaseWindow = "ChinaPromoMenuPanel";

    public void ShowInfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Shown before the switch, so each branch below has to see it taken down: by OpenChina's
        // callback, by a direct call, or by the window that opens.
        AlertController.ShowWaitPanel(PleaseWait.Translate());
        switch (Type)
        {
            case ChinaActivityType.GlintStore:
                ActivityButtonPanel.ClearLoginRedPoint(RedPointConst.GlintStore);
                // The flag and the opener are passed as lambdas, so that neither is evaluated when
                // the designs turn out to need a new download.
                OpenWhenCurrent(
                    Activities.glintStoreData,
                    () => Activities.isShowGlintStore,
                    () => OpenGlintStoreMenuPanel(false)
                );
                break;
            case ChinaActivityType.Theme:
                OpenWhenCurrent(
                    Activities.themeActivityData,
                    () => Activities.isShowThemeActivity,
                    () => OpenThemeActivityAllPanel(false)
                );
                break;
            case ChinaActivityType.VavuvSphere:
                ActivityButtonPanel.ClearLoginRedPoint(RedPointConst.VavuvSphere);
                OpenWhenCurrent(
                    Activities.vavuvSphereData,
                    () => Activities.isShowVavuvSphere,
                    () => OpenVavuvSpherePanel(false)
                );
                break;
            case ChinaActivityType.PurchasePanel:
                OpenPurchaseAllPanel(false);
                break;
            case ChinaActivityType.NovicePanel:
                OpenNovicePanel(false);
                break;
            case ChinaActivityType.FirstSale:
                ActivityButtonPanel.ClearLoginRedPoint(RedPointConst.FirstSale);
                Activities.isShowFirstPurchase = true;
                // With hideWait false, OpenChina leaves the wait panel up after the window's
                // callback.
                OpenChina(FirstPurchaseWindow, hideWait: false);
                break;
            case ChinaActivityType.BankPanel:
                ActivityButtonPanel.ClearLoginRedPoint(RedPointConst.Bank);
                OpenBankPanel();
                break;
            case ChinaActivityType.LaurelStore:
                ActivityButtonPanel.ClearLoginRedPoint(RedPointConst.LaurelMall);
                OpenLaurelPanel();
                break;
            default:
                // A button bound to no activity has type None and ends here: nothing opens and
                // only the wait panel goes.
                AlertController.HideWaitPanel();
                break;
        }
    }

    public void OpenGlintStoreMenuPanel(bool forced)
    {
        // Forced skips the freshness check and goes through the manager. CompleteXMLDownload
        // forces the Glint store this way, while the theme and the sphere pass false and let the
        // up-to-date flag decide.
        if (forced || IsStale(ActivityID.GlintStore))
            Activities.OpenGlintStoreMenuPanel("GlintStorePanel");
        else
            OpenChina("GlintStorePanel");
    }

    public void OpenThemeActivityAllPanel(bool forced)
    {
        if (forced || IsStale(ActivityID.ThemeActivity))
            Activities.OpenThemeActivityAllPanel("ThemeActivityPanel");
        else
            OpenChina("ThemeActivityPanel");
    }

    public void OpenVavuvSpherePanel(bool forced)
    {
        if (forced || IsStale(ActivityID.VavuvSphere))
            Activities.OpenVavuvSpherePanel();
        else
            OpenChina("VavuvSphereActivityPanel");
    }

    public void OpenPurchaseAllPanel(bool forced) => OpenChina("PurchaseActivityPanel");

    /// <summary>The novice window takes the wait panel away itself, once it has its page.</summary>
    public void OpenNovicePanel(bool forced) => OpenChina("NoviceActivityAllPanel", hideWait: false);

    /// <summary>The bank closes every alert as it opens, the wait panel with them.</summary>
    public void OpenBankPanel() => MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();

    public void OpenLaurelPanel()
    {
        MenuPanelController.OpenMenuPanel("TournamentRewardShopMenuPanel", MenuParent);
        AlertController.HideWaitPanel();
    }

    /// <summary>Fetches the category's designs again, then opens it, or removes the button if it has ended.</summary>
    public void DownloadDataByActivityType()
    {
        // One handler serves the three downloads. The offers and the bank have no designs to fetch
        // here, so they open at once and do not reach the handler.
        var done = new VWRDownloadCompletionHandler(SceneObject, CompleteXMLDownload);
        switch (Type)
        {
            case ChinaActivityType.GlintStore:
                Activities.DownloadGlintStoreData(done);
                break;
            case ChinaActivityType.Theme:
                Activities.DownloadThemeActivityData(done);
                break;
            case ChinaActivityType.VavuvSphere:
                Activities.DownloadVavuvSphereData(done);
                break;
            case ChinaActivityType.PurchasePanel:
                OpenPurchaseAllPanel(false);
                break;
            case ChinaActivityType.BankPanel:
                OpenBankPanel();
                break;
            default:
                AlertController.HideWaitPanel();
                break;
        }
    }

    public void CompleteXMLDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        // A failed download does not tell whether the activity has ended, so the button stays and
        // the player sees the message with its source.
        if (!success)
        {
            AlertController.HideWaitPanel();
            AlertController.ShowAlert("Oops".Translate(), $"({source}) {message}");
            return;
        }
        // The shown flags are read here, after the download, and not when it was started. The
        // opener is only chosen at this point; it runs below if the category is still shown.
        var (shown, open) = Type switch
        {
            ChinaActivityType.GlintStore => (
                Activities.isShowGlintStore,
                (Action)(() => OpenGlintStoreMenuPanel(true))
            ),
            ChinaActivityType.Theme => (Activities.isShowThemeActivity, () => OpenThemeActivityAllPanel(false)),
            ChinaActivityType.VavuvSphere => (Activities.isShowVavuvSphere, () => OpenVavuvSpherePanel(false)),
            ChinaActivityType.PurchasePanel => (true, () => OpenPurchaseAllPanel(false)),
            _ => (true, AlertController.HideWaitPanel),
        };
        if (shown)
        {
            open();
            return;
        }
        AlertController.HideWaitPanel();
        // The category has ended. The button is hidden and detached before it is destroyed, so
        // that the row stops counting it as a child at once.
        SceneObject.SetActive(false);
        Transform.SetParent(null);
        SceneObject.Destroy();
    }

    /// <summary>
    /// Looked up at each use, as the scene controller can change; null while there is none.
    /// </summary>
    private static Transform? MenuParent => GameController.CurrentSceneController?.GetMenuPanel().Transform;

    /// <summary>
    /// An id with no entry reads as false from the dictionary and so counts as stale.
    /// </summary>
    private static bool IsStale(ActivityID id) => !Activities._activityDataIsUptoDate.GetValueOrDefault(id);

    /// <summary>Opens the window after a new download when the set was fetched on an earlier UTC day.</summary>
    private void OpenWhenCurrent(ActivityProfile? set, Func<bool> shown, Action open)
    {
        // A set fetched at 23:50 UTC and clicked at 00:10 is downloaded again, though only twenty
        // minutes old. A null set has no request time to compare, so only the shown flag decides.
        if (set is not null && ActivityManager.IsCrossDay(Activities.UTCDateTime, set._lastRequestTime))
            DownloadDataByActivityType();
        else if (shown())
            open();
        else
            AlertController.HideWaitPanel();
    }

    private static void OpenChina(string window, bool hideWait = true)
    {
        // Without a parent no window will come to take the wait panel away, so it is hidden here
        // even when hideWait is false.
        if (MenuParent is not { } parent)
        {
            AlertController.HideWaitPanel();
            return;
        }
        MenuPanelController.OpenChinaMenuPanel(
            window,
            parent,
            _ =>
            {
                // Hidden in the callback and not after the call, so that the panel stays up until
                // the opening reports back.
                if (hideWait)
                    AlertController.HideWaitPanel();
            }
        );
    }
}
