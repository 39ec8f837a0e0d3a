/*
 * Decides what the sphere window shows and when its data is fetched. ShowMenu picks the element
 * choice or the main page by whether an element is recorded. The main page makes its tabs, and a
 * tab's click goes to OnClickTitleButton, which requests data where needed and ends in ShowPage
 * for one of the two pages. cur_ActivityId holds the tab last opened and keeps a repeated click
 * from starting the work again.
 */
namespace Voidwright.Game;

/// <summary>
/// The Vavuv sphere window. A captain who has not chosen a lucky element chooses one first; after that the window
/// holds two tabs: the sphere itself and its daily tasks.
/// </summary>
public sealed partial class VavuvSphereActivityPanel : ActivityWindow<VavuvSphereActivityPanel>
{
    [Wired]
    public ToggleGroup titleTabGroup = null!;

    [Wired]
    public SceneObject selectElementPanel = null!;

    [Wired]
    public SceneObject themMainPanel = null!;

    [Wired]
    public VavuvSphereItemOptionsPanel itemOptionPanel = null!;

    [Wired]
    public SceneObject _vavuvSphereActivityPanel = null!;

    [Wired]
    public SceneObject _dailyTasksPanel = null!;

    public readonly List<SceneObject> elementObjects = [];
    public readonly List<Image> elementPictures = [];
    public readonly List<TextLabel> elementNames = [];
    public int cur_ActivityId;

    protected override string BackgroundFolder => ActivityPanels.UiFolder + "vavuvsphere/";

    /// <summary>
    /// 0 stands for no element chosen. Data missing at any step reads as 0 too, so the window then
    /// opens on the element choice.
    /// </summary>
    private static int LuckyElement => Activities.vavuvSphereInfo?.Msg?.Info?.LuckyElements ?? 0;

    /// <summary>The first level-1 design, whose maturity rewards picture the five elements.</summary>
    public static VavuvSphereDesign? FirstLevel =>
        Activities.vavuvSphereData.Rows().FirstOrDefault(design => design.Level == "1");

    /// <summary>The picture of an element, 1 to 5: the first maturity reward of level 1 for it.</summary>
    public static VWResourceGroup? ElementReward(VavuvSphereDesign level, int index) =>
        SharedManager.ParseRewardStrings(level.RewardStringMature.ElementAtOrDefault(index)).FirstOrDefault();

    public override void ShowMenu()
    {
        if (WentAsSecond())
            return;
        titleText.Text = ActivityManager.GetActivityTitleByType(ChinaActivityType.VavuvSphere);
        ShowSelectElementPanel(LuckyElement == 0);
        base.ShowMenu();
    }

    /// <summary>
    /// The option panel also calls this, with false, once a choice is accepted. That call is what
    /// makes the tabs for a captain who had to choose, as the choosing branch returns before them.
    /// </summary>
    public void ShowSelectElementPanel(bool isShow)
    {
        selectElementPanel.SetActive(isShow);
        themMainPanel.SetActive(!isShow);
        if (isShow)
        {
            SetMainBackGroundSprite("vavuvsphereBg3");
            SetImage();
            return;
        }
        SetMainBackGroundSprite("vavuvsphereBg1");
        RefreshThemeButtons(false);
    }

    /// <summary>Puts each element's picture on its cell of the selection panel.</summary>
    public void SetImage()
    {
        // Every level-1 row is gone through, so if several hold a reward for the same element, the
        // last one's picture and name stay on the cell.
        foreach (var level in Activities.vavuvSphereData.Rows().Where(design => design.Level == "1"))
        {
            for (var j = 0; j < elementObjects.Count; j++)
            {
                // An element without a reward in this row keeps its cell as it was.
                if (ElementReward(level, j) is not { } reward)
                    continue;
                // The selection panel can be shown more than once, so a component from an earlier
                // pass is used again instead of adding a second.
                var item = elementObjects[j].GetOrAddComponent<VavuvSphereItem>();
                item.vwresource = reward;
                elementPictures[j].SetImageSprite(reward.GetSpriteForReward());
                elementNames[j].Text = reward.GetRewardName();
            }
        }
    }

    public void UpdateThemePanel() => RefreshThemeButtons(false);

    /// <summary>Makes the tabs once, by activity id, and opens the first one's page.</summary>
    public void RefreshThemeButtons(bool resetPromotionPacks) =>
        MakeTabsOnce(
            ProfilesOf(ChinaActivityType.VavuvSphere).OrderBy(profile => profile.activityId),
            _ => "",
            ChinaActivityType.VavuvSphere,
            titleTabGroup,
            OnClickTitleButton
        );

    public void OnClickTitleButton(ActivityProfile? profile)
    {
        if (profile is null || profile.activityId == cur_ActivityId)
            return;
        // Recorded before any answer arrives, so a second click on the same tab during the request
        // sends nothing more.
        cur_ActivityId = profile.activityId;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        switch ((ActivityID)profile.activityId)
        {
            case ActivityID.DailyTasks:
                // The task designs are downloaded again only when IsCrossDay holds between now and
                // the last request, with missing data counted as the default date. Both ways lead
                // to CheckOpenDailyTasksPanel: directly, or through CompleteXMLDownload after the
                // download.
                if (
                    ActivityManager.IsCrossDay(
                        Activities.UTCDateTime,
                        Activities.vavuvSphereTaskData?._lastRequestTime ?? default
                    )
                )
                    Activities.DownloadVavuvSphereTaskData(new VWRDownloadCompletionHandler(CompleteXMLDownload));
                else
                    CheckOpenDailyTasksPanel(false);
                break;
            case ActivityID.VavuvSphere:
                // An activity missing from the dictionary counts as out of date, so its data is
                // requested.
                if (Activities._activityDataIsUptoDate.GetValueOrDefault(ActivityID.VavuvSphere))
                    OpenVavuvSphereActivityPanel();
                else
                    Activities.RequestVavuvSphereData(ok =>
                    {
                        // The window may be gone when the answer comes, so it is checked before
                        // its page is touched.
                        if (ok && this.Exists())
                            OpenVavuvSphereActivityPanel();
                    });
                break;
            default:
                // No page opens for any other id, so the wait panel raised above has to be lowered
                // here.
                AlertController.HideWaitPanel();
                break;
        }
    }

    public void CheckOpenDailyTasksPanel(bool isUptoDate) =>
        Activities.RequestDailyTaskData(ok =>
        {
            if (ok && this.Exists())
                OpenDailyTasksPanel();
        });

    public void CompleteXMLDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        if (DownloadFailed(success, message, source))
            return;
        // The captain may have turned to the sphere tab during the download, and the tasks must
        // not then open over it.
        if (this.Exists() && cur_ActivityId == (int)ActivityID.DailyTasks)
            CheckOpenDailyTasksPanel(false);
    }

    public void OpenVavuvSphereActivityPanel() => ShowPage(_vavuvSphereActivityPanel, "vavuvsphereBg1");

    public void OpenDailyTasksPanel() => ShowPage(_dailyTasksPanel, "vavuvsphereBg2");

    /// <summary>Opens the option panel on an element, to choose it.</summary>
    public void ElementButton(int index)
    {
        itemOptionPanel.SceneObject.SetActive(true);
        itemOptionPanel.ChangeItem(index);
        itemOptionPanel.IsSelect(true);
    }

    /// <summary>
    /// Swaps the panels and the background only; making the tabs is left to ShowSelectElementPanel
    /// and UpdateThemePanel.
    /// </summary>
    public void CloseSelect()
    {
        selectElementPanel.SetActive(false);
        themMainPanel.SetActive(true);
        SetMainBackGroundSprite("vavuvsphereBg1");
    }
}
